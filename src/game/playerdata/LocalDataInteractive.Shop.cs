/*
 * Settles a guest's shop orders on the device: the price is checked and paid from User, the goods
 * are delivered, and the record is saved.
 */
using Durnax.Rules;

namespace Durnax.Game.PlayerData;

public sealed partial class LocalDataInteractive
{
    public void Buy(ShopOrder order, Action<bool> answered)
    {
        // Returns without an answer, whereas a refused order is answered with false.
        if (session.IsTutorial())
            return;

        var isPriced = order.Cards is not null || ShopPrices.IsKeyOffer(order.Count, order.Coins, order.Gems);
        if (!isPriced || !Trades.Covers(User.coin, User.gem, order.Coins, order.Gems))
        {
            answered(false);
            return;
        }

        ServerCopy.TakeCoins(Sums.Add(User.coin, -order.Coins));
        ServerCopy.TakeGems(Sums.Add(User.gem, -order.Gems));
        // Deliver gets the new total: 3 cards held and 2 bought make 5. Without cards, the keys
        // held are the base.
        Deliver(order, Sums.Add(order.Cards?.CardsHeld ?? User.boxCard, order.Count), () => answered(true));
        SaveData();
    }

    // A guest's promotion has no packs, and nobody but the device keeps its time.

    public void EndPromotion(int gems, Action<bool> answered) => answered(false);

    public void ShortenPromotion(long milliseconds)
    {
    }
}
