/*
 * Passes room invitations and their rejections between players as pushed messages, and stores none
 * of them. Both ways of inviting share one payload, built by Invitation; the older form adds a map
 * and reaches a single player, the newer reaches several.
 */
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Invitations into a host room. They reach only players who are online.</summary>
public sealed class Invitations : Feature
{
    const int MaxGuests = 10;

    /// <summary>The older form, whose "MAPID" is the room mode and the map joined by a bar.</summary>
    [Handles(EventCodes.InviteToRoom)]
    void InviteOne(Call call)
    {
        // "2|5" gives mode 2 and map 5; "2", "2|5|1" and "2|x" are all refused as invalid.
        if (call.Text("MAPID").Split('|') is not [var modeText, var mapText]
            || !int.TryParse(modeText, out var mode)
            || !int.TryParse(mapText, out var map))
            throw Call.Invalid("MAPID");

        var invitation = Invitation(call, call.Text("ROOMID"), mode, call.Session.Region);
        Push(call.Text("ID"), MessageCodes.Invite, invitation.With(new() { ["mapId"] = map }));
    }

    [Handles(PartyEventCodes.Invite)]
    void InviteSeveral(Call call)
    {
        var invitation = Invitation(call, call.Text("roomId"), call.Int("roomMode"), call.LooseText("photonServer"));
        var guests = call.Data("playersInfo").GetDataList("playersInfo") ?? [];
        // Entries without an id are dropped and repeats merged before the cut, so neither uses up
        // one of the ten places.
        foreach (var id in guests.Select(guest => guest.GetString("userId")).OfType<string>().Distinct().Take(MaxGuests))
            Push(id, MessageCodes.Invite, invitation);
    }

    [Handles(PartyEventCodes.RejectInvite)]
    void Reject(Call call) =>
        Push(call.LooseText("userId"), PresenceMessageCodes.InviteRejected, new() { ["userId"] = call.PlayerId });

    /// <summary>
    /// The inviter's id and name come from the call's player, not from fields of the request.
    /// </summary>
    static ScriptData Invitation(Call call, string roomId, int mode, string region) => call.Player.Badge().With(new()
    {
        ["userId"] = call.PlayerId,
        ["name"] = call.Player.Name,
        ["roomId"] = roomId,
        ["roomType"] = mode,
        ["photonServer"] = region,
    });
}
