/*
 * Shows one box with its gem price and hands a click to the shop's resources panel, which takes
 * the purchase on.
 */
namespace Durnax.Game.Shop;

/// <summary>A box for sale.</summary>
public sealed class ShopItemBox(int boxId) : View
{
    Label titleTxt = null!;
    PriceButton purchaseBtn = null!;

    /// <summary>
    /// Needs the widgets that Layout makes.
    /// </summary>
    public void SetData(BoxInfo.BoxData boxData)
    {
        titleTxt.Key = boxData.name;
        purchaseBtn.Price.Value = boxData.gemPrice;
        purchaseBtn.Clicked.Set(Choose);
    }

    protected override Widget Layout() =>
        ShelfTile.Of(Theme.Violet,
            Illustration(ModelIcons.Box(boxId)).Scaled(1.15f),
            titleTxt = Label().Outlined(),
            purchaseBtn = PriceButton("gem").Named($"box{boxId}"));

    void Choose()
    {
        // Without a shop page nothing is bought, but the click is still reported below.
        ShopController.instance?.shopResources.PressBuyBoxGem(boxId);
        TrackEventShop.NewTrackBoxAction("Click box");
        TrackEventShop.NewTrackMainPanelAction("Click box");
    }
}
