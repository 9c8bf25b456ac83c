/*
 * Shows the promotion that PromotionController holds and lets the player cut it short with gems or
 * a video ad. The controller pushes packs in through SetPacks and writes the countdown into
 * timeLeftTxt. ShowItemData fills in the texts and the refresh buttons, both when the screen opens
 * and when packs arrive while it is open. OnFrame keeps the counters and the refresh price level
 * with the current values. A paid refresh goes to the backend first, and its answer makes the
 * controller fetch a new promotion, which comes back through SetPacks.
 */
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>The promotion's screen: the trader, the packs, and the two ways to get the next promotion sooner.</summary>
public sealed class PromotionPanelController : View
{
    const string AdCooldownKey = "RunDelayTimeShowAd";
    const string AdRestKey = "delayShowAdsRefreshPromo";
    const int RefreshFromDay = 2;
    const float PopInSeconds = 0.05f;
    const float PackHeight = 416;
    const float OpeningScroll = 0.75f;

    /// <summary>The answer can come between the two clicks of a double click, and the second must not pay again.</summary>
    const float RefreshRestSeconds = 1;

    /// <summary>
    /// The id is matched against the promotionType that the server's title sets, so a new type
    /// needs an entry here to have a title and a description.
    /// </summary>
    static readonly IReadOnlyList<PromotionInfoDes> promotionInfoDeslst =
    [
        new("welcom", "promotionWelcomeTitle", ["promotionWelcomeDes", "promotionIntro"]),
        new("daily", "offerPromotionTitle", ["promotionIntro", "promotionDailyDes", "promotionHurryDes"]),
    ];

    public readonly PromotionCardInfoPanel promotionCardInfoPanel = new();
    public readonly ShopKeeperController shopKeeper = new();

    /// <summary>
    /// Null until Layout has run; PromotionController writes the remaining time into it.
    /// </summary>
    public Label timeLeftTxt { get; private set; } = null!;

    Label titleTxt = null!;
    Label descriptionTxt = null!;
    AmountLabel coins = null!;
    AmountLabel gems = null!;
    ScrollView shopScroll = null!;
    Widget contentGrid = null!;
    Widget emptyNote = null!;
    Widget refreshGroup = null!;
    PriceButton refreshPromoBtn = null!;
    Button viewAdsRefreshPromoBtn = null!;
    /// <summary>
    /// Measured on Time.Real. It starts at 0, so the first click is let through.
    /// </summary>
    float refreshRestsUntil;

    /// <summary>
    /// The screen needs a living PromotionController: opening it or drawing a frame without one
    /// fails on null.
    /// </summary>
    static PromotionController Promotions => PromotionController.instance!;

    public static void ResetTimeDelayShowAds() =>
        Prefs.SetString(AdRestKey, $"{ServerClock.Now + TimeSpan.MillisecondsPerMinute}");

    /// <summary>
    /// The controller also calls this with an empty list, to clear the screen before it lays out or
    /// fetches a promotion.
    /// </summary>
    public void SetPacks(IReadOnlyList<PromotionItem> items)
    {
        // The info panel and the trader's choice both refer to a pack that is about to leave the
        // grid, so they are let go before the grid is replaced.
        promotionCardInfoPanel.Active = false;
        shopKeeper.choosenCardItem = null;
        // Each pack appears a little after the one before: the first at 0.05 seconds, the third at
        // 0.15.
        contentGrid.Replace(items.Select((item, index) => item.Widget.Height(PackHeight).PopIn((index + 1) * PopInSeconds)));
        // OnFrame reads this note's state too, so gems cannot be spent on a refresh while there
        // are no packs.
        emptyNote.Active = items.Count == 0;
        // A closed screen skips this, because OnEnable does the same work on opening.
        if (IsRunning && items.Count > 0)
            ShowItemData();
    }

    protected override Widget Layout() =>
        Layers(
            Page(titleTxt = Label(), Close,
                Row(gap: 24,
                    Column(
                        Bubble(descriptionTxt = Paragraph().Colored(Theme.Navy)).Stretch(),
                        shopKeeper.Widget.Grow(),
                        Toast(Icon("clock", 48), timeLeftTxt = Label().Colored(Theme.Orange)),
                        refreshGroup = Column(
                            refreshPromoBtn = PriceButton("gem", 0, Look.Secondary, Refresh, "refresh").Stretch(),
                            viewAdsRefreshPromoBtn = Button("video", null, Look.Primary, WatchAd)
                                .Stretch().Named("shortenPromotion")))
                        .Width(464),
                    Layers(
                        Column(shopScroll = Scroll(contentGrid = Grid(3, 24).Pad(16, 16, 16, 4))),
                        emptyNote = EmptyNote("noPromotion", "gift"))
                        .Grow()),
                coins = Counter("coin"),
                gems = Counter("gem")),
            shopKeeper.air,
            promotionCardInfoPanel.Hidden())
        .OnBackKey();

