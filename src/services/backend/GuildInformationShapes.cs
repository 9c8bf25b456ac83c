namespace Durnax.Services.Backend;

/// <summary>A guild's place among all guilds: 0 or less is unranked.</summary>
public readonly record struct GuildStanding(int? Rank, int? RankScale, int? TrophyRank) : IScriptShape<GuildStanding>
{
    const string RankKey = "rank";
    const string RankScaleKey = "rankScale";
    const string TrophyRankKey = "trophyRank";

    public static GuildStanding From(ScriptData data) => new(data.CountOf(RankKey), data.CountOf(RankScaleKey), data.CountOf(TrophyRankKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(RankKey, Rank);
        data.Include(RankScaleKey, RankScale);
        data.Include(TrophyRankKey, TrophyRank);
    }
}

/// <summary>The fund that a purchase of the guild's history was paid from, as its entry names it.</summary>
public static class GuildPurchaseCurrencies
{
    public const string Gold = "coinGuild";
    public const string Gems = "gemGuild";
}

/// <summary>One purchase from the guild's funds, as its history lists it; the buyer is empty for one kept without a name.</summary>
public sealed record GuildPurchaseEntry(int? Item, int? Kind, string? Date, string? Name, int? Price, string? Currency, string? Buyer)
    : IScriptShape<GuildPurchaseEntry>
{
    const string ItemKey = "idItem";
    const string KindKey = "type";
    const string DateKey = "date";
    const string NameKey = "name";
    const string PriceKey = "price";
    const string CurrencyKey = "typePrice";
    const string BuyerKey = "buyer";

    public static GuildPurchaseEntry From(ScriptData data) => new(data.CountOf(ItemKey), data.CountOf(KindKey), data.GetString(DateKey),
        data.GetString(NameKey), data.CountOf(PriceKey), data.GetString(CurrencyKey), data.GetString(BuyerKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ItemKey, Item);
        data.Include(KindKey, Kind);
        data.Include(DateKey, Date);
        data.Include(NameKey, Name);
        data.Include(PriceKey, Price);
        data.Include(CurrencyKey, Currency);
        data.Include(BuyerKey, Buyer);
    }
}

/// <summary>The guild's purchases, newest last, as its information and a purchase's answer carry them.</summary>
public sealed record GuildPurchaseHistory(IReadOnlyList<GuildPurchaseEntry>? Entries) : IScriptShape<GuildPurchaseHistory>
{
    const string EntriesKey = "listHistoryPurchased";

    public static GuildPurchaseHistory From(ScriptData data) => new(data.GetDataList(EntriesKey)?.Select(GuildPurchaseEntry.From).ToList());

    public void WriteTo(ScriptData data) => data.Include(EntriesKey, Entries?.Select(entry => entry.ToScriptData()).ToList());
}

/// <summary>
/// A guild as the server describes it, under "guildInfo": whole to its members, and to anyone else only what its page,
/// its row in a search and its row on the board show (<see cref="Public"/>). Its places come as <see cref="GuildRoles"/>
/// with the plain members apart, and its level's figures as <see cref="GuildLevelFigures"/>, whose weekly glory target
/// is the whole guild's here.
/// </summary>
public sealed record GuildInformation(
    string? Id,
    string? Icon,
    string? Name,
    string? Tag,
    string? Location,
    long? WeekResetAt,
    int? Kind,
    int? RequiredTrophies,
    string? Description,
    string? Badge,
    VaultFunds Vault,
    int? Glory,
    int? WeekGlory,
    int? Level,
    int? PostCost,
    GuildRoles Roles,
    IReadOnlyList<string>? PlainMembers,
    GuildLevelFigures Figures,
    IReadOnlyList<string>? Badges,
    GuildStanding? Standing,
    long? FoundedAt,
    GuildPurchaseHistory History) : IScriptShape<GuildInformation>
{
    const string IdKey = "id";
    const string IconKey = "idAvatar";
    const string NameKey = "name";
    const string TagKey = "tag";
    const string LocationKey = "location";
    const string WeekResetAtKey = "timeReset";
    const string KindKey = "type";

    /// <summary>The settings that a leader sends name the same figure "requiredTrophy".</summary>
    const string RequiredTrophiesKey = "requireTrophy";
    const string DescriptionKey = "description";
    const string BadgeKey = "badge";

    /// <summary>Here the vault's gold and gems are "gold" and "gem"; the vault's own answers name them "guildGold" and "guildGem".</summary>
    const string GoldKey = "gold";
    const string GemsKey = "gem";
    const string GloryKey = "glory";
    const string WeekGloryKey = "weekGlory";
    const string LevelKey = "level";
    const string PostCostKey = "coinPost";

    /// <summary>Plain members here; a notice of a change of places names them "member" (<see cref="GuildRoles"/>).</summary>
    const string PlainMembersKey = "memberList";
    const string BadgesKey = "listBadge";
    const string StandingKey = "guildGlobalRank";
    const string FoundedAtKey = "timeCreateGuild";

    /// <summary>The key under which answers carry the guild.</summary>
    const string AnswerKey = "guildInfo";

    public static GuildInformation From(ScriptData data) => new(
        data.GetString(IdKey),
        data.GetString(IconKey),
        data.GetString(NameKey),
        data.GetString(TagKey),
        data.GetString(LocationKey),
        data.GetLong(WeekResetAtKey),
        data.CountOf(KindKey),
        data.CountOf(RequiredTrophiesKey),
        data.GetString(DescriptionKey),
        data.GetString(BadgeKey),
        new(data.CountOf(GoldKey), data.CountOf(GemsKey)),
        data.CountOf(GloryKey),
        data.CountOf(WeekGloryKey),
        data.CountOf(LevelKey),
        data.CountOf(PostCostKey),
        data.Read<GuildRoles>() with { Members = null },
        data.GetStringList(PlainMembersKey),
        data.Read<GuildLevelFigures>(),
        data.GetStringList(BadgesKey),
        data.ValueShapeAt<GuildStanding>(StandingKey),
        data.GetLong(FoundedAtKey),
        data.Read<GuildPurchaseHistory>());

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(IconKey, Icon);
        data.Include(NameKey, Name);
        data.Include(TagKey, Tag);
        data.Include(LocationKey, Location);
        data.Include(WeekResetAtKey, WeekResetAt);
        data.Include(KindKey, Kind);
        data.Include(RequiredTrophiesKey, RequiredTrophies);
        data.Include(DescriptionKey, Description);
        data.Include(BadgeKey, Badge);
        data.Include(GoldKey, Vault.Gold);
        data.Include(GemsKey, Vault.Gems);
        data.Include(GloryKey, Glory);
        data.Include(WeekGloryKey, WeekGlory);
        data.Include(LevelKey, Level);
        data.Include(PostCostKey, PostCost);
        data.With(Roles with { Members = null });
        data.Include(PlainMembersKey, PlainMembers);
        data.With(Figures);
        data.Include(BadgesKey, Badges);
        data.Include(StandingKey, Standing?.ToScriptData());
        data.Include(FoundedAtKey, FoundedAt);
        data.With(History);
    }

    /// <summary>
    /// What anyone may read: its page, its row in a search and on the board. Its vault, purchases, glory, badges, post
    /// price and the times of its week are for its members.
    /// </summary>
    public GuildInformation Public() => this with
    {
        WeekResetAt = null,
        Badge = null,
        Vault = default,
        Glory = null,
        WeekGlory = null,
        PostCost = null,
        Figures = new(null, null, null, Figures.MemberLimit),
        Badges = null,
        FoundedAt = null,
        History = new(null),
    };

    /// <summary>The guild under "guildInfo", as the answers that bring one carry it.</summary>
    public ScriptData ToAnswer() => new() { [AnswerKey] = this.ToScriptData() };

    /// <summary>The guild that an answer carries under "guildInfo", if it carries one.</summary>
    public static GuildInformation? InAnswer(ScriptData answer) => answer.GetData(AnswerKey) is { } info ? From(info) : null;
}

