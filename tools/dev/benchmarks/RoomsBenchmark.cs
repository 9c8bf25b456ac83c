using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Durnax.Dev.Commands;
using Durnax.Server.Rooms;
using Durnax.Services.Rooms.Hub;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// Full rooms over loopback sockets: how long a message takes from one member to another, how many of those offered
/// arrive, whether any call is lost, and what the server's loops cost. The server runs here as a host runs it, and the
/// members in processes of their own (<see cref="RoomMembersCommand"/>), on about as many cores as the server, so the
/// figures hold only while the machine has cores to spare.
/// </summary>
public static class RoomsBenchmark
{
    public const int DefaultRooms = 50;
    const double WarmUpSeconds = 2;
    const double MeasuredSeconds = 8;
    const double PatienceSeconds = 20;
    const double AfterAttackSeconds = 5;
    const int AttackersRoom = 1000;

    /// <summary>The room server names its loops' threads so.</summary>
    const string LoopThreads = "rooms ";

    /// <summary>Time for the order to play to reach every member process.</summary>
    const double LeadSeconds = 0.5;

    /// <summary>
    /// As many as there are cores but one. Each process plays its members on one thread, and a thread of 850 members
    /// took passes so long that their own delay outweighed the server's: at 1,000 rooms seven processes gave a p99 of
    /// 29 to 33 ms where fourteen gave 25 ms, on about the same cores in all.
    /// </summary>
    static int MemberProcesses => Math.Max(3, Environment.ProcessorCount - 1);

    /// <summary>What the room server is started with; null leaves it to the server.</summary>
    /// <param name="MembersShareSockets">The members of a process share a few sockets, each from an address of its own.</param>
    /// <param name="SplitsCores">The server keeps to half the machine's cores and the members and attacker to the rest.</param>
    /// <param name="MembersGiveWay">The members run at a lower priority than the server, on any core.</param>
    public sealed record ServerSettings(int? Loops = null, double? MostHoldMs = null, bool MembersShareSockets = false,
        bool SplitsCores = false, bool MembersGiveWay = false);

    /// <param name="attack">What an attacker process sends meanwhile (<see cref="RoomAttackerCommand"/>), if anything.</param>
    /// <returns>The relay's p99 in milliseconds.</returns>
    public static double Run(Report report, int rooms, ServerSettings settings, string? attack = null)
    {
        var total = rooms * RoomMember.PerRoom;
        var othersCores = SplitCores(report, settings);
        // Room for the attacker's players beside the members: the lobby's puppets log in as players do.
        var hub = new RoomHub(TimeProvider.System, (_, _) => true, NullLogger.Instance) { MaxUsers = total + AttackersRoom };
        using var server = RoomServer.Start(hub, IPAddress.Loopback, 0, NullLogger.Instance, settings.Loops,
            mostHoldMilliseconds: settings.MostHoldMs);
        report["rooms"] = rooms;
        report["serverLoops"] = server.LoopCount;
        report["membersShareSockets"] = settings.MembersShareSockets;
        report["membersGiveWay"] = settings.MembersGiveWay;
        if (settings.MostHoldMs is { } mostHold)
            report["serverMostHoldMs"] = mostHold;

        var share = (total + MemberProcesses - 1) / MemberProcesses;
        var shares = Enumerable.Range(0, MemberProcesses)
            .Select(i => (First: i * share, Count: Math.Min(share, total - i * share)))
            .Where(range => range.Count > 0)
            .Select(range => new MemberProcess(server.Port, rooms, range.First, range.Count, settings, othersCores))
            .ToList();
        double p99;
        try
        {
            p99 = Measure(report, server, shares, rooms, attack, othersCores);
        }
        finally
        {
            shares.ForEach(process => process.Dispose());
        }

        report["udpEchoP99Ms"] = Percentile(BareEcho(), 0.99);
        return p99;
    }

