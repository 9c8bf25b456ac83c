namespace Durnax.Game.Shop;

// TODO(shop): only what the localisation calls is declared.
/// <summary>The small badge that announces a promotion.</summary>
public sealed class PromoAndComboMini : Behaviour
{
    public void SetText() { }
}
