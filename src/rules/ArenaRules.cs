namespace Durnax.Rules;

public static class ArenaRules
{
    /// <summary>The trophies from which each arena is reached, by arena number; arena 1 is everybody's.</summary>
    public static readonly IReadOnlyList<int> Trophies = [0, 0, 500, 2600, 11_000, 90_000, 100_000];
}
