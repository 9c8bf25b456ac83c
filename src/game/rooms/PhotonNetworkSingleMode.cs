namespace Durnax.Game.Rooms;

// TODO(rooms): the bodies follow the tank and the arena.
/// <summary>The room's side of one battle scene: it brings the player's tank in, and keeps up with who comes and goes.</summary>
public sealed partial class PhotonNetworkSingleMode : RoomBehaviour
{
    public bool isCreatedPlayer;
    public bool isStartGame;

    public static PhotonNetworkSingleMode Instance => Singles.Get<PhotonNetworkSingleMode>();

    public bool IsTeamMode() => PhotonNetworkManager.Instance.roomMode is { HasTwoSides: true, IsHosted: false };

    public bool ContainPlayerInEnemyTeam() => true;

    public void CheckWinInTeamDeathMatch() { }

    public void PressRetry() { }

    protected override void OnCreate() => Singles.Set(this);
}
