/*
 * Drives whole game clients against each other to check chat: friend and region lines, the pause
 * between two lines, the limits on kept lines and unread counts, and the streamer tip. Each test
 * launches its own players, acts through clicks and keys or straight through DataLayer, and then
 * reads the state of one client with Read or waits for it with Until. Hub is looked up anew at
 * each use, so it belongs inside a call on the player who is being asked. Two players must go
 * through Befriend before a friend line can pass between them.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.PlayerData;
using Durnax.Services.Rooms;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Game.Social;

namespace Durnax.Tests.Journeys.Social;

public sealed class ChatJourneys : Journey
{
    /// <summary>
    /// Belongs to the main menu, so it throws when there is no menu or the menu has no chat
    /// manager. The match test asks ChatListener instead while the battle runs.
    /// </summary>
    static ServerChatManager Hub => MainMenu.instance!.serverChatManager!;

    [Fact]
    public void Friends_talk_and_a_line_for_an_absent_friend_waits_and_survives_a_restart()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        Befriend(ann, bob);

        ann.Click("chat").Click("friends").Click("Regular2").Fill("chat field", "Hello Bob").Press(Key.Enter).Wait(1);
        Assert.Equal(["Hello Bob"], Conversation(ann));
        // Unread lines are counted by sender, so Ann's ID is fetched from her client inside a
        // check that runs on Bob's. Bob has not opened the chat, which is why the line counts as
        // unread.
        bob.Until(() => ChatListener.instance!.UnreadOf(ann.Read(() => BackendSession.Instance.applicationUser.userID)) == 1,
            "the line is counted unread");
        Assert.Equal("1", bob.Read(() => Hub.notifyTrans!.Label.Text));

        bob.Quit();
        // The 2.5 seconds carry Ann past the two-second pause that "Hello Bob" started. Bob has
        // already quit, so this line can reach him only after his restart.
        ann.Wait(2.5f).Fill("chat field", "Are you there?").Press(Key.Enter).Wait(1);
        bob = bob.Restart().Until(Account.Regular.IsReady).Wait(1);
        bob.Click("chat").Click("friends").Click("Veteran1").Until("Are you there?").Until("Hello Bob");

        // Opening the same conversation again shows each line once.
        bob.Click("region").Click("friends").Click("Veteran1").Wait(0.5f);
        Assert.Equal(["Hello Bob", "Are you there?"], Conversation(bob));
    }

    [Fact]
    public void Region_lines_wait_two_seconds_and_a_banned_one_reaches_only_its_writer()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        // Taken from the configuration the client runs with, so the test does not depend on one
        // particular word.
        var banned = ann.Read(() => ConfigGame.Current.banWord[0]);
        bob.Click("chat");

        // After Enter the field keeps the keys: the next line is typed without a click.
        ann.Click("chat").Say("first").Type("too soon").Press(Key.Enter);
        // Enter within two seconds of "first" sends nothing and leaves the text in the field.
        Assert.Equal("too soon", ann.Read(() => Hub.chatInputText.Text));
        // Each line here comes after a full pause, so the blank one is dropped for being blank and
        // not for being early.
        ann.Wait(2.5f).Say($"a {banned} line").Wait(2.5f).Say("   ").Wait(1);

        Assert.Equal(["first", $"a {banned} line"], RegionLines(ann));
        // Ann's own list holds the banned line like any other, so the difference shows only on
        // Bob's side.
        Assert.Equal(["first"], RegionLines(bob));
        Assert.False(bob.Read(() => Hub.notifyTrans!.Active));
    }

    /// <summary>As a game would whose button did not wait: its second line reaches nobody, and its writer is told why.</summary>
    [Fact]
    public void A_line_sooner_than_the_wait_reaches_nobody_and_its_writer_is_told()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.Click("chat");
        ann.Do(() =>
        {
            // Sent back to back and past the chat field, which would have held the second line
            // until the pause was over.
            DataLayer.Current.SendChatRegion("", "one");
            DataLayer.Current.SendChatRegion("", "two");
        });

        ann.Until("That line was not sent. Wait a moment between lines.");
        // The extra second gives "two" time to arrive if it had been passed on. Without it the
        // check could succeed too early.
        Assert.Equal(["one"], RegionLines(bob.Wait(1)));
    }

    [Fact]
    public void A_channel_keeps_fifty_lines_and_a_closed_popup_counts_friend_lines_to_ten_and_more()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        Befriend(ann, bob);
        ann.Do(() =>
        {
            for (var i = 0; i < 51; i++)
                Hub.AddMessage(new UserItem { DisplayName = "Eve" }, $"line {i}", 0, "", false, Region);
        });
        Assert.Equal(("line 1", 50), ann.Read(() => (Hub.RegionChatMessages[0].ContentMessage, Hub.RegionChatMessages.Count)));

        var annId = ann.UserId;
        // A player's lines are two seconds apart, as the send button keeps them.
        for (var i = 0; i < 11; i++)
            bob.Do(() => DataLayer.Current.SendChatSimple(annId, $"ping {i}")).Wait(2);
        // The 51 region lines above are not in this number: only friend lines raise it. The
        // counter itself goes on to 11, while the label stops at "10+".
        ann.Until(() => Hub.currentMessageCount == 11, "eleven lines are counted");
        Assert.Equal("10+", ann.Read(() => Hub.notifyTrans!.Label.Text));

        ann.Click("chat");
        Assert.False(ann.Read(() => Hub.notifyTrans!.Active || Hub.currentMessageCount != 0));
    }

    [Fact]
    public void A_friend_line_that_comes_during_a_match_is_there_after_it_without_a_badge()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        Befriend(ann, bob);
        var annId = ann.UserId;

        ann.StartBattle(RoomMode.HOST_SOLO_1VSALL).UntilBattleStarts();
        bob.Do(() => DataLayer.Current.SendChatSimple(annId, "good luck")).Wait(1);
        // During a match there is no menu to show the line, so the listener holds it until the
        // menu is back.
        ann.Until(() => ChatListener.instance!.GetTempMessage().Count == 1, "the line waits for the menu");
        ann.LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted().ReturnToMenu().Wait(1);

        Assert.Equal(0, ann.Read(() => Hub.currentMessageCount));
        ann.Click("no").Click("chat").Click("friends").Click(bob.Name).Until("good luck");
    }

    [Fact]
    public void The_streamer_tip_shows_once_a_menu_and_stops_after_its_views()
    {
        var ann = world.Launch(Account.Veteran).Do(() =>
        {
            // Set before Initialization is called, so that whatever it prepares is prepared under
            // this country.
            BackendSession.Instance.applicationUser.Country = "de";
            Hub.giftCodeChatController.Initialization(null);
        });

        ann.Click("chat").Wait(1).Press(Key.Escape).Wait(1).Click("chat").Wait(1);
        // The tip is known by a sender marked as local, and lines without a sender are passed
        // over. The chat was opened twice in one menu, yet a single tip may be there.
        var tips = ann.Read(() => Hub.RegionChatMessages.Where(line => line.Sender?.isLocalMessage == true).ToList());
        Assert.Equal("https://kestrune.example/giftcodes", Assert.Single(tips).LinkHttp);
        Assert.Equal(2, ann.Read(() => Prefs.GetInt(GiftcodeChatController.COUNT_VIEW_KEY)));

        // The restart brings a new menu, which could show the tip again. The stored count of 4 is
        // what holds it back, so it has to be written before the chat opens.
        ann.Restart().Until(Account.Veteran.IsReady).Do(() => Prefs.SetInt(GiftcodeChatController.COUNT_VIEW_KEY, 4))
            .Do(() => Hub.giftCodeChatController.Initialization(null)).Click("chat").Wait(1);
        Assert.DoesNotContain(ann.Read(() => Hub.RegionChatMessages.ToList()), line => line.Sender?.isLocalMessage == true);
    }

    const TabButtonController.TabType Region = TabButtonController.TabType.CHATREGION;

    /// <summary>
    /// ToList runs inside Read, so the test compares a finished copy and not a query over a list
    /// the game goes on changing.
    /// </summary>
    static List<string> RegionLines(Driver player) =>
        player.Read(() => Hub.RegionChatMessages.Select(line => line.ContentMessage).ToList());

    /// <summary>
    /// The friend is not named in the call, so the wanted conversation has to be opened first. A
    /// null list would throw here.
    /// </summary>
    static List<string> Conversation(Driver player) =>
        player.Read(() =>
            Hub.GetChatMessagesList(TabButtonController.TabType.CHATSIMPLE)!.Select(line => line.ContentMessage).ToList());

    /// <summary>
    /// The first wait lets the request reach "one" before it is accepted, and the second lets the
    /// answer reach both clients.
    /// </summary>
    static void Befriend(Driver one, Driver other)
    {
        other.AskFriendship(one).Wait(1);
        one.Do(() => DataLayer.Current.AcceptFriends(
            new UserInformation { UID = other.Read(() => BackendSession.Instance.applicationUser.userID) })).Wait(1);
    }
}
