using Durnax.Rules;

namespace Durnax.Game.PlayerData;

/// <summary>The gem prices of tanks and skills, by rarity.</summary>
public sealed class AllProducts
{
    public enum ProductType
    {
        tank = 0,
        skill = 1,
    }

    public List<ItemShopProduct> tankPriceGem = [];
    public List<ItemShopProduct> skillPriceGem = [];

    /// <summary>As the remote settings have them now.</summary>
    public static AllProducts Current => RemoteConfigControl.Current.Record<AllProducts>(ItemGemPrices.SettingKey);

    public int GetItemPrice(TypeTankAndSkill type, ProductType productType) => GemPrices.Of(
        (productType == ProductType.tank ? tankPriceGem : skillPriceGem).Select(item => (item.type, (int?)item.price)), (int)type);
}

/// <summary>The price of one rarity.</summary>
public sealed record ItemShopProduct(int type, int price);
