/*
 * Places the weekly and the monthly offer side by side and shows a note when neither is there.
 * Opening the tab reports an impression and has each item load its offer; from then on the items
 * replace or hide themselves.
 */
namespace Durnax.Game.Shop;

/// <summary>The store's tab of the weekly and the monthly offer.</summary>
public sealed class ShopOfferPanel : TabPanelBase
{
    /// <summary>The value is the offer's length in days.</summary>
    public enum ShopOfferType
    {
        /// <summary>
        /// The member names go into the Prefs and text keys that ShopOfferItem builds, so renaming
        /// one would lose its refresh count.
        /// </summary>
        Weekly = 7,
        Monthly = 30,
    }

    readonly ShopOfferItem[] offerItemArr = [new(ShopOfferType.Weekly), new(ShopOfferType.Monthly)];

    Widget emptyNote = null!;

    public static void Report(string action) => TrackNewEvent.TrackSimpleEvent("Offers", "Action", action);

    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        if (!isOpen)
            return;

        Report("Impression");
        foreach (var item in offerItemArr)
            item.GetNewOffer();
    }

    protected override Widget Layout() =>
        Layers(
            Row(gap: 32, offerItemArr.Select(item => item.Widget.Grow().MaxWidth(960))).Pad(16, 8),
            emptyNote = EmptyNote("noOffers", "coupon"));

    /// <summary>
    /// Checked on every frame, since an offer can end or be bought while the tab is open.
    /// </summary>
    protected override void OnLateFrame() => emptyNote.Active = !Array.Exists(offerItemArr, item => item.Active);
}
