/*
 * Drives HUD parts, the floating stick, model dragging and button controls through simulated input
 * and time, and checks what a player would see. The tests put a part on Stage, advance the game
 * with app.Step or app.StepSeconds, and then read texts, images or positions. Order matters: what
 * is set through Input is checked after the steps that follow it.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Physics;
using Durnax.Engine.Ui;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Match.Hud.Controls;
using Durnax.Game.Match.Tank;
using Durnax.Game.Menu;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Hud;

public sealed class HudPartTests : GameTest
{
    /// <summary>
    /// Reads the screen again at each use, so the same expression gives new texts after a step.
    /// </summary>
    static IEnumerable<string> Texts => Inspector.Texts().Select(seen => seen.Text);

    [Theory]
    [InlineData("EN", "0.60")]
    [InlineData("RU", "0,60")]
    public void A_reloading_button_counts_whole_seconds_and_then_hundredths(string language, string hundredths)
    {
        LocalizationText.SetLanguage(language);
        var button = new SkillButtonRight { unactive_Spr = "lock" };
        button.SetCooldown(5);
        button.RefillShots(3);
        Stage.Add(Canvas(button));
        button.CallReload();

        app.StepSeconds(0.4f);
        Assert.Contains("5", Texts);
        Assert.Contains(button.Object.Tree().OfType<Image>(), image => image.Picture.Name == "lock");
        app.Step(239);
        Assert.Contains(hundredths, Texts);
        // These 0.7 seconds outlast the 0.60 still shown, so the cooldown ends and the text turns
        // from the clock to the count of shots, 3.
        app.StepSeconds(0.7f);
        Assert.Equal((true, false, "3"), (button.isAvailable, button.IsCountingDown, button.CountText));
    }

    [Fact]
    public void The_floating_stick_follows_a_finger_that_leaves_it_and_returns_on_release()
    {
        var (knob, background) = (Layers().Size(40), Layers().Size(200).At(Anchor.Center));
        var stick = new NewSimpleJoyStick { bgImage = background, joystickKnobImage = knob };
        Stage.Add(Canvas(background.Holding(knob).Carrying(stick)));
        var home = background.ScreenRect;

        // A quarter of the width is half of the radius, hence -0.5.
        Input.BeginTouch(1, home.Center - new Vector2(home.Width / 4, 0));
        app.Step();
        Assert.Equal(-0.5f, stick.position.X, 0.01f);
        // Past the rim the stick's value stops at 1 and the background moves after the finger
        // instead.
        Input.MoveTouch(1, home.Center + new Vector2(0, 200));
        app.Step();
        Assert.Equal(1, stick.position.Y, 0.01f);
        Assert.True(background.ScreenPosition.Y > home.Center.Y + 100);

        Input.EndTouch(1);
        app.Step();
        Assert.Equal((Vector2.Zero, home), (stick.position, background.ScreenRect));
    }

    [Fact]
    public void Dragging_one_model_turns_all_of_them_and_a_billboard_keeps_facing_the_camera()
    {
        var camera = Stage.Add(FollowTarget.Rig());
        var dragged = Stage.Add(new SceneObject().With(new CircleCollider { Radius = 1 }, new DragToLook()));
        var other = Stage.Add(new SceneObject().With(new DragToLook()));
        var sign = other.AddChild(new SceneObject().With(new UIBillboard()));
        // The press must land on the collider of the first model, at the origin; the other model
        // has no collider and must turn all the same.
        var middle = Camera.Main!.WorldToScreen(Vector3.Zero);
        Input.MoveMouse(middle);
        Input.Press(Key.MouseLeft);
        Input.MoveMouse(middle + new Vector2(10, 0));
        app.Step(3);

        // Ten pixels give four degrees, and DeltaAngle makes a yaw of 356 compare as -4.
        Assert.All([dragged, other], model => Assert.Equal(-4, Maths.DeltaAngle(0, model.Yaw), 0.01f));
        Assert.InRange(Vector3.Angle(camera.Forward, sign.Forward), 0, 0.1f);
    }

    [Fact]
    public void Gains_float_up_half_a_second_apart_and_notices_drift_and_go()
    {
        var (gains, notices) = (new TextFlyEffectManager(), new TextController());
        Stage.Add(Canvas(gains, notices));
        gains.CreateTextFlyEff(12345, "Coin");
        gains.CreateTextFlyEff(7, "Gem");
        app.Step();
        Assert.Empty(Texts);

        // Gains wait for this call and then rise in turn: at 0.3 seconds the first is up, at 1.2
        // it has gone and the second is up, and at 2.2 both are gone.
        gains.ShowAllTextFlyEffect();
        notices.CreateTextNotify(900, 900, 0, TextController.GetLocalizationText(" noChest "));
        app.StepSeconds(0.3f);
        Assert.Equal(["12,345", "No chest this time"], Texts);
        app.StepSeconds(0.9f);
        Assert.Equal(["7", "No chest this time"], Texts);
        app.StepSeconds(1);
        Assert.Empty(Texts);
    }

    [Fact]
    public void The_pips_show_their_clock_from_the_first_shot_until_the_last_pip_is_back()
    {
        var pips = new BulletUI();
        Stage.Add(Canvas(pips));
        pips.Shoot(8);
        pips.Shoot(7);
        // With seven pips back the clock still shows; the eighth hides it.
        pips.EnableBulletPos(7);
        Assert.Equal((7, true), (pips.bullet.Count(pip => pip.Active), pips.Clock.Active));
        pips.EnableBulletPos(8);
        Assert.False(pips.Clock.Active);
    }

    [Fact]
    public void A_button_control_replaces_the_handlers_that_were_added_before()
    {
        var heard = new List<string>();
        var button = new Button().Carrying(new Reporter(heard));
        // Added before the step, so that the control has a handler to replace; both write to the
        // same list, which tells which of them ran.
        button.Clicked.Add(() => heard.Add("earlier"));
        Stage.Add(Canvas(button));
        app.Step();
        button.Click();
        Assert.Equal(["own"], heard);
    }

    sealed class Reporter(List<string> heard) : ButtonControl
    {
        public override void SetAction() => heard.Add("own");
    }
}
