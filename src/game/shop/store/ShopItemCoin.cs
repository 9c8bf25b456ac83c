/*
 * Shows one coin pack and sells it in two steps: a click opens a question, and only its
 * confirmation sends the purchase. SetItemInfo binds the pack to the button, so it has to be
 * called again when the pack changes.
 */
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>A pack of coins for sale; the sizes count from 0.</summary>
public sealed class ShopItemCoin(int size) : View
{
    /// <summary>
    /// Indexed by size, so only 0 to 3 are valid.
    /// </summary>
    static readonly IReadOnlyList<string> Heaps = ["coins-1", "coins-2", "coins-3", "vault"];

    AmountLabel coinCountTxt = null!;
    PriceButton buyBtn = null!;
    Widget discountObj = null!;
    Label discountValueTxt = null!;

    public void SetItemInfo(ShopMenu.CoinPackInfo pack)
    {
        coinCountTxt.Value = pack.CoinValue;
        buyBtn.Price.Value = pack.GemPrice;
        // The sticker is hidden at 0, though its text is still set.
        discountObj.Active = pack.PercentDiscount > 0;
        discountValueTxt.Text = "+" + Measures.Percent(pack.PercentDiscount);
        buyBtn.Clicked.Set(() => Confirm(pack));
    }

    protected override Widget Layout() =>
        ShelfTile.Of(ShelfTile.BehindCoins,
                Illustration(Heaps[size]),
                coinCountTxt = Amount("coin", size: Theme.HeadingSize),
                buyBtn = PriceButton("gem").Named($"coins{size}"))
            .Holding(discountObj = Sticker(discountValueTxt = Label()));

    static void Confirm(ShopMenu.CoinPackInfo pack)
    {
        // The gem price goes in as the text's argument, while the coins replace the #NUM mark.
        var question = LocalizationText.GetText("exchangeGemToCoinInfo", pack.GemPrice.Grouped())
            .Replace("#NUM", pack.CoinValue.Grouped());
        Popups.ShowExchangeToGemPopup(question, pack.GemPrice, () =>
        {
            LoadingPanel.Show(true);
            // Gems are spent, so they go in as a negative amount. "Buy coin" is left to the
            // purchase's callback.
            Data.Purchase(pack.CoinValue, -pack.GemPrice, "Shop", () => TrackEventShop.NewTrackCoinAction("Buy coin"));
        });
        // Reported when the question opens, whatever the player then answers.
        TrackEventShop.NewTrackCoinAction("Click coin");
        TrackEventShop.NewTrackMainPanelAction("Click coin");
    }
}
