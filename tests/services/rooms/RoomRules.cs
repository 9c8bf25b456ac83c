/*
 * Holds the rules that rooms keep, as tests which run once with the hub in the same process and
 * once over sockets: the abstract class has the tests, and its two heirs only choose the world. A
 * test gets guests by hosting, joining or entering the lobby, acts through their clients, and
 * moves the world on before it looks at what the others see. Each guest's Events list holds what
 * its client reported, in order. The test runner makes a new instance for each test, so no world
 * is shared.
 */
using System.Numerics;
using Durnax.Rules;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Services.Rooms;

public sealed class RoomRulesInProcess() : RoomRules(new RoomWorld());

public sealed class RoomRulesOverSockets() : RoomRules(new RoomWorld(overSockets: true));

/// <summary>What holds for rooms, whichever way the hub is reached.</summary>
public abstract class RoomRules(RoomWorld world) : IDisposable
{
    /// <summary>
    /// The password's key is among the listed ones on purpose, and "hidden" is not: the lobby must
    /// show neither value.
    /// </summary>
    static RoomSettings Locked => new()
    {
        Properties = new() { ["pass"] = "sesame", ["map"] = (byte)3, ["hidden"] = 1 },
        ListedKeys = ["pass", "map"],
        PasswordKey = "pass",
    };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Events_come_in_order_from_connecting_to_leaving()
    {
        var ann = world.Host("ann");
        ann.Net.LeaveRoom();
        world.Until(() => ann.Net.InLobby);
        ann.Net.Disconnect();
        world.Step();

        // Leaving a room leads through a second "reached", "lobby" and "list", the same steps as
        // the first entry.
        Assert.Equal(["reached", "lobby", "list", "created", "joined", "left", "reached", "lobby", "list", "disconnected"],
            ann.Events);
    }

    [Fact]
    public void A_lost_master_is_followed_by_the_oldest_member_and_can_come_back()
    {
        var (ann, bob, cid) = (world.Host("ann"), world.Join("bob"), world.Join("cid"));

        // The hub cuts the connection, so ann's client learns of it as a loss and not as a leave
        // of its own.
        world.Hub.Drop("ann");
        world.Until(() => !ann.Net.IsConnected && !bob.Sees("ann") && !cid.Sees("ann"));

        Assert.Equal(["lost", "disconnected"], ann.Events[^2..]);
        // The others hear of the new master before they hear that the old one went.
        Assert.Equal(["bob leads", "ann went"], cid.Events[^2..]);
        Assert.True(bob.Net.IsMaster);

        ann.Net.ReconnectAndRejoin();
        world.Until(() => ann.Net.InRoom);
        // She comes back as the newest member, behind cid, and bob goes on leading.
        Assert.Equal(["bob", "cid", "ann"], ann.Net.Members.Select(member => member.UserId));
    }

    [Fact]
    public void A_login_needs_the_users_own_ticket()
    {
        var (ann, thief) = (world.InLobby("ann"), world.Add("thief"));

        // The name changes but the ticket stays that of "thief", so the two do not match.
        thief.Net.UserId = "ann";
        thief.Net.Connect();
        world.Until(() => thief.Events.Count > 0);
        world.Settle();

        Assert.Equal(["refused BadTicket"], thief.Events);
        // A failed login under her name must not push out the ann who is already there.
        Assert.True(ann.Net.InLobby);
    }

