namespace Durnax.Game.Session;

/// <summary>
/// Whether the game has given up on the server, for code that notices a loss or asks about it, and who the player is to
/// the room hub.
/// </summary>
public static class ServerConnection
{
    public static bool IsLost => BackendSession.Instance.IsDisconnect;

    /// <summary>Offers a retry in the menu, and ends a match.</summary>
    public static void Lose() => BackendSession.Instance.IsDisconnect = true;

    /// <summary>Keeps an error answer's errors for the report, and gives up on the server over it.</summary>
    public static void Fail(BackendResponse response) => BackendSession.Instance.Fail(response);

    /// <summary>Names the player for the next connection. The hub checks the claim against the backend's session.</summary>
    public static void NamePlayerForRooms() => Net.UserId = ApplicationUser.Current.userID;
}
