/*
 * Animates a delivery of cards to the chosen pack, without touching what the player owns. The pack
 * is set in choosenCardItem first, then RequestCardItemFromShopKeeper starts the throws. Each
 * landing moves the pack's progress bar on, and StopCurrentProgress clears the air and redraws the
 * pack as it really is, whether the delivery has finished or was cut short.
 */
namespace Durnax.Game.Shop;

/// <summary>The trader of the promotion's screen, who throws bought cards from the bag to their pack.</summary>
public sealed class ShopKeeperController : View
{
    const int MostCardsThrown = 10;
    const float FlightSeconds = 0.3f;
    const float SecondsBetweenThrows = 0.1f;

    /// <summary>Holds the cards in flight. The screen lays it over all else.</summary>
    public readonly Widget air = Layers().PassThrough();

    Widget shopKeeperBag = null!;

    public CardPromotionItem? choosenCardItem
    {
        get;
        set
        {
            // Must come before the assignment, so that the pack being left is redrawn, not the new
            // one.
            StopCurrentProgress();
            field = value;
        }
    }

    public void RequestCardItemFromShopKeeper(int amount)
    {
        StopCurrentProgress();
        // At most ten cards fly: a purchase of 25 shows 10, and the final redraw shows the true
        // count.
        if (IsRunning && choosenCardItem is { } item)
            Run(Deliver(item, Math.Min(amount, MostCardsThrown)));
    }

    public void StopCurrentProgress()
    {
        StopRoutines();
        air.DestroyChildren();
        choosenCardItem?.Redraw();
    }

    protected override Widget Layout() =>
        Layers(
            Glow(Theme.Blue.WithAlpha(0.35f), 520),
            Illustration("trader").Bobbing(8),
            shopKeeperBag = Layers().Size(8).At(Anchor.Center, 96, 64));

    protected override void OnDisable() => StopCurrentProgress();

    IEnumerator<Wait> Deliver(CardPromotionItem item, int amount)
    {
        item.SetProgressBar(onTheirWay: amount);
        for (var thrown = 1; thrown <= amount; thrown++)
        {
            Throw(item, stillToCome: amount - thrown);
            yield return Wait.Seconds(SecondsBetweenThrows);
        }

        // The last card needs this time to land. With 3 cards the throws start at 0, 0.1 and 0.2
        // seconds, the last lands at 0.5 and the clearing comes at 0.6.
        yield return Wait.Seconds(FlightSeconds);
        StopCurrentProgress();
    }

    void Throw(CardPromotionItem item, int stillToCome)
    {
        var cards = item.Pack.Cards;
        var card =
            air.Append(Card(cards.Rarity, Illustration(cards.Picture).Grow()).Size(128, 160).At(Anchor.Center).PassThrough());
        card.Position = shopKeeperBag.Position;
        card.MoveTo(item.LandingPlace.Position, FlightSeconds).Then(() =>
        {
            // Landed cards are only hidden here; StopCurrentProgress destroys them.
            card.Active = false;
            item.SetProgressBar(stillToCome);
            Sfx.CardFlip.Play();
        });
    }
}
