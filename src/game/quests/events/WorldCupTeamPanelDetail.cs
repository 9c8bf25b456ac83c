/*
 * Shows one team of the chosen match and lets the player bet on it or claim its prize.
 * Initialization takes its state from the match and picks one of three modes: finished, bet limit
 * reached, or open. In the open mode the path runs from the stake box through ChooseAmount and the
 * confirm popup to Place; a finished match goes through Claim. Once the server has accepted, both
 * write the new stake into the shared match and call Initialization again to redraw the side.
 */
namespace Durnax.Game.Quests.Events;

/// <summary>
/// One side of the chosen match: its team, rate and the player's prize, the stake chooser and one button that bets,
/// adds to a bet, claims a prize or shows that no more bets can be placed.
/// </summary>
public sealed class WorldCupTeamPanelDetail(WorldCupPanel panel, bool isHome) : View
{
    /// <summary>The most bets on one team in one match.</summary>
    public static int MAX_BET => 3;

    public Label teamNameTxt { get; private set; } = null!;
    public Image teamFlagImg { get; private set; } = null!;
    public Label betPrizeNumTxt { get; private set; } = null!;
    public Label betRateNumTxt { get; private set; } = null!;
    public Label betValueNumTxt { get; private set; } = null!;
    public Button claimBtn { get; private set; } = null!;
    public Label matchResultTxt { get; private set; } = null!;
    public Button betDropDownBtn { get; private set; } = null!;
    public Button infoBetRewardBtn { get; private set; } = null!;
    public Widget dropDownObj { get; private set; } = null!;

    /// <summary>The gems already staked on this side, so that a placed bet reads as one.</summary>
    public Label placedNumTxt { get; private set; } = null!;

    Widget placedObj = null!;

    public int matchId { get; private set; } = -1;
    public int teamId { get; private set; } = -1;

    WorldCupInfo.TeamInfo? team;
    WorldCupInfo.MatchesInfo? match;
    /// <summary>
    /// The rate as quoted, before a draw turns it into 1; claims are sent with this one.
    /// </summary>
    float shownRate;
    int stake;
    int prize;

    static WorldCupController Controller => WorldCupController.instance!;

    Label ClaimText => claimBtn.Caption;

    public void Initialization(WorldCupInfo.TeamInfo? myTeam, WorldCupInfo.MatchesInfo matchInfo, float betRate, int lastBetValue, string result)
    {
        (team, match, shownRate) = (myTeam, matchInfo, betRate);
        panel.ShowBlockMatchDetailContent(false);
        stake = Math.Max(lastBetValue, 0);
        // The cast drops the fraction: a stake of 75 at 1.5 is 112.5 and shows 112. After a draw
        // without a shoot-out the rate is 1, and the prize equals the stake.
        prize = (int)(GetBetRateWithResult(matchInfo, betRate) * stake);

        teamNameTxt.Text = myTeam?.ShownName ?? "---";
        teamFlagImg.Picture = myTeam?.flagIconSpr ?? default;
        betRateNumTxt.Text = Rate(betRate);
        betPrizeNumTxt.Text = Measures.Grouped(prize);
        betValueNumTxt.Text = "0";
        placedNumTxt.Text = Measures.Grouped(stake);
        placedObj.Active = stake > 0;
        matchResultTxt.Text = result;
        matchId = matchInfo.name;
        teamId = myTeam?.id ?? -1;
        SetRewardInfoButton(stake, prize);

        // The earlier match's handlers must go, as the paths below do not all set new ones. For an
        // open match the bet button then has no action until ChooseAmount gives it one.
        claimBtn.Clicked.Clear();
        betDropDownBtn.Clicked.Clear();
        // Has to come before OnShowBet: it writes "betOff" on the button, and OnShowBet then puts
        // the right word there when a bet or claim is possible.
        OnChangeBetStatus(true);
        if (matchInfo.finished)
        {
            OnShowBet(false, false, false);
            claimBtn.Clicked.Set(Claim);
            return;
        }

        // At the limit the button keeps the "betOff" text and the stake box gets no handler.
        if (Controller.GetPlayerBetData(matchId, teamId) is { } bet && bet.betCount >= MAX_BET)
        {
            OnChangeBetStatus(false);
            return;
        }

        OnShowBet(true, WorldCupPanel.IsMatchOnGoing(matchInfo), prize > 0);
        betDropDownBtn.Clicked.Set(() => panel.betDropBox.OnShowDropBox(betValueNumTxt.Center, ChooseAmount));
    }

