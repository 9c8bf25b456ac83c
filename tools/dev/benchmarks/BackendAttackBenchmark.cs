using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Durnax.Dev.Commands;
using Durnax.Engine;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Microsoft.Extensions.Logging;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// An honest player's calls to a server hosted on loopback, first quiet and then while a stranger attacks it from an
/// address of its own; and meanwhile, every few seconds, a fresh player from an address of its own who logs in and
/// makes a room. The attacked p99 is to stay within <see cref="MostP99Share"/> of the quiet one, and every fresh player
/// is to reach a room.
/// </summary>
static class BackendAttackBenchmark
{
    public const string Idle = "idle";
    public const string Accounts = "accounts";
    public const string Heavy = "heavy";
    public const string Frames = "frames";
    public const string Invitations = "invitations";

    public static readonly string[] Kinds = [Idle, Accounts, Heavy, Frames, Invitations];

    public const double MostP99Share = 1.5;

    const double QuietSeconds = 10;
    const double AttackedSeconds = 15;
    const double ArrivalSpacingSeconds = 3;
    const double ArrivalPatienceSeconds = 10;
    const double PatienceSeconds = 60;

    /// <summary>The lobby that the fresh players' rooms are listed in.</summary>
    public const string RoomsLobby = "benchmark";

    /// <summary>The host names the one thread that answers every request so.</summary>
    const string RequestThread = "backend";

    /// <summary>Where the stranger's connections all come from.</summary>
    public static readonly IPAddress StrangersAddress = IPAddress.Parse("127.0.0.66");

    public static void Run(string folder, string kind, Report report)
    {
        var log = new AppLog();
        var options = new ServerOptions { DataFolder = folder, Log = new AppLogger(log) };
        using var host = NetworkHost.Start(options, new HostOptions(new IPEndPoint(IPAddress.Loopback, 0)));
        var address = new UriBuilder(host.Address) { Host = "127.0.0.1" }.Uri;
        using var attack = Create(kind);
        attack.Prepare(host);

        using var honestLink = new RemoteServer(address, folder, options.Log);
        using var honest = LoggedIn(honestLink, "honest", options.Log);
        attack.Watch(honest);

        var (quiet, attacked) = (new Phase(), new Phase());
        var phase = quiet;
        using var stop = new CancellationTokenSource();
        var threads = new[]
        {
            new Thread(() => HonestCalls.Play(honest, () => Volatile.Read(ref phase).Calls, stop.Token)) { Name = "honest" },
            new Thread(() => Arrive(address, host.Address.Port, options.Log, () => Volatile.Read(ref phase), stop.Token))
            {
                Name = "arrivals",
            },
        };
        foreach (var thread in threads)
            thread.Start();
        var (quietFrom, quietThread, quietMemory) = (Clock.Now, ThreadTimes.Of(RequestThread), Memory.Now());
        Thread.Sleep(TimeSpan.FromSeconds(QuietSeconds));
        Volatile.Write(ref phase, attacked);
        var (attackedFrom, attackedThread, attackedMemory) = (Clock.Now, ThreadTimes.Of(RequestThread), Memory.Now());
        quiet.RequestThread = (attackedThread - quietThread, attackedFrom - quietFrom);
        quiet.Memory = attackedMemory - quietMemory;
        JsonElement found;
        using (var attacker = new ChildProcess(
            BackendAttackerCommand.CommandName, ["--address", $"{address}", "--attack", kind, "--victim", honest.Backend.UserId!]))
        {
            Thread.Sleep(TimeSpan.FromSeconds(AttackedSeconds));
            attacked.RequestThread = (ThreadTimes.Of(RequestThread) - attackedThread, Clock.Now - attackedFrom);
            attacked.Memory = Memory.Now() - attackedMemory;
            attacker.Close();
            found = attacker.Result(PatienceSeconds);
        }

        var load = ThreadTimes.MachineLoad();
        stop.Cancel();
        foreach (var thread in threads)
            thread.Join();

        report["attack"] = kind;
        quiet.Report(report, "quiet");
        attacked.Report(report, "attacked");
        var share = attacked.Calls.P99Share(quiet.Calls);
        report["attackedP99Share"] = share;
        foreach (var figure in found.EnumerateObject().Where(figure => figure.Name != "errors"))
            report[figure.Name] = figure.Value.Clone();
        if (found.GetProperty("errors").GetInt32() > 0)
            report.Error("The attacker's process reported errors.");
        attack.Conclude(host, report);
        report["machineLoad"] = load;
        if (share > MostP99Share)
            report.Error($"The honest player's p99 was {share} times the quiet one under the {kind} attack.");
        report.TakeErrors(log);
    }

