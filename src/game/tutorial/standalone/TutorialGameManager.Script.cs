/*
 * Drives the training step by step. Enter clears what the last step switched on and sets up the
 * next, PressSkip moves one step on, and WatchStep ends the steps that hang on a place or the
 * clock. From StoneNews on, the stone, the robot's turn and the match timer run together:
 * BecomeRobot starts the turn, and IEUpToLV1 ends it and lays the stone again. Resume enters this
 * chain at the stage in the player's record.
 */
namespace Durnax.Game.Tutorial;

public sealed partial class TutorialGameManager
{
    // By the match clock.
    const float ResumedClock = 135;
    /// <summary>
    /// The hunt shows the notice from here down to RobotReadyAt, a countdown of ten seconds.
    /// </summary>
    const float RobotNoticeAt = 131;
    const float RobotReadyAt = 121;

    const float RobotSeconds = 30;
    /// <summary>
    /// The countdown is the last part of RobotSeconds: 10 seconds pass without it, then 20 are
    /// counted.
    /// </summary>
    const float RobotCountdownSeconds = 20;
    const float LastLookSeconds = 5;
    const float TargetRadius = 0.5f;
    const int Enemies = 3;

    static readonly Vector3 FirstTargetPlace = new(-1.25f, 0, 5);
    static readonly Vector3 SecondTargetPlace = MoveTarget + Vector3.Right * 3;

    TutorialRobotOfMatch tutorialRobotOfMatch = null!;
    /// <summary>
    /// Lets the clock lay the stone only once. Without it, WatchRobotStage would put the stone back
    /// in the frame after the player took it.
    /// </summary>
    bool isPushNotify;
    bool isNotifyLastMatch;
    bool isNotifyLastMatch2;

    /// <summary>
    /// The script, in order. Its stages begin with <see cref="Greeting"/>, <see cref="Drive"/> and <see cref="StoneNews"/>.
    /// </summary>
    public enum STEP
    {
        /// <summary>
        /// The order matters: PressSkip adds one, and WatchStep treats everything from StoneNews on
        /// as the robot stage. A new step must be placed with both in mind.
        /// </summary>
        None,
        Greeting, Offer, Basics,
        Drive, ShootNews, Shoot, Praise, SkillNews, ArmSkill, FireSkill, LevelNews, HuntNews, Hunt,
        StoneNews, FetchStone, RobotNews, Rampage,
    }

    public STEP step { get; private set; }

    /// <summary>The stone lies ready.</summary>
    bool haveBossTransform
    {
        get => tutorialRobotOfMatch.Active;
        set => tutorialRobotOfMatch.Active = value;
    }

    /// <summary>Goes on to the next step. The last one can be entered again and again.</summary>
    public void PressSkip()
    {
        // These two close a stage; the steps after them, Drive and StoneNews, are where Resume can
        // start.
        if (step is STEP.Basics or STEP.Hunt)
            SetStepTutorial();
        // Entering Rampage again resumes play after the pause that NotifyLastMatch2 makes.
        Enter(step == STEP.Rampage ? step : step + 1);
    }

    /// <summary>Starts at the stage that the record names.</summary>
    void Resume()
    {
        switch (ApplicationUser.Found?.tutorial)
        {
            case null or 0:
                Enter(STEP.Greeting);
                break;
            case 1:
                Enter(STEP.Drive);
                break;
            case 2:
                (step, timer) = (STEP.StoneNews, ResumedClock);
                // Enter is passed over here, as it would lay the stone at once and pause. The
                // clock stands at 135, so the notice starts at 14 seconds and the stone comes at
                // 121. The bots are created before Play, which reaches only those in the list.
                CreateEnemies();
                Play();
                Talk(BossLines.StoneOnReturn);
                break;
        }
    }

    void Enter(STEP next)
    {
        step = next;
        // Everything is reset before the switch, so each case names only what it needs. Moving the
        // switch up would let these lines undo the driving and panels it turns on.
        talking?.Stop();
        isNeedPressToSkip = objStep2a.Active = false;
        localPlayer.AllowDriving(false);
        screen.bossNotify.NonTalk();
        screen.hand.Hide();
        screen.Offer(stick: step == STEP.Drive, skill: step is STEP.ArmSkill or STEP.FireSkill, panels: false);
        var shoots = step is STEP.Shoot or STEP.FireSkill;
        screen.btnInShoot.Active = shoots;
        localPlayer.AllowShooting(shoots);
        if (BossLines.At(step, isKnown: ApplicationUser.Found is not null) is { } line)
            Talk(line);

        switch (step)
        {
            case STEP.Drive:
                objStep2a.Active = true;
                localPlayer.AllowDriving(true);
                screen.hand.PointAt(screen.joysticks);
                break;
            case STEP.ShootNews:
                CreateBot(FirstTargetPlace, isTarget: true);
                break;
            case STEP.ArmSkill:
                CreateBot(SecondTargetPlace, isTarget: true);
                screen.PointAtSkill();
                break;
            case STEP.HuntNews:
                skillsInUse.Remove(SkillIds.SuperRocket);
                break;
            case STEP.Hunt:
                CreateEnemies();
                Play();
                break;
            // One case for both news steps: the stone lies ready in the first and is away in the
            // second, and play stands still while the boss talks.
            case STEP.StoneNews or STEP.RobotNews:
                haveBossTransform = step == STEP.StoneNews;
                Pause();
                break;
            case STEP.FetchStone or STEP.Rampage:
                Play();
                break;
        }
    }

