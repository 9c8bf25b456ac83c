/*
 * Sends invitations to the player's room through the backend, and turns those that arrive into a
 * popup. It listens for script messages only while enabled. An invitation that comes while the
 * player is in a room is declined without being shown.
 */
namespace Durnax.Game.Rooms;

/// <summary>Sends invitations to the player's room, and hears those that others send.</summary>
public sealed class InviteListener : Behaviour
{
    public static InviteListener instance => Singles.Get<InviteListener>();

    /// <summary>
    /// Without a room there is nothing to invite to, and nothing is sent.
    /// </summary>
    public void SendInvite(List<UserItem> userItemLst)
    {
        if (Net.Room is not { } room)
            return;

        var invited = userItemLst.ConvertAll(user => new PartyGuest(user.UID, user.IsOnline));
        var invitation = new PartyInvite(invited, (int)room.Mode, room.Id, PushMessageControl.Current.Token, PingManager.RegionText);
        Outside.Backend.Send(PartyEventCodes.Invite, invitation.ToScriptData());
    }

    public void OnInviteReceived(ScriptMessage msg)
    {
        // The same event brings other kinds of script messages, which are left alone here.
        if (msg.ExtCode != MessageCodes.Invite)
            return;

        var invitation = msg.Data.Read<RoomInvitation>();
        var popup = MenuRoomLayer.Instance.popupInviteGoToRoom;
        if (Net.InRoom)
        {
            popup.SendCancelInviteToRoom(invitation.InviterId);
            return;
        }

        // Built from the message alone; badge values that are missing become 0 or an empty avatar.
        var inviter = new UserItem
        {
            UID = invitation.InviterId,
            DisplayName = invitation.Name,
            EXP = invitation.Badge.Experience ?? 0,
            Score = invitation.Badge.Trophies ?? 0,
            Avatar = invitation.Badge.Avatar ?? "",
        };
        popup.GoToRoomWhenInvite(inviter, invitation.RoomNumber, invitation.Map, invitation.Mode, PingManager.Instance.GetRegion(invitation.Region));
    }

    /// <summary>
    /// Makes this listener the one that instance returns.
    /// </summary>
    protected override void Build() => Singles.Set(this);

    protected override void OnEnable() => Outside.Backend.ScriptMessageReceived += OnInviteReceived;

    protected override void OnDisable() => Outside.Backend.ScriptMessageReceived -= OnInviteReceived;
}
