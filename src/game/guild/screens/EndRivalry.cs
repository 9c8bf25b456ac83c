/*
 * Reads the finished rivalry from GuildService when the view is enabled and writes it into rows
 * made at construction. SetupInfo sorts the group first, because a guild's index in the sorted
 * list is its place and picks its prize. It then swaps the won and lost notes and has
 * LoadItemGuild fill the rows and prize labels. Layout must have run before that, since it creates
 * txtPrizeGuild and fills the two groups and txtPrizeList.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The last finished rivalry: its final standings, the prize of each place, and whether the player's guild won one.
/// </summary>
public sealed class EndRivalry : View
{
    public readonly List<GuildRivalryItem> listRivalGuild =
        [.. Enumerable.Range(0, RivalryPanels.Places).Select(_ => new GuildRivalryItem())];

    public readonly List<Label> txtPrizeList = [];
    public Label txtPrizeGuild { get; private set; } = null!;

    /// <summary>Shown when the player's guild completed enough quests for a prize.</summary>
    public readonly List<Widget> groupCanReward = [];

    /// <summary>Shown when it did not.</summary>
    public readonly List<Widget> groupCantReward = [];

    readonly Action back;

    public EndRivalry(Action back) => this.back = back;

    static GuildService? Guilds => GuildService.instance;

    /// <summary>
    /// Tells something only after Layout has added the won note, as TrueForAll is true for an empty
    /// list.
    /// </summary>
    public bool IsRewardShown => groupCanReward.TrueForAll(shown => shown.Active);

    /// <summary>Sorts the last rivalry's group, the most completed quests first.</summary>
    public void SortHighestToLowest() => RivalryPanels.SortByQuests(Guilds?.historyRivalry);

    public void SetupInfo()
    {
        if (Guilds?.historyRivalry is not { } rivalry)
            return;

        SortHighestToLowest();
        var ownId = ApplicationUser.Current.idGuild;
        var place = rivalry.group.FindIndex(guild => guild.guildId == ownId);
        // FindIndex gives -1 when the player's guild is not in the group; the notes and rows then
        // stay as they were.
        if (place < 0)
            return;

        // With RewardQuests at 12, a guild with 12 quests sees its prize and one with 11 sees the
        // note without one.
        var hasPrize = rivalry.group[place].questComplete >= GuildRivalryItem.RewardQuests;
        groupCanReward.ForEach(shown => shown.Active = hasPrize);
        groupCantReward.ForEach(shown => shown.Active = !hasPrize);
        if (hasPrize)
            txtPrizeGuild.Text = Prize(rivalry, place);
        LoadItemGuild();
    }

    /// <summary>
    /// Does not sort: it takes the group's order as the places, so SortHighestToLowest has to come
    /// first.
    /// </summary>
    public void LoadItemGuild()
    {
        if (Guilds?.historyRivalry is not { } rivalry)
            return;

        var ownId = ApplicationUser.Current.idGuild;
        for (var place = 0; place < listRivalGuild.Count; place++)
        {
            var row = listRivalGuild[place];
            // A group smaller than the row list hides the rows left over, and the continue keeps
            // their index from reaching past the group.
            row.Active = place < rivalry.group.Count;
            if (!row.Active)
                continue;

            var guild = rivalry.group[place];
            var value = guild.questComplete < GuildRivalryItem.RewardQuests ? RivalryPanels.Orange : RivalryPanels.Blue;
            row.Fill(place, guild, $"{guild.questComplete}/{GuildRivalryItem.BarQuests}", value);
            row.IsOwn = guild.guildId == ownId;
            if (row.IsOwn)
                txtPrizeGuild.Text = Prize(rivalry, place);
        }

        for (var place = 0; place < Math.Min(rivalry.group.Count, txtPrizeList.Count); place++)
            txtPrizeList[place].Text = Prize(rivalry, place);
    }

    protected override void OnEnable() => SetupInfo();

    protected override Widget Layout()
    {
        var rows = Column(8, listRivalGuild.Select(row => row.Widget)).Pack(Align.Start).Grow();
        // A row's txtPrize is set by that row's own Layout, so the labels are collected after the
        // rows' widgets are read.
        txtPrizeList.AddRange(listRivalGuild.Select(row => row.txtPrize));
        Widget won = Row(12,
                Icon("crown", 56), Label("rivalryRewardWon").Colored(Theme.Green), Icon("star", 48),
                txtPrizeGuild = Label().Colored(Theme.Gold).Named("rivalryPrizeGuild"))
            .Pack(Align.Start);
        Widget lost = Paragraph("rivalryNoReward").Colored(Theme.Muted).Left();
        groupCanReward.Add(won);
        groupCantReward.Add(lost);
        return Column(gap: 12,
            Row(16, Heading("rivalryFinal").Left().Grow(), BackButton(back).Named("rivalryBack")),
            rows,
            Layers(won, lost.Hidden()).MinHeight(64));
    }

    // A prize list shorter than the group pays nothing to the places beyond it.
    static string Prize(Rivalry rivalry, int place) => GuildLook.Grouped(rivalry.reward.ElementAtOrDefault(place));
}
