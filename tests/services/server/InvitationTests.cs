/*
 * Runs real clients and room guests against one in-memory backend world, to test lobby lists,
 * invitations, kicks, room keys, shown names and house bot reports. A player acts on two channels:
 * a Client sends backend events, while a Guest, made by Connect with that client's room ticket,
 * joins rooms on the same server. Most tests seat ann as the creator, and so the master, of one
 * host room, and then let others try what the master may do. Guests move when Until steps them
 * along with the shared clock, so a write to a room has to be waited for before its effect is
 * checked.
 */
using Durnax.Server.Players;
using Durnax.Server.Rooms;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Tests.Services.Backend;
using Durnax.Tests.Services.Rooms;

namespace Durnax.Tests.Services.Server;

/// <summary>
/// Who is waiting in the lobby, and what the room hub vouches for: the invitations and kicks of a host room, the keys that
/// are its master's, and the house bots that its master reports.
/// </summary>
public sealed class InvitationTests : IDisposable
{
    /// <summary>
    /// The hub knows the room by this full name, while invitations and kicks carry the part after
    /// the bar, "0042".
    /// </summary>
    const string Room = "HOST|0042";

    readonly BackendWorld world = new();
    /// <summary>
    /// Connect adds each guest here, Until steps them all, and Dispose closes them before the world
    /// whose room hub they are connected to.
    /// </summary>
    readonly List<Guest> seats = [];
    readonly Client ann;
    readonly Client bob;
    readonly Client cid;

    public InvitationTests() => (ann, bob, cid) = (world.LoggedIn("ann"), world.LoggedIn("bob"), world.LoggedIn("cid"));

    public void Dispose()
    {
        seats.ForEach(seat => seat.App.Dispose());
        world.Dispose();
    }

    [Fact]
    public void The_lobby_lists_the_others_who_wait_in_the_same_region()
    {
        var dan = world.LoggedIn("dan");
        (Client, string, bool)[] players = [(ann, "eu", true), (bob, "eu", true), (cid, "us", true), (dan, "eu", false)];
        foreach (var (client, region, isWaiting) in players)
        {
            client.Send(EventCodes.ChangeState, new() { ["REGION"] = region });
            client.Send(EventCodes.ChangeStateInLobby, new() { ["STT"] = isWaiting ? 1 : 0 });
        }

        // Bob is waiting in "eu" himself but is left out of his own list; cid waits in another
        // region and dan is not waiting.
        Assert.Equal([ann.Id], Waiting(bob));
        dan.Send(EventCodes.ChangeStateInLobby, new() { ["STT"] = 1 });
        // Joining a room takes ann off the list though her waiting state is still 1, so dan alone
        // is left.
        ann.Send(EventCodes.JoinRoom, new() { ["ROOMID"] = "someone" });
        Assert.Equal([dan.Id], Waiting(bob));

        List<string?> Waiting(Client asker) =>
        [
            .. asker.Send(EventCodes.GetLobbyPlayers, new() { ["REGION"] = "eu" }).GetDataList("players")!
                .Select(player => player.GetString("id")),
        ];
    }

    [Fact]
    public void An_invitation_names_the_inviters_host_room_and_only_an_open_one_can_be_refused()
    {
        // Ann has no room yet, so this invitation reaches nobody, although it names one.
        Invite(ann, bob);
        Assert.Empty(bob.Received(MessageCodes.Invite));

        ann.Send(EventCodes.ChangeState, new() { ["REGION"] = "asia" });
        Seat(ann, create: true);
        Invite(ann, bob);
        var invitation = bob.Received(MessageCodes.Invite).Single().Data;
        Assert.Equal((ann.Id, "0042", "asia"),
            (invitation.GetString("userId"), invitation.GetString("roomId"), invitation.GetString("photonServer")));

        // Cid was not invited, and bob's second refusal finds the invitation already closed, so of
        // these three messages one reaches ann.
        cid.Send(PartyEventCodes.RejectInvite, new() { ["userId"] = ann.Id });
        bob.Send(PartyEventCodes.RejectInvite, new() { ["userId"] = ann.Id });
        bob.Send(PartyEventCodes.RejectInvite, new() { ["userId"] = ann.Id });
        var refusal = Assert.Single(ann.Received(PresenceMessageCodes.InviteRejected));
        Assert.Equal(bob.Id, refusal.Data.GetString("userId"));
    }

