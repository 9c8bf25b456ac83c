namespace Durnax.Game.Match.Arena;

public sealed partial class TimeManager
{
    public const int PowerPoints = 5;

    const float PowerWarningSeconds = 10;
    const int TutorialHalfTime = 130;
    const int TutorialLastMinute = 60;

    // Seconds after the nominal start of a team match.
    const int StoneAppearsAfter = 1;
    const int BotsFillAfter = 5;
    const int RoomClosesAfter = 120;

    // Each phase happens once. The tutorial brings the stone out by itself.
    bool lock10s;
    bool isCloseRoom;
    bool isCreateSmartBotTeam;
    bool isTrackingTutorial;
    bool isTrackingHalfBattle;

    /// <summary>The late phase, in which the power object can be taken, has begun.</summary>
    public bool isInitStone10s { get; private set; }

    /// <summary>Keeps the half-time phase from bringing the stone out, for a script that does so itself.</summary>
    public void LeaveStoneToScript() => lock10s = true;

    /// <summary>Starts the late phase.</summary>
    public void ConfigLateBattle()
    {
        roundTime_txt.Color = Theme.Red;
        AudioManager.PlayMusic(AudioManager.LatePhaseMusic);
        Hub.arena.OpenCentre();
        Hub.ReleasePower();
        if (mode is { IsStoneCapture: false })
            Hub.AnnounceTexts(LocalizationText.GetText("theStoneReadyCenter"),
                LocalizationText.GetText("takeItForScore", PowerPoints));
    }

    public void CreateGalaxyStoneCapture()
    {
        if (Net.IsMaster && Hub.listGoal.Count == 0)
            Net.SpawnForRoom(GoalController.Template.Name, Hub.respawnGalaxyStoneCapture[0].Position, Quaternion.Identity,
                (byte)0);
    }

    public void CreateSmartBotStep2() => GameController.Instance?.bots?.Step2();

    static bool FirstTime(ref bool happened) => !happened && (happened = true);

    static void CloseRoom() => Net.Room?.Set(RoomKeys.Closed, true);

    static void TrackNewPlayer(string action, string step)
    {
        TrackNewEvent.TrackNewPlayerAction(action);
        AnalyticsLog.Current.TrackEventNewPlayerAction(step);
    }

    /// <summary>Asks for a bot for each place without a player; only the master's requests for free places count.</summary>
    static IEnumerator<Wait> IECreateSmartBotTeam()
    {
        yield return Wait.Seconds(3);
        for (var places = ConfigGame.Current.maxPlayerAndBot - Net.Room?.MemberCount; places > 0; places--)
        {
            GameController.Instance?.bots?.CreateSmartBot(Rng.Range(2f, 7f));
            yield return Wait.Seconds(0.5f);
        }
    }

    void RunPhases(RoomMode played)
    {
        var length = played.MatchSeconds;
        var halfTime = played == RoomMode.TUTORIAL ? TutorialHalfTime : length / 2 + LeadInSeconds;
        if (!played.IsStoneCapture && remainTime < halfTime && FirstTime(ref lock10s))
            Run(InitStone10s());

        if (played.IsTeam)
            RunTeamPhases(played, elapsed: length - remainTime);

        if (played == RoomMode.TUTORIAL && remainTime < TutorialLastMinute && FirstTime(ref isTrackingTutorial))
            TrackNewPlayer("12_Reach 1:00 for tutorial battle", "Reach_1_00_for_tutorial_battle");
        if (played.IsDeathmatch && remainTime <= length / 2 && KestruneUtility.IsNewPlayer()
            && FirstTime(ref isTrackingHalfBattle))
            TrackNewPlayer("19_Reach 1/2 battle 1", "Reach_half_battle_1");
    }

    void RunTeamPhases(RoomMode played, float elapsed)
    {
        if (elapsed > RoomClosesAfter && FirstTime(ref isCloseRoom) && Net.IsMaster)
            CloseRoom();

        var opening = played.IsStoneCapture ? StoneAppearsAfter : BotsFillAfter;
        if (elapsed <= opening || !Net.InRoom || !FirstTime(ref isCreateSmartBotTeam))
            return;

        if (played != RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2)
            CloseRoom();
        if (played.IsStoneCapture)
            CreateGalaxyStoneCapture();
        else if (played.IsRandom)
            Run(IECreateSmartBotTeam());
    }

    /// <summary>Half time: the room closes, and the power object is announced.</summary>
    IEnumerator<Wait> InitStone10s()
    {
        if (Net.IsMaster)
            CloseRoom();

        Hub.arena.effectNotifyStone.Active = true;
        Hub.overlay.StoneProgress.ShowComing(PowerWarningSeconds);
        Sfx.Notice.Play();
        yield return Wait.Seconds(PowerWarningSeconds);

        Hub.overlay.StoneProgress.ShowReady();
        Hub.arena.effectNotifyStone.Active = false;
        isInitStone10s = true;
        if (!Hub.IsGameOver)
            ConfigLateBattle();
    }
}
