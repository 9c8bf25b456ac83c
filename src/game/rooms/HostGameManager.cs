/*
 * Keeps the state that the list, the waiting room and the two forms share, and carries out the
 * creating and editing of rooms. Opening a form sets roomMode and fills in the fields, StepMode
 * moves the mode on, and the form's button checks the name before MenuRoomLayer gets the request.
 * OnEnable picks the page by whether the player is in a room, and starts the repeated refresh of
 * the list. ShowWaitingRoom is where the pages are switched.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>The screen of the rooms that players make themselves: their list, and the waiting room of the one joined.</summary>
/// <param name="listButtons">Shown in the strip above the list.</param>
public sealed partial class HostGameManager(params Widget[] listButtons) : View, IBack
{
    public enum FriendInviteStatus
    {
        Waiting = 0,
        Denied = 1,
        Accepted = 2,
        Default = 3,
    }

    /// <summary>
    /// Both bounds are allowed lengths. The upper one also limits the search field and trims the
    /// preset names.
    /// </summary>
    const int ShortestRoomName = 3;
    const int LongestRoomName = 20;
    /// <summary>
    /// Needed to start a match, and also the lowest limit that a new room can be given.
    /// </summary>
    const int FewestPlayers = 2;

    static readonly string[] randomRoomNames =
    [
        "Fire in the hold", "Battle with me", "Feeling the dead", "Room for boys", "Girls only",
        "Do not disturb", "Pro's zone", "Go hard or go home", "Come at me y'all!", "Booming room",
        "Welcome to hell", "Welcome to paradise", "War tank business", "Galaxy awaits", "Show me your love",
        "Sad? Come in, please!", "Ready for battle", "Battle 24/7", "Fight day and night", "Run for your life",
    ];

    /// <summary>The mode chosen in the open popup, else that of the room.</summary>
    public RoomMode roomMode { get; private set; } = RoomMode.HOST_SOLO_1VSALL;

    public bool IsShowingList => panelListItem.ActiveInScene;

    static MenuRoomLayer Layer => MenuRoomLayer.Instance;

    /// <summary>
    /// Capped by the number of seats, so a configured limit above it cannot let in players who have
    /// no PlayerItem.
    /// </summary>
    static int MostPlayers => Math.Min(ConfigGame.Current.maxPlayerLobby, RoomConnection.Slots);

    /// <summary>The highest mode that the player's level opens.</summary>
    internal static RoomMode HighestMode => (RoomMode)BackendSession.Instance.GetRoomModeIDByLevel(Account.Level);

    /// <summary>Closes the topmost popup, or else does what the back button does.</summary>
    public void OnBack()
    {
        // The last active child is the topmost popup. One press closes one popup, and only the
        // next reaches the page below.
        if (popups.Children.LastOrDefault(popup => popup.Active) is { } open)
            open.Active = false;
        else if (waitRoom.Active)
            PressExitHostGame();
        else
            CloseList();
    }

    public void PressOpenCreateRoom()
    {
        roomMode = RoomMode.HOST_TEAM_DEATHMATCH_T1VST2;

        // One preset is a letter too long, and would be refused as it is offered.
        var name = Rng.Pick(randomRoomNames);
        // "Sad? Come in, please!" has 21 letters and loses its last one. The minimum keeps shorter
        // names from being cut past their end.
        popupCreateRoom.Open(name[..Math.Min(name.Length, LongestRoomName)], "", MostPlayers, roomMode);
    }

    /// <summary>
    /// Writes the clamped number back, so an entry of 1 turns into 2 before the player's eyes.
    /// </summary>
    public void OnEndEditMaxPlayersField() =>
        popupCreateRoom.roomMaxPlayerField.Text = ChosenPlayerLimit().ToString();

    /// <summary>
    /// StepMode has already stored the new mode when the form shows it.
    /// </summary>
    public void PressSelectMapCreate(int n) => popupCreateRoom.ShowMode(StepMode(n));

    public void PressSelectMapEdit(int n) => popupEditRoom.ShowMode(StepMode(n));

    public void PressCreateRoom()
    {
        if (!Accepts(popupCreateRoom.RoomName))
            return;

        // The limit is worked out again from the field here, so the request holds a clamped number
        // whatever the text says.
        Create(popupCreateRoom.RoomName, popupCreateRoom.Password, ChosenPlayerLimit());
        popupCreateRoom.Active = false;
    }

    public void PressReCreateOldRoom()
    {
        if (Account.CurrentTeamBattle is not { } party)
            return;

        // Has to come before Create, which reads the mode for the request and, through GetArenaId,
        // for the arena.
        roomMode = party.RoomMode;
        Create(party.RoomName, party.PassRoom, party.MaxPlayer);
    }

    /// <summary>The arena that is on offer today for the chosen mode.</summary>
    public int GetArenaId()
    {
        const int FirstArena = 1;
        // Picks the entry of the day's arenas: 3 for stone capture, 2 for deathmatch, 0 for the
        // rest. If that entry is missing, arena 1 is used.
        var entry = roomMode.IsStoneCapture ? 3 : roomMode.IsDeathmatch ? 2 : 0;
        return Account.arenaChooseModeLst.ElementAtOrDefault(entry)?.arenaId ?? FirstArena;
    }

    public void PressOpenEditRoom()
    {
        if (Net.Room is not { } room)
            return;

        roomMode = room.Mode;
        popupEditRoom.Open(room.Title, room.Password, room.MaxMembers, roomMode);
    }

    public void PressEditRoom()
    {
        if (Net.Room is not { } room)
            return;

        var (name, password) = (popupEditRoom.RoomName, popupEditRoom.Password);
        // An unchanged form sends nothing and simply closes. A changed one with a refused name
        // stays open for correction.
        if ((name, password, roomMode) != (room.Title, room.Password, room.Mode))
        {
            if (!Accepts(name))
                return;

            Layer.ChangeCustomPropertiesHostRoom(name, password, room.MapId, roomMode);
        }

        popupEditRoom.Active = false;
    }

    protected override void OnEnable()
    {
        ShowWaitingRoom(Net.InRoom);
        RoomConnection.Instance.SetAllUserProperties(false);
        Run(KeepListFresh());
        TakeBackKey(this);
        // Does not start a measurement while one is running, nor without a connection.
        if (Net.IsConnected && !PingManager.Instance.IsMeasuring)
            PingManager.Instance.CheckRunPing();
    }

    /// <summary>
    /// Gives back the key that OnEnable took, so the two calls have to stay paired.
    /// </summary>
    protected override void OnDisable() => ReleaseBackKey(this);

    /// <summary>
    /// Not a mere test: a refused name also brings up the error message.
    /// </summary>
    static bool Accepts(string roomName)
    {
        if (roomName.Length is >= ShortestRoomName and <= LongestRoomName)
            return true;

        ShowError("error", "roomCharLimit");
        return false;
    }

    void Create(string name, string password, int playerLimit)
    {
        // Clears the occupants left from an earlier room, so that they do not appear in the new
        // one.
        playerItemList.ForEach(slot => slot.Occupant = null);
        Layer.CreateHostRoom(roomMode, name, password, (byte)playerLimit, (byte)GetArenaId());
    }

    /// <summary>
    /// MostPlayers must not fall below FewestPlayers, since Math.Clamp throws when its lower bound
    /// exceeds the upper.
    /// </summary>
    int ChosenPlayerLimit() =>
        Math.Clamp(VarnTools.ParseNumber(popupCreateRoom.roomMaxPlayerField.Text, MostPlayers), FewestPlayers, MostPlayers);

    /// <summary>
    /// Stores the new mode as well as returning it. The step wraps at both ends of the range, and a
    /// mode above the player's level becomes the first. If HighestMode is the third mode, a step
    /// forward from there leads to the first. This relies on the order of the enum's numbers.
    /// </summary>
    RoomMode StepMode(int step)
    {
        const RoomMode First = RoomMode.HOST_SOLO_1VSALL;
        const RoomMode Last = RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;

        var next = (RoomMode)((int)roomMode + step);
        next = next < First ? Last : next > Last ? First : next;
        return roomMode = next > HighestMode ? First : next;
    }

    void ShowWaitingRoom(bool shown)
    {
        // Nothing to do when both pages already stand as asked. Returning here also spares the
        // open popups, as the loop below closes them all.
        if (shown == waitRoom.Active && shown != panelListItem.Active)
            return;

        waitRoom.Active = shown;
        panelListItem.Active = !shown;
        foreach (var popup in popups.Children)
            popup.Active = false;
    }

    static void CloseList() => MenuScene?.CloseHostGame();
}
