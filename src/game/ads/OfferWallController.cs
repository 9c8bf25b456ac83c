using Durnax.Game.Ads.House;

namespace Durnax.Game.Ads;

/// <summary>
/// The offer wall, for players of the country tiers that the remote settings name: it connects the wall's client,
/// opens the wall, and turns what the player earned there into gems, once.
/// </summary>
/// <param name="openShop">Opens the menu's shop page behind the wall.</param>
/// <param name="isMenuShown">The menu has loaded and shows itself, so that the wall's reminder may come.</param>
public sealed class OfferWallController(
    OfferWallPromotionControl offerWallPromotionControl, OfferWallScreen screen, Action openShop, Func<bool> isMenuShown) : Behaviour
{
    public const string placementName = "OfferWall";
    const string StandardKey = "kestrune-offer-wall-standard-key-0000000000000000000000000000";
    const string PremiumKey = "kestrune-offer-wall-premium-key-00000000000000000000000000000";

    public sealed class OfferWallConfig
    {
        public List<int> tierShow = [3];
    }

    public OfferWallClient Client { get; } = new();

    public OfferWallPlacement? offerWallPlacement { get; private set; }

    public OfferWallConfig offerWallConfig { get; private set; } = new();

    public static OfferWallController? instance => Singles.Find<OfferWallController>();

    static string SdkKey => SpecialVersionController.instance is { IsPremium: true } ? PremiumKey : StandardKey;

    public bool IsOfferWallConnected() => Client.IsConnected;

    public bool IsInShowTier() => offerWallConfig.tierShow.Contains(TrackEventABTestPlayer.GetTierNum());

    public void Initialization(object? _ = null)
    {
        offerWallConfig = RemoteConfigControl.Current.Record<OfferWallConfig>("tapjoyConfig");
        if (!IsInShowTier())
            return;

        if (!Client.IsConnected)
            Client.Connect(SdkKey, () => Log.Info("The offer wall is connected"));
        if (!Client.IsConnected)
            return;

        AskBalance();
        offerWallPromotionControl.ShowOfferWallReminder(PrepareOfferWall, isMenuShown);
    }

    public void PrepareOfferWall()
    {
        Loading(true);
        offerWallPlacement = Client.CreatePlacement(placementName);
        if (offerWallPlacement is not { } placement)
        {
            Loading(false);
            return;
        }

        // A lost connection is the outage notice's to tell, as it is for the balance.
        placement.RequestContent(OnRequestSuccess, error =>
        {
            Log.Info($"The offer wall did not open: {error}");
            Loading(false);
        });
    }

    /// <summary>Stops what the controller waits for, and takes the loading panel down after so many seconds.</summary>
    public void SetTimeOut(float time)
    {
        StopRoutines();
        After(time, () => Loading(false));
    }

    void OnRequestSuccess(OfferWallPlacement placement)
    {
        if (placement.IsContentAvailable && placement.Name == placementName)
        {
            placement.ShowContent();
            openShop();
            TrackNewEvent.TrackSimpleEvent("Tapjoy", "Click", "Success");
        }

        Loading(false);
    }

    /// <summary>At each return from the background too: what was earned meanwhile is paid.</summary>
    public void AskBalance() => Client.GetCurrencyBalance(OnBalance, error =>
    {
        Log.Info($"The offer wall's balance did not come: {error}");
        Loading(false);
    });

    // Paying and spending are one act of the server, so a lost answer can neither pay twice nor lose the balance.
    void OnBalance(string currency, int balance)
    {
        if (balance <= 0)
        {
            Loading(false);
            return;
        }

        Client.SpendCurrency(balance, OnSpent, error =>
        {
            Log.Info($"The offer wall's balance was not spent: {error}");
            Loading(false);
        });
    }

    void OnSpent(string currency, int paid)
    {
        if (paid > 0)
        {
            TrackNewEvent.TrackSimpleEvent("Tapjoy", "Claim", "Success");
            TrackNewEvent.TrackSimpleEvent("Tapjoy", "Top 10 gems value", $"{paid}");
        }

        Loading(false);
    }

    static void Loading(bool isShown) => LoadingPanel.Show(isShown);

    protected override void OnPause(bool paused)
    {
        if (!paused && Client.IsConnected)
            AskBalance();
    }

    protected override void OnCreate()
    {
        Singles.Claim(this);
        Client.ShowOffers = screen.Show;
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
    }

    protected override void OnDestroy() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
}

/// <summary>Reminds players of the wall after every tenth battle, up to the fiftieth.</summary>
public sealed class OfferWallPromotionControl : Behaviour
{
    const int Every = 10;
    const int Last = 50;

    public void ShowOfferWallReminder(Action callBack, Func<bool> isMenuShown)
    {
        StopRoutines();
        Run(Remind(callBack, isMenuShown));
    }

    public static bool IsReminderDue(int battles) => battles is >= 1 and <= Last && battles % Every == 0;

    static IEnumerator<Wait> Remind(Action callBack, Func<bool> isMenuShown)
    {
        yield return Wait.Until(() => BackendSession.Instance.IsDoneGetApplicationUser);
        yield return Wait.Until(isMenuShown);
        if (IsReminderDue(BackendSession.Instance.applicationUser.battle))
            PopupNewController.instance?.ShowPopup(PopupNewController.PopupType.OfferWallReminder, callBack);
    }
}
