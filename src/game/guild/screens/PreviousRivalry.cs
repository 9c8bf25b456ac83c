namespace Durnax.Game.Guild.Screens;

/// <summary>The running rivalry: its guilds by completed quests, the prize of each place, and the time left.</summary>
public sealed class PreviousRivalry : View
{
    public readonly List<GuildRivalryItem> listRivalryItem =
        [.. Enumerable.Range(0, RivalryPanels.Places).Select(_ => new GuildRivalryItem())];

    public readonly List<Label> txtPrizeGlory = [];
    public Label txtTimeLeft { get; private set; } = null!;
    public double timeLeft { get; private set; }

    /// <summary>The server time at which the rivalry ends.</summary>
    double endsAt;

    static GuildService? Guilds => GuildService.instance;

    public static string ConvertToTime(double milliseconds) => RivalryPanels.Days(milliseconds);

    /// <summary>Sorts the running rivalry's group, the most completed quests first.</summary>
    public void SortHighestToLowest() => RivalryPanels.SortByQuests(Guilds?.guildRivalry);

    public void SetupData()
    {
        if (Guilds?.guildRivalry is not { } rivalry)
            return;

        SortHighestToLowest();
        var ownId = Guilds.playerGuild?.id;
        for (var place = 0; place < listRivalryItem.Count; place++)
        {
            var row = listRivalryItem[place];
            row.Active = place < rivalry.group.Count;
            if (!row.Active)
                continue;

            var guild = rivalry.group[place];
            var value = guild.questComplete < GuildRivalryItem.RewardQuests ? RivalryPanels.Red : RivalryPanels.Blue;
            row.Fill(place, guild, $"{GuildLook.Grouped(guild.questComplete)}/{GuildRivalryItem.BarQuests}", value);
            row.IsOwn = guild.guildId == ownId;
            txtPrizeGlory[place].Text = place < rivalry.reward.Count ? GuildLook.Grouped(rivalry.reward[place]) : "0";
        }
    }

    // The rivalry ends with the guild's week, at the moment that the glory chest counts down to as well.
    protected override void OnEnable()
    {
        var now = ServerClock.Now;
        endsAt = Guilds?.playerGuild?.timeReset is { } reset && reset > now
            ? reset
            : now + ApplicationUser.Current.timeGloryBox;
        timeLeft = endsAt - now;
        SetupData();
    }

    protected override void OnFrame()
    {
        timeLeft = Math.Max(0, endsAt - ServerClock.Now);
        txtTimeLeft.Text = ConvertToTime(timeLeft);
    }

    protected override Widget Layout()
    {
        // Each place's prize stands on its row.
        var rows = Column(8, listRivalryItem.Select(row => row.Widget)).Pack(Align.Start).Grow();
        txtPrizeGlory.AddRange(listRivalryItem.Select(row => row.txtPrize));
        return Column(gap: 12,
            Row(16,
                Heading("rivalryStandings").Left().Grow(),
                Icon("clock", 44),
                Label("rivalryEndsIn").Colored(Theme.Muted),
                txtTimeLeft = Label().Named("rivalryEndsTime")),
            rows,
            Note("rivalryRules"));
    }
}
