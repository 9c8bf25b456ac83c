namespace Durnax.Game.Session;

/// <summary>What the session tells the other areas over the event bus.</summary>
public enum SessionEvent
{
    /// <summary>Posted whenever the record has been loaded, and again at every return to the menu.</summary>
    userDataInitComplete = 0,
}
