/*
 * Runs game clients against one server to check friendship and what hangs on it: requests and
 * their badges, invitations, gifts, the order of the list, profiles, presence, and following a
 * friend into a match. Players mostly become friends by AskFriendship on one side and an accept on
 * the other, through the panel or DataLayer. One client then acts, and the test waits with Until
 * on the other, since notices arrive later. Session and MainMenu.instance are read inside a call
 * on a player, which decides whose client answers. Some states are set directly on the server or
 * in a client's lists.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Social;

public sealed class FriendJourneys : Journey
{
    /// <summary>
    /// Three lists carry a friendship through its stages: myListFriendsNotok holds requests this
    /// player sent, myListFriendsNotaccept those received and not yet answered, and myListFriends
    /// those who are friends.
    /// </summary>
    static BackendSession Session => BackendSession.Instance;

    [Fact]
    public void Players_find_each_other_ask_accept_decline_and_part_on_both_sides()
    {
        var ann = world.Launch(Account.Veteran).OpenSocial();
        var (bob, cid) = (world.Launch(Account.Regular), world.Launch(Account.Regular));

        // One letter finds nobody, and asks the server nothing.
        ann.Fill("player name", "R").Press(Key.Enter).Wait(1);
        Assert.Empty(ann.Read(() => MainMenu.instance!.socialManager!.PlayerFinds));

        ann.SearchAndAsk(bob).SearchAndAsk(cid);
        // Both requests wait on Ann's side as sent, until Bob and Cid answer them differently
        // below.
        Assert.Equal(2, ann.Read(() => Session.myListFriendsNotok.Count));
        bob.OpenSocial().Click("friendRequests").Click("accept").Until(() => Session.myListFriends.Count == 1, "Ann is a friend");
        cid.OpenSocial().Click("friendRequests").Click("deny").Until(() => Session.myListFriendsNotaccept.Count == 0);

        // The accept moves one request to the friends and the refusal removes the other, so the
        // sent list falls from 2 to 0 while the friends rise to 1.
        ann.Until(() => Session.myListFriends.Count == 1 && Session.myListFriendsNotok.Count == 0, "one in and one out")
            .Until(bob.Name);
        // A friend is not offered again among the results.
        var bobId = bob.UserId;
        // The search fits both Bob and Cid. Waiting for Cid's name makes sure the results are
        // drawn before Bob's absence is checked.
        ann.Fill("player name", "Regular").Press(Key.Enter).Until(cid.Name);
        // Rows that are switched off can still be in playerItemList, so only active ones count as
        // shown.
        Assert.False(ann.Read(() => MainMenu.instance!.socialManager!.playerItemList.Any(row =>
            row.Active && row.Item?.UID == bobId)));

        // Ending it from the profile takes the friend off both lists.
        ann.Click(bob.Name).Until("relation").Click("relation").Click("unfriend").Wait(1);
        // Ann ended it herself, while Bob learns of it through a notice, so his side is waited
        // for.
        bob.Until(() => Session.myListFriends.Count == 0, "Ann has gone");
        Assert.Equal(0, ann.Read(() => Session.myListFriends.Count));
    }

    [Fact]
    public void A_request_withdrawn_as_another_comes_is_replaced_in_the_open_request_panel()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.OpenSocial().Click("friendRequests").Until(bob.Name);

        // Both pushes in one frame, so that the number of open requests stays one.
        var bobId = bob.UserId;
        ann.Do(() =>
        {
            // An UnFriend message also takes back a request that was still waiting for an answer.
            // Both messages go straight to the handler, as nothing else could make them share a
            // frame.
            Session.OnScriptMessageReceived(new ScriptMessage(MessageCodes.UnFriend, new() { ["id"] = bobId }));
            Session.OnScriptMessageReceived(
                new ScriptMessage(MessageCodes.AddFriend, new() { ["id"] = "cid", ["displayName"] = "Cidonia" }));
        }).Until("Cidonia");
        // A panel that compared only the number of requests, 1 before and 1 after, would still
        // show Bob here.
        Assert.False(ann.Sees(bob.Name));
    }

    [Fact]
    public void A_waiting_request_is_counted_once_on_the_badges_however_often_the_menu_opens_again()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        // The request is known before the restart, so the new session has to get it back from the
        // server and count it from the start.
        ann.Until(() => Session.myListFriendsNotaccept.Count == 1, "Bob asks")
            .Restart().Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");
        // Badges gives (-1, -1) while there is no social panel, so a missing panel fails as a
        // wrong number and not as a null reference.
        Assert.Equal((1, 1), Badges());

        // Coming back from a match opens the menu once more. A badge that added to its old number
        // would read 2 here for one request.
        ann.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(Game.Match.Hud.UIGame.Win)
            .UntilRewardsAreCounted().ReturnToMenu();
        Assert.Equal((1, 1), Badges());

        // A second request, then a login from the social panel that reports both again.
        world.Launch(Account.Regular).AskFriendship(ann);
        ann.Until(() => Session.myListFriendsNotaccept.Count == 2, "Cid asks").OpenSocial().Wait(1);
        // The login reports both requests again, so adding them to those already counted would
        // give 4.
        Assert.Equal(2, Badges().Item1);

        (int, int) Badges() => ann.Read(() =>
            MainMenu.instance!.socialManager is { } social ? (social.notificationFriendNotSeen, social.notificationAllNotSeen) : (-1, -1));
    }

    [Fact]
    public void A_request_accepted_from_its_search_row_leaves_the_badge_and_the_results_say_why_they_are_empty()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.Until(() => Session.myListFriendsNotaccept.Count == 1, "Bob asks").OpenSocial();
        Assert.Equal(1, Badge());

        // Accepted from the search row, not from the request panel.
        ann.SearchAndAsk(bob).Until(() => Session.myListFriends.Count == 1, "Bob is a friend");
        // Asking somebody whose own request is waiting makes the two friends at once, which takes
        // that request off the badge.
        Assert.Equal(0, Badge());
        // The search fits Bob alone, and friends are left out of the results, so the empty list
        // needs this sentence to explain itself.
        var onlyFriends = $"Everybody called {bob.Name} is your friend already.";
        Assert.True(ann.Sees(onlyFriends));

        // Opened again, the panel empties the field; the results that come back still name the search.
        ann.Press(Key.Escape).Click("social").Wait(1);
        // The opening words are looked for first and the whole sentence after, so a failure tells
        // whether the message is missing or just the name in it.
        Assert.Contains(ann.Texts, text => text.StartsWith("Everybody called", StringComparison.Ordinal));
        Assert.True(ann.Sees(onlyFriends));

        int Badge() => ann.Read(() => MainMenu.instance!.socialManager!.notificationFriendNotSeen);
    }

    [Fact]
    public void A_device_account_sees_its_friends_without_the_network_and_the_request_badge_waits_for_a_request()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        ann.Click("social").Until("friendRequests");
        // Friends are reachable without a login to the network, so the login button must not be
        // there to click.
        Assert.False(ann.CanClick("social login"));
        Assert.False(ann.Read(() => RequestBadge().Active));

        bob.AskFriendship(ann);
        // Active and Count are matched together, so a badge that is visible with an old number
        // does not pass.
        ann.Until(() => RequestBadge() is { Active: true, Count: 1 }, "the badge counts Bob's request");
        ann.Click("friendRequests").Until(bob.Name);
        // Opening the request panel clears the badge, although Bob's request has not been answered
        // yet.
        Assert.False(ann.Read(() => RequestBadge().Active));

        static CountBadge RequestBadge() => MainMenu.instance!.socialManager!.notificationFriend_txt;
    }

    [Fact]
    public void The_invite_strip_lists_each_member_of_the_network_once_however_often_the_friends_are_redrawn()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        // Bob signs in before Ann, so he is a member of the network by the time her client asks
        // for it.
        foreach (var player in new[] { bob, ann })
            player.Do(() => Outside.Social.SignIn(_ => { })).Wait(1);

        // Every change of the friends redraws the tab, and the first answer may take longer than several changes.
        ann.Click("social").Do(() =>
        {
            for (var redraw = 0; redraw < 3; redraw++)
                MainMenu.instance!.socialManager!.friendManager.RefreshFriends();
        }).Until("Invite friends").Wait(2);
        var bobName = bob.Name;
        // The list is compared whole: a row added by each redraw would show Bob's name several
        // times and fail.
        Assert.Equal([bobName], ann.Read(() => MainMenu.instance!.socialManager!.ScrollInviteMain.FindAllBelow<FriendItem>()
            .Where(row => row.Active).Select(row => row.name_txt.Text).ToList()));
    }

    [Fact]
    public void See_all_lists_the_network_ticked_again_after_every_page_was_invited_and_sends_only_to_the_ticked()
    {
        var (ann, bob, cid) = (world.Launch(Account.Veteran), world.Launch(Account.Regular), world.Launch(Account.Regular));
        foreach (var player in new[] { bob, cid, ann })
            player.Do(() => Outside.Social.SignIn(_ => { })).Wait(1);
        // Sorted here and again at each comparison, since the order of the rows is not what is
        // being tested.
        var names = new[] { bob.Name, cid.Name }.Order().ToList();

        // Waiting for a name in the strip makes sure the network has answered before the full list
        // is opened.
        ann.Click("social").Until("Invite friends").Until(names[0]).Click("See all").Wait(2);
        Assert.Equal(names, ann.Read(() => Listed().Select(row => row.name_txt.Text).Order().ToList()));
        // A fresh list begins with each row ticked, so Send goes to both friends without another
        // click.
        Assert.All(ann.Read(Listed), row => Assert.True(row.isCheck));

        // The only page has been invited: the dialog says that nobody is left, and its Send is off.
        ann.Click("sendInvitations").Wait(2);
        Assert.Empty(ann.Read(Listed));
        Assert.True(ann.Sees("There is nobody here to invite."));
        // The button is found by its name among all widgets on the screen. First throws when it is
        // missing, so the dialog has to be open still.
        Assert.False(ann.Read(() => Inspector.Widgets().Select(seen => seen.Widget).OfType<Button>()
            .First(button => button.Name == "sendInvitations").Interactable));

        // Opened again, the list begins again rather than stay empty, and sends again.
        ann.Click("close").Click("See all").Wait(2);
        // Closing and opening brings back both names that were just invited, which a remembered
        // end of the list would prevent.
        Assert.Equal(names, ann.Read(() => Listed().Select(row => row.name_txt.Text).Order().ToList()));
        Assert.False(ann.Sees("There is nobody here to invite."));
        ann.Click("sendInvitations").Wait(2);
        Assert.Empty(ann.Read(Listed));

        // Rows taken off the list can still be found below the scroll, so those inactive or
        // destroyed are left out.
        static List<FriendItem> Listed() =>
            [.. MainMenu.instance!.socialManager!.ScrollInvite.FindAllBelow<FriendItem>().Where(row => row.Active && !row.IsDestroyed)];
    }

    [Fact]
    public void Asking_network_friends_for_a_gift_goes_out_and_says_so()
    {
        var ann = world.Launch(Account.Veteran).OpenSocial().Click("Connect");

        ann.Click("ask for gifts").Until("Request sent!");
        // Read from the server's database, which proves that the request arrived and not just that
        // the message was shown. A single row also proves that it was sent once.
        Assert.Equal(
            ["energy"],
            world.Server.Core.Database.List<string>("SELECT json_extract(details, '$.objectId') FROM reports WHERE kind = 'askfor'"));
        // No request ID may stay behind on the panel once the request has gone through.
        Assert.Null(ann.Read(() => MainMenu.instance!.socialManager!.requestID));
    }

    [Fact]
    public void A_searched_name_shows_as_typed_and_not_as_markup()
    {
        var ann = world.Launch(Account.Veteran).OpenSocial();
        ann.Fill("player name", "<i>zz</i>").Press(Key.Enter).Wait(1);
        // Read as markup, the tags would disappear from the text and the sentence would not be
        // found as written.
        Assert.True(ann.Sees("Nobody is called <i>zz</i>."));
    }

    // Friends who levelled up after becoming friends still showed the level of that moment, in the social panel and
    // in the chat, until the game was started again.
    [Fact]
    public void A_friends_level_and_trophies_are_the_servers_of_now_whenever_the_friends_are_listed()
    {
        var (ann, bob) = (world.Launch(Account.Regular), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.OpenSocial().Click("friendRequests").Click("accept").Until(() => Session.myListFriends.Count == 1, "Bob is a friend");
        // Taken before the server's record changes, as the levels expected below are counted from
        // it.
        var before = ann.Read(() => Session.myListFriends.Single().Level);
        // One Escape for the request panel and one for the social panel. Both must be closed,
        // because opening is what asks the server again.
        ann.Press(Key.Escape).Press(Key.Escape);

        var bobId = bob.UserId;
        // Experience equal to the threshold at index n gives level n + 1. From level 1, index 1 +
        // 3 = 4 gives level 5, which is the "before + 4" checked below. The change is made on the
        // server alone, so Ann's client has to ask for it.
        world.Server.Core.Commit(() => (world.Server.Core.Players.Find(bobId)!.Exp, world.Server.Core.Players.Find(bobId)!.Score) =
            (world.Server.Core.Content.Balance.LevelThresholds[before + 3], 480));
        ann.OpenSocial().Wait(1);
        Assert.Equal((before + 4, 480L), ann.Read(() => (Session.myListFriends.Single().Level, Session.myListFriends.Single().Score)));
        Assert.True(ann.Sees("480"), ann.Screen);

        // The chat's list shows the same rows, and asks again as it opens.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(bobId)!.Exp = world.Server.Core.Content.Balance.LevelThresholds[before + 5]);
        ann.Press(Key.Escape).Click("chat").Click("friends").Wait(1);
        // By the same count, the threshold at before + 5 gives level before + 6. It differs from
        // the level just seen in the social panel, so an old answer cannot pass.
        Assert.Equal(before + 6, ann.Read(() => Session.myListFriends.Single().Level));
    }

    // Friends online stood in reverse, place 2 above place 1, since each row went to the top as it was drawn.
    [Fact]
    public void Friends_stand_by_their_places_those_online_first_and_a_match_that_passes_another_moves_its_winner_up()
    {
        var ann = world.Launch(Account.Veteran);
        // Bob's 161 is more than Cid has at the start and less than Cid has after one win, so a
        // single match is enough to swap their places.
        var (bob, cid) = (world.Launch(Account.Regular.WithRecord(record => record.Score = 161)), world.Launch(Account.Regular));
        var (bobName, cidName) = (bob.Name, cid.Name);
        foreach (var friend in (Driver[])[bob, cid])
        {
            // AskFriendship hands back the player who asked, so this is the ID of the friend and
            // not of Ann.
            var id = friend.AskFriendship(ann).UserId;
            ann.Do(() => DataLayer.Current.AcceptFriends(new UserInformation { UID = id })).Wait(1);
        }

        ann.OpenSocial().Until(cidName);
        // RowsDownwards sorts by the height of each name on the screen and does not rely on the
        // order of friendItemList, since it is the drawn order that matters.
        Assert.Equal([$"1 {bobName}", $"2 {cidName}"], RowsDownwards(ann));

        cid.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(Game.Match.Hud.UIGame.Win)
            .UntilRewardsAreCounted().ReturnToMenu();
        // The panel is closed and opened again so that it fetches the scores after Cid's win.
        ann.Press(Key.Escape).OpenSocial().Until(() => RowsDownwards(ann)[0].EndsWith(cidName), "Cid is first", seconds: 5);
        Assert.Equal([$"1 {cidName}", $"2 {bobName}"], RowsDownwards(ann));

        // A friend who goes keeps the place and stands below those online.
        cid.Quit();
        // This time the panel stays open, so the notice of Cid's leaving has to move the row by
        // itself.
        ann.Until(() => RowsDownwards(ann)[0].EndsWith(bobName), "Cid goes down", seconds: 5);
        // The number is the place by score and stays with its friend, while being online decides
        // who stands higher. So place 2 is drawn above place 1.
        Assert.Equal([$"2 {bobName}", $"1 {cidName}"], RowsDownwards(ann));

        // Screen pixels count up.
        static List<string> RowsDownwards(Driver viewer) => viewer.Read(() =>
            MainMenu.instance!.socialManager!.friendManager.friendItemList
                .Select(row => (Inspector.Locate(row.DisplayName.Text)!.Value.Y, Row: $"{row.IDInRank.Text} {row.DisplayName.Text}"))
                .OrderByDescending(seen => seen.Y).Select(seen => seen.Row).ToList());
    }

    [Fact]
    public void A_gift_goes_once_to_a_friend_pays_its_taker_and_comes_back_after_a_restart()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.OpenSocial().Click("friendRequests").Click("accept").Press(Key.Escape);

        bob.OpenSocial().Click("gifts").Until("No gifts yet. Send one to a friend!").Click("sendGifts");
        // The row says sent at once, while the sends left are the server's, which come with its answer.
        var tab = bob.Read(() => MainMenu.instance!.socialManager!.giftSocialManager);
        // Send and both readings share one Read, so that the server's answer does not come between
        // them: the caption has changed already, while SendC still reads 10.
        Assert.Equal((10, bob.Read(() => LocalizationText.GetText("giftSent"))), bob.Read(() =>
        {
            tab.Send(tab.SendUserItems.Single());
            return (Session.applicationUser.SendC, tab.sendControllers.Single().buttonSend.Caption.Text);
        }));
        bob.Wait(1);
        Assert.Equal("9/10", bob.Read(() => tab.remain_txt.Text));
        ann.Until(() => Session.myReceiveGift.Count == 1, "the gift arrives");
        // Sending costs the sender one of ten, and receiving costs the taker nothing.
        Assert.Equal((9, 10), (bob.Read(() => Session.applicationUser.SendC), ann.Read(() => Session.applicationUser.SendC)));

        // After a restart the gift can no longer come from the client's memory and has to be
        // reported by the server.
        ann.Restart().Until(Account.Veteran.IsReady).Wait(1);
        var coins = ann.Read(() => Session.applicationUser.coin);
        ann.OpenSocial().Click("gifts").Until(bob.Name);

        // The sender's row has the face and level of the friends list, not a level of 0.
        var bobId = bob.UserId;
        var (listed, shown) = ann.Read(() =>
        {
            var friend = Session.myListFriends.Single(friend => friend.UID == bobId);
            var portrait = MainMenu.instance!.socialManager!.giftSocialManager.giftControllers.Single()
                .Widget.FindAllBelow<PlayerPortrait>().Single();
            return ((friend.avatarSpr, Measures.Grouped(friend.Level)), (portrait.Shown, portrait.ShownLevel));
        });
        Assert.Equal(listed, shown);
        // The comparison above would also hold if the friends list itself said 0, so that case is
        // ruled out separately.
        Assert.NotEqual("0", shown.ShownLevel);
        ann.Click("take gift").Wait(1);
        // One gift pays 15 coins. The loading panel must be gone as well, or it would stay over
        // the menu.
        Assert.Equal((coins + 15, false), ann.Read(() => (Session.applicationUser.coin, MainMenu.instance!.panelLoading.Active)));

        // SENDTO marks the notice that goes back to the sender, and a filled UID shows that it
        // names a player.
        bob.Until(() => Session.myReceiveGift.Exists(gift => gift.typeGift == GiftItem.TypeGift.SENDTO && gift.UID.Length > 0),
            "the sender hears of it");
        // The sending list is still open over the gifts, so it is closed before the notice can be
        // clicked.
        bob.Click("close").Click("take gift").Wait(1);
        Assert.False(bob.Read(() => MainMenu.instance!.panelLoading.Active));
    }

    // The send button waited for a gift to come first, so no friend could ever send the first one.
    [Fact]
    public void Friends_with_no_gift_yet_send_each_other_one_and_the_taker_can_send_one_back()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        var bobId = bob.AskFriendship(ann).UserId;
        ann.Do(() => DataLayer.Current.AcceptFriends(new UserInformation { UID = bobId })).Wait(1);
        // Ann's gift tab stays open from here on, so that Bob's gift has to appear in it without a
        // new visit.
        ann.OpenSocial().Click("gifts").Until("No gifts yet. Send one to a friend!");

        bob.OpenSocial().Click("gifts").Click("sendGifts").Click("send gift").Wait(1);
        // This is the first gift between the two. It shows that sending needs no gift received
        // before.
        Assert.Equal("9/10", bob.Read(() => MainMenu.instance!.socialManager!.giftSocialManager.remain_txt.Text));

        // Left with the sending list open, the tab comes back without it.
        bob.Click("back").OpenSocial().Click("gifts").Wait(0.5f);
        Assert.False(bob.Read(() => MainMenu.instance!.socialManager!.giftSocialManager.sendTrans.Active));

        // The open tab shows the gift as it comes; the friend who sent it is marked, until it is taken.
        ann.Until(bob.Name).Click("sendGifts").Until("Sent").Click("close");
        var coins = ann.Read(() => Session.applicationUser.coin);
        ann.Click("take gift").Wait(1).Until("No gifts yet. Send one to a friend!");
        Assert.Equal(coins + 15, ann.Read(() => Session.applicationUser.coin));
        // Taking Bob's gift has removed the "Sent" mark from his row, so the send button is there
        // again.
        ann.Click("sendGifts").Click("send gift").Wait(1).Click("close");

        // Bob hears that his gift was taken, and receives Ann's.
        bob.Until(() => Session.myReceiveGift.Count(gift => gift.typeGift == GiftItem.TypeGift.SENDFROM) == 1
            && Session.myReceiveGift.Exists(gift => gift.typeGift == GiftItem.TypeGift.SENDTO), "both notices arrive");
        // Ann has sent one gift and taken one, and only the sending is counted.
        Assert.Equal("9/10", ann.Read(() => MainMenu.instance!.socialManager!.giftSocialManager.remain_txt.Text));

        // The news that a gift was taken pays nothing, so it offers no "+15" to get.
        var bobsCoins = bob.Read(() => Session.applicationUser.coin);
        // Single fails if the notice is shown twice, so one row for one taken gift is checked
        // along with it.
        var news = bob.Read(() => MainMenu.instance!.socialManager!.giftSocialManager.giftControllers
            .Single(row => row.Item!.typeGift == GiftItem.TypeGift.SENDTO));
        Assert.Equal(("OK", false), bob.Read(() => (news.acceptBtn.Caption.Text, news.contentImgGifts.Any(amount => amount.Active))));
        bob.Click("OK").Wait(1).Click("take gift").Wait(1).Until("No gifts yet. Send one to a friend!");
        // Bob has cleared two rows but gains 15 and not 30, since the notice pays nothing and only
        // Ann's gift does.
        Assert.Equal(bobsCoins + 15, bob.Read(() => Session.applicationUser.coin));
    }

    [Fact]
    public void Ten_friends_fill_the_list_until_vip_makes_room_and_a_fixed_friend_counts_for_nothing()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        // Ten friends are put into Ann's list on her client alone, which saves ten launches. Bob
        // is not among them, so his profile offers the button.
        ann.Do(() => Session.myListFriends.AddRange(
            Enumerable.Range(0, 10).Select(i => new UserItem { UID = $"friend{i}", DisplayName = $"Friend{i}" })));

        Assert.Equal("Full", Caption(ann.OpenProfileOf(bob)));
        // A friend with candel false is not counted, which leaves 9 of 10. The field is changed
        // without any notice, so the profile must be told to redraw.
        ann.Do(() => Session.myListFriends[0].candel = false).Do(() => MainMenu.instance!.otherProfileController!.Redraw());
        Assert.Equal("Add Friend", Caption(ann));
        // candel goes back to true first, so the list is full again and the free place can come
        // only from vip.
        ann.Do(() => Session.myListFriends[0].candel = true).Do(() => Session.applicationUser.vip = 1)
            .Do(() => MainMenu.instance!.otherProfileController!.Redraw());
        Assert.Equal("Add Friend", Caption(ann));

        static string Caption(Driver player) =>
            player.Read(() => MainMenu.instance!.otherProfileController!.addfriendBtn.Caption.Text);
    }

    [Fact]
    public void A_vip_shows_the_badge_on_the_profile_until_a_frame_takes_its_place()
    {
        var ann = world.Launch(Account.Veteran);
        // Half of the largest long is an end too far off to be reached, and still leaves room for
        // adding to it without overflow.
        var bob = world.Launch(Account.Regular.WithRecord(record => (record.VipLevel, record.VipUntil) = (1, long.MaxValue / 2)));
        ann.OpenProfileOf(bob);
        Assert.True(ann.Read(() => MainMenu.instance!.otherProfileController!.vip_spr.Active));

        // The frame is set on the item the profile already shows, so Redraw is enough to let it
        // take the place of the badge.
        ann.Do(() => MainMenu.instance!.otherProfileController!.Item!.avatarFrame = 2)
            .Do(() => MainMenu.instance!.otherProfileController!.Redraw());
        Assert.False(ann.Read(() => MainMenu.instance!.otherProfileController!.vip_spr.Active));
    }

    [Fact]
    public void Play_together_follows_a_player_into_a_random_match_and_tells_when_there_is_none()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Veteran));
        ann.OpenProfileOf(bob).Click("playTogether").Until("This player is not in a match.").Click("dismiss");

        bob.Do(() => MenuRoomLayer.Instance.JoinRandomSoloRoom(mapID: 1)).Until(() => bob.Net.InRoom, "Bob waits for a match");
        ann.OpenProfileOf(bob).Click("playTogether").Until(() => ann.Net.InRoom, "Ann has followed");
        // Being in a room is not enough, as Ann could have landed in another one, so the names are
        // compared.
        Assert.Equal(bob.Net.Room!.Name, ann.Net.Room!.Name);
    }

    [Fact]
    public void Three_friends_follow_one_who_pressed_play_take_their_seats_before_the_bots_and_hear_why_when_they_cannot()
    {
        var (ann, bob, cid) = (world.Launch(Account.Veteran), world.Launch(Account.Regular), world.Launch(Account.Regular));

        // A room of one's own is not followed: the profile says how to get in.
        bob.OpenLobby().CreateRoom("Bob's room");
        // The refusal is looked up by its key in the language of the player who sees it.
        ann.OpenProfileOf(bob).Click("playTogether").Until(Text(ann, "friendInHostRoom")).Click("dismiss");
        // Bob must be out of his own room and back in the lobby before he can press play as any
        // player would.
        bob.Press(Key.Escape).Click("Leave").Until(() => bob.Net.InLobby, "Bob is back in the lobby");

        // Bob plays as the menu has him play, against bots; friends who press while he waits take seats before them.
        bob.Click("play").Click(PlayModes.TeamDeathMatch).Click("ticket5").Until(() => bob.Net.InRoom, "Bob waits for a match");
        // Kept before the friends arrive, so that each of them is compared with the room Bob was
        // waiting in.
        var room = bob.Net.Room!.Name;
        foreach (var friend in (Driver[])[ann, cid])
            friend.OpenProfileOf(bob).Click("playTogether").Until(() => friend.Net.InRoom, "the friend has followed");
        Assert.All([ann, cid], friend => Assert.Equal(room, friend.Net.Room!.Name));
        foreach (var player in (Driver[])[bob, ann, cid])
            player.UntilBattleStarts();
        // The match has six seats. Bob, Ann and Cid hold three, so three bots come in.
        bob.Until(() => bob.Hub.allPlayers.Count == 6, "the bots fill what the friends left");
        // Bots are in allPlayers too, but are not of this type, so the count gives the people
        // alone.
        Assert.Equal(3, bob.Read(() => bob.Hub.allPlayers.OfType<Game.Match.Tank.Player>().Count()));

        // Once the bots have the other seats, a fourth is told that the match is full, not that it is gone.
        var dee = world.Launch(Account.Regular);
        // Dee asks after the battle has begun and the bots are seated, which is the case in which
        // the room still exists but has no seat.
        dee.OpenProfileOf(bob).Click("playTogether").Until(Text(dee, "friendsMatchFull"));

        static string Text(Driver player, string key) => player.Read(() => Game.Localisation.LocalizationText.GetText(key));
    }

    [Fact]
    public void Friends_who_follow_into_a_team_match_play_on_their_friends_side_while_it_has_a_seat()
    {
        var (bob, ann, cid, dee) =
            (world.Launch(Account.Veteran), world.Launch(Account.Regular), world.Launch(Account.Regular), world.Launch(Account.Regular));
        bob.Click("play").Click(PlayModes.TeamDeathMatch).Click("ticket5").Until(() => bob.Net.InRoom, "Bob waits for a match");

        // The smaller team would have put the first follower against Bob.
        foreach (var friend in (Driver[])[ann, cid, dee])
            friend.OpenProfileOf(bob).Click("playTogether").Until(() => friend.Net.Me.IsAssigned, "the friend has a seat");
        // Read once the three followers have their seats, so that Bob's own team is settled as
        // well.
        var bobsTeam = bob.Read(() => bob.Net.Me.Team);
        // A side has three seats. Bob, Ann and Cid fill one in that order, which leaves Dee, the
        // last in the loop, to sit across.
        Assert.All([ann, cid], friend => Assert.Equal(bobsTeam, friend.Read(() => friend.Net.Me.Team)));

        // Bob's side is full, so the last one takes a seat across.
        Assert.NotEqual(bobsTeam, dee.Read(() => dee.Net.Me.Team));
    }

    [Fact]
    public void A_stranger_is_asked_from_the_profile_and_a_rename_sticks()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        ann.OpenProfileOf(bob).Click("relation").Wait(1);
        bob.Until(() => Session.myListFriendsNotaccept.Count == 1, "the request arrives");
        // The same button that sent the request now offers to take it back, so the profile has
        // noticed the change without being opened again.
        Assert.Equal("Cancel request", ann.Read(() => MainMenu.instance!.otherProfileController!.addfriendBtn.Caption.Text));

        ann.CloseProfile().Click("profile").Fill("my name", "Annika").Press(Key.Enter).Wait(1);
        // The new name must outlast the session, so it is read after a restart and not from the
        // field just filled.
        ann.Restart().Until(Account.Veteran.IsReady).Wait(1);
        Assert.Equal("Annika", ann.Name);
    }

    [Fact]
    public void A_player_whose_game_has_closed_reads_offline_on_a_profile_open_before_and_one_opened_after()
    {
        var (ann, bob, cid) = (world.Launch(Account.Veteran).OpenSocial(), world.Launch(Account.Regular), world.Launch(Account.Regular));
        // The wait lets Bob's request reach the server and Ann's client before it is accepted.
        bob.AskFriendship(ann).Wait(1);
        ann.Do(() => DataLayer.Current.AcceptFriends(new UserInformation { UID = bob.UserId })).Wait(1);

        // A friend's open profile follows the server's notice.
        ann.OpenProfileOf(bob);
        Assert.Equal("Online", Presence(ann));
        bob.Quit();
        // The profile is not closed or redrawn by the test, so the change from "Online" must come
        // through the notice.
        ann.Until(() => Presence(ann) == "Offline", "Bob's profile reads offline");
        ann.CloseProfile();

        // A stranger found by a search reads what the server says now, on the profile opened from the row.
        var cidName = cid.Name;
        // "relation" is on the profile, so waiting for it makes sure the profile is open before
        // its text is read.
        ann.Fill("player name", cidName).Press(Key.Enter).Until(cidName).Click(cidName).Until("relation");
        Assert.Equal("Online", Presence(ann));
        ann.CloseProfile();
        cid.Quit();
        // Cid is no friend of Ann's, so her client needs a new search to learn of the change. The
        // second of waiting lets the server notice that Cid has gone.
        ann.Wait(1).Fill("player name", cidName).Press(Key.Enter).Until(cidName).Click(cidName).Until("relation");
        Assert.Equal("Offline", Presence(ann));

        static string Presence(Driver viewer) => viewer.Read(() => MainMenu.instance!.otherProfileController!.onlineText.Text);
    }
}
