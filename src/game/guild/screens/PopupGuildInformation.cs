/*
 * Shows another guild's figures and members and works out whether the player may join it.
 * SetupInformation writes the figures, binds the button to Join, greys it with a reason where
 * needed and opens the view. CreateObjForAllMember makes the member rows and hands over to
 * LoadAllPlayer, which fills them from a list held by the guild service. The button's state is
 * shared: SetupInformation and TurnOnJoinButton set it, and Join reads it again when pressed
 * before it sends anything.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>Another guild: its figures and members, and the join button for a player without a guild.</summary>
public sealed class PopupGuildInformation : View
{
    /// <summary>
    /// Rows are appended once and then reused; spare ones are hidden, so Count is the number of
    /// rows made, not of members shown.
    /// </summary>
    public readonly List<PlayerSearchItem> listObj = [];

    Image imgIconGuild = null!;
    Label txtNameGuild = null!;
    Label txtLevel = null!;
    Label txtDescription = null!;
    Label txtTag = null!;
    Label txtGlobalRank = null!;
    Label txtTrophies = null!;
    Label txtTrophiesAnother = null!;
    Label txtMembers = null!;
    Label txtMemberTotal = null!;
    Label txtJoin = null!;

    /// <summary>The text key of why the join is greyed, or none.</summary>
    string? reason;
    Widget joinBlock = null!;
    Button btnJoin = null!;
    Line memberContainer = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// Active is off for a player who has a guild, and Interactable is off for a guild that is full
    /// or barred. Too few trophies do not count here, since Join finds that out only on the press.
    /// </summary>
    public bool IsJoinPressable => btnJoin.Active && btnJoin.Interactable;

    /// <summary>Why the join is greyed; empty while it may be pressed.</summary>
    public string JoinReason => btnJoin.Active && reason != null ? txtJoin.Text : "";

    /// <summary>
    /// The time is in milliseconds: 90,000,000 becomes a span of one day and one hour before it is
    /// formatted.
    /// </summary>
    public static string ConvertToTime(double time)
    {
        return Durations.DaysHoursMinutes(TimeSpan.FromMilliseconds(time));
    }

    public void SetupInformation(GuildProfile guild, bool isInvite, string source)
    {
        imgIconGuild.Picture = GuildLook.Badge(guild.idAvatar);
        txtNameGuild.Text = guild.name;
        txtLevel.Text = GuildLook.Grouped(guild.level);
        txtDescription.Text = guild.description;
        txtTag.Text = guild.tag;
        txtGlobalRank.Text = guild.guildGlobalRank.rank >= 1 ? GuildLook.Grouped(guild.guildGlobalRank.rank) : "--";
        txtTrophies.Text = GuildLook.Grouped(guild.requireTrophy);
        txtTrophiesAnother.Text = GuildLook.Grouped(guild.trophy);
        // Both labels take the count from the record for now; LoadAllPlayer overwrites them with
        // the length of the member list.
        txtMembers.Text = txtMemberTotal.Text = $"{guild.totalMember}/{guild.maxMember}";
        // The handler holds this guild and source, so it must be bound again on each set-up, or a
        // press would join the guild shown before.
        btnJoin.Clicked.Set(() => Join(guild, source));

        var isFull = guild.totalMember >= guild.maxMember;
        // An invitation lifts the bar of the guild's type but not that of its size: an invited
        // player can join at 10/30 but not at 30/30.
        var isBarred = guild.type != (int)TYPEGUILD.OPEN && !isInvite;
        SetJoinButton(!isFull && !isBarred);

        // A greyed join says on its face why it is greyed.
        reason = isFull ? "guildFullNoti" : !isBarred ? null : guild.type == (int)TYPEGUILD.CLOSED ? "guildClosedNoti" : "guildInviteOnlyNoti";
        // Fullness is tested first, so a guild that is both full and closed reads as full. Without
        // a reason the face goes back to the plain join text.
        txtJoin.Key = reason ?? "join";
        btnJoin.Active = string.IsNullOrEmpty(User.idGuild);
        Active = true;
    }

    public void CreateObjForAllMember(GuildProfile guild, bool isMyGuild)
    {
        while (listObj.Count < GuildLook.ListedRows)
            listObj.Add(memberContainer.Append(new PlayerSearchItem()));
        // Without a guild service the list is empty, which hides the rows instead of leaving old
        // members in them.
        LoadAllPlayer(guild, (isMyGuild ? Guilds?.listPlayerInGuild : Guilds?.listPlayerAnotherGuild) ?? []);
    }

    public void LoadAllPlayer(GuildProfile guild, List<PlayerGuildData> list)
    {
        // The roster is the server's of now; the guild's record may be a search's, from before someone joined or left.
        txtMembers.Text = txtMemberTotal.Text = $"{list.Count}/{guild.maxMember}";
        // A row past the end of the list gets null and hides. With 3 members the first three rows
        // show places 1 to 3; members beyond the last row are counted in the total but not listed.
        foreach (var (index, row) in listObj.Index())
        {
            var member = list.ElementAtOrDefault(index);
            row.Active = member != null;
            if (member != null)
                row.SetupPlayerGuildData(member, index + 1, guild);
        }
    }

    /// <summary>
    /// Lifts the greying without testing size or type again. It leaves btnJoin.Active alone, so a
    /// player with a guild still sees no button, and Join still checks the trophies.
    /// </summary>
    public void TurnOnJoinButton()
    {
        joinBlock.Active = false;
        reason = null;
        txtJoin.Key = "join";
        txtJoin.Active = true;
        SetJoinButton(true);
    }

    /// <summary>
    /// The label and button fields are assigned while the tree is built, so the methods that write
    /// to them need the layout to exist. txtJoin is the button's own caption, which is how the
    /// reason appears on its face.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(txtNameGuild = Label().Plain(), width: 1560,
            Row(gap: 32,
                Column(gap: 16,
                    // The description beside the badge, where even the longest one that a leader may write keeps its size.
                    Row(gap: 24,
                        Layers(Glow(Theme.Blue.WithAlpha(0.35f), 240), imgIconGuild = Icon(size: 152)).Width(168).Height(168),
                        Column(gap: 8,
                                Chip(txtTag = Label().Plain(), Theme.Violet).Aligned(Anchor.Left),
                                txtDescription = Note().Plain().Left())
                            .Grow()),
                    Entry("level", txtLevel = Label(), "star"),
                    Entry("guildGlobalRank", txtGlobalRank = Label(), "leaderboard"),
                    Entry("guildRequiredTrophies", txtTrophies = Label(), "trophy"),
                    Entry("guildTrophies", txtTrophiesAnother = Label().Colored(Theme.Gold), "trophy"),
                    Entry("guildMembers", txtMembers = Label(), "friends"),
                    Spacer(),
                    Layers(
                        btnJoin = Button("join", Look.Primary).Do(button => txtJoin = button.Caption).Stretch().Named("guildJoin"),
                        joinBlock = Layers().Hidden()))
                    .Width(560),
                Column(gap: 8,
                    Row(Heading("guildMembers").Left().Grow(), txtMemberTotal = Label().Colored(Theme.Muted)),
                    Scroll(memberContainer = Column(gap: 8).Pack(Align.Start)).Grow())
                    .Skinned(Skins.Well).Pad(16).Grow())
                .Height(760),
            onClose: () => Active = false)
        .OnBackKey();

    void SetJoinButton(bool isOn)
    {
        btnJoin.Interactable = isOn;
        btnJoin.Skin = isOn ? Look.Primary : Look.Disabled;
    }

    void Join(GuildProfile guild, string source)
    {
        if (!btnJoin.Interactable)
            return;

        // The shortage is told in a message instead of greying the button: with 1000 required, a
        // score of 999 stops here and 1000 goes on.
        if (User.Score < guild.requireTrophy)
        {
            PopupController.instance?.guildMessage.Notify("reminder", LocalizationText.GetText("guildNotEnoughTrophy"));
            return;
        }

        Guilds?.JoinGuild(guild.id, User.userID, guild, source);
    }
}
