namespace Durnax.Game.Ads;

/// <summary>The menu's ads: the interstitial that may greet an opening of the menu, and the rewarded videos of the shop.</summary>
public sealed class MenuAds : Behaviour
{
    public static MenuAds? instance => Singles.Find<MenuAds>();

    static AdvertiseController? Ads => AdvertiseController.instance;

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    /// <summary>What the rewarded ad now showing is for, which it earns once it is closed.</summary>
    public int pendingReward { get; private set; } = AdReward.None;

    /// <summary>The slot that <see cref="AdReward.ShorterBoxWait"/> is for.</summary>
    public int pendingBoxSlot { get; private set; }

    public void AwaitReward(int type) => pendingReward = type;

    /// <summary>The slot whose box a shorter wait is for.</summary>
    public void AimAtBoxSlot(int slot) => pendingBoxSlot = slot;

    /// <summary>The shop pays what the ad was for, once; a second close pays nothing.</summary>
    public void OnAdClosed()
    {
        var reward = pendingReward;
        pendingReward = AdReward.None;
        Log.Info($"end with reward type {reward}");
        VarnObserver.PostEvent(AdvertiseController.AdEvent.rewardAdClosed, new ClosedRewardAd(reward, pendingBoxSlot));
    }

    public void ShowADs(bool isShow)
    {
        if (!isShow || ApplicationUser.Current.vip > 0)
            return;

        if (AdsShowRateController.instance?.HasShowAdsWithRate() == true)
            CallVideoAd();
    }

    public void CallVideoAd()
    {
        if (Ads is not { } ads)
            return;

        if (!ads.IsInterstitialAdsReady())
            ads.InitInterstitialAds();
        ads.ShowInterstitialAds(() =>
        {
            Log.Info("The menu's interstitial closed");
            TrackNewEvent.TrackEventSegment("nonSpender Ads", "HOME VIDEO ADS");
            Analytics.adsUnit = AnalyticsLog.AdsUnitType.BE_Video_inter;
            Analytics.CountAdsView();
            Analytics.TrackEventAdsDelivered(nameof(AdsType.Video));
            AdvertiseController.TurnTemporaryNoise(false);
        });
    }

    public void CallVideosADShop(int type, AnalyticsLog.AdsUnitType adUnitType) => ShowRewarded(type, adUnitType);

    /// <summary>A negative slot keeps the slot of the last box video.</summary>
    public void CallVideosAdbox(int type, int idBoxPos)
    {
        if (Ads?.IsRewardAdsReady() != true)
            return;

        if (idBoxPos >= 0)
            AimAtBoxSlot(idBoxPos);
        ShowRewarded(type, AnalyticsLog.AdsUnitType.Reward_open_box);
    }

    void ShowRewarded(int type, AnalyticsLog.AdsUnitType placement)
    {
        if (Ads is not { } ads || !ads.IsRewardAdsReady())
            return;

        AwaitReward(type);
        Analytics.adsUnit = placement;
        Analytics.CountAdsView();
        Analytics.TrackEventAdsDelivered(nameof(AdsType.Reward_video));
        AdvertiseController.TurnTemporaryNoise(false);
        ads.ShowRewardAds(OnAdClosed);
    }

    protected override void Build() => Singles.Claim(this);
}
