using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Durnax.Server.Events;

/// <summary>One match of an edition, as far as the server's clock has played it.</summary>
public sealed record Fixture(int Number, int Home, int Away, long KickOff, bool Finished, Score? Score)
{
    public bool HasTeams => Home > 0 && Away > 0;

    public bool Holds(int team) => HasTeams && (team == Home || team == Away);
}

/// <summary>Goals, and those of a shoot-out when there was one.</summary>
public sealed record Score(int Home, int Away, int? HomePenalties = null, int? AwayPenalties = null)
{
    /// <summary>A draw without a shoot-out is a win for both sides; a bet on either gets its stake back.</summary>
    public bool IsPlainDraw => Home == Away && HomePenalties is null;

    public bool IsWonBy(bool home)
    {
        var (ours, theirs) = (Home + (HomePenalties ?? 0), Away + (AwayPenalties ?? 0));
        return home ? ours >= theirs : theirs >= ours;
    }
}

/// <summary>
/// Eight teams in two groups, then semi-finals, the match for third place and the final: sixteen matches spread evenly
/// over an edition, the last ending as the next edition begins, so that a match is always still to come. Results are
/// drawn from the edition and the match number under the server's secret: fixed from the moment a match is scheduled,
/// the same after a restart, and to be worked out by nobody who lacks the key, the game included.
/// </summary>
public sealed class Tournament
{
    public const long EditionLength = 8 * 24 * 60 * 60 * 1000L;
    public const long MatchLength = 2 * 60 * 60 * 1000L;
    public const int MatchCount = 16;
    public const int GroupMatches = 12;
    const int TeamsPerGroup = 4;

    // Each group's round robin; matches alternate between the two groups.
    static readonly (int Home, int Away)[] RoundRobin = [(0, 1), (2, 3), (0, 2), (1, 3), (0, 3), (1, 2)];

    readonly List<Fixture> fixtures = [];

    readonly byte[] key;

    /// <param name="key">The server's secret that the results are drawn under.</param>
    /// <param name="edition">An edition other than the one running at <paramref name="now"/>, as played by then.</param>
    public Tournament(long now, byte[] key, long? edition = null)
    {
        this.key = key;
        Edition = edition ?? now / EditionLength;
        var start = Edition * EditionLength;
        for (var number = 1; number <= MatchCount; number++)
        {
            var kickOff = start + (number * EditionLength / MatchCount) - MatchLength;
            var finished = now >= kickOff + MatchLength;
            var (home, away) = TeamsOf(number);
            var score = finished && home > 0 && away > 0 ? Play(number, isKnockout: number > GroupMatches) : null;
            fixtures.Add(new Fixture(number, home, away, kickOff, finished && score is not null, score));
        }
    }

    public long Edition { get; }

    public IReadOnlyList<Fixture> Fixtures => fixtures;

    public Fixture? Find(int number) => fixtures.ElementAtOrDefault(number - 1);

    public static string Date(long time) =>
        DateTimeOffset.FromUnixTimeMilliseconds(time).ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture);

    /// <summary>Group places by points, then goal difference, then goals, then the lower team id.</summary>
    public IReadOnlyList<int> Standings(int group)
    {
        var teams = Enumerable.Range(group * TeamsPerGroup + 1, TeamsPerGroup).ToList();
        var table = teams.ToDictionary(team => team, _ => (Points: 0, Difference: 0, Goals: 0));
        foreach (var match in fixtures.Take(GroupMatches).Where(match => match.Score is not null && teams.Contains(match.Home)))
        {
            var score = match.Score!;
            Count(match.Home, score.Home, score.Away);
            Count(match.Away, score.Away, score.Home);
        }

        return [.. teams.OrderByDescending(team => table[team].Points).ThenByDescending(team => table[team].Difference)
            .ThenByDescending(team => table[team].Goals).ThenBy(team => team)];

        void Count(int team, int scored, int conceded)
        {
            var row = table[team];
            var points = scored > conceded ? 3 : scored == conceded ? 1 : 0;
            table[team] = (row.Points + points, row.Difference + scored - conceded, row.Goals + scored);
        }
    }

    (int Home, int Away) TeamsOf(int number)
    {
        if (number <= GroupMatches)
        {
            var group = (number - 1) % 2;
            var (home, away) = RoundRobin[(number - 1) / 2];
            return (group * TeamsPerGroup + home + 1, group * TeamsPerGroup + away + 1);
        }

        return number switch
        {
            13 => GroupsDone() ? (Standings(0)[0], Standings(1)[1]) : (0, 0),
            14 => GroupsDone() ? (Standings(1)[0], Standings(0)[1]) : (0, 0),
            15 => SemisDone() ? (Loser(13), Loser(14)) : (0, 0),
            _ => SemisDone() ? (Winner(13), Winner(14)) : (0, 0),
        };
    }

    bool GroupsDone() => fixtures.Count >= GroupMatches && fixtures.Take(GroupMatches).All(match => match.Finished);

    bool SemisDone() => fixtures.Count >= 14 && fixtures[12].Finished && fixtures[13].Finished;

    int Winner(int number) => fixtures[number - 1] is { Score: { } score } match && score.IsWonBy(home: true) ? match.Home : fixtures[number - 1].Away;

    int Loser(int number) => fixtures[number - 1] is var match && Winner(number) == match.Home ? match.Away : match.Home;

    /// <summary>A knockout match that ends level goes to penalties, which never end level.</summary>
    Score Play(int number, bool isKnockout)
    {
        var roll = Roll(number);
        var (home, away) = ((int)(roll % 4), (int)(roll / 4 % 4));
        if (!isKnockout || home != away)
            return new Score(home, away);

        var shootOut = 3 + (int)(roll / 16 % 3);
        return roll / 48 % 2 == 0 ? new Score(home, away, shootOut + 1, shootOut) : new Score(home, away, shootOut, shootOut + 1);
    }

    ulong Roll(int number) =>
        BinaryPrimitives.ReadUInt64LittleEndian(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{Edition}:{number}")));
}
