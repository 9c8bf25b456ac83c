/*
 * Opens links that take messages before the host's name is resolved or the connection stands. The
 * constructor starts the lookup, the first Flush after it completes dials, and each later Flush
 * polls the manager, which raises the events on the caller's thread. Messages sent before the
 * connection opens wait in a queue that Flush empties. A link ends when the peer disconnects or
 * the dial fails, so without calls to Flush it neither connects nor notices its end.
 */
using System.Net;
using System.Net.Sockets;
using Durnax.Services.Rooms.Wire;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Durnax.Services.Rooms.Links;

/// <summary>Reaches a hub over the network.</summary>
public sealed class UdpConnector(string host, int port) : IRoomConnector
{
    public string Address => $"{host}:{port}";

    /// <summary>The share of packets, 0 to 1, to throw away each way: for trying the game on a bad line.</summary>
    public double Loss { get; set; }

    /// <summary>
    /// The loss is read here, so a change affects only links opened afterwards.
    /// </summary>
    public IRoomLink Open() => new Link(host, port, Loss);

    sealed class Link : IRoomLink
    {
        const int SendIntervalMs = 10;

        readonly MessageQueue early = new();
        readonly MessageQueue incoming = new();
        readonly Task<IPAddress[]> lookup;
        readonly NetManager manager;
        readonly int port;
        NetPeer? peer;
        bool isOpen;
        bool hasEnded;

        public Link(string host, int port, double loss)
        {
            this.port = port;
            lookup = Dns.GetHostAddressesAsync(host);

            var events = new EventBasedNetListener();
            // This end only dials, so a request from elsewhere is turned away.
            events.ConnectionRequestEvent += request => request.RejectForce();
            events.PeerConnectedEvent += _ => isOpen = true;
            events.PeerDisconnectedEvent += (_, _) => hasEnded = true;
            // The packet is recycled once the handler returns; the queue copies its bytes before
            // that.
            events.NetworkReceiveEvent += (_, packet, _, _) => incoming.Add(packet.GetRemainingBytesSpan());

            // The manager's own threads keep the connection alive through a long frame.
            manager = Udp.CreateManager(events, loss > 0 ? new LossyLayer(loss) : null);
            manager.UpdateTime = SendIntervalMs;
        }

        public bool IsClosed => hasEnded && incoming.IsEmpty;

        public int RoundTripMs => peer?.RoundTripTime ?? 0;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery)
        {
            if (!isOpen)
            {
                early.Add(message, delivery);
                return;
            }

            // The peer is set by now, since isOpen changes only in PollEvents, which runs after
            // Dial. The trigger spares the message a wait of up to SendIntervalMs.
            peer!.Send(message, delivery);
            manager.TriggerUpdate();
        }

        public bool TryReceive(out ReadOnlyMemory<byte> message) => incoming.TryTake(out message, out _);

        public void Flush()
        {
            if (peer is null && !hasEnded && lookup.IsCompleted)
                Dial();
            if (peer is null)
                return;

            manager.PollEvents();
            // PollEvents may just have opened the connection. Emptying the queue before returning
            // keeps the early messages ahead of those the caller sends next.
            while (isOpen && early.TryTake(out var message, out var delivery))
                Send(message.Span, delivery);
        }

        public void Dispose()
        {
            manager.DisconnectAll();

            // Stopping waits for the manager's threads, which a frame must not.
            _ = Task.Run(() => manager.Stop());
        }

        void Dial()
        {
            var address = lookup.IsCompletedSuccessfully
                ? lookup.Result.MinBy(found => found.AddressFamily != AddressFamily.InterNetwork)
                : null;
            // Start opens the sockets, so this has to be set before it.
            manager.IPv6Enabled = address?.AddressFamily == AddressFamily.InterNetworkV6;
            if (address is not null && manager.Start())
                peer = manager.Connect(new IPEndPoint(address, port), Udp.Greeting);
            // Also keeps Flush from dialling again after a failure.
            hasEnded = peer is null;
        }
    }

    /// <summary>Drops whole packets beneath the reliable channel, so that it has to resend as on a real bad line.</summary>
    sealed class LossyLayer(double loss) : PacketLayerBase(0)
    {
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
            MaybeDrop(ref length);

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) =>
            MaybeDrop(ref length);

        void MaybeDrop(ref int length)
        {
            // NextDouble stays below 1, so a loss of 1 empties every packet, 0 none, and 0.1 about
            // one in ten.
            if (Random.Shared.NextDouble() < loss)
                length = 0;
        }
    }
}
