using System.Globalization;

namespace Durnax.Game.Ads;

/// <summary>
/// Gems for a rewarded video, a few times a day with a wait between two. Its button stands where the share-meme
/// button would: whenever it is not offered, that one shows. The server keeps the count and the wait.
/// </summary>
public sealed class AdsGetGem(CrossAdsButton adsGemButtonScr, Widget memeButtonObj) : Behaviour
{
    const float RecheckSeconds = 1f;

    public enum AdsGemStatus
    {
        adsGemReady,
        adsGemProgress,
        adsGemComplete,
    }

    public enum AdsGetGemEventId
    {
        showAdsComplete,
        showShareMeme,
    }

    /// <summary>From the remote setting "adsGemData"; keys that it lacks keep these values.</summary>
    public sealed class AdsGemData
    {
        public int gemReward = 5;
        public int maxAdsCount = 2;
        public int timeDelayAds = 18000;
    }

    public AdsGemStatus status { get; private set; } = AdsGemStatus.adsGemProgress;

    public bool canShowAdsInDay { get; private set; }

    public bool isInDelayTimeShowAds { get; private set; }

    public bool canUseThisFeature { get; private set; }

    public AdsGemData adsGemData { get; private set; } = new();

    public CrossAdsButton Button => adsGemButtonScr;

    public static AdsGetGem? instance => Singles.Find<AdsGetGem>();

    /// <summary>The server's day, so that a day is a date and the 5th of two months are not the same day.</summary>
    static int Today => (int)(ServerClock.Now / TimeSpan.MillisecondsPerDay);

    public int CountAdsInDay
    {
        get => Prefs.GetInt(AdsProgress.GemCountKey);
        private set => Prefs.SetInt(AdsProgress.GemCountKey, Math.Clamp(value, 0, adsGemData.maxAdsCount));
    }

    public long TimeShowNextAds =>
        long.TryParse(Prefs.GetString(AdsProgress.GemNextTimeKey, ""), CultureInfo.InvariantCulture, out var time) ? time : 0;

    public void Initialization(object? _ = null)
    {
        canUseThisFeature = AdsBoxControl.IsOffered;
        adsGemData = RemoteConfigControl.Current.Record<AdsGemData>(FreeGemSettings.SettingKey);
        OnShowAdsGem(canUseThisFeature);
    }

    public void OnShowAdsGem(bool isShowAllowedRemotely)
    {
        var offered = isShowAllowedRemotely && CanShowAdsInDay();
        ShowGemButton(offered);
        if (!offered)
            return;

        adsGemButtonScr.Initialization(0, () =>
            MenuAds.instance?.CallVideosADShop(AdReward.FreeGems, AnalyticsLog.AdsUnitType.Reward_free_gem));
        StopRoutines();
        Run(DelayShowAdsGemButton());
    }

    public bool CanShowAdsInDay()
    {
        if (!IsPassNewDay())
            return CountAdsInDay < adsGemData.maxAdsCount;

        CountAdsInDay = 0;
        return true;
    }

    public bool IsPassNewDay()
    {
        if (Prefs.GetInt(AdsProgress.GemDayKey) == Today)
            return false;

        Prefs.SetInt(AdsProgress.GemDayKey, Today);
        return true;
    }

    public bool IsInDelayTimeShowAds() => TimeShowNextAds > ServerClock.Now;

    public IEnumerator<Wait> DelayShowAdsGemButton()
    {
        while (true)
        {
            canShowAdsInDay = CanShowAdsInDay();
            isInDelayTimeShowAds = IsInDelayTimeShowAds();
            if (isInDelayTimeShowAds)
                status = AdsGemStatus.adsGemProgress;
            var offer = canUseThisFeature && canShowAdsInDay && !isInDelayTimeShowAds
                && AdvertiseController.instance?.IsRewardAdsReady() == true;
            ShowGemButton(offer);
            if (!canShowAdsInDay)
            {
                status = AdsGemStatus.adsGemComplete;
                yield break;
            }

            if (offer)
            {
                status = AdsGemStatus.adsGemReady;
                yield break;
            }

            yield return Wait.Seconds(RecheckSeconds);
        }
    }

    /// <summary>The server pays, counts the video and starts the wait; a refusal changes nothing here either.</summary>
    public void OnShowAdsComplete(object? _ = null) => DataLayer.Current.ClaimAdGems(paid =>
    {
        if (!paid)
            return;

        StopRoutines();
        Run(DelayShowAdsGemButton());
    });

    public void SwitchShowButtonWithAdsProgress(object? loaded)
    {
        if (status == AdsGemStatus.adsGemReady)
            ShowGemButton(loaded is true);
    }

    public void OnShowMemeButton(object? obj)
    {
        if (adsGemButtonScr.Active && obj is Widget meme)
            meme.Active = false;
    }

    void ShowGemButton(bool isShown)
    {
        adsGemButtonScr.Active = isShown;
        memeButtonObj.Active = !isShown;
    }

    // For the object's whole life: the buttons come and go, but the next record load must always be heard.
    protected override void OnCreate()
    {
        Singles.Claim(this);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
        VarnObserver.RegisterListener(AdsGetGemEventId.showAdsComplete, OnShowAdsComplete);
        VarnObserver.RegisterListener(AdsGetGemEventId.showShareMeme, OnShowMemeButton);
        VarnObserver.RegisterListener(AdvertiseController.AdEvent.adRewardLoad, SwitchShowButtonWithAdsProgress);
    }

    protected override void OnDestroy()
    {
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
        VarnObserver.RemoveListener(AdsGetGemEventId.showAdsComplete, OnShowAdsComplete);
        VarnObserver.RemoveListener(AdsGetGemEventId.showShareMeme, OnShowMemeButton);
        VarnObserver.RemoveListener(AdvertiseController.AdEvent.adRewardLoad, SwitchShowButtonWithAdsProgress);
    }
}

/// <summary>On the share-meme button: it asks to hide while the free-gem button stands in its place.</summary>
public sealed class AdsGetGemControlObject : Behaviour
{
    protected override void OnEnable() => VarnObserver.PostEvent(AdsGetGem.AdsGetGemEventId.showShareMeme, Object);
}

/// <summary>What the ads box hears of.</summary>
public enum BoxEventId
{
    onCompleteAds,
    onCompleteBox,
}
