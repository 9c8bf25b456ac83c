namespace Durnax.Rules;

/// <summary>How a trade ended. The numbers are what the server answers, and the game reads them.</summary>
public enum Outcome
{
    Done = 1,
    AlreadyOwned = 0,
    NotOwned = -1,
    AtTopLevel = -2,
    TooPoor = -3,
    TooFewCards = -4,
}

/// <summary>A purse, and what the player holds of one tank or skill. A level of 0 means that it is not owned.</summary>
public readonly record struct Holding(int Coins, int Gems, int Cards, int Level);

/// <summary>What a trade changes, each figure to be added to the holding. A refusal changes nothing.</summary>
public readonly record struct Settlement(
    Outcome Outcome, int Coins = 0, int Gems = 0, int Cards = 0, int Experience = 0, int Levels = 0)
{
    public bool IsDone => Outcome == Outcome.Done;

    public static Settlement Refusal(Outcome outcome) => new(outcome);
}

/// <summary>The trades of the garage and the shop: prices are taken whole or not at all, and never below zero.</summary>
public static class Trades
{
    public const int CoinsPerGem = 100;

    /// <summary>The gems that buy the coins missing from a price: every gem started is a whole gem.</summary>
    public static int GemsFor(int missingCoins) => (Math.Max(0, missingCoins) + CoinsPerGem - 1) / CoinsPerGem;

    /// <summary>
    /// One level up. Missing coins are bought with gems, up to as many as the player has agreed to spend, and what the
    /// last gem buys beyond the price is kept as change.
    /// </summary>
    /// <param name="priceFrom">The upgrade from a level, asked only of a level below the top.</param>
    public static Settlement Upgrade(Holding holding, int topLevel, Func<int, Upgrade> priceFrom, int gemsOffered = 0)
    {
        if (holding.Level <= 0)
            return Settlement.Refusal(Outcome.NotOwned);
        if (holding.Level >= topLevel)
            return Settlement.Refusal(Outcome.AtTopLevel);

        var price = priceFrom(holding.Level);
        var gems = GemsFor(price.Coins - holding.Coins);
        if (gems > Math.Min(gemsOffered, holding.Gems))
            return Settlement.Refusal(Outcome.TooPoor);
        if (holding.Cards < price.Cards)
            return Settlement.Refusal(Outcome.TooFewCards);

        return new(Outcome.Done, gems * CoinsPerGem - price.Coins, -gems, -price.Cards, price.Experience, Levels: 1);
    }

    /// <summary>Unlocking takes either the cards that unlock, or the gem price and no cards.</summary>
    public static Settlement Unlock(Holding holding, int cardsToUnlock, int gemPrice, bool byCards)
    {
        var (cards, gems) = byCards ? (cardsToUnlock, 0) : (0, gemPrice);
        if (holding.Level > 0)
            return Settlement.Refusal(Outcome.AlreadyOwned);
        if (holding.Cards < cards)
            return Settlement.Refusal(Outcome.TooFewCards);
        if (holding.Gems < gems)
            return Settlement.Refusal(Outcome.TooPoor);

        return new(Outcome.Done, Gems: -gems, Cards: -cards, Levels: 1);
    }

    /// <summary>Cards and keys come and go freely, but no more can go than are held.</summary>
    public static bool AllowsChange(int held, int change) => held >= -change;

    /// <summary>Whether a purse holds a price. A negative price is a gift, and always covered.</summary>
    public static bool Covers(int coins, int gems, int coinPrice, int gemPrice) => coins >= coinPrice && gems >= gemPrice;
}
