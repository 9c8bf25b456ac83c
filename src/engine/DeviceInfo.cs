using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Durnax.Engine;

/// <summary>What only a real desktop can do for the game.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    void Open(Uri link);

    /// <summary>Shows a folder of the app's own in the system's file manager.</summary>
    void ShowFolder(string path);
}

/// <summary>The machine that the app runs on.</summary>
public sealed class DeviceInfo
{
    const string IdFile = "device-id";
    const int IdLength = 32;

    readonly AppLog log;

    internal DeviceInfo(AppOptions options, AppLog log)
    {
        this.log = log;
        Host = options.DeviceHost ?? new HeadlessHost();
        ScreenSize = options.ScreenSize;
        Language = options.Language;
        MemoryMegabytes = options.MemoryMegabytes;
        ProfileFolder = options.ProfileFolder;
    }

    public IDeviceHost Host { get; set; }

    /// <summary>In pixels. Screen positions start at the bottom left.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The system's language as a culture name, such as "en" or "zh-TW".</summary>
    public string Language { get; }

    /// <summary>A desktop does not tell; this is its convention.</summary>
    public float Dpi { get; set; } = 96;

    public bool IsHandheld { get; set; }
    public int MemoryMegabytes { get; }
    public string? ProfileFolder { get; }
    public string SystemName => RuntimeInformation.OSDescription;
    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The server may be in this very process, so only a failed connection tells otherwise.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>Random, and the same for as long as the profile lasts. It signs the player in, so it is a secret.</summary>
    public string Id => field ??= LoadId();

    /// <summary>The link last handed to the host.</summary>
    public Uri? LastOpenedLink { get; private set; }

    public string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>Opens a web or mail link. Anything else could start a program, and is refused.</summary>
    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Warning("A link that is neither a web nor a mail address was not opened.");
            return false;
        }

        LastOpenedLink = link;
        Host.Open(link);
        return true;
    }

    /// <summary>The folder last handed to the host.</summary>
    public string? LastShownFolder { get; private set; }

    /// <summary>Shows a folder of the profile's. Anything outside it is refused, since a path could name a program.</summary>
    public bool ShowFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var profile = ProfileFolder is null ? null : Path.GetFullPath(ProfileFolder) + Path.DirectorySeparatorChar;
        if (profile is null || !(full + Path.DirectorySeparatorChar).StartsWith(profile, StringComparison.Ordinal)
            || !Directory.Exists(full))
        {
            log.Warning("A folder outside the profile was not shown.");
            return false;
        }

        LastShownFolder = full;
        Host.ShowFolder(full);
        return true;
    }

    string LoadId()
    {
        var path = ProfileFolder is null ? null : Path.Combine(ProfileFolder, IdFile);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        if (path is not null)
            AtomicFile.Write(path, id);
        return id;
    }

    sealed class HeadlessHost : IDeviceHost
    {
        public string Clipboard { get; set; } = "";

        public void Open(Uri link) { }

        public void ShowFolder(string path) { }
    }
}
