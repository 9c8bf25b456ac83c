using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Server.Social;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Hub;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Rooms;

/// <summary>
/// Asking players into a host room and putting them out. The room is always the one that the hub has the sender in.
/// </summary>
/// <remarks>
/// A guest's game answers every invitation that comes while it is in a room, so each one costs the guest: a sender asks a
/// few a minute, a guest hears a few a minute, and a repeat of one that still stands on the guest's screen goes nowhere.
/// </remarks>
public sealed class Invitations : Feature
{
    const string HostRoomPrefix = "HOST|";
    const int MostGuestsAtOnce = 10;

    /// <summary>How long an invitation stands on the guest's screen: a repeat within it only repeats it.</summary>
    public const long StandingTime = 30 * Duration.Second;

    /// <summary>A room has five places to fill at most, and a party may ask its members back once it has made a new one.</summary>
    public const int MostSentAMinute = 10;

    /// <summary>An account that has not played a battle yet asks one room's worth a minute.</summary>
    public const int MostSentAMinuteByFresh = 5;

    /// <summary>From players who are not the guest's friends, so that strangers never keep a friend's invitation out.</summary>
    public const int MostReceivedAMinute = 5;

    /// <summary>The invitations not answered yet, by when they were sent: only these can be refused.</summary>
    readonly Dictionary<(string Inviter, string Guest), long> open = [];

    /// <summary>When each player's invitations of the last minute were sent, and when each guest's came.</summary>
    readonly Dictionary<string, Queue<long>> sent = [];

    readonly Dictionary<string, Queue<long>> received = [];

    protected internal override void OnLogout(string playerId)
    {
        foreach (var invitation in open.Keys.Where(invitation => invitation.Inviter == playerId || invitation.Guest == playerId).ToList())
            open.Remove(invitation);
        sent.Remove(playerId);
        received.Remove(playerId);
    }

    static string IdOf(Whereabouts room) => room.RoomName[HostRoomPrefix.Length..];

    [Handles(PartyEventCodes.Invite)]
    void InviteMany(Call call)
    {
        var guests = PartyInvite.GuestsIn(call.Data(PartyInvite.GuestsKey)).Select(guest => guest.PlayerId);
        foreach (var guestId in guests.Distinct().Take(MostGuestsAtOnce))
            Invite(call, guestId);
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
        if (HostRoomOf(call) is not { } room || room.MemberIds.Contains(guestId) || guestId == call.PlayerId)
            return;

        var inviter = call.Player;
        if (open.TryGetValue((inviter.Id, guestId), out var sentAt) && Now - sentAt < StandingTime)
            return;
        if (Recent(sent, inviter.Id) >= (inviter.HasPlayed ? MostSentAMinute : MostSentAMinuteByFresh)
            || (Recent(received, guestId) >= MostReceivedAMinute && !Get<Friends>().AreFriends(inviter.Id, guestId)))
        {
            Log.LogDebug("Held back an invitation beyond the minute's bound");
            return;
        }

        var invitation = new RoomInvitation(
            inviter.Looks(),
            inviter.Id,
            inviter.Name,
            IdOf(room),
            room.Properties.Get<byte>(RoomKeys.Mode),
            room.Properties.Get<byte>(RoomKeys.Map),
            call.Session.Region);
        if (!Push(guestId, MessageCodes.Invite, invitation.ToScriptData()))
            return;

        open[(inviter.Id, guestId)] = Now;
        Count(sent, inviter.Id);
        Count(received, guestId);
        Server.Rooms.Invite(inviter.Id, guestId);
    }

    int Recent(Dictionary<string, Queue<long>> times, string playerId)
    {
        if (!times.TryGetValue(playerId, out var queue))
            return 0;

        while (queue.TryPeek(out var time) && Now - time >= Duration.Minute)
            queue.Dequeue();
        return queue.Count;
    }

    void Count(Dictionary<string, Queue<long>> times, string playerId)
    {
        if (!times.TryGetValue(playerId, out var queue))
            times[playerId] = queue = new();
        queue.Enqueue(Now);
    }

    Whereabouts? HostRoomOf(Call call) =>
        Server.Rooms.RoomOf(call.PlayerId) is { } room && room.RoomName.StartsWith(HostRoomPrefix, StringComparison.Ordinal)
            ? room
            : null;
}
