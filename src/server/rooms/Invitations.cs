using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Services.Rooms.Hub;

namespace Durnax.Server.Rooms;

/// <summary>
/// Asking players into a host room and putting them out. The room is always the one that the hub has the sender in.
/// </summary>
public sealed class Invitations : Feature
{
    const string HostRoomPrefix = "HOST|";
    const int MostGuestsAtOnce = 10;

    /// <summary>The invitations not answered yet: only these can be refused.</summary>
    readonly HashSet<(string Inviter, string Guest)> open = [];

    protected internal override void OnLogout(string playerId) =>
        open.RemoveWhere(invitation => invitation.Inviter == playerId || invitation.Guest == playerId);

    static string IdOf(Whereabouts room) => room.RoomName[HostRoomPrefix.Length..];

    [Handles(PartyEventCodes.Invite)]
    void InviteMany(Call call)
    {
        foreach (var guest in (call.Data("playersInfo").GetDataList("playersInfo") ?? []).Take(MostGuestsAtOnce))
            Invite(call, guest.GetString("userId") ?? "");
    }

    [Handles(EventCodes.InviteToRoom)]
    void InviteOne(Call call) => Invite(call, call.Text("ID"));

    [Handles(PartyEventCodes.RejectInvite)]
    void Reject(Call call)
    {
        var inviterId = call.Text("userId");
        if (open.Remove((inviterId, call.PlayerId)))
            Push(inviterId, PresenceMessageCodes.InviteRejected, new() { ["userId"] = call.PlayerId });
    }

    [Handles(EventCodes.KickPlayer)]
    void Kick(Call call)
    {
        var playerId = call.Text("USERID");
        if (HostRoomOf(call) is { } room && room.MasterId == call.PlayerId && playerId != call.PlayerId
            && room.MemberIds.Contains(playerId))
            Push(playerId, MessageCodes.KickPlayer, new() { ["RoomID"] = IdOf(room) });
    }

    void Invite(Call call, string guestId)
    {
        if (HostRoomOf(call) is not { } room || room.MemberIds.Contains(guestId))
            return;

        var inviter = call.Player;
        var invitation = inviter.Badge().With(new()
        {
            ["userId"] = inviter.Id,
            ["name"] = inviter.Name,
            ["roomId"] = IdOf(room),
            ["roomType"] = (int)room.Properties.Get<byte>("roomMode"),
            ["mapId"] = (int)room.Properties.Get<byte>("mapID"),
            ["photonServer"] = call.Session.Region,
        });
        if (!Push(guestId, MessageCodes.Invite, invitation))
            return;

        open.Add((inviter.Id, guestId));
        Server.Rooms.Invite(inviter.Id, guestId);
    }

    Whereabouts? HostRoomOf(Call call) =>
        Server.Rooms.RoomOf(call.PlayerId) is { } room && room.RoomName.StartsWith(HostRoomPrefix, StringComparison.Ordinal)
            ? room
            : null;
}
