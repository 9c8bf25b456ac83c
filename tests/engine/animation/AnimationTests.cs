/*
 * Runs tweens and an animator on staged objects, stepping the app by hand so that the seconds
 * stepped decide each expected position, state and callback count.
 */
using Durnax.Engine.Animation;

namespace Durnax.Tests.Engine.Animation;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_then_is_and_lands_exactly()
    {
        var mover = Stage.Add(new SceneObject());
        var arrivals = 0;
        mover.MoveTo(new Vector3(20, 0, 0), 1).Eased(Ease.Linear).Delayed(1).Then(() => arrivals++);
        mover.Position = new Vector3(10, 0, 0);

        app.StepSeconds(1.5f);
        // The wait ends at 1 s with the object at 10, so half a second of the linear move gives 10
        // + 10 / 2 = 15.
        Assert.Equal(15, mover.Position.X, 0.01f);
        app.StepSeconds(1);
        Assert.Equal((20, 1), (mover.Position.X, arrivals));
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_never_completes()
    {
        var doomed = Stage.Add(new SceneObject());
        // A completion would fail the test from inside the callback.
        var tween = doomed.ScaleTo(2, 1).Then(() => Assert.Fail("completed"));
        doomed.Destroy();
        app.StepSeconds(2);
        Assert.False(tween.IsRunning);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(500)]
    public void Animation_events_fire_once_at_any_speed_and_reactivation_starts_over(float speed)
    {
        var fired = new List<string>();
        var open =
            new Clip("open", 0.5f) { Next = "shown", Events = [(0, () => fired.Add("begin")), (1, () => fired.Add("end"))] };
        // At speed 500 the half-second clip lasts 1 ms, less than a frame, yet both events must
        // still fire in order.
        var animator = Stage.Add(new Animator(new Clip("closed"), open, new Clip("shown")) { Speed = speed });

        animator.Trigger("open");
        app.StepSeconds(2);
        Assert.Equal(["begin", "end"], fired);
        Assert.Equal("shown", animator.State);

        animator.Active = false;
        animator.Active = true;
        Assert.Equal("closed", animator.State);
    }
}
