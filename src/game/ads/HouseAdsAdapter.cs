
/*
 * Requests rewarded videos and interstitials from HouseAdsClient and turns their events into
 * callbacks and reports. A rewarded video is loaded ahead, shown on demand and requested again
 * after it closes, with one video object reused throughout. An interstitial is created anew for
 * each request and shown as soon as it loads. Without a client, requests do nothing.
 */
namespace Durnax.Game.Ads;

/// <summary>The network adapter that drives the ads client.</summary>
public sealed class HouseAdsAdapter() : AdsAdapter(AdvertiseController.AdType.HouseNetwork)
{
    const float ReloadSeconds = 2f;

    public HouseRewardedVideo? rewardBasedVideoAd { get; private set; }
    public HouseInterstitial? interstitialAd { get; private set; }
    public Action? rewardAdsCallBack { get; private set; }
    public Action? interstitialCallBack { get; private set; }
    /// <summary>
    /// Set when the video grants its reward and used up at close, so the callback waits until the
    /// video has closed.
    /// </summary>
    public bool hasReward { get; private set; }

    static HouseAdsClient? Client => HouseAdsClient.instance;

    public override void Initialization()
    {
        Client?.Initialize(AppId);
        RequestRewardAds();
    }

    public override bool IsAdsRewardReady() => rewardBasedVideoAd?.IsLoaded == true;

    public override bool IsInterstitialReady() => interstitialAd?.IsLoaded == true;

    public override void RequestRewardAds()
    {
        if (Client is not { } client)
            return;

        // Subscribed once: the record loads at every opening of the menu.
        if (rewardBasedVideoAd is null)
        {
            rewardBasedVideoAd = client.RewardedVideo;
            rewardBasedVideoAd.OnAdRewarded += HandleRewardBasedVideoCompleted;
            rewardBasedVideoAd.OnAdFailedToLoad += HandleRewardBaseVideoLoadFailed;
            rewardBasedVideoAd.OnAdLoaded += HandleRewardBaseVideaoLoaded;
            rewardBasedVideoAd.OnAdClosed += HandleRewardBaseVideoClosed;
        }

        rewardBasedVideoAd.LoadAd(RewardUnitId);
    }

    public override void ShowRewardVideaoAds(Action callBack)
    {
        // When no video is loaded, callBack is neither kept nor called, so callers check
        // IsAdsRewardReady first.
        if (rewardBasedVideoAd is not { IsLoaded: true } video)
            return;

        rewardAdsCallBack = callBack;
        video.Show();
    }

    public override void ShowInterstitialAds(Action callBack)
    {
        Log.Info("Show interstitial ads");
        interstitialCallBack = callBack;
        RequestInterstitialAds();
    }

    public override void RequestInterstitialAds()
    {
        if (!IsLoadVideoCondition() || Client is not { } client)
            return;

        interstitialAd?.Destroy();
        // The handlers capture this ad rather than the field, which a later request may have
        // replaced.
        var ad = interstitialAd = client.CreateInterstitial(InterstitialUnitId);
        ad.OnAdClosed += () => OnInterstitialAdsClose(ad);
        ad.OnAdLoaded += () => OnInterstitialAdsLoad(ad);
        ad.OnAdFailedToLoad += OnInterstitialAdsLoadFailed;
        ad.LoadAd();
    }

    static void OnInterstitialAdsLoad(HouseInterstitial ad) => ad.Show();

    static void OnInterstitialAdsLoadFailed(string message) => Log.Info($"The interstitial did not load: {message}");

    void OnInterstitialAdsClose(HouseInterstitial ad)
    {
        // Taken and cleared before it runs, so it runs once at most, and a callback that shows
        // another interstitial keeps the one it sets.
        var callBack = interstitialCallBack;
        interstitialCallBack = null;
        callBack?.Invoke();
        OnAdsClose(AdsType.Video, isCutShort: !ad.WasPlayedOut);
        ad.Destroy();
    }

    void HandleRewardBasedVideoCompleted() => hasReward = true;

    void HandleRewardBaseVideoLoadFailed(string message)
    {
        Log.Info($"The rewarded video did not load: {message}");
        // AdvertiseController hears this and makes the fallback its current adapter; its next
        // Initialization picks this network again.
        VarnObserver.PostEvent(AdvertiseController.AdEvent.changeAdAdapter, AdvertiseController.AdType.Fallback);
    }

    void HandleRewardBaseVideaoLoaded() => OnAdRewardLoaded();

    void HandleRewardBaseVideoClosed()
    {
        OnAdsClose(AdsType.Reward_video, isCutShort: rewardBasedVideoAd?.WasPlayedOut != true);
        // Cleared before the callback, so one reward pays once. A video closed without a reward
        // skips the callback but is still followed by a new load.
        if (hasReward)
        {
            hasReward = false;
            rewardAdsCallBack?.Invoke();
        }

        After(ReloadSeconds, RequestRewardAds);
    }
}
