/*
 * Sends promotion events along two routes: TrackNewEvent.TrackEventPromotion takes the name of a
 * pack, while NewTrackingPromotion files a kind of action under the player's bracket. An opening
 * of the panel uses both, through GetImpressionPromotion.
 */
namespace Durnax.Game.Shop;

/// <summary>Reports what is seen and done in the promotion panel under the player's battle bracket.</summary>
public static class TrackEventPromotion
{
    const string Impression = "Impression";

    public static void NewTrackingPromotion(string actionName, string value) =>
        TrackNewEvent.TrackSimpleEvent(TrackEventShop.Bracketed("Promotion"), actionName, value);

    public static void TrackingCardPromotion(CardPackPrice? cardPrice, string value)
    {
        // Coins are checked first, so a pack with both prices counts as "Coin cards". A missing
        // price, or one with neither part above 0, reports nothing.
        if (cardPrice?.coinPrice > 0)
            NewTrackingPromotion("Coin cards", value);
        else if (cardPrice?.gemPrice > 0)
            NewTrackingPromotion("Gem cards", value);
    }

    public static void TrackingCardPromotion(string cardType, string value) => NewTrackingPromotion(cardType, value);

    public static void TrackingClickAction(string value) => NewTrackingPromotion("Click action", value);

    public static void TrackingMainPanelAction(string value) => NewTrackingPromotion("Main panel", value);

    /// <summary>The panel has opened and shows these packs.</summary>
    public static void GetImpressionPromotion(AllPromotion allPromotion)
    {
        foreach (var pack in allPromotion.coinExchangePackLst)
            TrackNewEvent.TrackEventPromotion($"{Measures.Grouped(pack.coin)} COINS", Impression);
        foreach (var pack in allPromotion.tankCardPackLst)
            CardsShown(pack.tankName, pack.cardPrice);
        // A skill pack carries only an id, so the name is looked up.
        foreach (var pack in allPromotion.skillCardPackLst)
            CardsShown(KestruneUtility.GetSkill(pack.skillId).originalName, pack.cardPrice);

        // Sent once for each opening, even when there are no packs.
        TrackingClickAction("Click promotion");
    }

    /// <summary>
    /// Reports a card pack twice: by its name, and by the currency it is sold for.
    /// </summary>
    static void CardsShown(string name, CardPackPrice? price)
    {
        TrackNewEvent.TrackEventPromotion($"{name.ToUpperInvariant()} CARDS", Impression);
        TrackingCardPromotion(price, Impression);
    }
}
