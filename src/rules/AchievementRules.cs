namespace Durnax.Rules;

/// <summary>
/// Six kinds of achievement of five steps each: five running totals, then the trophy road, whose steps are the arenas'
/// trophy bounds. The server grants a step once its total is reached; the game shows the next one and asks for its pay.
/// </summary>
public static class AchievementRules
{
    public const int StepsPerKind = 5;
    public const int StepGems = 8;
    const int ExpPerStep = 5;

    public static readonly IReadOnlyList<int> Coins = [100, 500, 1000, 5000, 20_000];
    public static readonly IReadOnlyList<int> Kills = [5, 25, 100, 1000, 5000];
    public static readonly IReadOnlyList<int> Stones = [3, 8, 20, 100, 500];
    public static readonly IReadOnlyList<int> Survivals = [1, 2, 3, 4, 5];
    public static readonly IReadOnlyList<int> FirstPlaces = [1, 5, 20, 100, 1000];

    /// <summary>
    /// A running total with one battle's figure added: a figure below none adds nothing, and a battle is survived, or won
    /// in first place, once at most.
    /// </summary>
    public static int AddBattle(int total, int figure, bool isOnceABattle = false) =>
        Sums.Add(total, isOnceABattle ? Math.Clamp(figure, 0, 1) : Math.Max(0, figure));

    /// <summary>The experience of a kind's step, counted from 0: the later the step, the more.</summary>
    public static int StepExperience(int step) => ExpPerStep * (step + 1);
}