    /// <summary>A guest's game answers each invitation, so a flood of them would cost the guest its own channel.</summary>
    [Fact]
    public void A_sender_asks_a_few_a_minute_a_guest_hears_a_few_and_a_repeat_of_a_standing_invitation_goes_nowhere()
    {
        // Ann needs the larger allowance of an account that has played; the fresh one is tried at
        // the end of the test.
        ann.Change(MatchTable.Played);
        Seat(ann, create: true);
        // These 500 requests deliver one invitation, and the repeats do not use up ann's
        // allowance, which the count of the others below relies on.
        for (var i = 0; i < 50; i++)
            InviteAll(ann, Enumerable.Repeat(bob, 10));
        Assert.Single(bob.Received(MessageCodes.Invite));

        // Once the standing time is over bob can be asked again, but the second copy in the same
        // batch is already a repeat, so his total is 2 and not 3.
        world.Clock.Advance(TimeSpan.FromMilliseconds(Invitations.StandingTime));
        InviteAll(ann, [bob, bob]);
        Assert.Equal(2, bob.Received(MessageCodes.Invite).Count);

        var others = Enumerable.Range(0, Invitations.MostSentAMinute).Select(i => world.LoggedIn($"guest{i}")).ToList();
        InviteAll(ann, others);
        // Bob's two invitations still count within ann's minute, so as many guests as the full
        // allowance leaves the last two without one.
        Assert.Equal(
            [.. Enumerable.Repeat(1, Invitations.MostSentAMinute - 2), 0, 0],
            others.Select(other => other.Received(MessageCodes.Invite).Count));

        // Many senders share what one guest hears, but for the guest's friends.
        var senders = Enumerable.Range(0, Invitations.MostReceivedAMinute + 2).Select(i => world.LoggedIn($"host{i}")).ToList();
        senders.ForEach(sender => Seat(sender));
        // The friend asks last, when cid's share is used up. The sender just before, who is no
        // friend, is the one that goes unheard.
        var friend = senders[^1];
        friend.Send(EventCodes.AddFriend, new() { ["USERID"] = cid.Id });
        cid.Send(EventCodes.AcceptFriends, new() { ["LIST"] = new ScriptData { ["list"] = new[] { friend.Id } } });
        senders.ForEach(sender => InviteAll(sender, [cid]));
        Assert.Equal(
            [.. senders.Take(Invitations.MostReceivedAMinute).Select(sender => sender.Id), friend.Id],
            cid.Received(MessageCodes.Invite).Select(invitation => invitation.Data.GetString("userId")));

        // An account that has not played asks fewer, and each bound lasts a minute.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        var fresh = senders[0];
        InviteAll(fresh, others);
        // Received keeps earlier messages too, so the invitations that ann delivered above are
        // taken off the sum.
        Assert.Equal(Invitations.MostSentAMinuteByFresh, others.Sum(other => other.Received(MessageCodes.Invite).Count) - (Invitations.MostSentAMinute - 2));
    }

    [Fact]
    public void An_invited_player_needs_no_password_and_only_the_master_can_kick()
    {
        Seat(ann, create: true, password: "sesame");
        // Tried before the invitation, to show that the room does ask for a password; the same
        // player then gets in with an empty one.
        Assert.Equal(RoomError.WrongPassword, Refusal(bob));
        Invite(ann, bob);
        Seat(bob);

        // Three kicks, of which the last counts: bob is not the master, cid is not in the room,
        // and bob is a guest of ann's room.
        bob.Send(EventCodes.KickPlayer, new() { ["USERID"] = ann.Id });
        ann.Send(EventCodes.KickPlayer, new() { ["USERID"] = cid.Id });
        ann.Send(EventCodes.KickPlayer, new() { ["USERID"] = bob.Id });

        Assert.Empty(ann.Received(MessageCodes.KickPlayer).Concat(cid.Received(MessageCodes.KickPlayer)));
        Assert.Equal("0042", Assert.Single(bob.Received(MessageCodes.KickPlayer)).Data.GetString("RoomID"));
    }

