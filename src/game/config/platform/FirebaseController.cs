/*
 * Brings up messaging, analytics, remote settings and the realtime database in that order, as one
 * coroutine. Build claims the single instance, OnCreate keeps its object and destroys that of a
 * duplicate, and OnStart runs the coroutine for the claimed instance alone. Whether the services
 * started, ran out of time or were unavailable, the login type is settled next; only then is
 * IsInitFinished set and the event posted.
 */
namespace Durnax.Game.Config;

/// <summary>Starts the platform's services one after another, settles the kind of login, and then lets start-up go on.</summary>
public sealed class FirebaseController : Behaviour
{
    public enum FirebaeEventType
    {
        FirebaseInitFinish,
    }

    /// <summary>A service that takes more seconds than this goes on starting in the background.</summary>
    const float timeOutEachTask = 5;

    public static FirebaseController instance => Singles.Get<FirebaseController>();

    /// <summary>The same, or null while there is none.</summary>
    public static FirebaseController? Found => Singles.Find<FirebaseController>();

    public FirebaseAnalyticsControl firebaseAnalytics => FirebaseAnalyticsControl.Current;

    public FirebaseRemoteConfigControl firebaseRemoteConfig => FirebaseRemoteConfigControl.Current;

    public FirebaseCloudMessageControl firebaseCloudMessage => FirebaseCloudMessageControl.Current;

    public FirebaseRealtimeDatabaseControl firebaseDatabaseControl { get; private set; } = null!;

    public bool IsInitFinished { get; private set; }

    protected override void Build()
    {
        // A second controller leaves here without a database control, and OnCreate then destroys
        // its object.
        if (Found is not null)
            return;

        Singles.Set(this);
        firebaseDatabaseControl = Object.Add<FirebaseRealtimeDatabaseControl>();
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
            Run(InitFirebase());
    }

    static Wait UntilStarted(Func<bool> isDone)
    {
        // Fixed at the call, so each wait gets its own five seconds: one that begins at 12 ends by
        // 17, even if isDone is still false.
        var deadline = Time.Real + timeOutEachTask;
        return Wait.Until(() => isDone() || Time.Real >= deadline);
    }

    IEnumerator<Wait> InitFirebase()
    {
        // Read before the first wait, so that a value stored under this key during start-up cannot
        // make a new player look like a known one.
        var isNewPlayer = !Prefs.Has(LocalizationText.PrefsKey);
        DependencyStatus? status = null;
        Outside.CheckDependencies(found => status = found);
        yield return Wait.Until(() => status is not null);

        if (status == DependencyStatus.Available)
            yield return Wait.For(StartServices(isNewPlayer));
        else
            Log.Error($"The platform's services cannot start: {status}");

        SettleLoginType(GameSparksManager.Instance);
        // Set before the event goes out, so a listener that checks the flag finds it true.
        IsInitFinished = true;
        VarnObserver.PostEvent(FirebaeEventType.FirebaseInitFinish, true);
    }

    IEnumerator<Wait> StartServices(bool isNewPlayer)
    {
        firebaseCloudMessage.InitializeFirebase();
        yield return UntilStarted(() => firebaseCloudMessage.isFisnishInit);

        firebaseAnalytics.InitializeFirebase(isNewPlayer);

        firebaseRemoteConfig.InitializeFirebase();
        yield return UntilStarted(() => firebaseRemoteConfig.IsFetchComplete);

        firebaseDatabaseControl.InitializeFirebase();
        yield return UntilStarted(() => firebaseDatabaseControl.IsInit);
    }

    void SettleLoginType(GameSparksManager session)
    {
        if (!firebaseDatabaseControl.IsNewDataUser)
        {
            // A Brimvex id wins over any other login. Without one, Facebook stays and everything
            // else becomes a device login, so the checks further down matter only to a new data
            // user.
            if (BrimvexIdManager.instance.HasBrimvexId)
                session.LoginType = LoginType.LoginByBrimvex;
            else if (session.LoginType != LoginType.LoginByFacebook)
                session.LoginType = LoginType.LoginByDevice;
        }

        // The defaults allow no guests, but a server out of reach must not cost a guest all that they have won.
        if (!firebaseRemoteConfig.HasServerValues && Prefs.Has(LocalDataInteractive.RecordKey))
            return;

        // With isUseLocalUser false, LoginByLocal becomes LoginByDevice here, while a Facebook
        // login is left as it is.
        if (session.LoginType is LoginType.None or LoginType.LoginByLocal
            && !firebaseRemoteConfig.Record<SpecialVersionController.PremiumConfig>("premiumConfig").isUseLocalUser)
            session.LoginType = LoginType.LoginByDevice;
    }
}
