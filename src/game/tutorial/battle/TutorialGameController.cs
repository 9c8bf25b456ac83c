namespace Durnax.Game.Tutorial;

/// <summary>
/// The script of a new player's first battle. It holds the clock, teaches driving, shooting and two skills, shows the
/// two teams and the stone, and then lets the match run.
/// </summary>
public sealed partial class TutorialGameController : Behaviour, ISkillLender
{
    /// <summary>Every skill is lent at this level.</summary>
    public const byte SkillLevel = 9;

    /// <summary>The value of <see cref="step"/> once the match runs by itself.</summary>
    public const int BattleStep = 15;

    /// <summary>Between the controls and the arena.</summary>
    const int ShadeOrder = -5;

    public readonly BattleHints hints = new();
    public readonly TargetArrowTutorial m_targetArrowTutorial = new();

    /// <summary>The circle to drive to.</summary>
    public SceneObject selectTarget { get; private set; } = null!;

    readonly ArrowTutorial arrow = new();
    readonly Action<object?> putOffReminder;

    TutorialObj objTuto = null!;
    Controls offered;
    Vector3 lastPoint;
    float lastTimeTravelled;

    [Flags]
    enum Controls { None = 0, Move = 1, Shoot = 2, FirstSkill = 4, SecondSkill = 8, ThirdSkill = 16, Reload = 32, All = 63 }

    public TutorialGameController() => putOffReminder = PutOffReminder;

    public static TutorialGameController? Instance => Singles.Find<TutorialGameController>();

    byte ISkillLender.LentSkillLevel => SkillLevel;

    /// <summary>The step whose task the player has been given last.</summary>
    public int step { get; private set; }

    static GameController Hub => GameController.Instance!;

    static UIGame Ui => Hub.ui;

    static Player Tank => Hub.localPlayer!;

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    static bool IsTapped => TalkBubble.IsTapped && !Ui.IsPaused && !Ui.pauseButton.ScreenRect.Contains(Input.MousePosition);

    protected override void Build()
    {
        var backstop = Object.AddChild(TutorialArt.Backstop(BackstopPlace));
        var shade = Layers().Background(Theme.Ink.WithAlpha(0.2f)).PassThrough().FadeIn().Hidden();
        objTuto = new TutorialObj(backstop, shade);
        selectTarget = Object.AddChild(TutorialArt.TargetCircle(arrow, CircleRadius));
        Object.With(m_targetArrowTutorial).With(Canvas(ShadeOrder, shade), Canvas(BattleHints.CanvasOrder, hints));
    }

    protected override void OnCreate()
    {
        Singles.Set(this);
        Singles.Set<ISkillLender>(this);
        VarnObserver.RegisterListener(MatchEvent.SpecialShot, putOffReminder);
    }

    protected override void OnDestroy() => VarnObserver.RemoveListener(MatchEvent.SpecialShot, putOffReminder);

    protected override void OnStart()
    {
        ShowMatch(false);
        ControlManager.joystickStyle = ControlManager.StickStyle;
        Run(Script());
    }

    protected override void OnFrame()
    {
        // The tank goes with the room, and the scene is about to end.
        if (!Net.InRoom)
        {
            StopRoutines();
            return;
        }

        if (!selectTarget.Active)
        {
            m_targetArrowTutorial.Hide();
            return;
        }

        m_targetArrowTutorial.UpdateRotateAndRange(Tank.Position, selectTarget.Position);
        m_targetArrowTutorial.Show();
    }

    // The tank brings its stick back whenever it wakes, so the offer is renewed every frame.
    protected override void OnLateFrame()
    {
        if (step != BattleStep)
            ShowControls();
    }

    static void ShowMatch(bool shown)
    {
        Hub.timeManager.Enabled = shown;
        Hub.timeManager.roundTime_txt.Active = Hub.ScoreMG.TeamBoard.Active = Ui.miniMap.Active = shown;
    }

    /// <summary>Each step sets its task and ends when the player has done it.</summary>
    IEnumerator<Wait> Script()
    {
        yield return Wait.For(IEStep1());
        yield return Wait.For(IEStep3());
        yield return Wait.For(IEStep4());
        yield return Wait.For(IEStep5());
        yield return Wait.For(IEStep6());
        yield return Wait.For(IEStep8());
        yield return Wait.For(IEStep9());
        yield return Wait.For(IEStep10());
        yield return Wait.For(IEStep11());
        yield return Wait.For(IEStep12());
        yield return Wait.For(IEStep13());
        yield return Wait.For(IEStep14());
        yield return Wait.For(IEStepEnd());
        yield return Wait.For(IENotifyUseSkill());
    }

    // A key works only while its control shows.
    void ShowControls()
    {
        Ui.moveStick.Active = offered.HasFlag(Controls.Move);
        Ui.shootStick.Active = offered.HasFlag(Controls.Shoot);
        Ui.reloadButton.Active = offered.HasFlag(Controls.Reload);
        foreach (var button in Ui.skillButtons)
            button.Active = offered.HasFlag((Controls)((int)Controls.FirstSkill << button.Slot));
    }

    void CountDistanceMove(ref float counter)
    {
        Analytics.CountDistanceMove(ref counter, Vector3.Distance(lastPoint, Tank.Position));
        lastPoint = Tank.Position;
    }

    void CountTimeMove(ref float counter)
    {
        Analytics.CountTimeMove(ref counter, Time.Now - lastTimeTravelled);
        lastTimeTravelled = Time.Now;
    }
}
