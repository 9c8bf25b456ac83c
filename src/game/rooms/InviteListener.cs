namespace Durnax.Game.Rooms;

/// <summary>Sends invitations to the player's room, and hears those that others send.</summary>
public sealed class InviteListener : Behaviour
{
    public sealed record UserItemData(string userId, bool isOnline);

    public static InviteListener instance => Singles.Get<InviteListener>();

    public void SendInvite(List<UserItem> userItemLst)
    {
        if (Net.Room is not { } room)
            return;

        var invited = userItemLst.Select(user => new UserItemData(user.UID, user.IsOnline)).ToList();
        Outside.Backend.Send(PartyEventCodes.Invite, new ScriptData
        {
            ["playersInfo"] = ScriptData.From(new { playersInfo = invited }),
            ["roomMode"] = (int)room.Mode,
            ["roomId"] = room.Id,
            ["tokenFCM"] = PushMessageControl.Current.Token,
            ["photonServer"] = PingManager.RegionText,
        });
    }

    public void OnInviteReceived(ScriptMessage msg)
    {
        if (msg.ExtCode != MessageCodes.Invite)
            return;

        var data = msg.Data;
        var popup = MenuRoomLayer.Instance.popupInviteGoToRoom;
        var inviterId = data.GetString("userId") ?? "";
        if (Net.InRoom)
        {
            popup.SendCancelInviteToRoom(inviterId);
            return;
        }

        var inviter = new UserItem
        {
            UID = inviterId,
            DisplayName = data.GetString("name") ?? "",
            EXP = VarnTools.ParseNumber(data.GetString("EXP"), 0),
            Score = VarnTools.ParseNumber(data.GetString("score"), 0L),
            Avatar = data.GetString("avatar") ?? "",
        };
        popup.GoToRoomWhenInvite(inviter, data.GetString("roomId") ?? "", data.GetInt("mapId") ?? 0, data.GetInt("roomType") ?? 0,
            PingManager.Instance.GetRegion(data.GetString("photonServer")));
    }

    protected override void Build() => Singles.Set(this);

    protected override void OnEnable() => Outside.Backend.ScriptMessageReceived += OnInviteReceived;

    protected override void OnDisable() => Outside.Backend.ScriptMessageReceived -= OnInviteReceived;
}
