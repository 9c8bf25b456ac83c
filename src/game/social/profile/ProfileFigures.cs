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
        _ => LocalizationText.GetText(UIGame.conbostr3[streak - 1]),
    };

    /// <param name="separator">The other player's profile puts a blank before the sign, the player's own none.</param>
    public static string TeamWinRate(int wins, int battles, string separator) =>
        battles == 0
            ? LocalizationText.GetText("notApplicable")
            : ((double)wins / battles * 100).ToString("N2", Languages.NumberFormatOf(LocalizationText.Language)) + separator + "%";

    /// <summary>Grouped as the chosen language groups, like the figures of the menu's header.</summary>
    public static string Grouped(long number) => VarnTools.Grouped(number);
}
