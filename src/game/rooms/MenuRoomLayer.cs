using static Durnax.Game.Rooms.RoomConnection;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>The room layer of the menu scene: it brings the room screens, and finds, makes and follows rooms for them.</summary>
public sealed partial class MenuRoomLayer : RoomBehaviour, IFriendsRooms
{
    public bool needSelectServer { get; private set; }

    /// <summary>Whether the refusal was up before this frame.</summary>
    bool isPopupStanding;

    public static MenuRoomLayer Instance => Singles.Get<MenuRoomLayer>();

    /// <summary>The same, or null while there is none.</summary>
    public static MenuRoomLayer? Found => Singles.Find<MenuRoomLayer>();

    static RoomConnection Manager => RoomConnection.Instance;

    /// <summary>The room on the way out is one whose battle this game does not have, and the player has been told.</summary>
    bool isLeavingUnplayable;

    public void PopupError(string errorName, string contentError, string btnError, bool needSelectServer)
    {
        namePopup.Text = errorName;
        contentPopup.Text = contentError;
        nameButtonPopup.Text = btnError;
        this.needSelectServer = needSelectServer;
        panelPopup.Active = true;
    }

    public void PressCancelPopup()
    {
        panelPopup.Active = false;
        needSelectServer = false;

        // A refused password is typed again at once, as it was the first time.
        hostGameManager.FocusOpenPassword();
    }

    /// <param name="password">Checked by the hub, which spares those who were invited.</param>
    public void JoinHost(string roomName, string password = "") => Join(TypeOfRoom.HOST, roomName, password);

    /// <summary>Follows a friend into the random match that they are playing, asking the master for a seat beside them.</summary>
    public void JoinFriendsRoom(string roomName, string friendId) => Join(TypeOfRoom.RANDOM, roomName, follows: friendId);

    public void LeaveRoom()
    {
        if (!Net.IsConnected)
            return;

        Net.LeaveRoom();
        Reports?.LeaveRoom();
    }

    /// <summary>Loads the battle of the room's mode on the arena, or leaves a room whose battle this game does not have.</summary>
    public void LoadBattle(Room room, int mapID)
    {
        if (room.Mode.PlaysOn(mapID))
            Net.LoadScene(room.Mode.BattleScene(mapID));
        else
            LeaveUnplayable(room);
    }

    public void StartHostRoom()
    {
        if (Net.Room is not { } room)
            return;

        Reports?.StartRoom(RoomConnection.Instance.roomMode);
        room.Set(RoomKeys.Started, true);
    }

    public void ChangeCustomPropertiesHostRoom(string roomName, string roomPass, byte mapID, RoomMode roomMode)
    {
        if (Net.Room is not { } room || !Net.IsMaster)
            return;

        var changesSides = room.Mode.IsTeam != roomMode.IsTeam;
        var changes = new Properties
        {
            [RoomKeys.Name] = roomName,
            [RoomKeys.Password] = roomPass,
            [RoomKeys.Map] = mapID,
            [RoomKeys.Mode] = (byte)roomMode,
        };
        if (changesSides)
            changes[RoomKeys.TeamScore0] = changes[RoomKeys.TeamScore1] = roomMode.IsTeam ? (short)0 : null;

        ShowLoading(true);
        room.Set(changes);
        if (changesSides)
            Manager.ReassignAll();
    }

    protected override void OnQuit() => LeaveRoom();

    // A refusal that comes while the keys are on a field, as a wrong password does, is taken away by Enter as by its button;
    // not by the Enter that sent what it refuses, in the frame in which it opened.
    protected override void OnFrame()
    {
        if (isPopupStanding && panelPopup.Active && Input.WasPressed(Key.Enter) && Engine.Ui.UiSystem.Current.Focused is null)
            PressCancelPopup();
        isPopupStanding = panelPopup.Active;
    }

    protected override void OnRoomListUpdated() => hostGameManager.RefreshRoom();

    protected override void OnRoomCreated()
    {
        if (Manager.typeOfRoom == TypeOfRoom.HOST)
            hostGameManager.popupCreateRoom.Active = false;
    }

    protected override void OnRoomJoined()
    {
        ShowLoading(false);
        isLeavingUnplayable = false;
        if (Net.Room is not { } room)
            return;

        if (!room.IsPlayable)
        {
            LeaveUnplayable(room);
            return;
        }

        if (room.Mode.IsHosted && room.Master.UserId != Account.userID)
            teamControl.JoinTeam(room.PartyId);
        helper.HandleJoinedRoom(room.Mode);
    }

