/*
 * Draws the controls and readouts of the training and passes skill presses on to the manager.
 * Layout fills the widget fields and skillPos, so the other methods need it to have run first. The
 * script then turns groups of widgets on and off through Offer and the Show methods, OnFrame reads
 * the skill keys, and OnLateFrame copies the state of the tank and the clock into the labels.
 * Health, ammunition, level and time belong to the manager and its localPlayer; nothing here
 * counts them.
 */
using Own = Durnax.Game.Tutorial.TutorialPlayerController;

namespace Durnax.Game.Tutorial;

/// <summary>The screen of the standalone training: controls, the tank's figures, the boss's words and the result.</summary>
public sealed class TrainingScreen(TutorialGameManager manager, ArenaPlan plan) : View
{
    const float Inset = 32;
    const float FlashSeconds = 0.1f;

    /// <summary>The skill of each slot. The last is the one of the lesson.</summary>
    static readonly IReadOnlyList<int> Skills = [SkillIds.Shield, SkillIds.Grapeshot, SkillIds.SuperRocket];

    public readonly TalkBubble bossNotify = new();
    public readonly HandPointer hand = new();

    public NewSimpleJoyStick controls { get; private set; } = null!;
    public Widget joysticks { get; private set; } = null!;
    public Widget btnInShoot { get; private set; } = null!;
    public Widget gameOver { get; private set; } = null!;

    /// <summary>
    /// Keyed by skill id, not by slot, and filled by SkillSlot. Looking up an id that is missing
    /// from Skills throws.
    /// </summary>
    readonly Dictionary<int, (Button Button, Dial Cooldown, Widget Selection)> skillPos = [];
    /// <summary>
    /// One icon for each round the tank can hold; OnLateFrame only changes how opaque they are.
    /// </summary>
    readonly Image[] bulletImgArray = [.. Enumerable.Range(0, Own.MostRounds).Select(_ => Icon("bullet", 48))];

    Widget panels = null!;
    Widget takeDamageObj = null!;
    Widget notifyObjectRobot = null!;
    Label notifyText = null!;
    Label timerMatch = null!;
    Label lvTank = null!;
    Label damageTxt = null!;
    Label reloadBulletTimeTxt = null!;
    ProgressBar imgExpTank = null!;
    Dial reloadClock = null!;
    Label respawnTime = null!;
    AmountLabel scoreTxt = null!;
    AmountLabel expTxt = null!;
    AmountLabel coinTxt = null!;
    AmountLabel gemTxt = null!;
    AmountLabel totalScoreTxt = null!;

    /// <summary>
    /// The skill buttons lie outside the panels layer, so each is switched by itself: panels brings
    /// out all of them, skill alone only the last slot's, which the lesson uses.
    /// </summary>
    public void Offer(bool stick, bool skill, bool panels)
    {
        (joysticks.Active, this.panels.Active) = (stick, panels);
        foreach (var (id, slot) in skillPos)
            slot.Button.Active = panels || (skill && id == Skills[^1]);
    }

    public void PointAtSkill() => hand.PointAt(skillPos[Skills[^1]].Button);

    public void ShowCooldown(int skill, float share) => skillPos[skill].Cooldown.Value = share;

    /// <summary>
    /// A null key hides the notice and leaves its old text. Without seconds the text would end in a
    /// space, which TrimEnd removes.
    /// </summary>
    public void ShowNotice(string? key, int? seconds = null)
    {
        notifyObjectRobot.Active = key is not null;
        if (key is not null)
            notifyText.Text = $"{LocalizationText.GetText(key)} {seconds}".TrimEnd();
    }

    /// <summary>
    /// Null hides the whole column, heading included. Zero still shows it, since only null means
    /// that no respawn is pending.
    /// </summary>
    public void ShowRespawn(float? seconds)
    {
        respawnTime.Container!.Active = seconds is not null;
        respawnTime.Text = $"{Maths.RoundToInt(seconds ?? 0)}";
    }

