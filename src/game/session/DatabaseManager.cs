namespace Durnax.Game.Session;

/// <summary>Tells whether a player is still early enough in the game to be served offline.</summary>
public sealed class DatabaseManager : Behaviour
{
    public static DatabaseManager Instance => Singles.Get<DatabaseManager>();

    public bool IsUseOfflineDatabase() =>
        GameSparksManager.Instance.applicationUser.battle < LocalDataInteractive.BATTLE_SYNC_DATA;

    protected override void OnCreate()
    {
        if (!Singles.Has<DatabaseManager>())
            Singles.Set(this);
    }
}
