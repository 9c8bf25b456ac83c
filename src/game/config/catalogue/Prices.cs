namespace Durnax.Game.Config;

/// <summary>What a gem price for a tank includes.</summary>
public enum TankPriceType
{
    BASIC,
    UPGRADE_LEVEL,
    FULL_SKIN,
    FULL_OPTION,
    FULL_OPTION_WITH_DISCOUNT,
}

/// <summary>One gem price of a tank.</summary>
public sealed record TankPriceInfo(TankPriceType priceType, int gemPrice);

/// <summary>The price list that a tank's skins are sold from.</summary>
public enum SkinPriceType
{
    COMMON,
    RARE,
    EPIC,
    LEGENDARY,
}

/// <summary>The gem prices of one tank's skins, by skin index.</summary>
public sealed class SkinPriceInfo
{
    public SkinPriceType priceType;
    public List<int> priceData = [];

    public void SetPriceInfo(ConfigGame config) => priceData = [.. config.skinPriceData.GetPriceWithType((int)priceType)];
}

/// <summary>The gem prices of skins for each rarity, by skin index.</summary>
public sealed record SkinPriceData(List<int> common, List<int> rare, List<int> epic, List<int> legendary)
{
    public List<int> GetPriceWithType(int type) => (SkinPriceType)type switch
    {
        SkinPriceType.COMMON => common,
        SkinPriceType.RARE => rare,
        SkinPriceType.EPIC => epic,
        SkinPriceType.LEGENDARY => legendary,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
