using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Players;
using Durnax.Server.Guild;
using Durnax.Services.Backend;

namespace Durnax.Server.Leaderboards;

/// <summary>The all-time, daily and weekly trophy boards. Of equal scores in a period, the earlier one ranks higher.</summary>
public sealed class Boards : Feature
{
    const int MaxRows = 100;
    const int GuildRows = 50;
    const int RivalsPerDay = 24;
    const int BestRivalScore = 320;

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
        }
    }

    /// <summary>
    /// From 1; 0 for a player who has not scored in that period. Players without a name are left out of the game's
    /// lists, so they take no place ahead of anyone: the place told is the one in the list that the player opens.
    /// </summary>
    public int Position(Board board, long period, string playerId) => Database.First<int>(
        """
        SELECT (SELECT count(*) + 1 FROM board_scores ahead JOIN players p ON p.id = ahead.player_id
                WHERE ahead.board = me.board AND ahead.period = me.period AND upper(p.name) != @Unnamed
                AND (-ahead.score, ahead.time, ahead.player_id) < (-me.score, me.time, me.player_id))
        FROM board_scores me WHERE board = @Name AND period = @period AND player_id = @playerId
        """,
        new { board.Name, period, playerId, NameRules.Unnamed });

    public int CurrentPosition(Board board, string playerId) => Position(board, board.PeriodAt(Now), playerId);

    [Handles(EventCodes.GetLeaderboard)]
    ScriptData ListAllTime(Call call)
    {
        Get<HouseBots>().Roster();
        var country = call.Text(BoardPage.KindKey) == BoardPage.CountryBoard ? call.Player.Country : null;
        var best = Players.Select(
            """
            SELECT id FROM players WHERE country = coalesce(@country, country)
            ORDER BY score DESC, id LIMIT @count OFFSET @skip
            """,
            new { country, count = Math.Min(call.Count(BoardPage.CountKey), MaxRows), skip = call.Count(BoardPage.SkipKey) });
        return new BoardStanding(best.ConvertAll(player => Row(player, player.Score)), AllTimePosition(call.Player, country)).ToScriptData();
    }

    [Handles(EventCodes.GetLeaderboardToday)]
    ScriptData ListToday(Call call)
    {
        // More than the 20 that the page shows, so that a player further down still finds their own place.
        var rows = Top(Board.Daily, MaxRows, skip: 0)
            .ConvertAll(entry => new TodayRow(entry.Player.Looks(), entry.Player.Id, entry.Player.Name, entry.Score, entry.Time));
        var result = new TodayBoard(Board.Daily.Prizes(), rows, Board.Daily.EndOfPeriodAt(Now));
        return new TodayBoardAnswer(Get<Awards>().Ranks(call.Player), result).ToScriptData();
    }

    [Handles(EventCodes.GetLeaderboardWeekly)]
    ScriptData ListWeek(Call call)
    {
        var rows = Top(Board.Weekly, Math.Min(call.Count(BoardPage.CountKey), MaxRows), call.Count(BoardPage.SkipKey))
            .ConvertAll(entry => Row(entry.Player, entry.Score));
        var trophies = Database.First<long>(
            "SELECT score FROM board_scores WHERE board = @Name AND period = @period AND player_id = @PlayerId",
            new { Board.Weekly.Name, period = Board.Weekly.PeriodAt(Now), call.PlayerId });
        return new WeeklyBoardAnswer(Board.Weekly.Prizes(), new(rows, CurrentPosition(Board.Weekly, call.PlayerId)), trophies).ToScriptData();
    }

    [Handles(EventCodes.GetPlayerRank)]
    ScriptData ListOwnPositions(Call call) => new OwnPlaces(
        AllTimePosition(call.Player, null),
        AllTimePosition(call.Player, call.Player.Country),
        CurrentPosition(Board.Daily, call.PlayerId),
        CurrentPosition(Board.Weekly, call.PlayerId)).ToScriptData();

    /// <summary>Guilds by the trophies of their members, as the guild screens describe a guild, with its members.</summary>
    [Handles(EventCodes.GetGuildLeaderboard)]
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

    bool HasScores(Board board) => Database.First<bool>(
        "SELECT 1 FROM board_scores WHERE board = @Name AND period = @period", new { board.Name, period = board.PeriodAt(Now) });

    void EnterRivalsOf(params Board[] boards)
    {
        foreach (var id in Random.Sample(Get<HouseBots>().Roster(), RivalsPerDay))
            Enter(Players.Find(id)!, 1 + (int)(Math.Pow(Random.NextDouble(), 2) * BestRivalScore), boards);
    }

    List<(PlayerRecord Player, long Score, long Time)> Top(Board board, int count, int skip)
    {
        EnterRivals();
        var entries = Database.List<(string Id, long Score, long Time)>(
            """
            SELECT player_id, score, time FROM board_scores WHERE board = @Name AND period = @period
            ORDER BY score DESC, time, player_id LIMIT @count OFFSET @skip
            """,
            new { board.Name, period = board.PeriodAt(Now), count, skip });
        return [.. entries.Select(entry => (Players.Find(entry.Id)!, entry.Score, entry.Time))];
    }

    int AllTimePosition(PlayerRecord player, string? country) => Database.First<int>(
        """
        SELECT count(*) + 1 FROM players
        WHERE country = coalesce(@country, country) AND (score > @Score OR (score = @Score AND id < @Id))
        """,
        new { country, player.Score, player.Id });

    static BoardRow Row(PlayerRecord player, long score) =>
        new(player.Id, score, player.Name, player.Exp, player.Avatar, player.Country, player.FrameActived);
}
