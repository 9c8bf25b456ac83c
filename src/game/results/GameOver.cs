/*
 * Shows a match's ranking with a medal above it. SetTeamPlayerData sorts the shared scoreboard
 * through GetAllScoreList, deals the records out to the two sides' rows and picks the medal with
 * SetRankSpr. The rows start hidden, and ShowEffList or ShowEffListTeam then reveals those that
 * hold a record, one after another, so the data has to be set first.
 */
namespace Durnax.Game.Results;

/// <summary>The earlier result panel: a medal over the ranking, or over the two sides. No scene shows it at present.</summary>
public sealed class GameOver : View
{
    /// <summary>
    /// Lies outside the three team results, so SetRankSpr falls through to the place.
    /// </summary>
    public const int ByPlace = -1;
    public const int Drawn = 0;
    public const int Won = 1;
    public const int Lost = 2;

    const string StoneMode = "galaxyCapture";
    const string TurnBackKey = "turnbackJoyto2";
    const int JoystickStyle = 2;
    /// <summary>
    /// Rows per side; a record past the third on its side is not shown.
    /// </summary>
    const int TeamSize = 3;
    const int BotTrophies = 7;
    const int BotCoins = 30;

    readonly ScoreRow[] myTeamTrs = Rows(TeamSize);
    readonly ScoreRow[] enemyTeamTrs = Rows(TeamSize);
    readonly ScoreRow[] soloModeList = Rows(RoomConnection.Slots);
    Widget detail_obj = null!;
    Image rankMedal_Obj = null!;
    Label placeBadge = null!;
    Label leftTitle = null!;
    Label rightTitle = null!;

    public static int GetScoreFromGalaxyStone(SceneObject? player) => ScoreRow.GetScoreFromGalaxyStone(player);

    public static void PressShareBattleEndBtn() => CustomEventLog.SendLogEventShare("Share battle end");

    public static void PressShareGalaxyStoneBtn() => CustomEventLog.SendLogEventShare("Share galaxy stone");

    /// <summary>Orders the scoreboard in place, best first. Equal scores may change places.</summary>
    public static List<ScoreItem> GetAllScoreList(out int bestPlayerId, string playMode)
    {
        // This is the live list of the score manager, not a copy, so its other readers see the new
        // order too.
        var scores = GameController.Instance!.ScoreMG.scoreIndex;
        // An exchange sort: points 3, 8, 5 become 8, 3, 5 after the first place is settled and 8,
        // 5, 3 after the second.
        for (var place = 0; place < scores.Count - 1; place++)
        {
            for (var later = place + 1; later < scores.Count; later++)
            {
                if (Points(scores[later]) > Points(scores[place]))
                    VarnTools.Swap(scores, place, later);
            }
        }

        // Needs at least one record; an empty scoreboard throws here.
        bestPlayerId = scores[0].IDUser;
        return scores;

        // In stone mode kills count for nothing; elsewhere they are added to the stone points.
        int Points(ScoreItem record) => (playMode == StoneMode ? 0 : record.Destroyed) + GetScoreFromGalaxyStone(record.owner);
    }

    public void PressDetailBtn() => detail_obj.Active = !detail_obj.Active;

    public void ShowEffList()
    {
        (leftTitle.Key, rightTitle.Key) = ("leaderboard", "destroyOrBeDestroyed");
        Run(ShowInTurn(soloModeList, 0.05f));
    }

    public void ShowEffListTeam()
    {
        // Both lists run at once, so the two sides fill in step.
        Run(ShowInTurn(myTeamTrs, 0.1f));
        Run(ShowInTurn(enemyTeamTrs, 0.1f));
    }

