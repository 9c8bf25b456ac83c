using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Durnax.Dev.Commands;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Server.Storage;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Dev.Benchmarks;

/// <summary>A hosted server under load, beside what the machine gives for a bare round trip and a bare commit.</summary>
public sealed class ServerBenchmark : DevCommand
{
    const int Clients = 200;
    const double WarmUpSeconds = 3;
    const double MeasuredSeconds = 6;
    const double PatienceSeconds = 60;

    readonly Option<int> rooms = new("--rooms")
    {
        Description = "How many rooms of six, each member sending 40 states a second.",
        DefaultValueFactory = _ => RoomsBenchmark.DefaultRooms,
    };

    readonly Option<string> attack = new("--attack")
    {
        Description = "Measures the rooms quiet and then while an attacker sends what a server must not be slowed by: "
            + $"{RoomAttackerCommand.Oversize} (packets longer than it keeps) "
            + $"{RoomAttackerCommand.Handshake} (forged requests) or {RoomAttackerCommand.Lobby} (puppets' rooms in the lobby); or measures an honest player's backend calls quiet "
            + $"and then while a hundred connections guess a password ({PasswordFloodBenchmark.Attack}), or while a stranger "
            + $"holds idle connections ({BackendAttackBenchmark.Idle}), makes accounts ({BackendAttackBenchmark.Accounts}), "
            + $"asks for what is costly to answer ({BackendAttackBenchmark.Heavy}), sends long frames "
            + $"({BackendAttackBenchmark.Frames}) or floods a player with "
            + $"invitations ({BackendAttackBenchmark.Invitations}), each while fresh players arrive.",
    };

    readonly Option<int?> loops = new("--loops")
    {
        Description = "How many loops the room server runs; by default as many as it takes for the machine's cores.",
    };

    readonly Option<double?> holdMs = new("--hold-ms")
    {
        Description = "The longest that a busy room server lets news wait for more to share a datagram; by default its own.",
    };

    readonly Option<bool> sharedSockets = new("--shared-sockets")
    {
        Description = "The members of each process share a few sockets, each member from a loopback address of its own.",
    };

    readonly Option<bool> splitCores = new("--split-cores")
    {
        Description = "The room server keeps to half the machine's cores, and the members and any attacker to the other half.",
    };

    readonly Option<bool> membersGiveWay = new("--members-give-way")
    {
        Description = "The members run at a lower priority than the room server, so that its loops never wait for them.",
    };

    public ServerBenchmark() : base("server", "Measures room relay and durable backend events over loopback.")
    {
        Add(rooms);
        Add(attack);
        Add(loops);
        Add(holdMs);
        Add(sharedSockets);
        Add(splitCores);
        Add(membersGiveWay);
        attack.AcceptOnlyFromAmong(
            [RoomAttackerCommand.Oversize, RoomAttackerCommand.Handshake, RoomAttackerCommand.Lobby, PasswordFloodBenchmark.Attack,
                .. BackendAttackBenchmark.Kinds]);
    }

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        var server = new RoomsBenchmark.ServerSettings(
            arguments.GetValue(loops), arguments.GetValue(holdMs), arguments.GetValue(sharedSockets), arguments.GetValue(splitCores),
            arguments.GetValue(membersGiveWay));
        var roomCount = Math.Max(1, arguments.GetValue(rooms));
        if (arguments.GetValue(attack) == PasswordFloodBenchmark.Attack)
        {
            // The rooms are not the subject, and would only take cores from the backend.
            InFolderBesideBuild(folder => PasswordFloodBenchmark.Run(folder, report));
            return;
        }

        if (arguments.GetValue(attack) is { } backendAttack && BackendAttackBenchmark.Kinds.Contains(backendAttack))
        {
            // The rooms are not the subject, but a fresh player must still reach one.
            InFolderBesideBuild(folder => BackendAttackBenchmark.Run(folder, backendAttack, report));
            return;
        }

        if (arguments.GetValue(attack) is { } kind)
        {
            // The same rooms quiet, then attacked, one after the other on the same machine; the backend is not the subject.
            var quiet = new Report();
            report["quietRelayP99Ms"] = RoomsBenchmark.Run(quiet, roomCount, server);
            if (quiet.ErrorCount > 0)
                report.Error("The quiet run had errors.");
            RoomsBenchmark.Run(report, roomCount, server, kind);
            return;
        }

        RoomsBenchmark.Run(report, roomCount, server);
        InFolderBesideBuild(folder =>
        {
            MeasureBackend(folder, report);
            report["sqliteCommitsPerSecond"] = MeasureBareCommits(Path.Combine(folder, "bare.db"));
        });
    }

    /// <summary>Beside the build, since the temporary folder may be in memory, where a commit costs nothing.</summary>
    static void InFolderBesideBuild(Action<string> measure)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, $"bench-{Environment.ProcessId}"));
        try
        {
            measure(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void MeasureBackend(string folder, Report report)
    {
        var log = new AppLog();
        // Every client comes from loopback, where a host's bounds on one address would hold them back.
        var options = new ServerOptions { DataFolder = folder, Log = new AppLogger(log), FreeAccountsPerAddress = int.MaxValue };
        using var host = NetworkHost.Start(options, new HostOptions(new IPEndPoint(IPAddress.Loopback, 0))
        {
            RequestsPerSecond = 100_000,
            ConnectionsPerAddress = int.MaxValue,
        });
        using var link = new RemoteServer(host.Address, folder, options.Log);
        var clients = Enumerable.Range(0, Clients)
            .Select(index => new ServiceClients(link, $"device{index}", null, () => DateTimeOffset.UtcNow, options.Log))
            .ToList();
        foreach (var client in clients)
        {
            client.Backend.SwitchOn();
            client.Backend.LogInByDevice("bench", _ => { });
        }

        Pump(clients, PatienceSeconds, () => clients.All(client => client.Backend.IsAuthenticated));
        report["eventsPerSecond"] = MeasureRate(clients, EventCodes.ChangeCoin, report);
        report["echoesPerSecond"] = MeasureRate(clients, EventCodes.Ping, report);
        clients.ForEach(client => client.Dispose());
        report.TakeErrors(log);
    }

    /// <summary>Every client sends its next event as soon as the last one is answered.</summary>
    static int MeasureRate(List<ServiceClients> clients, string code, Report report)
    {
        var answered = 0;
        var isRunning = true;
        clients.ForEach(Send);
        Pump(clients, WarmUpSeconds);
        answered = 0;
        var seconds = Pump(clients, MeasuredSeconds);
        isRunning = false;
        return (int)(answered / seconds);

        void Send(ServiceClients client) => client.Backend.Send(code, new() { ["COIN"] = 1 }, answer =>
        {
            if (answer.HasErrors)
            {
                report.Error($"{code} failed: {answer.Json}");
                return;
            }

            answered++;
            if (isRunning)
                Send(client);
        });
    }

    static int MeasureBareCommits(string path)
    {
        using var database = new Database(path, syncsToDisk: true);
        database.Execute("CREATE TABLE bare (value INTEGER)");
        var watch = Stopwatch.StartNew();
        var commits = 0;
        while (watch.Elapsed.TotalSeconds < 2)
            commits += database.Execute("INSERT INTO bare VALUES (1)");
        return (int)(commits / watch.Elapsed.TotalSeconds);
    }

    static double Pump(List<ServiceClients> clients, double seconds, Func<bool>? isDone = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds && isDone?.Invoke() != true)
        {
            clients.ForEach(client => client.Update(0));
            Thread.Sleep(1);
        }

        return watch.Elapsed.TotalSeconds;
    }
}
