/*
 * Shows the day's and the week's leaderboard on one page, with prizes, a countdown and the
 * player's own row. SelectLeaderboard draws the chosen period from its stored list, or asks the
 * data layer when that list is missing or empty. An answer arrives by setting LeaderboardsToday or
 * LeaderboardsThisWeek, which redraws the page if that period is selected. The Take methods only
 * store values that the redraw reads, so they must run before the list is set. The own row reads
 * the selected period and its list back through the static instance.
 */
namespace Durnax.Game.Social;

/// <summary>The daily and weekly champions: the best 20 of the period, its prizes, its end, and the day's trophy road.</summary>
public sealed class LeaderboardManager : View
{
    /// <summary>
    /// Layout claims this place, so callers must allow for null before the page has been laid out.
    /// </summary>
    public static LeaderboardManager? instance => Singles.Find<LeaderboardManager>();

    public const int ShownRows = 20;

    /// <summary>A player off the list learns only that they are somewhere below it.</summary>
    const int LowestGuess = 499;

    /// <summary>
    /// Marks a player without a known place, which SetMine replaces with a guess.
    /// </summary>
    const int Unplaced = -1;

    /// <summary>
    /// Decides which list may draw and which end time is counted. An answer for the other period is
    /// stored but not drawn until its tab is chosen.
    /// </summary>
    public bool isLeaderboardToday { get; private set; } = true;
    public string? rewardToday3 { get; private set; }
    public string? rewardToday8 { get; private set; }
    public string? rewardToday20 { get; private set; }
    public string? rewardWeek3 { get; private set; }
    public string? rewardWeek8 { get; private set; }
    public string? rewardWeek20 { get; private set; }

    /// <summary>The player's row of today, from the last list that held it.</summary>
    public UserItem? myTodayItem { get; private set; }
    public int IDInRankWeek { get; private set; }
    public long ScoreWeek { get; private set; }

    public readonly RewardItemController[] rewardItemControllers = [new(), new(), new()];
    public readonly List<LeaderboardItem> LeaderboardItems = [];
    public readonly LeaderboardItem ownRow = new();
    public readonly LeaderboardProgress progress = new();

    public Label endtimeLeaderboard { get; private set; } = null!;
    public Label todayTitle_txt { get; private set; } = null!;
    public Label thisWeekTitle_txt { get; private set; } = null!;
    public Label contentLeaderboard_txt { get; private set; } = null!;
    public Widget processToday { get; private set; } = null!;

    /// <summary>Game time at which the countdown is next redrawn.</summary>
    public float currentDelayTime { get; private set; }

    Line content = null!;
    Widget noRows = null!;
    Widget guestNote = null!;
    AmountLabel trophies = null!;
    ScrollView list = null!;
    TabBar periods = null!;

    /// <summary>
    /// Setting null forgets the list without redrawing, and the next selection of today then asks
    /// for it again.
    /// </summary>
    public List<UserItem>? LeaderboardsToday
    {
        get;
        set
        {
            field = value;
            if (value != null)
                OnLeaderboardsTodayChange();
        }
    }

    public List<UserItem>? LeaderboardsThisWeek
    {
        get;
        set
        {
            field = value;
            if (value != null)
                OnLeaderboardsThisWeekChange();
        }
    }

    public void Open() => Active = true;

    public void SetTodayTitle(string title) => todayTitle_txt.Text = title;

    /// <summary>The prizes of the day's places 1 to 3, 4 to 8 and 9 to 20, as the day's answer brings them.</summary>
    public void TakeTodayPrizes((string?, string?, string?) prizes) => (rewardToday3, rewardToday8, rewardToday20) = prizes;

    /// <summary>The prizes of the week's places, as the week's answer brings them.</summary>
    public void TakeWeekPrizes((string?, string?, string?) prizes) => (rewardWeek3, rewardWeek8, rewardWeek20) = prizes;

    /// <summary>The player's trophies and place in the week.</summary>
    public void TakeWeekPlace(long score, int rank) => (ScoreWeek, IDInRankWeek) = (score, rank);

    /// <summary>The player's row of today, as the day's list brings it.</summary>
    public void TakeTodayRow(UserItem row) => myTodayItem = row;

    public void SelectLeaderboard(bool isToday)
    {
        isLeaderboardToday = isToday;
        // The numbers follow the order of the tabs in Layout, where index 0 is today.
        periods.Selected = isToday ? 0 : 1;
        todayTitle_txt.Active = processToday.Active = isToday;
        thisWeekTitle_txt.Active = !isToday;
        if (isToday)
        {
            todayTitle_txt.Key = "dailyChampions";
            contentLeaderboard_txt.Key = "dailyChampionIntro";
            // An empty list counts as not loaded, so each selection of an empty period sends a new
            // request.
            if (LeaderboardsToday is { Count: > 0 })
                OnLeaderboardsTodayChange();
            else
                GetLeaderboardToday();
            return;
        }

        contentLeaderboard_txt.Key = "weeklyChampionsIntro";
        thisWeekTitle_txt.Key = "weeklyChampions";
        if (LeaderboardsThisWeek is { Count: > 0 })
            OnLeaderboardsThisWeekChange();
        else
            GetLeaderboardThisWeek();
    }

