/*
 * Shows one card offer at a time and sells it for coins once the player's battle count reaches the
 * offer's target. GetNewOffer takes an offer from ShopOfferCalculator, keeps it in itemInfo, fills
 * the widgets and starts the countdown. Expiry, a refresh and a completed purchase all go through
 * Replace, which clears the stored offer and calls GetNewOffer again. The number of refreshes used
 * is kept in Prefs under the offer type, so it outlives this view.
 */
using static Durnax.Game.Shop.Customer;
using Offer = Durnax.Game.Shop.ShopOfferCalculator.ItemInfo;

namespace Durnax.Game.Shop;

/// <summary>The offer of one kind. Whenever it is bought, swapped or over, the next one takes its place.</summary>
public sealed class ShopOfferItem(ShopOfferPanel.ShopOfferType offerType) : View
{
    const int RefreshesAllowed = 1;

    readonly CardFace face = new();

    Offer itemInfo = new();
    Label offerQuantityTxt = null!;
    Label offerTimeLeftTxt = null!;
    Label offerBattleRequireTxt = null!;
    ProgressBar progressBattleImg = null!;
    PriceButton offerBuyBtn = null!;
    Button offerRefreshBtn = null!;

    /// <summary>Since the last offer of this kind ran out.</summary>
    int RefreshCount
    {
        get => Prefs.GetInt($"offerRefresh{offerType}");
        set => Prefs.SetInt($"offerRefresh{offerType}", value);
    }

    bool IsEarned => User.battle >= itemInfo.battleTarget;

    /// <summary>Shows the stored offer, or else a new one that differs from <paramref name="oldOffer"/>.</summary>
    public void GetNewOffer(Offer? oldOffer = null)
    {
        // No offer hides the whole item; the panel then counts it as absent.
        var offer = new ShopOfferCalculator(offerType, oldOffer).Item;
        Active = offer != null;
        if (offer?.Cards is not { } cards)
            return;

        itemInfo = offer;
        face.Show(cards);
        offerQuantityTxt.Text = $"x {offer.quantity.Grouped()}";
        offerBuyBtn.Price.Value = offer.price;
        offerBuyBtn.Interactable = IsEarned;
        offerRefreshBtn.Active = RefreshCount < RefreshesAllowed;
        offerBattleRequireTxt.Key = IsEarned ? "offerEarned" : "offerCondition";
        // Battles count from the offer's start, not from zero: with battleStart 100, battleTarget
        // 120 and 105 battles, the bar shows 5 of 20. Math.Max keeps it from going negative.
        progressBattleImg.Show(Math.Max(0, User.battle - offer.battleStart), offer.battleTarget - offer.battleStart);
        progressBattleImg.Color = IsEarned ? NotifyIngameController.colorGreen : NotifyIngameController.colorBlue;

        // The countdown of the preceding offer must stop first, or it would go on writing the time
        // label and call Expire on the new offer.
        StopRoutines();
        if (IsRunning)
            Run(CountDown(offer.endTime, ShowTimeLeft, Expire));
    }

    protected override Widget Layout() =>
        Panel(
            Title($"offer{offerType}"),
            Row(gap: 8, Icon("clock", 40), offerTimeLeftTxt = Label().Colored(Theme.Muted)),
            Layers(
                Rays(Theme.Gold.WithAlpha(0.25f), 520),
                Row(gap: 32, face.Widget.Size(288, 336), offerQuantityTxt = Label(size: 72).Outlined().Colored(Theme.Orange)))
                .Grow(),
            Well(offerBattleRequireTxt = Label(), Row(Icon("battle", 56), progressBattleImg = Bar(height: 48).Grow())),
            Row(gap: 24,
                offerRefreshBtn = Button("refresh", "refresh", Look.Secondary, Refresh).Named($"refresh{offerType}"),
                offerBuyBtn = PriceButton("coin", onClick: PressBuy).MinWidth(320).Named($"buy{offerType}")));

    // Buying the other offer may have made this one too dear.
    protected override void OnFrame() =>
        offerBuyBtn.Price.Color = IsEarned && User.coin < itemInfo.price ? NotifyIngameController.colorRed : Color.White;

    void ShowTimeLeft(string left) => offerTimeLeftTxt.Text = $"{LocalizationText.GetText("timeLeft")}: {left}";

    void Replace(Offer? avoided)
    {
        // GetNewOffer prefers a stored offer, so without this removal it would show the same one
        // again.
        Offer.RemoveLocalInfo(offerType);
        GetNewOffer(avoided);
    }

    void Expire()
    {
        // Reset before Replace, because GetNewOffer reads the count to decide whether the refresh
        // button shows. A purchase leaves the count as it is.
        RefreshCount = 0;
        Replace(itemInfo);
    }

    void Refresh()
    {
        // Raised before Replace for the same reason: the count goes from 0 to 1, which is no
        // longer below RefreshesAllowed, and the button disappears.
        RefreshCount++;
        Replace(itemInfo);
        ShopOfferPanel.Report("Refresh");
    }

    void PressBuy()
    {
        // The popup's callback may run after itemInfo has changed, so the offer is held in a local
        // and the player pays for the one that was pressed.
        var offer = itemInfo;
        if (User.coin >= offer.price)
            Buy(offer);
        else
            Popups.ShowNotEnoughCoinPopup(offer.price, () => Buy(offer), null);
    }

    void Buy(Offer offer)
    {
        var cards = offer.Cards!;
        var source = cards is TankCards ? "Set_purchase_tank" : "Set_prchase_skill";
        Data.Buy(new ShopOrder(cards, offer.quantity, source, Coins: offer.price), isSold =>
        {
            if (!isSold)
            {
                Notices.messageBlack.Show(LocalizationText.GetText("purchaseRefused"));
                return;
            }

            TrackPlayerPurchase.Send("COINS");
            AnalyticsLog.Current.TrackEventPurchase(cards.ReportName, offer.price.Grouped(), "Coins");
            // Nothing is avoided here, so the next offer may equal the one just bought. A refused
            // order returns earlier and keeps its offer on show.
            Replace(avoided: null);
            Notices.ShowSuccessBuyCardsPopup(cards.Picture, offer.quantity);
            if (cards is SkillCards)
                ShopOfferPanel.Report("Buy");
        });
    }
}
