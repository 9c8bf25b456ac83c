using Durnax.Server.Backend;
using Durnax.Server.Social;
using Durnax.Services.Backend;

namespace Durnax.Server.Teams;

/// <summary>Teams and their chat. A player is in at most one team of each type.</summary>
public sealed class TeamDirectory : Feature
{
    public const string Guild = "GUILD";

    const int KeptLines = 100;

    public TeamInfo? Find(string type, string id) => Database.First<TeamInfo>(
        "SELECT type AS TeamType, id AS TeamId, owner_id AS OwnerId FROM teams WHERE type = @type AND id = @id",
        new { type, id });

    public TeamInfo? TeamOf(string playerId, string type)
    {
        var id = Database.First<string>(
            "SELECT team_id FROM team_members WHERE player_id = @playerId AND type = @type", new { playerId, type });
        return id is null ? null : Find(type, id);
    }

    public List<string> Members(TeamInfo team) =>
        Database.List<string>(
            "SELECT player_id FROM team_members WHERE type = @TeamType AND team_id = @TeamId ORDER BY rowid", team);

    public void Create(TeamInfo team)
    {
        Database.Execute("INSERT INTO teams VALUES (@TeamType, @TeamId, @OwnerId)", team);
        Join(team, team.OwnerId);
    }

    /// <summary>Joins a team, leaving any other of its type.</summary>
    public void Join(TeamInfo team, string playerId)
    {
        if (TeamOf(playerId, team.TeamType)?.TeamId == team.TeamId)
            return;

        Leave(team.TeamType, playerId);
        Database.Execute(
            "INSERT INTO team_members VALUES (@TeamType, @TeamId, @playerId)", new { team.TeamType, team.TeamId, playerId });
    }

    /// <summary>An owner's team passes to its oldest member; the last to leave takes the team and its chat along.</summary>
    public void Leave(string type, string playerId)
    {
        if (TeamOf(playerId, type) is not { } team)
            return;

        Database.Execute("DELETE FROM team_members WHERE player_id = @playerId AND type = @type", new { playerId, type });
        if (Members(team) is not [var oldest, ..])
            Database.Execute("DELETE FROM teams WHERE type = @TeamType AND id = @TeamId", team);
        else if (team.OwnerId == playerId)
            Database.Execute(
                "UPDATE teams SET owner_id = @OwnerId WHERE type = @TeamType AND id = @TeamId", team with { OwnerId = oldest });
    }

    [Answers(FrameKind.ListTeams)]
    ScriptData ListTeams(Call call)
    {
        var team = TeamOf(call.PlayerId, call.Text(TeamListRequest.TeamTypeKey));
        var isListed = team is not null && (team.OwnerId == call.PlayerId || call.Attributes.GetBool(TeamListRequest.OwnedOnlyKey) != true);
        return new TeamList(isListed ? [team!] : []).ToScriptData();
    }

    /// <summary>
    /// A line under the one rule of every chat. One with a banned word goes back to its sender alone and is not kept,
    /// so that the sender's game shows it as sent; one that comes too soon goes nowhere, and the answer says so.
    /// </summary>
    [Answers(FrameKind.SendTeamChat)]
    ScriptData SendChat(Call call)
    {
        var team = OwnTeam(call);
        var (text, verdict) = Get<ChatRule>().Hear(call.PlayerId, call.Attributes.GetString(TeamChatLine.MessageKey));
        if (verdict == ChatRule.Verdict.TooSoon)
            return new() { [Wire.ScriptData] = Get<ChatRule>().TooSoon(call.PlayerId) };

        var line = new TeamChatMessage(team.TeamType, team.TeamId, call.PlayerId, call.Player.Name, text, Now);
        var message = line.ToScriptData();
        if (verdict == ChatRule.Verdict.Banned)
        {
            Server.Push(call.Session, FrameKind.TeamChat, message);
            return [];
        }

        Database.Execute("INSERT INTO team_chat VALUES (NULL, @TeamType, @TeamId, @FromId, @Who, @Message, @When)", line);
        Database.Execute(
            """
            DELETE FROM team_chat WHERE line IN (
                SELECT line FROM team_chat WHERE type = @TeamType AND team_id = @TeamId
                ORDER BY line DESC LIMIT -1 OFFSET @KeptLines)
            """,
            new { team.TeamType, team.TeamId, KeptLines });
        foreach (var session in Members(team).Select(Sessions.Find).OfType<Session>())
            Server.Push(session, FrameKind.TeamChat, message);
        return [];
    }

    [Answers(FrameKind.ListTeamChat)]
    ScriptData ListChat(Call call)
    {
        var (type, id, _) = OwnTeam(call);
        var lines = Database.List<(string FromId, string Who, string Message, long Time)>(
            """
            SELECT from_id, who, message, time FROM team_chat WHERE type = @type AND team_id = @id
            ORDER BY line DESC LIMIT @count
            """,
            new { type, id, count = call.Count(TeamChatHistoryRequest.CountKey) });

        // Lines kept from before the rule are cleaned on their way out.
        return new TeamChatHistory(
            [.. lines.Select(line => new TeamChatMessage(type, id, line.FromId, line.Who, ChatRule.Clean(line.Message), line.Time))]).ToScriptData();
    }

    TeamInfo OwnTeam(Call call) =>
        TeamOf(call.PlayerId, call.Text(TeamListRequest.TeamTypeKey)) is { } team && team.TeamId == call.Text(TeamChatLine.TeamIdKey)
            ? team
            : throw new BadRequestException("team", "NOT_MEMBER");
}
