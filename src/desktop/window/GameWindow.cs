using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Durnax.Desktop.Pictures;
using Raylib_cs;

namespace Durnax.Desktop.Window;

/// <summary>The process's one window, and with it the graphics context that all drawing needs.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Kestrune";

    /// <summary>The picture that the window shows as its icon.</summary>
    public const string IconPicture = "app-icon";

    const string NeedsOpenGl = "No window could be opened: the game needs a display with OpenGL 3.3.";

    public static readonly Vector2 UsualSize = new(1280, 720);
    public static readonly Vector2 SmallestSize = new(960, 540);

    GameWindow()
    {
    }

    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool WasClosed => Raylib.WindowShouldClose();

    /// <summary>Opens it.</summary>
    /// <param name="hidden">For drawing into pictures only.</param>
    /// <param name="paced">Whether showing a frame waits for the display.</param>
    /// <exception cref="StartupException">There is no display, or it cannot show what the game draws.</exception>
    public static GameWindow Open(Vector2 size, bool hidden = false, bool paced = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        // Held until the window has a connection of its own.
        using var display = OperatingSystem.IsLinux()
            ? X11.Connect() ?? throw new StartupException("There is no display to open a window on.")
            : null;
        if (display?.MakesOpenGlContexts() == false)
            throw new StartupException(NeedsOpenGl);

        // Left to itself the library blocks while minimised, and could not be closed or restored by us.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(flags | (hidden ? ConfigFlags.HiddenWindow : paced ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow((int)size.X, (int)size.Y, Title);
        if (!Raylib.IsWindowReady())
            throw new StartupException(NeedsOpenGl);

        Raylib.SetWindowMinSize((int)SmallestSize.X, (int)SmallestSize.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Shows a pointing hand in place of the arrow.</summary>
    public bool ShowsHand
    {
        get;
        set
        {
            if (field != value)
                Raylib.SetMouseCursor(value ? MouseCursor.PointingHand : MouseCursor.Default);

            field = value;
        }
    }

    public void SetIcon(PictureLibrary pictures)
    {
        const int Side = 128;
        var format = PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* pixels = pictures.Rasterise(IconPicture, Side, Side))
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = Side, Height = Side, Mipmaps = 1, Format = format });
    }

    /// <summary>Shows what has been drawn. Input is not read here: that is left to <see cref="WindowInput"/>.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose() => Raylib.CloseWindow();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        // A window that cannot be opened is told after the fact, in one line of our own.
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.StartsWith("SHADER", StringComparison.Ordinal) && message.Contains("error"))
            Console.Error.WriteLine(message);
    }
}
