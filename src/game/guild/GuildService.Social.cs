namespace Durnax.Game.Guild;

// The marks that the social screens keep here, for they outlive the menu.
public sealed partial class GuildService
{
    /// <summary>An unseen friend request, marked here for the social screens.</summary>
    public bool isNewRequestFriend { get; private set; }

    public bool CheckFriendOrNot(string id) => FriendLists.Friends.Exists(friend => friend.UID == id);

    /// <summary>A friend request came that the player has not seen yet.</summary>
    public void NoteFriendRequest() => isNewRequestFriend = true;

    /// <summary>The player has looked at the friend requests.</summary>
    public void SeenFriendRequests() => isNewRequestFriend = false;
}