    public void SetTeamPlayerData(string teamPlayMode)
    {
        if (GameController.Instance?.localPlayer is not { teamId: var myTeam } || Net.Room is not { } room)
            return;

        // Team ids are 0 and 1, so 1 - myTeam is the other side. With 6 against the enemy's 4 the
        // lead is 2, a win.
        var lead = room.ScoreOf(myTeam) - room.ScoreOf(1 - myTeam);
        var (allies, enemies) = (0, 0);
        foreach (var record in GetAllScoreList(out var bestPlayerId, teamPlayMode))
        {
            var isAlly = record.IDTeam == myTeam;
            // Left to the master client, so that a bot is not credited once per client. It comes
            // before the row counters advance, because isFirst reads the ally count.
            if (Net.IsMaster && record is { IsBot: true, playerID: not "0" } && Rng.Range(0, 101) > 95)
                CreditBot(record, isAlly, isFirst: allies == 0, isWin: isAlly == lead > 0);

            var row = isAlly ? allies++ : enemies++;
            (isAlly ? myTeamTrs : enemyTeamTrs)
                .ElementAtOrDefault(row)?.SetItemTeam(record, bestPlayerId, isAlly, teamPlayMode, row);
        }

        (leftTitle.Key, rightTitle.Key) = ("yourTeam", "enemyTeam");
        // The state is a team result here, so the place passed with it has no effect on the medal.
        SetRankSpr(ByPlace, lead switch { > 0 => Won, 0 => Drawn, _ => Lost });
    }

    /// <param name="pos">From 0; it counts only with the state <see cref="ByPlace"/>.</param>
    public void SetRankSpr(int pos, int rankState)
    {
        // A win, draw or loss borrows the medal of place 1, 2 or 3. By place, pos 4 asks for place
        // 5, and if that has no medal a shield carries the number 5.
        var medal = OverItem.MedalOf(rankState switch { Won => 1, Drawn => 2, Lost => 3, _ => pos + 1 });
        rankMedal_Obj.Picture = medal ?? "shield";
        placeBadge.Text = medal is null ? $"{pos + 1}" : "";
    }

    protected override Widget Layout() =>
        Dialog(Label("battleEnd"), width: 1200,
            Column(gap: 24,
                rankMedal_Obj = Icon(size: 160).Holding(placeBadge = Title().Cover()),
                Row(leftTitle = Heading().Grow(), rightTitle = Heading().Grow()),
                detail_obj = Row(ListOf(soloModeList.Concat(myTeamTrs)), ListOf(enemyTeamTrs)),
                Row(gap: 24,
                    IconButton("info", Look.Quiet, PressDetailBtn),
                    IconButton("share", Look.Secondary, PressShareBattleEndBtn),
                    IconButton("stone", Look.Secondary, PressShareGalaxyStoneBtn))));

    protected override void OnCreate()
    {
        // The key works once: it sets the joystick style and is then deleted, so later openings
        // leave the player's choice alone.
        if (!Prefs.Has(TurnBackKey))
            return;

        Prefs.SetInt(PrefsKeys.joystickStyle, JoystickStyle);
        Prefs.Delete(TurnBackKey);
    }

    protected override void OnEnable() => GameController.Instance?.ui.ToggleControls(false);

    static ScoreRow[] Rows(int count) => [.. Enumerable.Range(0, count).Select(_ => new ScoreRow())];

    static Widget ListOf(IEnumerable<ScoreRow> rows) => Column(gap: 8, rows.Select(row => row.Hidden())).Grow();

    static void CreditBot(ScoreItem bot, bool isAlly, bool isFirst, bool isWin) => BackendSession.Instance.BotChangeInformation(
        bot.playerID, isAlly ? BotTrophies : -BotTrophies, exp: 1, BotCoins, isFirst ? 1 : 0,
        bot.GalaxyStone, bot.Destroyed, bot.Strike, isTeam: true, isWin);

    static IEnumerator<Wait> ShowInTurn(ScoreRow[] rows, float secondsApart)
    {
        foreach (var row in rows)
        {
            // The wait comes before the row and is spent on empty rows too: three rows at 0.1
            // seconds appear at 0.1, 0.2 and 0.3.
            yield return Wait.Seconds(secondsApart);
            row.Active = row.item != null;
        }
    }
}