    public void GetLeaderboardToday()
    {
        // Set before asking, because OnLeaderboardsTodayChange ignores a list that arrives while
        // the week is selected.
        isLeaderboardToday = true;
        Ask(data => data.GetLeaderboardToday());
    }

    public void GetLeaderboardThisWeek()
    {
        isLeaderboardToday = false;
        Ask(data => data.GetLeaderboardWeekly());
    }

    public void OnLeaderboardsTodayChange()
    {
        // The setter calls this for whichever period is on show, so a late answer for today must
        // not overwrite the week's rows.
        if (!isLeaderboardToday || LeaderboardsToday is not { } rows)
            return;

        // Makes OnFrame rewrite the countdown on its next run; otherwise the other period's text
        // could stand until its delay ran out.
        currentDelayTime = 0;
        CreateLeaderboard();
        var userId = ApplicationUser.Current.userID;
        foreach (var (index, row) in rows.Index())
        {
            // Places are written only as far as the player's row, where the loop ends: a player in
            // third place leaves 1, 2 and 3 set. ShowRows does not need them, since it numbers the
            // rows by index.
            row.rankID = index + 1;
            if (row.UID != userId)
                continue;

            myTodayItem = row;
            break;
        }

        // When the list does not hold the player, this is the row kept from an earlier list or
        // from TakeTodayRow. With neither, the own row is left untouched.
        if (myTodayItem is { } mine)
            SetMine(mine.rankID, mine.Score);
        ShowRows(rows);
        ShowPrizes(rewardToday3, rewardToday8, rewardToday20);
        trophies.Value = ApplicationUser.Current.Score;
        progress.RunWhenDataLoaded();
        list.ScrollToStart();
    }

    /// <summary>
    /// Unlike today's redraw, this one does not search the list for the player: place and score
    /// come from TakeWeekPlace. The own row still prefers the entry with the player's id if the
    /// week's list has one.
    /// </summary>
    public void OnLeaderboardsThisWeekChange()
    {
        if (isLeaderboardToday || LeaderboardsThisWeek is not { } rows)
            return;

        currentDelayTime = 0;
        CreateLeaderboard();
        ShowRows(rows);
        ShowPrizes(rewardWeek3, rewardWeek8, rewardWeek20);
        SetMine(IDInRankWeek, ScoreWeek);
        list.ScrollToStart();
    }

    /// <summary>Makes the row views, once.</summary>
    public void CreateLeaderboard()
    {
        // The first call makes 20 hidden rows and later calls none, so redraws reuse the same
        // views.
        while (LeaderboardItems.Count < ShownRows)
        {
            var row = new LeaderboardItem();
            content.Append(row.Widget);
            row.Active = false;
            LeaderboardItems.Add(row);
        }
    }

    public void SetMine(int IDInRank, long Score)
    {
        var user = ApplicationUser.Current;
        // The row is built from the signed-in user's record, so it can be drawn for a player who
        // is not in the list.
        var mine = new UserItem
        {
            avatarSpr = user.avatarSpr,
            UID = user.userID,
            Score = Score,
            EXP = user.EXP,
            CountryCode = user.Country,
            DisplayName = user.displayName,
        };
        // For -1 the place is drawn at random with the bounds 21 and 500, anew on each call, so it
        // can differ between redraws. Other values pass unchanged, and the row shows 0 as "--". If
        // the selected period's list holds the player, the row takes the place from there instead.
        ownRow.SetMine(mine, IDInRank == Unplaced ? Rng.Range(ShownRows + 1, LowestGuess + 1) : IDInRank);
    }

    public void PressInformationUser(UserItem item)
    {
        LoadingPanel.Show(true);
        DataLayer.Current.GetInformationUser(item);
    }

    protected override void OnEnable()
    {
        // Opening the page goes through the same path as a tab press, so it redraws a stored list
        // or asks for a missing one.
        SelectLeaderboard(isLeaderboardToday);
        GuildService.instance?.OpenedProfileFrom("Daily_leaderboard");
        LocalizationController.instance.AddCallbackChangeLanguage(OnChangeLanguage);
    }

    /// <summary>
    /// Pairs with the callback added in OnEnable; without it a hidden page would still redraw, or
    /// send requests, when the language changes.
    /// </summary>
    protected override void OnDisable() => LocalizationController.instance.RemoveCallbackChangeLanguage(OnChangeLanguage);

    /// <summary>The countdown is written out in words, and may not be redrawn for an hour.</summary>
    void OnChangeLanguage() => SelectLeaderboard(isLeaderboardToday);

