namespace Durnax.Game.Social;

/// <summary>One row of a leaderboard: a player or a guild, or the player's own row under the list.</summary>
public sealed class LeaderboardItem : View
{
    const string NoCountry = "US";
    const int TopPlaces = 3;
    const int FirstRows = 20;

    static readonly Color[] PodiumColors = [Theme.Gold, Color.Hex(0xB8C4D9), Color.Hex(0xCD7F45)];

    Button btnInformationPlayer = null!;
    Label IDInRank = null!;
    Widget rankPlate = null!;
    Label DisplayName = null!;
    Label Country = null!;
    Label Level = null!;
    AmountLabel Score = null!;
    Image Avatar = null!;
    Image frameAvatar = null!;
    Widget levelObj = null!;
    Label levelGuildTxt = null!;
    Label periodTxt = null!;

    /// <summary>The record drawn; the row keeps a reference, so a picture that arrives later shows.</summary>
    public UserItem? item { get; private set; }

    /// <summary>The place as the row shows it.</summary>
    public string ShownPlace => IDInRank.Text;

    public Picture ShownAvatar => Avatar.Picture;

    static ISocialMenu Menu => ISocialMenu.Found!;

    static LeaderboardManager? Page => LeaderboardManager.instance;

    static bool IsPopupShowing => TotalLeaderboardManager.instance?.Active == true;

    public static int GetCurrentLevelFromEXP(int exp) => LevelProgress.Of(exp).Level;

    /// <summary>
    /// The country line, the country named in the player's language: "Country: Vietnam". The name keeps its words on one
    /// line, so that a narrow row breaks it after the colon at most, as "Country: / United States".
    /// </summary>
    public static string CountryLine(string? code) =>
        $"{LocalizationText.GetText("country")}: {CountryList.Shown(string.IsNullOrEmpty(code) ? NoCountry : code.ToUpperInvariant()).Replace(' ', NoBreakSpace)}";

    const char NoBreakSpace = '\u00A0';

    /// <summary>Asks for the first rows of the country or the world board (1 or 2); other ids ask nothing.</summary>
    public static void GetLeaderboard(int id)
    {
        if (id is not (TotalLeaderboardManager.CountryTab or TotalLeaderboardManager.World))
            return;

        LoadingPanel.Show(true);
        DataLayer.Current.GetTotalLeaderboard(id == TotalLeaderboardManager.CountryTab ? "COUNTRY" : "WORLD", FirstRows, 0);
    }

    /// <summary>Draws a row at a position from 1; none hides it.</summary>
    public void SetItem(UserItem? shown, int id)
    {
        Active = shown != null;
        if (shown is null)
            return;

        levelGuildTxt.Active = shown.isGuildItem;
        levelObj.Active = !shown.isGuildItem;
        if (shown.isGuildItem)
            SetItemForGuild(shown);
        else
            SetItemForPlayer(shown, id);
    }

    public void SetItemForPlayer(UserItem shown, int id)
    {
        item = shown;
        btnInformationPlayer.Clicked.Set(() => Page?.PressInformationUser(shown));
        ShowPlace(id.Grouped(), id);
        DisplayName.Text = shown.DisplayName;
        Country.Text = CountryLine(shown.CountryCode);
        ShowPeriod();
        Level.Text = shown.Level.Grouped();
        Score.Value = shown.Score;
        ShowFrame(shown.avatarFrame);
        Active = true;
    }

    public void SetItemForGuild(UserItem shown)
    {
        item = shown;
        Score.Value = shown.guildGlobalRank.trophyRank;
        DisplayName.Text = shown.DisplayName;
        levelGuildTxt.Text = $"{LocalizationText.GetText("level")} {shown.Level}";
        Country.Text = CountryList.Shown(shown.location ?? shown.CountryCode);
        var rank = shown.guildGlobalRank.rank;
        ShowPlace(rank < 1 ? "--" : rank.Grouped(), rank);
        periodTxt.Active = false;
        frameAvatar.Active = false;
        btnInformationPlayer.Clicked.Set(() => ShowGuild(shown));
    }

    /// <summary>The guild's details and members, as the board listed them.</summary>
    public static GuildProfile ConvertItemUserToGuild(UserItem row) => ServerCopy.GuildOf(row);

