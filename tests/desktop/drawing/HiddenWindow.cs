using System.Runtime.InteropServices;
using Durnax.Desktop;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;
using Durnax.Engine.Drawing;
using Durnax.Tests.Desktop.Window;

namespace Durnax.Tests.Desktop.Drawing;

/// <summary>A hidden game window on a virtual screen of its own, with a bare app and a renderer that takes its frames.</summary>
/// <remarks>
/// It opens synchronously: the app's current state is kept per thread, so a test that awaited
/// after opening could go on where that state is not.
/// </remarks>
sealed class HiddenWindow : IDisposable
{
    readonly Launched screen;
    readonly GameWindow window;

    public HiddenWindow(Vector2 size)
    {
        screen = new Launched(null, "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "640x480x24");
        // The display number is read off the thread pool, so that no test's context waits on itself.
        var display = Task.Run(screen.NextLine).GetAwaiter().GetResult();
        // The window library reads the process's own environment, which the runtime's copy does not reach.
        if (setenv("DISPLAY", $":{display}", overwrite: 1) != 0)
            throw new InvalidOperationException("DISPLAY could not be set.");

        window = GameWindow.Open(size, hidden: true);
        App = Composition.CreateBare(new AppOptions { ScreenSize = size });
        Frames = new FrameRenderer(App.Assets.Folder);
    }

    public App App { get; }
    public FrameRenderer Frames { get; }

    public void Dispose()
    {
        Frames.Dispose();
        App.Dispose();
        window.Dispose();
        screen.Dispose();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
