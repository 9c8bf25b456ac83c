namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>A bush.</summary>
public sealed class InvisibleArena : Behaviour
{
    public bool ContainsMyTeam() => false;

    /// <summary>Takes a tank that has died out of both lists.</summary>
    public void Forget(TankBase tank) { }
}
