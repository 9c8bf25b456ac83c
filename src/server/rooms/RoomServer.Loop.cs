using System.Text;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Links;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

public sealed partial class RoomServer
{
    /// <summary>
    /// How long a loop lets a connection's news wait for more to join it in one datagram: not at all while the loop has
    /// time to spare, and up to the most that the server was given (8 ms unless told) as its work fills its time. Each datagram costs the system
    /// several microseconds at both ends, so a busy loop sends fewer and fuller ones; at a thousand rooms on one machine,
    /// 8 ms took the relay's p99 from 33 to 24 ms.
    /// </summary>
    sealed class Pacing(double mostHoldSeconds)
    {
        public const double MostHoldSeconds = 0.008;
        const double WindowSeconds = 0.1;
        const double SpareShare = 0.5;

        double windowStart;
        double busySeconds;
        double holdSeconds;

        /// <summary>The hold now, read from any thread.</summary>
        public double HoldSeconds => Volatile.Read(ref holdSeconds);

        /// <summary>Counts a pass from <paramref name="from"/> to <paramref name="until"/>; the time between passes is rest.</summary>
        public void Worked(double from, double until)
        {
            busySeconds += until - from;
            if (until - windowStart < WindowSeconds)
                return;

            var share = busySeconds / (until - windowStart);
            Volatile.Write(ref holdSeconds, mostHoldSeconds * Math.Clamp((share - SpareShare) / (1 - SpareShare), 0, 1));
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
        readonly Pacing pacing;
        readonly List<Connection> ended = [];
        readonly BufferPool pool = new();
        readonly DatagramPacker packer;
        readonly byte[] greeting = Encoding.UTF8.GetBytes(Udp.Greeting);
        readonly Warnings warnings;

        // Requests answered whose clients have not yet answered back, by address, and the order in which they came, to
        // end each in its time; connections not yet logged in, in the order in which they opened; and how many of both
        // each host has.
        readonly Dictionary<UdpAddress, Pending> pending = [];
        readonly Queue<(UdpAddress Address, double Since)> pendingOrder = new();
        readonly Queue<RemotePeer> strangers = new();
        readonly Dictionary<UdpAddress, int> waitingByHost = [];
        int strangerCount;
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
        long dropped;
        int pendingCount;

        public Loop(RoomServer server, int index, DatagramSocket socket)
        {
            this.server = server;
            Socket = socket;
            packer = new DatagramPacker(socket);
            pacing = new Pacing(server.mostHoldSeconds);
            warnings = new Warnings(server.log);
            Thread = new Thread(Run) { Name = $"rooms {index}", IsBackground = true };
        }

        /// <summary>Datagrams thrown away since the loop started, read from any thread.</summary>
        public long Dropped => Interlocked.Read(ref dropped);

        /// <summary>Requests answered and waiting for their client to answer back, read from any thread.</summary>
        public int PendingCount => Volatile.Read(ref pendingCount);

        /// <summary>How long the loop lets news wait for more, read from any thread.</summary>
        public double HoldSeconds => pacing.HoldSeconds;

        /// <summary>Buffers that the loop keeps for reuse, read from any thread.</summary>
        public int KeptBuffers => pool.Kept;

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
                    warnings.Note("skipped a step", error.ToString(), now);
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
                {
                    var datagram = Socket.Datagram(i, out var sender);
                    try
                    {
                        Take(datagram, sender);
                    }
                    catch (Exception error)
                    {
                        // Outside bytes never stop the loop: what the rest of the batch brought still counts.
                        Drop("could not take a datagram", $"{error.GetType().Name}: {error.Message}");
                    }
                }
            }
            while (count == Socket.BatchSize);
        }

