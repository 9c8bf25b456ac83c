using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Players;
using Durnax.Server.Guild;
using Durnax.Services.Backend;

namespace Durnax.Server.Leaderboards;

/// <summary>The all-time, daily and weekly trophy boards. Of equal scores in a period, the earlier one ranks higher.</summary>
/// <remarks>
/// Every board is served from a ranking in memory, which follows each change as it is stored: the all-time ones from the
/// players' directory, a period's from its scores, read once when first asked for. So a page or a place costs
/// microseconds however many play, where reading and sorting the table had cost a fifth of a second at 100,000 players.
/// </remarks>
public sealed class Boards : Feature
{
    const int MaxRows = 100;
    const int GuildRows = 50;
    const int RivalsPerDay = 24;
    const int BestRivalScore = 320;

    /// <summary>A page of a hundred rows takes about half a millisecond to write, some five ordinary requests.</summary>
    const int PageCost = 5;

    /// <summary>The guilds' board sums the trophies of every member of a guild.</summary>
    const int GuildPageCost = 20;

    /// <summary>
    /// The periods of each board held in memory: the running one, the one before, whose prizes are settled now, and a
    /// few more.
    /// </summary>
    const int HeldPeriods = 4;

    readonly Dictionary<(string Board, long Period), PeriodRanking> periods = [];

    PlayerDirectory Directory => Players.Directory;

    protected internal override void OnStart()
    {
        Directory.PlacedOrUnplaced += entry =>
        {
            foreach (var period in periods.Values)
                period.Follow(entry);
        };
        foreach (var board in (Board[])[Board.Daily, Board.Weekly])
            Period(board, board.PeriodAt(Now));
    }

    /// <summary>Changes a player's trophies, on every board.</summary>
    public void AddScore(PlayerRecord player, int change)
    {
        EnterRivals();
        Enter(player, change);
        Get<Guilds>().TellTrophies(player);
    }

    /// <summary>
    /// Enters on the day's and the week's boards what a guest won and lost in their periods, in the order played. A change
    /// dated later than now counts now, and no board gives the player more than the trophies that they hold.
    /// </summary>
    public void EnterGuestTrophies(PlayerRecord player, IEnumerable<(long Time, int Change)> changes)
    {
        EnterRivals();
        var played = changes.Select(entry => (Time: Math.Min(entry.Time, Now), entry.Change)).OrderBy(entry => entry.Time).ToList();
        foreach (var board in (Board[])[Board.Daily, Board.Weekly])
        {
            var period = board.PeriodAt(Now);
            var inPeriod = played.Where(entry => board.PeriodAt(entry.Time) == period).ToList();
            if (inPeriod.Count == 0)
                continue;

            var score = Math.Min(inPeriod.Aggregate(0L, (sum, entry) => Math.Max(0, sum + entry.Change)), player.Score);
            board.StandingOf(player).OpenPeriod = period;
            Database.Execute(
                """
                INSERT INTO board_scores VALUES (@Name, @period, @Id, @score, @time)
                ON CONFLICT DO UPDATE SET score = score + @score, time = @time
                """,
                new { board.Name, period, player.Id, score, time = inPeriod[^1].Time });
            Track(board, period, player.Id);
        }
    }

    /// <summary>
    /// From 1; 0 for a player who has not scored in that period. Players without a name are left out of the game's
    /// lists, so they take no place ahead of anyone: the place told is the one in the list that the player opens.
    /// </summary>
    public int Position(Board board, long period, string playerId) => Period(board, period).Position(playerId);

    public int CurrentPosition(Board board, string playerId) => Position(board, board.PeriodAt(Now), playerId);

    [Handles(EventCodes.GetLeaderboard, Cost = PageCost)]
    ScriptData ListAllTime(Call call)
    {
        Get<HouseBots>().Roster();
        var ranking = call.Text(BoardPage.KindKey) == BoardPage.CountryBoard ? Directory.Country(call.Player.Country) : Directory.World;
        var page = ranking.Page(call.Count(BoardPage.SkipKey), Math.Min(call.Count(BoardPage.CountKey), MaxRows));
        var rows = page.ConvertAll(place => Row(Directory.Find(place.Id)!, place.Score));
        return new BoardStanding(rows, AllTimePosition(call.Player, ranking)).ToScriptData();
    }