    static double Measure(Report report, RoomServer server, List<MemberProcess> shares, int rooms, string? attack, string? othersCores)
    {
        var total = rooms * RoomMember.PerRoom;
        WaitUntil(PatienceSeconds, () => shares.Sum(process => process.InRoom) == total);
        if (shares.Sum(process => process.InRoom) is var inRoom && inRoom < total)
            report.Error($"{total - inRoom} of {total} clients did not get into their rooms.");

        var start = Clock.Now + LeadSeconds;
        var (measureFrom, until) = (start + WarmUpSeconds, start + WarmUpSeconds + MeasuredSeconds);
        shares.ForEach(process => process.Order(string.Create(CultureInfo.InvariantCulture, $"play {start} {measureFrom} {until}")));
        using var attacker = attack is null
            ? null
            : new ChildProcess(RoomAttackerCommand.CommandName,
                ["--port", $"{server.Port}", "--attack", attack, .. othersCores is null ? (string[])[] : ["--cores", othersCores]]);
        WaitUntil(measureFrom - Clock.Now, () => false);
        var loopsBefore = ThreadTimes.Of(LoopThreads);
        var droppedBefore = server.DroppedDatagrams;
        var (inBefore, outBefore) = (server.DatagramsReceived, server.DatagramsSent);
        var (allocatedBefore, collectionsBefore, pausedBefore) =
            (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var (mostPending, holdMs, holdSamples) = (0, 0.0, 0);
        WaitUntil(until - Clock.Now, () =>
        {
            mostPending = Math.Max(mostPending, server.PendingConnections);
            (holdMs, holdSamples) = (holdMs + server.HoldMilliseconds, holdSamples + 1);
            return false;
        });
        var loops = ThreadTimes.Of(LoopThreads) - loopsBefore;
        var dropped = server.DroppedDatagrams - droppedBefore;
        var (datagramsIn, datagramsOut) = (server.DatagramsReceived - inBefore, server.DatagramsSent - outBefore);
        var (allocated, collections, paused) = (GC.GetTotalAllocatedBytes() - allocatedBefore,
            GC.CollectionCount(0) - collectionsBefore, GC.GetTotalPauseDuration() - pausedBefore);
        var load = ThreadTimes.MachineLoad();
        if (attacker is not null)
        {
            attacker.Close();
            var result = attacker.Result(PatienceSeconds);
            report["attack"] = attack;
            report["attackSentPerSecond"] = result.GetProperty("sentPerSecond").GetInt32();
            report["newcomersTried"] = result.GetProperty("newcomersTried").GetInt32();
            report["newcomersIn"] = result.GetProperty("newcomersIn").GetInt32();
            foreach (var figure in result.EnumerateObject().Where(figure => figure.Name.StartsWith("lobby", StringComparison.Ordinal)))
                report[figure.Name] = figure.Value.ValueKind == System.Text.Json.JsonValueKind.Number ? figure.Value.GetDouble() : figure.Value.ToString();
        }

        // A collection stops every loop at once: what the server allocates while it keeps up is what its tail pays for.
        report["serverAllocatedKbPerSecond"] = (int)(allocated / 1024 / MeasuredSeconds);
        report["serverCollections"] = collections;
        report["serverCollectionPauseMs"] = Math.Round(paused.TotalMilliseconds, 1);
        report["serverHeapMb"] = HeapMb();
        report["serverDroppedPerSecond"] = (int)(dropped / MeasuredSeconds);
        report["serverMostPending"] = mostPending;
        report["serverOpenConnections"] = server.OpenConnections;
        WaitUntil(PatienceSeconds, () => shares.All(process => process.HasProgress) && Lost(shares) == 0);
        shares.ForEach(process => process.Order("stop"));
        if (attacker is not null)
        {
            // Once what the attacker left has had its time to end, its memory is to be back with the system.
            WaitUntil(AfterAttackSeconds, () => false);
            report["serverHeapMbAfterAttack"] = HeapMb();
            report["serverWorkingSetMbAfterAttack"] = Environment.WorkingSet / (1024 * 1024);
        }

        var delays = new DelayHistogram();
        var (offered, memberCpu, memberQueued) = (0L, 0.0, 0.0);
        foreach (var process in shares)
        {
            var result = process.Result();
            delays.Add(DelayHistogram.Parse(result.GetProperty("delays").GetString()!));
            offered += result.GetProperty("offered").GetInt64();
            memberCpu += result.GetProperty("cpuSeconds").GetDouble();
            memberQueued += result.GetProperty("queuedSeconds").GetDouble();
        }

        report["offeredPerSecond"] = (int)(offered * (RoomMember.PerRoom - 1) / MeasuredSeconds);
        report["deliveredPerSecond"] = (int)(delays.Count / MeasuredSeconds);
        report["relayP50Ms"] = delays.Percentile(0.5);
        var p99 = delays.Percentile(0.99);
        report["relayP99Ms"] = p99;
        report["lostCalls"] = Lost(shares);

        // Each datagram costs the system about as much at both ends however little it holds: the figure that holding news
        // and packing packets together bring down.
        report["serverDatagramsInPerSecond"] = (int)(datagramsIn / MeasuredSeconds);
        report["serverDatagramsOutPerSecond"] = (int)(datagramsOut / MeasuredSeconds);
        report["serverHoldMs"] = Math.Round(holdMs / Math.Max(1, holdSamples), 2);
        report["serverDatagramsPerMessage"] =
            delays.Count == 0 ? 0 : Math.Round((double)(datagramsIn + datagramsOut) / delays.Count, 3);
        report["serverCores"] = Math.Round(loops.CpuSeconds / MeasuredSeconds, 2);
        report["serverCoreMsPerRoomSecond"] = Math.Round(loops.CpuSeconds * 1000 / MeasuredSeconds / rooms, 3);

        // The share of the loops' time that they stood ready with no core free: near 0 the figures above are the code's.
        report["serverQueuedShare"] = Math.Round(loops.QueuedSeconds / MeasuredSeconds / server.LoopCount, 3);

        // The members' share: where it nears their processes, the figures above tell of the members more than of the server.
        report["memberCores"] = Math.Round(memberCpu / MeasuredSeconds, 2);
        report["memberProcesses"] = shares.Count;
        report["memberQueuedShare"] = Math.Round(memberQueued / MeasuredSeconds / shares.Count, 3);
        report["machineLoad"] = load;
        return p99;
    }

    /// <summary>
    /// Keeps this thread, and so the server's loops that it starts, to the first half of the cores, when asked and where
    /// the system allows; returns the rest, for the members and the attacker, or null where all share all.
    /// </summary>
    static string? SplitCores(Report report, ServerSettings settings)
    {
        var cores = Environment.ProcessorCount;
        if (!settings.SplitsCores || !CoreShare.IsSupported || cores < 4)
            return null;

        var serverCores = cores / 2;
        var (server, others) = (CoreShare.Name(0, serverCores), CoreShare.Name(serverCores, cores - serverCores));
        if (!CoreShare.KeepTo(server, wholeProcess: true))
            return null;

        report["serverOnCores"] = server;
        report["othersOnCores"] = others;
        return others;
    }

    static long HeapMb()
    {
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024 * 1024);
    }

