namespace Durnax.Game.Tutorial;

/// <summary>
/// The menu as its guided steps point at its buttons and move it on. The menu scene's controller implements it and
/// holds its place while it is up; in another scene there is none.
/// </summary>
public interface ITutorialMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static ITutorialMenu? Found => Singles.Find<ITutorialMenu>();

    /// <summary>None until the menu has loaded.</summary>
    MenuPage? CurrentPage { get; }

    /// <summary>The page's button on the rail.</summary>
    Button PageButton(MenuPage page);

    /// <summary>The start page's button that goes to battle.</summary>
    Button playButton { get; }

    /// <summary>The start page's box that opens with keys.</summary>
    Button KeyBoxButton { get; }

    /// <summary>The start page's slots of battle boxes.</summary>
    TreasureBoxBattleController boxSlots { get; }

    /// <summary>Shows the keys and the key box as the record has them.</summary>
    void UpdateBoxCard();

    void LoadUserInformation();

    /// <summary>Shows the tank that the garage has selected, or else the one in use.</summary>
    void OpenTankInfo();

    void CloseTankInfo();

    void OpenLoadout();

    bool IsNameEntryShown { get; set; }

    /// <summary>The next loading bar runs on from here, rather than from where the last one stopped.</summary>
    void ContinueBarFrom(int percent);

    void ShowLoadingBar(int percent);

    /// <summary>Starts the tutorial's battle in a galaxy.</summary>
    void CreateTutorialRoom(int mapID);
}
