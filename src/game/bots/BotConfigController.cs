namespace Durnax.Game.Bots;

/// <summary>Hands the remote bot settings to the session, as soon as both exist.</summary>
public sealed class BotConfigController : Behaviour
{
    protected override void OnStart() => Run(LoadSettings());

    static IEnumerator<Wait> LoadSettings()
    {
        yield return Wait.Until(() => Singles.Has<FirebaseController>() && Singles.Has<GameSparksManager>());
        GameSparksManager.Instance.TakeBotConfig(FirebaseRemoteConfigControl.Current.GetBotConfig());
    }
}
