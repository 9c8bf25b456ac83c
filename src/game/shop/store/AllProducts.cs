namespace Durnax.Game.Shop;

/// <summary>The gem prices of tanks and skills, by rarity.</summary>
public sealed class AllProducts
{
    public enum ProductType
    {
        tank = 0,
        skill = 1,
    }

    const int DEFAULT_PRICE = 500;

    public List<ItemShopProduct> tankPriceGem = [];
    public List<ItemShopProduct> skillPriceGem = [];

    /// <summary>As the remote settings have them now.</summary>
    public static AllProducts Current => FirebaseRemoteConfigControl.Current.Record<AllProducts>("itemShopPrice");

    public int GetItemPrice(TypeTankAndSkill type, ProductType productType) =>
        (productType == ProductType.tank ? tankPriceGem : skillPriceGem)
            .Find(item => item.type == (int)type)?.price ?? DEFAULT_PRICE;
}

/// <summary>The price of one rarity.</summary>
public sealed record ItemShopProduct(int type, int price);
