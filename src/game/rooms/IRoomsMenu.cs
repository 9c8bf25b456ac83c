namespace Durnax.Game.Rooms;

/// <summary>
/// The menu as the rooms lead out of it into a match and back: its host screen, the loadout's skills that a tank takes
/// into a room, and the scenes that it loads. The menu scene's controller implements it and holds its place while it is
/// up; in another scene there is none.
/// </summary>
public interface IRoomsMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static IRoomsMenu? Found => Singles.Find<IRoomsMenu>();

    /// <summary>The skills in the loadout's three slots, in order.</summary>
    IReadOnlyList<int> Skills { get; }

    void OpenHostGame();

    void CloseHostGame();

    /// <summary>The player has left the lobby's match.</summary>
    void LeaveLobby();

    void LoadSingleModeScene();

    void LoadingGoTutorialRoom();

    /// <summary>Loads the menu again after the room was lost.</summary>
    void PressRetryMainMenu();
}
