/*
 * Closes a match for both result screens: it picks the box of a win, then reports, saves and
 * leaves. A subclass's ShowGameOver sets isWinGame, shows its rewards and calls the base method
 * last, which posts the quest events, shows the box, saves and starts the way out of the room. The
 * reward methods fill the track properties as they send, and TrackBattleEnd hands the whole screen
 * to the analytics, so it is of use only after them.
 */
using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>What the solo and the team result screen have in common: the box, the end of the match, and the way out.</summary>
public abstract partial class GameOverBase : View, IResultScreen
{
    /// <summary>The box id of a win for which there is no free slot.</summary>
    public const int SlotsFull = -1;

    /// <summary>
    /// Total damage below this counts as idle: 999 is idle, 1000 is not.
    /// </summary>
    const int LeastActiveDamage = 1000;
    const float LeaveRoomSeconds = 1;

    // What the match paid, for the analytics.
    public int trackCoin;
    public int trackExp { get; private set; }
    public int trackTrophies { get; private set; }
    public int trackChestKey { get; private set; }
    public string trackBoxName { get; private set; } = "";

    /// <summary>
    /// A subclass must set this before it shows any reward, since the key bonus and the end of the
    /// match read it.
    /// </summary>
    protected bool isWinGame;
    bool isPlayWithBOT;

    protected static GameController Hub => GameController.Instance!;
    protected static ApplicationUser User => ApplicationUser.Current;
    protected static IDataInteractive Data => DataLayer.Current;
    protected static RoomMode Mode => UIGame.Mode;
    /// <summary>
    /// Without a local player, each read makes a new empty record, so callers need no null check,
    /// but anything written to it is lost.
    /// </summary>
    protected static ScoreItem MyScore => Hub.localPlayer?.scoreItem ?? new();

    public static bool HasFullBattleBox() => !Array.Exists(User.boxBattle, slot => slot.IsEmpty);

    /// <summary>
    /// A record without damage info counts as 0 damage, and so as idle.
    /// </summary>
    public static bool IsPlayerAFK() => (MyScore.dmgInfo?.TotalDamage ?? 0) < LeastActiveDamage;

    public void TrackBox(int idBox) => trackBoxName = GetBoxName(idBox);

    public void TrackBattleEnd(string rank, string playMode, bool isTeamMode) =>
        AnalyticsLog.Current.TrackEventBattleEnd(rank, playMode, this, isTeamMode);

    /// <summary>
    /// The range check in the middle arm keeps negative and unknown ids away from the index into
    /// BoxNames.Keys.
    /// </summary>
    public static string GetBoxName(int idBox) => idBox switch
    {
        SlotsFull => "full box",
        (>= BoxIds.Bronze and <= BoxIds.Platinum) or BoxIds.Free => BoxNames.Keys[idBox],
        _ => "none",
    };

    public static void PressOk() => Hub.RestartGame();

    public int GetRandomBoxReward(
        int playerRank, int totalPlayer, bool isTeamMode, int teamResult, bool isLobby, bool isPlayWithBot)
    {
        isPlayWithBOT = isPlayWithBot;
        var hasWon = isTeamMode ? teamResult == UIGame.Win : UIGame.IsSoloWin(playerRank, totalPlayer);
        // Tested before the slots, so that a loss with full slots gives NoBox and not SlotsFull.
        if (isPlayWithBot || isLobby || !hasWon || IsPlayerAFK())
            return UIGame.NoBox;
        if (HasFullBattleBox())
            return SlotsFull;
        if (Data is LocalDataInteractive offline)
            return offline.GetCurrentBoxBattleRewardId();

        var amountAddBox = SkinPerks.Of(SkinInUse.Current).amountAddBox;
        // The arms are tried from the top, so a roll of 30 falls in the second: Bronze for a plain
        // skin, one id higher with the Red skin's amountAddBox of 1. The first and last arms
        // ignore the skin.
        return Rng.Range(0, 101) switch
        {
            <= 25 => BoxIds.Bronze,
            <= 50 => BoxIds.Bronze + amountAddBox,
            <= 75 => BoxIds.Silver + amountAddBox,
            <= 95 => BoxIds.Golden + amountAddBox,
            _ => BoxIds.Platinum,
        };
    }

    /// <summary>The end of every match; a screen shows and sends its rewards first.</summary>
    public virtual void ShowGameOver()
    {
        VarnObserver.PostEvent(QuestType.completeBattle);
        if (isWinGame)
            VarnObserver.PostEvent(QuestType.winBattle);

        AnalyticsLog.Current.CountBattleInDay();
        if (Net.IsMaster)
            Data.BattleEnd();

        ShowBoxReward(Hub.ui.battleBoxId);
        // Only a longer streak is sent; equalling the best one changes nothing.
        if (MyScore.Strike > User.beststreak)
            Data.ChangeBestStreak(MyScore.Strike);

        UpdateGuildInformation();
        Data.SaveData();
        Run(UIGame.IELeaveRoom(LeaveRoomSeconds));
    }

    public abstract OverItem[] GetOverItemArr(bool isTeamMate);

    /// <summary>
    /// Rows beyond the records get a null item, which hides them; records beyond the rows are
    /// dropped.
    /// </summary>
    protected static void FillRows(OverItem[] rows, IReadOnlyList<ScoreItem> records, bool isTeamMode)
    {
        foreach (var (index, row) in rows.Index())
        {
            // Must come before Item, whose setter draws the figures at once by this flag.
            row.SetIsTeamMode(isTeamMode);
            row.Item = records.ElementAtOrDefault(index);
            row.SetPosition(index + 1);
        }
    }

    protected static void LogUnknownMode() => Log.Info($"Unknown mode {Mode}");

    void ShowBoxReward(int idBox)
    {
        // An idle player sees no box whatever id was chosen, and no notice of full slots either;
        // the tutorial is exempt.
        if (Mode != RoomMode.TUTORIAL && IsPlayerAFK())
            idBox = UIGame.NoBox;

        // SlotsFull is -1, so Math.Max turns it into index 0 and the first frame is drawn.
        boxImg.Picture = idBox == UIGame.NoBox ? "menu/empty-slot" : ConfigGame.Current.treasureFrameLst[Math.Max(0, idBox)];
        // A newcomer fills the three slots within a few wins; the win's box is gone, and the way to room is said.
        boxImg.Grey = nonBoxImg.Active = boxLostTxt.Active = idBox == SlotsFull;
        boxShine.Active = idBox >= 0;
        boxTxt.Color = idBox >= 0 ? Theme.Gold : Theme.Muted;
        boxTxt.Key = idBox switch
        {
            SlotsFull => "chestSlotFull",
            UIGame.NoBox => "noChest",
            _ => GetBoxName(idBox),
        };
    }
}
