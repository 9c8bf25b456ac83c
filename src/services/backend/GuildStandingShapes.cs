namespace Durnax.Services.Backend;

/// <summary>What the guild's level sets: the glory and coins of the next level, its week's glory target and its places.</summary>
public readonly record struct GuildLevelFigures(int? GloryToNextLevel, int? UpgradeCost, int? WeeklyGloryTarget, int? MemberLimit)
    : IScriptShape<GuildLevelFigures>
{
    const string GloryToNextLevelKey = "maxGlory";
    const string UpgradeCostKey = "coinUpgrade";

    /// <summary>The whole guild's target; the member's own comes under the same key in other answers.</summary>
    const string WeeklyGloryTargetKey = "gloryBoxRequired";
    const string MemberLimitKey = "maxMember";

    public static GuildLevelFigures From(ScriptData data) => new(
        data.GetInt(GloryToNextLevelKey), data.GetInt(UpgradeCostKey), data.GetInt(WeeklyGloryTargetKey), data.GetInt(MemberLimitKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GloryToNextLevelKey, GloryToNextLevel);
        data.Include(UpgradeCostKey, UpgradeCost);
        data.Include(WeeklyGloryTargetKey, WeeklyGloryTarget);
        data.Include(MemberLimitKey, MemberLimit);
    }
}

/// <summary>
/// The answer to an upgrade: whether it failed, the new level's figures, the member's new weekly target and daily
/// allowance, and the vault after the price.
/// </summary>
public sealed record GuildUpgradeAnswer(
    UpgradeVerdict Verdict, GuildLevelFigures Figures, int? MemberWeeklyGloryTarget, int? DailyCoinAllowance, int? Level, VaultFunds Vault)
    : IScriptShape<GuildUpgradeAnswer>
{
    const string MemberWeeklyGloryTargetKey = "maxGloryBox";

    /// <summary>The set-up names the same allowance "maxDailyDonate".</summary>
    const string DailyCoinAllowanceKey = "maxDailyDonateCoin";
    const string LevelKey = "level";

    public static GuildUpgradeAnswer Failed => new(new(true), default, null, null, null, default);

    public static GuildUpgradeAnswer From(ScriptData data) => new(data.Read<UpgradeVerdict>(), data.Read<GuildLevelFigures>(),
        data.GetInt(MemberWeeklyGloryTargetKey), data.GetInt(DailyCoinAllowanceKey), data.GetInt(LevelKey), data.Read<VaultFunds>());

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict).With(Figures);
        data.Include(MemberWeeklyGloryTargetKey, MemberWeeklyGloryTarget);
        data.Include(DailyCoinAllowanceKey, DailyCoinAllowance);
        data.Include(LevelKey, Level);
        data.With(Vault);
    }
}

/// <summary>
/// The member's own figures in the guild that the set-up brings: the day's gifts and allowance, the gifts all told,
/// the week's glory box, the member's glory, the tickets and the wheel, and the guild's places.
/// </summary>
public sealed record MemberGuildFigures(
    DonatedToday Today,
    int? DailyCoinAllowance,
    DonatedTotals Given,
    int? Tickets,
    int? Glory,
    int? GuildGloryToNextLevel,
    int? WeekGlory,
    int? WeeklyGloryTarget,
    bool? RewardedGloryBox,
    long? WeekTimeLeft,
    int? GuildMemberLimit,
    WheelView? Wheel = null) : IScriptShape<MemberGuildFigures>
{
    /// <summary>The upgrade names the same allowance "maxDailyDonateCoin".</summary>
    const string DailyCoinAllowanceKey = "maxDailyDonate";
    const string GloryKey = "glory";
    const string GuildGloryToNextLevelKey = "maxGlory";
    const string WeekGloryKey = "gloryBoxDaily";

    /// <summary>The member's own target; inside a guild's information the same key is the whole guild's.</summary>
    const string WeeklyGloryTargetKey = "gloryBoxRequired";
    const string RewardedGloryBoxKey = "rewardedGloryBox";
    const string WeekTimeLeftKey = "timeGloryBox";
    const string GuildMemberLimitKey = "maxMember";
    const string WheelKey = "spinData";

    /// <summary>A member of whom the server knows nothing yet.</summary>
    public static MemberGuildFigures None(int memberLimit) =>
        new(new(0, 0), 0, new(0, 0), 0, 0, 0, 0, 0, false, null, memberLimit);

    public static MemberGuildFigures From(ScriptData data) => new(
        data.Read<DonatedToday>(),
        data.GetInt(DailyCoinAllowanceKey),
        data.Read<DonatedTotals>(),
        data.Read<GuildTickets>().Count,
        data.GetInt(GloryKey),
        data.GetInt(GuildGloryToNextLevelKey),
        data.GetInt(WeekGloryKey),
        data.GetInt(WeeklyGloryTargetKey),
        data.GetBool(RewardedGloryBoxKey),
        data.GetLong(WeekTimeLeftKey),
        data.GetInt(GuildMemberLimitKey),
        data.ShapeAt<WheelView>(WheelKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Today);
        data.Include(DailyCoinAllowanceKey, DailyCoinAllowance);
        data.With(Given);
        data.With(new GuildTickets(Tickets));
        data.Include(GloryKey, Glory);
        data.Include(GuildGloryToNextLevelKey, GuildGloryToNextLevel);
        data.Include(WeekGloryKey, WeekGlory);
        data.Include(WeeklyGloryTargetKey, WeeklyGloryTarget);
        data.Include(RewardedGloryBoxKey, RewardedGloryBox);
        data.Include(WeekTimeLeftKey, WeekTimeLeft);
        data.Include(GuildMemberLimitKey, GuildMemberLimit);
        data.Include(WheelKey, Wheel?.ToScriptData());
    }
}

