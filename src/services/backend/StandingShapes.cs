namespace Durnax.Services.Backend;

/// <summary>
/// The player's trophies as a number, as a battle's score and a guest's merge answer them; the login carries the same
/// figure as text in the player's badge, so the read takes either.
/// </summary>
public readonly record struct TrophyTotal(long? Trophies) : IScriptShape<TrophyTotal>
{
    const string TrophiesKey = "score";

    public static TrophyTotal From(ScriptData data) => new(LongCounts.Of(data, TrophiesKey));

    public void WriteTo(ScriptData data) => data.Include(TrophiesKey, Trophies);
}

/// <summary>
/// The answer to a battle's trophies: the total now, the document versions for the game to check, the league
/// standing that the total names, and the day's champion prize when the day has just been settled.
/// </summary>
public sealed record TrophyChangeAnswer(
    TrophyTotal Total,
    LeagueStanding? Standing = null,
    DocumentVersions? Versions = null,
    ChampionPrizes? Prizes = null) : IScriptShape<TrophyChangeAnswer>
{
    public static TrophyChangeAnswer From(ScriptData data) =>
        new(data.Read<TrophyTotal>(), data.Read<LeagueStanding>(), data.Read<DocumentVersions>(), data.Read<ChampionPrizes>());

    public void WriteTo(ScriptData data)
    {
        data.With(Total);
        if (Versions is { } versions)
            data.With(versions);
        if (Standing is { } standing)
            data.With(standing);
        if (Prizes is { } prizes)
            data.With(prizes);
    }
}

/// <summary>Whether the player may speak as an administrator, which the login tells.</summary>
public readonly record struct AdminFlag(bool? IsAdmin) : IScriptShape<AdminFlag>
{
    const string IsAdminKey = "isAdmin";

    public static AdminFlag From(ScriptData data) => new(data.GetBool(IsAdminKey));

    public void WriteTo(ScriptData data) => data.Include(IsAdminKey, IsAdmin);
}

/// <summary>The leagues of the daily champions' board, from the lowest; each has five ranks, 5 to 1.</summary>
public static class ChampionLeagues
{
    public static readonly IReadOnlyList<string> Names = ["E", "D", "C", "B", "A", "S", "SS"];
}
