namespace Durnax.Game.Menu;

// What the guided steps ask of the menu, which holds its place as the tutorial's menu while it is up.
public sealed partial class MainMenu : ITutorialMenu
{
    Button ITutorialMenu.PageButton(MenuPage page) => buttonOptions[(int)page];

    Button ITutorialMenu.playButton => startPage.playButton;

    Button ITutorialMenu.KeyBoxButton => startPage.treasureBoxKey.Button;

    TreasureBoxBattleController ITutorialMenu.boxSlots => startPage.boxSlots;

    bool ITutorialMenu.IsNameEntryShown
    {
        get => nameEntry.Active;
        set => nameEntry.Active = value;
    }
}