    public void ShowResult(int coins, int gems, long trophies)
    {
        scoreTxt.Value = expTxt.Value = 0;
        (coinTxt.Value, gemTxt.Value, totalScoreTxt.Value) = (coins, gems, trophies);
        // All three groups go, so no stick or skill button stays usable behind the result; a
        // hidden button also makes OnFrame ignore its key.
        Offer(stick: false, skill: false, panels: false);
        bossNotify.NonTalk();
        gameOver.Active = true;
    }

    public void TakeDamageEff() => Run(IETakeDamageEff());

    protected override Widget Layout() =>
        Layers(
            // The stick stays under the left hand and the skills under the right, as in a match.
            Layers(
                    takeDamageObj = Layers().Background(Theme.Red.WithAlpha(0.3f)).PassThrough().Hidden(),
                    panels = Panels().PassThrough().Hidden(),
                    joysticks = Stick().At(Anchor.BottomLeft, Inset, 2 * Inset).Hidden(),
                    Row(gap: 24, Skills.Select(SkillSlot)).At(Anchor.BottomRight, Inset, 2 * Inset),
                    btnInShoot = Toast(Icon("mouse-left"), Heading("tapToShoot")).At(Anchor.Top, 0, 64).Hidden(),
                    Column(gap: 0, Heading("respawnInTime"), respawnTime = Label(size: 120).Outlined()).At(Anchor.Center).Hidden(),
                    bossNotify.Widget.At(Anchor.Top, 0, 112),
                    hand)
                .LeftToRight(),
            gameOver = Dialog(Label("tutorialComplete"), width: 820,
                Column(gap: 32,
                    Row(gap: 48,
                        scoreTxt = Amount("trophy"), expTxt = Amount("exp"), coinTxt = Amount("coin"), gemTxt = Amount("gem")),
                    Row(gap: 16, Label("score"), totalScoreTxt = Amount("trophy")),
                    Button("ok", Look.Primary, manager.PressOK))).Hidden());

    /// <summary>
    /// A key counts only while its button is shown, so Offer governs keys and clicks alike and a
    /// lesson can't be passed with a skill not yet on offer.
    /// </summary>
    protected override void OnFrame()
    {
        foreach (var (slot, skill) in Skills.Index())
        {
            if (!Input.WasPressed(DesktopControls.KeyOf(slot)) || !skillPos[skill].Button.Active)
                continue;

            // A key leaves no click to be swallowed.
            Use(skill);
            manager.localPlayer.IgnoreNextShot(false);
        }
    }

    protected override void OnLateFrame()
    {
        var tank = manager.localPlayer;
        // The shield's frame is also lit while the shield holds, even when IDSkill names another
        // skill.
        foreach (var (skill, slot) in skillPos)
            slot.Selection.Active = tank.IDSkill == skill || (skill == SkillIds.Shield && tank.IsShielded);
        // The figures below can be seen only in the panels. The selection above comes before this
        // check because the lesson shows a skill button without them.
        if (!panels.Active)
            return;

        // Whole seconds, never below zero: a timer of 130.9 gives 130, split into 2 and 10, and
        // reads "02 : 10".
        var (minutes, seconds) = Math.DivRem(Math.Max(0, (int)manager.timer), 60);
        timerMatch.Text = $"{minutes:00} : {seconds:00}";
        // With three rounds left, icons 0 to 2 are opaque and the rest stay faint.
        foreach (var (index, round) in bulletImgArray.Index())
            round.Alpha = index < tank.currentBulletCount ? 1 : 0.15f;
        (reloadClock.Alpha, reloadClock.Value) = (tank.currentBulletCount < Own.MostRounds ? 1 : 0, tank.ReloadShare);
        ShowLevel(tank);
    }

    /// <summary>
    /// The wait keeps the red layer up for a tenth of a second; without it the layer would be
    /// switched on and off in one go and never be seen.
    /// </summary>
    IEnumerator<Wait> IETakeDamageEff()
    {
        takeDamageObj.Active = true;
        yield return Wait.Seconds(FlashSeconds);
        takeDamageObj.Active = false;
    }

