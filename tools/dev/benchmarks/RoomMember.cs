using System.Net;
using System.Net.Sockets;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// One member of a benchmark room. It speaks the protocol by hand and has no threads of its own, so that hundreds share
/// a thread; each still has a socket and a connection of its own, as a player's game has.
/// </summary>
/// <remarks>
/// It speaks the game's wire through the server's own connections rather than the game's network library, which cost
/// members about as much as the server: on one machine they took the cores that the server was to be measured on.
/// </remarks>
sealed class RoomMember : IConnectionOwner
{
    /// <summary>Datagrams read a call: a member rarely has more waiting, and each socket's batch is memory of its own.</summary>
    const int Batch = 8;

    /// <summary>How often the game's link lets its network library send when the game itself sends nothing.</summary>
    const double UpdateSeconds = 0.010;

    public const int PerRoom = 6;
    public const int TicksPerSecond = 40;
    const int TicksPerCall = 8;

    readonly int index;
    readonly int rooms;
    readonly DatagramSocket socket;
    readonly DatagramPacker packer;
    readonly Connection connection;
    readonly uint from;
    readonly bool ownsSocket;
    bool mustFlush;
    byte[] received = new byte[1024];
    bool wasOpen;
    readonly WireWriter writer = new();
    readonly WireReader reader = new();
    readonly DelayHistogram delays;
    double flushedAt;
    double nextTick = double.MaxValue;
    double measureFrom;
    double playUntil;
    int ticks;

    /// <param name="shared">A socket that this member shares with others of its process, each from an address of its
    /// own; without one, the member has a socket of its own.</param>
    public RoomMember(int index, int rooms, int port, BufferPool pool, DelayHistogram delays, SharedSocket? shared = null)
    {
        this.index = index;
        this.rooms = rooms;
        this.delays = delays;
        var serverAddress = new IPEndPoint(IPAddress.Loopback, port);
        if (shared is null)
        {
            // Connected to the server, the socket keeps its route: in runs taken in turns the members took a little less
            // and the relay's p99 varied less.
            socket = DatagramSocket.Open(new IPEndPoint(HostOf(index), 0), sharesPort: false, Batch, peer: serverAddress);
            packer = new DatagramPacker(socket);
            ownsSocket = true;
        }
        else
        {
            (socket, packer) = (shared.Socket, shared.Packer);
            from = shared.Add(AddressOf(index), this);
        }

        var server = serverAddress.Serialize();
        connection = Connection.Dial(this, pool, new UdpAddress(server.Buffer.Span[..server.Size]), Udp.Greeting, Clock.Now);
    }

    public bool IsInRoom { get; private set; }
    public int CallsSent { get; private set; }
    public int CallsReceived { get; private set; }

    /// <summary>Messages sent in the measured time, each for every other member.</summary>
    public int Offered { get; private set; }

    /// <summary>
    /// Where a member plays from: players come from many hosts, and the server lets each host have only a few requests
    /// waiting at once, so on Linux, where the whole of 127/8 is this machine, the members are spread over 200 of them.
    /// </summary>
    static IPAddress HostOf(int index) =>
        OperatingSystem.IsLinux() ? new IPAddress([127, 0, 0, (byte)(1 + index % 200)]) : IPAddress.Loopback;

    /// <summary>A loopback address of the member's own, as a player has, for a member that shares its process's socket.</summary>
    static IPAddress AddressOf(int index) => new([127, (byte)(1 + (index >> 16)), (byte)(index >> 8), (byte)index]);

    /// <summary>Starts sending; the members of all rooms spread their ticks evenly over a tick's time.</summary>
    public void Play(double start, double measureFrom, double until)
    {
        nextTick = start + (double)index / (rooms * PerRoom) / TicksPerSecond;
        this.measureFrom = measureFrom;
        playUntil = until;
    }

    /// <summary>The member's socket, for waiting on many members' at once.</summary>
    public Socket Socket => socket.Socket;

    /// <summary>Takes in all that came to a socket of its own.</summary>
    public void Receive()
    {
        var now = Clock.Now;
        int count;
        do
        {
            count = socket.Receive();
            for (var i = 0; i < count; i++)
                connection.Take(socket.Datagram(i, out _), now);
        }
        while (count == socket.BatchSize);

        Greet();
    }

