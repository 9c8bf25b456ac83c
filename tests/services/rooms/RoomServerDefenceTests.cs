using System.Diagnostics;
using System.Numerics;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Durnax.Tests.Services.Rooms;

/// <summary>What outsiders can do to the room server over its socket, and what it costs the honest rooms.</summary>
public sealed class RoomServerDefenceTests
{
    /// <summary>
    /// An answered connection sends reliable packets out of their turn, longer than the server keeps, between datagrams
    /// longer than it takes and broken ones, all in the batches that also bring an honest room's calls.
    /// </summary>
    [Fact]
    public void Datagrams_that_the_server_cannot_hold_are_dropped_and_counted_and_the_room_plays_on()
    {
        var notes = new Notes();
        using var world = new RoomWorld(overSockets: true, loops: 1, serverLog: notes);
        var (ann, bob) = (world.Host("ann"), world.Join("bob"));
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        world.Until(() => bob.Puppets.Count == 1);
        using var vandal = new RawClient(world.Port);
        vandal.Ask(stamp: 1);
        vandal.Ping(number: 0);
        world.Until(() => world.Server.OpenConnections == 3);

        var own = ann.Puppets[0];
        short sent = 0;
        var droppedBefore = world.Server.DroppedDatagrams;
        world.Until(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                vandal.SendReliable(number: 0, sequence: 2 + i, new byte[Packets.Mtu + 1 + i * 40]);
                vandal.Send(new byte[Packets.Mtu + 1 + i]);
                vandal.Send([(byte)PacketKind.Merged, 0xFF, 0xFF, 1]);
            }

            own.Replica.Call(own.Hit, sent);
            return ++sent == 50;
        });
        world.Settle();

        Assert.Equal(own.Calls, bob.Puppets[0].Calls);
        Assert.InRange(world.Server.DroppedDatagrams - droppedBefore, 50 * 40, long.MaxValue);
        Assert.DoesNotContain(notes.Entries, entry => entry.Level >= LogLevel.Error);
        Assert.InRange(notes.Entries.Count(entry => entry.Text.Contains("longer than it holds")), 1, 2);
    }

    /// <summary>
    /// Thousands of datagrams of every kind, of lengths around each header's and with numbers near and far from those
    /// that their connection expects: none of them makes the loop throw. The hub ends a connection at its first
    /// message that is not one, so each of a hundred connections sends fifty.
    /// </summary>
    [Fact]
    public void No_datagram_makes_the_receive_loop_throw()
    {
        var notes = new Notes();
        using var world = new RoomWorld(overSockets: true, loops: 1, serverLog: notes);

        // Most reliable packets come in their turn, so that what they hold gets read: parts, merged messages and all.
        var random = new Random(34);
        var next = 0;
        PacketKind[] kinds = [PacketKind.Channeled, PacketKind.ReliableMerged, PacketKind.Ack, PacketKind.Ping, PacketKind.Pong,
            PacketKind.Unreliable, PacketKind.Disconnect, PacketKind.ShutdownOk, PacketKind.ConnectAccept, (PacketKind)random.Next(32)];
        byte[] Packet()
        {
            var packet = new byte[random.Next(3) switch { 0 => random.Next(1, 12), 1 => random.Next(1, 40), _ => random.Next(1, 600) }];
            random.NextBytes(packet);
            packet[0] = Packets.Header(kinds[random.Next(kinds.Length)], 0, isFragmented: random.Next(3) == 0);
            if (packet.Length > 3)
            {
                Packets.WriteShort(packet, 1, random.Next(4) > 0 ? next++ % Packets.MaxSequence : random.Next(Packets.MaxSequence));
                packet[3] = random.Next(4) > 0 ? Packets.ReliableChannel : (byte)random.Next(4);
            }

            if (packet.Length > 9 && random.Next(2) == 0)
            {
                Packets.WriteShort(packet, 4, random.Next(3));
                Packets.WriteShort(packet, 6, random.Next(4));
                Packets.WriteShort(packet, 8, random.Next(6));
            }

            return packet;
        }

        for (var connection = 0; connection < 100; connection++)
        {
            using var vandal = new RawClient(world.Port, host: $"127.0.4.{1 + connection}");
            vandal.Ask(stamp: 1);
            next = 0;
            for (var i = 0; i < 50; i++)
            {
                if (random.Next(5) > 0)
                {
                    vandal.Send(Packet());
                }
                else
                {
                    // Several in one datagram, with a length now and then that runs past its end.
                    var merged = new List<byte> { (byte)PacketKind.Merged };
                    for (var count = random.Next(1, 4); count > 0; count--)
                    {
                        var packet = Packet();
                        var length = random.Next(6) == 0 ? packet.Length + random.Next(1, 50) : packet.Length;
                        merged.AddRange([(byte)length, (byte)(length >> 8), .. packet]);
                    }

                    vandal.Send(merged.Take(Packets.Mtu).ToArray());
                }
            }

            Thread.Sleep(1);
        }

        using var late = new RawClient(world.Port);
        late.Ask(stamp: 2);
        late.SendReliable(number: 0, sequence: 0, Hello("late"));
        world.Until(() => world.Hub.IsConnected("late"));
        Assert.DoesNotContain(notes.Entries, entry => entry.Text.Contains("could not take") || entry.Text.Contains("skipped"));
        Assert.InRange(notes.Entries.Count(entry => entry.Text.Contains("for what they sent")), 1, 2);
    }

    /// <summary>
    /// Requests from four hundred sockets on forty hosts and forty on one more, none of which answers the accept: they take
    /// no connection's place, the one host holds no more than its share of those waiting, an honest client gets in
    /// meanwhile, and the server forgets them all within about two seconds.
    /// </summary>
    [Fact]
    public void Forged_requests_hold_no_place_and_are_forgotten_within_seconds()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        var forgers = Enumerable.Range(0, 400).Select(i => new RawClient(world.Port, host: $"127.0.1.{1 + i % 40}"))
            .Concat(Enumerable.Range(0, 40).Select(_ => new RawClient(world.Port, host: "127.0.3.1")))
            .ToList();
        try
        {
            var flood = Stopwatch.StartNew();
            forgers.ForEach(forger => forger.Ask(stamp: 1));
            forgers.ForEach(forger => forger.Ask(stamp: 2));
            world.Until(() => world.Server.PendingConnections >= 400 + 16);
            Thread.Sleep(100);
            var waiting = world.Server.PendingConnections;
            var ann = world.InLobby("ann");
            world.Until(() => world.Server.PendingConnections == 0);

            Assert.Equal(400 + 16, waiting);
            Assert.True(ann.Net.InLobby);
            Assert.Equal(1, world.Server.OpenConnections);
            Assert.InRange(flood.Elapsed.TotalSeconds, 2, 4);
        }
        finally
        {
            forgers.ForEach(forger => forger.Dispose());
        }
    }

    /// <summary>
    /// Eleven hundred sockets on a hundred hosts answer the accept, as one who forges an address can blind, and never log
    /// in: a loop keeps no more than its bound of such strangers, an honest client still gets in, and they all end once
    /// their time to log in is over.
    /// </summary>
    [Fact]
    public void Strangers_who_never_log_in_are_bounded_and_end_soon()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        var strangers = Enumerable.Range(0, 1100).Select(i => new RawClient(world.Port, host: $"127.0.5.{1 + i % 100}")).ToList();
        try
        {
            var watch = Stopwatch.StartNew();
            foreach (var stranger in strangers)
            {
                stranger.Ask(stamp: 1);
                stranger.Ping(number: 0);
            }

            world.Until(() => world.Server.OpenConnections >= 1000);
            Thread.Sleep(100);
            var most = world.Server.OpenConnections;
            var ann = world.InLobby("ann");
            world.Until(() => world.Server.OpenConnections == 1);

            Assert.InRange(most, 1000, 1024);
            Assert.True(ann.Net.InLobby);
            Assert.InRange(watch.Elapsed.TotalSeconds, 3, 8);
        }
        finally
        {
            strangers.ForEach(stranger => stranger.Dispose());
        }
    }

    /// <summary>
    /// A request forged from a member's own address and port, with a new stamp, leaves the member's connection alone
    /// while the member talks, even when the forger answers the accept with the new connection's number, as it can blind:
    /// only a connection that has fallen silent gives way to a new one from its address.
    /// </summary>
    [Fact]
    public void A_request_forged_from_a_members_address_ends_its_connection_only_once_it_is_silent()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        using var member = new RawClient(world.Port, sharesPort: true);
        member.Ask(stamp: 1);
        member.SendReliable(number: 0, sequence: 0, Hello("victim"));
        world.Until(() => world.Hub.IsConnected("victim"));
        using var forger = new RawClient(world.Port, port: member.Port, sharesPort: true);

        forger.Ask(stamp: 2, number: 1);
        var watch = Stopwatch.StartNew();
        world.Until(() =>
        {
            member.Ping(number: 0);
            forger.Ping(number: 1);
            return watch.Elapsed.TotalSeconds > 1.5;
        });
        Assert.True(world.Hub.IsConnected("victim"));
        Assert.Equal(1, world.Server.OpenConnections);

        // Past its time, the forged request is forgotten.
        world.Until(() =>
        {
            member.Ping(number: 0);
            return world.Server.PendingConnections == 0;
        });
        Assert.True(world.Hub.IsConnected("victim"));

        // A member that has gone quiet, as one that connects anew does first, gives way to the new connection.
        Thread.Sleep(1200);
        forger.Ask(stamp: 3, number: 1);
        forger.Ping(number: 1);
        world.Until(() => !world.Hub.IsConnected("victim"));
        Assert.Equal(1, world.Server.OpenConnections);
    }

    /// <summary>
    /// Three hundred members each send a window of packets out of their turn, which the server keeps, and go: what it
    /// kept for them goes back, most of it to the system rather than to the loop's store.
    /// </summary>
    [Fact]
    public void Early_packets_are_bounded_and_given_back()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        var clients = Enumerable.Range(0, 300).Select(i => new RawClient(world.Port, host: $"127.0.2.{1 + i % 100}")).ToList();
        try
        {
            for (var i = 0; i < clients.Count; i++)
            {
                clients[i].Ask(stamp: 1);
                clients[i].SendReliable(number: 0, sequence: 0, Hello($"member {i}"));
            }

            world.Until(() =>
                world.Hub.IsConnected($"member {clients.Count - 1}") && world.Server.OpenConnections == clients.Count);
            foreach (var client in clients)
            {
                // The one after the greeting never comes, so all of these wait for it.
                for (var sequence = 2; sequence <= Packets.Window; sequence++)
                    client.SendReliable(number: 0, sequence, new byte[Packets.Mtu - Packets.ChanneledHeader]);
                Thread.Sleep(1);
            }

            foreach (var client in clients)
                client.Send([Packets.Header(PacketKind.Disconnect, 0), 1, 0, 0, 0, 0, 0, 0, 0]);
            world.Until(() => world.Server.OpenConnections == 0);

            // Most of what the connections held goes back to the system, not to the loop's store for good.
            Assert.InRange(world.Server.KeptBuffers, 1, clients.Count * (Packets.Window - 1) / 4);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    /// <summary>
    /// A connection that has not logged in keeps only a few packets that came before their turn, and acknowledges only
    /// those: the rest come again once their turn is near, so a stranger's window of early packets holds next to nothing.
    /// </summary>
    [Fact]
    public void A_stranger_keeps_only_a_few_packets_before_their_turn()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        using var stranger = new RawClient(world.Port);
        stranger.Ask(stamp: 1);
        stranger.Ping(number: 0);
        world.Until(() => world.Server.OpenConnections == 1);

        // The first never comes, so all of these wait for it.
        for (var sequence = 1; sequence < Packets.Window; sequence++)
            stranger.SendReliable(number: 0, sequence, new byte[Packets.Mtu - Packets.ChanneledHeader]);

        var (acknowledged, watch) = (0, Stopwatch.StartNew());
        while (watch.Elapsed.TotalSeconds < 1)
        {
            foreach (var ack in stranger.Receive(waitMs: 50).SelectMany(PacketsOf).Where(IsAck))
                acknowledged = Math.Max(acknowledged, ack[Packets.ChanneledHeader..].Sum(bits => BitOperations.PopCount(bits)));
        }

        Assert.InRange(acknowledged, 1, 8);

        static bool IsAck(byte[] packet) => Packets.KindOf(packet[0]) == PacketKind.Ack && packet.Length == Packets.AckBytes;
    }

    /// <summary>The packets of a datagram: several in a merged one, each after its length.</summary>
    static IEnumerable<byte[]> PacketsOf(byte[] datagram)
    {
        if (Packets.KindOf(datagram[0]) != PacketKind.Merged)
        {
            yield return datagram;
            yield break;
        }

        for (var at = Packets.HeaderBytes; at + Packets.MergedEntryHeader <= datagram.Length;)
        {
            var size = Packets.ReadShort(datagram, at);
            at += Packets.MergedEntryHeader;
            yield return datagram[at..(at + size)];
            at += size;
        }
    }

    /// <summary>
    /// A member that keeps pinging but acknowledges nothing, in a room where calls keep coming, is ended once its oldest
    /// packet has gone unacknowledged as long as a silence would end it, and has been sent a bounded number of datagrams
    /// and bytes: resent ever less often, its window came to about 35 KB in those ten seconds, and resent at the first
    /// pace throughout, to 128 KB.
    /// </summary>
    [Fact]
    public void A_member_that_acknowledges_nothing_is_ended_and_costs_little()
    {
        using var world = new RoomWorld(overSockets: true, loops: 1);
        var ann = world.Host("ann");
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        using var mute = new RawClient(world.Port);
        mute.Ask(stamp: 1);
        mute.SendReliable(number: 0, sequence: 0, Hello("mute"));
        mute.SendReliable(number: 0, sequence: 1,
            new WireWriter().Begin(Message.Join).Write("arena").Write("mute").Write(new Properties()).Write("").Write(false)
                .Bytes.Span);
        world.Until(() => ann.Sees("mute"));

        var own = ann.Puppets[0];
        var (datagrams, bytes, watch) = (0, 0, Stopwatch.StartNew());
        short sent = 0;
        while (world.Hub.IsConnected("mute"))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 13, "The server kept resending to a member that acknowledged nothing.");
            own.Replica.Call(own.Hit, sent);
            if (sent++ % 50 == 0)
                mute.Ping(number: 0);
            var received = mute.Receive();
            datagrams += received.Count;
            bytes += received.Sum(datagram => datagram.Length);
            world.Step();
            Thread.Sleep(10);
        }

        Assert.InRange(watch.Elapsed.TotalSeconds, 8, 12);
        Assert.InRange(datagrams, 1, 2000);
        Assert.InRange(bytes, 1, 64 * 1024);
        Assert.True(ann.Net.InRoom);
    }

    static byte[] Hello(string user) =>
        new WireWriter().Begin(Message.Hello).Write(Protocol.Version).Write("").Write(user).Write(RoomWorld.TicketOf(user))
            .Bytes.ToArray();
}
