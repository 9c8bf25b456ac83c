/*
 * Checks the limits that keep one member, one network host or a crowd of connections from using up
 * what others need: rooms, lobby traffic, password guesses, objects, keys and calls. Full clients
 * play the honest guests in a RoomWorld, PuppetLink sends raw protocol messages where many
 * connections are wanted, and Measured notes the lobby messages that a client gets. AskTests sends
 * a stream of asks over sockets, while AskPaymentTests hands messages straight to a RoomHub and
 * reads the exact charges from recording peers.
 */
using System.Numerics;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Tests.Services.Rooms;

/// <summary>What one member or a crowd of puppets cannot take from the others.</summary>
public sealed class RoomBoundsTests : IDisposable
{
    /// <summary>
    /// Built anew at each read, so no test changes another's settings. It asks to list a value of
    /// 7000 characters, which the listings are expected to leave out.
    /// </summary>
    static RoomSettings Listed => new()
    {
        Lobby = RoomWorld.Lobby,
        Properties = new() { ["mode"] = (byte)1, ["junk"] = new string('x', 7000), ["name"] = "Room for boys" },
        ListedKeys = ["mode", "junk", "name"],
    };

    static RoomSettings Locked => new()
    {
        Properties = new() { ["pass"] = "7341" },
        PasswordKey = "pass",
    };

    readonly RoomWorld world = new();
    readonly List<IRoomLink> puppets = [];

    public void Dispose()
    {
        // The links go first, while the world that they speak to still stands.
        puppets.ForEach(puppet => puppet.Dispose());
        world.Dispose();
    }

    [Fact]
    public void An_honest_player_finds_its_room_among_six_hundred_and_fifty_puppets_in_messages_of_a_bounded_size()
    {
        // The with expression replaces the properties whole, so this room has no junk although its
        // listed keys still name it.
        world.Host("ann", Listed with { Properties = new() { ["mode"] = (byte)1, ["name"] = "ours" } });
        // A host name for each puppet, because the hub refuses a host that makes more than a few
        // rooms.
        for (var i = 0; i < 650; i++)
            Puppet($"puppet {i}", $"farm {i}").Create($"puppet room {i}", Listed);

        var sizes = new List<int>();
        // Put in place after the puppets and before bob, so the sizes are those of the messages
        // that he gets.
        world.Connector = new Measured(world.Connector, sizes);
        var bob = world.InLobby("bob");

        Assert.Equal(651, bob.Net.Listings.Count);
        Assert.All(bob.Net.Listings, listing => Assert.False(listing.Properties.Has("junk")));
        // The last listing is a puppet's: it lost its long value and kept its short name.
        Assert.Equal("Room for boys", bob.Net.Listings[^1].Properties.GetText("name"));
        // Max throws on an empty list, so this also fails if bob heard nothing.
        Assert.InRange(sizes.Max(), 1, Protocol.MaxMessageBytes);
        bob.Net.JoinRoom("arena");
        world.Until(() => bob.Net.InRoom);
    }

    [Fact]
    public void One_network_host_holds_a_few_rooms_and_others_still_make_theirs()
    {
        var refused = Enumerable.Range(0, 20).Count(i => Puppet($"puppet {i}", "farm").Create($"room {i}", Listed) is RoomError.ServerFull);
        var ann = world.InLobby("ann", host: "house");
        ann.Net.CreateRoom("arena", Listed);
        world.Until(() => ann.Net.InRoom);

        // Sixteen of the twenty rooms were made. With ann's, from another host, the lobby shows
        // 17.
        Assert.Equal(4, refused);
        Assert.Equal(17, world.InLobby("bob").Net.Listings.Count);
    }

    [Fact]
    public void A_rooms_news_reaches_the_lobby_once_a_second_however_often_it_changes()
    {
        var rooms = Enumerable.Range(0, 20).Select(i => Puppet($"puppet {i}", $"farm {i}")).ToList();
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].Create($"room {i}", Listed);
        var heard = new List<int>();
        world.Connector = new Measured(world.Connector, heard);
        var bob = world.InLobby("bob");
        // Forgets the messages that came with entering the lobby, so that only news of changes is
        // counted.
        heard.Clear();

        // Two seconds of 60 writes a second from each room.
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
        {
            foreach (var room in rooms)
                room.Write(new Properties { ["name"] = $"frame {frame}" });
            world.Step();
        }