    /// <summary>A hub with no accounts behind it, like the game's own offline, has only the game's word for a name.</summary>
    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData(" \uFF22ob\u00A0\u00A0the\tBold ", "Bob the Bold")]
    [InlineData("ann\u202E\u200B", NameRules.Unnamed)]
    [InlineData("\u200B\u200B", NameRules.Unnamed)]
    [InlineData("Bob with a name far too long to show", "Bob with a name far too")]
    public void Without_accounts_a_room_shows_the_name_that_a_game_enters_with_cleaned(string claimed, string shown)
    {
        // In the second case the wide B turns into a plain one, the outer spaces go, and the
        // no-break spaces and the tab each leave one space. The last case is cut to 23 characters,
        // with no space left at the end.
        var ann = world.Host("ann");
        world.Join("bob", net => net.Nickname = claimed);
        var cid = world.Join("cid");

        // One hears of bob as he comes in, the other finds him there.
        Assert.Equal([shown, shown], [ann.Member("bob").Nickname, cid.Member("bob").Nickname]);
    }

    [Fact]
    public void The_lobby_lists_only_what_it_should_and_keeps_up()
    {
        // The version is set before old connects. Rooms of another version are neither listed for
        // him nor found by name, even with the right password.
        var (bob, old) = (world.InLobby("bob"), world.InLobby("old", net => net.GameVersion = "0.9"));
        var ann = world.Host("ann", Locked);
        world.Host("cid", new RoomSettings { IsVisible = false }, "hidden");
        ann.Net.Room!.Set("map", (byte)5);
        // Single throws when there are two listings, so the invisible room would fail the test
        // here if it showed.
        world.Until(() => bob.Net.Listings.Single().Properties.Get<byte>("map") == 5);

        var listing = Assert.Single(bob.Net.Listings);
        Assert.True(listing.HasPassword);
        // Only the map is left: the password shows as a flag, and the key that was not listed
        // stays out.
        Assert.Equal([new("map", (byte)5)], listing.Properties.ToList());
        Assert.Empty(old.Net.Listings);
        Assert.Equal("join NoSuchRoom", Attempt(old, net => net.JoinRoom("arena", "sesame")));

        ann.Net.LeaveRoom();
        world.Until(() => bob.Net.Listings.Count == 0);
    }

    [Fact]
    public void Each_refusal_has_its_own_error()
    {
        // The room has three places, and the order of the tries below fills them: ann has one, bob
        // gets in at his fifth try, cid comes by invitation, and dan finds it full.
        world.Host("ann", Locked with { MaxMembers = 3 });
        world.Host("eve", new RoomSettings { IsOpen = false }, "closed");
        var (bob, cid, dan) = (world.InLobby("bob"), world.InLobby("cid"), world.InLobby("dan"));

        Assert.Equal("create NameTaken", Attempt(bob, net => net.CreateRoom("arena", new RoomSettings())));
        Assert.Equal("join Closed", Attempt(bob, net => net.JoinRoom("closed")));
        Assert.Equal("join NeverAMember", Attempt(bob, net => net.RejoinRoom("arena")));
        // Differs from the password only in the case of one letter, and that is enough to be
        // refused.
        Assert.Equal("join WrongPassword", Attempt(bob, net => net.JoinRoom("arena", "Sesame")));
        Assert.Equal("joined", Attempt(bob, net => net.JoinRoom("arena", "sesame")));
        // Bob is not the master, yet his invitation lets cid in without a password.
        world.Hub.Invite("bob", "cid");
        Assert.Equal("joined", Attempt(cid, net => net.JoinRoom("arena")));
        Assert.Equal("join Full", Attempt(dan, net => net.JoinRoom("arena", "sesame")));
    }

    [Fact]
    public void Only_the_master_reads_the_password_and_a_new_master_takes_it_over()
    {
        var ann = world.Host("ann", Locked);
        var bob = world.InLobby("bob");
        bob.Net.JoinRoom("arena", "sesame");
        world.Until(() => ann.Sees("bob"));
        world.Hub.Invite("ann", "cid");
        var cid = world.Join("cid");

        Assert.Equal(["sesame", Hidden(), Hidden()], PasswordsOf(ann, bob, cid));
        // The map changes in the same write because its arrival shows that the write has reached
        // cid. The password cannot show that, as cid sees it masked.
        ann.Net.Room!.Set(new Properties { ["pass"] = "open sesame", ["map"] = (byte)4 });
        world.Until(() => cid.Net.Room!.Properties.Get<byte>("map") == 4);
        Assert.Equal(["open sesame", Hidden(), Hidden()], PasswordsOf(ann, bob, cid));

        ann.Net.LeaveRoom();
        // Bob saw only the mask until now, so the hub has to send him the true password when he
        // becomes master.
        world.Until(() => bob.Net.IsMaster && PasswordsOf(bob)[0] == "open sesame");
        bob.Net.Room!.Set("pass", "");
        world.Until(() => PasswordsOf(cid)[0] == "");

        // Takes bob's masked view as the measure for cid's. If it is empty or holds the password's
        // text, "shown" comes back instead, which matches nothing and fails the comparison.
        string Hidden() => PasswordsOf(bob)[0] is { Length: > 0 } seen && !seen.Contains("sesame") ? seen : "shown";
        static List<string> PasswordsOf(params Guest[] guests) =>
            [.. guests.Select(guest => guest.Net.Room!.Properties.GetText("pass"))];
    }

    [Fact]
    public void Only_the_master_can_put_a_member_out()
    {
        var (ann, bob) = (world.Host("ann"), world.Join("bob"));

        // Bob's request goes out first and must come to nothing: ann is still in the room after
        // hers has put him out.
        bob.Net.Expel(bob.Member("ann"));
        ann.Net.Expel(ann.Member("bob"));
        world.Until(() => bob.Net.InLobby);

        Assert.True(ann.Net.InRoom);
        Assert.Contains("left", bob.Events);
        Assert.Equal("join Excluded", Attempt(bob, net => net.RejoinRoom("arena")));
    }

    [Fact]
    public void Properties_keep_their_types_and_the_writer_hears_each_write_once()
    {
        Properties values =
            new() { [""] = "party", ["b"] = (byte)200, ["s"] = (short)1, ["i"] = 1, ["l"] = 1L, ["d"] = 1.0, ["f"] = true };
        var (ann, bob) = (world.Host("ann"), world.Join("bob", net => net.Me.Set("score", 7L)));
        ann.Events.Clear();

        ann.Net.Room!.Set(values);
        // No step has passed, so the writer's own copy takes the write before the hub has seen it.
        Assert.Equal(values, ann.Net.Room.Properties);
        // The value is the same as before, but it is still a write and brings a second "room
        // changed".
        ann.Net.Room.Set("i", 1);
        ann.Member("bob").Set(new() { ["team"] = (byte)1 });
        world.Settle();

        // Two writes to the room and one to bob, each heard once: what the hub sends back must not
        // be reported again.
        Assert.Equal(["room changed", "room changed", "bob changed"], ann.Events);
        Assert.Equal(values, bob.Net.Room!.Properties);
        Assert.Equal(1, bob.Net.Me.Properties.Get<byte>("team"));
        // Set before bob entered, so it has to travel with his join.
        Assert.Equal(7, ann.Member("bob").Properties.Get<long>("score"));

        // Writing null removes the key for everyone.
        bob.Net.Me.Set("team", null);
        world.Until(() => !ann.Member("bob").Properties.Has("team"));
    }

    [Fact]
    public void Members_who_write_one_key_at_once_end_up_agreeing()
    {
        Guest[] members = [world.Host("ann"), world.Join("bob"), world.Join("cid")];

        for (var round = 0; round < 20; round++)
        {
            foreach (var member in members)
                member.Net.Room!.Set("last", $"{member.Net.Nickname} {round}");
            // Even rounds take no step, so their writes are still under way when the next round
            // writes the same key.
            world.Step(round % 2);
        }

        world.Settle();
        // Which write wins does not matter, only that all three hold the same one.
        Assert.Single(members.Select(member => member.Net.Room!.Properties["last"]).Distinct());
    }

    [Fact]
    public void Calls_run_on_the_sender_at_once_and_reach_inactive_copies_in_order()
    {
        var (ann, bob, cid) = (world.Host("ann"), world.Join("bob"), world.Join("cid"));
        bob.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        world.Settle();
        // Two views of one puppet: bob's own and the copy that ann has of it.
        var (own, copy) = (bob.Puppets[0], ann.Puppets[0]);
        copy.Active = false;

        own.Replica.Call(own.Hit, (short)5);
        // Checked before any step, so the call ran on bob's side without waiting for the hub.
        Assert.Equal(["short 5 from bob"], own.Calls);
        own.Replica.CallOn(bob.Member("ann"), own.Hit, Vector3.UnitX, (byte)2);
        world.Settle();

        Assert.Equal(["short 5 from bob", "at 1 level 2"], copy.Calls);
        // The second call was for ann alone, so cid has only the first, as bob does.
        Assert.Equal(own.Calls, cid.Puppets[0].Calls);
        Assert.Throws<InvalidOperationException>(() => own.Replica.Call(own.Secret));
        // Hit took a short above; a plain 5 is an int, and the mismatch is refused at the caller.
        Assert.Throws<InvalidOperationException>(() => own.Replica.Call(nameof(own.Hit), 5));
    }

    [Fact]
    public void A_late_joiner_follows_the_scene_and_finds_its_objects_there()
    {
        var ann = world.Host("ann");
        ann.Net.LoadScene("battle");
        world.Step();
        ann.Do(net => net.Spawn("Puppet", Vector3.UnitZ, Quaternion.Identity, (byte)4, "skin"));

        var bob = world.Join("bob");
        world.Settle();
        bob.Net.LoadScene("battle");
        world.Step(2);

        Assert.Equal("battle", bob.App.Stage.SceneName);
        // The tank is looked for at index 1, so another puppet has to stand before it in bob's
        // list.
        var tank = bob.Puppets[1].Replica;
        // Data is read by its place among the extra arguments of Spawn: 0 is the byte 4 and 1 is
        // the text.
        Assert.Equal((4, "skin", "ann", Vector3.UnitZ),
            (tank.Data<byte>(0), tank.DataText(1), tank.Owner!.UserId, tank.Position));
        Assert.All(bob.Puppets, puppet => Assert.False(puppet.Replica.IsMine));
    }

    [Fact]
    public void The_rooms_objects_follow_the_master_and_a_leavers_stay_until_destroyed()
    {
        var (ann, bob, cid) = (world.Host("ann"), world.Join("bob"), world.Join("cid"));
        ann.Do(net => net.SpawnForRoom("Puppet", Vector3.Zero, Quaternion.Identity));
        ann.Do(net => net.Spawn("Puppet", Vector3.Zero, Quaternion.Identity));
        // Taken before ann leaves, because afterwards she can no longer be found among the
        // members.
        var leaver = bob.Member("ann");
        ann.Net.LeaveRoom();
        world.Settle();

        // The room's object was made first and now belongs to bob as master. Ann's own stays
        // behind but does not become his.
        Assert.Equal([true, false], bob.Puppets.Select(puppet => puppet.Replica.IsMine));
        // The move must reach cid, which shows that bob really controls the object.
        bob.Puppets[0].Position = Vector3.One;
        world.Until(() => cid.Puppets[0].Position == Vector3.One);

        bob.Net.DestroyObjectsOf(leaver);
        world.Settle();
        // Dan comes after the destruction, so his view shows that the hub has forgotten the object
        // too and does not hand it to newcomers.
        var dan = world.Join("dan");
        world.Settle();
        Assert.All([bob, cid, dan], guest => Assert.Null(Assert.Single(guest.Puppets).Replica.Owner));
    }

    [Fact]
    public void Friends_are_found_and_every_region_answers()
    {
        world.Host("ann");
        var bob = world.InLobby("bob");
        IReadOnlyList<FriendPresence>? found = null;

        bob.Net.FindFriends(["ann", "bob", "nobody"], friends => found = friends);
        foreach (var region in bob.Net.Regions!)
            bob.Net.PingRegion(region);
        world.Until(() => found is not null && !bob.Net.Regions.Any(region => region.IsPinging));

        // The answers keep the order of the question. Bob is online without a room, and a name
        // that nobody has counts as offline.
        Assert.Equal([new("ann", true, "arena"), new("bob", true, ""), new("nobody", false, "")], found!);
        Assert.Equal(13, bob.Net.Regions.Count);
    }

    /// <summary>
    /// Makes one request and returns the event that settled it, leaving out lobby news. The client
    /// must accept the request first; a refusal by the hub comes back as text.
    /// </summary>
    string Attempt(Guest guest, Func<RoomClient, bool> enter)
    {
        Assert.True(enter(guest.Net));
        guest.Events.Clear();
        world.Until(() => guest.Net.IsReady);
        return guest.Events.Last(heard => heard != "list");
    }
}
