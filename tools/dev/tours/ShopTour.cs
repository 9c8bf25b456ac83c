/*
 * Stocks the shop, launches one premium shopper and moves through the shop's tabs, a card purchase
 * and the premium gift popup. The clock is moved before the restart, since the promotion's badge
 * depends on the day. Gift supplies the data for the last two pictures, which are opened directly
 * and not by a button.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>The store's three tabs, the promotion, and the premium edition's gift in both its forms.</summary>
public sealed class ShopTour : Tour
{
    static MainMenu Menu => MainMenu.instance!;

    protected override void Walk(World world)
    {
        world.SellTanksAndSkills();
        var player = world.Launch(Account.Shopper.WithRecord(record =>
        {
            record.Levels["1b"] = record.VipLevel = 1;
            // The end is reckoned from the world's clock: of these five days, three are left after
            // the two-day skip below, so premium is still running in the pictures.
            record.VipUntil = world.Clock.GetUtcNow().AddDays(5).ToUnixTimeMilliseconds();
        }));

        // From the third day on a promotion can be replaced.
        world.Skip(TimeSpan.FromDays(2));
        Shot(player.Restart().Until("promotion"), "badge");
        Shot(player.Click("pageShop"), "store");
        Shot(player.Click("box5"), "box").Press(Key.Escape);
        Shot(player.Click("add-coin"), "coins");
        Shot(player.Click("keys50"), "keys").Press(Key.Escape);
        Shot(player.Click("shopOffers"), "offers");
        Shot(player.Click("shopItems"), "tanks");
        // The tank is found by the "shop-" part of its control's name, so the tour does not depend
        // on which one is on sale.
        Shot(player.Click(player.FirstControl("shop-")), "tank").Press(Key.Escape).Click("shopItems");
        Shot(player.Do(() => Menu.shop.shopItems.Object.Tree().OfType<Engine.Ui.ScrollView>().First().ScrollToEnd()), "skills");

        Shot(player.Click("pageStart").Click("promotion"), "promotion", after: 1);
        // The first pack on offer is taken, whatever its name; with no packs the index would fail.
        // The two clicks on plus raise the amount before buying.
        Shot(player.Click($"pack-{player.Packs()[0].name}").Click("plus").Click("plus"), "cards");
        Shot(player.Click("buyCards"), "delivery", after: 0.15f).Press(Key.Escape);

        foreach (var form in (string[])["old", "new"])
        {
            player.Do(() => SpecialVersionController.instance.ShowPremiumPopup(Gift(form)));
            Shot(player, $"premium-{form}").Click("premiumSeeTanks");
        }
    }

    static SpecialVersionController.PremiumGiftInfo Gift(string form)
    {
        // The configured data must hold a default gift: the null-forgiving mark checks nothing,
        // and a missing gift would fail at the assignment below.
        var gift = SpecialVersionController.PremiumGiftData
            .CreateJsonInfo(Game.Config.RemoteConfigControl.Current.GetPremiumGiftData()).premiumDefaultGift!;
        // Only the form is replaced, so both pictures show the same gift.
        gift.popupType = form;
        return gift;
    }
}
