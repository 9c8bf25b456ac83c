using Durnax.Rules;

namespace Durnax.Game.Match.Hud;

// The end of play becomes a result: who won, which box it brings, and what the result screen is told.
public sealed partial class UIGame
{
    public const int Win = MatchRewards.Win;
    public const int Draw = MatchRewards.Draw;
    public const int Loss = MatchRewards.Loss;

    /// <summary>The box id of a match that brings none.</summary>
    public const int NoBox = -2;

    const int NoTeamResult = -1;
    const int TutorialBox = 2;
    const int LeastBox = 6;
    const int BestBattleBox = 3;

    /// <summary>The change of rating by place, for two to six tanks.</summary>
    static readonly int[][] RatingByPlace = [[1, -1], [1, 0, -1], [1, 1, -1, -1], [1, 1, 0, -1, -1], [1, 1, 0, 0, -1, -1]];

    /// <summary>The player's place, from 0.</summary>
    public int playerRank { get; private set; }

    /// <summary>A solo match ended with the player in the better half.</summary>
    public bool isWin { get; private set; }
    public int teamResult { get; private set; }
    public string teamPlayMode { get; private set; } = "";
    public string soloPlayMode { get; private set; } = "";

    /// <summary>The box that the result screen shows; below 0 there is none.</summary>
    public int battleBoxId { get; private set; }

    /// <summary>The rating before this match changed it.</summary>
    public int startBattleWinChain { get; private set; }

    /// <summary>Players and bots.</summary>
    public int playerCount2 => Net.Room is { } room ? room.Members.Count + Hub.listSmartBot.Count : 1;

    /// <summary>In a solo match the better half wins; <paramref name="playerRank"/> counts from 0.</summary>
    public static bool IsSoloWin(int playerRank, int playerCount) => playerRank < playerCount / 2;

    public static int bonusScore(int combo) => combo < 2 ? 0 : ConfigGame.Current.bonusArr[Math.Min(combo, StreakTitles.Keys.Count) - 1];

    public static float GetAllPlayerScore(bool isTeamMode, int myTeamId) =>
        Hub.allPlayers.Where(tank => !isTeamMode || tank.GetTeamId() == myTeamId).Sum(tank => tank.GetScoreItem().Destroyed);

    /// <summary>The next better box, which a VIP gets in place of the one rolled.</summary>
    public static int StepUp(int boxId) => boxId < 0 ? boxId : boxId == LeastBox ? 0 : Math.Min(boxId + 1, BestBattleBox);

    public int GetTeamResult()
    {
        if (GameController.Instance?.localPlayer is not { } me || Net.Room is not { } room
            || !room.Properties.TryGet(RoomKeys.TeamScore + me.teamId, out short own))
            return Loss;

        if (!room.Properties.TryGet(RoomKeys.TeamScore + Math.Abs(me.teamId - 1), out short other))
            return Win;

        return own > other ? Win : own == other ? Draw : Loss;
    }

    public string GetTeamResultStr() => GetTeamResult() switch { Win => "WIN", Draw => "DRAW", _ => "LOSE" };

    public int GetEloInThisMatch(int playerCount, int rank)
    {
        startBattleWinChain = BattleTally.Form;
        return Array.Find(RatingByPlace, places => places.Length == playerCount)?.ElementAtOrDefault(rank) ?? 0;
    }

    public int GetEloInThisMatch(int teamResult)
    {
        startBattleWinChain = BattleTally.Form;
        return PointsFor(teamResult);
    }

    public void ShowGameOver()
    {
        var mode = Mode;
        FreezeArena();
        RoomConnection.oldRoom = "";
        Decide(mode);
        battleBoxId = GrantBox(mode);
        if (HasFinishedTutorial && mode is not (RoomMode.TUTORIAL or RoomMode.RANDOM_SOLO_1VSBOT))
        {
            TrackBattle(mode);
            if (!mode.IsHosted)
                BattleTally.WinChain += mode.IsTeam ? PointsFor(teamResult) : isWin ? 1 : -1;
        }

        AddDropItemCollected();
        resultScreen.TrackBox(battleBoxId);
        resultScreen.ShowGameOver();
        TrackBattleEnd(mode);
        ServerCopy.TakeChosenTicket(null);
        ToggleControls(true);
    }

    static int PointsFor(int teamResult) => teamResult switch { Win => 1, Loss => -1, _ => 0 };

    void FreezeArena()
    {
        Hub.StopPlay();
        effectBlurGameOver.Active = true;
        UiPlaying.Get<Animator>().Trigger("end");
        ClosePause();
        AudioManager.StopMusic();
        VarnObserver.PostEvent(MatchEvent.PlayStopped);
        Hub.playerManager.Active = false;
        if (Hub.localPlayer is { } me)
            KeepBestStreak(me);
    }

    void Decide(RoomMode mode)
    {
        playerRank = Hub.localPlayer is { } me ? Hub.ScoreMG.GetRank(me.playerId) : playerCount2 - 1;
        if (mode.IsTeam)
            teamResult = GetTeamResult();

        if (mode.HasTwoSides)
        {
            teamPlayMode = mode.IsStoneCapture ? "galaxyCapture" : "deathMatch";
            return;
        }

        soloPlayMode = mode == RoomMode.RANDOM_SOLO_1VSBOT ? "practice" : "deathMatch";
        isWin = IsSoloWin(playerRank, playerCount2);
    }

    /// <summary>Rolls the box, and puts it into a slot if the ticket brings one.</summary>
    int GrantBox(RoomMode mode)
    {
        var user = ApplicationUser.Current;
        var box = mode == RoomMode.TUTORIAL ? TutorialBox : resultScreen.GetRandomBoxReward(
            playerRank, playerCount2, mode.IsTeam, mode.IsTeam ? teamResult : NoTeamResult,
            isLobby: false, isPlayWithBot: mode == RoomMode.RANDOM_SOLO_1VSBOT);
        if (!mode.IsHosted && user.vip >= 1)
        {
            DataLayer.Current.ChangeBoxCard(MatchRewards.PremiumBoxKeys);
            box = StepUp(box);
        }

        // The tutorial hands out its box by itself; no other match may show one that the player does not get.
        if (!HasFinishedTutorial || user.choosenTicket is not { name.Length: > 0, hasBattleBox: true })
            return mode == RoomMode.TUTORIAL ? box : NoBox;

        if (box >= 0)
            DataLayer.Current.AddBoxBattle(box);
        return box;
    }
}
