using System.Globalization;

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
        new(data.GetInt(WorldCupStake.MatchIdKey), data.RowsOf<WorldCupSideBets>(SidesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(WorldCupStake.MatchIdKey, MatchId);
        data[SidesKey] = Sides.ToMaps();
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
        data.ShapeAt<WorldCupSideBets>(BetsKey));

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
        data.ShapeAt<WorldCupSideBets>(BetsKey));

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

/// <summary>
/// The fixture feed, served on a web path: the teams, the groups and the knockout's stages. A stage that the feed leaves
/// out reads as none, and the game shows it empty.
/// </summary>
public sealed record WorldCupFeed(IReadOnlyList<WorldCupTeam> Teams, WorldCupGroups Groups, WorldCupKnockout Knockout)
    : IScriptShape<WorldCupFeed>
{
    const string TeamsKey = "teams";
    const string GroupsKey = "groups";
    const string KnockoutKey = "knockout";

    public static WorldCupFeed From(ScriptData data) => new(
        data.RowsOf<WorldCupTeam>(TeamsKey),
        WorldCupGroups.From(data.GetData(GroupsKey) ?? []),
        WorldCupKnockout.From(data.GetData(KnockoutKey) ?? []));

    public void WriteTo(ScriptData data)
    {
        data[TeamsKey] = Teams.ToMaps();
        data[GroupsKey] = Groups.ToScriptData();
        data[KnockoutKey] = Knockout.ToScriptData();
    }
}

/// <summary>
/// A team, as the feed lists it and as the server's table of teams holds it (without the flag's address). Its "name" is
/// a text, where a match's is its number.
/// </summary>
public sealed record WorldCupTeam(int Id, string Name, string FifaCode, string? Flag = null) : IScriptShape<WorldCupTeam>
{
    const string IdKey = "id";
    const string NameKey = "name";
    const string FifaCodeKey = "fifaCode";
    const string FlagKey = "flag";

    public static WorldCupTeam From(ScriptData data) => new(
        LooseFeed.Number(data, IdKey),
        LooseFeed.Text(data, NameKey),
        LooseFeed.Text(data, FifaCodeKey),
        data[FlagKey] is null ? null : LooseFeed.Text(data, FlagKey));

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data[NameKey] = Name;
        data[FifaCodeKey] = FifaCode;
        data.Include(FlagKey, Flag);
    }
}

