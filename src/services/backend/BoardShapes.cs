using System.Globalization;

namespace Durnax.Services.Backend;

/// <summary>A page of the all-time board, of the country's ("COUNTRY") or the world's, or of the week's board, which has no kind.</summary>
public sealed record BoardPage(string? Kind, int Count, int Skip) : IScriptShape<BoardPage>
{
    /// <summary>The kind of the board of the player's own country.</summary>
    public const string CountryBoard = "COUNTRY";

    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string KindKey = "TYPE";
    public const string CountKey = "COUNT";
    public const string SkipKey = "SKIP";

    public static BoardPage From(ScriptData data) => new(data.GetString(KindKey), data.GetInt(CountKey) ?? 0, data.GetInt(SkipKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data.Include(KindKey, Kind);
        data[CountKey] = Count;
        data[SkipKey] = Skip;
    }
}

/// <summary>
/// A row of the all-time and the weekly boards, in the form that those boards have always had: the player's id inside
/// "_id" under "$oid", the trophies under "Score", the experience as text.
/// </summary>
public sealed record BoardRow(string PlayerId, long? Trophies, string? Name, int? Experience, string? Avatar, string? Country, int? Frame)
    : IScriptShape<BoardRow>
{
    const string IdKey = "_id";
    const string ObjectIdKey = "$oid";
    const string TrophiesKey = "Score";
    const string NameKey = "DisplayName";
    const string ExperienceKey = "EXP";
    const string AvatarKey = "Avatar";
    const string CountryKey = "Country";
    const string FrameKey = "frameActived";

    public static BoardRow From(ScriptData data) => new(
        data.GetData(IdKey)?.GetString(ObjectIdKey) ?? "",
        LongCounts.Of(data, TrophiesKey),
        data.GetString(NameKey),
        data.CountOf(ExperienceKey),
        data.GetString(AvatarKey),
        data.GetString(CountryKey),
        data.GetInt(FrameKey));

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = new ScriptData { [ObjectIdKey] = PlayerId };
        data.Include(TrophiesKey, Trophies);
        data.Include(NameKey, Name);
        data.IncludeAsText(ExperienceKey, Experience);
        data.Include(AvatarKey, Avatar);
        data.Include(CountryKey, Country);
        data.Include(FrameKey, Frame);
    }
}

/// <summary>
/// What a board pays, as "rewardTop3" and its like: for each last place of a band, its coins, gems and experience as
/// "coins|gems|exp".
/// </summary>
public sealed record BoardPrizes(IReadOnlyDictionary<int, string> ByLastPlace) : IScriptShape<BoardPrizes>
{
    const string KeyPrefix = "rewardTop";

    public static BoardPrizes From(ScriptData data)
    {
        var prizes = new SortedDictionary<int, string>();
        foreach (var (key, _) in data)
        {
            if (key.StartsWith(KeyPrefix, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(KeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var place)
                && data.GetString(key) is { } amounts)
                prizes[place] = amounts;
        }

        return new(prizes);
    }

    /// <summary>The prize of the band that ends at <paramref name="lastPlace"/>, or null.</summary>
    public string? For(int lastPlace) => ByLastPlace.GetValueOrDefault(lastPlace);

    public void WriteTo(ScriptData data)
    {
        foreach (var (place, amounts) in ByLastPlace)
            data[string.Create(CultureInfo.InvariantCulture, $"{KeyPrefix}{place}")] = amounts;
    }
}

/// <summary>The rows of a board's page, and the player's own place on it, 0 when unplaced.</summary>
public sealed record BoardStanding(IReadOnlyList<BoardRow> Rows, int? OwnPlace) : IScriptShape<BoardStanding>
{
    const string RowsKey = "LEADERBOARD";
    const string OwnPlaceKey = "MyPos";

    public static BoardStanding From(ScriptData data) =>
        new(data.RowsOf<BoardRow>(RowsKey), data.GetInt(OwnPlaceKey));

