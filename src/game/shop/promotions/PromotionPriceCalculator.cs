using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>Prices a promotion's cards: in coins, as so many battles' earnings, or in gems, below the shop's price.</summary>
public sealed class PromotionPriceCalculator
{
    const string FactorKey = "promotionFactorCoin";

    // By rarity.
    static readonly IReadOnlyList<int> battleToBuyForOldPlayerArr = [8, 40, 80, 140];

    readonly bool isHighClassPlayer = User.IsHigherClassPlayer();
    readonly AllProducts allShopItemPrice = AllProducts.Current;
    readonly IReadOnlyList<int> battlesToBuy;
    readonly int coinPerBattle;

    public PromotionPriceCalculator()
    {
        var isOldPlayer = User.IsOldUser();
        var forNewPlayer = RemoteConfigControl.Current.Record<CalculatorConfig>(PromotionPriceSettings.SettingKey)
            .battleToBuyForNewPlayerArr;
        coinPerBattle =
            isOldPlayer ? GetFactorFromCoinAndBattleForOldPlayer() : ShopMenu.ShopConsumeInfo.Current.CoinAverageInBattle;
        battlesToBuy = isOldPlayer ? battleToBuyForOldPlayerArr : ShopPrices.PromotionBattlesForNewPlayerOr(forNewPlayer);
    }

    /// <summary>Worked out once, so that spending coins does not make cards cheaper.</summary>
    public static int GetFactorFromCoinAndBattleForOldPlayer()
    {
        if (!Prefs.Has(FactorKey))
            Prefs.SetInt(FactorKey, User.coin / Math.Max(1, User.battle));
        return Prefs.GetInt(FactorKey);
    }

    /// <param name="isUnlock">The player owns the tank or skill.</param>
    /// <param name="cardUnlock">The cards that unlock it, which together cost its discounted price in gems.</param>
    public CardPackPrice GetCardPriceInfo(TypeTankAndSkill type, bool isUnlock, int cardUnlock)
    {
        var rarity = (int)type;
        var (coins, gems) = ShopPrices.PromotionCardPrice(rarity, isUnlock, isHighClassPlayer, cardUnlock, coinPerBattle,
            battlesToBuy, allShopItemPrice.GetItemPrice(type, AllProducts.ProductType.tank));
        return new(rarity, coins, gems, ShopPrices.PromotionDiscount(rarity));
    }

    sealed record CalculatorConfig(int[]? battleToBuyForNewPlayerArr);
}
