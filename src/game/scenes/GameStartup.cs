namespace Durnax.Game.Scenes;

/// <summary>What makes an app this game.</summary>
public static class GameStartup
{
    /// <summary>Defines the current app's scenes and templates, and loads the first scene.</summary>
    public static void Run()
    {
        // TODO(menu): define the scenes and load the first.
    }
}
