/*
 * Reads the command line, runs one game in a window and turns a failure to start into a line on
 * the error stream and an exit code. Main declares the options and hands their values to Play,
 * which locks the profile, opens the server on a worker thread while the window opens on this one,
 * joins the two, builds the app and runs its loop. What Play holds is released in reverse order,
 * so the profile's lock outlasts the server that keeps data in that folder.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Sound;
using Durnax.Desktop.Window;
using Durnax.Game.Scenes;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Services;
using Durnax.Services.Links;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;

namespace Durnax.Desktop;

static class Program
{
    const int CannotStart = 1;
    const int BadOption = 2;
    const int BytesPerMegabyte = 1 << 20;
    const string LaunchCommand = "./play";

    static int Main(string[] args)
    {
        // Only the culture for formatting is fixed; the UI culture stays the system's, since
        // ThisMachine takes the language from it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var profile = new Option<string>("--profile")
        {
            Description = "The folder for this player's settings and progress.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Profile.UsualFolder,
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on a server that ./serve hosts, instead of the built-in one.",
            HelpName = "HOST:PORT",
            CustomParser = ParseServer,
        };
        var lag = new Option<ushort>("--lag")
        {
            Description = "For testing: delay room traffic by this round trip.",
            HelpName =
            "MS"
        };
        var loss = new Option<byte>("--loss")
        {
            Description =
            "For testing: lose this share of a server's room packets.",
            HelpName = "PERCENT"
        };
        var recorder = new Option<bool>("--recorder")
        {
            Description = "For making videos: K saves a picture of the game, and holding V saves one every frame.",
        };
        // Named for the script that players type, not for this assembly.
        var command = new Command(LaunchCommand, "Kestrune, a tank arena. F11 switches to full screen.")
        {
            profile, server, lag, loss, recorder, new HelpOption(), new VersionOption(),
        };
        command.SetAction(parsed => Play(
            parsed.GetRequiredValue(profile), parsed.GetValue(server), parsed.GetValue(lag), parsed.GetValue(loss),
            parsed.GetValue(recorder)));

        var arguments = command.Parse(args);
        // Parse errors are caught before Invoke, so that a bad option gives one line and its own
        // exit code. Only the first error is told.
        if (arguments.Action is ParseErrorAction)
            return Fail($"{arguments.Errors[0].Message} Try --help.", BadOption);

        try
        {
            // The library's own handler would swallow exceptions that the catches below must see
            // to choose the message and exit code.
            return arguments.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException exception)
        {
            return Fail(exception.Message, CannotStart);
        }
        catch (DllNotFoundException exception)
        {
            return Fail($"A system library is missing; ./play installs it. {exception.Message.Split('\n')[0]}", CannotStart);
        }
    }

    static void Play(string profileFolder, Uri? serverAddress, int lagMs, int lossPercent, bool isRecording)
    {
        using var signals = new QuitSignals();
        // Each remote server's folder name gives a subfolder with its own lock, so a game on the
        // built-in server and one on a remote server can share a profile folder and run at once.
        using var profile = Profile.Open(serverAddress is null
            ? profileFolder
            : Path.Combine(profileFolder, "servers", ServerAddress.FolderName(serverAddress)));
        var assetFolder = AssetStore.LocateFolder();
        using var pictures = FrameRenderer.PicturesIn(assetFolder);
        // Declared after the pictures so that it is disposed before them: its Dispose waits for
        // the threads that still read into the library.
        using var readAhead = new ReadAhead(pictures, [GameWindow.IconPicture]);

        // The server and the window take about as long as each other to open, and need nothing of each other.
        var opening = Task.Run(() => OpenServer(profile, serverAddress));
        using var window = OpenWindowBeside(opening);
        StartTimes.Tell(StartTimes.Window);
        readAhead.Then(ModelsAhead.Steps(assetFolder));
        // Waits for the worker. GetResult rethrows a StartupException as it is, where Result would
        // wrap it in an AggregateException that Main does not catch.
        using var server = opening.GetAwaiter().GetResult();
        // Needs the window open already, because the app's screen size is read from it.
        using var app = Composition.Create(ThisMachine(profile, window), server);
        WorsenLine(app.Get<RoomClient>(), lagMs, lossPercent);
        app.Get<Game.Social.RecorderSwitch>().IsOn = isRecording;
        using var speakers = Speakers.Connect(app);
        using var frames = new FrameRenderer(pictures);
        new GameLoop(window, frames, app) { FirstFrameShown = readAhead.Release, Signals = signals }.Run();
    }

    /// <summary>
    /// The delay is set whatever the connector, but the loss applies only to a UdpConnector and is
    /// otherwise dropped. A lossPercent of 5 becomes 0.05.
    /// </summary>
    static void WorsenLine(RoomClient rooms, int lagMs, int lossPercent)
    {
        rooms.SimulatedDelay = TimeSpan.FromMilliseconds(lagMs);
        (rooms.Connector as UdpConnector)?.Loss = lossPercent / 100.0;
    }

    /// <summary>Opens the window; if it cannot, closes the server once that is open too.</summary>
    static GameWindow OpenWindowBeside(Task<IGameServer> opening)
    {
        try
        {
            return GameWindow.Open(GameWindow.UsualSize);
        }
        catch
        {
            // Play has not yet taken the server into a using, so nothing else would dispose of it.
            CloseOnceOpen(opening);
            throw;
        }
    }

    static void CloseOnceOpen(Task<IGameServer> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (StartupException)
        {
            // The window's reason is the one that the player is told; a second would only repeat the first's advice.
        }
    }

    static IGameServer OpenServer(Profile profile, Uri? address)
    {
        var log = new AppLogger(new AppLog(Print));
        return address is null
            ? new EmbeddedServer(new ServerOptions { DataFolder = Path.Combine(profile.Folder, "server"), Log = log })
            : new RemoteServer(address, profile.Folder, log);
    }

    /// <summary>
    /// An invariant UI culture has an empty name, and the language is then "en". Memory is in whole
    /// megabytes: 8,589,934,592 bytes give 8192.
    /// </summary>
    static AppOptions ThisMachine(Profile profile, GameWindow window) => new()
    {
        Seed = Random.Shared.Next(),
        WallClock = TimeProvider.System,
        ProfileFolder = profile.Folder,
        ScreenSize = window.Size,
        Language = CultureInfo.CurrentUICulture.Name is { Length: > 0 } language ? language : "en",
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
        LogSink = Print,
    };

    static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (ServerAddress.Parse(text) is { } address)
            return address;

        // Adding an error instead of throwing lets Main report it like any other bad option.
        argument.AddError($"'{text}' is no server address. Other machines are reached over https only.");
        return null;
    }

    /// <summary>
    /// Serves both the server's log and the app's, and drops entries of Info severity.
    /// </summary>
    static void Print(LogEntry entry)
    {
        if (entry.Severity != Severity.Info)
            Console.Error.WriteLine(entry);
    }

    static int Fail(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }
}
