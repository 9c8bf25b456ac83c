using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>The party that meets in a host room: its record at the backend, its chat, and its way back after a match.</summary>
public sealed class TeamControl : Behaviour, ITeamChat
{
    const float ReconnectSeconds = 1;

    public static TeamControl instance => Singles.Get<TeamControl>();

    /// <summary>The same, or null while there is none.</summary>
    public static TeamControl? Found => Singles.Find<TeamControl>();

    static PlayerRoomData? Party
    {
        get => Account.CurrentTeamBattle;
        set => ServerCopy.TakeTeamBattle(value);
    }

    public void CreateNewTeam(string teamId) => Send(PartyEventCodes.CreateTeam, teamId, () =>
    {
        if (Net.Room is not { } room)
            return;

        Party = new PlayerRoomData
        {
            RoomId = teamId,
            PassRoom = room.Password,
            RoomMode = room.Mode,
            MaxPlayer = room.MaxMembers,
            RoomName = room.Title,
            IsHost = true,
        };
    });

    public void JoinTeam(string teamId)
    {
        if (teamId.Length > 0)
            Send(PartyEventCodes.JoinTeam, teamId, () => (Party ??= new PlayerRoomData()).RoomId = teamId);
    }

    /// <param name="teamId">Empty for the party of the player's record.</param>
    public void LeaveTeam(string teamId)
    {
        if ((teamId.Length > 0 ? teamId : Party?.RoomId) is not { } id)
            return;

        Send(PartyEventCodes.LeaveTeam, id, () =>
        {
            Party = new PlayerRoomData();
            ServerChatManager.instance?.ClearClanChat();
        });
        ServerCopy.TakeChosenTicket(null);
    }

    public void SendTeamChat(string msg)
    {
        if (Party is { } party)
            Outside.Backend.SendTeamChat(PartyTeams.TeamType, party.RoomId, msg, answer => ChatRefusal.TellIfRefused(answer.ScriptData));
    }

    /// <summary>Opens the party's room again, if the backend still knows the player as its owner.</summary>
    public void CheckMyTeam() => Outside.Backend.ListMyTeams(PartyTeams.TeamType, ownedOnly: true, answer =>
    {
        if (this.Exists() && !answer.HasErrors && answer.Teams.Count > 0)
            Run(DelayOpenCreateOldRoom());
    });

    protected override void Build()
    {
        Singles.Set(this);
        Singles.Set<ITeamChat>(this);
    }

    protected override void OnEnable() => Outside.Backend.TeamChatReceived += OnTeamChat;

    protected override void OnDisable() => Outside.Backend.TeamChatReceived -= OnTeamChat;

    protected override void OnStart()
    {
        if (!BackendSession.Instance.connected || Account.userID.Length == 0 || Party is not { IsHost: true })
            return;

        PopupNewController.instance?.ShowSimple(Text("lobby"), Text("battleAgaint"), CheckMyTeam, () => LeaveTeam(""));
    }

    static void Send(string code, string teamId, Action done) =>
        Outside.Backend.Send(code, new PartyRequest(teamId).ToScriptData(), answer =>
        {
            if (!answer.HasErrors && answer.ScriptData.Read<PartyOutcome>().Code == PartyOutcome.Done)
                done();
        });

    static void OnTeamChat(TeamChatMessage line)
    {
        if (line.TeamType != PartyTeams.TeamType || ServerChatManager.instance is not { } chat)
            return;

        // A banned line is shown to its writer alone, who then has no reason to try again.
        var isFromMe = line.FromId == Account.userID;
        var isBanned = BackendSession.Instance.ContainsBanWord(line.Message);
        if (isBanned && !isFromMe)
            return;

        var sender = new UserItem { UID = line.FromId, DisplayName = line.Who };
        chat.AddMessage(sender, line.Message, BackendSession.Instance.currentMilitime, "", isFromMe, TabButtonController.TabType.CHATTEAM);
        if (isBanned)
            return;

        chat.OnShowTabChatNotification(TabButtonController.TabType.CHATTEAM, true);
        chat.NotifyWhenNewMessage(1);
    }

    static IEnumerator<Wait> DelayOpenCreateOldRoom()
    {
        // The new room is a new party, whose record replaces this one.
        List<UserItem> members = [.. Party?.Members ?? []];

        MenuScene?.OpenHostGame();
        yield return Wait.Seconds(ReconnectSeconds);
        HostScreen?.PressReCreateOldRoom();
        yield return Wait.Until(() => Net.InRoom);

        InviteListener.instance.SendInvite(members);
        VarnObserver.PostEvent(WaitingRoomControl.InvitePlaySlot.Invite, members);
    }
}
