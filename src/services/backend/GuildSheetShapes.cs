namespace Durnax.Services.Backend;

// Tables packaged with the game that the server reads too. Only the members that the server reads are named here; the
// game reads each table whole into its own record.

/// <summary>
/// The guilds' sheet: the shop's frames, badges and boost packs, the badges that a founder may choose, the guild quests'
/// tanks and families, the boards' days and bonus tickets, and the rivalry's prices and prizes.
/// </summary>
public sealed record GuildSheet(
    IReadOnlyList<int>? FramePrices,
    IReadOnlyList<int>? BadgePrices,
    IReadOnlyList<string>? Frames,
    IReadOnlyList<string>? FreeBadges,
    IReadOnlyList<string>? PowerBadges,
    IReadOnlyList<string>? RandomBadges,
    IReadOnlyList<string>? FoundingBadges,
    GuildBoostPacks? Boosts,
    IReadOnlyList<string>? QuestTanks,
    IReadOnlyList<string>? QuestFamilies,
    IReadOnlyList<int>? BoardDays,
    IReadOnlyList<int>? BonusTickets,
    IReadOnlyList<int>? RivalryPrices,
    IReadOnlyList<int>? RivalryPrizes) : IScriptShape<GuildSheet>
{
    public const string TableFile = "tables/GuildConfigRawData.json";

    const string FramePricesKey = "framePriceList";
    const string BadgePricesKey = "badgePriceList";

    /// <summary>Frame pictures in pairs, the frame's own picture first.</summary>
    const string FramesKey = "listFrame";
    const string FreeBadgesKey = "listFreeBadge";
    const string PowerBadgesKey = "powerIcon";
    const string RandomBadgesKey = "randomIcon";
    const string FoundingBadgesKey = "listAvatar";
    const string BoostsKey = "shopGuildData";
    const string QuestTanksKey = "questTankMaster";
    const string QuestFamiliesKey = "questKillEmAll";
    const string BoardDaysKey = "timeBoardQuest";
    const string BonusTicketsKey = "bonusTicket";
    const string RivalryPricesKey = "priceParticipateRivalry";
    const string RivalryPrizesKey = "rivalryPrizes";

    public static GuildSheet From(ScriptData data) => new(
        data.GetIntList(FramePricesKey),
        data.GetIntList(BadgePricesKey),
        data.GetStringList(FramesKey),
        data.GetStringList(FreeBadgesKey),
        data.GetStringList(PowerBadgesKey),
        data.GetStringList(RandomBadgesKey),
        data.GetStringList(FoundingBadgesKey),
        data.GetData(BoostsKey)?.Read<GuildBoostPacks>(),
        data.GetStringList(QuestTanksKey),
        data.GetStringList(QuestFamiliesKey),
        data.GetIntList(BoardDaysKey),
        data.GetIntList(BonusTicketsKey),
        data.GetIntList(RivalryPricesKey),
        data.GetIntList(RivalryPrizesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(FramePricesKey, FramePrices);
        data.Include(BadgePricesKey, BadgePrices);
        data.Include(FramesKey, Frames);
        data.Include(FreeBadgesKey, FreeBadges);
        data.Include(PowerBadgesKey, PowerBadges);
        data.Include(RandomBadgesKey, RandomBadges);
        data.Include(FoundingBadgesKey, FoundingBadges);
        data.Include(BoostsKey, Boosts?.ToScriptData());
        data.Include(QuestTanksKey, QuestTanks);
        data.Include(QuestFamiliesKey, QuestFamilies);
        data.Include(BoardDaysKey, BoardDays);
        data.Include(BonusTicketsKey, BonusTickets);
        data.Include(RivalryPricesKey, RivalryPrices);
        data.Include(RivalryPrizesKey, RivalryPrizes);
    }
}

/// <summary>The guild shop's boost packs of coins, quests and glory, each list by its packs' place.</summary>
public sealed record GuildBoostPacks(
    IReadOnlyList<GuildPackPrice>? Coins, IReadOnlyList<GuildPackPrice>? Quests, IReadOnlyList<GuildPackPrice>? Glory)
    : IScriptShape<GuildBoostPacks>
{
    const string CoinsKey = "coinBoostList";
    const string QuestsKey = "questBoostList";
    const string GloryKey = "gloryBoostList";

    public static GuildBoostPacks From(ScriptData data) => new(Packs(data, CoinsKey), Packs(data, QuestsKey), Packs(data, GloryKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins?.Select(pack => (object?)pack.ToScriptData()).ToList());
        data.Include(QuestsKey, Quests?.Select(pack => (object?)pack.ToScriptData()).ToList());
        data.Include(GloryKey, Glory?.Select(pack => (object?)pack.ToScriptData()).ToList());
    }

    static List<GuildPackPrice>? Packs(ScriptData data, string key) => data.GetDataList(key)?.Select(GuildPackPrice.From).ToList();
}

/// <summary>What one boost pack costs the guild, in coins and in gems.</summary>
public sealed record GuildPackPrice(int? Coins, int? Gems) : IScriptShape<GuildPackPrice>
{
    const string CoinsKey = "coinPrice";
    const string GemsKey = "gemPrice";

    public static GuildPackPrice From(ScriptData data) => new(data.GetInt(CoinsKey), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
    }
}

/// <summary>The countries that a guild may name as its place, the default first.</summary>
public sealed record CountryTable(IReadOnlyList<CountryRow>? Rows) : IScriptShape<CountryTable>
{
    public const string TableFile = "config/countries.json";

    const string RowsKey = "Sheet1";

    public static CountryTable From(ScriptData data) => new(data.GetDataList(RowsKey)?.Select(CountryRow.From).ToList());

    public void WriteTo(ScriptData data) => data.Include(RowsKey, Rows?.Select(row => (object?)row.ToScriptData()).ToList());
}

/// <summary>A country's code, and its English name, as a guild keeps its place.</summary>
public sealed record CountryRow(string? Code, string? Name) : IScriptShape<CountryRow>
{
    const string CodeKey = "id";
    const string NameKey = "name";

    public static CountryRow From(ScriptData data) => new(data.GetString(CodeKey), data.GetString(NameKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CodeKey, Code);
        data.Include(NameKey, Name);
    }
}