        // Gives the change that is still held back time to fall due; the two steps then bring it
        // to bob.
        world.Wait(TimeSpan.FromSeconds(1));
        world.Step(2);

        // One message for each write would be 20 rooms times 120 frames, or 2400. Here 20 to 60
        // may come, three for each room at most.
        Assert.InRange(heard.Count, 20, 20 * 3);
        // Holding news back must not lose the last of it: each listing ends at the final frame,
        // number 119.
        Assert.All(bob.Net.Listings, listing => Assert.Equal($"frame {2 * Clock.FramesPerSecond - 1}", listing.Properties.GetText("name")));
    }

    [Fact]
    public void Wrong_room_passwords_make_the_joiners_and_its_hosts_next_guesses_wait()
    {
        world.Host("ann", Locked);
        // Bob and dan share a host, while eve and cid name none.
        var (bob, dan) = (world.InLobby("bob", host: "house"), world.InLobby("dan", host: "house"));
        var (eve, cid) = (world.InLobby("eve"), world.InLobby("cid"));

        // Five wrong ones in a row are free; after the sixth, the next waits a second, even the right one.
        foreach (var guesser in new[] { bob, eve })
        {
            for (var guess = 0; guess < 6; guess++)
                Assert.Equal("join WrongPassword", Attempt(guesser, $"{guess:0000}"));
            // The seventh try has the right password and still gets the same answer, so a guesser
            // cannot tell a wait from a miss.
            Assert.Equal("join WrongPassword", Attempt(guesser, "7341"));
        }

        // Dan has not guessed yet, but pays for bob's guesses because they share a host. Cid gets
        // in although eve, who like him named no host, has to wait.
        Assert.Equal("join WrongPassword", Attempt(dan, "7341"));
        Assert.Equal("joined", Attempt(cid, "7341"));

        // Just past the one second. The tries that bob and dan made during the wait must not have
        // stretched it.
        world.Wait(TimeSpan.FromSeconds(1.1));
        Assert.Equal("joined", Attempt(bob, "7341"));
    }

    [Fact]
    public void An_invitation_lets_in_past_the_password_only_while_it_shows()
    {
        world.Host("ann", Locked);
        var cid = world.InLobby("cid");

        world.Hub.Invite("ann", "cid");
        // The invitation has lapsed after 32 seconds and still holds after 29, so its end lies
        // between the two. Once it has lapsed, the wrong password counts again.
        world.Wait(TimeSpan.FromSeconds(32));
        Assert.Equal("join WrongPassword", Attempt(cid, "9999"));

        world.Hub.Invite("ann", "cid");
        world.Wait(TimeSpan.FromSeconds(29));
        Assert.Equal("joined", Attempt(cid, "9999"));
    }

    [Fact]
    public void A_member_who_fills_its_share_of_objects_is_refused_and_the_next_player_brings_its_tank()
    {
        var (ann, bob) = (world.Host("ann"), world.Join("bob"));
        // Far more than a member may hold. Of the 18 puppets that each guest ends up with, one is
        // cid's and one the room's, so bob keeps 16 of his 255.
        for (var i = 0; i < 255; i++)
            bob.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        var cid = world.Join("cid");
        cid.Do(net => net.Spawn("Puppet", Vector3.UnitX, Quaternion.Identity));
        ann.Do(net => net.SpawnForRoom("Puppet", Vector3.UnitY, Quaternion.Identity));
        world.Settle();

        Assert.All([ann, bob, cid], guest => Assert.Equal(3, guest.Net.Members.Count));
        // Bob is checked too: his own client must also drop the puppets that the hub refused.
        Assert.All([ann, bob, cid], guest => Assert.Equal(18, guest.Puppets.Count));
        Assert.Single(ann.Puppets, puppet => puppet.Replica.Owner?.UserId == "cid");
    }

    [Fact]
    public void A_member_who_writes_many_keys_is_refused_them_and_the_master_still_starts_the_match()
    {
        // A room made with ten keys, as the game's are, which 54 more would bring to the most that a room holds.
        var made = new Properties();
        for (var i = 0; i < 10; i++)
            made[$"key {i}"] = i;
        var (ann, bob, cid) = (world.Host("ann", new RoomSettings { Properties = made }), world.Join("bob"), world.Join("cid"));
        var junk = new Properties();
        for (var i = 0; i < 54; i++)
            junk[$"junk {i}"] = i;

        // All 54 go in one write, from a member who is not the master.
        bob.Net.Room!.Set(junk);
        world.Settle();
        ann.Net.Room!.Set("timeEndGame", 5000.0);
        world.Settle();

        Assert.All([ann, bob, cid], guest => Assert.Equal("ann", guest.Net.Room!.Master.UserId));
        Assert.All([ann, bob, cid], guest => Assert.Equal(5000, guest.Net.Room!.Properties.Get<double>("timeEndGame")));
        // This holds for bob as well, although a writer's own copy takes a write at once: the
        // refusal has to undo it there.
        Assert.All([ann, bob, cid], guest => Assert.False(guest.Net.Room!.Properties.Has("junk 0")));
    }

    /// <summary>
    /// Returns the event that settled the try. The events are cleared after the request is made, so
    /// earlier ones cannot pass for the answer, and "list" is skipped because lobby news may follow
    /// it.
    /// </summary>
    string Attempt(Guest guest, string password)
    {
        Assert.True(guest.Net.JoinRoom("arena", password));
        guest.Events.Clear();
        world.Until(() => guest.Net.IsReady);
        return guest.Events.Last(heard => heard != "list");
    }

    /// <summary>A player's connection driven by hand, which the hub handles as it comes.</summary>
    PuppetLink Puppet(string userId, string host)
    {
        // Opens straight on the hub and not through the world's connector, so a puppet's traffic
        // is never measured.
        var link = new LocalConnector(world.Hub, host).Open();
        puppets.Add(link);
        var puppet = new PuppetLink(link);
        puppet.Send(writer => writer.Begin(Message.Hello).Write(Protocol.Version).Write("").Write(userId).Write(RoomWorld.TicketOf(userId)));
        return puppet;
    }

    sealed class PuppetLink(IRoomLink link)
    {
        /// <summary>
        /// One writer serves all messages of the link; each callback opens with Begin, which starts
        /// a new one.
        /// </summary>
        readonly WireWriter writer = new();

        public void Send(Action<WireWriter> write)
        {
            write(writer);
            link.Send(writer.Bytes.Span, Delivery.Reliable);
        }

        /// <summary>Creates a room, and tells the refusal, if any.</summary>
        public RoomError? Create(string room, RoomSettings settings)
        {
            Send(writer =>
            {
                writer.Begin(Message.Create).Write(room).Write("puppet").Write(new Properties());
                settings.WriteTo(writer);
            });
            RoomError? refusal = null;
            // The hub has answered by the time Send returns, so reading until the link is empty
            // finds the answer. Messages of other kinds are thrown away, and null means that no
            // refusal was among them.
            while (link.TryReceive(out var message))
            {
                var reader = new WireReader().Open(message);
                if (reader.ReadKind() == Message.Create)
                    refusal = (RoomError)reader.ReadShort();
            }

            return refusal;
        }

        public void Write(Properties changes) =>
            Send(writer => writer.Begin(Message.Properties).Write(Protocol.WholeRoom).Write(changes));
    }

    /// <summary>Notes the length of each lobby message that its links receive.</summary>
    sealed class Measured(IRoomConnector inner, List<int> sizes) : IRoomConnector
    {
        public string Address => inner.Address;

        public IRoomLink Open() => new Link(inner.Open(), sizes);

        sealed class Link(IRoomLink inner, List<int> sizes) : IRoomLink
        {
            public bool IsClosed => inner.IsClosed;
            public int RoundTripMs => inner.RoundTripMs;
            public void Send(ReadOnlySpan<byte> message, Delivery delivery) => inner.Send(message, delivery);
            public void Flush() => inner.Flush();
            public void Dispose() => inner.Dispose();

            public bool TryReceive(out ReadOnlyMemory<byte> message)
            {
                if (!inner.TryReceive(out message))
                    return false;

                // The first byte of a message is its kind. Other kinds pass through without being
                // noted.
                if ((Message)message.Span[0] is Message.JoinLobby or Message.Listed or Message.Unlisted)
                    sizes.Add(message.Length);
                return true;
            }
        }
    }
}

