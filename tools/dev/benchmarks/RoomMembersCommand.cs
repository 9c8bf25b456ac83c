using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;
using Durnax.Dev.Commands;
using Durnax.Server.Rooms.Transport;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// A share of the room benchmark's members, in a process of their own as players' games are: the server's process then
/// pays for no client's memory or collections. <see cref="RoomsBenchmark"/> starts it and steers it by lines on its
/// standard input ("play START MEASURE UNTIL", "stop"); it answers with "in N" as members get into their rooms,
/// "progress SENT RECEIVED" once the play is over, and its report.
/// </summary>
public sealed class RoomMembersCommand : DevCommand
{
    public const string CommandName = "room-members";
    const double ProgressSeconds = 0.25;
    const int ControlMs = 10;

    /// <summary>One thread a process: on a busy machine a second only took cores from the server that it measures.</summary>
    const int PumpThreads = 1;
    const string PumpThreadName = "members";

    readonly Option<int> port = new("--port") { Required = true };
    readonly Option<int> rooms = new("--rooms") { Required = true };
    readonly Option<int> first = new("--first") { Required = true };
    readonly Option<int> count = new("--count") { Required = true };
    readonly Option<bool> sharesSockets = new("--shares-sockets");
    readonly Option<string?> cores = new("--cores");
    readonly Option<bool> givesWay = new("--gives-way");

    public RoomMembersCommand() : base(CommandName, "Plays members of benchmark rooms for bench server.")
    {
        Hidden = true;
        Add(port);
        Add(rooms);
        Add(first);
        Add(count);
        Add(sharesSockets);
        Add(cores);
        Add(givesWay);
    }

    public override bool IsBenchmark => true;

    protected override void Run(ParseResult arguments, Report report)
    {
        // Before any thread of the pumps starts, so that they keep to the same cores.
        if (arguments.GetValue(cores) is { } keptTo && !CoreShare.KeepTo(keptTo, wholeProcess: true))
            report.Error($"Could not keep to cores {keptTo}.");
        if (arguments.GetValue(givesWay) && !CoreShare.GiveWay())
            report.Error("Could not give way to the server.");
        var (roomCount, firstIndex, total) = (arguments.GetValue(rooms), arguments.GetValue(first), arguments.GetValue(count));
        var perThread = (total + PumpThreads - 1) / PumpThreads;
        var pumps = Enumerable.Range(0, PumpThreads)
            .Select(i => Enumerable.Range(firstIndex + i * perThread, Math.Max(0, Math.Min(perThread, total - i * perThread))))
            .Select(indices => new Pump(indices, roomCount, arguments.GetValue(port), arguments.GetValue(sharesSockets)))
            .ToList();
        var members = pumps.SelectMany(pump => pump.Members).ToArray();
        var orders = ReadOrders();
        pumps.ForEach(pump => pump.Start());

        var (isPlaying, isStopped) = (false, false);
        var (entered, measureFrom, until, reportedAt) = (0, double.MaxValue, double.MaxValue, 0.0);
        TimeSpan? cpuFrom = null, cpuUntil = null;
        ThreadTimes? pumpsFrom = null, pumpsUntil = null;
        while (!isStopped)
        {
            var now = Clock.Now;
            if (!isPlaying && members.Count(member => member.IsInRoom) is var inRoom && inRoom != entered)
            {
                entered = inRoom;
                Console.WriteLine($"in {inRoom}");
            }

            if (now >= measureFrom && cpuFrom is null)
                (cpuFrom, pumpsFrom) = (Environment.CpuUsage.TotalTime, ThreadTimes.Of(PumpThreadName));
            if (now >= until && cpuUntil is null)
                (cpuUntil, pumpsUntil) = (Environment.CpuUsage.TotalTime, ThreadTimes.Of(PumpThreadName));
            if (now >= until && now - reportedAt >= ProgressSeconds)
            {
                reportedAt = now;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"progress {members.Sum(member => member.CallsSent)} {members.Sum(member => member.CallsReceived)}"));
            }

            while (orders.TryTake(out var order))
            {
                var words = order.Split(' ');
                if (words[0] == "play")
                {
                    (measureFrom, until) = (Seconds(words[2]), Seconds(words[3]));
                    pumps.ForEach(pump => pump.Play(Seconds(words[1]), measureFrom, until));
                    isPlaying = true;
                }
                else
                {
                    isStopped = true;
                }
            }

