namespace Durnax.Game.Bots;

/// <summary>Hands the remote bot settings to the session, as soon as both exist.</summary>
public sealed class BotConfigController : Behaviour
{
    protected override void OnStart() => Run(LoadSettings());

    static IEnumerator<Wait> LoadSettings()
    {
        yield return Wait.Until(() => ServiceStartup.Found is not null && BackendSession.Found is not null);
        BackendSession.Instance.TakeBotConfig(RemoteConfigControl.Current.GetBotConfig());
    }
}
