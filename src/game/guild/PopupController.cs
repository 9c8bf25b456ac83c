namespace Durnax.Game.Guild;

/// <summary>The menu's catalogue of named popups: exchanges, shortfalls, purchases, and leaving the game.</summary>
public sealed partial class PopupController : View
{
    const string NumberMarker = "#NUM";

    /// <summary>By item type.</summary>
    static readonly string[] PurchasePictures = ["coin", "gem", "exp", "key"];

    /// <summary>The guild's popup is to open as soon as the guild has loaded.</summary>
    public bool isGuildPopup { get; private set; }

    public static PopupController? instance => Singles.Find<PopupController>();

    public void OpenGuildOnceLoaded() => isGuildPopup = true;

    static IGuildMenu Menu => IGuildMenu.Found!;

    public static Label GetContentText(CataloguePopup popup) => popup.contentTxt;

    public static Button GetSubmitButton(CataloguePopup popup) => popup.Submit;

    /// <summary>A negative <paramref name="secondVal"/> leaves its marker standing.</summary>
    public static void ReplaceValue(Label label, string originTxt, int firstVal, int secondVal) =>
        ReplaceValue(label, originTxt, WithCommas(firstVal), secondVal < 0 ? NumberMarker : WithCommas(secondVal));

    public static void ReplaceValue(Label label, string originTxt, string firstVal, string secondVal) =>
        label.Text = originTxt.Replace(TextMarkers.Name, firstVal).Replace(NumberMarker, secondVal);

    public static bool HasEnoughGem(int numGem) => CoinShortfall.HasGems(numGem);

    public void ShowExchangeCoinSuccessPopup() => popupSuccessExchangeCoin.Show();

    public void ShowPopupNotHaveEnoughValue(string valueStr)
    {
        ReplaceValue(popupNotEnoughAll.contentTxt, LocalizationText.GetText("notEnoughValue"), valueStr, "");
        popupNotEnoughAll.Show(Menu.OpenShop);
    }

    public void ShowConfirmNotHaveEnoughTreasureCard() =>
        ShowPopupNotHaveEnoughValue(LocalizationText.GetText("shopKeys").ToUpperInvariant());

    public void ShowPopupNotHaveEnoughCoinWhenBuy(int price, Action? buySuccessAction)
    {
        var shortfall = CoinShortfall.For(price);
        shortfallButton.Price.Text = WithCommas(shortfall.Gems);
        popupNotEnoughCoin.Show(() =>
        {
            if (!shortfall.TryPay("Popup_not_enough_coin", "Show_popup_not_enough_coin", buySuccessAction, withEffect: true))
                ShowPopupNotEnoughGem();
        });
    }

    /// <summary>Item types: 0 coins, 1 gems, 3 chest keys. With no value and type 0, no amount shows.</summary>
    public void ShowSuccessBuySimplePopup(int value, int itemType)
    {
        popupSuccessBuySimple.Active = true;
        purchasedAmount.Active = value != 0 || itemType != 0;
        if (!purchasedAmount.Active)
            return;

        purchasedAmount.Text = WithCommas(value);
        purchasedAmount.Icon.Picture = PurchasePictures.ElementAtOrDefault(itemType);
        popupSuccessBuySimple.Submit.Clicked.Set(() => IGuildMenu.Found?.CatchUpCounters());
    }

    public void ShowSuccessBuyCardsPopup(Picture card, int count)
    {
        ShowSuccessBuySimplePopup(count, 0);
        purchasedAmount.Icon.Picture = card;
    }

    public void ShowSuccessBuySimplePopup(Action? RunActionAfterPopup)
    {
        // An amount would be that of an earlier purchase.
        ShowSuccessBuySimplePopup(0, 0);
        if (RunActionAfterPopup != null)
            popupSuccessBuySimple.Submit.Clicked.Set(RunActionAfterPopup);
    }

    public void ShowPopupNotEnoughGem() => popupNotEnoughGem.Show(Menu.PressAddGem);

    public void ShowPopupSearchError() => popupSearchError.Show();

    static string WithCommas(int number) => Measures.Grouped(number);

    /// <summary>Asks whether to give the gems for the coins, and exchanges them on yes.</summary>
    public void ConfirmExchange(int gems, int coins, Action exchange)
    {
        ReplaceValue(popupConfirmExchangeCoin.contentTxt, LocalizationText.GetText("exchangeGemToCoinInfo"), gems, coins);
        popupConfirmExchangeCoin.Show(exchange);
    }
}
