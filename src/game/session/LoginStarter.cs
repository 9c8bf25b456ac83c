using Durnax.Rules;

namespace Durnax.Game.Session;

/// <summary>Starts the login of the stored type, and keeps the default record that the tutorial plays with.</summary>
public sealed class LoginStarter : Behaviour
{
    const string MergeSettledKey = "isSyncGameSparks";
    const string StarterSkill = "1|1497542179411";

    /// <summary>A login has been started. Only the menu's retry clears it.</summary>
    public bool connected { get; private set; }

    ScriptData? defaultData;

    public static LoginStarter Instance => Singles.Get<LoginStarter>();

    /// <summary>The same, or null while there is none.</summary>
    public static LoginStarter? Found => Singles.Find<LoginStarter>();

    /// <summary>The default record's player data, in the shape of the backend's.</summary>
    public ScriptData PlayerData => defaultData?.GetData(Wire.ScriptData) ?? [];

    static BackendSession Session => BackendSession.Instance;

    bool IsInTutorial => (PlayerData.Read<TutorialStep>().Step ?? 0) < Session.tutorialCount;

    public ScriptData? GetDefaultData() => defaultData;

    /// <summary>None when there is no stored record, or only a damaged one.</summary>
    public ScriptData? GetFromPrefs() =>
        ScriptData.TryParse(Prefs.GetString(PrefsKeys.T_defaultData), out var stored) && stored.GetData(Wire.ScriptData) != null
            ? stored
            : null;

    /// <summary>A login is to be made afresh.</summary>
    public void ForgetConnection() => connected = false;

    /// <summary>The one place where every login starts.</summary>
    public void StartLogin()
    {
        connected = true;
        var type = Session.LoginType;
        defaultData = GetFromPrefs()
            ?? (type == LoginType.LoginByLocal ? CreateUserSyncAndTutorial() : CreateUserNotSyncAndNotTutorial());
        Store();
        switch (type)
        {
            case LoginType.None when IsInTutorial:
                StartTutorial();
                break;
            case LoginType.None:
                FlagOpenMerge();
                ISessionMenu.Found?.StartGameAfterCompleteTutorial(ApplicationUser.GuestName());
                break;
            case LoginType.LoginByLocal:
                Session.LoginByLocal();
                break;
            case LoginType.LoginBySocial when Outside.Social.IsSignedIn:
                Session.LoginBySocial();
                break;
            case LoginType.LoginBySocial:
                ISessionMenu.Found?.socialLinkManager?.LoginSocialOld();
                break;
            default:
                ISessionMenu.Found?.socialLinkManager?.CheckSocialLogin();
                if (type is LoginType.LoginByBrimvex or LoginType.LoginByDevice)
                    LogInByAccountOrDevice();
                break;
        }
    }

    /// <summary>Goes on with a login that was started in an earlier visit to the menu.</summary>
    public void Loading50To100()
    {
        // Only a player without a login plays the tutorial; an online player's default record never leaves its first step.
        if (Session.LoginType == LoginType.None && IsInTutorial)
        {
            Session.GetInfoUser(PlayerData);
            return;
        }

        FlagOpenMerge();
        if (Session.LoginType == LoginType.LoginBySocial && Outside.Social.IsSignedIn)
            Session.LoginBySocial();
        else
            StartLogin();
    }

    /// <summary>Settles the merge question for good, and logs in again.</summary>
    public void SetSyncDataOnDevice()
    {
        defaultData?[MergeSettledKey] = true;
        Store();
        StartLogin();
    }

    public void ChangeTutorial() => StoreTutorial(Session.applicationUser.tutorial + 1);

    public void FinishTutorial() => StoreTutorial(Session.tutorialCount);

    protected override void OnCreate()
    {
        if (Found is null)
            Singles.Set(this);
    }

    void StoreTutorial(int step)
    {
        PlayerData.With(new TutorialStep(step));
        ServerCopy.TakeTutorial(step);
        Store();
    }

    void StartTutorial()
    {
        Net.IsOffline = true;
        Session.GetInfoUser(PlayerData);
        Session.UseLocalData();
        VarnObserver.PostEvent(SessionEvent.offlineTutorialStarted);
    }

    static void LogInByAccountOrDevice()
    {
        if (Session.LoginType == LoginType.LoginByBrimvex && BrimvexIdManager.instance.HasBrimvexId)
            BrimvexIdManager.instance.LoginByBrimvexId(Session.OnAuthenticated);
        else
            Session.LoginByDevice(ApplicationUser.GuestName());
    }

    void FlagOpenMerge() => ISessionMenu.Found?.AskToMerge(defaultData?.GetBool(MergeSettledKey) != true);

    void Store()
    {
        if (defaultData != null)
            Prefs.SetString(PrefsKeys.T_defaultData, defaultData.Json);
    }

    /// <summary>A guest is past the tutorial.</summary>
    static ScriptData CreateUserSyncAndTutorial() => CreateRecord(Session.tutorialCount);

    static ScriptData CreateUserNotSyncAndNotTutorial() => CreateRecord(tutorial: 0);

    static ScriptData CreateRecord(int tutorial)
    {
        var emptySlot = new BattleBoxSlot(BoxBattle.NoBox, BoxBattle.NotStarted);
        var starterTank = new OwnedTank("0", 1);
        var player = new PlayerWallet(0, 0, 0).ToScriptData()
            .With(new TrophyTotal(0))
            .With(new TutorialStep(tutorial))
            .With(new PlayerBadge(Experience: null, Trophies: null, AvatarText.Default, Country: null, Vip: null, Frame: null))
            .With(new BattleCounts(0, 0, 0, 0, 0))
            .With(new RecordSegment(nameof(UserSegment.nonSpender)))
            .With(new OwnedTankList(new Dictionary<string, OwnedTank> { [TankIds.LawWhisper] = starterTank }))
            .With(HeldKeys.Of(0, 0))
            .With(new BattleBoxSlots([emptySlot, emptySlot, emptySlot]))
            .With(new HeldCards(new Dictionary<string, int>(), new Dictionary<string, int>()))
            .With(new OwnedSkills(new Dictionary<int, string> { [0] = StarterSkill, [1] = StarterSkill, [2] = StarterSkill }));
        return new LoginAnswer(UserId: null, ApplicationUser.NoName, NewPlayer: null).ToScriptData()
            .With(new ScriptData { [MergeSettledKey] = true, [Wire.ScriptData] = player });
    }
}
