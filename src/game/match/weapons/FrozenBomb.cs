namespace Durnax.Game.Match.Weapons;

// TODO(weapons): only what the tanks call is declared.
/// <summary>The ice ball.</summary>
public sealed class FrozenBomb : Behaviour
{
    public byte teamID;
}
