using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Social;

namespace Durnax.Tests.Journeys.Social;

public sealed class FriendJourneys : Journey
{
    static GameSparksManager Session => GameSparksManager.Instance;

    [Fact]
    public void Players_find_each_other_ask_accept_decline_and_part_on_both_sides()
    {
        var (ann, bob, cid) = (world.Launch(Account.Veteran).OpenSocial(), world.Launch(Account.Regular), world.Launch(Account.Regular));

        // One letter finds nobody, and asks the server nothing.
        ann.Fill("player name", "R").Press(Key.Enter).Wait(1);
        Assert.Empty(ann.Read(() => MainMenu.instand!.socialManager!.PlayerFinds));

        ann.SearchAndAsk(bob).SearchAndAsk(cid);
        Assert.Equal(2, ann.Read(() => Session.myListFriendsNotok.Count));
        bob.OpenSocial().Click("friendRequests").Click("accept").Until(() => Session.myListFriends.Count == 1, "Ann is a friend");
        cid.OpenSocial().Click("friendRequests").Click("deny").Until(() => Session.myListFriendsNotaccept.Count == 0);

        ann.Until(() => Session.myListFriends.Count == 1 && Session.myListFriendsNotok.Count == 0, "one accepted and one declined")
            .Until(bob.Name);
        // A friend is not offered again among the results.
        var bobId = bob.UserId;
        ann.Fill("player name", "Regular").Press(Key.Enter).Until(cid.Name);
        Assert.False(ann.Read(() => MainMenu.instand!.socialManager!.playerItemGSList.Any(row =>
            row.Active && row.Item?.UID == bobId)));

        // Ending it from the profile takes the friend off both lists.
        ann.Click(bob.Name).Until("relation").Click("relation").Click("unfriend").Wait(1);
        bob.Until(() => Session.myListFriends.Count == 0, "Ann has gone");
        Assert.Equal(0, ann.Read(() => Session.myListFriends.Count));
    }

    [Fact]
    public void A_stranger_is_asked_from_the_profile_and_a_rename_sticks()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        ann.OpenProfileOf(bob).Click("relation").Wait(1);
        bob.Until(() => Session.myListFriendsNotaccept.Count == 1, "the request arrives");
        Assert.Equal("Cancel request", ann.Read(() => MainMenu.instand!.otherProfileController!.addfriendBtn.Caption.Text));

        ann.CloseProfile().Click("profile").Fill("my name", "Annika").Press(Key.Enter).Wait(1);
        ann.Restart().Until(Account.Veteran.IsReady).Wait(1);
        Assert.Equal("Annika", ann.Name);
    }
}
