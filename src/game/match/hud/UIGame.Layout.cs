/*
 * Builds the widgets of the match screen and handles its pause menu. Layout puts the playing layer
 * under the blur of the game's end, and hangs the dialogs on a canvas of their own. The builders
 * assign the widget fields while they put the tree together, so those fields are null until Layout
 * has run. UiPlaying carries the animator whose clips show the start call and fade the layer out;
 * FreezeArena triggers the clip "end".
 */
namespace Durnax.Game.Match.Hud;

public sealed partial class UIGame
{
    const float Inset = 24;
    const float StickSize = 200;
    const float KnobSize = 96;
    const float StickInset = 40;
    const float StartSeconds = 1.3f;
    const float EndSeconds = 0.3f;

    /// <summary>The loading screen and the dialogs also cover a result screen or a tutorial's hints.</summary>
    const int DialogOrder = 50;

    /// <summary>
    /// These controls are made with the object, before Layout, which then places them in the tree.
    /// </summary>
    public readonly SkillButton[] skillButtons = [new Skill1Controller(), new Skill2Controller(), new Skill3Controller()];
    public readonly ShieldButton shieldButton = new();
    public readonly NotifyIngameController notifyIngameController = new();
    public readonly MiniMap miniMap = new();

    /// <summary>The settings, as they open from the pause menu; the scene sets them.</summary>
    public required View settingPanelUi { get; init; }

    /// <summary>The scene sets it.</summary>
    public required ILoadingScreen loadingScreen { get; init; }

    /// <summary>
    /// Both sticks are filled through the out parameter of StickOf when Controls runs. AimingSticks
    /// reads shootStick as well, so it must not be used before Layout.
    /// </summary>
    public SimpleJoystick moveStick = null!;
    public SimpleJoystick shootStick = null!;
    public Button reloadButton { get; private set; } = null!;
    public Button pauseButton { get; private set; } = null!;
    public Widget UiPlaying { get; private set; } = null!;
    public Widget relife { get; private set; } = null!;
    public Widget reconnect { get; private set; } = null!;
    /// <summary>
    /// This is the loading screen's own widget, not a frame around it. Pause reads its Active to
    /// tell whether the match is still covered.
    /// </summary>
    public Widget loading_panel_obj { get; private set; } = null!;
    public Label alert_txt { get; private set; } = null!;
    public Label gem_txt { get; private set; } = null!;
    public Label respawnGemCost_txt { get; private set; } = null!;

    Widget controlsGroup = null!;
    Widget effectBlurGameOver = null!;
    Widget startCall = null!;
    Widget killNotifyObj = null!;
    Widget killObj = null!;
    Widget respawnOffer = null!;
    Widget pauseMenu = null!;
    Widget leaveDialog = null!;
    Widget notEnoughGem = null!;
    Widget reconnectTrans = null!;
    ProgressBar reconnectBar = null!;
    Label log_txt = null!;
    Label killTxt = null!;
    Label nameKill = null!;
    Label nameDead = null!;
    Label respawnCaption = null!;
    Label spawnDelayText = null!;

    /// <summary>The sticks that turn the turret.</summary>
    public IEnumerable<TouchStick> AimingSticks => [shootStick, .. skillButtons.Select(button => button.Stick)];