    protected override void OnFrame()
    {
        // The text is rebuilt only when its delay has passed, not on every frame.
        if (Time.Now < currentDelayTime)
            return;

        var end = isLeaderboardToday ? ServerClock.TodayBoardEnds : ServerClock.WeekBoardEnds;
        // Both times are in milliseconds, so a difference of 90000 is shown as a minute and a
        // half.
        var left = end - ServerClock.Now;

        // A guest's boards have no end that anybody has told, and nothing ended either.
        endtimeLeaderboard.Active = end > 0;
        // Also reached when no end is known, as zero minus the present time is below zero; the
        // label is then hidden. Checking again each second picks up a new end time soon after it
        // is set.
        if (left <= 0)
        {
            endtimeLeaderboard.Text = $"<color=white>{LocalizationText.GetText("endInDone")}</color>";
            currentDelayTime = Time.Now + 1;
            return;
        }

        // GetTimeShow returns the seconds for which this text may stand, and that sets the next
        // redraw.
        var shown = KestruneUtility.GetTimeShow(TimeSpan.FromMilliseconds(left), out var delay, isNeedLongDelay: true);
        endtimeLeaderboard.Text = $"<color=white>{LocalizationText.GetText("endInTime")}</color> {shown}";
        currentDelayTime = Time.Now + delay;
    }

    protected override Widget Layout()
    {
        // LeaderboardItem and other users of instance find the page through this claim.
        Singles.Claim(this);
        return Page(todayTitle_txt = Label("dailyChampions"), () => Active = false,
                Row(gap: 32,
                    Column(gap: 24,
                        Column(gap: 8,
                            contentLeaderboard_txt = Paragraph("dailyChampionIntro"),
                            endtimeLeaderboard = Label().Colored(Theme.Orange))
                            .Skinned(Skins.Panel).Pad(24),
                        Column(gap: 12,
                            Heading("rewards"),
                            Prize("top3", 0),
                            Prize("top8", 1),
                            Prize("top20", 2))
                            .Skinned(Skins.Panel).Pad(24),
                        processToday = Column(gap: 8,
                                Row(gap: 24, Heading("trophyRoad").Left().Grow(), trophies = Amount("trophy", size: Theme.HeadingSize)),
                                Layers().Carrying(progress))
                            .Skinned(Skins.Panel).Pad(24),
                        Spacer())
                        .Width(640),
                    Column(gap: 16,
                        periods = Tabs(Tab("today").Named("tab-today"), Tab("thisWeek").Named("tab-thisWeek")).OnSelect(index => SelectLeaderboard(index == 0)),
                        Layers(
                                list = Scroll(content = Column(gap: 12)).Grow(),
                                noRows = EmptyNote("noPlayersRanked", "leaderboard").PassThrough().Hidden(),
                                guestNote = EmptyNote("accountNeedsBattles", "lock").PassThrough().Hidden())
                            .Skinned(Skins.Well).Pad(16).Grow(),
                        ownRow.Widget.Named("ownRow").Hidden())
                        .Grow()),
                thisWeekTitle_txt = Label("weeklyChampions").Font(Theme.TitleSize).Outlined().Left().Grow().Hidden())
            .OnBackKey();
    }

    /// <summary>
    /// The band is an index into rewardItemControllers, in the order in which ShowPrizes fills
    /// them: places 1 to 3, 4 to 8, 9 to 20.
    /// </summary>
    Widget Prize(string key, int band) =>
        Row(gap: 16, Label(key).Left().Width(200), rewardItemControllers[band].Widget.Grow()).MinHeight(112);

    void ShowRows(List<UserItem> rows)
    {
        guestNote.Active = false;
        noRows.Active = rows.Count == 0;
        // Every view is visited, so rows left from a longer list are hidden by the null. A list of
        // 3 fills places 1 to 3 and hides 17 views, and entries past the twentieth are not drawn.
        foreach (var (index, view) in LeaderboardItems.Index())
            view.SetItem(index < rows.Count ? rows[index] : null, index + 1);
    }

    void ShowPrizes(string? top3, string? top8, string? top20)
    {
        (rewardItemControllers[0].Item, rewardItemControllers[1].Item, rewardItemControllers[2].Item) = (top3, top8, top20);
    }

    void Ask(Action<IDataInteractive> request)
    {
        // A guest's data interface does not answer leaderboard requests, so no wait is shown for one, but the reason.
        var isGuest = DataLayer.Current is LocalDataInteractive;
        // Rows already on the page are not cleared here; only the two notes change until an answer
        // redraws the list.
        guestNote.Active = isGuest;
        noRows.Active = false;
        if (!isGuest)
            LoadingPanel.Show(true);
        // The request goes out for a guest too; only the loading panel is left out.
        request(DataLayer.Current);
    }
}