    /// <summary>
    /// Shared by clicks and keys. The lesson's skill has an entry of its own in the manager, so a
    /// change to the order of Skills also changes which skill goes there.
    /// </summary>
    void Use(int skill)
    {
        if (skill == Skills[^1])
            manager.UseSkill1();
        else
            manager.UseSkill(skill);
    }

    /// <summary>
    /// my_LV counts from zero and indexes Levels, while the player sees it from one: index 0 reads
    /// "1". The top and robot levels have no next level to fill towards, so their bar is full and
    /// carries a caption. Elsewhere 30 of 120 experience gives 0.25, and the cast to float keeps
    /// the division from rounding down to zero.
    /// </summary>
    void ShowLevel(Own tank)
    {
        var figures = Own.Levels[tank.my_LV];
        lvTank.Text = $"{tank.my_LV + 1}";
        damageTxt.Text = $"{figures.damageForLV}";
        reloadBulletTimeTxt.Text = Measures.Seconds(figures.reloadBulletForLV);
        (imgExpTank.Value, imgExpTank.Caption.Text) = tank.my_LV switch
        {
            Own.TopLevel => (1, LocalizationText.GetText("trainingTopLevel")),
            Own.RobotLevel => (1, LocalizationText.GetText("trainingRobotLevel")),
            _ => ((float)tank.EXP / figures.EXPForLV, $"{tank.EXP}/{figures.EXPForLV}"),
        };
    }

    /// <summary>
    /// Assigns the labels, bar and dial that OnLateFrame writes to; a readout added here needs its
    /// update there.
    /// </summary>
    Widget Panels() =>
        Layers(
            new MiniMap().Do(map => map.Show(plan)).At(Anchor.TopLeft, Inset, Inset),
            Column(gap: 8,
                Toast(timerMatch = Title()),
                notifyObjectRobot = Toast(Icon("stone", 48), notifyText = Label()).Hidden()).At(Anchor.Top, 0, 16),
            Column(gap: 8,
                Row(NumberPlate(lvTank = Label()), imgExpTank = Bar(Theme.Blue).Width(280)),
                Row(gap: 8, Icon("damage", 40), damageTxt = Label(),
                    Space(16), Icon("reload", 40), reloadBulletTimeTxt = Label()))
                .Skinned(Skins.Glass).Pad(16).At(Anchor.TopRight, Inset, Inset),
            Toast(Row(gap: 0, bulletImgArray), reloadClock = RingDial(Theme.Orange, 48)).At(Anchor.Bottom, 0, Inset));

    /// <summary>
    /// The ring and knob are handed to the joystick as well as laid out, so what is drawn is what
    /// it moves. The knob lets touches through to what lies beneath it.
    /// </summary>
    Widget Stick()
    {
        var (ring, knob) = (Layers().Skinned(HudSkins.StickBase), HudWidgets.Knob(Look.Secondary, 96, "move").PassThrough());
        controls = new NewSimpleJoyStick { bgImage = ring, joystickKnobImage = knob, joystickStaysInFixedPosition = true };
        return Layers(ring.Holding(knob), HudWidgets.KeyCap(Literal("W A S D"))).Size(200).Carrying(controls);
    }

    /// <summary>
    /// Select supplies the slot as the index from zero, so the key cap and the name add one. The
    /// button starts hidden until Offer shows it.
    /// </summary>
    Widget SkillSlot(int skill, int slot)
    {
        var (cooldown, selection) = (Cooldown(), Layers().Skinned(HudSkins.Selection).Cover(-8).Hidden());
        var button = Clickable(
                selection,
                Illustration(ConfigGame.Current.skillInformations[skill].skillImageCircleActive).Rounded(),
                cooldown.Do(dial => dial.Value = 0),
                HudWidgets.KeyCap(Literal($"{slot + 1}")))
            .Size(CooldownButton.Diameter).Named($"skill{slot + 1}").OnClick(() => Use(skill)).Hidden();
        skillPos[skill] = (button, cooldown, selection);
        return button;
    }
}
