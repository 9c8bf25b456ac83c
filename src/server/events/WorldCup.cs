using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Server.Storage;
using Durnax.Services.Backend;

namespace Durnax.Server.Events;

/// <summary>
/// The betting event: the fixture feed and the flags, and gems staked on a side of a match. Stakes go in before
/// kick-off, at most three a side; a winner's prize comes from the server's own rates and is paid once.
/// </summary>
public sealed class WorldCup : Feature
{
    public const int MaxBetsPerTeam = 3;
    const float DefaultRate = 2;
    const int FlagSize = 40;

    /// <summary>The amounts that the game offers.</summary>
    public static readonly IReadOnlyList<int> Stakes = [5, 10, 20, 50, 100, 200, 500, 1000, 1500, 2000];

    /// <summary>The edition that is running.</summary>
    public Tournament Current => At(Now);

    /// <summary>Kept in the keys folder like the key of the mailed codes: without it, no result can be told early.</summary>
    byte[] ResultKey => field ??= Secrets.Key(Path.Combine(Server.Options.KeysFolder, "event-results.key"));

    public Tournament At(long time) => new(time, ResultKey);

    ScriptData Addresses => Content.Setting(SettingKeys.WorldCup);

    string FeedAddress => Addresses.GetString("feed") ?? "/events/worldcup";

    string FlagAddress => Addresses.GetString("flags") ?? "/events/worldcup/flags";

    /// <summary>The payout rate of a side: a plain draw returns the stake, else the rate table's, or 2.</summary>
    public float RateOf(Fixture match, bool home)
    {
        if (match.Score is { IsPlainDraw: true })
            return 1;

        var row = Content.WorldCupRates.Select(rate => rate.Read<WorldCupRate>()).FirstOrDefault(rate => rate.MatchId == match.Number);
        return (home ? row?.HomeRate : row?.AwayRate) ?? DefaultRate;
    }

    [Serves(WebPaths.Events)]
    ScriptData Serve(Call call)
    {
        var path = call.LooseText("path");
        if (path == FeedAddress)
            return Feed(Current);

        var flags = FlagAddress + "/";
        if (!path.StartsWith(flags, StringComparison.Ordinal))
            throw Call.Invalid("path");

        // "40px-AUR.svg" at any size; the size asked for is only echoed, a drawing has none.
        var file = path[flags.Length..];
        var parts = file.Split('-', 2);
        var code = parts.Length == 2 ? Path.GetFileNameWithoutExtension(parts[1]) : "";
        // A row of the table without a code reads as empty, and an empty code is no flag.
        if (code.Length == 0 || Teams.FirstOrDefault(team => team.FifaCode == code) is not { } found)
            throw Call.Invalid("path");

        return new WorldCupFlag($"flags/{found.FifaCode.ToLowerInvariant()}", parts[0]).ToScriptData();
    }

    IEnumerable<WorldCupTeam> Teams => Content.WorldCupTeams.Select(team => team.Read<WorldCupTeam>());

    /// <summary>With the gems held: reading the bets as a new edition begins pays what the last one left unclaimed.</summary>
    [Handles(EventCodes.GetWorldCupBetData)]
    ScriptData GetBets(Call call)
    {
        var bets = BetsOf(call.Player).worldCupBet.Select(onMatch =>
            new WorldCupMatchBets(onMatch.matchId, onMatch.team.Select(bet => Describe(null, bet)).ToList()));
        return new WorldCupBook(bets.ToList(), new PlayerWallet(null, call.Player.Gems)).ToScriptData();
    }

    /// <summary>Refusals answer 0: the game reads a missing result as one.</summary>
    [Handles(EventCodes.SetWorldCupBet)]
    ScriptData Bet(Call call)
    {
        var player = call.Player;
        var stake = call.Int(WorldCupStake.BetValueKey);
        var team = call.Int(WorldCupStake.TeamIdKey);
        if (Current.Find(call.Int(WorldCupStake.MatchIdKey, 1, Tournament.MatchCount)) is not { } match
            || !match.Holds(team)
            || Now >= match.KickOff
            || !Stakes.Contains(stake)
            || player.Gems < stake
            || BetOn(player, match.Number, team) is { betCount: >= MaxBetsPerTeam })
            return new WorldCupStakeAnswer(false).ToScriptData();

        var bets = BetsOf(player).worldCupBet;
        var onMatch = bets.Find(bet => bet.matchId == match.Number);
        if (onMatch is null)
            bets.Add(onMatch = new MatchBets { matchId = match.Number });
        var onTeam = onMatch.team.Find(bet => bet.teamId == team);
        if (onTeam is null)
            onMatch.team.Add(onTeam = new TeamBet { teamId = team });

        onTeam.betValue += stake;
        onTeam.betCount++;
        player.Give(gems: -stake);
        return new WorldCupStakeAnswer(true, new PlayerWallet(null, player.Gems), Describe(match.Number, onTeam)).ToScriptData();
    }

