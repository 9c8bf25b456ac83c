using Durnax.Rules;
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.PlayerData;

/// <summary>The gems that make up for the coins which a price lacks.</summary>
public readonly record struct CoinShortfall(int Gems)
{
    public int Coins => Gems * ConfigGame.RATE_GEM_TO_COIN;

    public static CoinShortfall For(int price) => new(Trades.GemsFor(price - ApplicationUser.Current.coin));

    public static bool HasGems(int gems) => ApplicationUser.Current.gem >= gems;

    /// <summary>False if the gems are lacking. The coins follow only once the gems have been taken.</summary>
    public bool TryPay(string gemSource, string coinSource, Action? paid, bool withEffect)
    {
        if (!HasGems(Gems))
            return false;

        var (data, coins) = (DataLayer.Current, Coins);
        data.ChangeGem(-Gems, gemSource, () => data.ChangeCoin(coins, coinSource, paid, withEffect));
        return true;
    }
}

/// <summary>The popups that ask for gems where the player's balance falls short of a price.</summary>
public static class ShortfallPopups
{
    extension(PopupNewController)
    {
        /// <summary>Whether the player can pay. If not, says so in a popup whose confirm button runs the action.</summary>
        public static bool HasEnoughGem(int gemValue, Action? action = null)
        {
            if (CoinShortfall.HasGems(gemValue))
                return gemValue >= 0;

            PopupNewController.instance?.ShowNotEnoughGemPopup(action);
            return false;
        }
    }

    extension(PopupNewController popups)
    {
        public void ShowExchangeToGemPopup(string content, int gemNeed, Action? callback)
        {
            popups.ShowSimple(GetText("confirmExchange"), content, Confirm, null);

            void Confirm()
            {
                if (CoinShortfall.HasGems(gemNeed))
                    callback?.Invoke();
                else
                    popups.ShowNotEnoughGemPopup(null);
            }
        }

        /// <summary>Offers a price's missing coins for gems; <paramref name="callback"/> runs once they have come.</summary>
        public void ShowNotEnoughCoinPopup(int coinPrice, Action? callback, Action? callBackNotEnoughGem)
        {
            var shortfall = CoinShortfall.For(coinPrice);
            Action?[] actions = [Confirm, Close];
            popups.ShowPopup(PopupNewController.PopupType.NotEnoughCoin, GetText("notEnoughCoinsTitle"), GetText("notEnoughCoinsDes"),
                shortfall.Gems, actions);

            void Close() => popups.DisablePopup(PopupNewController.PopupType.NotEnoughCoin);

            void Confirm()
            {
                Close();
                if (!shortfall.TryPay("Exchange coin", "Not_enough_coin", callback, withEffect: false))
                    popups.ShowNotEnoughGemPopup(callBackNotEnoughGem);
            }
        }
    }
}
