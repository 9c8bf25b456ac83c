using System.Globalization;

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

        var feed = ScriptData.Parse(text);
        var groups = feed.GetData("groups") ?? [];
        var knockout = feed.GetData("knockout") ?? [];
        return new WorldCupInfo
        {
            teams = (feed.GetDataList("teams") ?? []).ConvertAll(TeamInfo.From),
            groups = new AllGroup
            {
                a = Group(groups, "a"),
                b = Group(groups, "b"),
                c = Group(groups, "c"),
                d = Group(groups, "d"),
                e = Group(groups, "e"),
                f = Group(groups, "f"),
                g = Group(groups, "g"),
                h = Group(groups, "h"),
            },
            knockout = new AllKnockOut
            {
                round_16 = Stage(knockout, "round_16"),
                round_8 = Stage(knockout, "round_8"),
                round_4 = Stage(knockout, "round_4"),
                round_2_loser = Stage(knockout, "round_2_loser"),
                round_2 = Stage(knockout, "round_2"),
            },
        };

        static AllGroup.GroupInfo Group(ScriptData all, string key) =>
            new() { name = Text(all.GetData(key), "name"), matches = Matches(all.GetData(key)) };

        static AllKnockOut.KnockOutInfo Stage(ScriptData all, string key) =>
            new() { name = Text(all.GetData(key), "name"), matches = Matches(all.GetData(key)) };

        static List<MatchesInfo> Matches(ScriptData? stage) => (stage?.GetDataList("matches") ?? []).ConvertAll(MatchesInfo.From);
    }

    public void Initialization() => allMatches = [.. groups.GetAllMatch(), .. knockout.GetAllMatches()];

    public TeamInfo? GetTeamInfo(int teamId) => teams.Find(team => team.id == teamId);

    public Picture? GetTeamFlag(int teamId) => GetTeamInfo(teamId)?.flagIconSpr;

    /// <summary>A feed may write numbers where texts belong, and the other way round.</summary>
    static string Text(ScriptData? data, string key) => data?[key] switch
    {
        null => "",
        string text => text,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => $"{other}",
    };

    static int Number(ScriptData data, string key) => VarnTools.ParseNumber(Text(data, key), 0);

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

        string NameKey => $"worldCupTeam{fifaCode}";

        public static TeamInfo From(ScriptData data) => new()
        {
            id = Number(data, "id"),
            name = Text(data, "name"),
            fifaCode = Text(data, "fifaCode"),
            flag = Text(data, "flag"),
        };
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
        public KnockOutInfo round_16 = new(), round_8 = new(), round_4 = new(), round_2_loser = new(), round_2 = new();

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
        public int name;
        public int home_team;
        public int away_team;
        public string home_result = "";
        public string away_result = "";
        public string home_penalty = "";
        public string away_penalty = "";
        public string date = "";
        public bool finished;

        public string homeTeamName = "";
        public string awayTeamName = "";
        public float homeBetRate = AllBetData.DefaultRate;
        public float awayBetRate = AllBetData.DefaultRate;
        public int homeBetValue;
        public int awayBetValue;

        public bool HasTeams => homeTeamName.Length > 0 && awayTeamName.Length > 0;

        public static MatchesInfo From(ScriptData data) => new()
        {
            name = Number(data, "name"),
            home_team = Number(data, "home_team"),
            away_team = Number(data, "away_team"),
            home_result = Text(data, "home_result"),
            away_result = Text(data, "away_result"),
            home_penalty = Text(data, "home_penalty"),
            away_penalty = Text(data, "away_penalty"),
            date = Text(data, "date"),
            finished = data["finished"] is true,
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
