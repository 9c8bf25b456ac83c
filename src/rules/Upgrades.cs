namespace Durnax.Rules;

/// <summary>What raising a tank or skill by one level takes, and the experience that it gives.</summary>
public readonly record struct Upgrade(int Coins, int Cards, int Experience);

/// <summary>
/// One figure of a tank's upgrade by rarity: its value at level 1, and each level's value in percent of the one before.
/// </summary>
public sealed record Growth(IReadOnlyList<int> FirstValues, IReadOnlyList<int> Percents, int Most)
{
    /// <summary>In single precision, step by step: the garage has always shown the prices that this arrives at.</summary>
    public int At(int rarity, int level)
    {
        float value = FirstValues[rarity];
        var percent = Percents[rarity];
        for (var step = 1; step < level; step++)
            value = value * percent / 100f;
        return (int)Math.Min(Most, Math.Round((double)value));
    }
}

/// <summary>How a tank's upgrades grow with its level, by rarity. The coins and cards of one upgrade are capped.</summary>
public sealed record TankUpgrades(Growth Coins, Growth Cards, Growth Experience)
{
    public const int MostCoins = 1_000_000;
    public const int MostCards = 1000;

    /// <param name="coins">By rarity, pairs of the level-1 figure and the percent; so the cards and the experience.</param>
    public TankUpgrades(
        IReadOnlyList<int> coins, IReadOnlyList<int> coinPercents, IReadOnlyList<int> cards, IReadOnlyList<int> cardPercents,
        IReadOnlyList<int> experience, IReadOnlyList<int> experiencePercents)
        : this(new Growth(coins, coinPercents, MostCoins), new Growth(cards, cardPercents, MostCards),
            new Growth(experience, experiencePercents, int.MaxValue))
    {
    }

    /// <summary>The upgrade from <paramref name="level"/> to the next.</summary>
    public Upgrade From(int rarity, int level) =>
        new(Coins.At(rarity, level), Cards.At(rarity, level), Experience.At(rarity, level));
}

/// <summary>A skill's upgrades are listed level by level, up to its top level.</summary>
public static class SkillUpgrades
{
    public const int TopLevel = 10;
    const int ExperiencePerLevel = 10;

    /// <summary>The upgrade from <paramref name="level"/>; the lists hold the figures of each level, from level 0.</summary>
    public static Upgrade From(IReadOnlyList<int> coins, IReadOnlyList<int> cards, int level) =>
        new(coins[level + 1], cards[level + 1], ExperienceFrom(level));

    public static int ExperienceFrom(int level) => level * ExperiencePerLevel;
}
