using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

/// <summary>Where players say they are. Who is in which room is the hub's knowledge, and is never taken from a client.</summary>
public sealed class Presence : Feature
{
    const int LongestRegion = 16;
    const int MostLobbyPlayers = 50;

    /// <summary>The list passes over every session.</summary>
    const int LobbyCost = 5;

    protected internal override void OnLogout(string playerId) => Server.AfterCommit(() => Server.Rooms.Drop(playerId));

    [Handles(EventCodes.ChangeState)]
    void ChangeState(Call call) => call.Session.Region = call.LooseText(PlaceChange.RegionKey, LongestRegion);

    [Handles(EventCodes.ChangeStateInLobby)]
    void ChangeStateInLobby(Call call) => call.Session.IsInLobby = call.Flag(LobbyState.StateKey);

    // A player who comes back from a room says so again if the host screen is up.
    [Handles(EventCodes.CreateRoom)]
    [Handles(EventCodes.JoinRoom)]
    [Handles(EventCodes.LeaveRoom)]
    void LeaveLobby(Call call) => call.Session.IsInLobby = false;

    [Handles(EventCodes.StartRoom)]
    void StartRoom(Call call) => NoteMatch(call, "started");

    [Handles(EventCodes.BattleEnd)]
    void EndBattle(Call call) => NoteMatch(call, "ended");

    [Handles(EventCodes.GetLobbyPlayers, Cost = LobbyCost)]
    ScriptData ListLobby(Call call)
    {
        var region = call.LooseText(LobbyRequest.RegionKey, LongestRegion);
        var waiting = Sessions.All
            .Where(session => session != call.Session && session.IsInLobby && session.Region == region)
            .Select(session => Players.Directory.Find(session.PlayerId!))
            .OfType<PlayerDirectory.Entry>()
            .Take(MostLobbyPlayers);
        return new LobbyAnswer([.. waiting.Select(player => new LobbyPlayer(player.Looks, player.Id, player.Name))]).ToScriptData();
    }

    void NoteMatch(Call call, string what)
    {
        if (Server.Rooms.RoomOf(call.PlayerId) is { } room)
            Log.LogDebug("A match of {Players} players has {What}", room.MemberIds.Count, what);
    }
}
