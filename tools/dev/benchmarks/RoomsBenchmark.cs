using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Durnax.Dev.Commands;
using Durnax.Server.Rooms;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// Full rooms over loopback sockets: how long a message takes from one member to another, how many of those offered
/// arrive, whether any call is lost, and what the server's loops cost. The members run in this process too, on about as
/// many cores as the server, so the figures hold only while the machine has cores to spare.
/// </summary>
public static class RoomsBenchmark
{
    public const int DefaultRooms = 50;
    const int MembersPerRoom = 6;
    const int TicksPerSecond = 40;
    const int TicksPerCall = 8;
    const double WarmUpSeconds = 2;
    const double MeasuredSeconds = 8;
    const double PatienceSeconds = 20;

    static int ClientThreads => Math.Max(3, Environment.ProcessorCount / 2);

    static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public static void Run(Report report, int rooms)
    {
        var hub = new RoomHub(TimeProvider.System, (_, _) => true, NullLogger.Instance) { MaxUsers = rooms * MembersPerRoom };
        using var server = RoomServer.Start(hub, IPAddress.Loopback, 0, NullLogger.Instance);
        var members = Enumerable.Range(0, rooms * MembersPerRoom).Select(index => new Member(index, rooms, server.Port)).ToArray();
        report["rooms"] = rooms;
        report["serverLoops"] = server.LoopCount;

        PumpUntil(members, PatienceSeconds, () => members.All(member => member.IsInRoom));
        if (!members.All(member => member.IsInRoom))
            report.Error($"{members.Count(member => !member.IsInRoom)} of {members.Length} clients did not get into their rooms.");

        var start = Now;
        foreach (var member in members)
            member.Play(start, start + WarmUpSeconds, start + WarmUpSeconds + MeasuredSeconds);
        PumpUntil(members, WarmUpSeconds, () => false);
        var (cpuBefore, processBefore) = (ServerCpuSeconds(), Environment.CpuUsage.TotalTime);
        PumpUntil(members, MeasuredSeconds, () => false);
        var cpu = ServerCpuSeconds() - cpuBefore;
        var processCpu = (Environment.CpuUsage.TotalTime - processBefore).TotalSeconds;
        PumpUntil(members, PatienceSeconds, () => Lost() == 0);

        var delays = members.SelectMany(member => member.DelaysMs).ToList();
        var offered = members.Sum(member => member.Offered) * (MembersPerRoom - 1);
        report["offeredPerSecond"] = (int)(offered / MeasuredSeconds);
        report["deliveredPerSecond"] = (int)(delays.Count / MeasuredSeconds);
        report["relayP50Ms"] = Percentile(delays, 0.5);
        report["relayP99Ms"] = Percentile(delays, 0.99);
        report["lostCalls"] = Lost();
        report["serverCores"] = Math.Round(cpu / MeasuredSeconds, 2);
        report["serverCoreMsPerRoomSecond"] = Math.Round(cpu * 1000 / MeasuredSeconds / rooms, 3);

        // The members' share: where it nears their threads, the figures above tell of the members more than of the server.
        report["memberCores"] = Math.Round((processCpu - cpu) / MeasuredSeconds, 2);
        report["memberThreads"] = ClientThreads;
        foreach (var member in members)
            member.Stop();
        report["udpEchoP99Ms"] = Percentile(BareEcho(), 0.99);

        int Lost() => members.Sum(member => member.CallsSent * (MembersPerRoom - 1) - member.CallsReceived);
    }

    /// <summary>What the server's loops have cost so far, told by their thread names; NaN where the system keeps no such record.</summary>
    static double ServerCpuSeconds()
    {
        const string Tasks = "/proc/self/task";
        const double TicksPerSecond = 100;
        if (!Directory.Exists(Tasks))
            return double.NaN;

        double ticks = 0;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith("rooms ", StringComparison.Ordinal))
                    continue;

