namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>Presents the premium edition's gift.</summary>
public sealed class PremiumSimplePopup : Behaviour
{
    public void Initialization(SpecialVersionController.PremiumGiftInfo gift) { }
}
