/*
 * Buys what the shop sells, with most purchases run both as an account and as a guest, and checks
 * that one purchase is charged once and that short funds are refused. The usual path is Launch
 * with exact money, clicks through the shop page, then Wallet after Restarted, which reads what
 * was stored and not what the screen still holds. Double clicks stand where a second charge could
 * slip in. Offers that need battles are planted by Earned and SetLocalInfo, so that no battles
 * have to be played.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Ads;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Session;
using Durnax.Game.Shop;
using Offer = Durnax.Game.Shop.ShopOfferCalculator.ItemInfo;
using OfferType = Durnax.Game.Shop.ShopOfferPanel.ShopOfferType;

namespace Durnax.Tests.Journeys.Shop;

public sealed class StoreJourneys : ShopJourney
{
    const string TooFewGems = "Not Enough Gems";
    /// <summary>
    /// These two must agree with the game's own rule for a regular account, which shows them as
    /// 58,800 and 252,000, and with what the server charges.
    /// </summary>
    const int WeeklyPrice = 58_800;
    const int MonthlyPrice = 252_000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_and_keys_are_charged_once_and_refused_when_gems_are_short(bool isGuest)
    {
        var player = Launch(coins: 0, gems: 300, isGuest).Click("pageShop");
        var keys = player.Read(() => User.boxCard);
        Assert.False(player.CanClick("shopItems"));

        player.Click("coins0").DoubleClick("yes").Wait(1);
        // The restart in between shows that the coins were stored before the keys are bought. The
        // two purchases take 140 of the 300 gems.
        Restarted(player).Click("pageShop").Click("keys30").DoubleClick("buy");
        Assert.Equal((5000, 160), Wallet(Restarted(player)));
        Assert.Equal(keys + 30, player.Read(() => User.boxCard));

        player.Click("pageShop").Click("coins1").Click("yes").Until(TooFewGems).Click("no");
        player.Click("keys200").Until(TooFewGems);
        // Read without a restart, so that a charge made only in the running game would show as
        // well.
        Assert.Equal((5000, 160), Wallet(player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_header_counts_up_to_what_a_purchase_leaves_without_leaving_the_shop(bool isGuest)
    {
        // The wait lets the header finish counting. Reading it sooner could catch a number on its
        // way up.
        var player = Launch(coins: 0, gems: 300, isGuest).Click("pageShop").Click("coins0").DoubleClick("yes").Wait(3);
        var held = player.Read(() => (Measures.Grouped(User.coin), Measures.Grouped(User.gem)));
        Assert.Equal(held, player.Read(() => (Menu.myCoin_txt.Text, Menu.myGem_txt.Text)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_is_charged_once_and_refused_when_gems_are_short(bool isGuest)
    {
        var player = Launch(coins: 0, gems: 300, isGuest).Click("pageShop");
        player.Click("box11").Click("buyBox").Until(TooFewGems).Click("cancel");
        // Read before buying, since the ranges below come from this entry.
        var box = player.Read(() => BackendSession.Instance.boxInfo.Find(4)!);

        var (coins, gems) = Wallet(Restarted(player.Click("box4").DoubleClick("buyBox")));
        Assert.InRange(coins, box.coin.min, box.coin.max);
        // A box can give gems back. Taking away what is left after its price leaves only the gems
        // that it held.
        Assert.InRange(gems - (300 - box.gemPrice), box.gem.min, box.gem.max);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_offers_cannot_overdraw_and_gems_make_up_what_is_missing(bool isGuest)
    {
        // The coins are 500 short of both offers together. After the weekly one 251,500 remain,
        // and the five gems make up the missing 500, so a gem counts for 100 coins here and both
        // balances end at zero.
        var player = Launch(coins: WeeklyPrice + MonthlyPrice - 500, gems: 5, isGuest).Do(() =>
        {
            // Both offers are planted in one Do, inside the player's game, because Earned reads
            // that game's battles and clock.
            Earned(new() { tankId = "1b" }, OfferType.Weekly).SetLocalInfo(OfferType.Weekly);
            Earned(new() { skillId = 8 }, OfferType.Monthly).SetLocalInfo(OfferType.Monthly);
        });
        var before = player.Read(Cards);

        player.Click("pageShop").Click("shopOffers").Click("buyWeekly").Click("ok");
        player.Click("buyMonthly").Until("Not enough coins");
        Assert.Equal((MonthlyPrice - 500, 5), Wallet(player));

        Assert.Equal((0, 0), Wallet(Restarted(player.DoubleClick("price"))));
        Assert.Equal((before.Tank + 9, before.Skill + 9), player.Read(Cards));
        // Zero battles of 126 means that a new weekly offer has taken the place of the one just
        // bought.
        Assert.True(player.Click("pageShop").Click("shopOffers").Sees("0/126"));

        static (int Tank, int Skill) Cards() => (User.TankCards("1b"), User.SkillCards(8));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_buys_one_offer(bool isGuest)
    {
        var player = Launch(coins: 500_000, gems: 0, isGuest)
            .Do(() => Earned(new() { tankId = "1b" }, OfferType.Weekly).SetLocalInfo(OfferType.Weekly));
        player.Click("pageShop").Click("shopOffers").DoubleClick("buyWeekly");
        // The coins would pay for this offer eight times over, so only the rule against buying
        // twice keeps the second click from costing anything.
        Assert.Equal((500_000 - WeeklyPrice, 0), Wallet(Restarted(player)));
    }

    /// <summary>
    /// One gem short changes nothing, and exactly 50 gems turn into 1000 coins, with no part
    /// exchange in between.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 49)]
    [InlineData(50, 1000, 0)]
    public void The_fixed_exchange_needs_all_its_gems(int gems, int coinsAfter, int gemsAfter)
    {
        var player = Launch(coins: 0, gems).Do(() => Catalogue.ShowConfirmExchangeCoinPopup(0)).DoubleClick("ok");
        Assert.Equal((coinsAfter, gemsAfter), Wallet(Restarted(player)));
    }

    [Fact]
    public void An_offer_waits_for_its_battles_and_can_be_swapped_once_until_it_runs_out()
    {
        var player = Launch(coins: 500_000, gems: 0).Click("pageShop").Click("shopOffers");
        Assert.All(["58,800", "0/126", "252,000", "0/540"], text => Assert.True(player.Sees(text), text));
        // Clicks the button's place on the screen and not its name, so that the press is made
        // although the battles are still to be played. The unchanged wallet shows that it bought
        // nothing.
        player.Click(player.Read(() => Menu.shop.shopOffer.Object.Tree().OfType<Engine.Ui.Button>()
            .First(button => button.Name == "buyWeekly").ScreenPosition));
        Assert.Equal((500_000, 0), Wallet(player));

        var first = Weekly(player);
        var second = Weekly(player.Click("refreshWeekly"));
        Assert.NotEqual((first.tankId, first.skillId), (second.tankId, second.skillId));
        // The swap stays used after a restart, and the next check shows that it did not lengthen
        // the offer either.
        Assert.False(Restarted(player).Click("pageShop").Click("shopOffers").CanClick("refreshWeekly"));
        Assert.Equal(second.endTime, Weekly(player).endTime);

        // Eight days outlast a weekly offer. The next one ends later and can be swapped again.
        world.Skip(TimeSpan.FromDays(8));
        Restarted(player).Click("pageShop").Click("shopOffers").Until("refreshWeekly");
        Assert.True(Weekly(player).endTime > second.endTime);

        static Offer Weekly(Driver player) => player.Read(() => Offer.Stored(OfferType.Weekly)!);
    }

    [Fact]
    public void The_listed_tank_and_skill_are_the_ones_bought_at_the_prices_shown()
    {
        // Called before the launch, so that the game finds the tanks and skills on sale when it
        // starts.
        world.SellTanksAndSkills();
        var player = Launch(coins: 0, gems: 1000).Click("pageShop").Click("shopItems");
        player.Click("shop-1b").DoubleClick("buy");
        Restarted(player).Click("pageShop").Click("shopItems").Click("shop-Skill7").DoubleClick("buy");

        // The two purchases use up the 1000 gems exactly, so a price other than the one charged
        // would leave something over or refuse the second.
        Assert.Equal((0, 0), Wallet(Restarted(player)));
        Assert.True(player.Read(() => ConfigGame.Current.FindTank("1b")!.isOwned && KestruneUtility.IsHasSkill(7)));
    }

    [Fact]
    public void A_reported_purchase_greys_its_entry_at_once()
    {
        world.SellTanksAndSkills();
        var player = Launch(coins: 0, gems: 0).Click("pageShop").Click("shopItems").Until("shop-1b");
        // Reports the purchase without making one, which tests the redrawing of the entry apart
        // from any payment.
        player.Do(() => Menu.shop.shopItems.TrackEventPurchaseTankSuccess(ConfigGame.Current.FindTank("1b")!));
        Assert.False(player.Read(() =>
            Menu.shop.shopItems.Object.Tree().OfType<Engine.Ui.Button>()
                .Single(button => button.Name == "shop-1b").Interactable));
    }

    [Fact]
    public void The_premium_gift_is_credited_once_and_cannot_be_closed_at_first()
    {
        world.SetRemote("premiumGift", """{"premiumDefaultGift":{"popupType":"new","coin":700,"gem":40,"vipDay":3}}""");
        var player = Launch(coins: 0, gems: 0).Do(() =>
        {
            // The version is changed only after the launch, so the event that follows is posted by
            // hand to make the game look at it again.
            SpecialVersionController.instance.specialVersion = SpecialVersionController.SpecialVersion.premium;
            VarnObserver.PostEvent(SessionEvent.userDataInitComplete);
        });
        Assert.False(player.Until("3 Day(s) VIP Account").Wait(7).CanClick("close"));

        Assert.Equal((700, 40), Wallet(player.Click("close")));
        // The same sum after a restart shows both that the gift was stored and that it is not
        // given a second time.
        Assert.Equal((700, 40), Wallet(Restarted(player)));
        player.Click("pageShop").Until("2d 23h");
    }

    [Fact]
    public void A_watched_ad_pays_once()
    {
        var player = Launch(coins: 0, gems: 0).Do(() =>
        {
            var ads = MenuAds.instance!;
            // One awaited reward followed by two closings: the first pays 100 coins and the second
            // finds nothing left to pay.
            ads.AwaitReward(AdReward.FreeCoins);
            ads.OnAdClosed();
            ads.OnAdClosed();
        });
        Assert.Equal((100, 0), Wallet(Restarted(player)));
    }

    /// <summary>An offer of the rule's price, which the server charges, for a player who has played its battles.</summary>
    static Offer Earned(Offer offer, OfferType type)
    {
        (offer.price, offer.quantity) = (type == OfferType.Weekly ? WeeklyPrice : MonthlyPrice, 9);
        (offer.battleStart, offer.battleTarget) = (User.battle - 1, User.battle);
        // The end lies a day ahead so that the offer is still running when bought. The battle
        // target equals the battles already played, so it counts as earned.
        offer.endTime = BackendSession.Instance.currentMilitime + TimeSpan.MillisecondsPerDay;
        return offer;
    }
}
