using System.Net;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using LiteNetLib;

namespace Durnax.Dev.Benchmarks;

/// <summary>
/// One member of a benchmark room. It speaks the protocol by hand and has no threads of its own, so that hundreds share
/// a thread; each still has a socket and a connection of its own, as a player's game has.
/// </summary>
sealed class RoomMember
{
    public const int PerRoom = 6;
    public const int TicksPerSecond = 40;
    const int TicksPerCall = 8;

    readonly int index;
    readonly int rooms;
    readonly UdpManager manager;
    readonly NetPeer peer;
    readonly WireWriter writer = new();
    readonly WireReader reader = new();
    readonly DelayHistogram delays;
    double lastUpdate = Clock.Now;
    bool hasNews;
    double nextTick = double.MaxValue;
    double measureFrom;
    double playUntil;
    int ticks;

    public RoomMember(int index, int rooms, int port, DelayHistogram delays)
    {
        this.index = index;
        this.rooms = rooms;
        this.delays = delays;
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += _ =>
            Send(writer.Begin(Message.Hello).Write(Protocol.Version).Write("bench").Write($"user {index}").Write(""));
        events.NetworkReceiveEvent += (_, packet, _, _) =>
            Receive(packet.RawData.AsMemory(packet.Position, packet.AvailableBytes));
        manager = Udp.CreateManager(events);
        manager.IPv6Enabled = false;

        // One datagram a poll: the next poll of all members' sockets tells of another, where asking this socket again
        // costs two more calls into the system, mostly to hear that nothing else came.
        manager.MaxPacketPerManualReceive = 1;
        manager.StartInManualMode(0);
        peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), Udp.Greeting);
    }

    public bool IsInRoom { get; private set; }
    public int CallsSent { get; private set; }
    public int CallsReceived { get; private set; }

    /// <summary>Messages sent in the measured time, each for every other member.</summary>
    public int Offered { get; private set; }

    /// <summary>Starts sending; the members of all rooms spread their ticks evenly over a tick's time.</summary>
    public void Play(double start, double measureFrom, double until)
    {
        nextTick = start + (double)index / (rooms * PerRoom) / TicksPerSecond;
        this.measureFrom = measureFrom;
        playUntil = until;
    }

    /// <summary>The member's socket, for waiting on many members' at once.</summary>
    public System.Net.Sockets.Socket Socket => manager.Socket!;

    /// <summary>Takes in what came, as the network library's poll does.</summary>
    public void Receive()
    {
        manager.PollEvents();
        hasNews = true;
    }

    /// <summary>
    /// Sends the ticks that are due, then lets the network library send, acknowledge and resend; a member with nothing
    /// new waits for <paramref name="isDue"/>, as a game's network thread wakes on a send or on its timer.
    /// </summary>
    public void Step(double now, bool isDue)
    {
        for (; nextTick <= Math.Min(now, playUntil); nextTick += 1.0 / TicksPerSecond)
        {
            Tick(now);
            hasNews = true;
        }

        if (!hasNews && !isDue)
            return;

        manager.ManualUpdate((float)((now - lastUpdate) * 1000));
        lastUpdate = now;
        hasNews = false;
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
            delays.Add((Clock.Now - sentAt) * 1000);
    }

    void Send(WireWriter message, Delivery delivery = Delivery.Reliable) => peer.Send(message.Bytes.Span, delivery);
}