    static long Lost(List<MemberProcess> shares) =>
        shares.Sum(process => process.CallsSent) * (RoomMember.PerRoom - 1) - shares.Sum(process => process.CallsReceived);

    static void WaitUntil(double seconds, Func<bool> isDone)
    {
        var deadline = Clock.Now + seconds;
        while (Clock.Now < deadline && !isDone())
            Thread.Sleep(10);
    }

    /// <summary>The floor under the relay figure: a datagram there and back between two threads.</summary>
    static List<double> BareEcho()
    {
        const int Trips = 2000;

        // Even loopback drops a datagram when the system is swamped; a lost trip is left out rather than waited for.
        const int PatienceMs = 1000;
        using var mirror = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var client = new UdpClient();
        mirror.Client.ReceiveTimeout = client.Client.ReceiveTimeout = PatienceMs;
        client.Connect((IPEndPoint)mirror.Client.LocalEndPoint!);
        using var done = new CancellationTokenSource();
        var echo = Task.Run(() =>
        {
            IPEndPoint? sender = null;
            while (!done.IsCancellationRequested)
            {
                try
                {
                    mirror.Send(mirror.Receive(ref sender), sender);
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.TimedOut)
                {
                    // Nothing came; look again whether the trips are over.
                }
            }
        });

        List<double> delays = [];
        IPEndPoint? from = null;
        for (var i = 0; i < Trips; i++)
        {
            var sent = Clock.Now;
            client.Send(new byte[32]);
            try
            {
                client.Receive(ref from);
                delays.Add((Clock.Now - sent) * 1000);
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.TimedOut)
            {
                // Lost on the way there or back.
            }
        }

        done.Cancel();
        echo.Wait();
        return delays;
    }

