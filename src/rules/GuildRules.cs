namespace Durnax.Rules;

/// <summary>The bounds of a guild that the server holds to, and that the screens offer no more than.</summary>
public static class GuildRules
{
    /// <summary>The coins that founding a guild takes.</summary>
    public const int FoundingCoins = 10_000;

    public const int LongestName = 20;
    public const int LongestTag = 6;
    public const int LongestDescription = 120;

    /// <summary>At the top level; each level below takes one place away.</summary>
    public const int MostMembers = 20;

    /// <summary>The gems that a member may give the vault in a day.</summary>
    public const int DailyGemDonation = 1000;

    /// <summary>The highest level; each level's figures stay at its own beyond it.</summary>
    public const int TopLevel = 10;

    /// <summary>The coins that a member may give the vault in a day, more at each level.</summary>
    public static int DailyCoinDonation(int level) => 5_000 + 1_000 * (Math.Clamp(level, 1, TopLevel) - 1);

    /// <summary>What a member may still give today of a currency whose daily allowance is <paramref name="allowance"/>.</summary>
    public static int DonationLeft(int allowance, int givenToday) => allowance - givenToday;

    /// <summary>Whether a gift fits in the day's allowance, after what was given today; a sum past any count never fits.</summary>
    public static bool FitsAllowance(int givenToday, int amount, int allowance) => (long)givenToday + amount <= allowance;

    public const int TicketsPerSpin = 4;
}
