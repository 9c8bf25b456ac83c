/*
 * Drives the trail frame by frame and counts its marks. LayFor repeats one distance and steps the
 * app once a frame, so 60 frames let the trail settle, while 3 or 4 catch it still changing.
 */
using Durnax.Game.Tutorial;

namespace Durnax.Tests.Game.Tutorial;

public sealed class ArrowTests : GameTest
{
    readonly TargetArrowTutorial trail;

    public ArrowTests() => trail = Stage.Add<TargetArrowTutorial>();

    [Theory]
    [InlineData(1.15f, 0)]
    [InlineData(1.25f, 1)]
    [InlineData(6.1f, 9)]
    [InlineData(15.6f, TargetArrowTutorial.MaxArrowPreload)]
    [InlineData(40, TargetArrowTutorial.MaxArrowPreload)]
    public void The_trail_holds_a_mark_for_each_stretch_but_the_last(float distance, int marks)
    {
        LayFor(distance, frames: 60);
        Assert.Equal(marks, trail.ShownMarks);
    }

    [Fact]
    public void A_trail_grows_and_shrinks_by_one_mark_a_frame_and_keeps_its_first()
    {
        LayFor(6.1f, frames: 4);
        Assert.Equal(4, trail.ShownMarks);

        LayFor(6.1f, frames: 60);
        // From its settled 9 marks the trail loses one in each of 3 frames, which leaves 6.
        LayFor(0, frames: 3);
        Assert.Equal(6, trail.ShownMarks);

        LayFor(0, frames: 60);
        Assert.Equal(1, trail.ShownMarks);
    }

    void LayFor(float distance, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            trail.UpdateRotateAndRange(Vector3.Zero, Vector3.Right * distance);
            app.Step();
        }
    }
}
