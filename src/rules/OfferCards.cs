namespace Durnax.Rules;

/// <summary>
/// How many cards the shop's weekly or monthly offer holds: a level's cards and a twentieth of the next level's, or the
/// unlocking cards and a twentieth of the first upgrade's. Of what is owned, at most a fifth of the middle levels' cards.
/// </summary>
public static class OfferCards
{
    const int NextLevelShare = 20;
    const int CapFromLevel = 3;
    const int CapUntilLevel = 7;
    const int CapDivisor = 5;

    /// <param name="level">0 when the tank is not owned.</param>
    /// <param name="cardsFrom">The cards of the upgrade from a level. A tank's figures go on growing past the top.</param>
    public static int ForTank(int level, int cardsToUnlock, int topLevel, Func<int, int> cardsFrom)
    {
        if (level == 0)
            return cardsToUnlock + Share(cardsFrom(1));

        var afterNext = level < topLevel ? cardsFrom(level + 1) : 0;
        var capLevels = Enumerable.Range(CapFromLevel, CapUntilLevel - CapFromLevel).Sum(cardsFrom);
        return Capped(cardsFrom(level) + Share(afterNext), capLevels);
    }

    /// <param name="cards">The skill's cards of each level, from level 0, ending at its top level.</param>
    public static int ForSkill(int level, int cardsToUnlock, int topLevel, IReadOnlyList<int> cards)
    {
        if (level == 0)
            return cardsToUnlock + Share(CardsFrom(1));

        var afterNext = level + 1 < topLevel ? CardsFrom(level + 1) : 0;

        // The skill's cap is counted on its list as it stands, one level lower than a tank's.
        return Capped(CardsFrom(level) + Share(afterNext), cards.Take(CapFromLevel..CapUntilLevel).Sum());

        int CardsFrom(int from) => cards.ElementAtOrDefault(from + 1);
    }

    /// <summary>Every part of a card started is a whole card.</summary>
    static int Share(int nextCards) => (nextCards + NextLevelShare - 1) / NextLevelShare;

    /// <summary>At least one card: nobody pays for none.</summary>
    static int Capped(int cards, int cardsOfCapLevels) => Math.Max(1, Math.Min(cards, cardsOfCapLevels / CapDivisor));
}
