using Durnax.Engine.Text;
using static Durnax.Game.Rooms.RoomConnection;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

public sealed partial class HostGameManager
{
    const float RefreshSeconds = 4;
    const int RoomIdLength = 4;

    readonly List<RoomItem> roomItemList = [];

    /// <summary>Asks the backend who waits in the lobby of the player's region, for the menu's list to invite from.</summary>
    public static void GetAllPlayerInLobby()
    {
        LoadingPanel.Show(true);
        Outside.Backend.Send(EventCodes.GetLobbyPlayers, new LobbyRequest(PingManager.RegionText).ToScriptData(), response =>
        {
            LoadingPanel.Show(false);
            ISessionMenu.Found?.ShowLobby(response.ScriptData);
        });
    }

    /// <summary>The rooms that have kicked the player once.</summary>
    readonly List<string> listRoomIDKickMe2 = [];

    /// <summary>The rooms that have done so twice, and are barred.</summary>
    readonly List<string> listRoomIDKickMe = [];

    public void ShowList()
    {
        ShowWaitingRoom(false);
        RefreshRoom();
    }

    public void RefreshRoom()
    {
        var rooms = Net.Listings.Where(listing => RoomNames.KindOf(listing.Name) == nameof(TypeOfRoom.HOST)).ToList();
        while (roomItemList.Count < rooms.Count)
            roomItemList.Add(contentRooms.Append(new RoomItem(Join), active: true));
        foreach (var (index, row) in roomItemList.Index())
            row.RoomInfo = rooms.ElementAtOrDefault(index);

        roomItemList.RemoveAll(row => row.RoomInfo is null);
        Search();
    }

    /// <summary>The button of the join-by-id popup.</summary>
    public void PressJoinRoom()
    {
        var id = IDRoomField.Text;
        var name = RoomNames.Of(TypeOfRoom.HOST, id);
        IDRoomField.Text = "";
        popupJoinroom.Active = false;

        if (id.Length == 0)
            ShowError("searchingRoomEmpty", "searRoomIntro");
        else if (id.Length < RoomIdLength || Net.Listings.FirstOrDefault(listing => listing.Name == name) is not { } found)
            ShowError("error", "searchingRoomEmpty");
        else if (found.IsClosed)
            ShowError("error", "closedRoom");
        else
            Join(found);
    }

    /// <summary>The panel stays open until the hub has accepted the password.</summary>
    public void ShowPassEnterPopup(RoomListing roomInfo)
    {
        titleNameEnterPassText.Text = $"{Text("roomId")}: {RichText.Escape(roomInfo.Id)}";
        panelEnterPass.Active = true;
        enterPassField.Focus();
        enterPassOKBtn.Clicked.Set(() =>
        {
            ShowLoading(true);
            Layer.JoinHost(roomInfo.Name, enterPassField.Text);
            enterPassField.Text = "";
        });
    }

    /// <summary>
    /// The password panel, while it waits, takes the keys again: from the next frame, since an Escape that closed the
    /// refusal would end the typing again in its own.
    /// </summary>
    public void FocusOpenPassword()
    {
        if (panelEnterPass.Active)
            After(0, () =>
            {
                if (panelEnterPass.Active)
                    enterPassField.Focus();
            });
    }

    /// <summary>The backend says that the host of a room has put the player out.</summary>
    public void KickPlayer(string roomID)
    {
        ShowError("opps", "hostKickNotify");
        Reports?.ChangeStateInLobby(1);
        RefreshRoom();

        var kicks = listRoomIDKickMe2.Contains(roomID) ? listRoomIDKickMe : listRoomIDKickMe2;
        if (!kicks.Contains(roomID))
            kicks.Add(roomID);
    }

    public void CantJoinRoomWasKick() =>
        Layer.PopupError(Text("opps"), Text("roomKickedTwice"), Text("ok"), false);

    void Join(RoomListing listing)
    {
        if (listRoomIDKickMe.Contains(listing.Id))
        {
            CantJoinRoomWasKick();
        }
        else if (listing.Mode > HighestMode)
        {
            ShowError("opps", "roomLevelTooLow");
        }
        else if (listing.HasPassword)
        {
            ShowPassEnterPopup(listing);
        }
        else
        {
            ShowLoading(true);
            Layer.JoinHost(listing.Name);
        }
    }

    void OpenJoinById()
    {
        popupJoinroom.Active = true;
        IDRoomField.Focus();
    }

    void Search()
    {
        foreach (var row in roomItemList)
            row.Active = Matches(row.RoomInfo!.Name) || Matches(row.RoomInfo.Title);

        emptyTextObj.Active = !roomItemList.Exists(row => row.Active);
        emptyTextObj.First<Label>().Key = roomItemList.Count == 0 ? "noRoomsYet" : "searchingRoomEmpty";

        bool Matches(string text) => text.Contains(searchInputField.Text, StringComparison.OrdinalIgnoreCase);
    }

    IEnumerator<Wait> KeepListFresh()
    {
        while (true)
        {
            RefreshRoom();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
