namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>The travelling sale.</summary>
public sealed class SaleTravellingControl : Behaviour
{
    public bool isUseSaleTravelling;
}
