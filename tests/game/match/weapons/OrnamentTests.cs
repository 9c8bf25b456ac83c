/*
 * Puts small visual components on a stage, steps the clock and checks the pose, lifetime or count
 * they leave behind. Each case builds its own objects, since the components act by themselves once
 * staged. Puff is the one template shared, as something to spawn and then look for by name. Speeds
 * given as a multiple of Clock.FramesPerSecond make the figure the change per frame.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Animation;
using Durnax.Engine.Drawing;
using Durnax.Game.Art.Effects;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Game.Match.Weapons;

public sealed class OrnamentTests : GameTest
{
    const float Slack = 0.02f;

    static readonly Template Puff = new("puff", () => new SceneObject());

    [Fact]
    public void A_mesh_scrolls_its_texture_and_draws_over_other_effects()
    {
        var mesh = new MeshRenderer();
        Stage.Add(new SceneObject().With(mesh, new AnimateUV(), new ChangeOrderLayer()));
        app.StepSeconds(1);

        Assert.Equal(0.5f, mesh.TextureOffset.Y, Slack);
        Assert.Equal(5, mesh.Order);
    }

    [Fact]
    public void Children_keep_their_bearing_under_a_turned_parent()
    {
        var upright = new SceneObject();
        var leaning = new SceneObject().With(new RotateModel(angleChange: 20));
        var parent = Stage.Add(new SceneObject().With(upright, leaning).With(new LockRotate(upright)));
        app.Step();
        // Taken after a first step, so that the 20 degree lean is already in place before the
        // parent turns.
        var lean = leaning.Up;

        parent.Yaw = 90;
        app.Step();
        Assert.Equal(0, Vector3.Distance(Vector3.Forward, upright.Forward), Slack);
        // An up vector tilted by 20 degrees keeps cos 20, about 0.94, of its height, whichever way
        // the parent faces.
        Assert.Equal(MathF.Cos(20 * Maths.ToRadians), lean.Y, Slack);
        Assert.Equal(0, Vector3.Distance(lean, leaning.Up), Slack);
    }

    [Fact]
    public void A_turn_starts_again_from_zero_and_a_turntable_spins_by_itself()
    {
        var wheel = Stage.Add(new RotationObject { speed = 100 * Clock.FramesPerSecond });
        var table = Stage.Add(new SpinningDisc(speed: 10 * Clock.FramesPerSecond, radius: 1));
        app.Step(5);

        // Five frames at 100 degrees would add up to 500. The wheel stands at 100 because each
        // frame turns it from zero, while the table adds 10 a frame and reaches 50.
        Assert.Equal(100, wheel.Object.Yaw, Slack);
        Assert.Equal(50, table.Object.Yaw, Slack);
    }

    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(3, 0)]
    public void Only_a_drag_that_begins_on_a_turntable_turns_them_all_and_only_until_it_ends(float pressedAt, float yaw)
    {
        var camera = Stage.Add<Camera>();
        (camera.Object.Position, camera.Object.LocalRotation) = (Vector3.Up * 10, Quaternion.Euler(90, 0, 0));
        // Both tables have radius 1, at X = 0 and X = -5. A press at 0.5 lands on the first and
        // still turns both; a press at 3 lands on neither.
        SpinningDisc[] tables = [Stage.Add(new SpinningDisc(speed: 0, radius: 1)), Stage.Add(new SpinningDisc(speed: 0, radius: 1))];
        tables[1].Object.Position = Vector3.Right * -5;
        var start = camera.WorldToScreen(Vector3.Right * pressedAt);

        MoveTo(start);
        Input.Press(Key.MouseLeft);
        app.Step();
        MoveTo(start - new Vector2(15, 5));
        Input.Release(Key.MouseLeft);
        app.Step();
        // The button is up by now, so moving back must leave the tables at the yaw the drag gave
        // them.
        MoveTo(start);
        Assert.All(tables, table => Assert.Equal(yaw, table.Object.Yaw, Slack));

        void MoveTo(Vector2 pixel)
        {
            Input.MoveMouse(pixel);
            app.Step();
        }
    }

    [Fact]
    public void Companions_come_and_go_with_their_object()
    {
        var (shown, hidden) = (Stage.Add(new SceneObject { Active = false }), Stage.Add(new SceneObject()));
        var host = Stage.Add(new SceneObject().With(new TemplateCarrier(Puff), new AnotherObjController(shown, hidden)));
        // The host was built without children, so its first one is the copy made by the carrier.
        var companion = host.Child(0);
        Assert.Equal((true, false), (shown.Active, hidden.Active));

        host.Active = false;
        app.Step();
        Assert.Equal((false, true, false), (shown.Active, hidden.Active, companion.Exists()));
    }

    [Fact]
    public void Puffs_are_left_behind_at_intervals_until_their_maker_is_switched_off()
    {
        var maker = Stage.Add(new CopyTrail(Puff, liveTime: 0.5f));
        app.StepSeconds(1.2f);
        Assert.NotNull(Stage.Find("puff"));

        // Puffs live half a second, so a second after the maker stops the last one is gone too.
        maker.Active = false;
        app.StepSeconds(1);
        Assert.Null(Stage.Find("puff"));
    }

    [Fact]
    public void A_flare_dies_with_its_light_and_an_animation_can_stop_itself()
    {
        var flare = Stage.Add(new SceneObject().With(new PointLight(), new FlareLight()));
        var progress = 0f;
        var stopper = new TurnOffAnimator();
        var animator = new Animator(new Clip("run", 1, share => progress = share));
        Stage.Add(new SceneObject().With(animator, stopper));
        animator.Play("run");
        app.Step(20);
        Assert.True(flare.Exists());

        stopper.StopForGood();
        app.Step(10);
        Assert.False(flare.Exists());
        // The clip lasts one second and was stopped after 20 frames. Had it run through the 10
        // frames since, its share would be half as large again and out of this range.
        Assert.InRange(progress, 0.3f, 0.36f);
    }

    [Fact]
    public void Only_falling_rocks_wear_scenery_down()
    {
        var scenery = Stage.Add<ExplodeSceneObject>();
        foreach (var tag in new[] { "exRock", "Player" })
        {
            var rock = new Bullet { bulletModel = new() };
            Arrange.Set(rock, nameof(rock.damage), (short)300);
            Arrange.Set(rock, nameof(rock.owner), new SceneObject { Tag = tag });
            scenery.TakeRockDamage(rock);
        }

        // Each rock carries 300, and only the one whose owner is tagged exRock counts; had both
        // done so, 400 would be left.
        Assert.Equal(700, scenery.rHp);

        scenery.Shatter();
        app.Step();
        Assert.False(scenery.Exists());
    }
}