    /// <summary>
    /// An impression is reported at each opening, not when packs change on an open screen.
    /// </summary>
    protected override void OnEnable()
    {
        ShowItemData();
        NewAudioController.instance?.PlaySoundPromotionOpen();
        TrackEventPromotion.GetImpressionPromotion(Promotions.allPromotion);
    }

    protected override void OnDisable()
    {
        promotionCardInfoPanel.Active = false;
        // The menu's counters catch up only after an ordinary close, not while the scene is being
        // changed or after the app has quit.
        if (!Stage.IsChangingScene && !App.Current.HasQuit)
            IMenuForShop.Found?.CatchUpCounters();
    }

    protected override void OnFrame()
    {
        Keep(coins, User.coin);
        Keep(gems, User.gem);
        Keep(refreshPromoBtn.Price, Promotions.allPromotion.GemRefresh);
        refreshPromoBtn.Interactable = !emptyNote.Active;

        static void Keep(AmountLabel label, int value)
        {
            // Written only on a change, so that the labels are not set again in each frame.
            if (label.Value != value)
                label.Value = value;
        }
    }

    void Close() => Active = false;

    void ShowItemData()
    {
        // A type without an entry, such as the empty one stored when the server sends no title,
        // leaves both texts without a key.
        var texts = promotionInfoDeslst.FirstOrDefault(entry => entry.id == Promotions.allPromotion.promotionType);
        titleTxt.Key = texts?.promotionTitle;
        descriptionTxt.Key = texts is null ? null : Rng.Pick(texts.promotionDesLst);
        Promotions.ReSetPromotionInfo();
        shopScroll.Fraction = OpeningScroll;
        CheckShowRefreshPromotion();
    }

    void CheckShowRefreshPromotion()
    {
        // Guests do not see the refresh buttons, nor do players on day 1; from day 2 the group
        // shows.
        refreshGroup.Active =
            LoginState.Kind != LoginType.LoginByLocal && AnalyticsLog.Current.playDay >= RefreshFromDay;
        viewAdsRefreshPromoBtn.Interactable = false;
        // This can run again while the screen stays open, so the earlier countdown must end before
        // another writes to the same caption.
        StopRoutines();
        // A stored value that is no number counts as 0.
        var cooldownEnd = VarnTools.ParseNumber(Prefs.GetString(AdCooldownKey), 0L);
        Run(CountDown(cooldownEnd, left => viewAdsRefreshPromoBtn.Caption.Text = left, InitViewAdButton));
    }

    /// <summary>
    /// Runs when the cooldown is over. Whether an ad is ready is asked at this moment, not in each
    /// frame.
    /// </summary>
    void InitViewAdButton()
    {
        viewAdsRefreshPromoBtn.Interactable = IsRewardAdReady;
        viewAdsRefreshPromoBtn.Caption.Key = "promotionAdCut";
    }

    void Refresh()
    {
        if (Time.Real < refreshRestsUntil)
            return;

        // The same price is checked against the player's gems and sent to the backend, even if it
        // changes before the answer comes.
        var price = Promotions.allPromotion.GemRefresh;
        if (User.gem < price)
        {
            Popups.ShowNotEnoughGemPopup(Close);
            return;
        }

        // Set before the request, and only once the gems suffice, so a click that leads to the
        // popup does not start the rest.
        refreshRestsUntil = Time.Real + RefreshRestSeconds;
        Data.EndPromotion(price, isEnded =>
        {
            // A refusal means that the backend has another promotion than the one on show.
            Promotions.GetNewPromotion();
            if (isEnded)
                TrackEventPromotion.TrackingMainPanelAction("Refresh shop by gems");
        });
    }

    void WatchAd()
    {
        // Only InitViewAdButton turns the button on again, after CheckShowRefreshPromotion has run
        // the cooldown.
        viewAdsRefreshPromoBtn.Interactable = false;
        ShopInit.instance?.CallVideoAds(
            AdReward.ShorterPromotion, AnalyticsLog.AdsUnitType.Reward_refresh_promotion_time);
        TrackEventPromotion.TrackingMainPanelAction("Watch ads");
    }

    /// <summary>The text keys for one type of promotion; the trader says one of the descriptions.</summary>
    sealed record PromotionInfoDes(string id, string promotionTitle, IReadOnlyList<string> promotionDesLst);
}
