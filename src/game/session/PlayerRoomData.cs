namespace Durnax.Game.Session;

/// <summary>The party of a host room: enough to open the room again after its match. It is never saved.</summary>
public sealed class PlayerRoomData
{
    /// <summary>The party's id at the backend.</summary>
    public string RoomId = "";

    public RoomMode RoomMode;
    public string PassRoom = "";
    public int MaxPlayer;
    public bool IsHost;
    public string RoomName = "";
    public int Level;

    /// <summary>The other players, as they stood when the match started.</summary>
    public List<UserItem> Members = [];
}
