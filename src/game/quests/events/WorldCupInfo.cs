/*
 * Turns the text of the fixture feed into teams, eight groups and five knockout stages, and holds
 * them for the event. CreateJsonData maps the feed; Initialization must then be called to gather
 * the matches into allMatches, which is empty until then. The match objects are shared, not
 * copied, so the names, rates and stakes that WorldCupController.MatchesInit writes are seen by
 * whoever reads a match later. AllBetData, read from its own text, supplies the payout rates by
 * match number.
 */
namespace Durnax.Game.Quests.Events;

/// <summary>The fixture feed: the teams, the group stage and the knockout stages, and every match in one list.</summary>
public sealed class WorldCupInfo
{
    public List<TeamInfo> teams = [];
    public AllGroup groups = new();
    public AllKnockOut knockout = new();

    /// <summary>Built by <see cref="Initialization"/>; the same objects as in the groups and stages.</summary>
    public List<MatchesInfo> allMatches = [];

    /// <summary>None for an empty text. Text that is not JSON throws, and the event stays closed.</summary>
    public static WorldCupInfo? CreateJsonData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var feed = ScriptData.Parse(text).Read<WorldCupFeed>();
        var (groups, knockout) = (feed.Groups, feed.Knockout);
        return new WorldCupInfo
        {
            teams = [.. feed.Teams.Select(TeamInfo.Of)],
            groups = new AllGroup
            {
                a = Group(groups.A),
                b = Group(groups.B),
                c = Group(groups.C),
                d = Group(groups.D),
                e = Group(groups.E),
                f = Group(groups.F),
                g = Group(groups.G),
                h = Group(groups.H),
            },
            knockout = new AllKnockOut
            {
                round_16 = Stage(knockout.LastSixteen),
                round_8 = Stage(knockout.QuarterFinals),
                round_4 = Stage(knockout.SemiFinals),
                round_2_loser = Stage(knockout.ThirdPlace),
                round_2 = Stage(knockout.Final),
            },
        };

        // A stage missing from the feed becomes one with an empty name and no matches, so the
        // gathering of matches needs no null checks.
        static AllGroup.GroupInfo Group(WorldCupStage? stage) => new() { name = stage?.Name ?? "", matches = Matches(stage) };

        static AllKnockOut.KnockOutInfo Stage(WorldCupStage? stage) => new() { name = stage?.Name ?? "", matches = Matches(stage) };

