namespace Durnax.Game.Menu;

/// <summary>The first scene: it readies the configuration, the language and the backend, and hands over to the menu.</summary>
public sealed class LoadingToMainMenu : View
{
    public const string SceneName = SceneNames.Loading;

    const float BackendPatienceSeconds = 8;

    readonly LoadingController screen = new();

    static BackendSession Session => BackendSession.Instance;

    protected override Widget Layout() => Canvas(screen);

    protected override void OnCreate()
    {
        if (!ConfigGame.Current.isStarted)
            ConfigGame.Current.Initialization();

        // The services start once only, so a later visit to this scene has no signal to wait for.
        if (ServiceStartup.instance.IsInitFinished)
            After(0, () => OnStartLoading(null));
    }

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(ServiceStartup.StartupEvent.ServicesStarted, OnStartLoading);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(ServiceStartup.StartupEvent.ServicesStarted, OnStartLoading);

    static void ChooseLanguage()
    {
        var localisation = LocalizationController.instance;
        LocalizationText.SetLanguage(Prefs.GetString(LocalizationText.PrefsKey, localisation.GetLangCodeWithSystemLanguage()));

        // The catalogue took its texts before the language was known.
        ConfigGame.Current.LocalizationAllInfo();
    }

    static IEnumerator<Wait> WaitForBackend()
    {
        var deadline = Time.Real + BackendPatienceSeconds;
        yield return Wait.Until(() => Session.IsBackendReady || Time.Real >= deadline);

        // The menu finds the session disconnected, and offers a retry.
        if (!Session.IsBackendReady)
            ServerConnection.Lose();
    }

    void OnStartLoading(object? _)
    {
        if (LoginState.IsOnline)
            Session.OnEnableBackend();
        Run(DelayLoading());
    }

    IEnumerator<Wait> DelayLoading()
    {
        ChooseLanguage();
        var load = Stage.Load(SceneNames.Menu, held: true);
        while (true)
        {
            var progress = Math.Clamp(load.Progress / SceneLoad.HeldProgress, 0, 1);
            screen.ShowProgress((int)(progress * 100));
            if (progress >= 1)
                break;
            yield return Wait.Frame;
        }

        if (LoginState.IsOnline)
            yield return Wait.For(WaitForBackend());
        load.Held = false;
    }
}