    [Fact]
    public void Only_the_master_changes_the_rooms_own_keys_and_a_player_writes_only_their_own()
    {
        var host = Seat(ann, create: true, password: "sesame");
        Invite(ann, bob);
        var guest = Seat(bob);

        // One write mixes refused keys with an allowed one: "pass" and "mode" must stay as they
        // were, while "note" must go through.
        guest.Net.Room!.Set(new Properties { ["pass"] = "", ["mode"] = (byte)9, ["note"] = "hello" });
        guest.Member(ann.Id).Set(new() { ["team"] = (byte)1, ["kills"] = (short)99 });
        guest.Net.Me.Set("kills", (short)3);
        // The accepted writes reaching the host show that the hub has handled them; one more frame
        // then lets the refused ones be put back at the guest before the values are compared.
        Until(() => host.Member(bob.Id).Properties.Has("kills") && host.Net.Room!.Properties.Has("note"));
        world.Clock.AdvanceFrame();
        seats.ForEach(seat => seat.App.Step());

        // The refused writes are put back at the writer, who sees the standing values but never the password.
        foreach (var seat in (Guest[])[host, guest])
        {
            var room = seat.Net.Room!.Properties;
            Assert.Equal((2, "hello"), (room.Get<byte>("mode"), room.GetText("note")));
            var (master, player) = (seat.Member(ann.Id).Properties, seat.Member(bob.Id).Properties);
            // Ann set neither her team nor her kills, so 0 shows that bob's values 1 and 99 did
            // not stick, while his own 3 did.
            Assert.Equal((0, 0, 3), (master.Get<byte>("team"), master.Get<short>("kills"), player.Get<short>("kills")));
        }

        Assert.Equal("sesame", host.Net.Room!.Properties.GetText("pass"));
        Assert.DoesNotContain("sesame", guest.Net.Room!.Properties.GetText("pass"));
        // The guest can tell that the room has a password, as the value is neither empty nor the
        // password itself.
        Assert.NotEqual("", guest.Net.Room.Properties.GetText("pass"));
        // The guest's attempt to blank the password changed nothing at the hub: a wrong guess
        // still fails and the first password still opens the room.
        Assert.Equal(RoomError.WrongPassword, Refusal(cid));
        Seat(cid, password: "sesame");
    }

    [Fact]
    public void Only_the_master_starts_a_match_whatever_keys_its_room_was_made_with()
    {
        var host = Seat(ann, create: true);
        Invite(ann, bob);
        var guest = Seat(bob);
        // Seat does not list this key among the room's MasterKeys, so the refusal below comes from
        // a rule that the hub keeps by itself.
        host.Net.Room!.Set("timeEndGame", 5000.0);
        Until(() => world.Server.Rooms.LastMatchOf(bob.Id)?.End == 5000);
        var match = world.Server.Rooms.LastMatchOf(bob.Id);

        // A modified game's write would start a new match for the whole room, whose reports the backend then counts.
        guest.Net.Room!.Set("timeEndGame", 9000.0);
        // The guest's own copy must show 9000 first. Without this wait the next one could pass on
        // the old 5000, before the write had been tried.
        Until(() => guest.Net.Room.Properties.Get<double>("timeEndGame") == 9000);
        Until(() => guest.Net.Room.Properties.Get<double>("timeEndGame") == 5000);

        Assert.Equal(5000, world.Server.Rooms.RoomOf(ann.Id)!.Properties.Get<double>("timeEndGame"));
        Assert.Equal(5000, host.Net.Room.Properties.Get<double>("timeEndGame"));
        // Compared by reference, so even a new match with the same end would fail.
        Assert.Same(match, world.Server.Rooms.LastMatchOf(bob.Id));
        Assert.Same(match, world.Server.Rooms.LastMatchOf(ann.Id));
    }

