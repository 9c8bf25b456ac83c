using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

/// <summary>
/// Puts a room hub on a UDP port, speaking the wire of the game's network library. Several loops share the port, each
/// with a socket and connections of its own that the system hands it by their address, so the load of many rooms spreads
/// over the cores. A loop takes in all that waits and rests only when nothing came.
/// </summary>
/// <remarks>
/// The server keeps its connections itself rather than through the library, which kept a thread-safe pool and queues
/// for each and a system call for each datagram: at a thousand rooms those were over half of the server's time.
/// </remarks>
public sealed partial class RoomServer : IDisposable
{
    const int MostConnections = 10_000;

    /// <summary>Parts enough for the longest message that the hub takes: a longer one ends its connection as it arrives.</summary>
    const int MostFragments = Protocol.MaxMessageBytes / (Packets.Mtu - Packets.FragmentHeader) + 1;
    const int MostLoops = 16;
    const int InboxBytes = 64 * 1024;
    const int IdlePauseMs = 1;
    const int EmptyPauseMs = 20;
    const double SweepSeconds = 0.05;

    /// <summary>How often connections look at their clocks, for resends and pings.</summary>
    const double TickSeconds = 0.005;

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

    /// <summary>
    /// Two loops for every five cores; one off Linux. The system's work for each datagram, the backend and the players'
    /// traffic need the rest. At 1,000 rooms on 15 cores, with the players' processes on the same machine, 4 loops fell
    /// behind; 5 to 9 relayed within about the same time, but 5 kept busy 94 % of theirs, and from 7 on they waited a
    /// tenth to a fifth of it for a core.
    /// </summary>
    public static int DefaultLoops => OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount * 2 / 5, 1, MostLoops) : 1;

    /// <param name="port">0 takes any free port.</param>
    /// <param name="loopCount">How many loops share the port; by default <see cref="DefaultLoops"/>.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomServer Start(RoomHub hub, IPAddress address, int port, ILogger log, int? loopCount = null)
    {
        var server = new RoomServer(hub, log);
        var wanted = Math.Clamp(loopCount ?? DefaultLoops, 1, MostLoops);

        // Sockets that share a port would share it with anyone else who asks to, so first make sure that nobody holds it.
        if (port != 0 && !IsFree(address, port))
            throw new IOException($"UDP port {port} on {address} is taken or not ours to use.");

        for (var i = 0; i < wanted; i++)
        {
            DatagramSocket socket;
            try
            {
                socket = DatagramSocket.Open(new IPEndPoint(address, i == 0 ? port : server.Port), sharesPort: wanted > 1);
            }
            catch (SocketException) when (i > 0)
            {
                // The system would not share the port; the loops that have it will do.
                log.LogWarning("The room server runs {Loops} loops of the {Wanted} asked for", i, wanted);
                break;
            }
            catch (SocketException error)
            {
                throw new IOException($"UDP port {port} on {address} is taken or not ours to use.", error);
            }

            server.Port = socket.Port;
            server.loops.Add(new Loop(server, i, socket));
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

    /// <summary>
    /// How long a loop lets a connection's news wait for more to join it in one datagram: not at all while the loop has
    /// time to spare, and up to <see cref="MostHoldSeconds"/> as its work fills its time. Each datagram costs the system
    /// several microseconds at both ends, so a busy loop sends fewer and fuller ones; at a thousand rooms on one machine,
    /// 8 ms took the relay's p99 from 33 to 24 ms.
    /// </summary>
    sealed class Pacing
    {
        const double MostHoldSeconds = 0.008;
        const double WindowSeconds = 0.1;
        const double SpareShare = 0.5;

        double windowStart;
        double busySeconds;

        public double HoldSeconds { get; private set; }

        /// <summary>Counts a pass from <paramref name="from"/> to <paramref name="until"/>; the time between passes is rest.</summary>
        public void Worked(double from, double until)
        {
            busySeconds += until - from;
            if (until - windowStart < WindowSeconds)
                return;

            var share = busySeconds / (until - windowStart);
            HoldSeconds = MostHoldSeconds * Math.Clamp((share - SpareShare) / (1 - SpareShare), 0, 1);
            (windowStart, busySeconds) = (until, 0);
        }
    }

    /// <summary>One socket, its connections and the thread that serves them.</summary>
    sealed class Loop : IConnectionOwner
    {
        readonly RoomServer server;
        readonly List<RemotePeer> peers = [];
        readonly Dictionary<UdpAddress, Connection> connections = [];
        readonly Queue<Connection> toFlush = new();
        readonly Pacing pacing = new();
        readonly List<Connection> ended = [];
        readonly BufferPool pool = new();
        readonly DatagramPacker packer;
        readonly byte[] greeting = Encoding.UTF8.GetBytes(Udp.Greeting);
        int lastPeerId;

        /// <summary>
        /// What came in during one pass, in order, its bytes one after another in <see cref="inboxBytes"/>; a hang-up
        /// has a length of -1. The hub hears of it only after the pass has taken in all that waited, since relaying
        /// posts to other loops.
        /// </summary>
        readonly List<(RemotePeer Peer, int Start, int Length)> inbox = [];

        // One buffer for a whole pass: renting one a message, a busy pass outran the shared pool and fed the collector.
        byte[] inboxBytes = new byte[InboxBytes];
        int inboxLength;

        int received;
        double now;

        public Loop(RoomServer server, int index, DatagramSocket socket)
        {
            this.server = server;
            Socket = socket;
            packer = new DatagramPacker(socket);
            Thread = new Thread(Run) { Name = $"rooms {index}", IsBackground = true };
        }

        public DatagramSocket Socket { get; }
        public Thread Thread { get; }
        public Outbox Outbox { get; } = new();

        /// <summary>Tells every client that the server goes, once, and closes the socket.</summary>
        public void Stop()
        {
            foreach (var peer in peers.ToList())
                server.hub.Drop(peer.Session);
            now = server.Now;
            foreach (var connection in connections.Values)
                connection.HangUp(now);
            Flush();
            Socket.Dispose();
        }

        void Run()
        {
            now = server.Now;
            var (tickedAt, sweptAt) = (now, now);
            while (!server.isStopping)
            {
                received = 0;
                var passStart = server.Now;
                try
                {
                    now = passStart;
                    ReceiveAll();
                    Deliver();
                    received += Outbox.Send() ? 1 : 0;
                    now = server.Now;
                    if (now - tickedAt >= TickSeconds)
                    {
                        foreach (var connection in connections.Values)
                            connection.Tick(now);
                        tickedAt = now;
                    }

                    Flush(pacing.HoldSeconds);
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

                pacing.Worked(passStart, server.Now);
                if (received == 0)
                    Outbox.Rest(peers.Count > 0 ? IdlePauseMs : EmptyPauseMs);
            }
        }

        /// <summary>Takes in all that waits: a batch that comes back short has emptied the socket.</summary>
        void ReceiveAll()
        {
            int count;
            do
            {
                count = Socket.Receive();
                received += count;
                for (var i = 0; i < count; i++)
                    Take(Socket.Datagram(i, out var sender), sender);
            }
            while (count == Socket.BatchSize);
        }

        void Take(ReadOnlySpan<byte> datagram, in UdpAddress sender)
        {
            if (datagram.IsEmpty)
                return;

            var known = connections.GetValueOrDefault(sender);
            if (Packets.KindOf(datagram[0]) == PacketKind.ConnectRequest)
                Answer(datagram, sender, known);
            else
                known?.Take(datagram, now);
        }

        /// <summary>
        /// Accepts a client that greets with our key while there is room, again if it asks again; one that connects anew
        /// from the same address ends its old connection. Others hear nothing, as from a port where nobody listens.
        /// </summary>
        void Answer(ReadOnlySpan<byte> request, in UdpAddress sender, Connection? known)
        {
            if (!Packets.TryReadRequest(request, greeting, out var connectTime, out var number))
                return;

            if (known is not null && known.ConnectTime == connectTime)
            {
                known.Accept();
                return;
            }

            known?.Abandon();
            if (Interlocked.Increment(ref server.connections) > MostConnections)
            {
                Interlocked.Decrement(ref server.connections);
                return;
            }

            var connection = new Connection(this, pool, sender, connectTime, number, ++lastPeerId, MostFragments, now);
            var peer = new RemotePeer(connection, Outbox, now);
            connection.Tag = peer;
            connections[sender] = connection;
            peers.Add(peer);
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

        /// <summary>
        /// Sends what each connection has due, in batches, and forgets the connections that have ended. A connection
        /// whose news has waited less than <paramref name="holdSeconds"/> waits on for more to join it: the list is in
        /// the order in which they came onto it, so the first that may wait ends the flush.
        /// </summary>
        void Flush(double holdSeconds = 0)
        {
            while (toFlush.TryPeek(out var connection) && (now - connection.ListedAt >= holdSeconds || connection.IsOver))
            {
                toFlush.Dequeue();
                connection.IsListed = false;
                connection.Flush(now, packer);
            }

            Socket.Flush();
            foreach (var connection in ended)
            {
                if (connections.GetValueOrDefault(connection.Address) == connection)
                    connections.Remove(connection.Address);
            }

            ended.Clear();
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

        public void Received(Connection connection, ReadOnlySpan<byte> message)
        {
            if (connection.Tag is not RemotePeer { IsClosing: false } peer)
                return;

            if (inboxLength + message.Length > inboxBytes.Length)
                Array.Resize(ref inboxBytes, Math.Max(2 * inboxBytes.Length, inboxLength + message.Length));
            message.CopyTo(inboxBytes.AsSpan(inboxLength));
            inbox.Add((peer, inboxLength, message.Length));
            inboxLength += message.Length;
        }

        public void MustFlush(Connection connection)
        {
            connection.ListedAt = now;
            toFlush.Enqueue(connection);
        }

        public void Ended(Connection connection)
        {
            ended.Add(connection);
            if (connection.Tag is not RemotePeer peer)
                return;

            connection.Tag = null;
            peers.Remove(peer);
            Interlocked.Decrement(ref server.connections);
            inbox.Add((peer, 0, -1));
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

        readonly Connection connection;
        readonly Outbox outbox;
        readonly double connectedAt;
        double allowance = BurstBytes;
        double lastMessageAt;
        double? hangUpAt;
        volatile bool isClosing;

        public RemotePeer(Connection connection, Outbox outbox, double now)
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
            return connection.UnsentReliable > MostUnsentMessages ? "it stopped reading" : null;
        }

        public void HangUpIfDue(double now)
        {
            if (isClosing && now >= (hangUpAt ??= now + LingerSeconds))
                connection.HangUp(now);
        }
    }
}