    /// <summary>The client's rate is not read: the prize is the server's.</summary>
    [Handles(EventCodes.GetWorldCupBetReward)]
    ScriptData Claim(Call call)
    {
        var player = call.Player;
        var team = call.Int(WorldCupStake.TeamIdKey);
        if (Current.Find(call.Int(WorldCupStake.MatchIdKey, 1, Tournament.MatchCount)) is not { Finished: true, Score: { } score } match
            || !match.Holds(team)
            || BetOn(player, match.Number, team) is not { isClaimBet: false } bet
            || !score.IsWonBy(home: team == match.Home))
            return new WorldCupClaimAnswer(false).ToScriptData();

        var prize = Pay(player, match, bet, team);
        return new WorldCupClaimAnswer(true, prize, new PlayerWallet(null, player.Gems), Describe(match.Number, bet)).ToScriptData();
    }

    int Pay(PlayerRecord player, Fixture match, TeamBet bet, int team)
    {
        var prize = (int)Math.Floor(bet.betValue * RateOf(match, home: team == match.Home));
        bet.isClaimBet = true;
        player.Give(gems: prize);
        return prize;
    }

    /// <summary>
    /// An edition's final ends as the next edition begins, when the game no longer shows it to be claimed: what the
    /// player's bets of the ended edition won and were not claimed is paid as it gives way.
    /// </summary>
    void PayUnclaimed(PlayerRecord player)
    {
        var ended = new Tournament(Now, ResultKey, player.EventBets.Edition);
        foreach (var onMatch in player.EventBets.worldCupBet)
        {
            if (ended.Find(onMatch.matchId) is not { Finished: true, Score: { } score } match)
                continue;

            foreach (var bet in onMatch.team.Where(bet => !bet.isClaimBet && match.Holds(bet.teamId)))
            {
                if (score.IsWonBy(home: bet.teamId == match.Home))
                    Pay(player, match, bet, bet.teamId);
            }
        }
    }

    ScriptData Feed(Tournament tournament)
    {
        var teams = Teams.Select(team => team with { Flag = $"{FlagAddress}/{FlagSize}px-{team.FifaCode}.svg" }).ToList();
        var matches = tournament.Fixtures.Select(Match).ToList();
        var groups = matches.Take(Tournament.GroupMatches).ToList();
        return new WorldCupFeed(
            teams,
            new WorldCupGroups(
                A: new("A", [.. groups.Where((_, i) => i % 2 == 0)]),
                B: new("B", [.. groups.Where((_, i) => i % 2 == 1)])),
            new WorldCupKnockout(
                SemiFinals: new("Semi-finals", [.. matches.Skip(12).Take(2)]),
                ThirdPlace: new("Third place", [.. matches.Skip(14).Take(1)]),
                Final: new("Final", [.. matches.Skip(15)]))).ToScriptData();
    }

    static WorldCupFixture Match(Fixture match) => new(
        match.Number,
        match.Home,
        match.Away,
        match.Score is { } score ? $"{score.Home}" : "",
        match.Score is { } result ? $"{result.Away}" : "",
        match.Score?.HomePenalties is { } home ? $"{home}" : "",
        match.Score?.AwayPenalties is { } away ? $"{away}" : "",
        Tournament.Date(match.KickOff),
        match.Finished);

    /// <summary>A new edition starts every player's record afresh.</summary>
    EventBets BetsOf(PlayerRecord player)
    {
        var edition = Current.Edition;
        if (player.EventBets.Edition != edition)
        {
            PayUnclaimed(player);
            player.EventBets.Edition = edition;
            player.EventBets.worldCupBet.Clear();
        }

        return player.EventBets;
    }

    /// <summary>A side's bets as the player's list of bets holds them, with the match that they are on.</summary>
    static WorldCupSideBets Describe(int? match, TeamBet bet) => new(bet.teamId, bet.betValue, bet.isClaimBet, bet.betCount, match);

    TeamBet? BetOn(PlayerRecord player, int match, int team) =>
        BetsOf(player).worldCupBet.Find(bet => bet.matchId == match)?.team.Find(bet => bet.teamId == team);
}
