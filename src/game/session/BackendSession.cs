using Durnax.Rules;

namespace Durnax.Game.Session;

/// <summary>
/// The one backend session: the player's record, the login, the server's clock and the lists that outlive a scene.
/// </summary>
public sealed partial class BackendSession : Behaviour
{
    const string WinChainKey = "winChain";
    const string BattlesTodayKey = "todayBattleCount";
    const string AdsTodayKey = "todayViewAdsCount";
    const string DefaultSkin = "0a0";
    const int NoBonus = -1;

    // The build
    public readonly string appVersion = "v1.24a";
    public readonly int versionCode = 39;

    /// <summary>Players meet only those whose game has the same text here.</summary>
    public readonly string mainAppVersion = "1.24";

    /// <summary>This edition reports one region for all its players, whichever they have chosen.</summary>
    public bool IranVersion { get; } = true;

    /// <summary>Skips the check for a newer version.</summary>
    public bool isDeveloper { get; }

    // The player
    public readonly ApplicationUser applicationUser = new();

    /// <summary>The values that the menu's counters show until an earn effect catches up.</summary>
    public readonly ApplicationUser oldApplicationUser = new();

    /// <summary>Installed by the login, before which nothing may call it; the areas reach it whole by the data layer.</summary>
    public ISessionDataLayer dataInteractive { get; private set; } = null!;

    /// <summary>A login has been made, online or as a guest.</summary>
    public bool connected { get; private set; }
    public bool isBannedChat { get; private set; }
    public string? describeBannedChat { get; private set; }
    public MainTankType.ChildTankType.TankSkin skinUsing { get; private set; } = null!;

    /// <summary>The step from which the tutorial counts as done.</summary>
    public readonly int tutorialCount = TutorialRules.Steps;

    // Diagnostics
    public string reasonDisconnect { get; private set; } = "";

    /// <summary>The step that a long sequence has reached, for its error report.</summary>
    public string error { get; private set; } = "Default error";

    /// <summary>True for the second after a resume in the menu.</summary>
    public bool isNeedCheckNetwork { get; private set; }

    // Friends and gifts
    public readonly List<UserItem> myListFriends = [];

    /// <summary>Requests received and not yet answered.</summary>
    public readonly List<UserItem> myListFriendsNotaccept = [];

    /// <summary>Requests sent and not yet answered.</summary>
    public readonly List<UserItem> myListFriendsNotok = [];
    public readonly List<GiftItem> myReceiveGift = [];
    public readonly List<GiftItem> hadReceivedGift = [];
    public readonly List<GiftItem> sendNotacceptGift = [];
    public readonly List<GiftItem> myEnergyGiftNotok = [];

    // Rewards that wait for the menu
    public bool hasRewardDaily { get; private set; }
    public int posRewardDaily { get; private set; } = -1;

    /// <summary>The keys and energy picked up in matches during this run.</summary>
    public int giftSceneCount { get; private set; }

    public string newRankRewardDaily { get; private set; } = "";
    public string rewardRewardDaily { get; private set; } = "";
    public int coinBonus { get; private set; } = NoBonus;
    public int gemBonus { get; private set; } = NoBonus;

    // Server times at which something ends
    public long bonusTimeLeft { get; private set; }
    public long ticketRefreshTime { get; private set; }
    public long HSDTodayMilitime { get; private set; }
    public long HSDWeekMilitime { get; private set; }

    // Matches
    public readonly QemtzData qemtzData = new();

    /// <summary>The battle at which the running points start over, as the bots' settings give it.</summary>
    public int scalingStartBattle { get; private set; }

    public BoxInfo boxInfo { get; private set; } = new();
    public BonusItem? currentBonusItem { get; private set; }
    public byte lastBattlePosition { get; private set; } = 10;
    public int countModeUnlock { get; private set; }

    // Ads and offers
    public AllCrossAds? allCrossAds { get; private set; }
    public AdsBonusCondition adsBonusCondition { get; private set; } = new();
    public bool skipAds { get; private set; }
    public float maxTimeShowAds { get; private set; }
    public float currentTimeShowAds { get; }
    public StatusImageButtonType adsRewardBattleEndButtonType { get; private set; }
    public int totalAdsFrequency { get; private set; }
    public int totalTimeDelayAdsBattleBox { get; private set; }
    public int adsNewUserFrequency { get; private set; }
    public AdsShowRate? currentAdsShowRate { get; private set; }
    public bool HasShowSaleTravellingPromoPopup { get; }
    public byte FindSaleTravellingShop { get; }

    public static BackendSession Instance => Singles.Get<BackendSession>();

    /// <summary>The same, or null while there is none.</summary>
    public static BackendSession? Found => Singles.Find<BackendSession>();

    public ConfigGame configGame => ConfigGame.Current;

    public BackendClient Backend => Outside.Backend;

    public bool IsBackendReady => Backend.IsAvailable;

    public bool IsApplicationPause { get; private set; }

    /// <summary>Setting it to true offers a retry in the menu, and ends a match.</summary>
    public bool IsDisconnect
    {
        get;
        set
        {
            field = value;
            if (value)
                DisconnectBackend();
        }
    }

    public bool IsDoneGetApplicationUser
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;

