using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;

namespace Durnax.Tests.Journeys.Social;

public sealed class ChatJourneys : Journey
{
    static ServerChatManager Hub => MainMenu.instand!.serverChatManager!;

    [Fact]
    public void Friends_talk_and_a_line_for_an_absent_friend_waits_and_survives_a_restart()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        Befriend(ann, bob);

        ann.Click("chat").Click("friends").Click("Regular2").Fill("chat field", "Hello Bob").Press(Key.Enter).Wait(1);
        Assert.Equal(["Hello Bob"], ann.Read(() => Hub.GetChatMessagesList(TabButtonController.TabType.CHATSIMPLE)!
            .Select(line => line.ContentMessage).ToList()));
        bob.Until(() => ChatListener.instance!.UnreadOf(ann.Read(() => GameSparksManager.Instance.applicationUser.userID)) == 1,
            "the line is counted unread");
        Assert.Equal("1", bob.Read(() => Hub.notifyTrans!.Label.Text));

        bob.Quit();
        ann.Wait(2.5f).Fill("chat field", "Are you there?").Press(Key.Enter).Wait(1);
        bob = bob.Restart().Until(Account.Regular.IsReady).Wait(1);
        bob.Click("chat").Click("friends").Click("Veteran1").Until("Are you there?").Until("Hello Bob");

        // Opening the same conversation again shows each line once.
        bob.Click("region").Click("friends").Click("Veteran1").Wait(0.5f);
        Assert.Equal(["Hello Bob", "Are you there?"], bob.Read(() => Hub.GetChatMessagesList(TabButtonController.TabType.CHATSIMPLE)!
            .Select(line => line.ContentMessage).ToList()));
    }

    static void Befriend(Driver one, Driver other)
    {
        other.AskFriendship(one).Wait(1);
        one.Do(() => GameSparksManager.Instance.dataInteractive.AcceptFriends(
            new UserInfomation { UID = other.Read(() => GameSparksManager.Instance.applicationUser.userID) })).Wait(1);
    }
}
