namespace Durnax.Engine;

/// <summary>What a host tells an app about the world outside. The defaults make an app that touches nothing.</summary>
public sealed record AppOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The calendar. Without one, it starts at <see cref="SimulatedClock.Epoch"/> and follows the frames.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>Where this player's files live. Without one, preferences last as long as the app.</summary>
    public string? ProfileFolder { get; init; }

    public string? AssetFolder { get; init; }
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The system's language as a culture name, such as "en" or "zh-TW".</summary>
    public string Language { get; init; } = "en";

    public int MemoryMegabytes { get; init; } = 8192;
    public IDeviceHost? DeviceHost { get; init; }
    public Action<LogEntry>? LogSink { get; init; }
}
