using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Lines to a friend and to a region, none with a banned word. The sender's own game shows the line by itself.</summary>
public sealed class Chat : Feature
{
    const int MaxLineLength = 500;
    const int MaxHeldLines = 200;

    /// <summary>The game's send button waits 2 s; a little less here, since two lines may travel unevenly.</summary>
    const long RegionCooldown = 2 * Duration.Second - Duration.Second / 4;

    public void DeliverHeldLines(string playerId)
    {
        var lines = Database.List<string>("SELECT data FROM held_chat WHERE to_id = @playerId ORDER BY line", new { playerId });
        foreach (var line in lines)
            Push(playerId, MessageCodes.ChatSimple, ScriptData.Parse(line));
        Database.Execute("DELETE FROM held_chat WHERE to_id = @playerId", new { playerId });
    }

    /// <summary>A line for a friend who is away waits until their game loads its friend list.</summary>
    [Handles(EventCodes.ChatSimple)]
    ScriptData TellFriend(Call call)
    {
        var friend = call.LooseText("ID");
        if (!Get<Friends>().Of(call.PlayerId).Contains(friend) || Content.ContainsBannedWord(call.LooseText("MESSAGE")))
            return Success(0);

        var line = Line(call);
        var isTaken = Push(friend, MessageCodes.ChatSimple, line) || Database.Execute(
            """
            INSERT INTO held_chat SELECT NULL, @friend, @Json
            WHERE (SELECT count(*) FROM held_chat WHERE to_id = @friend) < @MaxHeldLines
            """,
            new { friend, line.Json, MaxHeldLines }) > 0;
        return Success(isTaken ? 1 : 0);
    }

    [Handles(EventCodes.ChatRegion)]
    ScriptData TellRegion(Call call)
    {
        if (Settings.ChatBanOf(call.PlayerId, Now) is not null
            || Now - call.Session.LastRegionLineAt < RegionCooldown
            || Content.ContainsBannedWord(call.LooseText("MESSAGE")))
            return Success(0);

        call.Session.LastRegionLineAt = Now;

        var region = call.Text("REGION");
        var line = Line(call);
        foreach (var session in Sessions.All.Where(session => session != call.Session && session.Region == region))
            Push(session.PlayerId!, MessageCodes.ChatRegion, line);
        return Success();
    }

    ScriptData Line(Call call) => new()
    {
        ["ID"] = call.PlayerId,
        ["message"] = call.LooseText("MESSAGE", MaxLineLength),
        ["name"] = call.Player.Name,
        ["avatar"] = call.Player.Avatar,
        ["country"] = call.Player.Country,
        ["isAdmin"] = Settings.Admins.Contains(call.PlayerId),
        ["ts"] = Now,
        ["linkHttp"] = "",
    };
}
