namespace Durnax.Game.Social;

/// <summary>The titles of a streak of kills, which the match announces and a profile shows as the best streak.</summary>
public static class StreakTitles
{
    /// <summary>The keys of the titles, by the length of the streak less one.</summary>
    public static readonly IReadOnlyList<string> Keys =
        ["", "doubleKill", "tripleKill", "quadKill", "superKill", "megaKill", "ultraKill", "monsterKill"];
}
