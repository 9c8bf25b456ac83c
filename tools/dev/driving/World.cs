using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Services;

namespace Durnax.Dev.Driving;

/// <summary>A server and any number of games that step together on simulated time, in a folder that goes with them.</summary>
public sealed class World : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    readonly List<Driver> players = [];
    readonly List<LogEntry> errors = [];

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Server = new EmbeddedServer(new ServerOptions
        {
            DataFolder = Path.Combine(folder.FullName, "server"),
            Time = Clock,
            Seed = Options.Seed,
            SyncsToDisk = false,
            Log = new AppLogger(new AppLog(Note)),
        });
        Line = new SlowLine(Server, Clock);
    }

    public WorldOptions Options { get; }

    /// <summary>Whatever the players typed: names and messages, which any player may see and no table translates.</summary>
    public HashSet<string> Typed { get; } = [];
    public SimulatedClock Clock { get; } = new();
    public EmbeddedServer Server { get; }
    public SlowLine Line { get; }
    public IReadOnlyList<Driver> Players => players;

    /// <summary>Starts a game on a profile of its own. It has not played a frame yet.</summary>
    public Driver Start(Account account)
    {
        var options = new AppOptions
        {
            Seed = Options.Seed * 1000 + players.Count,
            WallClock = Clock,
            ProfileFolder = Path.Combine(folder.FullName, $"player{players.Count}"),
            ScreenSize = Options.ScreenSize,
            LogSink = Note,
        };
        using (var setup = new App(options))
        using (setup.Enter())
        {
            if (Options.Language is { } language)
                Prefs.SetString("mylanguages", language);
            account.Prepare(this);
        }

        var player = new Driver(this, options);
        players.Add(player);
        return player;
    }

    /// <summary>Starts a game and waits for the first screen that this account can play on.</summary>
    public Driver Launch(Account account) => Start(account).Until(account.IsReady, "the game has started");

    /// <summary>Plays frames on every running game.</summary>
    /// <exception cref="DriverException">An error was logged, and <see cref="WorldOptions.StopsOnError"/> is set.</exception>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.AdvanceFrame();
            foreach (var player in players)
                player.PlayFrame();

            if (Options.StopsOnError && errors.Count > 0)
                throw new DriverException($"An error was logged: {string.Join('\n', TakeErrors().Take(3))}");
        }
    }

    public void Wait(float seconds) => Step(Maths.CeilToInt(seconds * Engine.Clock.FramesPerSecond));

    /// <summary>Moves the calendar on without playing the frames between.</summary>
    public void Skip(TimeSpan span) => Clock.Advance(span);

    /// <summary>What the games and the server have logged as errors since the last call.</summary>
    public LogEntry[] TakeErrors()
    {
        LogEntry[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        foreach (var player in players)
            player.Quit();
        Server.Dispose();
        folder.Delete(recursive: true);
    }

    void Note(LogEntry entry)
    {
        if (entry.Severity == Severity.Error)
            errors.Add(entry);
        Options.LogSink?.Invoke(entry);
    }
}