public sealed class AskTests : IDisposable
{
    /// <summary>
    /// Names the methods whose calls the hub treats as asks and limits as such.
    /// </summary>
    readonly RoomWorld world = new(overSockets: true, asks: new HashSet<string> { nameof(Puppet.Ask) });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_member_who_asks_a_tank_hundreds_of_times_a_second_is_answered_once_and_the_tanks_owner_stays()
    {
        var (ann, bob, cid) = (world.Host("ann"), world.Join("bob"), world.Join("cid"));
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        world.Settle();
        var (asked, owner) = (bob.Puppets[0], bob.Member("ann"));

        // Some hundreds of asks a second for a few seconds, and fewer than the hub's clock takes for the while of an ask.
        for (var step = 0; step < 400; step++)
        {
            // Two asks a step make 800 in all, each addressed to ann alone.
            bob.Do(_ =>
            {
                asked.Replica.CallOn(owner, nameof(Puppet.Ask));
                asked.Replica.CallOn(owner, nameof(Puppet.Ask));
            });
            world.Step();
            Thread.Sleep(2);
        }

        world.Settle();
        Assert.True(world.Hub.IsConnected("ann"));
        Assert.True(cid.Sees("ann") && bob.Sees("ann"));
        // The 800 asks brought a single pair of answers to bob's copy.
        Assert.Equal(["answer a", "answer b"], asked.Calls);
    }
}

