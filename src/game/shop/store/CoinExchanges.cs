/*
 * Adds two forms of the exchange question to PopupController: one for a shelf pack, one for a
 * promotion's pack.
 */
namespace Durnax.Game.Shop;

/// <summary>The question that comes before the shop gives coins for gems.</summary>
public static class CoinExchanges
{
    extension(PopupController popups)
    {
        public void ShowConfirmExchangeCoinPopup(int exchangeIndex)
        {
            // The index picks from both the coin and the gem array, so their order must match.
            var coins = ShopMenu.coinArrVar[exchangeIndex];
            popups.ConfirmExchange(ShopMenu.GemCosVar[exchangeIndex], coins, () => ShopMenu.instance!.PressBuyCoin(exchangeIndex));
            TrackNewEvent.TrackEventShop($"{Measures.Grouped(coins)} COINS", "Click");
        }

        // The question names the whole gain: 1,000 coins with a bonus of 200 are shown as 1,200.
        public void ShowConfirmExchangeCoinPopup(CoinExchangePack coinPromotionPack, Action exChangeAction) =>
            popups.ConfirmExchange(coinPromotionPack.priceGem, coinPromotionPack.coin + coinPromotionPack.coinBonus, exChangeAction);
    }
}
