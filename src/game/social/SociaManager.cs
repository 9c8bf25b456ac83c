namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>The social panel: friends, requests, gifts and player search.</summary>
public sealed class SociaManager : Behaviour
{
    public enum SocialEventId
    {
        haveGuild = 0,
    }

    public int notifycationFriendNotSeen;

    /// <summary>The streamer-code tab in use. TODO(social): the panel holds two, and picks one by the guild state.</summary>
    public GiftcodeYoutuberController? giftcodeYoutuber;

    public List<UserItem> PlayerFinds { get; set; } = [];

    public void NotifycationFriend(int count) { }
    public void NotifycationGift(int count) { }
    public void ReSetInfo() { }

    /// <summary>Redraws whichever is shown of the search results, the friends and the requests.</summary>
    public void RedrawFriends() { }
    public void RedrawGifts() { }

    /// <summary>Hides the badge of unseen friend requests.</summary>
    public void ClearFriendBadge() => notifycationFriendNotSeen = 0;

    /// <summary>Shows the tabs and the friends, or else the social network's login.</summary>
    public void Open(bool isLoggedIn) { }
}
