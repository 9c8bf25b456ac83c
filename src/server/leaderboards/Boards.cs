using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Players;
using Durnax.Server.Teams;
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
    }

    /// <summary>From 1; 0 for a player who has not scored in that period.</summary>
    public int Position(Board board, long period, string playerId) => Database.First<int>(
        """
        SELECT (SELECT count(*) + 1 FROM board_scores WHERE board = me.board AND period = me.period
                AND (-score, time, player_id) < (-me.score, me.time, me.player_id))
        FROM board_scores me WHERE board = @Name AND period = @period AND player_id = @playerId
        """,
        new { board.Name, period, playerId });

    public int CurrentPosition(Board board, string playerId) => Position(board, board.PeriodAt(Now), playerId);

    [Handles(EventCodes.GetLeaderboard)]
    ScriptData ListAllTime(Call call)
    {
        Get<HouseBots>().Roster();
        var country = call.Text("TYPE") == "COUNTRY" ? call.Player.Country : null;
        var best = Players.Select(
            """
            SELECT id FROM players WHERE country = coalesce(@country, country)
            ORDER BY score DESC, id LIMIT @count OFFSET @skip
            """,
            new { country, count = Math.Min(call.Count("COUNT"), MaxRows), skip = call.Count("SKIP") });
        return new()
        {
            ["LEADERBOARD"] = best.Select(player => Row(player, player.Score)),
            ["MyPos"] = AllTimePosition(call.Player, country),
        };
    }

    [Handles(EventCodes.GetLeaderboardToday)]
    ScriptData ListToday(Call call)
    {
        var rows = Top(Board.Daily, Board.PaidPlaces, skip: 0).Select(entry => entry.Player.Badge().With(new()
        {
            ["playerID"] = entry.Player.Id,
            ["displayName"] = entry.Player.Name,
            ["todayScore"] = entry.Score,
            ["postScoreTime"] = entry.Time,
        }));
        var result = Board.Daily.PrizeTexts().With(new() { ["players"] = rows, ["endTime"] = Board.Daily.EndOfPeriodAt(Now) });
        return Get<Awards>().Ranks(call.Player).With(new() { ["result"] = result });
    }

    [Handles(EventCodes.GetLeaderboardWeekly)]
    ScriptData ListWeek(Call call) => Board.Weekly.PrizeTexts().With(new()
    {
        ["LEADERBOARD"] = Top(Board.Weekly, Math.Min(call.Count("COUNT"), MaxRows), call.Count("SKIP"))
            .Select(entry => Row(entry.Player, entry.Score)),
        ["MyPos"] = CurrentPosition(Board.Weekly, call.PlayerId),
        ["Score"] = Database.First<long>(
            "SELECT score FROM board_scores WHERE board = @Name AND period = @period AND player_id = @PlayerId",
            new { Board.Weekly.Name, period = Board.Weekly.PeriodAt(Now), call.PlayerId }),
    });

    [Handles(EventCodes.GetPlayerRank)]
    ScriptData ListOwnPositions(Call call) => new()
    {
        ["playerWorldRank"] = AllTimePosition(call.Player, null),
        ["playerCountryRank"] = AllTimePosition(call.Player, call.Player.Country),
        ["playerDailyRank"] = CurrentPosition(Board.Daily, call.PlayerId),
        ["playerWeeklyRank"] = CurrentPosition(Board.Weekly, call.PlayerId),
    };

    /// <summary>Guilds by the trophies of their members; a guild's rank counts among all guilds, not only those shown.</summary>
    [Handles(EventCodes.GetGuildLeaderboard)]
    ScriptData ListGuilds(Call call)
    {
        var ranked = Database.List<(string Id, long Trophies)>(
            """
            SELECT m.team_id, sum(p.score) AS trophies FROM team_members m JOIN players p ON p.id = m.player_id
            WHERE m.type = @Guild GROUP BY m.team_id ORDER BY trophies DESC, m.team_id
            """,
            new { TeamDirectory.Guild });
        var answer = new ScriptData
        {
            ["guildLeaderboard"] = ranked.Take(GuildRows).Select((guild, index) => GuildRow(guild.Id, index + 1, guild.Trophies)),
        };
        var own = Get<TeamDirectory>().TeamOf(call.PlayerId, TeamDirectory.Guild);
        var place = own is null ? -1 : ranked.FindIndex(guild => guild.Id == own.TeamId);
        if (place >= 0)
            answer["myGuildLeaderboard"] = GuildRow(ranked[place].Id, place + 1, ranked[place].Trophies);
        return answer;
    }

    // TODO(guild): name, tag, level, badge, location and roles come with the guild's own record.
    ScriptData GuildRow(string guildId, int rank, long trophies)
    {
        var team = Get<TeamDirectory>().Find(TeamDirectory.Guild, guildId)!;
        var members = Get<TeamDirectory>().Members(team).Select(Players.Find).OfType<PlayerRecord>().ToList();
        return new()
        {
            ["id"] = guildId,
            ["name"] = guildId,
            ["level"] = 1,
            ["idAvatar"] = 0,
            ["location"] = members.FirstOrDefault(member => member.Id == team.OwnerId)?.Country ?? "",
            ["memberList"] = members.Select(member => member.Id),
            ["leader"] = team.OwnerId,
            ["totalMember"] = members.Count,
            ["trophy"] = trophies,
            ["guildGlobalRank"] = new ScriptData { ["rank"] = rank, ["trophyRank"] = trophies },
            ["playerInGuild"] = members.Select(member => new ScriptData
            {
                ["UserId"] = member.Id,
                ["displayName"] = member.Name,
                ["avatar"] = member.Avatar,
                ["trophy"] = member.Score,
                ["EXP"] = member.Exp,
            }),
        };
    }

    void Enter(PlayerRecord player, int change)
    {
        player.Score = player.Score.Plus(change);
        foreach (var board in (Board[])[Board.Daily, Board.Weekly])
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

    /// <summary>Opens a day's board with some house bots, so that a lone player has places to fight for.</summary>
    void EnterRivals()
    {
        var today = new { Board.Daily.Name, period = Board.Daily.PeriodAt(Now) };
        if (Database.First<bool>("SELECT 1 FROM board_scores WHERE board = @Name AND period = @period", today))
            return;

        foreach (var id in Random.Sample(Get<HouseBots>().Roster(), RivalsPerDay))
            Enter(Players.Find(id)!, 1 + (int)(Math.Pow(Random.NextDouble(), 2) * BestRivalScore));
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

    static ScriptData Row(PlayerRecord player, long score) => new()
    {
        ["_id"] = new ScriptData { ["$oid"] = player.Id },
        ["Score"] = score,
        ["DisplayName"] = player.Name,
        ["EXP"] = player.Exp.AsText(),
        ["Avatar"] = player.Avatar,
        ["Country"] = player.Country,
        ["frameActived"] = PlayerViews.NoFrame,
    };
}
