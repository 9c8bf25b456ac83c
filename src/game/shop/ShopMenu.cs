namespace Durnax.Game.Shop;

// TODO(shop): only what the menu calls is declared.
/// <summary>The store's tab of gems, coins and boxes.</summary>
public sealed class ShopMenu : TabPanelBase
{
    public static readonly IReadOnlyList<int> GemCosVar = [20];
    public static readonly IReadOnlyList<int> coinArrVar = [2000];

    public void PressBuyCoin(int id) { }

    protected override Widget Layout() => EmptyNote("comingSoon", "shop");
}
