/*
 * Builds the store tab as one scrolling column: a shelf of boxes, one of coin packs, one of chest
 * keys, and the offer wall button. Layout creates the widgets and keeps those that scrolling or
 * hiding needs, and OnStart then fills the box and coin tiles. Key tiles need no filling, because
 * KeyOffer builds them complete with their prices. Keys are bought through ConfirmBuyBoxSkin, its
 * popup and Data.Buy, while a box is handed on to TreasureManager with its price.
 */
using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>The store's tab of what gems buy: boxes, coins and chest keys.</summary>
public sealed partial class ShopMenu : TabPanelBase
{
    const int KeysItemType = 3;

    /// <summary>
    /// The order here is the order on the shelf. Tiles are made from this array and later paired
    /// with it by position.
    /// </summary>
    static readonly IReadOnlyList<int> boxSellIdArr = [4, 5, 10, 11];
    static IReadOnlyList<(int Keys, int Gems)> KeyOffers => ShopPrices.KeyOffers;

    /// <summary>The menu places it among its popups.</summary>
    public readonly CataloguePopup convertBuyBoxSkin = new("shopKeys", "key") { SubmitKey = "buy", CancelKey = "cancel" };

    readonly ShopItemBox[] boxBuyLst = [.. boxSellIdArr.Select(id => new ShopItemBox(id))];
    /// <summary>
    /// One tile is made for each fixed pack and is given its position in GemCosVar, not its price.
    /// </summary>
    readonly ShopItemCoin[] coinBuyLst = [.. GemCosVar.Select((_, size) => new ShopItemCoin(size))];

    ScrollView shelves = null!;
    Widget coinShelf = null!;
    Widget offerItemObj = null!;

    public static ShopMenu? instance => Singles.Find<ShopMenu>();

    public override void OpenPanel(bool isOpen) => Active = isOpen;

    public void ScrollToBoxes() => shelves.ScrollToStart();

    public void ScrollToCoins() => shelves.ScrollTo(coinShelf);

    public void PressBuyBoxGem(int IDBox)
    {
        // A box that the tables do not hold gets the default price.
        var price = BoxOpenings.Tables.Find(IDBox)?.gemPrice ?? BoxInfo.GEM_PRICE_DEFAULT;
        TrackNewEvent.TrackEventShop(BoxNames.Reported[IDBox], "Click");
        TreasureManager.instance?.boxShopController.SetItem(IDBox, price);
    }

    public void ConfirmBuyBoxSkin(int index)
    {
        var (keys, gems) = KeyOffers[index];
        // Holding exactly the price is enough. The server can still refuse after the player
        // confirms, which is why ShowOutcome has a notice for that too.
        if (User.gem < gems)
        {
            Notices.ShowPopupNotEnoughGem();
            return;
        }

        convertBuyBoxSkin.contentTxt.Text =
            LocalizationText.GetText("buyAmountChestKeys").Replace(TextMarkers.Number, $"<color=orange>{keys}</color>");
        convertBuyBoxSkin.Show(() => Data.Buy(new ShopOrder(Cards: null, keys, "Buy_chest_keys", Gems: gems), ShowOutcome));

        void ShowOutcome(bool isSold)
        {
            if (isSold)
                Notices.ShowSuccessBuySimplePopup(keys, KeysItemType);
            else
                Notices.ShowPopupNotEnoughGem();
        }
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(shelves = Scroll(
            Column(
                Shelf("shopBoxes", boxBuyLst.Select((item, index) => Seen(item.Widget, $"Box {index}"))),
                coinShelf = Shelf("coin", coinBuyLst.Select((item, index) => Seen(item.Widget, $"Coin {index}"))),
                Shelf("shopKeys", KeyOffers.Select((_, index) => Seen(KeyOffer(index), $"Key {index}"))),
                offerItemObj = Button("gems-2", "offerWall", Look.Premium, OnClickCallOfferWall).Named("offerWall"))
            .Pack(Align.Start).Pad(16, 0, 16, 16)))
        .Carrying(new EventSimpleController(InitEventInfo));
    }

    protected override void OnStart()
    {
        InitBoxItemInfo();
        InitCoinItemInfo();
    }

    /// <summary>
    /// The button shows only when the wall exists, is connected and is in its tier. A click checks
    /// the connection again, since it may have dropped since then.
    /// </summary>
    void InitEventInfo() =>
        offerItemObj.Active = OfferWallController.instance is { } wall && wall.IsOfferWallConnected() && wall.IsInShowTier();

    static void OnClickCallOfferWall()
    {
        if (OfferWallController.instance is { } wall && wall.IsOfferWallConnected())
            wall.PrepareOfferWall();
    }

    static Widget Seen(Widget item, string name) => item.Carrying(new ItemDetectImpression(name));

    static Widget Shelf(string titleKey, IEnumerable<Widget> goods) =>
        Column(gap: 8, Section(titleKey), Row(gap: 24, goods.Select(item => item.Grow())));

    Widget KeyOffer(int index)
    {
        var (keys, gems) = KeyOffers[index];
        // The first offer draws one key, the third three. The negative gap overlaps them by half,
        // so three icons of 144 take 288 in width.
        var bunch = Row(gap: -72, Enumerable.Range(0, index + 1).Select(_ => Icon("key", 144)));
        var buy = PriceButton("gem", gems, onClick: () => ConfirmBuyBoxSkin(index)).Named($"keys{keys}");
        return ShelfTile.Of(Look.Secondary.Bottom, bunch, Amount("key", keys, Theme.HeadingSize), buy);
    }

    void InitBoxItemInfo()
    {
        foreach (var (id, item) in boxSellIdArr.Zip(boxBuyLst))
        {
            // A missing box leaves its own tile without data and is logged, and the other tiles
            // are still filled.
            if (BoxOpenings.Tables.Find(id) is { } box)
                item.SetData(box);
            else
                Log.Error($"Cannot find this box with id: {id}");
        }
    }
}
