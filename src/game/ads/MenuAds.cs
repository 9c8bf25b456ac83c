using Durnax.Game.Shop;

namespace Durnax.Game.Ads;

/// <summary>The menu's ads: the interstitial that may greet an opening of the menu, and the rewarded videos of the shop.</summary>
public sealed class MenuAds : Behaviour
{
    public static MenuAds? instance => Singles.Find<MenuAds>();

    static AdvertiseController? Ads => AdvertiseController.instance;

    static AnalyticsLog Analytics => AnalyticsLog.Current;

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
            ads.InitIntersitialAds();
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
        if (Ads?.IsRewardAdsReady() != true || ShopInit.instance is not { } shop)
            return;

        if (idBoxPos >= 0)
            shop.AimAtBoxSlot(idBoxPos);
        ShowRewarded(type, AnalyticsLog.AdsUnitType.Reward_open_box);
    }

    void ShowRewarded(int type, AnalyticsLog.AdsUnitType placement)
    {
        if (Ads is not { } ads || !ads.IsRewardAdsReady() || ShopInit.instance is not { } shop)
            return;

        shop.AwaitReward(type);
        Analytics.adsUnit = placement;
        Analytics.CountAdsView();
        Analytics.TrackEventAdsDelivered(nameof(AdsType.Reward_video));
        AdvertiseController.TurnTemporaryNoise(false);
        ads.ShowRewardAds(shop.OnAdClosed);
    }

    protected override void Build() => Singles.Claim(this);
}
