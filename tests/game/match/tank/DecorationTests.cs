/*
 * Covers small match decorations: how a drop roll picks its outcome, how high a throw arcs, how
 * grass recovers, and which objects switch on or off after a time.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Physics;
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Game.Match.Tank;

public sealed class DecorationTests : GameTest
{
    /// <summary>
    /// The rates end at 50, 60, 70, 80 and 90, and each end belongs to its own slot: 50 still gives
    /// the first, 51 the second, and 91 lies past them all and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(90, 4)]
    [InlineData(91, null)]
    public void A_roll_falls_into_the_rates_laid_end_to_end(int roll, int? outcome) =>
        Assert.Equal(outcome, BonusDrops.Outcome(roll, [50, 10, 10, 10, 10]));

    /// <summary>
    /// The throw spans 10 units (6 and 8 at a right angle), so its midpoint (3, 0, 4) is raised by
    /// 10.
    /// </summary>
    [Fact]
    public void A_throws_rule_of_thumb_lifts_by_the_distance() =>
        Assert.Equal(0, Vector3.Distance(new(3, 10, 4), TankBase.GetMiddlePos(Vector3.Zero, new(6, 0, 8))), tolerance: 0.001f);

    [Fact]
    public void Grass_is_pressed_down_by_a_bullet_and_grows_back()
    {
        var blades = new SceneObject().With(new MeshRenderer());
        var grass = new GrassReliveObj { TimeToRelive = 2, IsInteractWithBullet = true };
        Stage.Add(new SceneObject().With(blades).With(new CircleCollider { IsTrigger = true }, grass));
        Stage.Add(new SceneObject { Tag = TagLayerManager.BulletTag }
            .With(new Body { Velocity = Vector3.Right }, new CircleCollider()));

        // The blades are still down after 110 frames and must be at full size by frame 170.
        app.Step(110);
        Assert.Equal(0.3f, blades.LocalScale.Y);

        app.Step(60);
        Assert.Equal(Vector3.One, blades.LocalScale);
        Assert.False(grass.wasDestroyed);
    }

    [Fact]
    public void Timed_switches_act_when_their_time_is_up()
    {
        var late = Stage.Add(new SceneObject { Active = false });
        var brief = Stage.Add(new SceneObject { Active = false });
        var coin = new Template("coin", () => new SceneObject());
        Stage.Add(new MoveTargetExp(late));
        Stage.Add(new CollectBonusOnMap(brief)).CallActive(0);
        Stage.Add(new AniFlyItem(coin)).CreateItem();
        var hint = Stage.Add<ShieldHider>();

        app.Step(50);
        // Two readings bracket the timers: after 50 frames only the late object is off, and by
        // frame 310 all four have changed over.
        Assert.Equal((false, true, true, true), (late.Active, brief.Active, Stage.Find("coin") is not null, hint.Active));

        app.Step(260);
        Assert.Equal((true, false, false, false), (late.Active, brief.Active, Stage.Find("coin") is not null, hint.Active));
    }
}
