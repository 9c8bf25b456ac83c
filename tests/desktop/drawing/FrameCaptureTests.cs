using System.Runtime.InteropServices;
using Durnax.Desktop;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;
using Durnax.Engine.Drawing;
using Durnax.Tests.Desktop.Window;
using SkiaSharp;

namespace Durnax.Tests.Desktop.Drawing;

[Collection(InProcessWindow.Name)]
public sealed class FrameCaptureTests
{
    static readonly Vector2 Screen = new(320, 180);

    [LinuxFact]
    public async Task A_frame_taken_at_another_size_has_that_size_in_each_format()
    {
        using var screen = new Launched(null, "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "640x480x24");
        Assert.Equal(0, setenv("DISPLAY", $":{await screen.NextLine()}", overwrite: 1));
        using var window = GameWindow.Open(Screen, hidden: true);
        using var app = Composition.CreateBare(new AppOptions { ScreenSize = Screen });
        using var frames = new FrameRenderer(app.Assets.Folder);

        Assert.Equal(64 * 36 * 3, frames.Capture(app, 64, 36, FrameFormat.Rgb).Length);
        foreach (var format in new[] { FrameFormat.Png, FrameFormat.Jpeg })
        {
            using var decoded = SKBitmap.Decode(frames.Capture(app, 64, 36, format));
            Assert.Equal((64, 36), (decoded.Width, decoded.Height));
        }
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
