using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;

namespace Durnax.Dev.Driving;

/// <summary>Draws games to PNG files. Its hidden window opens with the first picture.</summary>
public sealed class Photographer : IDisposable
{
    GameWindow? window;
    FrameRenderer? frames;

    public void Take(App app, string path)
    {
        window ??= GameWindow.Open(GameWindow.SmallestSize, hidden: true);
        frames ??= new FrameRenderer(app.Assets.Folder);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        frames.Capture(app, path);
    }

    public void Dispose()
    {
        frames?.Dispose();
        window?.Dispose();
    }
}
