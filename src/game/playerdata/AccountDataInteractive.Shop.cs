/*
 * Sends shop orders and promotion changes to the backend and takes the balances that come back.
 * Buy and EndPromotion show the loading panel until the answer, then report the outcome through
 * their answered callback, which does not run if the request itself fails.
 */
namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    public void Buy(ShopOrder order, Action<bool> answered)
    {
        if (TutorialState.IsOn)
            return;

        var goods = new ShopOrderRequest(order.Cards?.Key ?? ShopItems.Keys, order.Count, new(order.Coins, order.Gems));
        RequestAndWait(order.IsFromPromotion ? EventCodes.BuyFromPromotion : EventCodes.BuyGoods, goods.ToScriptData(), data =>
        {
            var answer = data.Read<ShopOrderAnswer>();
            // Taken before the outcome is checked, so a refused order also brings the balances up
            // to date.
            ServerCopy.TakeWallet(answer.Wallet);
            if (answer.Outcome.Code == AnswerOutcome.Done)
            {
                Deliver(order, answer.Held ?? 0, () => answered(true));
                return;
            }

            Tell(DataEvent.walletChanged);
            answered(false);
        });
    }

    public void EndPromotion(int gems, Action<bool> answered) =>
        RequestAndWait(EventCodes.EndPromotion, new CurrencyAmounts(Gems: gems).ToScriptData(), answer =>
        {
            TakeGems(answer, "Shop_gems_promotion");
            answered(answer.Success() == 1);
            Tell(DataEvent.walletChanged);
        });

    /// <summary>
    /// Whole seconds are sent and the rest is dropped: 1999 milliseconds become 1, and 999 become
    /// 0.
    /// </summary>
    public void ShortenPromotion(long milliseconds) =>
        Request(EventCodes.ShortenPromotion, new AdCut(milliseconds / TimeSpan.MillisecondsPerSecond).ToScriptData());
}
