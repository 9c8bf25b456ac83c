namespace Durnax.Game.Session;

/// <summary>Starts the platform's services one after another, settles the kind of login, and then lets start-up go on.</summary>
public sealed class ServiceStartup : Behaviour
{
    public enum StartupEvent
    {
        ServicesStarted,

        /// <summary>Posted, with whether the player is new, when the analytics are to start: after the push messages.</summary>
        AnalyticsDue,
    }

    /// <summary>A service that takes more seconds than this goes on starting in the background.</summary>
    const float timeOutEachTask = 5;

    public static ServiceStartup instance => Singles.Get<ServiceStartup>();

    /// <summary>The same, or null while there is none.</summary>
    public static ServiceStartup? Found => Singles.Find<ServiceStartup>();

    public RemoteConfigControl remoteConfig => RemoteConfigControl.Current;

    public PushMessageControl pushMessages => PushMessageControl.Current;

    public DeviceRecordControl deviceRecordControl { get; private set; } = null!;

    public bool IsInitFinished { get; private set; }

    protected override void Build()
    {
        if (Found is not null)
            return;

        Singles.Set(this);
        deviceRecordControl = Object.Add<DeviceRecordControl>();
    }

    protected override void OnCreate()
    {
        if (instance == this)
            Stage.Keep(Object);
        else
            Object.Destroy();
    }

    protected override void OnStart()
    {
        if (instance == this)
            Run(IEStartServices());
    }

    static Wait UntilStarted(Func<bool> isDone)
    {
        var deadline = Time.Real + timeOutEachTask;
        return Wait.Until(() => isDone() || Time.Real >= deadline);
    }

    IEnumerator<Wait> IEStartServices()
    {
        var isNewPlayer = !Prefs.Has(LocalizationText.PrefsKey);
        DependencyStatus? status = null;
        Outside.CheckDependencies(found => status = found);
        yield return Wait.Until(() => status is not null);

        if (status == DependencyStatus.Available)
            yield return Wait.For(StartServices(isNewPlayer));
        else
            Log.Error($"The platform's services cannot start: {status}");

        SettleLoginType();
        IsInitFinished = true;
        VarnObserver.PostEvent(StartupEvent.ServicesStarted, true);
    }

    IEnumerator<Wait> StartServices(bool isNewPlayer)
    {
        pushMessages.Initialize();
        yield return UntilStarted(() => pushMessages.isInitFinished);

        VarnObserver.PostEvent(StartupEvent.AnalyticsDue, isNewPlayer);

        remoteConfig.Initialize();
        yield return UntilStarted(() => remoteConfig.IsFetchComplete);

        deviceRecordControl.Initialize();
        yield return UntilStarted(() => deviceRecordControl.IsInit);
    }

    void SettleLoginType()
    {
        if (!deviceRecordControl.IsNewDataUser)
        {
            if (BrimvexIdManager.instance.HasBrimvexId)
                LoginState.Kind = LoginType.LoginByBrimvex;
            else if (LoginState.Kind != LoginType.LoginBySocial)
                LoginState.Kind = LoginType.LoginByDevice;
        }

        // The defaults allow no guests, but a server out of reach must not cost a guest all that they have won.
        if (!remoteConfig.HasServerValues && Prefs.Has(PrefsKeys.guestRecord))
            return;

        if (LoginState.Kind is LoginType.None or LoginType.LoginByLocal
            && remoteConfig.GetPremiumConfig().KeepsLocalGuests != true)
            LoginState.Kind = LoginType.LoginByDevice;
    }
}