                // The name may hold spaces, so the fields are counted from the bracket that closes it.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += double.Parse(fields[11]) + double.Parse(fields[12]);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return ticks / TicksPerSecond;
    }

    static void PumpUntil(Member[] members, double seconds, Func<bool> isDone)
    {
        var deadline = Now + seconds;
        var threads = members.Chunk((members.Length + ClientThreads - 1) / ClientThreads).Select(share => new Thread(() =>
        {
            while (Now < deadline && !isDone())
            {
                foreach (var member in share)
                    member.Pump();
                Thread.Sleep(1);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }

    /// <summary>The floor under the relay figure: a datagram there and back between two threads.</summary>
    static List<double> BareEcho()
    {
        const int Trips = 2000;
        using var mirror = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var client = new UdpClient();
        client.Connect((IPEndPoint)mirror.Client.LocalEndPoint!);
        var echo = Task.Run(() =>
        {
            IPEndPoint? sender = null;
            for (var i = 0; i < Trips; i++)
                mirror.Send(mirror.Receive(ref sender), sender);
        });

        List<double> delays = [];
        IPEndPoint? from = null;
        for (var i = 0; i < Trips; i++)
        {
            var sent = Now;
            client.Send(new byte[32]);
            client.Receive(ref from);
            delays.Add((Now - sent) * 1000);
        }

        echo.Wait();
        return delays;
    }

    static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAtOrDefault((int)(values.Count * share)), 2);

    /// <summary>Speaks the protocol by hand and has no threads of its own, so that three hundred fit beside the server.</summary>
    sealed class Member
    {
        readonly int index;
        readonly int rooms;
        readonly NetManager manager;
        readonly NetPeer peer;
        readonly WireWriter writer = new();
        readonly WireReader reader = new();
        double lastPump = Now;
        double nextTick = double.MaxValue;
        double measureFrom;
        double playUntil;
        int ticks;

        public Member(int index, int rooms, int port)
        {
            this.index = index;
            this.rooms = rooms;
            var events = new EventBasedNetListener();
            events.PeerConnectedEvent += _ =>
                Send(writer.Begin(Message.Hello).Write(Protocol.Version).Write("bench").Write($"user {index}").Write(""));
            events.NetworkReceiveEvent += (_, packet, _, _) =>
                Receive(packet.RawData.AsMemory(packet.Position, packet.AvailableBytes));
            manager = Udp.CreateManager(events);
            manager.IPv6Enabled = false;
            manager.StartInManualMode(0);
            peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), Udp.Greeting);
        }

        public bool IsInRoom { get; private set; }
        public int CallsSent { get; private set; }
        public int CallsReceived { get; private set; }

        /// <summary>Messages sent in the measured time, each for every other member.</summary>
        public int Offered { get; private set; }
        public List<double> DelaysMs { get; } = [];

        public void Play(double start, double measureFrom, double until)
        {
            nextTick = start + (double)index / (rooms * MembersPerRoom) / TicksPerSecond;
            this.measureFrom = measureFrom;
            playUntil = until;
        }

        public void Pump()
        {
            manager.PollEvents();
            var now = Now;
            for (; nextTick <= Math.Min(now, playUntil); nextTick += 1.0 / TicksPerSecond)
                Tick(now);
            manager.ManualUpdate((float)((now - lastPump) * 1000));
            lastPump = now;
        }

        public void Stop() => manager.Stop();

        void Tick(double now)
        {
            var isMeasured = now >= measureFrom;
            Offered += isMeasured ? 1 : 0;
            Send(writer.Begin(Message.State).Write(now).Write(System.Numerics.Vector3.One).Write(ticks), Delivery.Latest);
            if (++ticks % TicksPerCall != 0)
                return;

            Send(writer.Begin(Message.Call).Write(Protocol.WholeRoom).Write(now).Write("CallShoot").Write(ticks));
            CallsSent++;
            Offered += isMeasured ? 1 : 0;
        }

        void Receive(ReadOnlyMemory<byte> message)
        {
            switch (reader.Open(message).ReadKind())
            {
                case Message.Hello:
                    new RoomSettings().WriteTo(Introduce(Message.Create));
                    Send(writer);
                    break;
                case Message.Create:
                    // Another member was first.
                    Send(Introduce(Message.Join).Write("").Write(false));
                    break;
                case Message.Entered:
                    IsInRoom = true;
                    break;
                case Message.State:
                    reader.ReadInt();
                    Measure(reader.ReadDouble());
                    break;
                case Message.Call:
                    reader.ReadInt();
                    reader.ReadInt();
                    Measure(reader.ReadDouble());
                    CallsReceived++;
                    break;
            }
        }

        WireWriter Introduce(Message kind) => writer.Begin(kind).Write($"room {index % rooms}").Write("").Write(new Properties());

        void Measure(double sentAt)
        {
            if (sentAt >= measureFrom)
                DelaysMs.Add((Now - sentAt) * 1000);
        }

        void Send(WireWriter message, Delivery delivery = Delivery.Reliable) => peer.Send(message.Bytes.Span, delivery);
    }
}
