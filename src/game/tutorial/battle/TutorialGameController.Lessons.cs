/*
 * Runs the lessons of the first battle as coroutines: three circles to drive to, a target for the
 * gun, three more for the grapeshot and the bomb, then the closing lines. Steps 3 to 9 open with
 * Praise for the task before, and each task starts through Begin, which sets the shared step and
 * offered controls. The steps need their numeric order: smartBotList grows from one target to
 * four, AreTargetsDown judges the whole list, and step 8 adds its control to those of step 6.
 */
using Durnax.Rules;

using Brain = Durnax.Game.Match.Tank.SmartBot.Brain;

namespace Durnax.Game.Tutorial;

public sealed partial class TutorialGameController
{
    public const float CircleRadius = 0.6f;

    /// <summary>From the start of the scene to the first line.</summary>
    const float WelcomeSeconds = 4.7f;

    /// <summary>From a task done to the next line, and from that line to its task.</summary>
    const float BreathSeconds = 1;
    const float ReadingSeconds = 0.5f;

    const float HeldSpeed = 0.001f;
    const float ParkingSeconds = 0.6f;
    const float SkillCooldown = 10;
    const byte OwnTeam = 0;
    const byte EnemyTeam = 1;
    const int BotNumbers = 100;

    static readonly Vector3 BackstopPlace = new(-0.3f, 0, -2.7f);

    /// <summary>
    /// DriveTo takes the index in this list, not the step number: index 1 is step 3.
    /// </summary>
    static readonly IReadOnlyList<(int Step, string Line, Vector3 Place)> Circles =
    [
        (1, "tutorialIntro1", new(-5.74f, 0, 0.73f)),
        (3, "tutorialIntro3", new(-3.65f, 0, -0.53f)),
        (4, "tutorialIntro4", new(-2.84f, 0, -2.074f)),
    ];

    static readonly Dummy GunTarget = new(TankIds.SkullKing, new(-1.36f, 0, -2.570859f), Yaw: -113.62f, Health: 400);

    static readonly IReadOnlyList<Dummy> SkillTargets =
    [
        new(TankIds.BadDoctor, new(-2.123335f, 0, -2.664f), Yaw: -89.7f, Health: 350),
        new(TankIds.Nanos, new(-4.89f, 0, -2.64f), Yaw: 59.3f, Health: 350),
        new(TankIds.Silverback, new(-1.6f, 0, -2.34f), Yaw: -64.16f, Health: 350),
    ];

    /// <summary>The skills that the player starts out with after this battle.</summary>
    static readonly IReadOnlyList<int> FirstLoadout = [SkillIds.Shield, SkillIds.Grapeshot, SkillIds.TimerBomb];

    /// <summary>The practice targets, in the order in which they came.</summary>
    public readonly List<SmartBot> smartBotList = [];

    /// <summary>
    /// True for an empty list as well, so a step may ask only after SetUp has added its targets.
    /// Those shot in earlier steps stay in the list and count as down.
    /// </summary>
    bool AreTargetsDown => smartBotList.TrueForAll(bot => bot.health <= 0);

    /// <summary>
    /// Throws both when there is no bot controller and when it returns no bot, since the lessons
    /// could not go on without a target. Two bots may draw the same number.
    /// </summary>
    static SmartBot CreateEnemy(string tankId, Brain brain, Vector3 place) =>
        BotController.instant?.CreateSmartbotByBrain(tankId, brain, place, EnemyTeam, $"BOT{Rng.Range(0, BotNumbers)}")
        ?? throw new InvalidOperationException($"The tutorial could not create its bot {tankId}.");

    static void ShowIdentity(SmartBot bot, bool shown) =>
        bot.myHud_cs.label.Active = bot.myHud_cs.tank_lv.Container!.Active = shown;

    static SkillButton Grapeshot => Ui.skillButtons[0];

    static SkillButton Bomb => Ui.skillButtons[1];