    [Fact]
    public void A_room_shows_each_player_by_their_records_name_and_a_new_name_from_the_next_room_on()
    {
        // Each guest claims a name that is not its own: ann poses as bob, and bob as ann with an
        // invisible direction mark and a zero-width space added. The room must show the account
        // names instead.
        var host = Seat(ann, create: true, nickname: "bob");
        var guest = Seat(bob, nickname: "ann\u202E\u200B");
        Until(() => host.Net.Members.Count == 2);

        Assert.Equal("ann", guest.Member(ann.Id).Nickname);
        Assert.Equal("bob", host.Member(bob.Id).Nickname);

        Assert.False(bob.Await<BackendResponse>(done => bob.Backend.ChangeDisplayName("Bobby", done)).HasErrors);
        guest.Net.LeaveRoom();
        // The host has to see the guest go first, or the wait for two members would pass at once
        // on the old membership.
        Until(() => host.Net.Members.Count == 1);
        guest.Net.JoinRoom(Room);
        Until(() => host.Net.Members.Count == 2);
        Assert.Equal("Bobby", host.Member(bob.Id).Nickname);
    }

    [Fact]
    public void Only_the_master_of_a_running_match_reports_its_house_bots_once_and_within_a_matchs_pay()
    {
        world.Server.ChangeSettings(settings => settings.HouseBots = 12);
        foreach (var client in (Client[])[ann, bob, cid])
            client.Send(EventCodes.GetBotList);
        var bots = world.Server.Database.List<string>("SELECT id FROM players WHERE is_bot ORDER BY id");
        // Taken before any report, so that the last check counts what the accepted reports added.
        var (battles, coins) = (Bot(bots[0]).Totals.Battles, Bot(bots[0]).Coins);
        var host = Seat(ann, create: true);
        Invite(ann, bob);
        Seat(bob);

        // Ann is already the master here, but no match has started, so the report is refused.
        Assert.Equal(0, Report(ann, bots[0]));
        host.Net.Room!.Set("timeEndGame", 5000.0);
        Until(() => world.Server.Rooms.RoomOf(ann.Id)!.Properties.Has("timeEndGame"));

        // Evaluated from left to right: cid is outside the room, bob is not its master, ann's
        // first report counts, and her second is a repeat for the same bot in the same match.
        Assert.Equal([0, 0, 1, 0], [Report(cid, bots[0]), Report(bob, bots[0]), Report(ann, bots[0]), Report(ann, bots[0])]);
        // Uses a bot not yet reported in this match, so the refusal is due to the amount and not
        // to a repeat.
        Assert.Equal(0, Report(ann, bots[1], score: 1_000_887));
        Assert.Equal(0, Report(ann, bots[1], coins: 1_000_000));
        Assert.Equal(0, Report(ann, "not a bot"));

        // A new end starts a new match, but no bot plays matches faster than the shortest one.
        host.Net.Room!.Set("timeEndGame", 9000.0);
        // The key exists since the first match, so the wait is for its new value and not for its
        // presence.
        Until(() => world.Server.Rooms.RoomOf(ann.Id)!.Properties.Get<double>("timeEndGame") == 9000);
        Assert.Equal(0, Report(ann, bots[0]));
        host.Net.Room!.Set("timeEndGame", 9500.0);
        // Two minutes are enough for the same bot to have played another match, so the next report
        // counts.
        world.Clock.Advance(TimeSpan.FromMinutes(2));
        Until(() => world.Server.Rooms.RoomOf(ann.Id)!.Properties.Get<double>("timeEndGame") == 9500);
        Assert.Equal(1, Report(ann, bots[0]));
        // Two reports were accepted at 30 coins each, which makes 2 battles and 60 coins; a
        // refused one that paid anything would show here.
        Assert.Equal((battles + 2, coins + 60), (Bot(bots[0]).Totals.Battles, Bot(bots[0]).Coins));

        PlayerRecord Bot(string id)
        {
            PlayerRecord? bot = null;
            // The record is carried out through the captured variable, so Commit must have run the
            // callback by the time it returns.
            world.Server.Commit(() => bot = world.Server.Players.Find(id));
            return bot!;
        }
    }

