namespace Durnax.Game.Shop;

// TODO(shop): only what the garage calls is declared. It finds the list through Singles.
/// <summary>The store's lists of tanks and skills.</summary>
public sealed class ShopItemCreate : Behaviour
{
    public void CreateItemSkill() { }
}
