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
        foreach (var guest in PartyInvite.GuestsIn(call.Data(PartyInvite.GuestsKey)).Take(MostGuestsAtOnce))
            Invite(call, guest.PlayerId);
    }

    [Handles(EventCodes.InviteToRoom)]
    void InviteOne(Call call) => Invite(call, call.Text(RoomInviteRequest.GuestIdKey));

    [Handles(PartyEventCodes.RejectInvite)]
    void Reject(Call call)
    {
        var inviterId = call.Text(InvitationDeclined.PlayerIdKey);
        if (open.Remove((inviterId, call.PlayerId)))
            Push(inviterId, PresenceMessageCodes.InviteRejected, new InvitationDeclined(call.PlayerId).ToScriptData());
    }

    [Handles(EventCodes.KickPlayer)]
    void Kick(Call call)
    {
        var playerId = call.Text(KickRequest.PlayerIdKey);
        if (HostRoomOf(call) is { } room && room.MasterId == call.PlayerId && playerId != call.PlayerId
            && room.MemberIds.Contains(playerId))
            Push(playerId, MessageCodes.KickPlayer, new KickNotice(IdOf(room)).ToScriptData());
    }

    void Invite(Call call, string guestId)
    {
        if (HostRoomOf(call) is not { } room || room.MemberIds.Contains(guestId))
            return;

        var inviter = call.Player;
        var invitation = new RoomInvitation(
            inviter.Looks(),
            inviter.Id,
            inviter.Name,
            IdOf(room),
            room.Properties.Get<byte>("roomMode"),
            room.Properties.Get<byte>("mapID"),
            call.Session.Region);
        if (!Push(guestId, MessageCodes.Invite, invitation.ToScriptData()))
            return;

        open.Add((inviter.Id, guestId));
        Server.Rooms.Invite(inviter.Id, guestId);
    }

    Whereabouts? HostRoomOf(Call call) =>
        Server.Rooms.RoomOf(call.PlayerId) is { } room && room.RoomName.StartsWith(HostRoomPrefix, StringComparison.Ordinal)
            ? room
            : null;
}
