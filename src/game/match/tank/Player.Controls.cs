namespace Durnax.Game.Match.Tank;

// TODO(hud): hook the sticks to Move, MoveEnd, RotateTurret, Shoot2 and OnControlPointerUp.
public sealed partial class Player
{
    /// <summary>The shoot stick is dragged and the move stick is not.</summary>
    bool IsAimingAtRest => false;

    public void OnEnableJoy() { }

    public void OnDisableJoy() { }

    /// <summary>Whenever the own tank is enabled: frees the move stick, and hooks or unhooks the others by the control style.</summary>
    void TakeControls() { }

    /// <summary>Once, when the own tank starts.</summary>
    void HookMoveStick() { }
}
