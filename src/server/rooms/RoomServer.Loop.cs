using System.Text;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Links;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

public sealed partial class RoomServer
{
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
}
