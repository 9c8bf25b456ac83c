namespace Durnax.Game.Ads;

/// <summary>The format of an ad; its name is what the ad events carry.</summary>
public enum AdsType
{
    Intertitial,
    Video,
    Reward_video,
}

/// <summary>One ad network behind <see cref="AdvertiseController"/>. The base is never ready and shows nothing.</summary>
public class AdsAdapter(AdvertiseController.AdType type) : Behaviour
{
    public AdvertiseController.AdType adType { get; } = type;

    public string androidAdsAppId { get; init; } = "";
    public string androidPremiumAdsAppId { get; init; } = "";
    public string iosAdsAppId { get; } = "";
    public string androidRewardAdsId { get; init; } = "";
    public string androidPremiumRewardAdsId { get; init; } = "";
    public string iosRewardAdsId { get; } = "";
    public string androidInterstitialAdsId { get; init; } = "";
    public string androidPremiumInterstitialAdsId { get; init; } = "";
    public string iosInterstitialAdsId { get; } = "";

    static bool IsPremium =>
        SpecialVersionController.instance is { specialVersion: SpecialVersionController.SpecialVersion.premium };

    protected string AppId => IsPremium ? androidPremiumAdsAppId : androidAdsAppId;

    protected string RewardUnitId => IsPremium ? androidPremiumRewardAdsId : androidRewardAdsId;

    protected string InterstitialUnitId => IsPremium ? androidPremiumInterstitialAdsId : androidInterstitialAdsId;

    /// <summary>Interstitials are kept from the first few battles.</summary>
    public bool IsLoadVideoCondition() => BackendSession.Instance.applicationUser.battle > 3;

    public virtual void OnAdRewardLoaded() => VarnObserver.PostEvent(AdvertiseController.AdEvent.adRewardLoad, true);

    public virtual bool IsAdsRewardReady() => false;

    public virtual bool IsInterstitialReady() => false;

    public virtual void ShowRewardVideaoAds(Action callBack) { }

    public virtual void ShowInterstitialAds(Action callBack) { }

    public virtual void Initialization() { }

    public virtual void RequestRewardAds() { }

    public virtual void RequestInterstitialAds() { }

    /// <param name="isCutShort">The viewer closed the ad before its end, which is all that a forced close counts.</param>
    protected virtual void OnAdsClose(AdsType adsType, bool isCutShort)
    {
        AdvertiseController.TurnTemporaryNoise(true);
        if (isCutShort)
            AnalyticsLog.Current.TrackEventAdsForceClose(adsType.ToString());
        if (adsType == AdsType.Reward_video)
            VarnObserver.PostEvent(AdvertiseController.AdEvent.adRewardLoad, false);
    }

    /// <summary>A click puts the next interstitial further off.</summary>
    protected virtual void OnAdsClick(string adsType)
    {
        AnalyticsLog.Current.TrackEventClickAds(adsType);
        var session = BackendSession.Instance;
        session.currentAdsShowRate?.currentFrequency += session.totalAdsFrequency;
    }

    protected virtual void OnAdsDisplay(string adstType)
    {
        AnalyticsLog.Current.TrackEventAdsDelivered(adstType);
        AnalyticsLog.Current.CountAdsView();
    }
}

/// <summary>The fallback network: no client stands behind it, so it is never ready.</summary>
public sealed class FallbackAdsAdapter() : AdsAdapter(AdvertiseController.AdType.Fallback);
