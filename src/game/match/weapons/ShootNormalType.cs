namespace Durnax.Game.Match.Weapons;

// TODO(weapons): only what the tanks call is declared.
/// <summary>A tank's own way of shooting.</summary>
public sealed partial class ShootNormalType : Behaviour
{
    public float nextFire;
    public bool isThrownStyle;
}
