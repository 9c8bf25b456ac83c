/*
 * Follows one portrait from the social network through a server restart and on to another player's
 * game. Ann and Bob become friends first, because the friend row and the gift that Bob looks at
 * both need it. The picture read after linking is the yardstick for the later comparisons.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Social;

public sealed class AvatarJourneys : Journey
{
    /// <summary>
    /// Means the session of the game whose driver runs the lambda, so the same name gives Ann's
    /// data under ann and Bob's under bob.
    /// </summary>
    static BackendSession Session => BackendSession.Instance;

    [Fact]
    public void A_linked_social_avatar_outlasts_a_server_restart_and_is_the_face_that_friends_and_gifts_show()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.OpenSocial().Click("friendRequests").Click("accept").Until(() => Session.myListFriends.Count == 1, "Bob is a friend");

        ann.Press(Key.Escape).Press(Key.Escape).Click("profile").Click("social link").Until("Connected");
        // Waits until the icon is no longer the default one. Otherwise the default could be taken
        // as the face and the later comparisons would prove nothing.
        var face = ann.Until(() => Session.applicationUser.avatarSpr != Session.defaultIcon, "the portrait has come").Wait(1)
            .Read(() => Session.applicationUser.avatarSpr);

        // The network's portrait comes on its own way after each login, and the face must not go back to ours meanwhile.
        List<Picture> worn = [];
        // Registered before the server stops, so that a brief change during the new login is
        // caught too.
        ann.Do(() => VarnObserver.RegisterListener(ApplicationUser.PlayerDataChangeEvent.ChangeAvatar, picture => worn.Add((Picture)picture!)));
        world.Server.Stop();
        ann.Until("disconnected", seconds: 20);
        world.Server.Start();
        ann.Until(() => Session.connected && MainMenu.instance is { IsReady: true, IsShowingLostConnection: false },
            "Ann is logged in again", seconds: 40).Wait(2);
        Assert.Equal(face, ann.Read(() => Session.applicationUser.avatarSpr));
        // Passes on an empty list as well, which is why the face itself is checked on the line
        // before.
        Assert.All(worn, picture => Assert.Equal(face, picture));
        Assert.True(ann.Sees("Connected"));

        ann.Do(() => DataLayer.Current.SendGift([Session.myListFriends[0].UID], "15|0|0|0")).Wait(1);
        bob.Restart().Until(Account.Regular.IsReady).OpenSocial().Until(ann.Name);
        bob.Until(() => Session.myListFriends.Single().avatarSpr == face, "Bob's friend row shows Ann's portrait");
        bob.Until(() => Session.myReceiveGift.Single().avatarSpr == face, "Ann's gift shows her portrait");
    }
}
