using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Durnax.Desktop.Window;

/// <summary>The few things that the window library cannot do for us, asked of the system directly on Linux.</summary>
static unsafe class X11
{
    const int KeyPressEvent = 2;
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const uint LeftButton = 1;
    const uint RightButton = 3;
    const uint RendererName = 0x1F01;

    /// <summary>A display that has just lost its last client starts afresh, and for a moment drops whoever connects.</summary>
    static readonly TimeSpan ResetPatience = TimeSpan.FromSeconds(1);

    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    /// <summary>The key presses that a look found, kept from poll to poll so that looking makes no garbage.</summary>
    static readonly List<Event> KeyPresses = [];

    /// <summary>Whether the processor does the graphics card's work, as on a virtual machine.</summary>
    public static bool DrawsInSoftware => OperatingSystem.IsLinux()
        && Marshal.PtrToStringUTF8(glGetString(RendererName)) is { } name
        && (name.Contains("llvmpipe") || name.Contains("softpipe"));

    /// <summary>
    /// Connects to the X display, or gives null if none answers. The window library would find out by failing, and then
    /// carry on into a crash.
    /// </summary>
    /// <remarks>
    /// Hold the connection until the window is open: were it the display's only client, letting go of it would make the
    /// display start afresh just as the window library connects, and drop that connection.
    /// </remarks>
    public static Connection? Connect()
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (XOpenDisplay(null) is not 0 and var display)
                return new Connection(display);

            // Without a name there is nothing to wait for.
            var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            if (!named || Stopwatch.GetElapsedTime(start) > ResetPatience)
                return null;

            Thread.Sleep(RetryPause);
        }
    }

    /// <summary>Has the work that was sent so far begun, without waiting for it.</summary>
    public static void Flush() => glFlush();

    /// <summary>
    /// Lists the mouse button events that wait to be polled. The library keeps only each button's last state, and so
    /// would lose a click that begins and ends within one frame, as a touchpad's tap can.
    /// </summary>
    public static void PeekButtons(List<(Key Button, bool Down, Vector2 Position)> found)
    {
        found.Clear();
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return;

        Event unused;
        var handle = GCHandle.Alloc(found);
        XCheckIfEvent(display, &unused, &Note, GCHandle.ToIntPtr(handle));
        handle.Free();
    }

    /// <summary>
    /// Lists the key presses that wait to be polled, in the order pressed. The library hands on typed letters apart from
    /// pressed keys, so this is what tells whether a Backspace came before a letter or after it.
    /// </summary>
    public static void PeekKeyPresses(List<WaitingPress> found)
    {
        found.Clear();
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return;

        // The queue is locked while it is shown, so the presses are read only once it has been.
        KeyPresses.Clear();
        var handle = GCHandle.Alloc(KeyPresses);
        Event unused;
        XCheckIfEvent(display, &unused, &NoteKey, GCHandle.ToIntPtr(handle));
        handle.Free();

        var text = stackalloc byte[16];
        foreach (var press in KeyPresses)
        {
            var copy = press;
            var length = XLookupString(&copy, text, 16, out var symbol, null);
            found.Add(WaitingPress.Read(copy.State, symbol, length > 0 ? text[0] : (byte)0));
        }
    }

    /// <summary>Is shown every waiting event, and by declining each leaves it in the queue.</summary>
    [UnmanagedCallersOnly]
    static int Note(nint display, Event* waiting, nint list)
    {
        if (waiting->Type is ButtonPress or ButtonRelease && waiting->Button is LeftButton or RightButton)
        {
            var found = (List<(Key, bool, Vector2)>)GCHandle.FromIntPtr(list).Target!;
            var button = waiting->Button == LeftButton ? Key.MouseLeft : Key.MouseRight;
            found.Add((button, waiting->Type == ButtonPress, new Vector2(waiting->X, waiting->Y)));
        }

        return 0;
    }

    [UnmanagedCallersOnly]
    static int NoteKey(nint display, Event* waiting, nint list)
    {
        if (waiting->Type == KeyPressEvent)
            ((List<Event>)GCHandle.FromIntPtr(list).Target!).Add(*waiting);
        return 0;
    }

    /// <summary>A connection of our own to the display, apart from the window library's.</summary>
    public sealed class Connection(nint display) : IDisposable
    {
        const int RenderType = 0x8011;
        const int RgbaBit = 0x1;
        const int DrawableType = 0x8010;
        const int WindowBit = 0x1;
        const int DoubleBuffer = 5;
        const int ContextMajorVersion = 0x2091;
        const int ContextMinorVersion = 0x2092;
        const int ContextProfileMask = 0x9126;
        const int CoreProfileBit = 0x1;

        /// <summary>
        /// Whether the display makes the OpenGL 3.3 contexts that the game draws with. The window library would crash on
        /// one that does not, so this makes one and lets it go.
        /// </summary>
        public bool MakesOpenGlContexts()
        {
            var create =
                (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (glXQueryExtension(display, out _, out _) == 0 || create == null)
                return false;

            int[] look = [RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0];
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), look, out var count);
            if (configs == null)
                return false;

            int[] version = [ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, 0];
            nint context = 0;
            if (count > 0)
            {
                // A refusal comes as an X error, which would otherwise end the process.
                var usual = XSetErrorHandler(&IgnoreError);
                fixed (int* attributes = version)
                    context = create(display, configs[0], 0, 1, attributes);
                XSync(display, discard: 0);
                XSetErrorHandler(usual);
            }

            XFree(configs);
            if (context == 0)
                return false;

            glXDestroyContext(display, context);
            return true;
        }

        public void Dispose() => XCloseDisplay(display);

        [UnmanagedCallersOnly]
        static int IgnoreError(nint display, nint error) => 0;
    }

    [DllImport("libGL.so.1")]
    static extern nint glGetString(uint name);

    [DllImport("libGL.so.1")]
    static extern void glFlush();

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    static extern int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [DllImport("libGL.so.1")]
    static extern nint glXGetProcAddressARB(string name);

    [DllImport("libGL.so.1")]
    static extern nint* glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [DllImport("libGL.so.1")]
    static extern void glXDestroyContext(nint display, nint context);

    [DllImport("libX11.so.6")]
    static extern int XDefaultScreen(nint display);

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport("libX11.so.6")]
    static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCheckIfEvent(nint display, Event* taken, delegate* unmanaged<nint, Event*, nint, int> wanted, nint state);

    [DllImport("libX11.so.6")]
    static extern int XLookupString(Event* key, byte* text, int room, out nint symbol, void* composing);

    /// <remarks>A key's event has its modifiers where a button's has them, and its key code where the button is.</remarks>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct Event
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(80)] public uint State;
        [FieldOffset(84)] public uint Button;
    }
}
