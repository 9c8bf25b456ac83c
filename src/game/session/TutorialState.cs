namespace Durnax.Game.Session;

/// <summary>Whether the player is still in the tutorial, where most online operations send nothing.</summary>
public static class TutorialState
{
    /// <summary>Also true before a login.</summary>
    public static bool IsOn => BackendSession.Instance.IsTutorial();

    /// <summary>The step from which the tutorial counts as done.</summary>
    public static int Steps => BackendSession.Instance.tutorialCount;
}
