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

    public void Open(Uri link) => Start(link.AbsoluteUri, $"{link.Scheme} links");

    /// <summary>The file manager takes a folder's path as it would a double click on it.</summary>
    public void ShowFolder(string path) => Start(path, "folders");

    void Start(string target, string what)
    {
        try
        {
            Process.Start(new ProcessStartInfo(target) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            log.Warning($"This machine has no program for {what}.", exception);
        }
    }
}