    public void WriteTo(ScriptData data)
    {
        data[RowsKey] = Rows.ToMaps();
        data.Include(OwnPlaceKey, OwnPlace);
    }
}

/// <summary>The week's board: its prizes, a page of it, and the trophies that the player has won this week.</summary>
public sealed record WeeklyBoardAnswer(BoardPrizes Prizes, BoardStanding Standing, long? OwnTrophies) : IScriptShape<WeeklyBoardAnswer>
{
    const string OwnTrophiesKey = "Score";

    public static WeeklyBoardAnswer From(ScriptData data) => new(data.Read<BoardPrizes>(), data.Read<BoardStanding>(), data.GetLong(OwnTrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Prizes).With(Standing);
        data.Include(OwnTrophiesKey, OwnTrophies);
    }
}

/// <summary>A row of the day's board: the badge, with the player's id and name, the day's trophies and when they last moved.</summary>
public sealed record TodayRow(PlayerBadge Badge, string PlayerId, string? Name, long? Trophies, long? ScoredAt) : IScriptShape<TodayRow>
{
    const string PlayerIdKey = "playerID";
    const string NameKey = "displayName";
    const string TrophiesKey = "todayScore";
    const string ScoredAtKey = "postScoreTime";

    public static TodayRow From(ScriptData data) => new(
        data.Read<PlayerBadge>(),
        data.GetString(PlayerIdKey) ?? "",
        data.GetString(NameKey),
        LongCounts.Of(data, TrophiesKey),
        data.GetLong(ScoredAtKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Badge);
        data[PlayerIdKey] = PlayerId;
        data.Include(NameKey, Name);
        data.Include(TrophiesKey, Trophies);
        data.Include(ScoredAtKey, ScoredAt);
    }
}

/// <summary>The day's board under "result": its prizes, its rows, and when the day ends, in server milliseconds.</summary>
public sealed record TodayBoard(BoardPrizes Prizes, IReadOnlyList<TodayRow> Rows, long? EndsAt) : IScriptShape<TodayBoard>
{
    const string RowsKey = "players";
    const string EndsAtKey = "endTime";

    public static TodayBoard From(ScriptData data) =>
        new(data.Read<BoardPrizes>(), data.RowsOf<TodayRow>(RowsKey), data.GetLong(EndsAtKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Prizes);
        data[RowsKey] = Rows.ToMaps();
        data.Include(EndsAtKey, EndsAt);
    }
}

/// <summary>The player's league rank, such as "C3", and today's place, which the game keeps in a byte (200 for none).</summary>
public sealed record LeagueStanding(string? Rank, int? TodayPlace) : IScriptShape<LeagueStanding>
{
    const string RankKey = "rank";
    const string TodayPlaceKey = "todayRank";

    public static LeagueStanding From(ScriptData data) => new(data.GetString(RankKey), data.CountOf(TodayPlaceKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(RankKey, Rank);
        data.Include(TodayPlaceKey, TodayPlace);
    }
}

/// <summary>The day's board with the player's league standing beside it.</summary>
public sealed record TodayBoardAnswer(LeagueStanding Standing, TodayBoard? Board) : IScriptShape<TodayBoardAnswer>
{
    const string BoardKey = "result";

    public static TodayBoardAnswer From(ScriptData data) =>
        new(data.Read<LeagueStanding>(), data.ShapeAt<TodayBoard>(BoardKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Standing);
        data.Include(BoardKey, Board?.ToScriptData());
    }
}

/// <summary>The player's places on the world's and the country's all-time boards and on the day's and the week's.</summary>
public sealed record OwnPlaces(int? World, int? Country, int? Today, int? Week) : IScriptShape<OwnPlaces>
{
    const string WorldKey = "playerWorldRank";
    const string CountryKey = "playerCountryRank";
    const string TodayKey = "playerDailyRank";
    const string WeekKey = "playerWeeklyRank";

