namespace Durnax.Rules;

/// <summary>The shop's price lists: the game shows them, and the server charges them and nothing else.</summary>
public static class ShopPrices
{
    const float BonusPerSize = 0.1f;
    const int CoinStep = 500;
    const float OfferMarkUp = 1.2f;

    /// <summary>Chest keys for gems.</summary>
    public static readonly IReadOnlyList<(int Keys, int Gems)> KeyOffers = [(30, 90), (50, 150), (200, 599)];

    /// <summary>Keys are sold only in the packs of the list, and only for gems.</summary>
    public static bool IsKeyOffer(int keys, int coins, int gems) => coins == 0 && KeyOffers.Contains((keys, gems));

    /// <summary>The gems that each pack of coins at the fixed rate costs, and the coins that it buys.</summary>
    public static readonly IReadOnlyList<int> FixedPackGems = [50, 200, 500, 1500];

    public static readonly IReadOnlyList<int> FixedPackCoins = [1000, 3400, 8500, 25000];

    /// <summary>A gem buys about the coins that battles would have earned, and more in the larger packs.</summary>
    /// <param name="gemPrice">"gemPrice" of the remote setting "consumePackageInfo", and so on.</param>
    public static IEnumerable<CoinPack> CoinPacks(int gemPrice, int coinEstimatesEarnWithBattle, int coinAverageInBattle)
    {
        var exactRate = coinEstimatesEarnWithBattle * coinAverageInBattle / gemPrice;

        // Single precision can lose a coin here (105 becomes 104), and the packs' prices are tuned to that.
        var rate = (int)(exactRate / 100f * 100f);
        var packs = FixedPackGems
            .Select((gems, size) => (Coins: (int)((1 + size * BonusPerSize) * (gems * rate) / CoinStep) * CoinStep, Gems: gems))
            .ToList();
        return packs.Select(pack => new CoinPack(pack.Coins, pack.Gems, BonusOver(packs[0], pack)));
    }

    /// <summary>
    /// The coins a gem buys beyond the smallest pack's, in whole percent and never more than the pack gives: rounding to
    /// steps of 500 coins makes a pack's bonus differ from the tenth per size that it was worked out from.
    /// </summary>
    static int BonusOver((int Coins, int Gems) smallest, (int Coins, int Gems) pack) =>
        smallest.Coins <= 0 || pack.Gems <= 0 ? 0
            : (int)Math.Max(0, (long)pack.Coins * smallest.Gems * 100 / ((long)smallest.Coins * pack.Gems) - 100);

    /// <summary>Promotion cards are sold below the shop's price of their tank or skill, by rarity.</summary>
    static readonly IReadOnlyList<float> PromotionDiscounts = [0, 0.4f, 0.2f, 0.2f];

    /// <summary>The battles whose coins buy a promotion card, by rarity, unless the remote settings say otherwise.</summary>
    public static readonly IReadOnlyList<int> PromotionBattlesForNewPlayer = [3, 8, 16, 24];

    public static float PromotionDiscount(int rarity) => PromotionDiscounts[rarity];

    /// <summary>The remote setting's battles for a new player, unless it lists fewer than there are rarities.</summary>
    public static IReadOnlyList<int> PromotionBattlesForNewPlayerOr(IReadOnlyList<int>? listed) =>
        listed?.Count >= PromotionBattlesForNewPlayer.Count ? listed : PromotionBattlesForNewPlayer;

    /// <summary>
    /// One promotion card: in coins, as so many battles' earnings, or in gems, so that the cards that unlock it cost the
    /// discounted price of what they unlock. None of either means that the pack takes the usual price of its cards.
    /// </summary>
    /// <param name="itemGemPrice">The gem price of a tank of that rarity, which skills are measured by too.</param>
    public static (int Coins, int Gems) PromotionCardPrice(
        int rarity, bool isOwned, bool isHighClass, int cardsToUnlock, int coinsPerBattle, IReadOnlyList<int> battlesToBuy,
        int itemGemPrice)
    {
        var gems = (int)MathF.Round(itemGemPrice * (1 - PromotionDiscounts[rarity]));
        var sellsForCoins = rarity == 0 || (isOwned && (isHighClass || rarity == 1));
        return sellsForCoins || gems < 1 ? (coinsPerBattle * battlesToBuy[rarity], 0) : (0, gems / Math.Max(1, cardsToUnlock));
    }

    /// <summary>What the shop's weekly or monthly offer of cards costs a player who is not one of the first players.</summary>
    public static int OfferPrice(int days, int coinAverageInBattle, int battleEstimatesInDay) =>
        (int)(days * coinAverageInBattle * battleEstimatesInDay * OfferMarkUp);
}

/// <summary>One pack of coins, with its bonus in percent.</summary>
public sealed record CoinPack(int CoinValue, int GemPrice, int PercentDiscount);
