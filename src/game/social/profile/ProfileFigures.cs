namespace Durnax.Game.Social;

/// <summary>How the two profiles put a player's figures into words.</summary>
public static class ProfileFigures
{
    const int LongestNamedStreak = 8;

    /// <summary>"None" below two kills in a row, and the streak's own name up to eight and beyond.</summary>
    public static string BestStreak(int streak) => streak switch
    {
        < 2 => LocalizationText.GetText("none"),
        >= LongestNamedStreak => LocalizationText.GetText("monsterKill"),
        _ => LocalizationText.GetText(StreakTitles.Keys[streak - 1]),
    };

    /// <summary>With two decimals, and the percent sign where the language puts it: both profiles read alike.</summary>
    public static string TeamWinRate(int wins, int battles) =>
        battles == 0
            ? LocalizationText.GetText("notApplicable")
            : Measures.Percent((float)((double)wins / battles * 100), "N2");

    /// <summary>Grouped as the chosen language groups, like the figures of the menu's header.</summary>
    public static string Grouped(long number) => Measures.Grouped(number);
}
