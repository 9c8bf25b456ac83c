/*
 * Draws one promotion pack as a card with its stock, price and upgrade progress. It sells nothing
 * itself: a press on the price button hands the item to the chosen callback. Redraw has to be
 * called again after the pack or the player's cards change.
 */
namespace Durnax.Game.Shop;

/// <summary>A pack of cards: its stock, the price of one, and how near the player is to the next upgrade.</summary>
public sealed class CardPromotionItem(CardPack pack, Action<CardPromotionItem> chosen) : PromotionItem
{
    readonly CardProgress progress = new(pack is TankCardPack ? "card" : "skill-card", height: 40);

    CardFace face = null!;
    Label cardLeftTxt = null!;
    Widget discountObj = null!;
    Label discountNumTxt = null!;
    PriceButton buyBtn = null!;

    public CardPack Pack => pack;

    /// <summary>Where bought cards fly to.</summary>
    public Widget LandingPlace => face.icon;

    public override MiniPromotionChangeIcon.IconType cardType =>
        pack is TankCardPack ? MiniPromotionChangeIcon.IconType.tankCard : MiniPromotionChangeIcon.IconType.skillCard;

    public override void Redraw()
    {
        var price = pack.Price;
        face.Show(pack.Cards);
        cardLeftTxt.Text = $"{LocalizationText.GetText("cardLeft")}: {pack.quantity}";
        discountNumTxt.Text = "-" + Measures.Percent(price.discountPercent * 100, "0.##");
        // The sticker appears only on gem prices with a discount above zero. The discount is a
        // fraction, so 0.125 is written as 12.5 percent.
        discountObj.Active = price.discountPercent > 0 && !price.IsInCoins;
        buyBtn.Price.Icon.Picture = price.GetCurrencyIcon();
        buyBtn.Price.Value = price.GetPrice();
        // A pack that has sold out stays in view, greyed and without a working button.
        buyBtn.Interactable = pack.quantity > 0;
        Widget.Grey = !buyBtn.Interactable;
        SetProgressBar(onTheirWay: 0);
    }

    /// <summary>
    /// Cards still in flight are taken off those held, so the bar can rise as they land: 12 held
    /// with 5 on their way shows 7.
    /// </summary>
    public void SetProgressBar(int onTheirWay) => progress.Show(pack.Cards.CardsHeld - onTheirWay, pack.Cards.CardsNeeded);

    protected override Widget Layout()
    {
        // Created before the face, which takes the button and the progress bar as its parts.
        buyBtn = PriceButton("gem", onClick: () => chosen(this)).Small().Stretch().Named($"pack-{pack.name}");
        face = new CardFace(progress, buyBtn);
        return Layers(
            face,
            Chip(cardLeftTxt = Label(), Theme.Panel).At(Anchor.TopRight, 16, -12),
            discountObj = Sticker(discountNumTxt = Label()));
    }
}
