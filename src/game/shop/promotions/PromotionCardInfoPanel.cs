/*
 * Lets the player choose a number of cards from one promotion pack and buys them for coins or
 * gems. Show sets the pack and starts at one card; the steppers then go through SetOnChangeCard,
 * which keeps the amount in range and updates everything that depends on it. PressBuy fixes the
 * pack and order, checks the balance and sends the order. Success reduces and stores the stock and
 * closes the panel, while a refusal fetches a new promotion.
 */
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>Asks how many cards of a promotion's pack the player wants, and sells them.</summary>
public sealed class PromotionCardInfoPanel : View
{
    readonly CardFace face = new();
    readonly CardProgress progress = new("card");
    readonly PromotionCardPanelIncreaseButton previousBtn = new();
    readonly PromotionCardPanelIncreaseButton nextBtn = new();

    Label cardLeftNumTxt = null!;
    Label cardAmountTxt = null!;
    PriceButton buyBtn = null!;

    CardPack pack = null!;
    int amountCard;

    static PromotionController Promotions => PromotionController.instance!;

    public void Show(CardPack shown)
    {
        pack = shown;
        // A stepper drops its action when it is disabled, so both are given theirs on every Show.
        previousBtn.RepeatWhileHeld(() => SetOnChangeCard(amountCard - 1));
        nextBtn.RepeatWhileHeld(() => SetOnChangeCard(amountCard + 1));

        // Tells the bug report how far Show came: "a" up to the card's face, "b" from the price
        // on.
        var step = "a";
        try
        {
            Active = true;
            face.Show(pack.Cards);
            step = "b";
            buyBtn.Price.Icon.Picture = pack.Price.GetCurrencyIcon();
            SetOnChangeCard(1);
        }
        catch (Exception failure) when (pack.Cards is TankCards)
        {
            BugTracking.SendBug("#6675", $"{failure.Message} at function ShowTankCardInfo + at location {step}");
        }
    }

    protected override Widget Layout() =>
        Dialog(Label("buyCards"), width: 1040,
            Row(gap: 40,
                face.Widget.Size(336, 424),
                Column(gap: 24,
                    Well(
                        Entry("cardLeft", cardLeftNumTxt = Heading(), "card"),
                        Row(Label("yourCards").Colored(Theme.Muted), progress.Widget.Grow())),
                    Row(gap: 24,
                        Stepper("minus", previousBtn),
                        cardAmountTxt = Label(size: 72).Outlined().Width(160),
                        Stepper("plus", nextBtn)),
                    buyBtn = PriceButton("gem", onClick: PressBuy, key: "buy").Stretch().Named("buyCards"))
                    .Grow()),
            onClose: () => Active = false)
        .OnBackKey();

    static Button Stepper(Picture icon, PromotionCardPanelIncreaseButton stepper) =>
        IconButton(icon, Look.Secondary, size: 104).Carrying(stepper);

    void SetOnChangeCard(int amount)
    {
        // Asking for 4 of 3 cards gives 3, and asking for 0 gives 1.
        amountCard = Math.Max(1, Math.Min(amount, pack.quantity));
        cardAmountTxt.Text = amountCard.Grouped();
        // Everything is shown as if the purchase were done: with 5 in the pack, 3 chosen and a
        // price of 20, it reads 2 left and 60 to pay, and the progress includes the 3.
        cardLeftNumTxt.Text = (pack.quantity - amountCard).Grouped();
        buyBtn.Price.Value = pack.Price.GetPrice() * amountCard;
        progress.Show(pack.Cards.CardsHeld + amountCard, pack.Cards.CardsNeeded);
        previousBtn.IsInteractible = amountCard > 1;
        nextBtn.IsInteractible = amountCard < pack.quantity;
    }

    // While an order is on its way the menu's wait panel takes the clicks.
    void PressBuy()
    {
        // Both are fixed now, because the popup and the backend answer later, when the fields may
        // hold another pack or amount.
        var (sold, order) = (pack, MakeOrder());
        TrackNewEvent.TrackEventPromotion($"{sold.Cards.ReportName.ToUpperInvariant()} CARDS", "Click");
        // A shortage of coins passes Buy to the popup, so the same order can still go ahead; a
        // shortage of gems ends the attempt with a notice.
        if (User.coin < order.Coins)
            Notices.ShowPopupNotHaveEnoughCoinWhenBuy(order.Coins, Buy);
        else if (User.gem < order.Gems)
            Notices.ShowPopupNotEnoughGem();
        else
            Buy();

        void Buy() => Data.Buy(order, isSold =>
        {
            if (isSold)
                OnPurchaseCardSuccess(sold, order);
            else
                OnRefused();
        });
    }

    /// <summary>
    /// Names a total in one currency only, coins if the pack's price is in coins and gems
    /// otherwise. The source text differs by currency and by kind of card.
    /// </summary>
    ShopOrder MakeOrder()
    {
        var (cards, total) = (pack.Cards, pack.Price.GetPrice() * amountCard);
        var order = pack.Price.IsInCoins
            ? new ShopOrder(cards, amountCard, cards is TankCards ? "Purchase_tank_card" : "Purchase_skill_card", Coins: total)
            : new ShopOrder(cards, amountCard, cards is TankCards ? "Purchase_tankcard" : "Purchase_skill", Gems: total);
        return order with { IsFromPromotion = true };
    }

    void OnPurchaseCardSuccess(CardPack sold, ShopOrder order)
    {
        // The stock must go down before Store writes the promotion, or the stored copy would still
        // offer the cards just sold.
        sold.quantity -= order.Count;
        Promotions.allPromotion.Store();
        Active = false;
        Sfx.Purchase.Play();
        Promotions.popupAllPromotion.shopKeeper.RequestCardItemFromShopKeeper(order.Count);

        var currency = sold.Price.IsInCoins ? "Coin" : "Gem";
        TrackPlayerPurchase.Send(currency.ToUpperInvariant());
        // The order carries a total in just one currency, so the sum is what was paid.
        AnalyticsLog.Current.TrackEventPurchase(
            $"Promotion {sold.Cards.ReportName} cards", (order.Coins + order.Gems).Grouped(), currency);
        TrackEventPromotion.TrackingCardPromotion($"{currency} cards", "Buy");
    }

    /// <summary>The promotion has ended, or another device has bought from it: the backend knows what is left.</summary>
    static void OnRefused()
    {
        Notices.messageBlack.Show(LocalizationText.GetText("purchaseRefused"));
        // The pack's quantity was left alone, so the whole promotion is fetched instead of being
        // corrected here.
        Promotions.GetNewPromotion();
    }
}
