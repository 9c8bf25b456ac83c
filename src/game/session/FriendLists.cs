namespace Durnax.Game.Session;

/// <summary>The player's friends and open requests, which the session keeps across scenes and the data layer fills.</summary>
public static class FriendLists
{
    public static List<UserItem> Friends => BackendSession.Instance.myListFriends;

    /// <summary>The friends made in the game, who count against the cap; the social network's come by themselves.</summary>
    public static int MadeInGame => BackendSession.Instance.friendCount;

    /// <summary>Requests received and not yet answered.</summary>
    public static List<UserItem> RequestsReceived => BackendSession.Instance.myListFriendsNotaccept;

    /// <summary>Requests sent and not yet answered.</summary>
    public static List<UserItem> RequestsSent => BackendSession.Instance.myListFriendsNotok;
}
