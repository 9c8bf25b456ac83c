namespace Durnax.Game.Session;

/// <summary>
/// The match as the session ends it when the backend is lost or the player is banned. The match's controller
/// implements it and holds its place while a match runs.
/// </summary>
public interface ISessionMatch
{
    /// <summary>The match while one runs, or null.</summary>
    static ISessionMatch? Found => Singles.Find<ISessionMatch>();

    /// <summary>Starts the game over from its first scene.</summary>
    void RestartGame();

    /// <summary>Leaves the match for the menu.</summary>
    void Quit();

    /// <summary>Connects to the rooms again, as the player who is signed in, after the game was paused offline.</summary>
    void ReconnectRooms();
}
