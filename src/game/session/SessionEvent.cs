namespace Durnax.Game.Session;

/// <summary>What the session tells the other areas over the event bus.</summary>
public enum SessionEvent
{
    /// <summary>Posted whenever the record has been loaded, and again at every return to the menu.</summary>
    userDataInitComplete = 0,

    /// <summary>Posted as soon as a record has been loaded, before the server's copy is taken from it.</summary>
    recordLoaded = 1,

    /// <summary>Posted with the tank once the server has upgraded one whose missing coins the player paid in gems.</summary>
    tankUpgradedWithGems = 2,
}
