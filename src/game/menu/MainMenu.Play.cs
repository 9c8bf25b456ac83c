/*
 * Takes the player from a press of the fight button into a room, and from a started room into its
 * battle. PressSingleMode checks the skill slots, puts up the loading panel and only then runs a
 * join routine; FromLobby, under all four of them, waits for the lobby before it makes the join
 * call. A started room goes from LoadSingleModeScene through CallSingleMod to LoadHostedBattle.
 * FailToPlay and LoadHostedBattle take the loading panel down again.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Menu;

// The road from the fight button into a room, and from a host room into its battle.
public sealed partial class MainMenu
{
    const float LobbyPatienceSeconds = 10;
    const int StepsBeforeBattle = 45;

    /// <summary>The player came to the present match through a host room.</summary>
    public bool isPlayInLobby { get; private set; }

    public void LeaveLobby() => isPlayInLobby = false;

    /// <summary>
    /// Logs two events: with "PressBtn" and "Play", one named Play, and one named PressBtn whose
    /// "Name:" parameter is Play.
    /// </summary>
    public static void SetAnalyticsLog(string type, string eventStr)
    {
        Outside.CustomAnalytics.LogEvent(eventStr);
        Outside.CustomAnalytics.LogEvent(type, new() { ["Name:"] = eventStr });
    }

    public static void PressLeaveRoom() => DataLayer.Current.LeaveRoom();

    public static void PressLeaveLobby() =>
        DataLayer.Current.ChangeState(ReportedRegion.Text, "lobby", RoomConnection.typedLobbyQemtz);

    /// <summary>Starts one of the four join routines, unless a skill slot is empty.</summary>
    public void PressSingleMode(IEnumerator<Wait> routine)
    {
        // The four join routines are iterators and do nothing until they are run, so a press
        // turned away here leaves no join half begun.
        if (HasEmptySkillSlot)
        {
            onPickSkillNull();
            return;
        }

        SetAnalyticsLog("PressBtn", "Play");
        panelLoading.Active = true;
        Run(routine);
    }

    public void onPickSkillNull() => error_skill_obj.Show(() => gearUpController.Active = true);

    public IEnumerator<Wait> IEJoinRandomSoloRoom(int mapID) => FromLobby(() => rooms.JoinRandomSoloRoom(mapID));

    public IEnumerator<Wait> IEJoinRandomSoloRoom1VsBot(int mapID) => FromLobby(() => rooms.CreateRandomSoloRoom1VsBot(mapID));

    public IEnumerator<Wait> IEJoinRandomDeathmatchTeamRoom(int mapID) =>
        FromLobby(() => rooms.JoinRandomDeathmatchTeamRoom(mapID));

    public IEnumerator<Wait> IEJoinRandomGalaxyStoneCaptureTeamRoom(int mapID) =>
        FromLobby(() => rooms.JoinRandomGalaxyStoneCaptureTeamRoom(mapID));

    /// <summary>A host room has been started.</summary>
    public void LoadSingleModeScene()
    {
        if (Net.Room is not { } room)
        {
            FailToPlay("error", "notInRoomWarn", needSelectServer: false);
            return;
        }

        OnEnablePanel();
        SetAnalyticsLog("PressBtn", "Play");
        // A host room plays on its own map, a random one on the arena that the player's score has
        // reached.
        var kind = RoomNames.KindOf(room.Name);
        if (kind == nameof(RoomConnection.TypeOfRoom.HOST))
            CallSingleMod(room.MapId);
        else if (kind == nameof(RoomConnection.TypeOfRoom.RANDOM))
            CallSingleMod(Arenas.ReachedWith(User.Score));
    }

    public void CallSingleMod(int mapID)
    {
        if (Net.Room != null)
            Run(LoadHostedBattle(mapID));
    }

    public void OpenHostGame()
    {
        PressLeaveLobby();
        hostGameManager.popupExitRoom.Active = false;
        hostGameManager.Active = true;
        startPage.Active = false;
        ServerCopy.TakeChosenTicket(null);
        Net.Disconnect();
    }

    public void CloseHostGame()
    {
        // ShowPage, unlike OpenPage, does not ask the guild service first, leaves the guild popups
        // alone and logs no page press.
        ShowPage(MenuPage.Start);
        OnDisablePanel();
        hostGameManager.Active = false;
        DataLayer.Current.ChangeStateInLobby(0);
    }

    IEnumerator<Wait> FromLobby(Action join)
    {
        yield return Within(LobbyPatienceSeconds, () => Net.InLobby);
        // The wait also ends when the ten seconds run out, so the lobby is tested again to tell
        // success from a timeout.
        if (Net.InLobby)
            join();
        else
            FailToPlay("opps", "cannotConnectServerWarn", needSelectServer: true);
    }

    void FailToPlay(string titleKey, string contentKey, bool needSelectServer)
    {
        panelLoading.Active = false;
        rooms.PopupError(GetText(titleKey), GetText(contentKey), GetText("ok"), needSelectServer);
    }

    IEnumerator<Wait> LoadHostedBattle(int mapID)
    {
        panelLoading.Active = false;
        // The room can be gone after these 45 frames, so it is read afresh below instead of being
        // handed in by CallSingleMod.
        for (var step = 0; step < StepsBeforeBattle; step++)
            yield return Wait.Frame;

        // Random rooms load their scene by themselves.
        if (Net.Room is { } room && room.Mode.IsHosted)
            rooms.LoadBattle(room, mapID);
    }
}
