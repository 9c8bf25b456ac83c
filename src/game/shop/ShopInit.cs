using System.Globalization;
using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>Starts the rewarded ads, remembers what the one on show is for, and pays when it has been watched.</summary>
public sealed class ShopInit : Behaviour
{
    // The kinds of reward.
    public const int NoReward = -1;
    public const int FreeCoins = 0;
    public const int NoGems = 1;
    public const int FewCoins = 3;
    public const int ShorterBoxWait = 4;
    public const int ShorterTicketWait = 5;
    public const int ShorterPromotion = 6;
    public const int AdsBoxStep = 7;
    public const int FreeGems = 8;

    public const string FreeCoinTimeKey = "getCoinTime";

    const int BoxSecondsSaved = BoxRules.SecondsCutByAd;
    const int FewCoinsAmount = 15;
    const long TicketMillisecondsSaved = 3_600_000;
    const string TicketRefreshKey = "ticketRefresh";

    /// <summary>The reward that is pending. The ads manager sets it as it shows an ad.</summary>
    public int curGetType { get; private set; } = NoReward;

    /// <summary>The slot that <see cref="ShorterBoxWait"/> is for.</summary>
    public int curGetIdBoxPos { get; private set; }

    /// <summary>The ticket that <see cref="ShorterTicketWait"/> is for.</summary>
    public int ticketID { get; }

    public static ShopInit? instance => Singles.Find<ShopInit>();

    /// <summary>A desktop has no package manager to ask: the server's list of promoted apps says which are installed.</summary>
    public static bool IsAppInstalled(string bundleID) =>
        BackendSession.Instance.allCrossAds?.crossAdsInfoLst.Exists(app => app.id == bundleID && app.installed) == true;

    /// <summary>The reward that the ad now showing earns once it is closed.</summary>
    public void AwaitReward(int type) => curGetType = type;

    /// <summary>The slot whose box a shorter wait is for.</summary>
    public void AimAtBoxSlot(int slot) => curGetIdBoxPos = slot;

    public void CallVideoAds(int type, AnalyticsLog.AdsUnitType adUnitType)
    {
        if (IsRewardAdReady)
            MenuAds.instance?.CallVideosADShop(type, adUnitType);
    }

    public void CallVideosADs(int type, int idBoxPos)
    {
        if (IsRewardAdReady)
            MenuAds.instance?.CallVideosAdbox(type, idBoxPos);
    }

    /// <summary>The wait for the next offer starts now, whether or not the ad is watched to its end.</summary>
    public void callFreeAds()
    {
        if (!IsRewardAdReady)
            return;

        CallVideoAds(FreeCoins, AnalyticsLog.AdsUnitType.Reward_free_coin);
        Prefs.SetString(FreeCoinTimeKey, $"{ServerClock.Now}");
        IMenuForShop.Found?.HideFreeCoinButton();
    }

    public void OnAdClosed()
    {
        var reward = curGetType;
        curGetType = NoReward;
        Log.Info($"end with reward type {reward}");
        switch (reward)
        {
            case FreeCoins:
                Data.ClaimAdCoins();
                break;
            case NoGems:
                Data.ChangeGem(0, "On_ads_closed");
                break;
            case FewCoins:
                Data.ChangeCoin(FewCoinsAmount, "Ad_Close");
                break;
            case ShorterTicketWait:
                var key = $"{TicketRefreshKey}{ticketID}";
                if (long.TryParse(Prefs.GetString(key, ""), CultureInfo.InvariantCulture, out var refresh))
                    Prefs.SetString(key, $"{refresh - TicketMillisecondsSaved}");
                break;
            case ShorterBoxWait:
                Data.ReduceTimeOpenBoxBattle(curGetIdBoxPos, BoxSecondsSaved);
                TrackNewEvent.TrackEventSegment($"{User.playerSegment} Ads", "OPEN BOX REWARD ADS");
                break;
            case ShorterPromotion:
                PromotionController.instance?.RedudePromotionTime(PromotionController.TIME_PROMOTION_REDUDE);
                break;
            case AdsBoxStep:
                TrackEventTestCase.TrackAdsBoxViewAdsDetail("Ad Completion");
                VarnObserver.PostEvent(BoxEventId.onCompleteAds, 1);
                break;
            case FreeGems:
                VarnObserver.PostEvent(AdsGetGem.AdsGetGemEventId.showAdsComplete);
                break;
        }
    }

    protected override void Build() => Singles.Claim(this);
}

/// <summary>On the menu's button that offers coins for an ad.</summary>
public sealed class FreeCoinButton : ButtonControl
{
    public override void SetAction() => ShopInit.instance?.callFreeAds();
}