    /// <summary>The welcome, and the first circle.</summary>
    IEnumerator<Wait> IEStep1()
    {
        // Taken before the wait for the tank, so that a slow start shortens the welcome and not
        // the schedule: a tank that is ready after 3 seconds leaves 1.7 of the 4.7 for it.
        var firstLineAt = Time.Now + WelcomeSeconds;
        yield return Wait.Until(() => Hub.localPlayer is { isStarted: true });

        Tank.Rename(ApplicationUser.Current.ShownName);
        lastPoint = Tank.Position;
        hints.welcome.Active = true;
        yield return Wait.Until(() => Time.Now >= firstLineAt);

        hints.welcome.Active = false;
        yield return Wait.For(DriveTo(circle: 0));
    }

    /// <summary>The second circle.</summary>
    IEnumerator<Wait> IEStep3()
    {
        yield return Wait.For(Praise());
        Funnel.Report(1.1f, "2_First Circle", "First_circle");
        yield return Wait.For(DriveTo(circle: 1));
    }

    /// <summary>The third circle, where the tank stays for the other lessons.</summary>
    IEnumerator<Wait> IEStep4()
    {
        yield return Wait.For(Praise());
        Funnel.Report(1.3f, "3_Second Circle", "Second_circle");
        yield return Wait.For(DriveTo(circle: 2));

        // From the circle's far rim the tank would stand inside a target.
        Tank.Object.MoveTo(selectTarget.Position, ParkingSeconds);
        arrow.DisableArrowTutorial();
    }

    /// <summary>The gun.</summary>
    IEnumerator<Wait> IEStep5()
    {
        yield return Wait.For(Praise());
        objTuto.ShowObjTutorialCollider();
        Funnel.Report("4_Third Circle", "Third_circle");
        yield return Wait.For(Begin(5, "tapToShoot", Controls.Shoot, Ui.shootStick.Area));
        yield return Wait.For(SetUp([GunTarget]));
        yield return Wait.Until(() => AreTargetsDown);
    }

    /// <summary>The grapeshot. One of its charges is enough to go on.</summary>
    IEnumerator<Wait> IEStep6()
    {
        objTuto.HideObjTutorialCollider();
        yield return Wait.For(Praise());
        Funnel.Report(1.5f, "5_Kill First Enemy", "Kill_first_enemy");

        Grapeshot.SetCooldown(SkillCooldown);
        // Read before Begin offers the skill, so that a charge fired while the targets are still
        // being set up counts too.
        var charges = Grapeshot.BulletNum;
        yield return Wait.For(Begin(6, "tutorialIntro6", Controls.Shoot | Controls.FirstSkill, Grapeshot));
        objTuto.ShowObjTutorialPanel();
        yield return Wait.For(SetUp(SkillTargets));
        yield return Wait.Until(() => Grapeshot.BulletNum < charges || !Grapeshot.isAvailable);
    }

    /// <summary>The bomb, if any target is left for it.</summary>
    IEnumerator<Wait> IEStep8()
    {
        yield return Wait.For(Praise());
        Funnel.Report(1.7f, "7_Kill Second Enemy", "Kill_second_enemy");
        // The grapeshot may have felled all three, and then the bomb would have nothing to hit.
        if (AreTargetsDown)
            yield break;

        Bomb.SetCooldown(SkillCooldown);
        // Keeps the gun and the grapeshot from step 6 on offer beside the bomb.
        yield return Wait.For(Begin(8, "tutorialIntro8", offered | Controls.SecondSkill, Bomb));
        // The first wait only decides when the panel goes. An active skill ends it, but the second
        // wait holds on until the bomb is used up or no target is left.
        yield return Wait.Until(() => AreTargetsDown || Tank.isActiveSkill || !Bomb.isAvailable);
        objTuto.HideObjTutorialPanel();
        yield return Wait.Until(() => AreTargetsDown || !Bomb.isAvailable);

        // The bomb may not reach them all.
        hints.hand.PointAt(Ui.shootStick.Area);
        yield return Wait.Until(() => AreTargetsDown);
    }

