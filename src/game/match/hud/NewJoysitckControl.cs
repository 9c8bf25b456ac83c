namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the tanks call is declared.
/// <summary>Drives the player's tank from the controls.</summary>
public sealed class NewJoysitckControl : Behaviour
{
    public Vector3 lastShootPos;

    public void ControlPlayer() { }
}
