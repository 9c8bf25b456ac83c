using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Durnax.Desktop.Window;

/// <summary>The desktop's clipboard and browser. It needs the window to be open.</summary>
sealed class DesktopHost(AppLog log) : IDeviceHost
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Open(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            log.Warning($"This machine has no program for {link.Scheme} links.", exception);
        }
    }
}