    /// <summary>The end of the lessons.</summary>
    IEnumerator<Wait> IEStep9()
    {
        objTuto.HideObjTutorialPanel();
        yield return Wait.For(Praise());
        Funnel.Report(1.8f, "8_Pick Bomb", "Pick_bomb");
        // Zip pairs slots and skills by position and stops at the shorter of the two.
        foreach (var (key, skill) in SkillDropZone.SlotKeys.Zip(FirstLoadout))
            Prefs.SetInt(key, skill);

        hints.YokosoTransf.Say("tutorialIntro9");
        yield return Wait.Seconds(ReadingSeconds);
        step = 9;
    }

    IEnumerator<Wait> IEStep10()
    {
        // Clicks are not looked at during this half second, but a finger still down at its end
        // leads on at once.
        yield return Wait.Seconds(ReadingSeconds);
        (step, hints.YokosoTransf.AwaitsTap) = (10, true);
        yield return Wait.Until(() => IsTapped);
    }

    IEnumerator<Wait> DriveTo(int circle)
    {
        var (number, line, place) = Circles[circle];
        yield return Wait.For(Begin(number, line, Controls.Move, Ui.moveStick.Area));
        Tank.Release();
        (selectTarget.LocalPosition, selectTarget.Active) = (place, true);
        // Checked before the first frame is waited for, so a tank that already stands in the
        // circle passes at once and adds nothing to the counters.
        while (Vector3.Distance(Tank.Position, place) >= CircleRadius)
        {
            yield return Wait.Frame;
            // The ref picks the field itself, so the count lands in this circle's own total; index
            // 2 falls through to the third.
            CountDistanceMove(ref circle == 0 ? ref Analytics.tutDistanceMove1
                : ref circle == 1 ? ref Analytics.tutDistanceMove2 : ref Analytics.tutDistanceMove3);
            CountTimeMove(ref circle == 0 ? ref Analytics.tutTimeMove1
                : ref circle == 1 ? ref Analytics.tutTimeMove2 : ref Analytics.tutTimeMove3);
        }

        Tank.Hold(HeldSpeed);
        selectTarget.Active = false;
        Object.AddChild("reached", place).With(PickupModels.Flash(Theme.Green, scale: 1.5f)).Destroy(BreathSeconds);
    }

    /// <summary>Says what to do, then offers the controls for it and points at the one that matters.</summary>
    IEnumerator<Wait> Begin(int number, string line, Controls controls, Widget control)
    {
        // The line comes first and the controls half a second later; until then those of the step
        // before remain on offer.
        hints.YokosoTransf.Say(line);
        yield return Wait.Seconds(ReadingSeconds);
        (step, offered) = (number, controls);
        hints.hand.PointAt(control);
    }

    IEnumerator<Wait> Praise()
    {
        hints.YokosoTransf.NonTalk();
        hints.hand.Hide();
        Sfx.Reward.Play();
        lastTimeTravelled = Time.Now;
        yield return Wait.Seconds(BreathSeconds);
    }

    /// <summary>Brings in tanks that stand still, raise no shield and stay dead.</summary>
    IEnumerator<Wait> SetUp(IReadOnlyList<Dummy> targets)
    {
        // ToList makes each bot once. The lazy query would create new ones each time it is run
        // through below.
        var bots = targets.Select(target => CreateEnemy(target.TankId, Brain.None, target.Place)).ToList();
        // The order matters later: step 11 pairs this list with Seats by position, so the gun's
        // target takes the first seat and the skill targets the next three.
        smartBotList.AddRange(bots);
        yield return Wait.Until(() => bots.TrueForAll(bot => bot.isStarted));

        Sfx.Spawn.Play();
        foreach (var (bot, target) in bots.Zip(targets))
        {
            (bot.Position, bot.Object.Yaw, bot.Enabled) = (target.Place, target.Yaw, false);
            bot.SetShieldLock(true);
            ShowIdentity(bot, false);
            bot.replica.Call(bot.SetHealth, target.Health);
        }
    }

    sealed record Dummy(string TankId, Vector3 Place, float Yaw, short Health);
}
