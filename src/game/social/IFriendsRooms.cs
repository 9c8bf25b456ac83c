namespace Durnax.Game.Social;

/// <summary>
/// The menu's rooms as a friend's profile reaches them: the way into the friend's match, and the rooms' error popup
/// when there is none. The rooms' layer of the menu implements it and holds its place while it is up.
/// </summary>
public interface IFriendsRooms
{
    /// <summary>The rooms' layer while the menu is up, or null.</summary>
    static IFriendsRooms? Found => Singles.Find<IFriendsRooms>();

    void JoinFriendsRoom(string roomName, string friendId);

    void PopupError(string errorName, string contentError, string btnError, bool needSelectServer);
}
