/*
 * Stands between the menu's buttons and the rewarded ads. The call methods only ask MenuAds for an
 * ad, and only when one is ready; they pay nothing. Payment waits for the rewardAdClosed event, on
 * which Pay picks the case by the reward it carries and changes the player's data, moves a stored
 * time or posts a further event. The listener is held from OnCreate to OnDestroy, and Build claims
 * the place through which FreeCoinButton finds this object.
 */
using System.Globalization;
using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>Starts the shop's rewarded ads, and pays each ad when it has been watched.</summary>
public sealed class ShopInit : Behaviour
{
    /// <summary>
    /// Under this key lies the server time of the last free coins ad, as text.
    /// </summary>
    public const string FreeCoinTimeKey = "getCoinTime";

    const int BoxSecondsSaved = BoxRules.SecondsCutByAd;
    const int FewCoinsAmount = 15;
    const long TicketMillisecondsSaved = 3_600_000;
    const string TicketRefreshKey = "ticketRefresh";

    /// <summary>The ticket that <see cref="AdReward.ShorterTicketWait"/> is for.</summary>
    public int ticketID { get; }

    public static ShopInit? instance => Singles.Find<ShopInit>();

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
        // Leaving here keeps the stored time and the button as they are, so a player for whom no
        // ad was ready does not lose the offer.
        if (!IsRewardAdReady)
            return;

        CallVideoAds(AdReward.FreeCoins, AnalyticsLog.AdsUnitType.Reward_free_coin);
        Prefs.SetString(FreeCoinTimeKey, $"{ServerClock.Now}");
        IMenuForShop.Found?.HideFreeCoinButton();
    }

    /// <summary>
    /// Pays by the kind of reward; one without a case here gets nothing.
    /// </summary>
    void Pay(ClosedRewardAd closed)
    {
        switch (closed.Reward)
        {
            case AdReward.FreeCoins:
                Data.ClaimAdCoins();
                break;
            case AdReward.NoGems:
                Data.ChangeGem(0, "On_ads_closed");
                break;
            case AdReward.FewCoins:
                Data.ChangeCoin(FewCoinsAmount, "Ad_Close");
                break;
            case AdReward.ShorterTicketWait:
                var key = $"{TicketRefreshKey}{ticketID}";
                // Moves the stored refresh time an hour earlier: 10,000,000 becomes 6,400,000.
                // With no number stored there is no wait to shorten, and nothing is written.
                if (long.TryParse(Prefs.GetString(key, ""), CultureInfo.InvariantCulture, out var refresh))
                    Prefs.SetString(key, $"{refresh - TicketMillisecondsSaved}");
                break;
            case AdReward.ShorterBoxWait:
                Data.ReduceTimeOpenBoxBattle(closed.BoxSlot, BoxSecondsSaved);
                TrackNewEvent.TrackEventSegment($"{User.playerSegment} Ads", "OPEN BOX REWARD ADS");
                break;
            case AdReward.ShorterPromotion:
                PromotionController.instance?.RedudePromotionTime(PromotionController.TIME_PROMOTION_REDUDE);
                break;
            case AdReward.AdsBoxStep:
                TrackEventTestCase.TrackAdsBoxViewAdsDetail("Ad Completion");
                // Nothing is paid here; the reward is up to whoever listens for this event, as
                // with the free gems below.
                VarnObserver.PostEvent(BoxEventId.onCompleteAds, 1);
                break;
            case AdReward.FreeGems:
                VarnObserver.PostEvent(AdsGetGem.AdsGetGemEventId.showAdsComplete);
                break;
        }
    }

    protected override void Build() => Singles.Claim(this);

    protected override void OnCreate() => VarnObserver.RegisterListener(AdvertiseController.AdEvent.rewardAdClosed, Pay);

    /// <summary>
    /// Must name the same event and method as OnCreate, or the event bus would go on calling a
    /// destroyed object.
    /// </summary>
    protected override void OnDestroy() => VarnObserver.RemoveListener(AdvertiseController.AdEvent.rewardAdClosed, Pay);

    /// <summary>
    /// The event bus hands over a plain object; a payload of any other type than ClosedRewardAd
    /// makes the cast throw.
    /// </summary>
    void Pay(object? closed) => Pay((ClosedRewardAd)closed!);
}

/// <summary>On the menu's button that offers coins for an ad.</summary>
public sealed class FreeCoinButton : ButtonControl
{
    public override void SetAction() => ShopInit.instance?.callFreeAds();
}
