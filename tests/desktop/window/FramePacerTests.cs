/*
 * Checks that elapsed time becomes 60 frames a second at several refresh rates, with fractions of
 * a frame carried between calls.
 */
using Durnax.Desktop.Window;

namespace Durnax.Tests.Desktop.Window;

public class FramePacerTests
{
    readonly FramePacer pacer = new();

    [Theory]
    [InlineData(7)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(1000)]
    public void Ten_seconds_are_six_hundred_frames_on_any_display(int hertz) =>
        Assert.InRange(Enumerable.Range(0, hertz * 10).Sum(_ => pacer.FramesFor(TimeSpan.FromSeconds(1.0 / hertz))), 599, 600);

    /// <summary>
    /// The steps alternate between about 14.7 and 18.7 ms, and even the short one must give a
    /// frame.
    /// </summary>
    [Fact]
    public void A_jittery_display_at_our_rate_gets_one_frame_each_time() => Assert.All(
        Enumerable.Range(0, 100),
        i => Assert.Equal(1, pacer.FramesFor(TimeSpan.FromSeconds(1.0 / 60 + (i % 2 == 0 ? -0.002 : 0.002)))));

    [Fact]
    public void A_long_stall_is_not_caught_up_with()
    {
        Assert.InRange(pacer.FramesFor(TimeSpan.FromMinutes(1)), 1, 30);
        // Of the minute's 3600 frames, none may still be owed here.
        Assert.Equal(0, pacer.FramesFor(TimeSpan.Zero));
    }
}
