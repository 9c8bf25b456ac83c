using System.Text.Json.Serialization;

namespace Durnax.Game.Shop;

/// <summary>A promotion's stock of one card.</summary>
public abstract class CardPack
{
    /// <summary>The <see cref="CardKind.Key"/> of its cards.</summary>
    [JsonPropertyName("_name")]
    public string name = "";

    /// <summary>The cards that are left.</summary>
    public int quantity;
    public CardPackPrice? cardPrice;

    [JsonIgnore]
    public bool IsInCatalogue => Find() != null;

    [JsonIgnore]
    public CardKind Cards => Find() ?? throw new InvalidOperationException($"The catalogue has no '{name}'.");

    /// <summary>Of one card. A pack without a price sells for gems, at the usual price of its rarity.</summary>
    [JsonIgnore]
    public CardPackPrice Price => cardPrice?.GetPrice() > 0
        ? cardPrice
        : new((int)Cards.Rarity, 0, Cards.DefaultCardPrice, cardPrice?.discountPercent ?? 0);

    protected abstract CardKind? Find();
}

/// <summary>Cards of a tank.</summary>
public sealed class TankCardPack : CardPack
{
    public string tankName => Cards.ReportName;

    public TypeTankAndSkill TankRole => Cards.Rarity;

    protected override CardKind? Find() => CardKind.OfTank(name);
}

/// <summary>Cards of a skill.</summary>
public sealed class SkillCardPack : CardPack
{
    public int skillId => VarnTools.ParseNumber(name.Replace(SkillCards.KeyPrefix, ""), 0);

    public string skillName => Cards.Name;

    public TypeTankAndSkill skillType => Cards.Rarity;

    protected override CardKind? Find() => name == "" ? null : CardKind.OfSkill(skillId);
}

/// <summary>What one card costs: coins if it names any, else gems. The discount is a fraction, and only for show.</summary>
public sealed record CardPackPrice(int cardType, int coinPrice, int gemPrice, float discountPercent)
{
    [JsonIgnore]
    public bool IsInCoins => coinPrice > 0;

    public int GetPrice() => IsInCoins ? coinPrice : gemPrice;

    public Picture GetCurrencyIcon() => IsInCoins ? "coin" : "gem";
}
