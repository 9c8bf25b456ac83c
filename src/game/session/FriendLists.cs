namespace Durnax.Game.Session;

/// <summary>The player's friends and open requests, which the session keeps across scenes and the data layer fills.</summary>
public static class FriendLists
{
    public static List<UserItem> Friends => BackendSession.Instance.myListFriends;

    /// <summary>Requests received and not yet answered.</summary>
    public static List<UserItem> RequestsReceived => BackendSession.Instance.myListFriendsNotaccept;

    /// <summary>Requests sent and not yet answered.</summary>
    public static List<UserItem> RequestsSent => BackendSession.Instance.myListFriendsNotok;
}
