namespace Durnax.Game.Ads;

/// <summary>The one door to the ads: which network serves rewarded videos and which interstitials, and whether one is ready.</summary>
public sealed class AdvertiseController(params AdsAdapter[] adapters) : Behaviour
{
    public enum AdType
    {
        HouseNetwork,
        Fallback,
    }

    public enum AdEvent
    {
        changeAdAdapter,
        adRewardLoad,
        adRewardClose,

        /// <summary>A rewarded ad closed, with a <see cref="ClosedRewardAd"/>, which the shop pays.</summary>
        rewardAdClosed,
    }

    public IReadOnlyList<AdsAdapter> adsAdapters { get; } = adapters;

    public AdsAdapter? currentAdapter { get; private set; }

    public AdsAdapter? interstitialAdsAdapter { get; private set; }

    public static AdvertiseController? instance => Singles.Find<AdvertiseController>();

    /// <summary>Called around an ad. The game's sound plays on through it.</summary>
    public static void TurnTemporaryNoise(bool isOn) => Log.Info("Not turn off sound in Android");

    public bool IsRewardAdsReady() => currentAdapter?.IsAdsRewardReady() == true;

    public void ShowRewardAds(Action callBack) => currentAdapter?.ShowRewardVideaoAds(callBack);

    public bool IsInterstitialAdsReady() => interstitialAdsAdapter?.IsInterstitialReady() == true;

    public void ShowInterstitialAds(Action callBack)
    {
        if (interstitialAdsAdapter is not { } adapter)
            return;

        Log.Info($"Interstitial from {adapter}");
        adapter.ShowInterstitialAds(callBack);
    }

    public void InitInterstitialAds() => interstitialAdsAdapter = GetAdsWithType(AdType.HouseNetwork);

    public AdsAdapter? GetAdsWithType(AdType adType) => adsAdapters.FirstOrDefault(adapter => adapter.adType == adType);

    /// <summary>At every load of the player record: the networks start again, and a failed one is given another chance.</summary>
    public void Initialization(object? _ = null)
    {
        foreach (var adapter in adsAdapters)
            adapter.Initialization();
        currentAdapter = interstitialAdsAdapter = GetAdsWithType(AdType.HouseNetwork);
    }

    public void ChangeAdsWhenLoadFailed(object? adType)
    {
        if (adType is not AdType type)
            return;

        currentAdapter = GetAdsWithType(type);
        if (type == AdType.HouseNetwork)
            currentAdapter?.RequestRewardAds();
        else if (currentAdapter?.IsAdsRewardReady() == true)
            currentAdapter.OnAdRewardLoaded();
    }

    protected override void Build()
    {
        Singles.Claim(this);
        Object.With(adapters);
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(AdEvent.changeAdAdapter, ChangeAdsWhenLoadFailed);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
    }

    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(AdEvent.changeAdAdapter, ChangeAdsWhenLoadFailed);
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
    }
}
