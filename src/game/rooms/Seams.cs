/*
 * Defines the numbers that stand for a room's mode and kind, beside small types whose methods have
 * empty bodies.
 */
namespace Durnax.Game.Rooms;

// TODO(rooms): only what the session calls is declared in this file.
public enum RoomMode : byte
{
    /// <summary>
    /// A room carries this number as a byte property, and the groups are tested by range: up to 3
    /// is random, 20 to 22 is hosted. A new mode must fit its group's range, and renaming one
    /// changes the key under which its title is looked up.
    /// </summary>
    RANDOM_SOLO_1VSALL = 0,
    RANDOM_TEAM_DEATHMATCH_T1VST2 = 1,
    RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 = 2,
    RANDOM_SOLO_1VSBOT = 3,
    HOST_SOLO_1VSALL = 20,
    HOST_TEAM_DEATHMATCH_T1VST2 = 21,
    HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2 = 22,
    TUTORIAL = 200,
}

public enum TypeOfRoom
{
    HOST = 0,
    RANDOM = 1,
    TUTORIAL = 2,
}

public sealed class PhotonNetworkManager : Behaviour
{
    public RoomMode roomMode;
    public TypeOfRoom typeOfRoom;

    public static PhotonNetworkManager Instance => Singles.Get<PhotonNetworkManager>();

    public static string oldRoom { get => ""; set { } }

    public static void CustomAuthentication() { }
    public static void ConnectPhoton(RegionCode region) { }
    public static void SetAllUserProperties(bool isTutorial) { }
}

public sealed class HostGameManager : Behaviour
{
    public List<UserItem>? PlayerInviteItem { get; set; }

    public void KickPlayer(string roomID) { }
}

public sealed class PlayerItem : Behaviour
{
    public Picture avatarSpr;

    public string UserId => "";
    public string ShownName => "";
    public int ShownLevel => 1;
}

public sealed class PlayerRoomData;
