namespace Durnax.Dev.Driving;

/// <summary>How the games of a <see cref="World"/> are set up.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>One of the game's language codes, stored as the player's choice.</summary>
    public string? Language { get; init; }

    /// <summary>A logged error fails the very frame, as a test wants it. Else errors wait to be taken.</summary>
    public bool StopsOnError { get; init; } = true;

    /// <summary>Added to every game's round trip to the rooms.</summary>
    public TimeSpan RoomDelay { get; init; }

    public Action<LogEntry>? LogSink { get; init; }
}
