namespace Durnax.Services.Backend;

/// <summary>Gems staked on a side of a match.</summary>
public sealed record WorldCupStake(int MatchId, int TeamId, int BetValue) : IScriptShape<WorldCupStake>
{
    /// <summary>The server checks the keys' bounds by name as it reads the request.</summary>
    public const string MatchIdKey = "matchId";
    public const string TeamIdKey = "teamId";
    public const string BetValueKey = "betValue";

    public static WorldCupStake From(ScriptData data) =>
        new(data.GetInt(MatchIdKey) ?? 0, data.GetInt(TeamIdKey) ?? 0, data.GetInt(BetValueKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[MatchIdKey] = MatchId;
        data[TeamIdKey] = TeamId;
        data[BetValueKey] = BetValue;
    }
}

/// <summary>A claim on a side's bets; the rate that the game shows travels as text and the server pays its own.</summary>
public sealed record WorldCupClaim(int MatchId, int TeamId, string? ShownRate = null) : IScriptShape<WorldCupClaim>
{
    const string ShownRateKey = "betRate";

    public static WorldCupClaim From(ScriptData data) =>
        new(data.GetInt(WorldCupStake.MatchIdKey) ?? 0, data.GetInt(WorldCupStake.TeamIdKey) ?? 0, data.GetString(ShownRateKey));

    public void WriteTo(ScriptData data)
    {
        data[WorldCupStake.MatchIdKey] = MatchId;
        data[WorldCupStake.TeamIdKey] = TeamId;
        data.Include(ShownRateKey, ShownRate);
    }
}

/// <summary>A side's bets: the gems staked, whether the prize is claimed, how many bets; the match when sent alone.</summary>
public sealed record WorldCupSideBets(int? TeamId, int? BetValue, bool? IsClaimed, int? BetCount, int? MatchId = null)
    : IScriptShape<WorldCupSideBets>
{
    const string IsClaimedKey = "isClaimBet";
    const string BetCountKey = "betCount";

    public static WorldCupSideBets From(ScriptData data) => new(
        data.GetInt(WorldCupStake.TeamIdKey),
        data.GetInt(WorldCupStake.BetValueKey),
        data.GetBool(IsClaimedKey),
        data.GetInt(BetCountKey),
        data.GetInt(WorldCupStake.MatchIdKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(WorldCupStake.TeamIdKey, TeamId);
        data.Include(WorldCupStake.BetValueKey, BetValue);
        data.Include(IsClaimedKey, IsClaimed);
        data.Include(BetCountKey, BetCount);
        data.Include(WorldCupStake.MatchIdKey, MatchId);
    }
}

/// <summary>A match's bets, side by side.</summary>
public sealed record WorldCupMatchBets(int? MatchId, IReadOnlyList<WorldCupSideBets> Sides) : IScriptShape<WorldCupMatchBets>
{
    const string SidesKey = "team";

    public static WorldCupMatchBets From(ScriptData data) =>
        new(data.GetInt(WorldCupStake.MatchIdKey), data.GetDataList(SidesKey)?.ConvertAll(WorldCupSideBets.From) ?? []);

    public void WriteTo(ScriptData data)
    {
        data.Include(WorldCupStake.MatchIdKey, MatchId);
        data[SidesKey] = Sides.Select(side => side.ToScriptData()).ToList();
    }
}

/// <summary>The player's bets of the edition that is running, with the gems held; no list at all is no answer.</summary>
public sealed record WorldCupBook(IReadOnlyList<WorldCupMatchBets>? Matches, PlayerWallet Wallet) : IScriptShape<WorldCupBook>
{
    const string MatchesKey = "worldCupBet";

    public static WorldCupBook From(ScriptData data) =>
        new(data.GetDataList(MatchesKey)?.ConvertAll(WorldCupMatchBets.From), data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data)
    {
        data.Include(MatchesKey, Matches?.Select(match => match.ToScriptData()).ToList());
        data.With(Wallet);
    }
}

/// <summary>The answer to a stake: whether it was taken (a number, 0 for no), the gems held and the side's bets after.</summary>
public sealed record WorldCupStakeAnswer(bool Taken, PlayerWallet Wallet = default, WorldCupSideBets? Bets = null)
    : IScriptShape<WorldCupStakeAnswer>
{
    const string TakenKey = "result";
    const string BetsKey = "bet";

    public static WorldCupStakeAnswer From(ScriptData data) => new(
        data.GetDouble(TakenKey) is { } taken && taken != 0,
        data.Read<PlayerWallet>(),
        data.GetData(BetsKey) is { } bets ? WorldCupSideBets.From(bets) : null);

    public void WriteTo(ScriptData data)
    {
        data[TakenKey] = Taken ? 1 : 0;
        data.With(Wallet);
        data.Include(BetsKey, Bets?.ToScriptData());
    }
}

/// <summary>The answer to a claim: whether it paid (a flag, unlike a stake's), the gems paid and held, and the side's bets.</summary>
public sealed record WorldCupClaimAnswer(bool? Paid, int? GemReward = null, PlayerWallet Wallet = default, WorldCupSideBets? Bets = null)
    : IScriptShape<WorldCupClaimAnswer>
{
    const string PaidKey = "result";
    const string GemRewardKey = "gemReward";
    const string BetsKey = "bet";

    public static WorldCupClaimAnswer From(ScriptData data) => new(
        data.GetBool(PaidKey),
        data.GetInt(GemRewardKey),
        data.Read<PlayerWallet>(),
        data.GetData(BetsKey) is { } bets ? WorldCupSideBets.From(bets) : null);

    public void WriteTo(ScriptData data)
    {
        data.Include(PaidKey, Paid);
        data.Include(GemRewardKey, GemReward);
        data.With(Wallet);
        data.Include(BetsKey, Bets?.ToScriptData());
    }
}

/// <summary>A row of the payout rates, by match number; what a row lacks pays the default.</summary>
public sealed record WorldCupRate(int? MatchId, float? HomeRate, float? AwayRate) : IScriptShape<WorldCupRate>
{
    const string HomeRateKey = "homeRate";
    const string AwayRateKey = "awayRate";

    public static WorldCupRate From(ScriptData data) =>
        new(data.GetInt(WorldCupStake.MatchIdKey), data.GetFloat(HomeRateKey), data.GetFloat(AwayRateKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(WorldCupStake.MatchIdKey, MatchId);
        data.Include(HomeRateKey, HomeRate);
        data.Include(AwayRateKey, AwayRate);
    }
}
