/*
 * Works out how many gems cover the missing coins, shows that price, and on a click sends the
 * upgrade and the exchange together.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>Offers an upgrade whose missing coins are paid in gems, all in one request.</summary>
public sealed class PopupNotEnoughCoin : GarageView
{
    PriceButton exchangeBtn = null!;

    public void ShowNotEnoughCoinsToUpgradeTank(Tank myTank, int productPrice)
    {
        var shortfall = CoinShortfall.For(productPrice);
        // What remains after the exchanged coins are added and the price is paid: 300 held, 250
        // exchanged and a price of 500 leave 50.
        var coinsLeft = User.coin + shortfall.Coins - productPrice;
        exchangeBtn.Price.Value = shortfall.Gems;
        exchangeBtn.Clicked.Set(() =>
        {
            // Checked at the click; without enough gems only the other popup is shown, and no
            // request is sent.
            if (!CoinShortfall.HasGems(shortfall.Gems))
            {
                PopupController.instance?.ShowPopupNotEnoughGem();
                return;
            }

            BackendSession.Instance.UpgradeTankByExchange(myTank, coinsLeft, shortfall.Gems);
            TankInfoManager.instance!.DelayTimeAddEffect();
        });
        Active = true;
    }

    protected override Widget Layout() =>
        Dialog(Label("notEnoughCoinsTitle"), width: 840,
            Column(gap: 24,
                Icon("coins-2", 160),
                Paragraph("notEnoughCoinsDes"),
                exchangeBtn = PriceButton("gem", onClick: Close)),
            onClose: Close)
        .OnBackKey();
}
