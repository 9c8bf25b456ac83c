namespace Durnax.Game.Tutorial;

/// <summary>The events that tutorials wait for.</summary>
public enum TutorialEventId
{
    endUnlockTank = 0,
    endOpenBox = 1,
    endTutorial = 2,
}
