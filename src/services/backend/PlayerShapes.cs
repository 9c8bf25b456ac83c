namespace Durnax.Services.Backend;

/// <summary>
/// The player's battle counters, as the login, a profile, a battle's answers and the guest's own record carry them:
/// the counts as numbers or as decimal text, the team battles as numbers.
/// </summary>
public sealed record BattleCounts(int? Battles, int? Kills, int? Stones, int? FirstPlaces, int? BestStreak, TeamBattleCounts? Team = null)
    : IScriptShape<BattleCounts>
{
    const string BattlesKey = "battle";
    const string KillsKey = "destroy";
    const string StonesKey = "galaxystone";
    const string FirstPlacesKey = "rankno1";
    const string BestStreakKey = "beststreak";
    const string TeamKey = "teamBattle";

    public static BattleCounts From(ScriptData data) => new(
        data.CountOf(BattlesKey),
        data.CountOf(KillsKey),
        data.CountOf(StonesKey),
        data.CountOf(FirstPlacesKey),
        data.CountOf(BestStreakKey),
        data.GetData(TeamKey) is { } team ? TeamBattleCounts.From(team) : null);

    public void WriteTo(ScriptData data)
    {
        data.Include(BattlesKey, Battles);
        data.Include(KillsKey, Kills);
        data.Include(StonesKey, Stones);
        data.Include(FirstPlacesKey, FirstPlaces);
        data.Include(BestStreakKey, BestStreak);
        data.Include(TeamKey, Team?.ToScriptData());
    }

    /// <summary>The counts as decimal text, which is how the profile and the login carry them; the team battles stay numbers.</summary>
    public ScriptData ToText()
    {
        var data = new ScriptData();
        data.IncludeAsText(BattlesKey, Battles);
        data.IncludeAsText(KillsKey, Kills);
        data.IncludeAsText(StonesKey, Stones);
        data.IncludeAsText(FirstPlacesKey, FirstPlaces);
        data.IncludeAsText(BestStreakKey, BestStreak);
        data.Include(TeamKey, Team?.ToScriptData());
        return data;
    }
}

/// <summary>The team battles that the player has fought and won.</summary>
public readonly record struct TeamBattleCounts(int? Battles, int? Wins) : IScriptShape<TeamBattleCounts>
{
    const string BattlesKey = "total";
    const string WinsKey = "win";

    public static TeamBattleCounts From(ScriptData data) => new(data.GetInt(BattlesKey), data.GetInt(WinsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BattlesKey, Battles);
        data.Include(WinsKey, Wins);
    }
}

/// <summary>
/// The coins, gems or experience that a request names, "COIN", "GEM" and "EXP": a change of the player's, or a price as
/// the player saw it.
/// </summary>
public sealed record CurrencyAmounts(int? Coins = null, int? Gems = null, int? Experience = null) : IScriptShape<CurrencyAmounts>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string CoinsKey = "COIN";
    public const string GemsKey = "GEM";
    public const string ExperienceKey = "EXP";

    public static CurrencyAmounts From(ScriptData data) => new(data.GetInt(CoinsKey), data.GetInt(GemsKey), data.GetInt(ExperienceKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
        data.Include(ExperienceKey, Experience);
    }
}
