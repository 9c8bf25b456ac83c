using System.Text.Json.Serialization;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>The packs that the player is offered for a limited time. The field names are the keys of its stored form.</summary>
public sealed class AllPromotion
{
    /// <summary>What replacing a promotion that has no time left is said to cost.</summary>
    const int NoRefreshPrice = 666;

    public List<TankCardPack> tankCardPackLst = [];
    public List<SkillCardPack> skillCardPackLst = [];
    public List<CoinExchangePack> coinExchangePackLst = [];

    /// <summary>Server time, as text.</summary>
    public string endTimePromotion = "";
    public string promotionType = "";
    public AllCardPackPrice allCardPackPrice = new([], []);

    PromotionPriceCalculator? cardPriceCalculator;

    [JsonIgnore]
    public IEnumerable<CardPack> CardPacks => [.. tankCardPackLst, .. skillCardPackLst];

    [JsonIgnore]
    public long? EndTime => long.TryParse(endTimePromotion, out var end) ? end : null;

    /// <summary>The gems that replace this promotion with a new one.</summary>
    [JsonIgnore]
    public int GemRefresh => EndTime - ServerClock.Now is > 0 and { } left
        ? (int)Math.Ceiling(TimeSpan.FromMilliseconds(left).TotalHours * PromotionController.GEM_REDUDE_PER_HOUR)
        : NoRefreshPrice;

    /// <summary>None if nothing is stored, or nothing that can still be shown.</summary>
    public static AllPromotion? Stored() =>
        JsonText.TryRead<AllPromotion>(Prefs.GetString(PrefsKeys.promotionData), out var stored)
        && stored.EndTime != null && stored.CardPacks.All(pack => pack.IsInCatalogue) ? stored : null;

    public void Store() => Prefs.SetString(PrefsKeys.promotionData, JsonText.Write(this));

    public CardPackPrice? GetCardPackPrice(string tankId) => PriceIn(allCardPackPrice.tankCardPrice, CardKind.OfTank(tankId));

    public CardPackPrice? GetCardPackPrice(int skillId) => PriceIn(allCardPackPrice.skillCardPrice, CardKind.OfSkill(skillId));

    public void SetTankCardPack(IReadOnlyList<PromotionPack> offered) => tankCardPackLst = PacksOf<TankCardPack>(offered);

    public void SetSkillCardPack(IReadOnlyList<PromotionPack> offered) => skillCardPackLst = PacksOf<SkillCardPack>(offered);

    public void SetCoinExchangePack(PromotionExchange exchange) =>
        coinExchangePackLst = [new(exchange.Gems ?? 0, exchange.Coins ?? 0, exchange.BonusCoins ?? 0)];

    static CardPackPrice? PriceIn(List<CardPackPrice> table, CardKind? cards) =>
        cards is null ? null : table.ElementAtOrDefault((int)cards.Rarity);

    /// <summary>Prices are fixed here, for the player as they are now.</summary>
    List<T> PacksOf<T>(IReadOnlyList<PromotionPack> offered) where T : CardPack, new()
    {
        cardPriceCalculator ??= new();
        var packs = offered.Select(pack => new T { name = pack.Item, quantity = pack.Cards }).ToList();
        if (packs.RemoveAll(pack => !pack.IsInCatalogue) > 0)
            Log.Warning("The promotion offers cards that the catalogue lacks.");

        foreach (var pack in packs)
            pack.cardPrice =
                cardPriceCalculator.GetCardPriceInfo(pack.Cards.Rarity, pack.Cards.IsOwned, pack.Cards.CardsToUnlock);
        return packs;
    }
}

/// <summary>Card prices by rarity. Only a stored promotion can bring any.</summary>
public sealed record AllCardPackPrice(List<CardPackPrice> tankCardPrice, List<CardPackPrice> skillCardPrice);

/// <summary>Coins for gems, with a bonus on top. It can be bought again and again.</summary>
public sealed record CoinExchangePack(int priceGem, int coin, int coinBonus);
