namespace Durnax.Game.Session;

/// <summary>Tells whether a player is still early enough in the game to be served offline.</summary>
public sealed class DatabaseManager : Behaviour
{
    /// <summary>The number of battles after which a guest goes online.</summary>
    public const int BATTLE_SYNC_DATA = 10;

    public static DatabaseManager Instance => Singles.Get<DatabaseManager>();

    /// <summary>The same, or null while there is none.</summary>
    public static DatabaseManager? Found => Singles.Find<DatabaseManager>();

    public bool IsUseOfflineDatabase() =>
        BackendSession.Instance.applicationUser.battle < BATTLE_SYNC_DATA;

    protected override void OnCreate()
    {
        if (Found is null)
            Singles.Set(this);
    }
}
