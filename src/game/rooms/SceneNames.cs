namespace Durnax.Game.Rooms;

/// <summary>The names of the scenes that a room leads into and back out of, and of the one that leads into the menu.</summary>
public static class SceneNames
{
    public const string Menu = "MainMenu";

    /// <summary>Opens the game, and leads into the menu after the tutorial's battle too.</summary>
    public const string Loading = "Loading";

    // A battle scene's name is one of these and the map's number.
    public const string Solo = "SingleMode";
    public const string TeamGalaxyStone = "SingleModeTeam";
    public const string TeamDeathMatch = "SingleModeTeamDM0";
}
