namespace Durnax.Game.Shell;

/// <summary>The five pages of the menu, each by the number of its button on the menu's rail.</summary>
public enum MenuPage
{
    Skills = 0,
    Tanks = 1,
    Start = 2,
    Shop = 3,
    Guild = 4,
}
