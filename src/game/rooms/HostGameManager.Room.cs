/*
 * Runs the waiting room: it copies the state of the joined room into the seats and labels, checks
 * whether the match may start, and leads the player out again. UpdateRoomInformation is the full
 * refresh and ends in UpdatePlayerList, which can also run alone when only the members change.
 * Leaving takes two steps, a question from PressExitHostGame and then ExitHostGame.
 */
using Durnax.Engine.Text;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

public sealed partial class HostGameManager
{
    const float NoticeSeconds = 4;
    /// <summary>
    /// The catalogue numbers given to ClickPickTicket: 1 for solo rooms, 5 for the other modes.
    /// </summary>
    const int SoloTicket = 1;
    const int TeamTicket = 5;
    const int MostInviteRows = 10;

    /// <summary>
    /// The pending hiding of the notice, kept so that a newer notice can stop it.
    /// </summary>
    Routine? notice;

    /// <summary>No player in the room shows an empty or unknown skill.</summary>
    public bool canStartGame => playerItemList.TrueForAll(slot => slot.Occupant is null || slot.HasUsableSkills);

    /// <summary>The lobby players of the invite panel; writing shows the panel.</summary>
    public List<UserItem>? PlayerInviteItem
    {
        get;
        set
        {
            // The whole list is kept, but only the first ten users get a row. Null and an empty
            // list both bring up the note instead.
            field = value;
            contentInviteFriend.Replace((value ?? []).Take(MostInviteRows).Select(user => new InvitePlayerItem(user).Widget));
            nobodyToInvite.Active = value is not { Count: > 0 };
            popupInvite.Active = true;
        }
    }

    /// <summary>Puts the room's players into the slots, and the invited ones behind them.</summary>
    public void UpdatePlayerList()
    {
        if (Net.Room is not { } room)
            return;

        playerCountMaxTxt.Text = Line("player", $"{room.MemberCount}/{room.MaxMembers}");
        // In a team mode the seats stay as they were until the player has a team; the count above
        // is already up to date by then.
        if (room.Mode.IsTeam && !Net.Me.IsAssigned)
            return;

        // Seats past the last member get null, so with three members the fourth seat and those
        // after it are emptied.
        foreach (var (index, slot) in playerItemList.Index())
            slot.Occupant = room.Members.ElementAtOrDefault(index);
        waitRoom.UpdatePlayerSlotList();
    }

    /// <summary>Shows the waiting room with the room's facts, and the buttons that the player's role allows.</summary>
    public void UpdateRoomInformation()
    {
        if (Net.Room is not { } room)
            return;

        roomMode = room.Mode;
        roomIDTxt.Text = roomMode.IsSolo ? $" {RichText.Escape(room.Id)}" : Line("roomId", room.Id);
        roomNameTxt.Text = roomMode.IsSolo ? RichText.Escape(room.Title) : Line("roomName", room.Title);
        roomModeTxt.Text = roomMode.Title;
        roomModeImg.Picture = roomMode.Picture;
        // The password itself is shown to the master only; other members just read that one is
        // required.
        passwordTxt.Text = room.Password.Length == 0 ? $"{Text("password")}: {Text("none")}"
            : Net.IsMaster ? Line("password", room.Password)
            : $"{Text("password")}: {Text("required")}";

        editBtn.Active = startBtn.Active = inviteRoomBtn.Active = Net.IsMaster;
        waitingForHost.Active = !Net.IsMaster;
        // Closes open popups only when the page really changes, so a refresh during the wait
        // leaves them open.
        ShowWaitingRoom(true);
        UpdatePlayerList();
        ITicketChoice.Found?.ClickPickTicket(roomMode.IsSolo ? SoloTicket : TeamTicket);
    }

    /// <summary>Says for a few seconds who has come or gone.</summary>
    public void PlayerConnected(string content)
    {
        playerConnectName.Text = content;
        panelPlayerConnect.Active = true;
        // Otherwise the timer of the earlier notice would hide this one too soon: after one
        // second, if it came three seconds later.
        notice?.Stop();
        notice = After(NoticeSeconds, () => panelPlayerConnect.Active = false);
    }

    public void PressInvitePlayerGotoRoom() =>
        PopupNewController.instance?.ShowPopup(PopupNewController.PopupType.InviteBattlePopup);

    public void StartGame()
    {
        if (Net.Room is not { } room || !Net.IsMaster)
            return;

        // The checks run in order and only the first that fails is reported: skills, then the
        // number of players, then the balance of the teams.
        if (HasEmptySkillSlot || !canStartGame)
            AskToEquipSkills();
        else if (room.MemberCount < FewestPlayers)
            ShowError("caution", "createRoomRequire");
        else if (room.Mode.IsTeam && !CanStartTeamMode(out var isMyTeam))
            Layer.PopupError(Text("caution"), UnevenTeams(isMyTeam), Text("ok"), false);
        else
            Layer.StartHostRoom();

        // The stone rooms name the team in English whatever the language.
        string UnevenTeams(bool isOwn)
        {
            // Blue stands for the player's own team, whatever its number.
            var team = room.Mode.IsStoneCapture ? isOwn ? "BLUE TEAM" : "RED TEAM" : Text(isOwn ? "blueTeam" : "redTeam");
            return Text("atLeast2PlayerIn").Replace("#WHOTEAM", team);
        }
    }

    /// <param name="isMyTeam">When the teams are too uneven: whether the smaller one is the player's.</param>
    public bool CanStartTeamMode(out bool isMyTeam)
    {
        // A lead of one still counts as even, so 3 against 2 may start and 3 against 1 may not. At
        // 3 against 1 the lead is 2, and isMyTeam is true for a player of team 1 and false for one
        // of team 0. Without a room the lead is 0, which is even.
        var lead = Net.Room is { } room ? room.PlayersIn(0) - room.PlayersIn(1) : 0;
        var isEven = Math.Abs(lead) < 2;
        isMyTeam = !isEven && (lead > 0) != (Net.Me.Team == 0);
        return isEven;
    }

    public void PressExitHostGame()
    {
        PopupExitRoom(Text("leaveRoom"), Text(Net.Members.Count == 1 ? "hostLeaveRoom" : "leaveRoomConfirm"));
        MenuScene?.LeaveLobby();
    }

    public void PopupExitRoom(string title, string content)
    {
        popupExitRoomTitleTxt.Text = title;
        popupExitRoomTxt.Text = content;
        popupExitRoom.Active = true;
    }

    /// <summary>
    /// ShowList brings back the list page and closes the exit popup before the menu closes the
    /// screen.
    /// </summary>
    public void ExitHostGame()
    {
        Layer.LeaveRoom();
        ShowList();
        CloseList();
    }

    /// <summary>
    /// The value may be text that a player typed, so it is escaped; otherwise tags in a room's name
    /// would act as formatting.
    /// </summary>
    static string Line(string key, string value) => $"{Text(key)}: <color=#fec928>{RichText.Escape(value)}</color>";
}
