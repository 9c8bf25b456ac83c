namespace Durnax.Game.PlayerData;

// The backend is told what the room service has already done, so most answers do not matter.
public sealed partial class AccountDataInteractive
{
    const int UntilTheHostStarts = -1;

    /// <summary>The number in a room's name, such as "HOST|1234".</summary>
    static string RoomNumber => Net.Room?.Name.Split('|')[^1] ?? "";

    int MatchSeconds(RoomMode mode) => mode
        is RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 or RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2
        or RoomMode.HOST_TEAM_DEATHMATCH_T1VST2 or RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2
        ? (int)session.configGame.timeOneMatchTeam
        : (int)session.configGame.timeOneMatch;

    public void CreateRoom(RoomMode mode, string roomKind)
    {
        if (Net.Room is not { } room)
            return;

        var isHosted = mode is >= RoomMode.HOST_SOLO_1VSALL and <= RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;
        Report(EventCodes.CreateRoom, new RoomMade(
            room.Name,
            $"{(RoomMode)room.Properties.Get<byte>(RoomKeys.Mode)}",
            roomKind,
            isHosted ? UntilTheHostStarts : MatchSeconds(mode),
            ReportedRegion.Text).ToScriptData());
    }

    public void JoinRoom()
    {
        if (Net.Room is { } room)
            Report(EventCodes.JoinRoom, new RoomJoined(room.Properties.GetText(RoomKeys.Id), room.Name).ToScriptData());
    }

    public void StartRoom(RoomMode mode) => Report(EventCodes.StartRoom, new RoomStarted(MatchSeconds(mode)).ToScriptData());

    public void LeaveRoom() => Report(EventCodes.LeaveRoom, [], _ => LoadingPanel.Show(false));

    public void InviteGoToRoom(string playerNeedInviteId)
    {
        if (Net.Room?.Properties is not { } room)
            return;

        var arena = $"{room.Get<byte>(RoomKeys.Mode)}|{room.Get<byte>(RoomKeys.Map)}";
        RequestOptional(EventCodes.InviteToRoom, new RoomInviteRequest(playerNeedInviteId, arena, RoomNumber).ToScriptData());
    }

    // The notice goes out first, so that the player learns why the connection closes.
    public void KickPlayer(RoomMember player) =>
        Backend.Send(
            EventCodes.KickPlayer, new KickRequest(player.UserId, RoomNumber).ToScriptData(), _ => Net.Expel(player));

    public void ChangeState(string region, string state, string name) =>
        Report(EventCodes.ChangeState, new PlaceChange(region, state, name).ToScriptData());

    public void ChangeStateInLobby(int stt) =>
        Report(EventCodes.ChangeStateInLobby, new LobbyState(User.userID, stt).ToScriptData());

    public void SendChatSimple(string IDReceive, string message)
    {
        if (!session.ContainsBanWord(message))
        {
            RequestOptional(EventCodes.ChatSimple, new FriendChatLine(IDReceive, message).ToScriptData(), ChatRefusal.TellIfRefused);
        }
    }

    public void SendChatRegion(string playerSendToId, string message)
    {
        if (session.isBannedChat)
            return;

        // The sender sees even a line with a banned word; only the others never get it.
        Tell(DataEvent.regionLineSent, message);
        if (!session.ContainsBanWord(message))
        {
            RequestOptional(EventCodes.ChatRegion, new RegionChatLine(ReportedRegion.Text, message).ToScriptData(), ChatRefusal.TellIfRefused);
        }
    }

    /// <summary>Tells the backend where the player is. The tutorial is none of its business.</summary>
    void Report(string code, ScriptData attributes, Action<ScriptData>? onSuccess = null)
    {
        if (!TutorialState.IsOn)
            RequestOptional(code, attributes, onSuccess);
    }
}
