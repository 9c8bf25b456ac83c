/*
 * Captures a bare app's frame at 64 by 36, unlike its 320 by 180 screen, and checks the size in
 * raw and in encoded form.
 */
using Durnax.Desktop.Drawing;
using Durnax.Engine.Drawing;
using Durnax.Tests.Desktop.Window;
using SkiaSharp;

namespace Durnax.Tests.Desktop.Drawing;

[Collection(InProcessWindow.Name)]
public sealed class FrameCaptureTests
{
    static readonly Vector2 Screen = new(320, 180);

    [LinuxFact]
    public void A_frame_taken_at_another_size_has_that_size_in_each_format()
    {
        using var window = new HiddenWindow(Screen);
        var (app, frames) = (window.App, window.Frames);

        // Raw RGB is checked by its length alone: 64 * 36 * 3 = 6912 bytes, so neither a header
        // nor row padding may be added.
        Assert.Equal(64 * 36 * 3, frames.Capture(app, 64, 36, FrameFormat.Rgb).Length);
        foreach (var format in new[] { FrameFormat.Png, FrameFormat.Jpeg })
        {
            using var decoded = SKBitmap.Decode(frames.Capture(app, 64, 36, format));
            Assert.Equal((64, 36), (decoded.Width, decoded.Height));
        }
    }
}