    static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAtOrDefault((int)(values.Count * share)), 2);

    /// <summary>What a process that ended without its report is taken to have said.</summary>
    const string FailedReport = "{\"errors\":1}";

    /// <summary>Starts another command of this tool in a process of its own, handing each line it prints to <paramref name="hear"/>.</summary>
    static Process StartCommand(string command, string[] arguments, Action<string?> hear)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[typeof(RoomsBenchmark).Assembly.Location, "bench", command, .. arguments])
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => hear(line.Data);
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>The JSON report that a process ended with, or an exception naming <paramref name="what"/>.</summary>
    static JsonElement ReadReport(Task<string> report, double patienceSeconds, string what)
    {
        if (!report.Wait(TimeSpan.FromSeconds(patienceSeconds)))
            throw new TimeoutException($"{what} did not report.");
        using var document = JsonDocument.Parse(report.Result);
        var root = document.RootElement.Clone();
        if (root.GetProperty("errors").GetInt32() > 0)
            throw new InvalidOperationException($"{what} failed.");
        return root;
    }

    static void Stop(Process process)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
            process.Kill();
        process.Dispose();
    }

    /// <summary>Another command of this tool in a process of its own, which runs until its standard input ends.</summary>
    sealed class ChildProcess : IDisposable
    {
        readonly Process process;
        readonly TaskCompletionSource<string> report = new();

        public ChildProcess(string command, string[] arguments)
        {
            process = StartCommand(command, arguments, line =>
            {
                if (line is null)
                    report.TrySetResult(FailedReport);
                else if (line.StartsWith('{'))
                    report.TrySetResult(line);
            });
        }

        public void Close() => process.StandardInput.Close();

        /// <summary>The report that the process ended with.</summary>
        public JsonElement Result(double patienceSeconds) => ReadReport(report.Task, patienceSeconds, "A process of the benchmark");

        public void Dispose() => Stop(process);
    }

    /// <summary>A process of members, and what it last told.</summary>
    sealed class MemberProcess : IDisposable
    {
        readonly Process process;
        readonly TaskCompletionSource<string> result = new();
        volatile int inRoom;
        long callsSent;
        long callsReceived;
        volatile bool hasProgress;

        public MemberProcess(int port, int rooms, int first, int count, ServerSettings settings, string? cores)
        {
            process = StartCommand(RoomMembersCommand.CommandName,
                ["--port", $"{port}", "--rooms", $"{rooms}", "--first", $"{first}", "--count", $"{count}",
                    .. settings.MembersShareSockets ? (string[])["--shares-sockets"] : [],
                    .. settings.MembersGiveWay ? (string[])["--gives-way"] : [],
                    .. cores is null ? (string[])[] : ["--cores", cores]],
                Hear);
        }

        public int InRoom => inRoom;
        public bool HasProgress => hasProgress;
        public long CallsSent => Interlocked.Read(ref callsSent);
        public long CallsReceived => Interlocked.Read(ref callsReceived);

        public void Order(string line) => process.StandardInput.WriteLine(line);

        /// <summary>The report that the process ends with.</summary>
        public JsonElement Result() => ReadReport(result.Task, PatienceSeconds, "A process of room members");

        public void Dispose() => Stop(process);

        void Hear(string? line)
        {
            if (line is null)
            {
                result.TrySetResult(FailedReport);
                return;
            }

            var words = line.Split(' ');
            switch (words[0])
            {
                case "in":
                    inRoom = int.Parse(words[1], CultureInfo.InvariantCulture);
                    break;
                case "progress":
                    Interlocked.Exchange(ref callsSent, long.Parse(words[1], CultureInfo.InvariantCulture));
                    Interlocked.Exchange(ref callsReceived, long.Parse(words[2], CultureInfo.InvariantCulture));
                    hasProgress = true;
                    break;
                default:
                    if (line.StartsWith('{'))
                        result.TrySetResult(line);
                    break;
            }
        }
    }
}