    /// <summary>
    /// The dialogs hang beside UiPlaying and not inside it. The clip "end" fades UiPlaying and
    /// makes it ignore the pointer, and dialogs inside it would go the same way. The blur starts
    /// hidden, lets the pointer through, and is turned on by FreezeArena.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
            // The sticks stay under the hands and the scores beside their goals, as the arena stays as it is.
            UiPlaying = Layers(Readouts().LeftToRight(), controlsGroup = Controls().LeftToRight(), RespawnPanel())
                .Carrying(PlayingAnimator()).OnBackKey(Pause),
            effectBlurGameOver = Layers().Background(Theme.Ink.WithAlpha(0.6f)).FadeIn().PassThrough().Hidden())
        .Carrying(new ControlManager())
        .Do(root => root.AddChild(Canvas(DialogOrder, Dialogs())));

    /// <summary>
    /// Builds one stick from a ring, a knob and the hint of its keys. Ring and knob let the pointer
    /// through, so that a press reaches the outer widget, which carries the joystick. The stick
    /// comes back through the out parameter, because the widget alone doesn't give the caller the
    /// joystick.
    /// </summary>
    static Widget StickOf(Look look, Picture icon, Widget keys, bool shoots, out SimpleJoystick stick)
    {
        var ring = Layers().Skinned(HudSkins.StickBase).PassThrough();
        var knob = HudWidgets.Knob(look, KnobSize, icon).PassThrough();
        // The range is half the difference of the two sizes, (200 - 96) / 2 = 52, so at full pull
        // the knob's edge just touches the edge of the stick's area.
        stick = new SimpleJoystick
        {
            JoystickBase = ring,
            Stick = knob,
            MovementRange = (StickSize - KnobSize) / 2,
            MoveBase = false,
            isShootType = shoots,
        };
        return Layers(ring, knob, keys).Size(StickSize).Carrying(stick).Named(shoots ? "shootStick" : "moveStick");
    }

    /// <summary>
    /// Two clips that mirror each other: "ScaleDown" takes the knob from full size to 0.85, and
    /// "ScaleUp" takes it back. Each starts at the scale where the other ends, so a knob that has
    /// finished one doesn't jump when the other begins.
    /// </summary>
    static Animator DipWhenHeld(Widget knob)
    {
        const float HeldScale = 0.85f;
        const float Seconds = 0.08f;

        return new Animator(
            new Clip("ScaleUp", Seconds, progress => knob.LocalScale = new Vector3(float.Lerp(HeldScale, 1, progress))),
            new Clip("ScaleDown", Seconds, progress => knob.LocalScale = new Vector3(float.Lerp(1, HeldScale, progress))));
    }

    /// <summary>
    /// The labels and notices here start empty or hidden, apart from the map, the feed and the
    /// pause button. The start call is shown by PoseStartCall, and the kill notice by the solo
    /// branch of SetDeathText.
    /// </summary>
    Widget Readouts() =>
        Layers(
            Row(gap: 16,
                    miniMap.KeptClear(),
                    pauseButton = IconButton("menu", Look.Quiet, Pause, size: 72).Named("pause").KeptClear())
                .AlignItems(Align.Start).At(Anchor.TopLeft, Inset, Inset),
            notifyIngameController.Widget.At(Anchor.TopRight, Inset, Inset).KeptClear(),
            Column(gap: 8,
                alert_txt = Label().Outlined(),
                log_txt = Label().Outlined(),
                killNotifyObj = KillNotice()).PassThrough().At(Anchor.Bottom, 0, 48),
            startCall = Label("matchGo", size: 150).Outlined().Colored(Theme.Orange).At(Anchor.Center, 0, 160).Hidden());

    /// <summary>
    /// The notice has two parts that appear separately. The whole is replayed for each kill that
    /// concerns the player in a solo match, while killObj, the streak's title, is switched on by
    /// ShowStreak from two kills upwards.
    /// </summary>
    Widget KillNotice() =>
        Column(gap: 8,
            killObj = Layers(killTxt = Label(size: 64).Outlined().Colored(Theme.Orange)).PopIn(),
            Row(gap: 16, nameKill = Label().Outlined(), Icon("skull", 48), nameDead = Label().Outlined())
                .Skinned(Skins.Pill).Pad(32, 8).Hug())
        .SlideIn(0, 32).Hidden();

    Widget Controls()
    {
        // One object serves both the reticle and the group that carries it, so it is made first.
        // At this point moveStick and shootStick are still null; its constructor gets this screen
        // but must not read the sticks from it.
        var desktop = new DesktopControls(this);
        var cancelArea = Layers(Icon("close", 64), HudWidgets.KeyCap(Label("cancel"), "mouse-right"))
            .Skinned(HudSkins.CancelArea).Size(184).At(Anchor.BottomRight, 44, 484).PopIn().Named("cancelSkill").Hidden();
        // The tag marks the area as the place that cancels a skill. The same area is handed to
        // each skill button's WithStick below, so it has to exist before the buttons are placed.
        cancelArea.Tag = SkillJoyStick.CancelTag;

        // The order of evaluation matters here: StickOf fills shootStick through its out parameter
        // before DipWhenHeld, later in the same chain, reads shootStick.Stick. Moving that call
        // ahead of StickOf would read a null stick.
        return Layers(
        [
            new Reticle(desktop),
            StickOf(Look.Secondary, "move", HudWidgets.KeyCap(Literal("W A S D")), shoots: false, out moveStick)
                .At(Anchor.BottomLeft, StickInset, StickInset).KeptClear(),
            StickOf(Look.Primary, "crosshair", HudWidgets.KeyCap(Label("spaceKey"), "mouse-left"), shoots: true, out shootStick)
                .Carrying(DipWhenHeld(shootStick.Stick)).At(Anchor.BottomRight, StickInset, StickInset).KeptClear(),
            reloadButton = IconButton("reload", Look.Quiet.Round, () => Hub.PressReloadBullet(), size: 96)
                .Holding(HudWidgets.KeyCap(Literal("R"))).KeptClear(),
            .. skillButtons.Select(button => button.WithStick(cancelArea).KeptClear()),
            shieldButton.Widget.Named("shield").KeptClear().Hidden(),
            cancelArea,
        ]).Carrying(desktop);
    }

    // Low on the screen, since the camera shows the killer in the middle.
    Widget RespawnPanel() =>
        relife = Column(gap: 8,
            Column(gap: 0,
                respawnCaption = Heading("respawnInTime"),
                spawnDelayText = Label(size: 120).Outlined().Colored(Theme.Orange).Height(132)),
            respawnOffer = Column(gap: 8,
                Button(Look.Positive, () => Hub.CallSpawnNow(),
                    Row(gap: 12, Label("respawnNow").Outlined(), Icon("gem", 48), respawnGemCost_txt = Literal("1").Outlined()))
                    .Named("respawnNow"),
                Row(gap: 8, Note("gemsOwned"), Icon("gem", 32), gem_txt = Label(size: Theme.SmallSize))))
        .Skinned(Skins.Window).MinWidth(440).Pad(40, 16).At(Anchor.Bottom, 0, 144).PopIn().Hidden();

    /// <summary>
    /// The list is built at once when called, which fills the dialog fields. The buttons' lambdas
    /// read those fields when pressed: leaveDialog is still null while the pause menu that opens it
    /// is being made. The two reconnect dialogs get neither a back key nor a close action here, so
    /// a lost match is answered with leave or retry. The loading screen comes last in the list,
    /// after the dialogs.
    /// </summary>
    IEnumerable<Widget?> Dialogs() =>
    [
        pauseMenu = Dialog(Label("matchMenu"), width: 640,
            Column(gap: 24,
                Note("matchGoesOn"),
                Button("play", "matchResume", Look.Primary, ClosePause).Stretch().Named("resume"),
                Button("gear", "settings", Look.Secondary, CreateSettingIngame).Stretch().Named("settings"),
                Button("exit", "leaveBattle", Look.Danger, () => leaveDialog.Active = true).Stretch().Named("leaveBattle")),
            onClose: ClosePause).OnBackKey().Hidden(),
        settingPanelUi.Widget.Hidden(),
        leaveDialog = Dialog(Label("confirmation"), width: 820,
            Column(gap: 32,
                Paragraph("exitBattlePopupContent"),
                Row(gap: 24,
                    Button("no", Look.Quiet, () => leaveDialog.Active = false),
                    Button("ok", Look.Danger, WalkOut).Named("confirmLeave")))).OnBackKey().Hidden(),
        notEnoughGem = Dialog(null, width: 720, EmptyNote("notEnoughGem", "gem"), () => notEnoughGem.Active = false)
            .OnBackKey().Hidden(),
        reconnect = Dialog(Label("matchLostTitle"), width: 820,
            Column(gap: 32,
                Icon("signal", 128),
                Paragraph("matchLostText"),
                Row(gap: 24, Button("leave", Look.Quiet, Quit), Button("retry", Look.Primary, Retry).Named("retry")))).Hidden(),
        reconnectTrans = Dialog(null, width: 820,
            Column(gap: 32, Spinner(), reconnectBar = Bar(Theme.Orange, height: 52))).Hidden(),
        loading_panel_obj = loadingScreen.Widget.Blocking().Hidden(),
    ];

    /// <summary>
    /// The clip "end" sets IgnoresPointer from its first step, so the controls stop taking input
    /// while they are still fading. No clip here turns either value back.
    /// </summary>
    Animator PlayingAnimator() => new(
        new Clip("rest"),
        new Clip("start", StartSeconds, PoseStartCall),
        new Clip("end", EndSeconds, progress => (UiPlaying.Alpha, UiPlaying.IgnoresPointer) = (1 - progress, true)));

    /// <summary>
    /// Poses the start call for a progress from 0 to 1 over 1.3 seconds. It lands in the first 0.15
    /// of that, about 0.2 seconds, shrinking from double size while it fades in: at 0.075 landing
    /// is 0.5 and the scale 1.5. It then stands still until 0.7 and fades out.
    /// </summary>
    void PoseStartCall(float progress)
    {
        const float LandedAt = 0.15f;
        const float FadesFrom = 0.7f;

        var landing = Maths.InverseLerp(0, LandedAt, progress);
        // At progress 1 the call switches itself off, so nothing else has to hide it.
        startCall.Active = progress < 1;
        // The bounds of the second InverseLerp are given backwards, so that it falls as progress
        // rises: 1 at 0.7, 0.5 at 0.85 and 0 at 1.
        startCall.Alpha = landing * Maths.InverseLerp(1, FadesFrom, progress);
        startCall.LocalScale = new Vector3(float.Lerp(2, 1, landing));
    }

    /// <summary>
    /// Serves both the pause button and the back key. It does nothing once the game is over or
    /// while the loading screen is up, since the menu has no use there. Opening the menu doesn't
    /// stop the match.
    /// </summary>
    void Pause()
    {
        if (!Hub.IsGameOver && !loading_panel_obj.Active)
            pauseMenu.Active = true;
    }

    /// <summary>
    /// The settings and the leave dialog are opened from the pause menu, so they close with it.
    /// FreezeArena calls this too: the dialogs' canvas covers a result screen, and one left open
    /// would hide the result.
    /// </summary>
    void ClosePause()
    {
        pauseMenu.Active = leaveDialog.Active = settingPanelUi.Active = false;
        CloseDiaLog();
    }
}
