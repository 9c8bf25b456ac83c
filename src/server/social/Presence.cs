using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Where each player is: region, host-room lobby or room. It lasts as long as the session.</summary>
public sealed class Presence : Feature
{
    const int MaxLobbyRows = 50;

    /// <summary>The state is "global", "lobby" or "room"; for a room, the name is the room's.</summary>
    [Handles(EventCodes.ChangeState)]
    static void ChangeState(Call call)
    {
        var state = call.LooseText("STATE");
        call.Session.Region = call.LooseText("REGION");
        call.Session.IsInLobby |= state == "lobby";
        call.Session.RoomName = state == "room" ? call.LooseText("NAME") : null;
    }

    [Handles(EventCodes.ChangeStateInLobby)]
    static void ChangeLobbyState(Call call) => call.Session.IsInLobby = call.Flag("STT");

    [Handles(EventCodes.CreateRoom)]
    [Handles(EventCodes.JoinRoom)]
    static void EnterRoom(Call call) => call.Session.RoomName = call.LooseText("ROOMNAME");

    [Handles(EventCodes.LeaveRoom)]
    static void LeaveRoom(Call call) => call.Session.RoomName = null;

    /// <summary>Whoever is in a running match has left the host-room screen.</summary>
    [Handles(EventCodes.StartRoom)]
    void StartMatch(Call call)
    {
        foreach (var session in Roommates(call))
            session.IsInLobby = false;
    }

    /// <summary>Everybody leaves the room after a match, and not every way out reports it.</summary>
    [Handles(EventCodes.BattleEnd)]
    void EndMatch(Call call)
    {
        foreach (var session in Roommates(call))
            session.RoomName = null;
    }

    /// <summary>Only tells the player; the room's master closes the connection.</summary>
    [Handles(EventCodes.KickPlayer)]
    void Kick(Call call)
    {
        var target = call.LooseText("USERID");
        if (Roommates(call).Any(session => session.PlayerId == target))
            Push(target, MessageCodes.KickPlayer, new() { ["RoomID"] = call.Text("ROOMID") });
    }

    [Handles(EventCodes.GetLobbyPlayers)]
    ScriptData ListLobby(Call call)
    {
        var region = call.Text("REGION");
        var players = Sessions.All
            .Where(session => session != call.Session && session.Region == region)
            .Where(session => session is { IsInLobby: true, RoomName: null })
            .Take(MaxLobbyRows)
            .Select(session => Players.Find(session.PlayerId)!);
        return new()
        {
            ["players"] = players.Select(player =>
                player.Badge().With(new() { ["id"] = player.Id, ["displayName"] = player.Name })),
        };
    }

    List<Session> Roommates(Call call) =>
        call.Session.RoomName is { } room ? [.. Sessions.All.Where(session => session.RoomName == room)] : [];
}
