using Durnax.Rules;

namespace Durnax.Game.Match.Arena;

/// <summary>The match clock. The master writes one end time into the room, and every client counts down to it.</summary>
public sealed partial class TimeManager : RoomBehaviour
{
    /// <summary>Added to a match's length, for loading and the start countdown.</summary>
    const int LeadInSeconds = 10;

    const int TutorialSeconds = 151;
    const float LongestPlausibleMatch = 500;
    const float PlausibleDrift = 100;
    const double UnsyncedClock = 0.0001;
    const int FinalSeconds = 10;
    const float FinalSecondsFontSize = 64;
    const float StandingsNoticeAt = 31;

    public readonly Label roundTime_txt = Literal("", 48).Outlined();

    RoomMode? mode;
    double timeEndGame;
    float remainTime;
    int secondtemp = -1;
    bool startRoundWhenTimeIsSynced;
    bool isQuit;

    public string ClockText => roundTime_txt.Text;

    /// <summary>By the room's clock. A time that is past or too far off sends the player back to the menu.</summary>
    public double TimeEndGame
    {
        get => timeEndGame;
        set
        {
            timeEndGame = value;
            remainTime = (float)(value - Net.Time);
            if (remainTime is >= 0 and <= LongestPlausibleMatch)
                return;

            Log.Info($"remainTime: {remainTime}");
            (remainTime, isQuit) = (0, true);
            Hub.RestartGame();
        }
    }

    static GameController Hub => GameController.Instance!;

    /// <summary>The seconds from a match's start to its end, as the master writes them.</summary>
    static int SecondsFromStart(RoomMode mode) =>
        mode == RoomMode.TUTORIAL ? TutorialSeconds : mode.MatchSeconds + LeadInSeconds;

    /// <summary>
    /// The fewest seconds from its start that a copy takes for a match's end: a team match's master may be a beginner,
    /// whose first team battle is shorter.
    /// </summary>
    static int ShortestFromStart(RoomMode mode) => mode.IsTeam
        ? mode.MatchSeconds / MatchLengths.FirstTeamBattleDivisor + LeadInSeconds
        : SecondsFromStart(mode);

    public float GetRemainTime() => remainTime;

    public void UpdateTimeEndGame(int value) => timeEndGame = value;

    /// <summary>Takes the room's end time. If there is none yet, the master starts the round.</summary>
    public void GetOrCreateTime()
    {
        if (Net.Room is { } room && room.Properties.TryGet(RoomKeys.MatchEnd, out double end))
            TimeEndGame = end;
        else if (Net.IsMaster)
            StartRoundNow();
    }

    public void StartRoundNow()
    {
        startRoundWhenTimeIsSynced = Net.Time < UnsyncedClock;
        if (startRoundWhenTimeIsSynced || mode is not { } played)
            return;

        Net.Room?.Set(RoomKeys.MatchEnd, Net.Time + SecondsFromStart(played));
    }

    /// <summary>Shows the result, if the room is still there to tell it.</summary>
    public void BattleEnd()
    {
        if (Net.InRoom && Net.IsConnected)
            Hub.ui.ShowGameOver();
        else
            Abandon("PhotonDisconnect");
    }

    public void DisConnect()
    {
        Log.Warning("Lost connection after timeout");
        TrackNewEvent.TrackGameIssue("Disconnect in battle");
        Abandon("ForceDisconnect");
    }

    protected override void OnCreate()
    {
        if (Net.Room is { } room && Enum.IsDefined(room.Mode))
            mode = room.Mode;
    }

    protected override void OnFrame()
    {
        if (startRoundWhenTimeIsSynced)
            StartRoundNow();
        if (mode is not { } played || remainTime <= 0 || isQuit || Hub.IsGameOver)
            return;

        var before = remainTime;
        remainTime = (float)(timeEndGame - Net.Time);
        ShowTime(played);
        if (remainTime < 1)
            BattleEnd();
        else if (remainTime > ConfigGame.Current.timeOneMatchTeam + PlausibleDrift)
            DisConnect();
        else if (before > StandingsNoticeAt && remainTime <= StandingsNoticeAt)
            AnnounceStandings(played);
        else
            RunPhases(played);
    }

    /// <summary>
    /// A copy that saw the match start takes no end sooner than the mode's length after it, nor one sooner than the end
    /// that it holds: the master writes the end once, and a team that is left alone ends the match on each copy itself.
    /// </summary>
    protected override void OnRoomPropertiesChanged(Properties changes)
    {
        if (!changes.TryGet(RoomKeys.MatchEnd, out double end))
            return;

        double? held = timeEndGame > 0 ? timeEndGame : null;
        if (mode is { } played && !Witness.MayEndMatch(end, Net.Time, held, ShortestFromStart(played)))
        {
            if (Net.Room?.Master is { } master)
                Net.Refuse(master, $"the match's end at {end:F1}, {end - Net.Time:F1} s from now");

            return;
        }

        TimeEndGame = end;
    }

    protected override void OnMasterChanged(RoomMember master)
    {
        if (!master.IsLocal || Net.Room?.Properties.Has(RoomKeys.MatchEnd) != false)
            return;

        Log.Info("The new master starts a new round, cause we didn't start yet.");
        StartRoundNow();
    }

    static void AnnounceStandings(RoomMode mode)
    {
        if (mode.IsSolo)
            Hub.Set30sMSgSoloMode();
        else if (mode.IsTeam)
            Hub.Set30sMSg();
    }

    void ShowTime(RoomMode played)
    {
        var whole = Math.Max(0, Maths.FloorToInt(remainTime));
        if (whole == secondtemp)
            return;

        secondtemp = whole;
        var (minutes, seconds) = Math.DivRem(whole, 60);
        roundTime_txt.Text = whole < FinalSeconds ? $"{seconds}"
            : played == RoomMode.TUTORIAL ? $"{minutes:00} : {seconds:00}"
            : $"{minutes} : {seconds:00}";

        if (whole < FinalSeconds)
            roundTime_txt.Font(FinalSecondsFontSize);
        if (whole is 0 or > FinalSeconds || played == RoomMode.TUTORIAL)
            return;

        roundTime_txt.Pulse(swell: 0.5f);
        Sfx.Countdown.Play();
    }

    void Abandon(string source)
    {
        isQuit = true;
        AnalyticsLog.Current.TrackForceBackToMainMenu(source);
        Hub.ui.Quit();
        TrackEventOther.TrackCrashBackHome();
    }
}
