using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Hub;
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

    /// <summary>
    /// How long a request that the server has answered waits for its client to answer back: an honest one does within a
    /// round trip, and asks again twice a second until it has. One that never answers, such as one forged in another's
    /// name, holds a few dozen bytes for that long and no place among the connections.
    /// </summary>
    const double PendingSeconds = 2;

    /// <summary>
    /// Requests and connections not yet logged in that one host may have on a loop; more requests are refused until some
    /// log in or end.
    /// </summary>
    const int MostWaitingPerHost = 16;

    /// <summary>Connections not yet logged in on a loop: a bound on what strangers cost, whoever they claim to be.</summary>
    const int MostStrangers = 1024;

    /// <summary>
    /// How long a connection must have been silent before a new one from its address and port takes its place: the
    /// game's library stops talking on a connection before it asks for a new one.
    /// </summary>
    const double SilenceToReplaceSeconds = 1;

    /// <summary>Requests waiting on a loop from all hosts; a new one beyond that ends the oldest.</summary>
    const int MostPending = 4096;

    /// <summary>
    /// Parts of a long message that a connection takes until it has logged in: a greeting is short, and a stranger's
    /// half-sent message is memory held for nothing.
    /// </summary>
    const int FragmentsBeforeLogin = 4;

    /// <summary>Packets before their turn that a connection keeps until it has logged in, for the same reason.</summary>
    const int EarlyBeforeLogin = 4;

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
    readonly TimeProvider wallClock;
    readonly double mostHoldSeconds;
    int connections;
    int hasToldOtherVersion;
    volatile bool isStopping;

    RoomServer(RoomHub hub, ILogger log, TimeProvider wallClock, double mostHoldSeconds)
    {
        this.hub = hub;
        this.log = log;
        this.wallClock = wallClock;
        this.mostHoldSeconds = mostHoldSeconds;
    }

    public int Port { get; private set; }

    /// <summary>How many loops share the port: one where the system cannot share a port out fairly.</summary>
    public int LoopCount => loops.Count;

    /// <summary>Datagrams thrown away, unread or unheld, since the server started.</summary>
    public long DroppedDatagrams => loops.Sum(loop => loop.Dropped);

    /// <summary>Datagrams sent since the server started.</summary>
    public long DatagramsSent => loops.Sum(loop => loop.Socket.Sent);

    /// <summary>Datagrams received since the server started, held or thrown away.</summary>
    public long DatagramsReceived => loops.Sum(loop => loop.Socket.Received);

    /// <summary>How long the loops let news wait for more, on average: 0 while they have time to spare.</summary>
    public double HoldMilliseconds => loops.Average(loop => loop.HoldSeconds) * 1000;

    /// <summary>Requests answered whose clients have not yet answered back.</summary>
    public int PendingConnections => loops.Sum(loop => loop.PendingCount);

    /// <summary>Connections whose clients have answered, logged in or not.</summary>
    public int OpenConnections => Volatile.Read(ref connections);

    /// <summary>Packet buffers that the loops keep for reuse.</summary>
    public int KeptBuffers => loops.Sum(loop => loop.KeptBuffers);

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
    /// <param name="wallClock">The time that the server's pongs tell, which clients set their clocks by; by default the system's.</param>
    /// <param name="mostHoldMilliseconds">The longest that a busy loop lets a connection's news wait for more to join it in
    /// one datagram; by default 8 ms. It trades the relay's time against the system's work for each datagram, and which
    /// wins depends on the machine, so a host can measure it.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomServer Start(RoomHub hub, IPAddress address, int port, ILogger log, int? loopCount = null,
        TimeProvider? wallClock = null, double? mostHoldMilliseconds = null)
    {
        var mostHold = mostHoldMilliseconds is { } milliseconds ? Math.Clamp(milliseconds, 0, 100) / 1000 : Pacing.MostHoldSeconds;
        var server = new RoomServer(hub, log, wallClock ?? TimeProvider.System, mostHold);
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

    /// <summary>One connection, and the limits that it has to keep.</summary>
    sealed class RemotePeer : IHubPeer
    {
        /// <summary>A game logs in as soon as it connects: a few round trips, even on a line that loses packets.</summary>
        const double SecondsToLogIn = 3;

        /// <summary>Time for the last message, such as a refusal, to arrive before the line goes.</summary>
        const double LingerSeconds = 0.5;

        // A master with five bots in a hard fight sends about a tenth of this.
        const double BytesPerSecond = 200_000;
        const double BurstBytes = 2 * BytesPerSecond;
        const int BytesChargedPerMessage = 100;
        const int MostUnsentMessages = 10_000;

        /// <summary>What may wait to be sent to one client: five hundred of the longest messages that the hub takes.</summary>
        const int MostUnsentBytes = 4 * 1024 * 1024;

        readonly Connection connection;
        readonly Outbox outbox;
        readonly double connectedAt;
        double allowance = BurstBytes;
        double lastMessageAt;
        double? hangUpAt;
        bool isTrusted;
        volatile bool isClosing;

        public RemotePeer(Connection connection, Outbox outbox, double now)
        {
            this.connection = connection;
            this.outbox = outbox;
            connectedAt = lastMessageAt = now;
            Session = new HubSession(this);
            Span<byte> host = stackalloc byte[UdpAddress.MostBytes];
            Address = Convert.ToHexString(host[..connection.Address.Host.CopyTo(host)]);
        }

        public HubSession Session { get; }

        public string Address { get; }

        public Connection Connection => connection;

        /// <summary>It has logged in, and may send what the hub takes.</summary>
        public bool IsTrusted => isTrusted;

        public bool IsClosing => isClosing;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => outbox.Post(connection, message, delivery);

        public void Close() => isClosing = true;

        /// <summary>Once the client has logged in, it may send what the hub takes; true when it has just logged in.</summary>
        public bool TrustOnceLoggedIn()
        {
            if (isTrusted || !Session.IsLoggedIn)
                return false;

            isTrusted = true;
            connection.MostFragments = MostFragments;
            connection.MostEarly = Packets.Window;
            return true;
        }

        public bool Affords(int bytes, double now)
        {
            allowance = Math.Min(BurstBytes, allowance + (now - lastMessageAt) * BytesPerSecond) - bytes - BytesChargedPerMessage;
            lastMessageAt = now;
            return allowance >= 0;
        }

        public void Charge(int bytes, int messages) => allowance -= bytes + messages * BytesChargedPerMessage;

        public void Refund(int bytes) => allowance = Math.Min(BurstBytes, allowance + bytes + BytesChargedPerMessage);

        public string? Complaint(double now)
        {
            if (isClosing)
                return null;
            if (!Session.IsLoggedIn)
                return now - connectedAt > SecondsToLogIn ? "it never logged in" : null;
            return connection.UnsentReliable > MostUnsentMessages || connection.UnsentReliableBytes > MostUnsentBytes
                ? "it stopped reading"
                : null;
        }

        public void HangUpIfDue(double now)
        {
            if (isClosing && now >= (hangUpAt ??= now + LingerSeconds))
                connection.HangUp(now);
        }
    }
}
