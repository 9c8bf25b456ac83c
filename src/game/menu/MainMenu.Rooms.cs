namespace Durnax.Game.Menu;

// What the rooms ask of the menu, which holds its place as their menu while it is up.
public sealed partial class MainMenu : IRoomsMenu
{
    IReadOnlyList<int> IRoomsMenu.Skills => [skill1, skill2, skill3];
}
