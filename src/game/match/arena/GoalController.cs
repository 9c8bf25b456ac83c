namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>The galaxy stone.</summary>
public sealed class GoalController : Behaviour
{
    public byte ID;

    public void SetOwner(TankBase tank) { }

    public void SetColor(int team) { }

    public void Respawn() { }
}
