namespace Durnax.Game.Match.Hud;

/// <summary>The loading screen that covers a match until it can be played; the scene hands the match the game's own.</summary>
public interface ILoadingScreen
{
    Widget Widget { get; }

    /// <summary>Writes the bar's percent.</summary>
    void ShowProgress(int percent);
}
