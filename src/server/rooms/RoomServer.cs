using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

/// <summary>Puts a room hub on a UDP port. One thread does all the receiving and sending.</summary>
public sealed class RoomServer : IDisposable
{
    const int MostConnections = 4000;
    const int MostFragmentsPerMessage = 1024;
    const int BusyPauseMs = 1;
    const int IdlePauseMs = 20;

    readonly RoomHub hub;
    readonly ILogger log;
    readonly NetManager manager;
    readonly List<RemotePeer> peers = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Thread thread;
    volatile bool isStopping;

    RoomServer(RoomHub hub, ILogger log)
    {
        this.hub = hub;
        this.log = log;

        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnRequest;
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += OnDisconnected;
        events.NetworkReceiveEvent += OnReceived;
        manager = Udp.CreateManager(events);
        manager.MaxFragmentsCount = MostFragmentsPerMessage;
        thread = new Thread(Run) { Name = "rooms", IsBackground = true };
    }

    public int Port => manager.LocalPort;

    double Now => clock.Elapsed.TotalSeconds;

    /// <param name="port">0 takes any free port.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static RoomServer Start(RoomHub hub, IPAddress address, int port, ILogger log)
    {
        var server = new RoomServer(hub, log);
        var isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !isV6 ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        server.manager.IPv6Enabled = isV6;
        if (!server.manager.StartInManualMode(v4, isV6 ? address : IPAddress.IPv6Loopback, port))
            throw new IOException($"UDP port {port} on {address} is taken or not ours to use.");

        server.thread.Start();
        return server;
    }

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
        foreach (var peer in peers)
            hub.Drop(peer.Session);
        manager.Stop();
    }

    void Run()
    {
        var before = Now;
        while (!isStopping)
        {
            try
            {
                manager.PollEvents();
                var now = Now;
                manager.ManualUpdate((float)((now - before) * 1000));
                before = now;
                Sweep(now);
            }
            catch (Exception error)
            {
                // One bad packet must not end everybody's match.
                log.LogError(error, "The room server skipped a step");
            }

            Thread.Sleep(peers.Count > 0 ? BusyPauseMs : IdlePauseMs);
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
        if (peers.Count < MostConnections)
            request.AcceptIfKey(Udp.Greeting);
        else
            request.RejectForce();
    }

    void OnConnected(NetPeer connection)
    {
        var peer = new RemotePeer(connection, Now);
        connection.Tag = peer;
        peers.Add(peer);
    }

    void OnDisconnected(NetPeer connection, DisconnectInfo info)
    {
        if (connection.Tag is not RemotePeer peer)
            return;

        peers.Remove(peer);
        hub.Drop(peer.Session);
    }

    void OnReceived(NetPeer connection, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        if (connection.Tag is not RemotePeer { IsClosing: false } peer)
            return;

        if (peer.Affords(packet.AvailableBytes, Now))
            hub.Receive(peer.Session, packet.RawData.AsMemory(packet.Position, packet.AvailableBytes));
        else
            Drop(peer, "it floods the server");
    }

    void Drop(RemotePeer peer, string why)
    {
        log.LogWarning("Dropped a room client: {Reason}", why);
        hub.Drop(peer.Session);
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
        readonly double connectedAt;
        double allowance = BurstBytes;
        double lastMessageAt;
        double? hangUpAt;
        volatile bool isClosing;

        public RemotePeer(NetPeer connection, double now)
        {
            this.connection = connection;
            connectedAt = lastMessageAt = now;
            Session = new HubSession(this);
        }

        public HubSession Session { get; }

        public bool IsClosing => isClosing;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => connection.Send(message, delivery);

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