/// <summary>The group stage's groups, "a" to "h"; the feed carries those that the edition plays.</summary>
public sealed record WorldCupGroups(
    WorldCupStage? A = null,
    WorldCupStage? B = null,
    WorldCupStage? C = null,
    WorldCupStage? D = null,
    WorldCupStage? E = null,
    WorldCupStage? F = null,
    WorldCupStage? G = null,
    WorldCupStage? H = null) : IScriptShape<WorldCupGroups>
{
    const string AKey = "a";
    const string BKey = "b";
    const string CKey = "c";
    const string DKey = "d";
    const string EKey = "e";
    const string FKey = "f";
    const string GKey = "g";
    const string HKey = "h";

    public static WorldCupGroups From(ScriptData data) => new(
        WorldCupStage.Of(data, AKey),
        WorldCupStage.Of(data, BKey),
        WorldCupStage.Of(data, CKey),
        WorldCupStage.Of(data, DKey),
        WorldCupStage.Of(data, EKey),
        WorldCupStage.Of(data, FKey),
        WorldCupStage.Of(data, GKey),
        WorldCupStage.Of(data, HKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(AKey, A?.ToScriptData());
        data.Include(BKey, B?.ToScriptData());
        data.Include(CKey, C?.ToScriptData());
        data.Include(DKey, D?.ToScriptData());
        data.Include(EKey, E?.ToScriptData());
        data.Include(FKey, F?.ToScriptData());
        data.Include(GKey, G?.ToScriptData());
        data.Include(HKey, H?.ToScriptData());
    }
}

/// <summary>The knockout's stages, from the last sixteen to the final; the feed carries those that the edition plays.</summary>
public sealed record WorldCupKnockout(
    WorldCupStage? LastSixteen = null,
    WorldCupStage? QuarterFinals = null,
    WorldCupStage? SemiFinals = null,
    WorldCupStage? ThirdPlace = null,
    WorldCupStage? Final = null) : IScriptShape<WorldCupKnockout>
{
    const string LastSixteenKey = "round_16";
    const string QuarterFinalsKey = "round_8";
    const string SemiFinalsKey = "round_4";
    const string ThirdPlaceKey = "round_2_loser";
    const string FinalKey = "round_2";

    public static WorldCupKnockout From(ScriptData data) => new(
        WorldCupStage.Of(data, LastSixteenKey),
        WorldCupStage.Of(data, QuarterFinalsKey),
        WorldCupStage.Of(data, SemiFinalsKey),
        WorldCupStage.Of(data, ThirdPlaceKey),
        WorldCupStage.Of(data, FinalKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(LastSixteenKey, LastSixteen?.ToScriptData());
        data.Include(QuarterFinalsKey, QuarterFinals?.ToScriptData());
        data.Include(SemiFinalsKey, SemiFinals?.ToScriptData());
        data.Include(ThirdPlaceKey, ThirdPlace?.ToScriptData());
        data.Include(FinalKey, Final?.ToScriptData());
    }
}

/// <summary>A group or a knockout stage: its name and its matches.</summary>
public sealed record WorldCupStage(string Name, IReadOnlyList<WorldCupFixture> Matches) : IScriptShape<WorldCupStage>
{
    const string NameKey = "name";
    const string MatchesKey = "matches";

    public static WorldCupStage From(ScriptData data) =>
        new(LooseFeed.Text(data, NameKey), data.RowsOf<WorldCupFixture>(MatchesKey));

    /// <summary>The stage under <paramref name="key"/>, or none when that is no map.</summary>
    internal static WorldCupStage? Of(ScriptData stages, string key) => stages.GetData(key) is { } stage ? From(stage) : null;

    public void WriteTo(ScriptData data)
    {
        data[NameKey] = Name;
        data[MatchesKey] = Matches.ToMaps();
    }
}

/// <summary>
/// A match of the feed. Its number travels under "name"; goals and penalties are texts, empty until the match has
/// them, and the date is the kick-off's.
/// </summary>
public sealed record WorldCupFixture(
    int Number,
    int HomeTeam,
    int AwayTeam,
    string HomeResult,
    string AwayResult,
    string HomePenalty,
    string AwayPenalty,
    string Date,
    bool Finished) : IScriptShape<WorldCupFixture>
{
    const string NumberKey = "name";
    const string HomeTeamKey = "home_team";
    const string AwayTeamKey = "away_team";
    const string HomeResultKey = "home_result";
    const string AwayResultKey = "away_result";
    const string HomePenaltyKey = "home_penalty";
    const string AwayPenaltyKey = "away_penalty";
    const string DateKey = "date";
    const string FinishedKey = "finished";

    public static WorldCupFixture From(ScriptData data) => new(
        LooseFeed.Number(data, NumberKey),
        LooseFeed.Number(data, HomeTeamKey),
        LooseFeed.Number(data, AwayTeamKey),
        LooseFeed.Text(data, HomeResultKey),
        LooseFeed.Text(data, AwayResultKey),
        LooseFeed.Text(data, HomePenaltyKey),
        LooseFeed.Text(data, AwayPenaltyKey),
        LooseFeed.Text(data, DateKey),
        data.GetBool(FinishedKey) == true);

    public void WriteTo(ScriptData data)
    {
        data[NumberKey] = Number;
        data[HomeTeamKey] = HomeTeam;
        data[AwayTeamKey] = AwayTeam;
        data[HomeResultKey] = HomeResult;
        data[AwayResultKey] = AwayResult;
        data[HomePenaltyKey] = HomePenalty;
        data[AwayPenaltyKey] = AwayPenalty;
        data[DateKey] = Date;
        data[FinishedKey] = Finished;
    }
}

/// <summary>The answer for a flag: the game's own drawing that shows it, and the size asked for, echoed.</summary>
public sealed record WorldCupFlag(string? Picture, string? Size) : IScriptShape<WorldCupFlag>
{
    const string PictureKey = "picture";
    const string SizeKey = "size";

    public static WorldCupFlag From(ScriptData data) => new(data.GetString(PictureKey), data.GetString(SizeKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PictureKey, Picture);
        data.Include(SizeKey, Size);
    }
}

/// <summary>How the feed is read: a hand-kept feed writes numbers where texts belong, and the other way round.</summary>
static class LooseFeed
{
    /// <summary>A text as it stands, a number in invariant form, anything else as it prints; nothing is empty.</summary>
    public static string Text(ScriptData data, string key) => data[key] switch
    {
        null => "",
        string text => text,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => $"{other}",
    };

    /// <summary>A whole number, written as one or as decimal text; anything else is 0.</summary>
    public static int Number(ScriptData data, string key) =>
        int.TryParse(Text(data, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
