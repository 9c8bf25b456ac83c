namespace Durnax.Services.Backend;

/// <summary>The request of another player's profile, by id.</summary>
public sealed record ProfileRequest(string PlayerId) : IScriptShape<ProfileRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string PlayerIdKey = "ID";

    public static ProfileRequest From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[PlayerIdKey] = PlayerId;
}

/// <summary>
/// A player as others see them: the row, with the battle counters (as decimal text) and the guild's id ("" for none)
/// beside the badge under "scriptData".
/// </summary>
public sealed record PlayerProfile(PlayerRow Row, BattleCounts Counts, string? GuildId) : IScriptShape<PlayerProfile>
{
    const string GuildIdKey = "guildId";

    public static PlayerProfile From(ScriptData data)
    {
        var details = PlayerRow.DetailsOf(data);
        return new(PlayerRow.From(data), details.Read<BattleCounts>(), details.GetString(GuildIdKey));
    }

    public void WriteTo(ScriptData data)
    {
        Row.WriteTo(data);
        var details = PlayerRow.DetailsOf(data).With(Counts.ToText());
        details.Include(GuildIdKey, GuildId);
    }
}

/// <summary>The profile asked for, or null for an id that names nobody.</summary>
public sealed record ProfileAnswer(PlayerProfile? Player) : IScriptShape<ProfileAnswer>
{
    const string PlayerKey = "player";

    public static ProfileAnswer From(ScriptData data) => new(data.ShapeAt<PlayerProfile>(PlayerKey));

    // The key stays when nobody is found: the game tells a missing player from a missing answer.
    public void WriteTo(ScriptData data) => data[PlayerKey] = Player?.ToScriptData();
}

/// <summary>A search of players by name or id, a page at a time.</summary>
public sealed record PlayerSearch(string Name, int Count, int Skip) : IScriptShape<PlayerSearch>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string NameKey = "DISPLAYNAME";
    public const string CountKey = "COUNT";
    public const string SkipKey = "SKIP";

    public static PlayerSearch From(ScriptData data) => new(data.GetString(NameKey) ?? "", data.GetInt(CountKey) ?? 0, data.GetInt(SkipKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[NameKey] = Name;
        data[CountKey] = Count;
        data[SkipKey] = Skip;
    }
}

/// <summary>The players that a search found.</summary>
public sealed record PlayerSearchAnswer(IReadOnlyList<PlayerRow> Players) : IScriptShape<PlayerSearchAnswer>
{
    const string PlayersKey = "players";

    public static PlayerSearchAnswer From(ScriptData data) => new(data.RowsOf<PlayerRow>(PlayersKey));

    public void WriteTo(ScriptData data) => data[PlayersKey] = Players.ToMaps();
}

/// <summary>The request of a real player's name for a tip that the game shows in the region chat as if that player had said it.</summary>
public sealed record RandomPlayerRequest(string NameSearched) : IScriptShape<RandomPlayerRequest>
{
    const string NameSearchedKey = "nameSearch";

    public static RandomPlayerRequest From(ScriptData data) => new(data.GetString(NameSearchedKey) ?? "");

    public void WriteTo(ScriptData data) => data[NameSearchedKey] = NameSearched;
}

/// <summary>The name of the player picked, as a list of one under "sender"; empty when nobody else plays.</summary>
public sealed record RandomPlayerAnswer(IReadOnlyList<string?> Names) : IScriptShape<RandomPlayerAnswer>
{
    const string SendersKey = "sender";
    const string NameKey = "displayName";

    public static RandomPlayerAnswer From(ScriptData data) =>
        new((data.GetDataList(SendersKey) ?? []).ConvertAll(sender => sender.GetString(NameKey)));

    public void WriteTo(ScriptData data) =>
        data[SendersKey] = Names.Select(name => new ScriptData { [NameKey] = name }).ToList();
}

/// <summary>The names that a player goes by before choosing one.</summary>
public static class PlayerNames
{
    /// <summary>The name of a player who has none, or whose own was no name.</summary>
    public const string Unnamed = "Guest";
}
