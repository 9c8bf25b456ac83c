using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>
/// Lines to a friend and to a region, under the one rule of every chat; the sender's own game shows the line by itself.
/// </summary>
public sealed class Chat : Feature
{
    const int MaxHeldLines = 200;

    ChatRule Rule => Get<ChatRule>();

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
        var friend = call.LooseText(FriendChatLine.FriendIdKey);
        if (!Get<Friends>().Of(call.PlayerId).Contains(friend))
            return Success(0);

        var (text, verdict) = Rule.Hear(call.PlayerId, call.Attributes.GetString(FriendChatLine.TextKey));
        if (verdict != ChatRule.Verdict.Heard)
            return verdict == ChatRule.Verdict.TooSoon ? Rule.TooSoon(call.PlayerId) : Success(0);

        var line = Line(call, text).ToScriptData();
        var isTaken = Push(friend, MessageCodes.ChatSimple, line) || Database.Execute(
            """
            INSERT INTO held_chat SELECT NULL, @friend, @Json
            WHERE (SELECT count(*) FROM held_chat WHERE to_id = @friend) < @MaxHeldLines
            """,
            new { friend, line.Json, MaxHeldLines }) > 0;
        return Success(isTaken ? 1 : 0);
    }

    /// <summary>An administrator's markup is the one that the others' games draw as such.</summary>
    [Handles(EventCodes.ChatRegion)]
    ScriptData TellRegion(Call call)
    {
        if (Settings.ChatBanOf(call.PlayerId, Now) is not null)
            return Success(0);

        var region = call.Text(RegionChatLine.RegionKey);
        var (text, verdict) = Rule.Hear(call.PlayerId, call.Attributes.GetString(RegionChatLine.TextKey));
        if (verdict != ChatRule.Verdict.Heard)
            return verdict == ChatRule.Verdict.TooSoon ? Rule.TooSoon(call.PlayerId) : Success(0);

        var line = Line(call, text).ToScriptData();
        foreach (var session in Sessions.All.Where(session => session != call.Session && session.Region == region))
            Push(session.PlayerId!, MessageCodes.ChatRegion, line);
        return Success();
    }

    HeardChatLine Line(Call call, string text) => new(
        call.PlayerId, text, call.Player.Name, call.Player.Avatar, call.Player.Country, Settings.Admins.Contains(call.PlayerId), Now, Link: "");
}