    void WatchStep()
    {
        // Put away each frame; a branch that still has a goal points again, so no hand lingers
        // after the goal is reached.
        localPlayer.hand.Active = false;
        if (step == STEP.Drive && Vector3.Distance(localPlayer.Position, MoveTarget) < TargetRadius)
            PressSkip();
        else if (step == STEP.Drive)
            localPlayer.PointAt(MoveTarget);
        else if (step == STEP.Hunt)
            WatchHunt();
        else if (step >= STEP.StoneNews)
            WatchRobotStage();
    }

    void WatchHunt()
    {
        // At 125.4 on the clock 4.4 seconds are left and the notice says 5; at 121 the step ends.
        timer -= Time.Delta;
        if (timer <= RobotReadyAt)
            PressSkip();
        else if (timer <= RobotNoticeAt)
            PushNotify(timer - RobotReadyAt);
    }

    void WatchRobotStage()
    {
        if (timer <= 0)
        {
            GameOver();
            return;
        }

        PushNotify(timer - RobotReadyAt);
        // Comes after PushNotify so that the ready notice replaces the countdown in the frame when
        // the stone appears.
        if (haveBossTransform)
            screen.ShowNotice("stoneIsReady");
        if (haveBossTransform && !tutorialRobotOfMatch.IsOccupied)
            localPlayer.PointAt(tutorialRobotOfMatch.Position);
        // While a line waits for a press, the match clock and the idle-skill timer stand still.
        if (isNeedPressToSkip)
            return;

        timer -= Time.Delta;
        timerNonUseSkill -= Time.Delta;
        if (timerNonUseSkill >= 0)
            return;

        // Rewound before pointing, otherwise the hand would be set again each frame.
        timerNonUseSkill = IdleSkillSeconds;
        screen.PointAtSkill();
    }

    void PushNotify(float seconds)
    {
        if (seconds > 0)
            screen.ShowNotice("stoneIsComing", Maths.CeilToInt(seconds));
        else if (!isPushNotify)
            isPushNotify = haveBossTransform = true;
    }

    void BecomeRobot()
    {
        // The stone goes first, so that WatchRobotStage no longer announces it. Only the first
        // turn as a robot stops for RobotNews; later ones play straight on.
        haveBossTransform = false;
        screen.ShowNotice(null);
        localPlayer.UpToLV5();
        Run(IEUpToLV1());
        if (!isNotifyLastMatch)
            NotifyLastMatch();
    }

    void NotifyLastMatch()
    {
        isNotifyLastMatch = true;
        Enter(STEP.RobotNews);
    }

    IEnumerator<Wait> IEUpToLV1()
    {
        yield return Wait.Seconds(RobotSeconds - RobotCountdownSeconds);
        yield return Wait.For(iEInitStoneCountTime(RobotCountdownSeconds));
        localPlayer.UpToLV1();
        NotifyLastMatch2();
    }

    IEnumerator<Wait> iEInitStoneCountTime(float time)
    {
        for (var left = time; left > 0; left -= Time.Delta)
        {
            screen.ShowNotice("tutorialRobotTime", Maths.RoundToInt(left));
            yield return Wait.Frame;
        }

        // Laid again only once the countdown has run out, just before the tank drops back to its
        // first level.
        haveBossTransform = true;
    }

    void NotifyLastMatch2()
    {
        // The first turn ends with a talk and a pause. The end of a later turn closes the match
        // after five seconds, whatever the clock still shows.
        if (isNotifyLastMatch2 || isGameOver)
        {
            After(LastLookSeconds, GameOver);
            return;
        }

        isNotifyLastMatch2 = true;
        Talk(BossLines.RobotOver);
        Pause();
    }

    void CreateEnemies()
    {
        for (var i = 0; i < Enemies; i++)
            CreateBot();
    }

    void Play() => SetPlaying(true);

    void Pause() => SetPlaying(false);

    /// <summary>
    /// Player, bots and controls switch together, so neither side can act while the other is held.
    /// Bots added later are not covered by an earlier pause.
    /// </summary>
    void SetPlaying(bool isPlaying)
    {
        localPlayer.AllowDriving(isPlaying);
        localPlayer.AllowShooting(isPlaying);
        listBot.ForEach(bot => bot.IsPaused = !isPlaying);
        screen.Offer(stick: isPlaying, skill: isPlaying, panels: isPlaying);
    }
}