/// <summary>The answer to a match's glory: the member's, the member's week, the guild's and the guild's week.</summary>
public sealed record GuildGloryAnswer(GuildVerdict Verdict, int? MemberGlory, int? MemberWeekGlory, int? GuildGlory, int? GuildWeekGlory)
    : IScriptShape<GuildGloryAnswer>
{
    const string MemberGloryKey = "glory";
    const string MemberWeekGloryKey = "gloryBoxDaily";
    const string GuildGloryKey = "guildGlory";
    const string GuildWeekGloryKey = "weekGlory";

    public static GuildGloryAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetInt(MemberGloryKey),
        data.GetInt(MemberWeekGloryKey), data.GetInt(GuildGloryKey), data.GetInt(GuildWeekGloryKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(MemberGloryKey, MemberGlory);
        data.Include(MemberWeekGloryKey, MemberWeekGlory);
        data.Include(GuildGloryKey, GuildGlory);
        data.Include(GuildWeekGloryKey, GuildWeekGlory);
    }
}

/// <summary>
/// The head of the answer to a guild's information, beside the guild itself: the rivalry's prices, and for a member
/// the member's own weekly glory target, which the guild's information names for the whole guild.
/// </summary>
public sealed record GuildInformationAnswer(GuildVerdict Verdict, bool? IsBanned, IReadOnlyList<int>? RivalryPrices, int? MemberWeeklyGloryTarget)
    : IScriptShape<GuildInformationAnswer>
{
    const string IsBannedKey = "isBanned";
    const string RivalryPricesKey = "guildRivalryPrice";
    const string MemberWeeklyGloryTargetKey = "gloryBoxRequired";

    public static GuildInformationAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetBool(IsBannedKey),
        data.GetIntList(RivalryPricesKey), data.GetInt(MemberWeeklyGloryTargetKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(IsBannedKey, IsBanned);
        data.Include(RivalryPricesKey, RivalryPrices);
        data.Include(MemberWeeklyGloryTargetKey, MemberWeeklyGloryTarget);
    }
}

/// <summary>The answer to a join: whether the guild took the player ("true" or "false"), why not, and the newcomer's glory box.</summary>
public sealed record JoinGuildAnswer(GuildVerdict Verdict, string? Joined, string? Refusal, long? WeekTimeLeft, int? MemberWeeklyGloryTarget)
    : IScriptShape<JoinGuildAnswer>
{
    const string JoinedKey = "Joined";
    const string RefusalKey = "reason";
    const string WeekTimeLeftKey = "timeGloryBox";
    const string MemberWeeklyGloryTargetKey = "gloryBoxRequired";

    public const string Yes = "true";
    public const string No = "false";

    // Why a guild refused: each a word of the refusal's own, though "trophy" names a guild's trophies elsewhere.
    public const string Full = "full";
    public const string InviteOnly = "invite";
    public const string Closed = "closed";
    public const string TooFewTrophies = "trophy";

    public static JoinGuildAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetString(JoinedKey),
        data.GetString(RefusalKey), data.GetLong(WeekTimeLeftKey), data.GetInt(MemberWeeklyGloryTargetKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(JoinedKey, Joined);
        data.Include(RefusalKey, Refusal);
        data.Include(WeekTimeLeftKey, WeekTimeLeft);
        data.Include(MemberWeeklyGloryTargetKey, MemberWeeklyGloryTarget);
    }
}

/// <summary>The head of the answer to founding a guild, beside the guild: the founder's weekly glory target, and the wallet after the price.</summary>
public sealed record FoundGuildAnswer(int? ErrorCode, GuildVerdict Verdict, int? MemberWeeklyGloryTarget, PlayerWallet Wallet)
    : IScriptShape<FoundGuildAnswer>
{
    const string ErrorCodeKey = "errorCode";

    /// <summary>Capitalised here alone, as the game has always read it.</summary>
    const string MemberWeeklyGloryTargetKey = "GloryBoxRequired";

    public static FoundGuildAnswer From(ScriptData data) => new(data.GetInt(ErrorCodeKey), data.Read<GuildVerdict>(),
        data.GetInt(MemberWeeklyGloryTargetKey), data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.With(Verdict);
        data.Include(MemberWeeklyGloryTargetKey, MemberWeeklyGloryTarget);
        data.With(Wallet);
    }
}

/// <summary>
/// Who holds which place in a guild, as an answer or a notice about a change of places carries it: the leader, the
/// co-leaders, the members, how many they are all told, and the guild's trophies, which are its members'.
/// </summary>
public sealed record GuildRoles(
    string? Leader, IReadOnlyList<string>? CoLeaders, IReadOnlyList<string>? Members = null, int? MemberCount = null, int? Trophies = null)
    : IScriptShape<GuildRoles>
{
    const string LeaderKey = "leader";
    const string CoLeadersKey = "coleader";
    const string MembersKey = "member";
    const string MemberCountKey = "totalMember";
    const string TrophiesKey = "trophy";

    public static GuildRoles From(ScriptData data) => new(data.GetString(LeaderKey), data.GetStringList(CoLeadersKey),
        data.GetStringList(MembersKey), data.GetInt(MemberCountKey), data.GetInt(TrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(LeaderKey, Leader);
        data.Include(CoLeadersKey, CoLeaders);
        data.Include(MembersKey, Members);
        data.Include(MemberCountKey, MemberCount);
        data.Include(TrophiesKey, Trophies);
    }
}