    /// <summary>
    /// Gives the server's answer to a house bot report, 1 when it counted and 0 when it was
    /// refused. The default amounts are ones that a running match accepts, so a test changes just
    /// the value it wants refused.
    /// </summary>
    static int? Report(Client master, string botId, int score = 7, int coins = 30) =>
        master.Success(EventCodes.ChangeBot, new()
        {
            ["USERID"] = botId,
            ["SCORE"] = score,
            ["EXP"] = 1,
            ["COIN"] = coins,
            ["RANKNO1"] = 0,
            ["GALAXYSTONE"] = 0,
            ["DESTROY"] = 2,
            ["BESTSTREAK"] = 2,
            ["ISTEAM"] = 1,
            ["ISWIN"] = 1,
        });

    /// <summary>
    /// Sends all guests in one message, even the same guest several times, unlike Invite, which
    /// asks one guest with the older event.
    /// </summary>
    static void InviteAll(Client inviter, IEnumerable<Client> guests) => inviter.Send(
        PartyEventCodes.Invite,
        new PartyInvite([.. guests.Select(guest => new PartyGuest(guest.Id, true))], 21, "0042", "", "eu").ToScriptData());

    static void Invite(Client inviter, Client guest) =>
        inviter.Send(EventCodes.InviteToRoom, new() { ["ID"] = guest.Id, ["MAPID"] = "21|1", ["ROOMID"] = "0042" });

    /// <summary>
    /// Connects the client and puts it in the room, as master if it creates it. It returns once the
    /// guest is inside, so a join that is refused ends the test in Until; use Refusal where that is
    /// expected.
    /// </summary>
    Guest Seat(Client client, bool create = false, string password = "", string? nickname = null)
    {
        var seat = Connect(client);
        seat.Net.Nickname = nickname ?? seat.Net.Nickname;
        if (create)
        {
            seat.Net.CreateRoom(Room, new RoomSettings
            {
                Lobby = RoomWorld.Lobby,
                Properties = new() { ["pass"] = password, ["mode"] = (byte)2 },
                PasswordKey = "pass",
                MasterKeys = ["mode", "team"],
            });
        }
        else
        {
            seat.Net.JoinRoom(Room, password);
        }

        Until(() => seat.Net.InRoom);
        return seat;
    }

    /// <summary>
    /// Tries to join with a wrong password and reads the error from the guest's event log: "join
    /// WrongPassword" is cut after "join " and parsed by name.
    /// </summary>
    RoomError? Refusal(Client client)
    {
        var seat = Connect(client);
        seat.Net.JoinRoom(Room, "guess");
        Until(() => seat.Events.Exists(heard => heard.StartsWith("join ", StringComparison.Ordinal)));
        return Enum.Parse<RoomError>(seat.Events.Last()["join ".Length..]);
    }

    Guest Connect(Client client)
    {
        var seat = new Guest(client.Id, new LocalConnector(world.Server.Rooms));
        // Read when the guest asks for it, so it has to be set before Connect.
        seat.Net.Ticket = () => client.Backend.RoomTicket;
        // Added before the wait below, as Until steps the guests in this list and a missing one
        // would not reach the lobby.
        seats.Add(seat);
        seat.Net.Connect();
        Until(() => seat.Net.InLobby);
        return seat;
    }

    /// <summary>
    /// Checks the condition before each frame, so one that already holds costs no time. Otherwise
    /// the clock moves a frame, then each guest takes a step, and after 600 frames the test fails
    /// instead of hanging.
    /// </summary>
    void Until(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 600, "It never happened.");
            world.Clock.AdvanceFrame();
            seats.ForEach(seat => seat.App.Step());
        }
    }
}