            Thread.Sleep(ControlMs);
        }

        pumps.ForEach(pump => pump.Stop());
        var delays = new DelayHistogram();
        pumps.ForEach(pump => delays.Add(pump.Delays));
        report["offered"] = members.Sum(member => member.Offered);
        report["callsSent"] = members.Sum(member => member.CallsSent);
        report["callsReceived"] = members.Sum(member => member.CallsReceived);
        report["cpuSeconds"] = ((cpuUntil ?? default) - (cpuFrom ?? default)).TotalSeconds;
        report["queuedSeconds"] = ((pumpsUntil ?? default) - (pumpsFrom ?? default)).QueuedSeconds;
        report["delays"] = delays.ToString();
    }

    static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Lines from standard input as they come; its end counts as "stop", so that no member outlives the bench.</summary>
    static BlockingCollection<string> ReadOrders()
    {
        var orders = new BlockingCollection<string>();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                orders.Add(line);
            orders.Add("stop");
        })
        { IsBackground = true, Name = "orders" }.Start();
        return orders;
    }

    sealed record Times(double Start, double From, double Until);

    /// <summary>A thread and the members that only it touches; it starts them playing when told.</summary>
    sealed class Pump
    {
        /// <summary>
        /// The rest between polls: a game reads far more often than once a frame, through its network library's own
        /// thread. Each poll asks the system about every socket of the process, and at 1,000 rooms resting 2 ms rather than
        /// 1 took the members from 6.2 to 7.0 cores to 5.5 to 5.9, and the relay's p99 from 21 to 31 ms to 19 to 23 ms
        /// in runs taken in turns.
        /// </summary>
        const int RestMs = 2;

        /// <summary>The most datagrams read from one socket in a poll; the rest wait for the next.</summary>
        const int MostRounds = 64;

        /// <summary>How often every member's library runs its timers (pings, resends), news or none: as a game's does.</summary>
        const double UpdateSeconds = 0.005;

        readonly Thread thread;
        readonly BufferPool pool = new();
        readonly List<SharedSocket> shared = [];
        volatile bool isStopping;
        volatile Times? play;

        /// <remarks>
        /// Asked to, and where the system allows, the members share a few sockets, each member still sending from and
        /// heard at an address of its own: a player's game reads its one socket on a thread of its own, and a process of
        /// hundreds of members that read a socket each, a call a datagram and a poll of all of them a pass, pays for what
        /// no player pays.
        /// </remarks>
        public Pump(IEnumerable<int> indices, int rooms, int port, bool sharesSockets)
        {
            Members = [.. indices.Select(index => new RoomMember(index, rooms, port, pool, Delays, sharesSockets ? Share() : null))];
            thread = new Thread(Run) { Name = PumpThreadName, IsBackground = true };
        }

        SharedSocket? Share()
        {
            if (!DatagramSocket.CanSpeakForMany)
                return null;
            if (shared.Count == 0 || shared[^1].Count == SharedSocket.MostMembers)
                shared.Add(new SharedSocket());
            return shared[^1];
        }

        public DelayHistogram Delays { get; } = new();
        public RoomMember[] Members { get; }

        public void Start() => thread.Start();

        public void Play(double start, double from, double until) => play = new Times(start, from, until);

        public void Stop()
        {
            isStopping = true;
            thread.Join();
            foreach (var member in Members)
                member.Stop();
            shared.ForEach(socket => socket.Dispose());
        }

        void Run()
        {
            var sockets = new ReadySockets();
            if (ReadySockets.IsSupported && shared.Count == 0)
            {
                foreach (var member in Members)
                    sockets.Watch(member.Socket);
            }

            List<int> ready = [];
            var (isPlaying, dueAt) = (false, 0.0);
            while (!isStopping)
            {
                if (!isPlaying && play is { } times)
                {
                    foreach (var member in Members)
                        member.Play(times.Start, times.From, times.Until);
                    isPlaying = true;
                }

                // A thread that slept on the sockets would be woken by every datagram, and over loopback the server's
                // send pays for each wake: at 50 rooms a ninth of the server's time went to waking members.
                Thread.Sleep(RestMs);
                if (shared.Count > 0)
                {
                    foreach (var socket in shared)
                        socket.Receive();
                }
                else if (ReadySockets.IsSupported)
                {
                    // Each round reads a datagram from every socket that holds one, so a backlog after a stall drains
                    // within the poll, as the library's own reading drains a socket; later rounds ask only those sockets.
                    sockets.Ready(ready);
                    for (var round = 0; round < MostRounds && ready.Count > 0; round++)
                    {
                        foreach (var index in ready)
                            Members[index].Receive();
                        sockets.StillReady(ready);
                    }
                }
                else
                {
                    foreach (var member in Members)
                        member.Receive();
                }

                var now = Clock.Now;
                var isDue = now >= dueAt;
                if (isDue)
                    dueAt = now + UpdateSeconds;
                foreach (var member in Members)
                    member.Step(now, isDue);
            }
        }
    }
}