    [Handles(EventCodes.GetLeaderboardToday, Cost = PageCost)]
    ScriptData ListToday(Call call)
    {
        // More than the 20 that the page shows, so that a player further down still finds their own place.
        var rows = Top(Board.Daily, MaxRows, skip: 0)
            .ConvertAll(entry => new TodayRow(entry.Player.Looks, entry.Player.Id, entry.Player.Name, entry.Score, entry.Time));
        var result = new TodayBoard(Board.Daily.Prizes(), rows, Board.Daily.EndOfPeriodAt(Now));
        return new TodayBoardAnswer(Get<Awards>().Ranks(call.Player), result).ToScriptData();
    }

    [Handles(EventCodes.GetLeaderboardWeekly, Cost = PageCost)]
    ScriptData ListWeek(Call call)
    {
        var rows = Top(Board.Weekly, Math.Min(call.Count(BoardPage.CountKey), MaxRows), call.Count(BoardPage.SkipKey))
            .ConvertAll(entry => Row(entry.Player, entry.Score));
        var trophies = Period(Board.Weekly, Board.Weekly.PeriodAt(Now)).All.Of(call.PlayerId)?.Score ?? 0;
        return new WeeklyBoardAnswer(Board.Weekly.Prizes(), new(rows, CurrentPosition(Board.Weekly, call.PlayerId)), trophies).ToScriptData();
    }

    [Handles(EventCodes.GetPlayerRank)]
    ScriptData ListOwnPositions(Call call) => new OwnPlaces(
        AllTimePosition(call.Player, Directory.World),
        AllTimePosition(call.Player, Directory.Country(call.Player.Country)),
        CurrentPosition(Board.Daily, call.PlayerId),
        CurrentPosition(Board.Weekly, call.PlayerId)).ToScriptData();

    /// <summary>Guilds by the trophies of their members, as the guild screens describe a guild, with its members.</summary>
    [Handles(EventCodes.GetGuildLeaderboard, Cost = GuildPageCost)]
    ScriptData ListGuilds(Call call)
    {
        var best = Database.List<string>(
            """
            SELECT m.guild_id FROM guild_members m JOIN players p ON p.id = m.player_id
            GROUP BY m.guild_id ORDER BY sum(p.score) DESC, m.guild_id LIMIT @GuildRows
            """,
            new { GuildRows });
        var rows = best.Select(Get<GuildStore>().Find).OfType<GuildRecord>().Select(found => GuildRow(found, call.PlayerId)).ToList();
        var own = Get<GuildStore>().MembershipOf(call.PlayerId) is { } membership && Get<GuildStore>().Find(membership.GuildId) is { } guild
            ? GuildRow(guild, call.PlayerId)
            : null;
        return new GuildBoardAnswer(rows, own).ToScriptData();
    }

    /// <summary>A guild's row for <paramref name="viewerId"/>: whole to a member, its public figures to others.</summary>
    GuildBoardRow GuildRow(GuildRecord guild, string viewerId) => new(Get<Guilds>().View(guild, viewerId), Get<Guilds>().PublicMemberRows(guild.Id));

    void Enter(PlayerRecord player, int change) => Enter(player, change, Board.Daily, Board.Weekly);

    /// <summary>A bot's days gone by add to its trophies and to the week's board alone.</summary>
    void Enter(PlayerRecord player, int change, params Board[] boards)
    {
        player.Score = player.Score.Plus(change);
        foreach (var board in boards)
        {
            var period = board.PeriodAt(Now);
            board.StandingOf(player).OpenPeriod = period;
            Database.Execute(
                """
                INSERT INTO board_scores VALUES (@Name, @period, @Id, max(0, @change), @Now)
                ON CONFLICT DO UPDATE SET score = max(0, score + @change), time = @Now
                """,
                new { board.Name, period, player.Id, change, Now });
            Track(board, period, player.Id);
        }
    }

    /// <summary>
    /// Opens a day's board with some house bots, so that a lone player has places to fight for. A week that is opened
    /// after its Monday first gets the bots' days before, as if the server had run since then.
    /// </summary>
    void EnterRivals()
    {
        if (HasScores(Board.Daily))
            return;

        if (!HasScores(Board.Weekly))
        {
            var daysGone = Now / Duration.Day - (Board.Weekly.EndOfPeriodAt(Now) / Duration.Day - Board.Weekly.Days);
            for (var day = 0; day < daysGone; day++)
                EnterRivalsOf(Board.Weekly);
        }

        EnterRivalsOf(Board.Daily, Board.Weekly);
    }

