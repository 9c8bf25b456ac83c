namespace Durnax.Rules;

/// <summary>The player's level by experience, and what reaching a level pays.</summary>
public static class LevelRules
{
    /// <param name="thresholds">The experience at which each level begins, the first level's first.</param>
    public static int At(IReadOnlyList<int> thresholds, int experience) =>
        Math.Max(1, thresholds.Count(threshold => threshold <= experience));

    /// <summary>The coins and gems that reaching a level pays once; a level beyond the lists pays nothing.</summary>
    public static (int Coins, int Gems) Bonus(IReadOnlyList<int>? coins, IReadOnlyList<int>? gems, int level) =>
        (coins?.ElementAtOrDefault(level) ?? 0, gems?.ElementAtOrDefault(level) ?? 0);
}
