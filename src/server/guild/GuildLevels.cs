using Durnax.Rules;

namespace Durnax.Server.Guild;

/// <summary>What a guild of each level may hold and what its next level asks. Level 10 is the top.</summary>
public static class GuildLevels
{
    public const int Top = GuildRules.TopLevel;

    /// <summary>Gems a member may give the vault each day, whatever the level.</summary>
    public const int DailyGems = GuildRules.DailyGemDonation;

    /// <summary>Vault coins the next level costs; nothing at the top.</summary>
    public static int UpgradeCost(int level) => level >= Top ? 0 : 20_000 + 10_000 * (Clamped(level) - 1);

    /// <summary>Guild glory that the next level needs; the top keeps its last figure, so a bar never divides by 0.</summary>
    public static int GloryNeeded(int level) => 1_000 * Math.Min(Clamped(level), Top - 1);

    /// <summary>Members that the guild may hold: one more a level, up to the most at the top.</summary>
    public static int MemberLimit(int level) => Guilds.MaxMembers - (Top - Clamped(level));

    /// <summary>Coins a member may give the vault each day.</summary>
    public static int DailyCoins(int level) => GuildRules.DailyCoinDonation(level);

    /// <summary>Glory the whole guild gathers in a week to open its glory box.</summary>
    public static int WeeklyGlory(int level) => 300 + 100 * (Clamped(level) - 1);

    /// <summary>Glory each member brings in a week to open the box.</summary>
    public static int MemberWeeklyGlory(int level) => 30 + 5 * (Clamped(level) - 1);

    static int Clamped(int level) => Math.Clamp(level, 1, Top);
}