    public static BackendAttack Create(string kind) => kind switch
    {
        Idle => new IdleConnections(),
        Accounts => new NewAccounts(),
        Heavy => new HeavyCalls(),
        Frames => new BigFrames(),
        Invitations => new InvitationFlood(),
        _ => throw new ArgumentException($"No attack is called {kind}.", nameof(kind)),
    };

    static ServiceClients LoggedIn(IServerLink link, string device, ILogger log)
    {
        var client = new ServiceClients(link, device, null, () => DateTimeOffset.UtcNow, log);
        client.Backend.SwitchOn();
        client.Backend.LogInByDevice(device, _ => { });
        var patience = Clock.Now + PatienceSeconds;
        while (!client.Backend.IsAuthenticated)
        {
            if (Clock.Now > patience)
                throw new TimeoutException($"{device} could not log in.");
            client.Update(0);
            Thread.Sleep(1);
        }

        return client;
    }

    /// <summary>Fresh players, one at a time, each from a loopback address of its own, log in and make a room.</summary>
    static void Arrive(Uri address, int port, ILogger log, Func<Phase> phase, CancellationToken stop)
    {
        for (var number = 1; !stop.IsCancellationRequested; number++)
        {
            var into = phase();
            var started = Clock.Now;
            into.Arrivals++;
            var (loggedIn, inRoom) = TryArrive(address, port, number, log, stop);

            // One cut off by the end of the run says nothing.
            if (stop.IsCancellationRequested && !inRoom)
            {
                into.Arrivals--;
                break;
            }

            into.ArrivalsLoggedIn += loggedIn ? 1 : 0;
            into.ArrivalsInRoom += inRoom ? 1 : 0;
            if (inRoom)
                into.ArrivalMs.Add((Clock.Now - started) * 1000);
            stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(Math.Max(0, started + ArrivalSpacingSeconds - Clock.Now)));
        }
    }

    static (bool LoggedIn, bool InRoom) TryArrive(Uri address, int port, int number, ILogger log, CancellationToken stop)
    {
        var from = new IPAddress([127, 1, (byte)(number / 250), (byte)(1 + number % 250)]);
        using var link = new LoopbackLink(address, from, log);
        using var client = new ServiceClients(link, $"fresh player {number}", null, () => DateTimeOffset.UtcNow, log);
        using var app = new App(new AppOptions { Seed = number });
        client.Backend.SwitchOn();
        AuthenticationResponse? login = null;
        client.Backend.LogInByDevice($"fresh{number}", answer => login = answer);
        var patience = Clock.Now + ArrivalPatienceSeconds;
        if (!Until(() => login is not null) || login!.HasErrors)
            return (false, false);

        RoomClient rooms;
        using (app.Enter())
        {
            rooms = app.Get<RoomClient>();
            (rooms.Connector, rooms.Ticket, rooms.UserId) = (new UdpConnector("127.0.0.1", port), () => client.Backend.RoomTicket, login.UserId!);
            rooms.Connect();
        }

        var isInRoom = Until(() => rooms.IsReady)
            && Do(() => rooms.JoinLobby(RoomsLobby)) && Until(() => rooms.InLobby)
            && Do(() => rooms.CreateRoom($"RANDOM|{number:0000}", new RoomSettings { Lobby = RoomsLobby }))
            && Until(() => rooms.InRoom);
        Do(rooms.Disconnect);
        return (true, isInRoom);

        bool Do(Action action)
        {
            using (app.Enter())
                action();
            return true;
        }

        bool Until(Func<bool> condition)
        {
            while (!condition())
            {
                if (Clock.Now > patience || stop.IsCancellationRequested)
                    return false;
                client.Update(0);
                app.Step();
                Thread.Sleep(2);
            }

            return true;
        }
    }

    /// <summary>What one phase of the run measured.</summary>
    sealed class Phase
    {
        public HonestCalls Calls { get; } = new();
        public DelayHistogram ArrivalMs { get; } = new();
        public int Arrivals { get; set; }
        public int ArrivalsLoggedIn { get; set; }
        public int ArrivalsInRoom { get; set; }

        /// <summary>What the request thread cost meanwhile, and over how many seconds.</summary>
        public (ThreadTimes Times, double Seconds) RequestThread { get; set; }

        /// <summary>What the server's process allocated and paused for collections meanwhile.</summary>
        public Memory Memory { get; set; }

        public void Report(Report report, string name)
        {
            Calls.Report(report, name);
            report[$"{name}FreshPlayers"] = Arrivals;
            report[$"{name}FreshLoggedIn"] = ArrivalsLoggedIn;
            report[$"{name}FreshInRoom"] = ArrivalsInRoom;
            report[$"{name}FreshToRoomP50Ms"] = Math.Round(ArrivalMs.Percentile(0.5), 1);

            // Busy: the share of the time that the request thread spent on a core; queued: standing ready for one.
            report[$"{name}RequestThreadBusyShare"] = Math.Round(RequestThread.Times.CpuSeconds / RequestThread.Seconds, 3);
            report[$"{name}RequestThreadQueuedShare"] = Math.Round(RequestThread.Times.QueuedSeconds / RequestThread.Seconds, 3);
            report[$"{name}AllocatedMbPerSecond"] = Math.Round(Memory.AllocatedBytes / 1e6 / RequestThread.Seconds, 1);
            report[$"{name}CollectionPauseMs"] = Math.Round(Memory.Paused.TotalMilliseconds, 1);
            report[$"{name}FullCollections"] = Memory.FullCollections;
            if (ArrivalsInRoom < Arrivals)
                report.Error($"{Arrivals - ArrivalsInRoom} of {Arrivals} fresh players reached no room while {name}.");
        }
    }

    /// <summary>The attacker, in a process of its own, which attacks until its standard input ends and then reports.</summary>
    sealed class ChildProcess : IDisposable
    {
        readonly Process process;
        readonly TaskCompletionSource<string> report = new();

        public ChildProcess(string command, string[] arguments)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var argument in (string[])[typeof(BackendAttackBenchmark).Assembly.Location, "bench", command, .. arguments])
                start.ArgumentList.Add(argument);
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    report.TrySetResult("{\"errors\":1}");
                else if (line.Data.StartsWith('{'))
                    report.TrySetResult(line.Data);
            };
            process.BeginOutputReadLine();
        }

        public void Close() => process.StandardInput.Close();

        public JsonElement Result(double patienceSeconds)
        {
            if (!report.Task.Wait(TimeSpan.FromSeconds(patienceSeconds)))
                throw new TimeoutException("The attacker did not report.");
            using var document = JsonDocument.Parse(report.Task.Result);
            return document.RootElement.Clone();
        }

        public void Dispose()
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
                process.Kill();
            process.Dispose();
        }
    }

    /// <summary>The process's allocations, its collections' pauses and its full collections so far.</summary>
    readonly record struct Memory(long AllocatedBytes, TimeSpan Paused, int FullCollections)
    {
        public static Memory Now() => new(GC.GetTotalAllocatedBytes(), GC.GetTotalPauseDuration(), GC.CollectionCount(2));

        public static Memory operator -(Memory after, Memory before) => new(
            after.AllocatedBytes - before.AllocatedBytes, after.Paused - before.Paused, after.FullCollections - before.FullCollections);
    }
}
