namespace Durnax.Game.Match.Weapons;

// TODO(weapons): only what the tanks call is declared.
/// <summary>A puddle of saliva.</summary>
public sealed class SlowPlayerPos : Behaviour
{
    public byte teamID;
    public byte playerID;
    public int damage;
}