        void Take(ReadOnlySpan<byte> datagram, in UdpAddress sender)
        {
            if (datagram.IsEmpty || datagram.Length > Packets.Mtu)
            {
                // The system cuts what is longer than a batch's room to nothing; the clients send no more than a packet. The
                // words are constants: an attacker sends thousands a second, and each string would feed the collector.
                Drop("threw away datagrams longer than it holds", datagram.IsEmpty ? "an empty or cut one" : "one longer than a packet");
                return;
            }

            if (Packets.KindOf(datagram[0]) == PacketKind.ConnectRequest)
            {
                Answer(datagram, sender);
                return;
            }

            var known = connections.GetValueOrDefault(sender);
            if (pending.Count > 0 && pending.TryGetValue(sender, out var asked)
                && Packets.ConnectionNumberOfDatagram(datagram) == asked.Number)
            {
                // Whoever forges the address can answer blind; a client that connects anew has stopped talking first.
                if (known is not null && now - known.LastHeardAt < SilenceToReplaceSeconds)
                {
                    Drop("threw away answers", "one to a request from the address of a connection that still talks");
                    return;
                }

                known = Open(sender, asked, known);
            }

            if (known is null)
                Drop("threw away datagrams from addresses with no connection", "a stray");
            else if (!known.Take(datagram, now))
                Drop("threw away datagrams of ended connections", "a late one");
        }

        /// <summary>
        /// Answers a client that greets with our key, again if it asks again, and keeps only that it asked until it answers
        /// back. Others hear nothing, as from a port where nobody listens, unless they speak another version of the wire.
        /// </summary>
        void Answer(ReadOnlySpan<byte> request, in UdpAddress sender)
        {
            switch (Packets.ReadRequest(request, greeting, out var connectTime, out var number))
            {
                case RequestCheck.Refused:
                    Drop("refused requests", "a request without our greeting");
                    return;
                case RequestCheck.OtherVersion:
                    TellOtherVersion(sender, Packets.ProtocolOf(request));
                    return;
            }

            var known = connections.GetValueOrDefault(sender);
            if (known is not null && known.ConnectTime == connectTime)
            {
                known.Accept();
                return;
            }

            // A new connection's packets are told from the old one's by their number alone.
            if (known is not null && known.Number == number)
            {
                Drop("refused requests", "a request that its address's connection would not be told from");
                return;
            }

            if (pending.TryGetValue(sender, out var asked))
            {
                // Asked anew: the address keeps its place and its time, so that repeating costs nothing more.
                pending[sender] = asked with { ConnectTime = connectTime, Number = number };
                SendAccept(sender, pending[sender]);
                return;
            }

            var host = sender.Host;
            if (waitingByHost.GetValueOrDefault(host) >= MostWaitingPerHost)
            {
                Drop("refused requests", "a request from a host with many waiting");
                return;
            }

            // Full: the oldest goes, which an honest client would have answered within a round trip.
            if (pending.Count >= MostPending)
                EndPending(now, oldestToo: true);

            var fresh = new Pending(connectTime, number, ++lastPeerId, now);
            pending[sender] = fresh;
            pendingOrder.Enqueue((sender, now));
            waitingByHost[host] = waitingByHost.GetValueOrDefault(host) + 1;
            Volatile.Write(ref pendingCount, pending.Count);
            SendAccept(sender, fresh);
        }

        void SendAccept(in UdpAddress to, in Pending asked)
        {
            packer.Begin(to, 0);
            Packets.WriteAccept(packer.Add(Packets.AcceptBytes), asked.ConnectTime, asked.Number, asked.PeerId);
            packer.End();
        }

        void TellOtherVersion(in UdpAddress to, int version)
        {
            packer.Begin(to, 0);
            packer.Add(1)[0] = Packets.Header(PacketKind.InvalidProtocol, 0);
            packer.End();
            if (Interlocked.Exchange(ref server.hasToldOtherVersion, 1) == 0)
            {
                server.log.LogWarning(
                    "A room client of wire version {Version} asked to connect; the server speaks {Ours} and tells such clients so",
                    version, Packets.ProtocolId);
            }
        }

