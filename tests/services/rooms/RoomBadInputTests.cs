/*
 * Sends malformed, oversized and excessive traffic at the reader, the hub and the client, and
 * checks that the harm stays with its sender. Piece and Garbage build the random messages that the
 * sampled tests draw. JoinByHand speaks the protocol over a bare link, so that a member can send
 * any bytes at all, and Tap slips messages into a client's link as if its server had sent them.
 */
using System.Net;
using System.Numerics;
using CsCheck;
using Durnax.Server.Rooms;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Tests.Services.Rooms;

public sealed class RoomBadInputTests
{
    /// <summary>Wholly random bytes rarely get past the first value, so most pieces are well-formed values.</summary>
    static readonly Gen<byte[]> Piece = Gen.OneOf(
        Gen.Byte.Array[0, 6],
        Gen.OneOf(0, 1, 2, 1001, 2001).Select(number => new WireWriter().Write(number).Bytes.ToArray()),
        Gen.Int[0, 3].Select(count => new WireWriter().WriteCount(count).Bytes.ToArray()),
        Gen.OneOf<object?>(null, true, false, "", "arena", "Hit", "Secret", "Puppet", (short)3, 1f, float.NaN, Vector3.One)
            .Select(value => new WireWriter().WriteValue(value).Bytes.ToArray()));

    /// <summary>
    /// One kind byte from 0 to 23, then up to eight pieces end to end, so a message may also be a
    /// kind with nothing after it.
    /// </summary>
    static readonly Gen<byte[]> Garbage = Gen.Select(Gen.Byte[0, 23], Piece.Array[0, 8],
        (kind, pieces) => pieces.SelectMany(piece => piece).Prepend(kind).ToArray());

    [Fact]
    public void The_reader_fails_in_one_way_only() => Gen.Byte.Array[0, 40].Sample(bytes =>
    {
        Action<WireReader>[] reads = [r => r.ReadValues(), r => r.ReadProperties(), r => r.ReadBlock(), r => r.ReadValue()];
        // Each read opens a reader of its own at the first byte. Reading without error is fine
        // too; any exception but the malformed one fails.
        foreach (var read in reads)
            Assert.True(Record.Exception(() => read(new WireReader().Open(bytes))) is null or MalformedMessageException);
    }, iter: 3000);

    [Fact]
    public void A_member_who_sends_garbage_harms_nobody_else() => Garbage.Array[30].Sample(messages =>
    {
        using var world = new RoomWorld();
        var ann = world.Host("ann");
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));

        foreach (var message in messages)
        {
            // A new connection for each message, so that one which costs the vandal its link does
            // not spare the hub the rest.
            using var vandal = JoinByHand(world);
            vandal.Send(message, Delivery.Reliable);
            world.Step();
        }

        Assert.True(ann.Net.IsMaster);
        // Secret is among the names that the pieces hold, and a replica refuses to call it, so
        // garbage must not get it run either.
        Assert.DoesNotContain("secret", ann.Puppets[0].Calls);
    }, iter: 100);

    [Fact]
    public void A_client_outlives_garbage_from_its_server() => Garbage.Array[30].Sample(messages =>
    {
        using var world = new RoomWorld();
        var tap = new Tap(world.Connector.Open());
        // Set before ann connects, so that her client's link is the tap.
        world.Connector = tap;
        world.Host("ann");

        foreach (var message in messages)
            tap.Injected.Enqueue(message);
        // There is no assertion: the test passes when handling the garbage throws nothing.
        world.Step(2);
    }, iter: 100);

    [Fact]
    public void Unauthenticated_and_oversized_traffic_ends_the_connection()
    {
        using var world = new RoomWorld();
        world.Host("ann");
        using var stranger = world.Connector.Open();
        using var vandal = JoinByHand(world);

        // No Hello went before this, so the hub does not know who asks.
        stranger.Send(new WireWriter().Begin(Message.JoinLobby).Write("lobby").Bytes.Span, Delivery.Reliable);
        // The block alone is as long as a whole message may be, and the kind byte before it takes
        // the message over.
        vandal.Send(new WireWriter().Begin(Message.State).WriteBlock(new byte[Protocol.MaxMessageBytes]).Bytes.Span,
            Delivery.Latest);

        // No step comes between, so the hub in the same process has to act within Send.
        Assert.True(stranger.IsClosed);
        Assert.False(world.Hub.IsConnected("vandal"));
    }

    [Fact]
    public void A_flood_drops_its_sender_only()
    {
        using var world = new RoomWorld(overSockets: true);
        var (ann, bob) = (world.InLobby("ann"), world.InLobby("bob"));

        world.Until(() =>
        {
            // Each pass asks 20 times for ten names of 100 letters, at least 20,000 characters,
            // and Until repeats it until bob is gone.
            for (var i = 0; i < 20; i++)
                bob.Net.FindFriends([.. Enumerable.Repeat(new string('x', 100), 10)], _ => { });
            return !world.Hub.IsConnected("bob");
        });

        Assert.True(world.Hub.IsConnected(ann.Net.UserId));
    }

    [Fact]
    public void A_taken_port_is_one_clear_error()
    {
        using var world = new RoomWorld(overSockets: true);

        // The world's own server already holds this port.
        var error = Assert.Throws<IOException>(() =>
            RoomServer.Start(world.Hub, IPAddress.Loopback, world.Port, NullLogger.Instance));

        Assert.Contains($"{world.Port}", error.Message);
    }

    /// <summary>
    /// Hello has to come before Join, and Begin starts the shared writer on a new message each
    /// time. The caller owns the link and disposes it.
    /// </summary>
    static IRoomLink JoinByHand(RoomWorld world)
    {
        var (link, writer) = (world.Connector.Open(), new WireWriter());
        writer.Begin(Message.Hello).Write(Protocol.Version).Write("").Write("vandal").Write(RoomWorld.TicketOf("vandal"));
        link.Send(writer.Bytes.Span, Delivery.Reliable);
        writer.Begin(Message.Join).Write("arena").Write("vandal").Write(new Properties()).Write("").Write(false);
        link.Send(writer.Bytes.Span, Delivery.Reliable);
        return link;
    }

    /// <summary>A link that also delivers what the test puts into it.</summary>
    sealed class Tap(IRoomLink inner) : IRoomLink, IRoomConnector
    {
        public Queue<byte[]> Injected { get; } = [];
        public string Address => "tap";
        public bool IsClosed => inner.IsClosed;
        public int RoundTripMs => 0;

        /// <summary>
        /// Each call hands out the same link, so a client that opens anew still hears the tap.
        /// </summary>
        public IRoomLink Open() => this;
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => inner.Send(message, delivery);
        public void Flush() => inner.Flush();
        public void Dispose() => inner.Dispose();

        public bool TryReceive(out ReadOnlyMemory<byte> message)
        {
            // Injected messages come before those that wait on the real link.
            if (!Injected.TryDequeue(out var injected))
                return inner.TryReceive(out message);

            message = injected;
            return true;
        }
    }
}
