namespace Durnax.Game.PlayerData;

/// <summary>The player-data layer that the login installed: the account's, or the guest's on the device.</summary>
public static class DataLayer
{
    /// <summary>Installed by the login, before which nothing may call it.</summary>
    public static IDataInteractive Current => BackendSession.Instance.dataInteractive;

    /// <summary>The same, or null before the session is made or in a scene without it.</summary>
    public static IDataInteractive? Found => BackendSession.Found?.dataInteractive;
}
