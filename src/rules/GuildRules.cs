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

    public const int TicketsPerSpin = 4;
}