    public static OwnPlaces From(ScriptData data) => new(data.GetInt(WorldKey), data.GetInt(CountryKey), data.GetInt(TodayKey), data.GetInt(WeekKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(WorldKey, World);
        data.Include(CountryKey, Country);
        data.Include(TodayKey, Today);
        data.Include(WeekKey, Week);
    }
}

/// <summary>
/// A prize that a board's period has paid: the place, the league rank that goes with it (before the day's promotion at
/// the login, after it at a battle's end), and the coins, gems and experience as "coins|gems|exp".
/// </summary>
public sealed record ChampionPrize(int? Place, string? Rank, string? Amounts) : IScriptShape<ChampionPrize>
{
    const string PlaceKey = "Position";
    const string RankKey = "rank";
    const string AmountsKey = "reward";

    public static ChampionPrize From(ScriptData data) => new(data.GetInt(PlaceKey), data.GetString(RankKey), data.GetString(AmountsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PlaceKey, Place);
        data.Include(RankKey, Rank);
        data.Include(AmountsKey, Amounts);
    }
}

/// <summary>The prizes that the day's and the week's boards have paid since the player last looked, at the login or a battle's end.</summary>
public sealed record ChampionPrizes(ChampionPrize? Daily, ChampionPrize? Weekly) : IScriptShape<ChampionPrizes>
{
    const string DailyKey = "RewardDaily";
    const string WeeklyKey = "RewardWeekly";

    public static ChampionPrizes From(ScriptData data) => new(
        data.ShapeAt<ChampionPrize>(DailyKey),
        data.ShapeAt<ChampionPrize>(WeeklyKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(DailyKey, Daily?.ToScriptData());
        data.Include(WeeklyKey, Weekly?.ToScriptData());
    }
}

/// <summary>When the week's board closes, in server milliseconds, as the login tells it.</summary>
public readonly record struct WeekBoardEnd(long? EndsAt) : IScriptShape<WeekBoardEnd>
{
    const string EndsAtKey = "HSD";

    public static WeekBoardEnd From(ScriptData data) => new(data.GetLong(EndsAtKey));

    public void WriteTo(ScriptData data) => data.Include(EndsAtKey, EndsAt);
}

/// <summary>The guild board's rows: each guild as the guild screens describe it, with its members' public rows.</summary>
public sealed record GuildBoardRow(ScriptData Guild, IReadOnlyList<ScriptData> Members) : IScriptShape<GuildBoardRow>
{
    const string MembersKey = "playerInGuild";

    public static GuildBoardRow From(ScriptData data) => new(data, data.GetDataList(MembersKey) ?? []);

    public void WriteTo(ScriptData data)
    {
        data.With(Guild);
        data[MembersKey] = Members.ToList();
    }
}

/// <summary>The best guilds, and the player's own guild when the player has one.</summary>
public sealed record GuildBoardAnswer(IReadOnlyList<GuildBoardRow> Guilds, GuildBoardRow? Own) : IScriptShape<GuildBoardAnswer>
{
    const string GuildsKey = "guildLeaderboard";
    const string OwnKey = "myGuildLeaderboard";

    public static GuildBoardAnswer From(ScriptData data) =>
        new(data.RowsOf<GuildBoardRow>(GuildsKey), data.ShapeAt<GuildBoardRow>(OwnKey));

    public void WriteTo(ScriptData data)
    {
        data[GuildsKey] = Guilds.ToMaps();
        data.Include(OwnKey, Own?.ToScriptData());
    }
}

static class LongCounts
{
    /// <summary>Trophies as a number or, as the older rows carry them, as decimal text.</summary>
    public static long? Of(ScriptData data, string key) =>
        data.GetLong(key) ?? (long.TryParse(data.GetString(key), CultureInfo.InvariantCulture, out var number) ? number : null);
}
