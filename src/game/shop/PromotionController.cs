/*
 * Holds the shop's promotion for other code to read: its packs, a list of popups and a panel that
 * may be null. The packs start as an empty promotion, not null, while instance can be null, so
 * callers use ?. on it.
 */
namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>The shop's current promotion.</summary>
public sealed class PromotionController : Behaviour
{
    public static PromotionController? instance => Singles.Find<PromotionController>();

    public AllPromotion allPromotion = new();
    public readonly List<Widget> popupHaveToShowLst = [];
    public View? popupAllPromotion;

    public void ListenDataLoaded() { }
    public void ShowPopUpWhenStartGame() { }
    public void CheckShowFirstPurchasePanel() { }
    public void ShowAllPromotionPack() { }
    public void DisableAdsWitSegment(string segment) { }
    public void ShowNextPopupWhenStartGame(string tag) { }
}