            VarnObserver.PostEvent(SessionEvent.userDataInitComplete, true);
            if (Menu is { } menu)
                AccountArrival.TellIfOwed(menu);
        }
    }

    public LoginType LoginType
    {
        get => LoginState.Kind;
        set => LoginState.Kind = value;
    }

    public bool IsOnlineSession => LoginState.IsOnline;

    /// <summary>
    /// Running points for how well the player does, by which bots are balanced. They start over with the scaling.
    /// </summary>
    public int totalTop1
    {
        get;
        set => field = applicationUser.battle == scalingStartBattle ? 0 : value;
    }

    public int winChain
    {
        get => Prefs.GetInt(WinChainKey);
        set => Prefs.SetInt(WinChainKey, value);
    }

    public int todayBattleCount
    {
        get => Prefs.GetInt(BattlesTodayKey, 1);
        set => Prefs.SetInt(BattlesTodayKey, value);
    }

    public int todayViewAdsCount
    {
        get => Prefs.GetInt(AdsTodayKey, 1);
        set => Prefs.SetInt(AdsTodayKey, value);
    }

    public int friendCount => myListFriends.Count(friend => friend.candel);

    public bool IsStabilityNetwork => !Net.IsOffline && Net.IsConnected && Net.Ping < configGame.minPing;

    static ISessionMenu? Menu => ISessionMenu.Found;

    static RemoteConfigControl Remote => RemoteConfigControl.Current;

    /// <summary>Puts the three starting skills into the three slots.</summary>
    public static void ResetSkillSlots()
    {
        Prefs.SetInt(PrefsKeys.skill1, 0);
        Prefs.SetInt(PrefsKeys.skill2, 1);
        Prefs.SetInt(PrefsKeys.skill3, 2);
    }

    /// <summary>Also true before a login. Most online operations send nothing meanwhile.</summary>
    public bool IsTutorial() => applicationUser.tutorial < tutorialCount || !connected;

    public bool IsRightDataInteractiveType(bool isUseOnlineData) => isUseOnlineData;

    public bool ContainsBanWord(string message) => configGame.BannedWords.AreIn(message);

    /// <summary>The skin that the player's tank wears from now on.</summary>
    public void UseSkin(MainTankType.ChildTankType.TankSkin skin) => skinUsing = skin;

    /// <summary>Names the step that a long sequence has reached, for an error report.</summary>
    public void ReachStep(string label) => error = label;

    /// <summary>Keeps a failed answer's errors for the report, without ending the session.</summary>
    public void NoteFailure(BackendResponse response) => reasonDisconnect = response.Errors.Json;

    /// <summary>Ends the session over an error answer.</summary>
    public void Fail(BackendResponse response)
    {
        NoteFailure(response);
        Log.Info($"Error: {reasonDisconnect}");
        IsDisconnect = true;
    }

    public void DisconnectBackend()
    {
        // The notice that the account is in use elsewhere says more than "disconnected" would.
        if (BrimvexIdManager.instance.IsForceDisconnect)
            return;

        if (Menu is { } menu)
        {
            IsDisconnect = false;
            connected = false;
            menu.ShowDisconnected();
            if (Net.IsConnected)
                Net.Disconnect();
            LoadingPanel.Show(false);
            VarnObserver.PostEvent(SessionEvent.disconnectedInMenu);
        }
        else if (ISessionMatch.Found is { } match)
        {
            VarnObserver.PostEvent(SessionEvent.disconnectedInMatch);
            match.RestartGame();
        }
    }

    /// <summary>The game's start-up puts the shop's and the ads' behaviours after these, on the same object.</summary>
    protected override void Build() =>
        Object.With(new LoginStarter(), new BrimvexIdManager(), new SpecialVersionController(), new DatabaseManager());

    protected override void OnCreate()
    {
        if (Found is not null)
        {
            Object.Destroy();
            return;
        }

        // A new version may have other skills.
        if (!Prefs.Has(appVersion))
        {
            Prefs.SetInt(appVersion, 0);
            ResetSkillSlots();
        }

        Singles.Set(this);
        Stage.Keep(Object);
        Backend.ScriptMessageReceived += OnScriptMessageReceived;
        Backend.AvailabilityChanged += OnBackendAvailability;
        coinBonus = Prefs.GetInt(PrefsKeys.levelUpCoin, NoBonus);
        gemBonus = Prefs.GetInt(PrefsKeys.levelUpGem, NoBonus);
        skinUsing = FindSkin(Prefs.GetString(PrefsKeys.skinInUse)) ?? FindSkin(DefaultSkin)!;
    }

    protected override void OnStart() => configGame.LocalizationAllInfo();

    protected override void OnPause(bool paused)
    {
        IsApplicationPause = paused;
        if (paused)
        {
            dataInteractive?.SaveData();
        }
        else if (Menu != null)
        {
            Run(IECheckNetwork());
        }
        else if (ISessionMatch.Found is { } match && !Net.IsConnected)
        {
            match.ReconnectRooms();
        }
    }

    protected override void OnQuit()
    {
        dataInteractive?.SaveData();
        configGame.isStarted = false;
        Net.Disconnect();
    }

    IEnumerator<Wait> IECheckNetwork()
    {
        isNeedCheckNetwork = true;
        yield return Wait.Seconds(1);
        isNeedCheckNetwork = false;
    }

    MainTankType.ChildTankType.TankSkin? FindSkin(string skinId) =>
        configGame.Tanks.SelectMany(tank => tank.tankSkins).FirstOrDefault(skin => skin.skinID == skinId);
}
