using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Friends and chat: the social panel, search, requests, profiles and the chat's channels.</summary>
public sealed class SocialTour : Tour
{
    protected override void Walk(World world)
    {
        var ann = world.Launch(Account.Veteran);
        Shot(ann.Click("social"), "login");
        Shot(ann.Press(Key.Escape).OpenSocial(), "friends-empty");

        var bob = world.Launch(Account.Regular);
        var cid = world.Launch(Account.Regular);
        Shot(ann.Fill("player name", "Regular").Press(Key.Enter).Wait(1), "search");
        Shot(ann.Fill("player name", "zz").Press(Key.Enter).Wait(1), "search-none");
        bob.AskFriendship(ann);
        cid.AskFriendship(ann).Wait(2);
        Shot(ann.Click("friendRequests"), "requests").Click("accept").Click("accept").Wait(1).Press(Key.Escape);
        Shot(ann, "friends");
        Shot(ann.Click("gifts"), "gifts");
        ann.Click("friends");
        Shot(ann.Click("Regular2").Wait(1), "profile-friend");
        Shot(ann.Click("relation"), "unfriend-confirm").Press(Key.Escape).Press(Key.Escape);
        Shot(ann.Click("profile"), "my-profile").Press(Key.Escape);

        Shot(ann.Click("chat"), "chat-region-empty");
        ann.Fill("chat field", "Hello, region!").Press(Key.Enter).Wait(3);
        bob.Click("chat").Fill("chat field", "Hi Ann <b>bold</b>").Press(Key.Enter).Wait(3);
        Shot(ann, "chat-region");
        Shot(ann.Click("friends"), "chat-friends");
        cid.Do(() => GameSparksManager.Instance.dataInteractive.SendChatSimple(ann.Read(() => GameSparksManager.Instance.applicationUser.userID), "Are you there?")).Wait(2);
        Shot(ann, "chat-friend-unread");
        Shot(ann.Click("Regular3").Wait(1), "chat-conversation");
        ann.Fill("chat field", "Yes, one moment").Press(Key.Enter).Wait(2);
        Shot(ann, "chat-conversation-full");
    }
}
