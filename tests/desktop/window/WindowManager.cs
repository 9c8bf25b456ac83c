/*
 * Plays the window manager's part for a test by talking to the X server through Xlib on a
 * connection of its own. Minimise and Restore write the window's state property, and Close sends
 * the message that asks a program to close its window. Each of them flushes, since Xlib otherwise
 * keeps requests in a buffer. The layouts hold for 64-bit Linux, where a C long has 8 bytes.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Durnax.Tests.Desktop.Window;

/// <summary>
/// Does to a window what a desktop's window manager would, which a bare virtual screen lacks: it minimises, restores
/// and closes it, with the same messages.
/// </summary>
sealed class WindowManager : IDisposable
{
    const int ClientMessage = 33;
    /// <summary>
    /// With this format Xlib expects an array of C longs, 8 bytes each here, although 32 bits of
    /// each go to the server.
    /// </summary>
    const int FormatOfLongs = 32;
    const int ReplaceProperty = 0;
    const long NormalState = 1;
    const long IconicState = 3;
    /// <summary>
    /// XEvent is a union padded to 24 longs, and Xlib takes a pointer to a whole one, so the buffer
    /// has the full size even though a client message fills less.
    /// </summary>
    const int EventSize = 192;

    readonly nint display;

    /// <summary>
    /// Xlib answers 0 when it cannot connect, which becomes an exception that carries the display's
    /// name.
    /// </summary>
    public WindowManager(string display) =>
        this.display = XOpenDisplay(display) is not 0 and var opened ? opened : throw new InvalidOperationException(display);

    public void Minimise(ulong window) => SetState(window, IconicState);

    public void Restore(ulong window) => SetState(window, NormalState);

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close(ulong window)
    {
        // The offsets follow XClientMessageEvent: window at 32, message type at 40, format at 48
        // and data from 56. The gaps stay zero.
        var message = new byte[EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(0), ClientMessage);
        BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(32), window);
        BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(40), Atom("WM_PROTOCOLS"));
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(48), FormatOfLongs);
        BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(56), Atom("WM_DELETE_WINDOW"));
        // With an empty event mask the server sends the event to the client that created the
        // window.
        XSendEvent(display, window, propagate: 0, eventMask: 0, message);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    void SetState(ulong window, long state)
    {
        var property = Atom("WM_STATE");
        // The property's type is the same atom as its name. Its two longs are the state and the
        // icon window, here none.
        XChangeProperty(display, window, property, property, FormatOfLongs, ReplaceProperty, [state, 0], 2);
        XFlush(display);
    }

    ulong Atom(string name) => XInternAtom(display, name, onlyIfExists: 0);

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XChangeProperty(
        nint display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int count);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, int propagate, long eventMask, byte[] message);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