    bool HasScores(Board board) => Period(board, board.PeriodAt(Now)).All.Count > 0;

    void EnterRivalsOf(params Board[] boards)
    {
        foreach (var id in Random.Sample(Get<HouseBots>().Roster(), RivalsPerDay))
            Enter(Players.Find(id)!, 1 + (int)(Math.Pow(Random.NextDouble(), 2) * BestRivalScore), boards);
    }

    List<(PlayerDirectory.Entry Player, long Score, long Time)> Top(Board board, int count, int skip)
    {
        EnterRivals();
        Players.SaveChanges();
        return Period(board, board.PeriodAt(Now)).Placed.Page(skip, count)
            .ConvertAll(place => (Directory.Find(place.Id)!, place.Score, place.Time));
    }

    /// <summary>A player who has not played takes no place, so the place told is the one that the player would take.</summary>
    static int AllTimePosition(PlayerRecord player, Ranking ranking) => ranking.Ahead(new Place(player.Score, 0, player.Id)) + 1;

    /// <summary>Follows a score just written: the ranking changes at once, and back again should the work be undone.</summary>
    void Track(Board board, long period, string playerId)
    {
        if (!periods.TryGetValue((board.Name, period), out var ranking))
            return;

        var (score, time) = Database.First<(long, long)>(
            "SELECT score, time FROM board_scores WHERE board = @Name AND period = @period AND player_id = @playerId",
            new { board.Name, period, playerId });
        var before = ranking.All.Of(playerId);
        ranking.Set(new Place(score, time, playerId), TakesPlaces(playerId));
        Server.OnUndo(() =>
        {
            if (before is { } place)
                ranking.Set(place, TakesPlaces(playerId));
            else
                ranking.Remove(playerId);
        });
    }

    /// <summary>A period's ranking, read from its scores the first time that it is asked for.</summary>
    PeriodRanking Period(Board board, long period)
    {
        if (periods.TryGetValue((board.Name, period), out var held))
            return held;

        var places = Database.List<(string Id, long Score, long Time)>(
            "SELECT player_id, score, time FROM board_scores WHERE board = @Name AND period = @period",
            new { board.Name, period });
        var ranking = new PeriodRanking(
            new Ranking(places.Select(place => new Place(place.Score, place.Time, place.Id))),
            new Ranking(places.Where(place => TakesPlaces(place.Id)).Select(place => new Place(place.Score, place.Time, place.Id))));
        var older = periods.Keys.Where(key => key.Board == board.Name).OrderByDescending(key => key.Period).Skip(HeldPeriods - 1);
        foreach (var old in older.ToList())
            periods.Remove(old);

        // Read inside work that may yet be undone, it may hold scores that never reach the disk.
        if (Database.IsInTransaction)
            Server.OnUndo(() => periods.Remove((board.Name, period)));
        return periods[(board.Name, period)] = ranking;
    }

    static BoardRow Row(PlayerDirectory.Entry player, long score) =>
        new(player.Id, score, player.Name, (int)player.Exp, player.Avatar, player.Country, (int)player.Frame);

    bool TakesPlaces(string playerId) => Directory.Find(playerId)?.TakesPeriodPlaces ?? false;

    /// <summary>
    /// A period's scores, and apart the players who take places: neither one without a name nor an account that has not
    /// played stands in the list or ahead of anybody, and each is told the place that it would take.
    /// </summary>
    sealed class PeriodRanking(Ranking all, Ranking placed)
    {
        public Ranking All => all;

        public Ranking Placed => placed;

        public int Position(string playerId) => all.Of(playerId) is { } place ? placed.Ahead(place) + 1 : 0;

        public void Set(Place place, bool takesPlace)
        {
            all.Set(place);
            if (takesPlace)
                placed.Set(place);
            else
                placed.Remove(place.Id);
        }

        public void Remove(string playerId)
        {
            all.Remove(playerId);
            placed.Remove(playerId);
        }

        public void Follow(PlayerDirectory.Entry player)
        {
            if (all.Of(player.Id) is { } place)
                Set(place, player.TakesPeriodPlaces);
        }
    }
}
