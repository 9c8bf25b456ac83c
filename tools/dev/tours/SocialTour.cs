/*
 * Follows ann through friends, gifts, profiles and chat while other accounts act on her from their
 * own games. Each picture depends on what was done before it: requests must arrive before she
 * accepts, friendship comes before gifts and private chat, and bob must be in a room before she
 * asks to play with him. The waits between two players give one's action time to reach the other's
 * screen. A fresh pair of players shows the party chat at the end.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Services;

namespace Durnax.Dev.Tours;

/// <summary>Friends and chat: the social panel, search, requests, gifts, profiles and the chat's channels.</summary>
public sealed class SocialTour : Tour
{
    protected override void Walk(World world)
    {
        var ann = world.Launch(Account.Veteran);
        // Only an account that logs in by the social network, and has lost the link, is asked to sign in again.
        ann.Do(() => BackendSession.Instance.LoginType = LoginType.LoginBySocial);
        Shot(ann.Click("social"), "login");
        // Put back before the panel is opened again, or the sign-in request would stand in the way
        // of the friends list.
        ann.Do(() => BackendSession.Instance.LoginType = LoginType.LoginByDevice);
        Shot(ann.Press(Key.Escape).OpenSocial(), "friends-empty");
        Shot(ann.Click("gifts"), "gifts-empty").Click("friends");

        var bob = world.Launch(Account.Regular);
        var cid = world.Launch(Account.Regular);
        Shot(ann.Fill("player name", "Regular").Press(Key.Enter).Wait(1), "search");
        Shot(ann.Fill("player name", "zz").Press(Key.Enter).Wait(1), "search-none");
        bob.AskFriendship(ann);
        cid.AskFriendship(ann).Wait(2);
        Shot(ann, "badges");
        // Two requests are waiting, from bob and cid, so accept is clicked twice; the second click
        // takes the one that remains.
        Shot(ann.Click("friendRequests"), "requests").Click("accept").Click("accept").Wait(1).Press(Key.Escape);
        Shot(ann, "friends");

        // Read once and kept as a plain value, so that the action cid runs later need not ask
        // ann's driver from inside it.
        var annId = ann.UserId;
        bob.OpenSocial().Click("gifts").Click("sendGifts").Click("send gift").Wait(1).Click("close");
        Shot(ann.Click("gifts").Wait(1), "gifts");
        Shot(ann.Click("sendGifts"), "gifts-send").Click("close").Click("friends");

        Shot(ann.Click(bob.Name).Wait(1), "profile-friend");
        Shot(ann.Click("relation"), "unfriend-confirm").Click("cancel").CloseProfile();
        // Bob has to sit in a room of his own for ann's attempt to play together to end in the
        // message pictured next.
        bob.Press(Key.Escape).OpenLobby().CreateRoom("Bob's room");
        Shot(ann.Click(bob.Name).Wait(1).Click("playTogether").Until("dismiss"), "play-together-own-room").Click("dismiss");
        // The wait is on the network state and not on the screen, so bob has really left before he
        // opens the social panel.
        bob.Press(Key.Escape).Click("Leave").Until(() => bob.Net.InLobby, "Bob has left his room").OpenSocial();
        // Signed in to the network, but never logged in through it: somebody to invite.
        var stranger = world.Launch(Account.Veteran).Do(() => Outside.Social.SignIn(_ => { })).Wait(1);
        Shot(ann.Click("connectSocial").Until("seeAll"), "invite-strip");
        Shot(ann.Click("seeAll").Wait(1), "invite-list").Click("close");
        Shot(ann.Click("ask for gifts").Wait(1), "gift-request-sent");
        // The stranger is nobody's friend, so the profile can be reached only through the search.
        ann.Fill("player name", stranger.Name).Press(Key.Enter).Until(stranger.Name);
        Shot(ann.Click("PlayerFindItem").Until("playTogether"), "profile-stranger").CloseProfile();
        Shot(ann.Click("back").Click("profile"), "my-profile").Press(Key.Escape);

        Shot(ann.Click("chat"), "chat-region-empty");
        ann.Say("Hello, region!").Wait(3);
        // The tags are sent as part of the text, so the picture shows what the chat does with
        // markup that a player types.
        bob.Click("back").Click("chat").Say("Hi Ann <b>bold</b>").Wait(3);
        Shot(ann, "chat-region");
        Shot(ann.Click("friends"), "chat-friends");
        // Sent through the data layer, without opening cid's chat. Ann is on the list of friends
        // and not in the conversation, so the message is still unread in the next picture.
        cid.Do(() => DataLayer.Current.SendChatSimple(annId, "Are you there?")).Wait(2);
        Shot(ann, "chat-friend-unread");
        Shot(ann.Click(cid.Name).Wait(1), "chat-conversation");
        ann.Say("Yes, one moment").Wait(2);
        Shot(ann, "chat-conversation-full");
        Shot(ann.Press(Key.Escape).Wait(1), "chat-closed-badge");

        var host = world.Launch(Account.Veteran).OpenLobby().CreateRoom("Party");
        var guest = world.Launch(Account.Veteran).OpenLobby().JoinById(host.RoomId).UntilSeated();
        host.Click("party chat").Say("Ready?").Wait(2);
        // The guest has not opened the party chat yet; the badge must be taken before the click
        // below opens it.
        Shot(guest, "party-badge");
        Shot(guest.Click("party chat").Wait(1), "chat-party");
    }
}
