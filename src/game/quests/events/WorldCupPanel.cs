/*
 * Shows the list of matches and, for the chosen one, two team sides with a countdown or live
 * marker between them. The first OnShow builds the list; a click on a row reaches ChooseMatch,
 * which uncovers the detail area, sets up both WorldCupTeamPanelDetail sides and then starts the
 * countdown. The sides call back into the panel for the stake box, the prize info and the status
 * markers. The countdown field holds the latest routine, so that choosing another match can stop
 * it.
 */
namespace Durnax.Game.Quests.Events;

/// <summary>The betting event: the matches on the left, the two sides of the chosen one on the right.</summary>
public sealed class WorldCupPanel : PopupBase
{
    public Label matchTimeLeftTxt { get; private set; } = null!;
    public PoolScrollView matchScrollView { get; } = new();
    public WorldCupTeamPanelDetail homeTeamDetail { get; private set; } = null!;
    public WorldCupTeamPanelDetail awayTeamDetail { get; private set; } = null!;
    public readonly WorldCupBetDropBox betDropBox = new();
    public readonly WorldCupBetRewardInfo betRewardInfoPanel = new();
    public Widget matchDetailBlockImage { get; private set; } = null!;
    public Widget statusObj { get; private set; } = null!;
    public Widget timeLeftObj { get; private set; } = null!;
    public Widget betWonTxt { get; private set; } = null!;

    /// <summary>
    /// The list is built at the first showing only, so its length is the match count at that time.
    /// </summary>
    bool isBuilt;
    Routine? countdown;

    static WorldCupController? Controller => WorldCupController.instance;

    /// <summary>
    /// The match has kicked off and is not over. Read from the match itself, since the status marker still shows the match
    /// chosen before while a new choice fills its sides.
    /// </summary>
    public static bool IsMatchOnGoing(WorldCupInfo.MatchesInfo match) =>
        !match.finished && VarnTools.ConvertDateTimeToMillisecond(match.date) <= ServerClock.Now;

    public void Initialization()
    {
        // The filler is set first so that it is in place when Create makes the rows.
        matchScrollView.FillRowsWith(HandleMatchItemLoaded);
        matchScrollView.Create(Controller?.worldCupInfo?.allMatches.Count ?? 0, () => new WorldCupMatchItem(ChooseMatch));
        ShowBlockMatchDetailContent(true);
    }

    public void HandleMatchItemLoaded(ListItemBase item)
    {
        var row = (WorldCupMatchItem)item;
        // An index past the end gives null, and a row without a match ignores its click in
        // ChooseMatch.
        row.MatchInfo = Controller?.worldCupInfo?.allMatches.ElementAtOrDefault(row.Index);
    }

    public void ShowBlockMatchDetailContent(bool isShow) => matchDetailBlockImage.Active = isShow;

    /// <summary>
    /// Gives three states: live (true, false), counting down (false, false) and, with forceHide,
    /// neither.
    /// </summary>
    public void ShowMatchOnGoingStatus(bool isShow, bool forceHide)
    {
        statusObj.Active = isShow && !forceHide;
        timeLeftObj.Active = !isShow && !forceHide;
    }

    public void RunTimeLeft(string time, bool isMatchFinished)
    {
        var kickOff = VarnTools.ConvertDateTimeToMillisecond(time);
        // Without this the earlier match's routine would go on writing its own time into the same
        // label, and would mark the new match live when its time came.
        countdown?.Stop();
        ShowMatchOnGoingStatus(false, true);
        if (isMatchFinished)
            return;

        timeLeftObj.Active = true;
        countdown = Run(DelayRunTimeLeft(kickOff, isMatchFinished));
    }

    public IEnumerator<Wait> DelayRunTimeLeft(long time, bool isMatchFinished)
    {
        // For a kick-off already past, the loop is skipped and the match is marked live without a
        // wait.
        while (time > ServerClock.Now)
        {
            matchTimeLeftTxt.Text = KestruneUtility.GetTimeShow(
                TimeSpan.FromMilliseconds(time - ServerClock.Now), out var delay, isNeedLongDelay: true);
            // Waits for the display's own step or for the time left, whichever is shorter: with 20
            // seconds to go and a delay of 60 it waits 20, so the change to live is not late.
            yield return Wait.Seconds(Math.Min(delay, (time - ServerClock.Now) / 1000f));
        }

        ShowMatchOnGoingStatus(true, false);
        // The second argument, true for a match under way, hides the bet button on both sides.
        homeTeamDetail.OnShowBet(true, true, false);
        awayTeamDetail.OnShowBet(true, true, false);
    }

    public void ShowGetBetNotify(int matchId, bool isMatchFinish) =>
        betWonTxt.Active = isMatchFinish && Controller?.IsClaimBetRewardForThisMatch(matchId) == true;

    public void OnOpenRewardInfoPanel(Vector2 pos, int gemOrigin, int gemReward) =>
        betRewardInfoPanel.OnShowInfoPanel(pos, gemOrigin, gemReward);

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        if (isBuilt)
            return;

        isBuilt = true;
        Initialization();
    }

    protected override Widget Layout()
    {
        homeTeamDetail = new WorldCupTeamPanelDetail(this, isHome: true);
        awayTeamDetail = new WorldCupTeamPanelDetail(this, isHome: false);
        return Layers(
            Dialog(Label("worldCup"), width: 1680,
                Row(gap: 24,
                    Layers(matchScrollView).Skinned(Skins.Well).Pad(8).Width(560).Height(720),
                    Layers(
                            Row(gap: 16,
                                homeTeamDetail,
                                Column(gap: 16,
                                    Title("versus").Colored(Theme.Muted),
                                    timeLeftObj = Column(gap: 4,
                                        Note("kickOffIn"),
                                        Row(gap: 8, Icon("clock", 40), matchTimeLeftTxt = Label().Outlined())).Hidden(),
                                    statusObj = Chip(Label("matchLive"), Theme.Red).Hidden(),
                                    betWonTxt = Chip(Label("betWon").Wrapped(), Theme.Green).Hidden())
                                    .Width(240),
                                awayTeamDetail),
                            matchDetailBlockImage = Layers(EmptyNote("chooseMatch", "ball")).Background(Theme.Navy, 24).Blocking())
                        .Grow()),
                onClose: Hide)
            .OnBackKey(Hide),
            betDropBox.Hidden(),
            betRewardInfoPanel.Hidden());
    }

    void ChooseMatch(WorldCupMatchItem row)
    {
        if (row.MatchInfo is not { } match)
            return;

        // A match whose teams are not yet known is covered again and goes no further, so the sides
        // are not filled from it.
        ShowBlockMatchDetailContent(!match.HasTeams);
        if (!match.HasTeams)
            return;

        var info = Controller!.worldCupInfo!;
        homeTeamDetail.Initialization(info.GetTeamInfo(match.home_team), match, match.homeBetRate, match.homeBetValue, row.GetMatchResult(true));
        awayTeamDetail.Initialization(info.GetTeamInfo(match.away_team), match, match.awayBetRate, match.awayBetValue, row.GetMatchResult(false));
        // Runs after both sides are set up, because their OnShowBet also sets the two markers and
        // this call has the last word on them.
        RunTimeLeft(match.date, match.finished);
        ShowGetBetNotify(match.name, match.finished);
    }
}