/// <summary>A list of guilds as a search finds them, and how many more matched but could not be joined now.</summary>
public sealed record GuildSearchAnswer(IReadOnlyList<GuildInformation>? Guilds, int? NotJoinable) : IScriptShape<GuildSearchAnswer>
{
    const string GuildsKey = "GuildList";
    const string NotJoinableKey = "notJoinable";

    public static GuildSearchAnswer From(ScriptData data) =>
        new(data.GetDataList(GuildsKey)?.Select(GuildInformation.From).ToList(), data.CountOf(NotJoinableKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GuildsKey, Guilds?.Select(guild => guild.ToScriptData()).ToList());
        data.Include(NotJoinableKey, NotJoinable);
    }
}

/// <summary>
/// The answer to the own guild's place among all guilds: 0 and the place and how it moved, or a negative code. Here
/// "guildGlobalRank" is the place alone; inside a guild's information it is the whole <see cref="GuildStanding"/>.
/// </summary>
public readonly record struct GuildPlaceAnswer(int? ErrorCode, int? Place, int? PlaceChange) : IScriptShape<GuildPlaceAnswer>
{
    const string ErrorCodeKey = "errorCode";
    const string PlaceKey = "guildGlobalRank";
    const string PlaceChangeKey = "guildRankScale";

    public static GuildPlaceAnswer From(ScriptData data) => new(data.GetInt(ErrorCodeKey), data.GetInt(PlaceKey), data.GetInt(PlaceChangeKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.Include(PlaceKey, Place);
        data.Include(PlaceChangeKey, PlaceChange);
    }
}

/// <summary>
/// A member's score for the guilds' ranking, with the guild's id when a new guild reports it. Here "rank" is the score
/// sent; in the answer (<see cref="GuildRankAnswer"/>) and a standing it is a place.
/// </summary>
public sealed record GuildScoreReport(int Score, string? GuildId = null) : IScriptShape<GuildScoreReport>
{
    const string ScoreKey = "rank";
    const string GuildIdKey = "idTeam";

    public static GuildScoreReport From(ScriptData data) => new(data.GetInt(ScoreKey) ?? 0, data.GetString(GuildIdKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GuildIdKey, GuildId);
        data[ScoreKey] = Score;
    }
}

/// <summary>The own guild's place among all guilds, as the ranking's requests answer it.</summary>
public readonly record struct GuildRankAnswer(int? Place) : IScriptShape<GuildRankAnswer>
{
    const string PlaceKey = "rank";

    public static GuildRankAnswer From(ScriptData data) => new(data.GetInt(PlaceKey));

    public void WriteTo(ScriptData data) => data.Include(PlaceKey, Place);
}

/// <summary>Another guild's information, asked for by its id, to open the guild of an invitation or a recommendation.</summary>
public sealed record AnotherGuildRequest(string GuildId) : IScriptShape<AnotherGuildRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string GuildIdKey = "id";

    public static AnotherGuildRequest From(ScriptData data) => new(data.GetString(GuildIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[GuildIdKey] = GuildId;
}

/// <summary>The answer to a new guild's score for the ranking, "succeses" as the wire has always spelt it; the game reads none.</summary>
public readonly record struct GuildScoreTaken(bool? Done) : IScriptShape<GuildScoreTaken>
{
    const string DoneKey = "succeses";

    public static GuildScoreTaken From(ScriptData data) => new(data.GetBool(DoneKey));

    public void WriteTo(ScriptData data) => data.Include(DoneKey, Done);
}
