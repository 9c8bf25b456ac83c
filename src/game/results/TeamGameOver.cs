namespace Durnax.Game.Results;

/// <summary>The result screen of the team matches and of the tutorial's battle.</summary>
public sealed class TeamGameOver : GameOverBase
{
    const int TeamSize = 3;
    const byte LastPlace = 5;

    public int teamResult { get; private set; }

    readonly OverItem[] overItems0 = RowsOf(Theme.Ally);
    readonly OverItem[] overItems1 = RowsOf(Theme.Enemy);
    readonly Label ownScore = Heading();
    readonly Label enemyScore = Heading();
    readonly Widget team0WinPanel = WinnersChip();
    readonly Widget team1WinPanel = WinnersChip();

    public static TeamGameOver? instance => Singles.Find<TeamGameOver>();

    public override OverItem[] GetOverItemArr(bool isTeamMate) => isTeamMate ? overItems0 : overItems1;

    public override void ShowGameOver()
    {
        Active = true;
        teamResult = Hub.ui.GetTeamResult();
        isWinGame = teamResult == UIGame.Win;
        BattleTally.RememberPlace((byte)teamResult);
        ShowResult(teamResult, isTeamMode: true);
        var reward = RankTeams();
        if (Mode == RoomMode.TUTORIAL)
            ShowGameoverTutorial();
        else if (!Mode.IsTeam)
            LogUnknownMode();
        else if (Mode.IsHosted)
            ShowHostRewards(reward, teamResult, countsNoDeath: true, IsPlayerAFK());
        else
            ShowGameoverRandomTeam(reward);

        team0WinPanel.Active = isWinGame;
        team1WinPanel.Active = teamResult == UIGame.Loss;
        ChangeColorBackGroundEg(teamResult);
        base.ShowGameOver();
    }

    protected override Widget Scoreboard()
    {
        Singles.Claim(this);
        return Panel(
            Side("yourTeam", Theme.Ally, ownScore, team0WinPanel, overItems0),
            Side("enemyTeam", Theme.Enemy, enemyScore, team1WinPanel, overItems1)).Pad(24, 12);
    }

    static OverItem[] RowsOf(Color side) => [.. Enumerable.Range(0, TeamSize).Select(_ => new OverItem(side))];

    static Widget WinnersChip() => Chip(Label("resultWinners"), Look.Primary.Bottom).Hidden();

    static Widget Side(string nameKey, Color color, Label score, Widget winners, OverItem[] rows) =>
        Column(gap: 6, [
            Row(gap: 20, Heading(nameKey).Colored(color), winners, Divider().Grow(), score.Colored(color)).Height(52).Pad(8, 0),
            .. rows.Select(row => row.Widget)]).Pack(Align.Start).Grow();

    /// <summary>Fills both lists, best first, and returns what the player's own part has earned.</summary>
    PlayerBattleReward RankTeams()
    {
        var me = MyScore;
        var sides = Hub.ScoreMG.scoreIndex.ToLookup(record => record.IDTeam == me.IDTeam);
        var calculator = new BattleEndRewardCalculator(teamResult, [.. sides[true]], Mode, me.IDUser);
        Rank(overItems0, [.. sides[true]], teamResult);
        Rank(overItems1, [.. sides[false]], UIGame.Loss - teamResult);
        ownScore.Text = $"{Net.Room?.ScoreOf(me.IDTeam)}";
        enemyScore.Text = $"{Net.Room?.ScoreOf(1 - me.IDTeam)}";
        return calculator.playerBattleReward;

        void Rank(OverItem[] rows, ScoreItem[] team, int result)
        {
            BattleEndRewardCalculator.SetPerformanceScoreForScoreItemList(
                team, calculator.GetAllPlayerPerformanceInTeam(result, team, Mode));
            FillRows(rows, [.. InShownOrder(team, Mode)], isTeamMode: true);
        }
    }

    /// <summary>
    /// Best first by what the rows show, so that every player of the match sees one order: kills, then damage, where the
    /// match is fought for kills; stones, then kills, where it is played for the stone. The performance score that pays
    /// the coins weighs in what the rows leave out, and a stone share that each game counts for itself.
    /// </summary>
    public static IEnumerable<ScoreItem> InShownOrder(IEnumerable<ScoreItem> team, RoomMode mode)
    {
        var byMain = OverItem.ShowsDamage(mode)
            ? team.OrderByDescending(record => record.Destroyed).ThenByDescending(record => record.DamageDealt)
            : team.OrderByDescending(record => record.GalaxyStone).ThenByDescending(record => record.Destroyed);

        // The slot and the account settle a tie alike on every client, where the order of arrival would not.
        return byMain.ThenBy(record => record.Bedestroyed).ThenBy(record => record.IDUser)
            .ThenBy(record => record.playerID, StringComparer.Ordinal);
    }

    void ShowGameoverRandomTeam(PlayerBattleReward reward)
    {
        BattleTally.Form += Hub.ui.GetEloInThisMatch(teamResult);
        BattleTally.RememberPlace(isWinGame ? default : LastPlace);
        ShowRandomRewards(reward, teamResult, IsPlayerAFK());
        Data.ChangeTeamBattle(isWinGame);

        // A win counts as a team win; a first place is the top of the board, as for the achievements.
        if (Hub.localPlayer != null)
            Data.ChangeBattle(Hub.ui.playerRank == 0, MyScore.GalaxyStone, MyScore.Destroyed);
    }

    void ShowGameoverTutorial()
    {
        ShowNoRewards();
        ShowWithheld("resultTraining");
        AnalyticsLog.Current.tutCountGetGalaxyStone = MyScore.GalaxyStone;
        AnalyticsLog.Current.tutTotalKill = MyScore.Destroyed;
    }
}
