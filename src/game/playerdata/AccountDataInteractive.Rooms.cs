namespace Durnax.Game.PlayerData;

// The backend is told what the room service has already done, so most answers do not matter.
public sealed partial class AccountDataInteractive
{
    const int UntilTheHostStarts = -1;

    static RoomMode Mode => RoomConnection.Instance.roomMode;

    /// <summary>The number in a room's name, such as "HOST|1234".</summary>
    static string RoomNumber => Net.Room?.Name.Split('|')[^1] ?? "";

    int MatchSeconds => Mode
        is RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 or RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2
        or RoomMode.HOST_TEAM_DEATHMATCH_T1VST2 or RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2
        ? (int)session.configGame.timeOneMatchTeam
        : (int)session.configGame.timeOneMatch;

    public void CreateRoom()
    {
        if (Net.Room is not { } room)
            return;

        var isHosted = Mode is >= RoomMode.HOST_SOLO_1VSALL and <= RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;
        Report(EventCodes.CreateRoom, new()
        {
            ["ROOMNAME"] = room.Name,
            ["ROOMMODE"] = $"{(RoomMode)room.Properties.Get<byte>(PrefsKeys.roomMode)}",
            ["ROOMTYPE"] = $"{RoomConnection.Instance.typeOfRoom}",
            ["TIMEONEMATCH"] = isHosted ? UntilTheHostStarts : MatchSeconds,
            ["SERVER"] = PingManager.RegionText,
        });
    }

    public void JoinRoom()
    {
        if (Net.Room is { } room)
            Report(
                EventCodes.JoinRoom, new() { ["ROOMID"] = room.Properties.GetText(PrefsKeys.roomID), ["ROOMNAME"] = room.Name });
    }

    public void StartRoom() => Report(EventCodes.StartRoom, new() { ["TIMEONEMATCH"] = MatchSeconds });

    public void LeaveRoom() => Report(EventCodes.LeaveRoom, [], _ => session.CheckShowLoading(false));

    public void InviteGoToRoom(string playerNeedInviteId)
    {
        if (Net.Room?.Properties is not { } room)
            return;

        var arena = $"{room.Get<byte>(PrefsKeys.roomMode)}|{room.Get<byte>(PrefsKeys.mapID)}";
        RequestOptional(
            EventCodes.InviteToRoom, new() { ["ID"] = playerNeedInviteId, ["MAPID"] = arena, ["ROOMID"] = RoomNumber });
    }

    // The notice goes out first, so that the player learns why the connection closes.
    public void KickPlayer(RoomMember player) =>
        Backend.Send(
            EventCodes.KickPlayer, new() { ["USERID"] = player.UserId, ["ROOMID"] = RoomNumber }, _ => Net.Expel(player));

    public void ChangeState(string region, string state, string name) =>
        Report(EventCodes.ChangeState, new() { ["REGION"] = region, ["STATE"] = state, ["NAME"] = name });

    public void ChangeStateInLobby(int stt) =>
        Report(EventCodes.ChangeStateInLobby, new() { ["ID"] = User.userID, ["STT"] = stt });

    public void SendChatSimple(string IDReceive, string message)
    {
        if (!session.ContainsBanWord(message))
        {
            var line = new ScriptData { ["ID"] = IDReceive, ["MESSAGE"] = message };
            RequestOptional(EventCodes.ChatSimple, line, ChatRefusal.TellIfRefused);
        }
    }

    public void SendChatRegion(string playerSendToId, string message)
    {
        if (session.isBannedChat)
            return;

        // The sender sees even a line with a banned word; only the others never get it.
        const TabButtonController.TabType Region = TabButtonController.TabType.CHATREGION;
        Menu?.serverChatManager?.AddMessage(new(User), message, session.currentMilitime, linkHttp: null, isMine: true, Region);
        if (!session.ContainsBanWord(message))
        {
            RequestOptional(
                EventCodes.ChatRegion,
                new() { ["REGION"] = PingManager.RegionText, ["MESSAGE"] = message },
                ChatRefusal.TellIfRefused);
        }
    }

    /// <summary>Tells the backend where the player is. The tutorial is none of its business.</summary>
    void Report(string code, ScriptData attributes, Action<ScriptData>? onSuccess = null)
    {
        if (!session.IsTutorial())
            RequestOptional(code, attributes, onSuccess);
    }
}
