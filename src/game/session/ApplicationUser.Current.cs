namespace Durnax.Game.Session;

// The record is the session's, which fills it at login; most code needs the record alone.
public sealed partial class ApplicationUser
{
    /// <summary>The signed-in player's record.</summary>
    public static ApplicationUser Current => BackendSession.Instance.applicationUser;

    /// <summary>The same, or null before the session is made or in a scene without it.</summary>
    public static ApplicationUser? Found => BackendSession.Found?.applicationUser;

    /// <summary>The record has been loaded since the login; false before the session is made.</summary>
    public static bool IsLoaded => BackendSession.Found?.IsDoneGetApplicationUser == true;

    /// <summary>The copy of the record that the menu's counters show, which trails the record until they catch up.</summary>
    public static ApplicationUser Shown => BackendSession.Instance.oldApplicationUser;
}