        static List<MatchesInfo> Matches(WorldCupStage? stage) => [.. (stage?.Matches ?? []).Select(MatchesInfo.Of)];
    }

    /// <summary>
    /// Builds a new list each time. Matches that MatchesInit removed from the old one still stand
    /// in their groups and stages, so a second call brings them back, and MatchesInit has to run
    /// again.
    /// </summary>
    public void Initialization() => allMatches = [.. groups.GetAllMatch(), .. knockout.GetAllMatches()];

    /// <summary>
    /// Null for an id that the feed's teams do not hold; MatchesInit turns that into an empty name.
    /// </summary>
    public TeamInfo? GetTeamInfo(int teamId) => teams.Find(team => team.id == teamId);

    public Picture? GetTeamFlag(int teamId) => GetTeamInfo(teamId)?.flagIconSpr;

    public sealed class TeamInfo
    {
        public int id;
        public string name = "";
        public string fifaCode = "";
        public string flag = "";

        /// <summary>None until its download has succeeded.</summary>
        public Picture? flagIconSpr;

        /// <summary>The team's name in the player's language where the tables know its code, else as the feed names it.</summary>
        public string ShownName => LocalizationText.HasText(NameKey) ? LocalizationText.GetText(NameKey) : name;

        /// <summary>
        /// The code "BRA", for example, gives the key "worldCupTeamBRA".
        /// </summary>
        string NameKey => $"worldCupTeam{fifaCode}";

        public static TeamInfo Of(WorldCupTeam team) =>
            new() { id = team.Id, name = team.Name, fifaCode = team.FifaCode, flag = team.Flag ?? "" };
    }

    public sealed class AllGroup
    {
        public GroupInfo a = new(), b = new(), c = new(), d = new(), e = new(), f = new(), g = new(), h = new();

        public IEnumerable<MatchesInfo> GetAllMatch() =>
            new[] { a, b, c, d, e, f, g, h }.SelectMany(group => group.matches);

        public sealed class GroupInfo
        {
            public string name = "";
            public List<MatchesInfo> matches = [];
        }
    }

    public sealed class AllKnockOut
    {
        /// <summary>
        /// The number counts the teams still playing: round_8 holds the quarter-finals, round_2 the
        /// final, and round_2_loser the match for third place.
        /// </summary>
        public KnockOutInfo round_16 = new(), round_8 = new(), round_4 = new(), round_2_loser = new(), round_2 = new();

        /// <summary>
        /// The order here does not reach the player: MatchesInit sorts the joined list by match
        /// number.
        /// </summary>
        public IEnumerable<MatchesInfo> GetAllMatches() =>
            new[] { round_16, round_8, round_4, round_2_loser, round_2 }.SelectMany(stage => stage.matches);

        public sealed class KnockOutInfo
        {
            public string name = "";
            public List<MatchesInfo> matches = [];
        }
    }

    /// <summary>One match: what the feed says, then what the game adds: names, rates and the player's stakes.</summary>
    public sealed class MatchesInfo
    {
        /// <summary>
        /// The match number, in spite of its name; bets, rates and the sort order all go by it.
        /// </summary>
        public int name;
        public int home_team;
        public int away_team;
        public string home_result = "";
        public string away_result = "";
        /// <summary>
        /// Kept as text, like the goals. An empty text means no shoot-out, and GetBetRateWithResult
        /// relies on that to recognise a draw that pays the stake back.
        /// </summary>
        public string home_penalty = "";
        public string away_penalty = "";
        public string date = "";
        public bool finished;

        public string homeTeamName = "";
        public string awayTeamName = "";
        public float homeBetRate = AllBetData.DefaultRate;
        public float awayBetRate = AllBetData.DefaultRate;
        /// <summary>
        /// The gems the player has on the home side: filled by MatchesInit, then set by the team
        /// panel to the new total after a bet and to zero after a claim.
        /// </summary>
        public int homeBetValue;
        public int awayBetValue;

        /// <summary>
        /// False until MatchesInit has filled in both names, and afterwards for a match where
        /// either team is not known.
        /// </summary>
        public bool HasTeams => homeTeamName.Length > 0 && awayTeamName.Length > 0;

        public static MatchesInfo Of(WorldCupFixture match) => new()
        {
            name = match.Number,
            home_team = match.HomeTeam,
            away_team = match.AwayTeam,
            home_result = match.HomeResult,
            away_result = match.AwayResult,
            home_penalty = match.HomePenalty,
            away_penalty = match.AwayPenalty,
            date = match.Date,
            finished = match.Finished,
        };

        public void InitTeamName(string homeName, string awayName) => (homeTeamName, awayTeamName) = (homeName, awayName);

        public void InitBetRate(float homeBet, float awayBet) => (homeBetRate, awayBetRate) = (homeBet, awayBet);

        public void InitBetValue(int homeBet, int awayBet) => (homeBetValue, awayBetValue) = (homeBet, awayBet);
    }
}

/// <summary>The packaged payout rates by match number. A match without a row pays 2 on both sides; the first row counts.</summary>
public sealed class AllBetData
{
    public const float DefaultRate = 2;

    public List<BetData> bet = [];

    public static AllBetData CreateJsonData(string text) => JsonText.Read<AllBetData>(text);

    public BetData? For(int matchId) => bet.Find(row => row.matchId == matchId);

    public sealed record BetData(int matchId, float homeRate, float awayRate);
}