public sealed class AskPaymentTests
{
    /// <summary>
    /// Ann creates the room and bob is the next to enter, so calls address her as 1 and him as 2.
    /// </summary>
    const int AskerNumber = 2;
    const int ReplicaId = 1001;

    [Fact]
    public void The_asker_pays_once_a_while_for_the_answers_and_the_asked_pays_only_past_them()
    {
        // The clock is never moved, so all the asks fall within one while. Any ticket is accepted,
        // which is why the logins below can leave it empty.
        var hub = new RoomHub(new SimulatedClock(), (_, _) => true, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance)
        {
            Asks = new HashSet<string> { "Ask" },
        };
        var (owner, asker) = (new Peer(), new Peer());
        var (ownerSession, askerSession) = (new HubSession(owner), new HubSession(asker));
        Send(hub, ownerSession, writer => writer.Begin(Message.Hello).Write(Protocol.Version).Write("").Write("ann").Write(""));
        Send(hub, askerSession, writer => writer.Begin(Message.Hello).Write(Protocol.Version).Write("").Write("bob").Write(""));
        Send(hub, ownerSession, writer =>
        {
            writer.Begin(Message.Create).Write("arena").Write("ann").Write(new Properties());
            new RoomSettings().WriteTo(writer);
        });
        Send(hub, askerSession, writer => writer.Begin(Message.Join).Write("arena").Write("bob").Write(new Properties()).Write("").Write(false));

        for (var i = 0; i < 100; i++)
            Send(hub, askerSession, writer => writer.Begin(Message.Call).Write(1).Write(ReplicaId).Write("Ask").WriteValues([]));
        var answers = new List<int>();
        for (var i = 0; i < 10; i++)
            answers.Add(Send(hub, ownerSession, writer => writer.Begin(Message.Call).Write(AskerNumber).Write(ReplicaId).Write("Answer").WriteValues(["a"])));

        // The first ask costs bob 1024 bytes and 8 messages in advance; the other 99 cost him
        // nothing more and do not reach ann.
        Assert.Equal([(1024, 8)], asker.Charged);
        Assert.Equal(1, owner.Received.Count(message => IsCall(message, "Ask")));
        // Ann gets back the length of each of her first eight answers. The last two of the ten are
        // past what bob paid for, so they stay at her cost.
        Assert.Equal(answers.Take(8), owner.Refunded);
    }

    /// <summary>
    /// Looks for the method's name in the raw bytes read as text, which is enough here because the
    /// names sent do not contain one another.
    /// </summary>
    static bool IsCall(byte[] message, string method) =>
        (Message)message[0] == Message.Call && System.Text.Encoding.UTF8.GetString(message).Contains(method);

    /// <summary>
    /// Returns the length of the message, which is what a refund is compared with. The hub handles
    /// it before this returns.
    /// </summary>
    static int Send(RoomHub hub, HubSession session, Action<WireWriter> write)
    {
        var writer = new WireWriter();
        write(writer);
        hub.Receive(session, writer.Bytes.ToArray());
        return writer.Bytes.Length;
    }

    sealed class Peer : IHubPeer
    {
        public List<(int Bytes, int Messages)> Charged { get; } = [];
        public List<int> Refunded { get; } = [];
        public List<byte[]> Received { get; } = [];

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => Received.Add(message.ToArray());

        public void Close()
        {
        }

        public void Charge(int bytes, int messages) => Charged.Add((bytes, messages));

        public void Refund(int bytes) => Refunded.Add(bytes);
    }
}
