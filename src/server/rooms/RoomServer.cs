using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

/// <summary>
/// Puts a room hub on a UDP port. Several loops share the port, each with a socket and connections of its own that the
/// system hands it by their address, so the load of many rooms spreads over the cores. A loop takes in all that waits and
/// rests only when nothing came.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    const int MostConnections = 10_000;
    const int MostFragmentsPerMessage = 1024;
    const int MostLoops = 16;
    const int PooledPacketsPerLoop = 100_000;
    const int InboxBytes = 64 * 1024;
    const int IdlePauseMs = 1;
    const int EmptyPauseMs = 20;
    const double SweepSeconds = 0.05;

    readonly RoomHub hub;
    readonly ILogger log;
    readonly List<Loop> loops = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    int connections;
    volatile bool isStopping;

    RoomServer(RoomHub hub, ILogger log)
    {
        this.hub = hub;
        this.log = log;
    }

    public int Port { get; private set; }

    /// <summary>How many loops share the port: one where the system cannot share a port out fairly.</summary>
    public int LoopCount => loops.Count;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Half the cores, since the backend and the system need the rest; one off Linux.</summary>
    public static int DefaultLoops => OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount / 2, 1, MostLoops) : 1;

    /// <param name="port">0 takes any free port.</param>
    /// <param name="loopCount">How many loops share the port; by default <see cref="DefaultLoops"/>.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomServer Start(RoomHub hub, IPAddress address, int port, ILogger log, int? loopCount = null)
    {
        var server = new RoomServer(hub, log);
        var wanted = Math.Clamp(loopCount ?? DefaultLoops, 1, MostLoops);
        var isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !isV6 ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        var v6 = isV6 ? address : IPAddress.IPv6Loopback;

        // Sockets that share a port would share it with anyone else who asks to, so first make sure that nobody holds it.
        if (port != 0 && !IsFree(isV6 ? v6 : v4, port))
            throw new IOException($"UDP port {port} on {address} is taken or not ours to use.");

        for (var i = 0; i < wanted; i++)
        {
            var loop = new Loop(server, i, isShared: wanted > 1);
            loop.Manager.IPv6Enabled = isV6;
            if (!loop.Manager.StartInManualMode(v4, v6, i == 0 ? port : server.Port))
            {
                if (i == 0)
                    throw new IOException($"UDP port {port} on {address} is taken or not ours to use.");

                // The system would not share the port; the loops that have it will do.
                log.LogWarning("The room server runs {Loops} loops of the {Wanted} asked for", i, wanted);
                break;
            }

            server.Port = loop.Manager.LocalPort;
            server.loops.Add(loop);
        }

        foreach (var loop in server.loops)
            loop.Thread.Start();
        return server;
    }

    public void Dispose()
    {
        isStopping = true;
        foreach (var loop in loops)
            loop.Thread.Join();
        foreach (var loop in loops)
            loop.Stop();
    }

    static bool IsFree(IPAddress address, int port)
    {
        try
        {
            using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>One socket, its connections and the thread that serves them.</summary>
    sealed class Loop
    {
        readonly RoomServer server;
        readonly List<RemotePeer> peers = [];

        /// <summary>
        /// What came in during one pass, in order, its bytes one after another in <see cref="inboxBytes"/>; a hang-up
        /// has a length of -1. The hub hears of it only after the network library is done, since relaying posts to
        /// other loops, and none may wait for another while it holds its own locks.
        /// </summary>
        readonly List<(RemotePeer Peer, int Start, int Length)> inbox = [];

        // One buffer for a whole pass: renting one a message, a busy pass outran the shared pool and fed the collector.
        byte[] inboxBytes = new byte[InboxBytes];
        int inboxLength;

        int received;

        public Loop(RoomServer server, int index, bool isShared)
        {
            this.server = server;
            var events = new EventBasedNetListener();
            events.ConnectionRequestEvent += OnRequest;
            events.PeerConnectedEvent += OnConnected;
            events.PeerDisconnectedEvent += OnDisconnected;
            events.NetworkReceiveEvent += OnReceived;
            Manager = Udp.CreateManager(events);
            Manager.MaxFragmentsCount = MostFragmentsPerMessage;

            // Packets wait in queues and for acknowledgements while a busy server catches up; a pool too small for them
            // throws them to the collector, whose pauses stop every loop and make it fall further behind.
            Manager.PacketPoolSize = PooledPacketsPerLoop;

            // Whatever waits is taken in at once: a cap lets a busy port fall further behind with every pass.
            Manager.MaxPacketPerManualReceive = 0;
            Manager.ReuseAddress = isShared;

            // The library's native sockets would send for a little less, but in manual mode its receive then misses every
            // connection in its lookup and makes a new address for each datagram, about 70 bytes of garbage.
            Manager.UseNativeSockets = false;
            Thread = new Thread(Run) { Name = $"rooms {index}", IsBackground = true };
        }

        public UdpManager Manager { get; }
        public Thread Thread { get; }
        public Outbox Outbox { get; } = new();

        public void Stop()
        {
            foreach (var peer in peers)
                server.hub.Drop(peer.Session);
            Manager.Stop();
        }

        void Run()
        {
            var before = server.Now;
            var sweptAt = before;
            while (!server.isStopping)
            {
                received = 0;
                try
                {
                    Manager.PollEvents();
                    Deliver();
                    received += Outbox.Send() ? 1 : 0;
                    var now = server.Now;
                    Manager.ManualUpdate((float)((now - before) * 1000));
                    before = now;
                    if (now - sweptAt >= SweepSeconds)
                    {
                        Sweep(now);
                        sweptAt = now;
                    }
                }
                catch (Exception error)
                {
                    // One bad packet must not end everybody's match.
                    server.log.LogError(error, "The room server skipped a step");
                }

                if (received == 0)
                    Outbox.Rest(peers.Count > 0 ? IdlePauseMs : EmptyPauseMs);
            }
        }

        void Deliver()
        {
            try
            {
                foreach (var (peer, start, length) in inbox)
                {
                    if (length < 0)
                        server.hub.Drop(peer.Session);
                    else if (peer.IsClosing)
                        continue;
                    else if (peer.Affords(length, server.Now))
                        server.hub.Receive(peer.Session, inboxBytes.AsMemory(start, length));
                    else
                        Drop(peer, "it floods the server");
                }
            }
            finally
            {
                inbox.Clear();
                inboxLength = 0;
            }
        }

        void Sweep(double now)
        {
            for (var i = peers.Count - 1; i >= 0; i--)
            {
                var peer = peers[i];
                if (peer.Complaint(now) is { } complaint)
                    Drop(peer, complaint);
                peer.HangUpIfDue(now);
            }
        }

        void OnRequest(ConnectionRequest request)
        {
            if (Interlocked.Increment(ref server.connections) <= MostConnections && request.AcceptIfKey(Udp.Greeting) is not null)
                return;

            Interlocked.Decrement(ref server.connections);
            request.RejectForce();
        }

        void OnConnected(NetPeer connection)
        {
            var peer = new RemotePeer(connection, Outbox, server.Now);
            connection.Tag = peer;
            peers.Add(peer);
        }

        void OnDisconnected(NetPeer connection, DisconnectInfo info)
        {
            if (connection.Tag is not RemotePeer peer)
                return;

            peers.Remove(peer);
            Interlocked.Decrement(ref server.connections);
            inbox.Add((peer, 0, -1));
        }

        void OnReceived(NetPeer connection, NetPacketReader packet, byte channel, DeliveryMethod method)
        {
            received++;
            if (connection.Tag is not RemotePeer { IsClosing: false } peer)
                return;

            var length = packet.AvailableBytes;
            if (inboxLength + length > inboxBytes.Length)
                Array.Resize(ref inboxBytes, Math.Max(2 * inboxBytes.Length, inboxLength + length));
            packet.RawData.AsSpan(packet.Position, length).CopyTo(inboxBytes.AsSpan(inboxLength));
            inbox.Add((peer, inboxLength, length));
            inboxLength += length;
        }

        void Drop(RemotePeer peer, string why)
        {
            server.log.LogWarning("Dropped a room client: {Reason}", why);
            server.hub.Drop(peer.Session);
        }
    }

    /// <summary>One connection, and the limits that it has to keep.</summary>
    sealed class RemotePeer : IHubPeer
    {
        const double SecondsToLogIn = 10;

        /// <summary>Time for the last message, such as a refusal, to arrive before the line goes.</summary>
        const double LingerSeconds = 0.5;

        // A master with five bots in a hard fight sends about a tenth of this.
        const double BytesPerSecond = 200_000;
        const double BurstBytes = 2 * BytesPerSecond;
        const int BytesChargedPerMessage = 100;
        const int MostUnsentMessages = 10_000;

        readonly NetPeer connection;
        readonly Outbox outbox;
        readonly double connectedAt;
        double allowance = BurstBytes;
        double lastMessageAt;
        double? hangUpAt;
        volatile bool isClosing;

        public RemotePeer(NetPeer connection, Outbox outbox, double now)
        {
            this.connection = connection;
            this.outbox = outbox;
            connectedAt = lastMessageAt = now;
            Session = new HubSession(this);
        }

        public HubSession Session { get; }

        public bool IsClosing => isClosing;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => outbox.Post(connection, message, delivery);

        public void Close() => isClosing = true;

        public bool Affords(int bytes, double now)
        {
            allowance = Math.Min(BurstBytes, allowance + (now - lastMessageAt) * BytesPerSecond) - bytes - BytesChargedPerMessage;
            lastMessageAt = now;
            return allowance >= 0;
        }

        public string? Complaint(double now)
        {
            if (isClosing)
                return null;
            if (!Session.IsLoggedIn)
                return now - connectedAt > SecondsToLogIn ? "it never logged in" : null;
            return connection.GetPacketsCountInReliableQueue(0, ordered: true) > MostUnsentMessages ? "it stopped reading" : null;
        }

        public void HangUpIfDue(double now)
        {
            if (isClosing && now >= (hangUpAt ??= now + LingerSeconds))
                connection.Disconnect();
        }
    }
}