    /// <summary>Takes in a datagram that came to its address on a shared socket.</summary>
    public void Take(ReadOnlySpan<byte> datagram, double now)
    {
        connection.Take(datagram, now);
        Greet();
    }

    void Greet()
    {
        if (!wasOpen && connection.IsOpen)
        {
            wasOpen = true;
            Send(writer.Begin(Message.Hello).Write(Protocol.Version).Write("bench").Write($"user {index}").Write(""));
        }

    }

    /// <summary>
    /// Sends the ticks that are due, and lets the connection keep its time when <paramref name="isDue"/>: resends, pings
    /// and acknowledgements.
    /// </summary>
    public void Step(double now, bool isDue)
    {
        var hasSent = false;
        // Stamped as sent, not as the pass began: a pass of hundreds of members takes a while.
        for (; nextTick <= Math.Min(now, playUntil); nextTick += 1.0 / TicksPerSecond)
        {
            Tick(Clock.Now);
            hasSent = true;
        }

        if (isDue)
            connection.Tick(now);

        // As the game's link does: what it sends goes at once, acknowledgements and the rest at its next update.
        if (!mustFlush || (!hasSent && now - flushedAt < UpdateSeconds))
            return;

        mustFlush = false;
        connection.IsListed = false;
        packer.From = from;
        connection.Flush(now, packer);
        socket.Flush();
        flushedAt = now;
    }

    public void Stop()
    {
        connection.HangUp(Clock.Now);
        packer.From = from;
        if (mustFlush)
            connection.Flush(Clock.Now, packer);
        socket.Flush();
        if (ownsSocket)
            socket.Dispose();
    }

    void IConnectionOwner.Received(Connection from, ReadOnlySpan<byte> message)
    {
        if (message.Length > received.Length)
            received = new byte[message.Length];
        message.CopyTo(received);
        Receive(received.AsMemory(0, message.Length));
    }

    void IConnectionOwner.MustFlush(Connection from) => mustFlush = true;

    void IConnectionOwner.Ended(Connection from)
    {
    }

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
            delays.Add((Clock.Now - sentAt) * 1000);
    }

    void Send(WireWriter message, Delivery delivery = Delivery.Reliable) =>
        connection.Send(message.Bytes.Span, mayBeLost: delivery == Delivery.Latest);
}

/// <summary>
/// A socket that the members of one process share, each sending from and heard at a loopback address of its own: the
/// server sees a player for each, while the process reads a batch for many members a call and asks no other socket.
/// </summary>
sealed class SharedSocket : IDisposable
{
    /// <summary>Members to a socket: few enough that the system's queue for it holds what a stalled pass lets wait.</summary>
    public const int MostMembers = 32;

    readonly Dictionary<uint, RoomMember> members = [];

    public SharedSocket()
    {
        Socket = DatagramSocket.Open(new IPEndPoint(IPAddress.Any, 0), sharesPort: false, speaksForMany: true);
        Packer = new DatagramPacker(Socket);
    }

    public DatagramSocket Socket { get; }
    public DatagramPacker Packer { get; }
    public int Count => members.Count;

    /// <summary>Hears <paramref name="member"/> at <paramref name="address"/>, and returns the address as the socket names it.</summary>
    public uint Add(IPAddress address, RoomMember member)
    {
        var name = BitConverter.ToUInt32(address.GetAddressBytes());
        members.Add(name, member);
        return name;
    }

    /// <summary>Hands each member what came to its address; what came to no member's is stray, and goes.</summary>
    public void Receive()
    {
        var now = Clock.Now;
        int count;
        do
        {
            count = Socket.Receive();
            for (var i = 0; i < count; i++)
            {
                var datagram = Socket.Datagram(i, out _);
                if (members.TryGetValue(Socket.DestinationOf(i), out var member))
                    member.Take(datagram, now);
            }
        }
        while (count == Socket.BatchSize);
    }

    public void Dispose() => Socket.Dispose();
}
