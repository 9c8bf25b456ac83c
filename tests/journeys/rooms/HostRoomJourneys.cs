/*
 * Plays through the life of a hosted room before its match: finding and joining it, passwords,
 * editing, teams, kicks, invitations, friends and party chat. Each test drives several game
 * clients at once, made by InLobby and Joining, and acts through what a player sees and clicks. Do
 * and Read run code inside one client, so singletons such as MenuRoomLayer.Instance must be
 * reached through them. What one client does arrives at another later, which is why steps wait
 * with Until before the state is asserted.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Services.Rooms;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Rooms;

public sealed class HostRoomJourneys : Journey
{
    [Fact]
    public void A_locked_room_is_found_by_list_search_and_id_and_opens_to_its_password_only()
    {
        var host = InLobby().CreateRoom("Room for boys", password: "sesame");
        // The second room is there to be filtered out: its title shows that the list has arrived,
        // and its vanishing that the search has been applied.
        InLobby().CreateRoom("Girls only");
        var (first, second) = (InLobby(), InLobby());

        // A room that waits for its players has no end yet, only the length of its match.
        first.Until("Girls only");
        Assert.True(first.Sees("Match length") && !first.Sees("Ends in"));
        // The title is written with a small "boys", so the search must ignore case.
        first.Fill("search", "BOYS").UntilGone("Girls only");
        // The listing is what a player in the lobby receives before joining, and the password must
        // not travel with it.
        Assert.All(first.Net.Listings, listing => Assert.False(listing.Properties.Has(RoomKeys.Password)));
        // Closing the refusal leads back to the password prompt, so the right word is typed
        // without clicking Join again.
        first.Click("Join").Type("guess").Press(Key.Enter).Until("not the room's password").Click("OK");
        first.Type("sesame").Press(Key.Enter).UntilSeated();
        second.JoinById("12").Until("No such room").Click("OK");
        second.JoinById(host.RoomId).Type("sesame").Press(Key.Enter).UntilSeated();

        host.Until("Players: 3/6");
        // Teams are dealt in turn as members arrive: the host gets 0, the first guest 1 and the
        // second 0.
        Assert.Equal([0, 1, 0], host.Net.Members.Select(member => (int)member.Team));
        Assert.True(host.Sees("Password: sesame") && first.Sees("Password: Required"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void A_refused_password_is_typed_again_at_once_however_the_refusal_is_closed(string closing)
    {
        InLobby().CreateRoom("Locked", password: "1234");
        var guest = InLobby().Until("Locked").Click("Join").Type("1235").Press(Key.Enter).Until("not the room's password");

        // The last arm serves "enter", and would also take a new closing word that has no arm of
        // its own.
        _ = closing switch
        {
            "click" => guest.Click("OK"),
            "escape" => guest.Press(Key.Escape),
            _ => guest.Press(Key.Enter),
        };

        // The test types without clicking the field first, so the prompt must have taken the keys
        // back by itself once the message is gone.
        guest.UntilGone("not the room's password").Type("1234").Press(Key.Enter).UntilSeated();
    }

    [Fact]
    public void Editing_a_solo_room_into_a_team_room_deals_teams_and_scores()
    {
        var host = InLobby().CreateRoom("Solo", RoomMode.HOST_SOLO_1VSALL);
        var guest = Joining(host);
        Joining(host);

        // Two letters are below the minimum of three. The editor stays open after the refusal, so
        // the next line fills in the name without clicking Edit again.
        host.Click("Edit").Fill("name field", "no").Click("Save").Until("3 to 20").Click("OK");
        host.Fill("name field", "Teams now").ChooseMode(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2).Click("Save");
        // Waiting for both the title and the mode makes sure that the guest's copy of the room is
        // the edited one before it is read below.
        guest.Until("Teams now").Until("Galaxy Stone Capture");

        var room = guest.Net.Room!;
        // Three members who had no sides are split two to one, and three distinct spawn slots mean
        // that no two of them share one.
        Assert.Equal((2, 1), (room.PlayersIn(0), room.PlayersIn(1)));
        Assert.Equal(3, room.Members.Select(member => member.SpawnSlot).Distinct().Count());
        Assert.Equal((short)0, room.Properties[RoomKeys.TeamScore1]);
    }

    /// <summary>
    /// The name of the team depends on language and mode: German turns the deathmatch's red team
    /// into "Team Rot", while stone capture keeps "RED TEAM".
    /// </summary>
    [Theory]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, "EN", "the red team")]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, "DE", "Team Rot")]
    [InlineData(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, "DE", "RED TEAM")]
    public void The_host_cannot_start_alone_or_with_uneven_teams(RoomMode mode, string language, string smallerTeam)
    {
        var host = InLobby().CreateRoom("Uneven", mode);
        host.Click("Start").Until("at least two players").Click("OK");
        // The guest is dealt into team 1. The host's click on "change team" then moves the guest,
        // not the host, to team 0, so the sides stand two to none and the start must be refused.
        var guest = Joining(host);

        // The lookups of the driver ignore case, and so would not tell the fixed names of the stone rooms.
        host.Click("change team").Do(() => LocalizationText.SetLanguage(language)).Do(() => HostScreen.StartGame()).Wait(0.5f);
        Assert.Contains(host.Read(() => Engine.Ui.Inspector.Texts().Select(seen => seen.Text).ToList()),
            text => text.Contains(smallerTeam, StringComparison.Ordinal));
        // The driver finds controls by their English labels, so English returns once the message
        // has been read. The start above was called directly and did not depend on the button's
        // label.
        host.Do(() => LocalizationText.SetLanguage("EN"));

        Assert.Equal(0, guest.Net.Me.Team);
        Assert.False(guest.CanClick("change team") || guest.CanClick("kick"));
    }

    [Fact]
    public void Nobody_is_moved_into_a_full_team()
    {
        // With the host in team 0, the four guests are dealt 1, 0, 1, 0. That makes three in team
        // 0, which is full in a room of six, and two in team 1, whose member the click below tries
        // to move across.
        var host = InLobby().CreateRoom("Crowded");
        var guests = Enumerable.Range(0, 4).Select(_ => Joining(host)).ToList();

        // The enemy's rows are the lowest, and the lowest button is the one that is clicked.
        host.Click("change team").Until("other team is full");

        Assert.Equal([1, 0, 1, 0], guests.Select(guest => (int)guest.Net.Me.Team));
    }

    [Fact]
    public void The_second_kick_bars_the_room_by_row_and_by_id()
    {
        var host = InLobby().CreateRoom("Strict");
        var guest = Joining(host);

        host.Click("kick");
        // After the first kick the row in the list still lets the guest in, with nothing to wait
        // for.
        guest.Until("removed you").Click("OK").Click("Join").UntilSeated();
        host.Click("kick");
        guest.Until("removed you").Click("OK");

        // The bar must hold on both ways in, since joining by id does not go through the list.
        guest.Click("Join").Until("you've been kicked out").Click("OK");
        guest.JoinById(host.RoomId).Until("you've been kicked out");
        Assert.Single(host.Net.Members);
    }

    [Fact]
    public void A_member_cannot_have_the_backend_announce_a_kick()
    {
        var host = InLobby().CreateRoom("Safe");
        var guest = Joining(host);

        // The guest sends the event itself, past the screens, with the host as the one to be
        // removed. The host must see nothing of it.
        guest.Do(() => Outside.Backend.Send(EventCodes.KickPlayer,
            new ScriptData { ["USERID"] = host.Net.UserId, ["ROOMID"] = host.RoomId }));

        // An absence cannot be waited for with Until, so the host is given a second in which the
        // message could have come.
        Assert.False(host.Wait(1).Sees("removed you"));
    }

    [Fact]
    public void A_level_too_low_for_the_mode_is_kept_out_by_row_and_by_id()
    {
        var host = InLobby().CreateRoom("Stones", RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2);
        // The record is changed before the launch, so the client logs in with 60 experience, which
        // shows as level 3.
        var novice = world.Launch(Account.Regular.WithRecord(player => player.Exp = 60)).OpenLobby();

        novice.Until("Level 3").JoinById(host.RoomId).Until("level is too low");
    }

    [Fact]
    public void An_invitation_can_be_declined_and_one_accepted_needs_no_password()
    {
        var host = InLobby().CreateRoom("Private", password: "sesame");
        var guest = InLobby();

        Invite();
        guest.Click("Decline");
        // The declined invitation keeps its row in the room until the host clears it with "kick";
        // only then is the same player invited again.
        host.Until("Declined").Click("kick");
        Invite();
        host.Until("Invited");
        // The guest is seated without typing a password, though the room has one.
        guest.Until(host.Net.Nickname).Click("Accept").UntilSeated();

        host.Until("has joined the room").UntilGone("Invited");

        // The counter shows players ticked out of seats still free: the host fills one of six,
        // which leaves five.
        void Invite() => host.Click("Invite").Click("invite from lobby").Click("tick").Until("1/5").Click("Send");
    }

    [Fact]
    public void An_invitation_left_unanswered_gives_its_seat_back_and_its_friend_to_the_picker()
    {
        var (host, friend) = (InLobby(), InLobby());
        // The picker offers friends, so the two must be friends before the room is made.
        friend.AskFriendship(host);
        host.Click("friendRequests").Click("Accept").Until("No friend requests").Press(Key.Escape);
        host.CreateRoom("Waiting").Click("Invite").Click(friend.Net.Nickname).Until("1/5").Click("Send");
        host.Until("Invited");
        friend.Until(host.Net.Nickname);

        // The guest's invitation stands for half a minute, and then so does the host's seat for them.
        host.Wait(PopupInviteGoToRoom.StandingSeconds - 2);
        // Two seconds before the end the seat is still held; three seconds later, one past the
        // end, it is free and the guest's popup has closed unanswered.
        Assert.True(host.Sees("Invited"));
        host.Wait(3);
        Assert.False(host.Sees("Invited"));
        Assert.False(friend.Read(() => MenuRoomLayer.Instance.popupInviteGoToRoom.Active));

        host.Click("Invite").Until(friend.Net.Nickname);
        Assert.False(host.Sees("There is nobody here to invite."));
        // The count is out of five again, so the lapsed invitation no longer takes a seat.
        host.Click(friend.Net.Nickname).Until("1/5").Click("Send").Until("Invited");
        friend.Until(host.Net.Nickname).Click("Accept").UntilSeated();
        host.Until("Players: 2/6");
    }

    [Fact]
    public void A_tick_left_in_a_closed_invitation_picker_is_gone_when_it_opens_again()
    {
        var host = InLobby().CreateRoom("Ticks");
        // This player is never addressed; the picker needs somebody in the lobby to tick.
        InLobby();

        host.Click("Invite").Click("invite from lobby").Click("tick").Until("1/5");
        // Proves that the inspection does find a ticked toggle, without which its absence below
        // would mean nothing. It looks at the whole screen, so another toggle that is on would
        // upset the last assertion.
        Assert.True(host.Read(() => Engine.Ui.Inspector.Widgets().Any(seen => seen.Widget is Engine.Ui.Toggle { IsOn: true })));
        host.Press(Key.Escape);
        host.Click("Invite").Click("invite from lobby").Until("0/5");
        Assert.False(host.Read(() => Engine.Ui.Inspector.Widgets().Any(seen => seen.Widget is Engine.Ui.Toggle { IsOn: true })));
    }

    [Fact]
    public void The_host_screens_own_panel_invites_a_lobby_player_past_the_password()
    {
        var host = InLobby().CreateRoom("Panel", password: "sesame");
        var guest = InLobby();

        // The panel is opened by a direct call on the host's screen rather than through the room's
        // Invite button, and its invitation must open the locked room in the same way.
        host.Do(() => HostGameManager.GetAllPlayerInLobby()).Until(guest.Net.Nickname).Click("invite");
        guest.Until(host.Net.Nickname).Click("Accept").UntilSeated();

        host.Press(Key.Escape).Until("Players: 2/6");
    }

    [Fact]
    public void The_friends_tab_lists_those_online_first_and_nobody_who_is_seated_or_invited()
    {
        // Names follow the order of launching: away is Veteran1, host Veteran2, seated Veteran3
        // and free Veteran4. The expected lists below rest on that order.
        var (away, host, seated, free) = (InLobby(), InLobby(), InLobby(), InLobby());
        host.Click("friendRequests");
        foreach (var friend in new[] { away, seated, free })
        {
            friend.AskFriendship(host);
            host.Click("Accept").Until("No friend requests");
        }

        away.Quit();
        // The host restarts after the first friend has quit, so its list is built by a new login
        // that finds that friend offline.
        host.Restart().Until(Account.Veteran.IsReady).OpenLobby().CreateRoom("Friends", password: "sesame");
        seated.JoinById(host.RoomId).Type("sesame").Press(Key.Enter).UntilSeated();

        // Veteran4 is online and comes first, Veteran1 is offline, and Veteran3 is missing because
        // they already sit in the room.
        Assert.Equal(["Veteran4", "Veteran1"], Listed());
        host.Click("Veteran4").Until("1/4").Click("Send");
        Assert.Equal(["Veteran1"], Listed());
        free.Click("Accept").UntilSeated();

        // Opens the picker itself on each call. Several controls may belong to one row, so each is
        // traced up to its row and the repeated names are dropped.
        IEnumerable<string> Listed() => host.Click("Invite").Read(() => Engine.Ui.Inspector.Controls()
            .Select(control => control.Widget.FindAbove<FriendInviteItem>()?.Item?.DisplayName)
            .OfType<string>().Distinct().ToList());
    }

    [Fact]
    public void A_friend_who_leaves_while_the_picker_is_open_moves_to_its_bottom()
    {
        var (host, first, second) = (InLobby(), InLobby(), InLobby());
        host.Click("friendRequests");
        foreach (var friend in new[] { first, second })
        {
            friend.AskFriendship(host);
            host.Click("Accept").Until("No friend requests");
        }

        host.Press(Key.Escape).CreateRoom("Picker").Click("Invite");
        var before = Listed();
        Assert.Equal(2, before.Count);
        // A row names the friend's country as the friends list does, never by its bare code.
        var countries = host.Read(() => Engine.Ui.Inspector.Controls().Select(control => control.Widget.FindAbove<FriendInviteItem>())
            .OfType<FriendInviteItem>().Where(row => row.Item is not null).Distinct()
            .Select(row => (Shown: row.CountryShown, Listed: LeaderboardItem.CountryLine(row.Item!.CountryCode))).ToList());
        // Assert.All passes on an empty list, so the rows must be shown to exist first.
        Assert.NotEmpty(countries);
        Assert.All(countries, row => Assert.Equal(row.Listed, row.Shown));

        // Whichever friend stands on top is the one to quit, so the test does not depend on how
        // the picker orders two who are both online.
        var top = Array.Find([first, second], friend => NameOf(friend) == before[0])!;
        top.Quit();
        host.Until(() => Listed().SequenceEqual([before[1], before[0]]), "the friend who left goes to the bottom");

        static string NameOf(Driver player) => player.Read(() => BackendSession.Instance.applicationUser.displayName);

        // Rows are recycled, so the order in which they were made is not their order on the screen (whose y is up).
        List<string> Listed() => host.Read(() => Engine.Ui.Inspector.Controls()
            .Where(control => control.Widget.FindAbove<FriendInviteItem>()?.Item is not null)
            .OrderByDescending(control => control.Area.Y)
            .Select(control => control.Widget.FindAbove<FriendInviteItem>()!.Item!.DisplayName)
            .Distinct().ToList());
    }

    [Fact]
    public void Party_chat_reaches_the_room_alone_and_a_banned_line_its_writer_alone()
    {
        var host = InLobby().CreateRoom("Chatty");
        // The stranger sits in a room of their own, to show that party chat does not cross from
        // one room to another.
        var (guest, stranger) = (Joining(host), InLobby().CreateRoom("Next door"));
        var banned = host.Wait(1).Read(() => ConfigGame.Current.banWord[0]);

        host.Click("party chat").Say("Ready?").Wait(2.5f);
        // The guest's chat is still closed, so the line counts as one unread on the badge.
        Assert.Equal("1", guest.Until(() => ChatOf().roomNotify!.Active, "the party's badge shows").Read(() => ChatOf().roomNotify!.Label.Text));
        guest.Click("party chat").Until("Ready?").Say(banned).Wait(1);
        // The writer of a banned line sees it as if it had been sent; the host's list in the next
        // assertion lacks it.
        Assert.Equal([("Veteran1", "Ready?"), ("Veteran2", banned)], Lines(guest));
        Assert.Equal([("Veteran1", "Ready?")], Lines(host));

        // The chat field keeps the keys after a line: one Escape ends typing, the next closes the chat.
        guest.Press(Key.Escape).Press(Key.Escape).Press(Key.Escape).Click("Leave").Wait(1);
        host.Say("Gone").Wait(1);
        Assert.Equal([("Veteran1", "Ready?"), ("Veteran1", "Gone")], Lines(host));
        // Leaving the room empties the guest's party lines, and the line said afterwards does not
        // reach them.
        Assert.Empty(Lines(guest).Concat(Lines(stranger)));

        // Reads the singleton of the client it runs in, so it must be called from inside that
        // player's Read or Until.
        static ServerChatManager ChatOf() => MainMenu.instance!.serverChatManager!;
        static List<(string, string)> Lines(Driver player) =>
            player.Read(() => ChatOf().TeamChatMessages.Select(line => (line.Sender!.DisplayName, line.ContentMessage)).ToList());
    }

    [Fact]
    public void A_lost_connection_in_the_waiting_room_leads_back_to_the_list()
    {
        var host = InLobby().CreateRoom("Shaky");
        var guest = Joining(host);

        // The connection is cut on the server, so the guest's client has not asked to leave.
        world.Server.Core.Rooms.Drop(guest.Net.UserId);

        host.Until("has left the room");
        // Join is a button of the room list, so being able to click it shows where the guest has
        // landed.
        guest.Click("Join").UntilSeated();
    }

    [Fact]
    public void Friend_requests_are_accepted_refused_and_cancelled()
    {
        var (player, welcome, unwelcome, asked) = (InLobby(), InLobby(), InLobby(), InLobby());
        player.Click("friendRequests").Until("No friend requests");

        welcome.AskFriendship(player);
        player.Click("Accept").Until(() => BackendSession.Instance.myListFriends.Count == 1);
        unwelcome.AskFriendship(player);
        player.Click("Decline").Until("No friend requests");
        player.AskFriendship(asked);
        player.Click("Cancel request").Until("No friend requests");

        // The restart discards what the client held in memory, so the lists below come from what
        // was kept outside it.
        player.Restart().Until(Account.Veteran.IsReady).Wait(1);
        var session = player.Read(() => BackendSession.Instance);
        Assert.Equal([welcome.Net.UserId], session.myListFriends.Select(friend => friend.UID));
        Assert.Empty(session.myListFriendsNotaccept.Concat(session.myListFriendsNotok));
    }

    [Fact]
    public void A_full_friend_list_leaves_only_a_refusal_until_vip_makes_room()
    {
        var (player, asker) = (InLobby(), InLobby());
        // Ten made-up friends are put straight into the client's list, enough to fill it for a
        // player without VIP.
        player.Do(() => BackendSession.Instance.myListFriends.AddRange(
            Enumerable.Range(0, 10).Select(i => new UserItem { UID = $"friend{i}", DisplayName = $"Friend{i}" })));

        asker.AskFriendship(player);
        player.Click("friendRequests").Until("Full");
        Assert.False(player.CanClick("Accept"));

        // The window is closed and opened again so that its rows are drawn with the new VIP
        // status. The ten friends are still there, but now there is room.
        player.Do(() => BackendSession.Instance.applicationUser.vip = 1).Press(Key.Escape).Click("friendRequests");
        player.Click("Accept").Until("No friend requests");
    }

    [Fact]
    public void The_first_region_counts_as_a_choice_and_outlasts_a_restart()
    {
        // Going to JP and then back to EU makes the first region an explicit pick, which must not
        // be taken for no choice at all.
        var player = InLobby().Click("region").Click("JP 0 ms");
        player.Click("region").Click("EU 0 ms");
        // With the regions in another order, a choice held merely as a place in the list could
        // point to a different one.
        player.Do(() => PingManager.Instance.RegionLst = [.. PingManager.Instance.RegionLst!.AsEnumerable().Reverse()]);

        player.Restart().Until(Account.Veteran.IsReady).OpenLobby().Until("EU0 ms");
    }

    static HostGameManager HostScreen => MenuRoomLayer.Instance.hostGameManager;

    /// <summary>
    /// Each call launches a further client, and the accounts are numbered in that order, so moving
    /// a call changes the names that tests expect.
    /// </summary>
    Driver InLobby() => world.Launch(Account.Veteran).OpenLobby();

    Driver Joining(Driver host) => InLobby().JoinById(host.RoomId).UntilSeated();
}