    public void OnShowBet(bool isShow, bool isOnGoing, bool isUpdateBet)
    {
        betDropDownBtn.Interactable = isShow;
        claimBtn.Active = isShow;
        if (isShow)
        {
            claimBtn.Active = !isOnGoing;
            panel.ShowMatchOnGoingStatus(isOnGoing, false);
            ClaimText.Key = isUpdateBet ? "betUpdate" : "bet";
            return;
        }

        if (matchId < 0 || teamId < 0)
            return;

        // All three are needed: IsWinThisBet looks only at the score, and the claimed test gives
        // false for a team without a bet when the other side has one.
        claimBtn.Active = Controller.GetPlayerBetData(matchId, teamId) is not null
            && Controller.IsWinThisBet(matchId, teamId)
            && !Controller.IsClaimedBetRewardForThisTeam(matchId, teamId);
        if (claimBtn.Active)
            ClaimText.Key = "claim";
    }

    public void OnChangeBetStatus(bool isShow)
    {
        KestruneUtility.SwitchGreyScale(claimBtn, isShow);
        claimBtn.Interactable = isShow;
        ClaimText.Key = "betOff";
        KestruneUtility.SwitchGreyScale(dropDownObj, isShow);
    }

    /// <summary>A level score without a shoot-out pays the stake back.</summary>
    public static float GetBetRateWithResult(WorldCupInfo.MatchesInfo matchInfo, float betRate) =>
        matchInfo is { finished: true, home_penalty: "", away_penalty: "" } && matchInfo.home_result == matchInfo.away_result
            ? 1
            : betRate;

    public void SetRewardInfoButton(int gemOrigin, int gemReward)
    {
        infoBetRewardBtn.Clicked.Clear();
        // The popup gets the stake and the gain apart: a stake of 100 with a prize of 250 opens
        // with 100 and 150.
        infoBetRewardBtn.Clicked.Set(() => panel.OnOpenRewardInfoPanel(infoBetRewardBtn.Center, gemOrigin, gemReward - gemOrigin));
    }

    // Narrow enough to leave the word for the stake its full size in every language, wide enough for "2,000".
    const float StakeWidth = 200;

    protected override Widget Layout() =>
        Column(gap: 12,
            teamFlagImg = Icon(size: 128),
            teamNameTxt = Heading(),
            matchResultTxt = Title().Colored(Theme.Orange),
            Entry("betRate", betRateNumTxt = Label().Outlined()),
            placedObj = Entry("betPlaced", Row(gap: 8, placedNumTxt = Label().Outlined(), Icon("gem", 40))).Hidden(),
            Entry("betPrize", Row(gap: 8,
                betPrizeNumTxt = Label().Colored(Theme.Green).Outlined(),
                Icon("gem", 40),
                infoBetRewardBtn = InfoButton().Named($"prizeInfo{Side}"))),
            dropDownObj = Entry("betStake", betDropDownBtn = Button(Look.Secondary, null,
                    Row(gap: 6, Icon("gem", 40), betValueNumTxt = Literal("0"), Icon("arrow-down", 28)))
                .Width(StakeWidth).Named($"stake{Side}")),
            claimBtn = Button("bet", Look.Primary).Width(280).Named($"bet{Side}"))
        .Skinned(Skins.Well).Pad(24).Grow();

    string Side => isHome ? "Home" : "Away";

    /// <summary>
    /// At most two decimals: 2 reads "2", and 1.85 reads "1.85" or "1,85" by language.
    /// </summary>
    static string Rate(float rate) => rate.ToString("0.##", Languages.NumberFormatOf(LocalizationText.Language));

    void ChooseAmount(int amount)
    {
        betValueNumTxt.Text = Measures.Grouped(amount);
        // Adds the prize already standing to that of the new stake: with 150 standing, 50 more at
        // 1.5 shows 75 + 150 = 225. Each part is cut to whole gems by itself.
        betPrizeNumTxt.Text = Measures.Grouped((int)(shownRate * amount) + prize);
        claimBtn.Clicked.Clear();
        claimBtn.Clicked.Set(() => Controller.ShowPopupConfirmBet(team?.ShownName ?? "", amount, () => Place(amount), prize > 0));
    }

    void Place(int amount) => Controller.BetAction(matchId, teamId, amount, () =>
    {
        // The side's stake as the server now holds it.
        var total = Controller.GetPlayerBetData(matchId, teamId)?.betValue ?? 0;
        // Written into the match itself, so that choosing the row again shows the new stake.
        if (match!.home_team == teamId)
            match.homeBetValue = total;
        else
            match.awayBetValue = total;
        // Redrawing the side sets the chooser back to 0 and applies the limit: once three bets are
        // held it shows as closed.
        Initialization(team, match, shownRate, total, matchResultTxt.Text);
    });

    void Claim() => Controller.GetBetReward(matchId, teamId, shownRate, () =>
    {
        if (match!.home_team == teamId)
            match.homeBetValue = 0;
        else
            match.awayBetValue = 0;
        // With a stake of 0 the prize is 0 too, and once the bet is held as claimed OnShowBet
        // hides the button.
        Initialization(team, match, shownRate, 0, matchResultTxt.Text);
    });
}