    protected override void OnRoomLeft()
    {
        isLeavingUnplayable = false;
        helper.StopRoutines();
        if (matchingController.Active)
        {
            matchingController.Active = false;
            ILoadoutScreen.Found?.Active = false;
        }
        else
        {
            hostGameManager.ShowList();
        }

        teamControl.LeaveTeam("");
    }

    // A lost connection takes the room with it, and its screens must not stay up.
    protected override void OnDisconnected()
    {
        if (matchingController.Active || hostGameManager.waitRoom.Object.ActiveInScene)
            OnRoomLeft();
    }

    protected override void OnMemberJoined(RoomMember member)
    {
        if (!Manager.roomMode.IsHosted)
            return;

        hostGameManager.PlayerConnected($"{member.Nickname} {Text("hasJoinRoom")}");
        VarnObserver.PostEvent(WaitingRoomControl.InvitePlaySlot.PlayerConnected, member);
        hostGameManager.UpdatePlayerList();
    }

    protected override void OnMemberLeft(RoomMember member)
    {
        if (!Manager.roomMode.IsHosted)
            return;

        hostGameManager.PlayerConnected($"{member.Nickname} {Text("hasLeftRoom")}");
        hostGameManager.UpdatePlayerList();
    }

    protected override void OnMemberPropertiesChanged(RoomMember member, Properties changes)
    {
        if (changes[PrefsKeys.isSetValue] is bool)
            Manager.MarkTaken(member.IDUser, member.SpawnSlot);
        if (Manager.roomMode.IsHosted)
            hostGameManager.UpdatePlayerList();
    }

    protected override void OnRoomPropertiesChanged(Properties changes)
    {
        // The master may write a mode or an arena that this game lacks, and no match of it could start here.
        if (Net.Room is { } changed && !changed.IsPlayable)
        {
            LeaveUnplayable(changed);
            return;
        }

        if (changes.Has(RoomKeys.Mode) && Net.Room is { Mode.IsHosted: true } room)
            Manager.TakeRoomMode(room.Mode);
        if (!Manager.roomMode.IsHosted)
            return;

        hostGameManager.UpdateRoomInformation();
        if (Net.IsMaster)
            ShowLoading(false);
        if (!changes.Get<bool>(RoomKeys.Started))
            return;

        hostGameManager.waitRoom.UpdatePlayerInRoom();
        MenuScene?.LoadSingleModeScene();
    }

    protected override void OnCreateFailed(RoomError error)
    {
        creation?.Stop();
        FailCreation(error.ToString());
    }

    protected override void OnJoinFailed(RoomError error)
    {
        ShowLoading(false);
        var isFollowingFriend = OtherProfileController.instance?.Active == true;
        if (error == RoomError.WrongPassword)
        {
            ShowError("error", "passwordNotMatch", "okStr");
        }
        else if (Manager.typeOfRoom == TypeOfRoom.HOST || (Manager.typeOfRoom == TypeOfRoom.RANDOM && isFollowingFriend))
        {
            Reports?.LeaveRoom();
            ShowError("error", "playerNotInRandomRoom", needSelectServer: true);
        }
        else if (Manager.typeOfRoom == TypeOfRoom.RANDOM)
        {
            ILoadoutScreen.Found?.PressFightBtn();
        }
    }

    /// <summary>Tells it as a join that failed, since the room is one that this game cannot enter.</summary>
    void LeaveUnplayable(Room room)
    {
        if (isLeavingUnplayable)
            return;

        isLeavingUnplayable = true;
        Log.Info($"Left the room {room.Name}, whose mode {(byte)room.Mode} or arena {room.MapId} this game does not have");
        LeaveRoom();
        ShowLoading(false);
        ShowError("error", "playerNotInRandomRoom", needSelectServer: true);
    }

    void Join(TypeOfRoom kind, string roomName, string password = "", string? follows = null)
    {
        Manager.HeadFor(kind);
        // Sent with the join, so that the master reads it when it seats the player; any other join asks for no one.
        Net.Me.Set(PrefsKeys.follows, follows);

        // With no connection no event would come, and the loading panel would stay for good.
        if (!Net.JoinRoom(roomName, password) && !Net.IsConnected)
        {
            ShowLoading(false);
            ShowError("opps", "cannotConnectServerWarn", needSelectServer: true);
        }
    }
}
