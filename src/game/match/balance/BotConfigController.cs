namespace Durnax.Game.Match.Balance;

/// <summary>Reads the remote bot settings as soon as the remote settings and the session exist, and holds them.</summary>
public sealed class BotConfigController : Behaviour
{
    /// <summary>The settings read, or the defaults until then.</summary>
    public static BotConfig Settings => App.Current.Get<Held>().Settings;

    /// <summary>
    /// Makes the settings current and hands the session the battle from which its running points start over, so that
    /// the two never disagree.
    /// </summary>
    public static void Take(BotConfig settings)
    {
        App.Current.Get<Held>().Settings = settings;
        BackendSession.Instance.TakeScalingStart(settings.firstBattleToScaleStat);
    }

    protected override void OnStart() => Run(LoadSettings());

    static IEnumerator<Wait> LoadSettings()
    {
        yield return Wait.Until(() => ServiceStartup.Found is not null && BackendSession.Found is not null);
        Take(RemoteConfigControl.Current.GetBotConfig());
    }

    sealed class Held
    {
        public BotConfig Settings = new();
    }
}