    static void ShowGuild(UserItem row)
    {
        if (GuildScreens.Information is not { } information)
            return;

        GuildService.instance?.ShowMembersOfAnother(TotalLeaderboardManager.instance!.MembersOf(row.UID));
        var guild = ConvertItemUserToGuild(row);
        information.SetupInformation(guild, isInvite: false, "Search menu");
        information.CreateObjForAllMember(guild, isMyGuild: false);
        GuildScreens.ShowInformation(true);
    }

    /// <summary>The own row of the period page, which takes its place from the period's list when it is there.</summary>
    public void SetMine(UserItem shown, int id)
    {
        item = shown;
        Score.Value = shown.Score;
        var place = id;
        var page = Page;
        if (page?.isLeaderboardToday == true && page.LeaderboardsToday?.Find(row => row.UID == shown.UID) is { } today)
        {
            var user = ApplicationUser.Current;
            var oldRank = user.todayRank;
            place = today.rankID;
            ServerCopy.TakeTodayRank(Math.Clamp(today.rankID, 0, byte.MaxValue));
            Score.Value = today.Score;
            Menu.SetRankNotify(user.todayRank, oldRank, isShow: false);
        }
        else if (page?.isLeaderboardToday == false && page.LeaderboardsThisWeek?.Find(row => row.UID == shown.UID) is { } week)
        {
            place = week.rankID;
            Score.Value = week.Score;
        }

        // A player who has not scored in the period has no place in it, which is not a place 0.
        ShowPlace(place < 1 ? "--" : place.Grouped(), place);
        btnInformationPlayer.Clicked.Set(() => page?.PressInformationUser(shown));
        Country.Text = CountryLine(shown.CountryCode);
        DisplayName.Text = shown.DisplayName;
        Level.Text = shown.Level.Grouped();
        levelObj.Active = true;
        levelGuildTxt.Active = false;
        ShowPeriod();
        if (shown.UID == ApplicationUser.Current.userID)
            shown.avatarFrame = ApplicationUser.Current.frameActivated;
        ShowFrame(shown.avatarFrame);
        Active = true;
    }

    protected override void OnFrame()
    {
        if (item is null)
            return;

        Avatar.Picture = item.isGuildItem ? GuildBadge(item)
            : item.avatarSpr.IsEmpty ? AvatarPictures.Default : item.avatarSpr;
    }

    /// <summary>The badge that the guild chose; the player's own guild shows the one chosen since the list came.</summary>
    static Picture GuildBadge(UserItem guild) =>
        GuildService.instance?.playerGuild is { id.Length: > 0 } own && own.id == guild.UID
            ? GuildLook.Badge(own.idAvatar)
            : GuildLook.Badge(guild.idAvatar);

    protected override Widget Layout() =>
        btnInformationPlayer = Clickable(ListRow(
            rankPlate = NumberPlate(IDInRank = Label(), size: 72).Width(112),
            Layers(
                Avatar = Portrait(size: 80),
                frameAvatar = Icon(size: 80 * PlayerPortrait.FrameScale).At(Anchor.Center).PassThrough().Hidden())
                .Size(80),
            Column(gap: 0,
                DisplayName = Label().Plain().Left(),
                Country = Note().Left()).Grow(),
            periodTxt = Note().Width(160).Hidden(),
            levelObj = Row(gap: 8, Icon("exp", 48), Level = Label()).Width(136),
            levelGuildTxt = Label().Width(168).Hidden(),
            Score = Amount("trophy").MinWidth(200)))
        .Named("leaderboardRow");

    void ShowPlace(string text, int place)
    {
        IDInRank.Text = text;
        rankPlate.Skin = Skins.Plate(place is >= 1 and <= TopPlaces ? PodiumColors[place - 1] : Look.Secondary.Bottom, 20);
    }

    /// <summary>The period page names its period on every row; the popup's tabs say it already.</summary>
    void ShowPeriod()
    {
        periodTxt.Active = !IsPopupShowing && Page is { Active: true };
        if (Page is { } page)
            periodTxt.Key = page.isLeaderboardToday ? "today" : "thisWeek";
    }

    void ShowFrame(int frame)
    {
        frameAvatar.Active = frame >= GuildLook.FirstFrame;
        if (frameAvatar.Active)
            frameAvatar.Picture = GuildLook.Frame(frame);
    }
}
