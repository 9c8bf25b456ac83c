/*
 * Puts the three shop panels under one row of tabs and lets other code reach the page through
 * instance. The constructor ties each panel to its tab, Layout claims the instance and shows the
 * resources first, and OnStart applies the remote switches to the two optional tabs. The badge is
 * checked anew whenever the page is shown.
 */
using static Durnax.Game.Shop.Customer;
using TabType = Durnax.Game.Shell.TabButtonController.TabType;

namespace Durnax.Game.Shop;

/// <summary>The shop page: boxes, coins and keys; tanks and skills; and the player's own offers.</summary>
public sealed class ShopController : View
{
    /// <summary>19 May 2018.</summary>
    const long NewUsersSince = 1_526_688_000_000;

    public readonly ShopMenu shopResources = new();
    public readonly ShopItemCreate shopItems = new();
    public readonly ShopOfferPanel shopOffer = new();
    public readonly TabButtonController tabShopButtonControl;

    readonly VipIconControl vipBadge = new();

    /// <summary>
    /// The panels are made by the field initializers, which run before this body, so the tabs can
    /// take them here.
    /// </summary>
    public ShopController() => tabShopButtonControl = new(
        (new TabItem("shopResources", "chest", TabType.shopResource), shopResources),
        (new TabItem("shopItems", "tank", TabType.shopItem), shopItems),
        (new TabItem("shopOffers", "coupon", TabType.shopOffer), shopOffer));

    /// <summary>
    /// Callers must allow for null: the page is claimed only in Layout.
    /// </summary>
    public static ShopController? instance => Singles.Find<ShopController>();

    public static bool IsNewUser() =>
        VarnTools.ConvertDateTimeToMillisecond(AnalyticsLog.Current.firstPlayDay) > NewUsersSince;

    public void OpenResources() => tabShopButtonControl.OnClickTab((int)TabType.shopResource);

    protected override Widget Layout()
    {
        // Claimed before the children are laid out.
        Singles.Claim(this);
        return Column(
            Row(tabShopButtonControl.Widget.Grow(), vipBadge.Hidden()),
            Layers(shopResources, shopItems.Hidden(), shopOffer.Hidden()).Grow());
    }

    /// <summary>
    /// Either value is enough to show the badge.
    /// </summary>
    protected override void OnEnable() => vipBadge.Active = User.vip != 0 || User.vipExpired > 0;

    protected override void OnStart()
    {
        // Read once at the start, so a later change to the setting does not move the tabs of a
        // page already running.
        var switches = RemoteConfigControl.Current.Record<ShopControl>("shopControl");
        tabShopButtonControl.CheckShowShopTab(TabType.shopItem, switches.isShowTankAndSkillShop);
        tabShopButtonControl.CheckShowShopTab(TabType.shopOffer, switches.isShowOfferShop);
    }

    /// <summary>The remote setting that says which of the optional tabs show.</summary>
    public sealed record ShopControl(bool isShowTankAndSkillShop, bool isShowOfferShop);
}

/// <summary>On the menu's button for the shop page: reports its clicks.</summary>
public sealed class MainShopButton : ButtonControl
{
    /// <summary>
    /// Only reports the click; nothing here opens the page.
    /// </summary>
    public override void SetAction() => TrackEventShop.NewTrackMainPanelAction("Click shop");
}