        /// <summary>
        /// Makes a connection of a request whose client has answered back from its address, while there is room; an
        /// older connection from the same address ends only now, so that a request forged in its name ends nothing
        /// while it talks.
        /// </summary>
        /// <remarks>
        /// Nothing that a client sends proves that it heard the accept, so one that forges its address can answer too. A
        /// connection that has not logged in is therefore a stranger, of whom a loop keeps a bounded number: room for a
        /// new one, or for one when the server is full, ends the oldest, whom an honest client would have logged in by.
        /// </remarks>
        Connection? Open(in UdpAddress sender, Pending asked, Connection? old)
        {
            RemovePending(sender, keepsHostsCount: true);
            if (strangerCount >= MostStrangers || Volatile.Read(ref server.connections) >= MostConnections)
                EndOldestStranger();
            if (Interlocked.Increment(ref server.connections) > MostConnections)
            {
                Interlocked.Decrement(ref server.connections);
                Forget(sender.Host);
                Drop("refused connections", "the server is full");
                return old;
            }

            old?.Abandon();
            var connection = new Connection(
                this, pool, sender, asked.ConnectTime, asked.Number, asked.PeerId, FragmentsBeforeLogin, now, isAnswered: true)
            {
                WallClock = server.wallClock,
                MostEarly = EarlyBeforeLogin,
            };
            var peer = new RemotePeer(connection, Outbox, now);
            connection.Tag = peer;
            connections[sender] = connection;
            peers.Add(peer);
            strangers.Enqueue(peer);
            strangerCount++;
            return connection;
        }

        void EndOldestStranger()
        {
            while (strangers.TryDequeue(out var oldest))
            {
                if (oldest.IsTrusted || oldest.Connection.IsOver)
                    continue;

                warnings.Note("dropped room clients", "room for a newer stranger", now);
                oldest.Connection.Abandon();
                return;
            }
        }

        /// <summary>A host's connection or request is no longer waiting: it has logged in or ended.</summary>
        void Forget(in UdpAddress host)
        {
            if (waitingByHost.GetValueOrDefault(host) <= 1)
                waitingByHost.Remove(host);
            else
                waitingByHost[host]--;
        }

        /// <summary>Ends the requests that have waited their time, and with <paramref name="oldestToo"/> the oldest.</summary>
        void EndPending(double now, bool oldestToo = false)
        {
            while (pendingOrder.TryPeek(out var next))
            {
                var isCurrent = pending.TryGetValue(next.Address, out var asked) && asked.Since == next.Since;
                if (isCurrent && !oldestToo && now - asked.Since < PendingSeconds)
                    return;

                pendingOrder.Dequeue();
                if (!isCurrent)
                    continue;

                RemovePending(next.Address);
                if (oldestToo)
                    return;
            }
        }

        void RemovePending(in UdpAddress address, bool keepsHostsCount = false)
        {
            if (!pending.Remove(address))
                return;

            if (!keepsHostsCount)
                Forget(address.Host);
            Volatile.Write(ref pendingCount, pending.Count);
        }

        void Drop(string what, string detail)
        {
            Interlocked.Increment(ref dropped);
            warnings.Note(what, detail, now);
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
                        Receive(peer, inboxBytes.AsMemory(start, length));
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

        void Receive(RemotePeer peer, ReadOnlyMemory<byte> message)
        {
            server.hub.Receive(peer.Session, message);
            if (!peer.TrustOnceLoggedIn())
                return;

            strangerCount--;
            Forget(peer.Connection.Address.Host);
        }

        void Sweep(double now)
        {
            server.hub.Pulse();
            EndPending(now);
            while (strangers.TryPeek(out var oldest) && (oldest.IsTrusted || oldest.Connection.IsOver))
                strangers.Dequeue();
            warnings.Flush(now);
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
            if (!peer.IsTrusted)
            {
                strangerCount--;
                Forget(connection.Address.Host);
            }

            if (connection.HasStalled)
                warnings.Note("dropped room clients", "it acknowledged nothing", now);
            Interlocked.Decrement(ref server.connections);
            inbox.Add((peer, 0, -1));
        }

        void Drop(RemotePeer peer, string why)
        {
            warnings.Note("dropped room clients", why, now);
            server.hub.Drop(peer.Session);
        }

        /// <summary>All that the server keeps of a request that it has answered, until its client answers back.</summary>
        readonly record struct Pending(long ConnectTime, byte Number, int PeerId, double Since);
    }
}
