/*
 * Hosts a game server from the command line until it is interrupted or terminated. Main parses the
 * options and passes their values to Serve, which starts the network host, prints how players can
 * join, and then blocks on an event that the signal handler sets. An address that cannot be parsed
 * is refused during parsing, before Serve runs. Refusals go through Fail, which writes the reason
 * to standard error and gives the exit code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Durnax.Engine;
using Durnax.Server.Hosting;
using Durnax.Server.Settings;
using Durnax.Services;
using Durnax.Services.Links;

namespace Durnax.Server;

static class Program
{
    const int CannotStart = 1;
    const int BadOption = 2;

    /// <summary>A hosted server is for friends who want to meet: newcomers start where every room kind is open.</summary>
    const int FriendsStartLevel = 3;

    static int Main(string[] args)
    {
        // Threads that set no culture of their own use this one, so numbers and dates look the
        // same whatever the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var listen = new Option<IPEndPoint>("--listen")
        {
            Description = "Where to listen, with TCP and UDP. 0.0.0.0 lets other machines in.",
            HelpName = "ADDRESS[:PORT]",
            DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, ServerAddress.UsualPort),
            CustomParser = ParseEndPoint,
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder for the database, settings.json and the mail outbox.",
            HelpName = "DIR",
            DefaultValueFactory = _ => "server-data",
        };
        var certificate = new Option<string?>("--certificate")
        {
            Description = "A PEM file with a TLS certificate and its key, instead of a self-made one.",
            HelpName = "FILE",
        };
        // Named for the script that is typed, not for this assembly.
        var command = new Command("./serve", "Hosts a Kestrune server until Ctrl+C.")
        {
            listen, data, certificate, new HelpOption(), new VersionOption(),
        };
        command.SetAction(
            parsed => Serve(parsed.GetRequiredValue(listen), parsed.GetRequiredValue(data), parsed.GetValue(certificate)));

        var arguments = command.Parse(args);
        // Checked before Invoke so that a bad option prints one line and ends with BadOption;
        // --help and --version have actions of their own and pass on.
        if (arguments.Action is System.CommandLine.Invocation.ParseErrorAction)
            return Fail($"{arguments.Errors[0].Message} Try --help.", BadOption);

        try
        {
            // The library's own handler would catch a StartupException first, and the catch below
            // would never see it.
            return arguments.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            return Fail(error.Message, CannotStart);
        }
    }

    static void Serve(IPEndPoint listen, string dataFolder, string? certificateFile)
    {
        using var stop = new ManualResetEventSlim();
        // Registered before the host starts, so a signal that comes meanwhile leaves the event set
        // and the wait below returns at once. Disposal runs in reverse, so the host closes while
        // signals are still handled.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        var log = new AppLog(entry => Console.Error.WriteLine($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss} {entry}"));
        // FirstSettings counts only when no settings file has been written yet; an existing one
        // keeps its own level.
        var options = new ServerOptions
        {
            DataFolder = Path.GetFullPath(dataFolder),
            Log = new AppLogger(log),
            FirstSettings = new ServerSettings { NewAccounts = new NewAccount(Level: FriendsStartLevel) },
        };
        var certificate = certificateFile is null ? null : Certificates.Load(certificateFile);
        using var host = NetworkHost.Start(options, new HostOptions(listen) { Certificate = certificate });

        // A wildcard address is one to listen on, not to connect to, so players are given the host
        // name instead.
        var isEverywhere = listen.Address.Equals(IPAddress.Any) || listen.Address.Equals(IPAddress.IPv6Any);
        var machine = isEverywhere ? Dns.GetHostName() : host.Address.Host;
        var scheme = host.Certificate is null ? "" : "https://";
        Console.WriteLine($"Data, settings and the mail outbox are in {options.DataFolder}");
        if (host.Certificate is not null)
            Console.WriteLine($"Certificate fingerprint: {CertificatePin.Fingerprint(host.Certificate)}");
        Console.WriteLine($"Players join with: ./play --server {scheme}{machine}:{host.Address.Port}");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Without this the runtime would end the process by default, before Serve could
            // dispose the host.
            signal.Cancel = true;
            stop.Set();
        }
    }

    static IPEndPoint? ParseEndPoint(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!IPEndPoint.TryParse(text.Replace("localhost", "127.0.0.1"), out var endPoint))
            argument.AddError($"'{text}' is no address of this machine; try 0.0.0.0 or 127.0.0.1:{ServerAddress.UsualPort}.");
        else if (endPoint.Port == 0 && !text.EndsWith(":0", StringComparison.Ordinal))
            endPoint.Port = ServerAddress.UsualPort;
        return endPoint;
    }

    static int Fail(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }
}
