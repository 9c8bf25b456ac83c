/*
 * Follows promotions from the menu through buying, refusal, expiry and replacement, for accounts
 * kept on the server and for guests kept on the device. Launch sets the money, the player works
 * the packs by their button names, and Restarted then shows whether the result was stored or only
 * drawn. Time is moved with world.Skip and followed by a restart, after which EndOf tells whether
 * the promotion is still the same one. The last few tests call the controller and the stored data
 * directly.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Session;
using Durnax.Game.Shop;

namespace Durnax.Tests.Journeys.Shop;

public sealed class PromotionJourneys : ShopJourney
{
    /// <summary>
    /// Looked up at each use instead of being held, since the journeys restart the game between one
    /// read and the next.
    /// </summary>
    static PromotionController Promotions => PromotionController.instance!;

    [Fact]
    public void Cards_are_charged_once_and_their_stock_runs_out_for_good()
    {
        var player = Launch(coins: 500_000, gems: 5000).Click("promotion");
        var (coins, gems) = Wallet(player);
        // Takes one pack of each kind, which keeps the journey short and still covers the
        // different card types.
        foreach (var pack in player.Packs().DistinctBy(pack => pack.GetType()))
        {
            // Read before anything is bought, because quantity falls with the purchase and the
            // sums below need the full stock.
            var (stock, held, price) = player.Read(() => (pack.quantity, pack.Cards.CardsHeld, pack.Price));
            // One press of plus raises the amount to two. The double click must then buy once, so
            // the stock falls by two and not by four.
            player.Click($"pack-{pack.name}").Click("plus").DoubleClick("buyCards").Wait(2);
            Assert.Equal(stock - 2, pack.quantity);

            // The pack is opened again only if its plus button is out of reach. A needless click
            // on it might close what is already open.
            if (!player.CanClick("plus"))
                player.Click($"pack-{pack.name}");
            // Holding plus runs the amount up to what is left, so this purchase empties the pack.
            // The two purchases together cost the whole stock times the price.
            player.Point(player.Locate("plus")).Hold(Key.MouseLeft, seconds: 3).Click("buyCards").Wait(2);
            (coins, gems) = (coins - stock * price.coinPrice, gems - stock * price.gemPrice);
            Assert.Equal(held + stock, player.Read(() => pack.Cards.CardsHeld));
        }

        // Forgetting the promotion on the device brings no cards back.
        Restarted(player.Do(() => Prefs.Delete(PrefsKeys.promotionData))).Until("promotion");
        Assert.Equal(2, player.Packs().Count(pack => pack.quantity == 0));
        Assert.Equal((coins, gems), Wallet(player));
    }

    [Fact]
    public void A_refused_purchase_says_why_and_can_be_tried_again()
    {
        var player = Launch(coins: 0, gems: 0).Click("promotion");
        var pack = player.Packs().OfType<SkillCardPack>().First();
        // The message depends on the currency of the pack that happens to come first, so it is
        // worked out from its price.
        var refusal = player.Read(() => pack.Price.IsInCoins) ? "Not enough coins" : "Not Enough Gems";

        player.Click($"pack-{pack.name}").Click("buyCards").Until(refusal).Click("cancel");
        player.Click("buyCards").Until(refusal);
    }

    [Fact]
    public void A_promotion_that_has_ended_on_the_server_sells_nothing_and_is_replaced()
    {
        var player = Launch(coins: 500_000, gems: 5000).Click("promotion");
        player.Click($"pack-{player.Packs()[0].name}");
        var id = player.Read(() => User.userID);
        // Only the server's record is ended. The game still shows the promotion as running, so the
        // refusal has to come from the server.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(id)!.Promotion!.EndsAt = 0);

        player.Click("buyCards").Until("That purchase did not go through. You have not been charged.").Until("Special Offers");
        Assert.Equal((500_000, 5000), Wallet(Restarted(player)));
    }

    [Fact]
    public void The_exchange_gives_its_bonus()
    {
        // The exchange takes 50 of the 149 gems and gives 6000 coins. The 99 gems left would pay
        // for a second exchange, so a double charge would show.
        var player = Launch(coins: 0, gems: 149).Click("promotion").Click("pack-coins").DoubleClick("ok");
        Assert.Equal((6000, 99), Wallet(Restarted(player)));
    }

    [Fact]
    public void From_the_third_day_gems_or_an_ad_bring_the_next_promotion_nearer()
    {
        var player = Launch(coins: 0, gems: 500).Click("promotion");
        Assert.False(player.CanClick("refresh"));

        world.Skip(TimeSpan.FromDays(2));
        var end = EndOf(Restarted(player).Click("promotion").Until("Special Offers"));
        // Takes 1,800,000 milliseconds, half an hour, off the end.
        player.Do(() => Promotions.RedudePromotionTime(PromotionController.TIME_PROMOTION_REDUDE));
        Assert.Equal(end - 1_800_000, EndOf(player));

        Assert.True(EndOf(player.Wait(1).DoubleClick("refresh").Wait(1)) > end);
        // At eight gems an hour, 92 gems pay for eleven and a half hours. The double click on
        // refresh is charged once.
        Assert.Equal((0, 500 - 92), Wallet(Restarted(player)));
    }

    [Fact]
    public void A_guests_empty_promotion_is_asked_for_anew_once_it_has_ended()
    {
        var player = world.Launch(Account.Guest).Wait(2);
        var end = EndOf(player);
        Assert.Equal(end, EndOf(Restarted(player).Wait(2)));
        Assert.False(player.CanClick("promotion"));

        // Thirteen hours carry the clock past the kept end, and only then does a restart bring a
        // later one.
        world.Skip(TimeSpan.FromHours(13));
        Assert.True(EndOf(Restarted(player).Wait(2)) > end);
    }

    [Fact]
    public void A_guest_buys_from_a_promotion_that_the_device_has_kept()
    {
        var player = Launch(coins: 1000, gems: 0, isGuest: true).Wait(2).Do(() =>
        {
            // Five cards at 400 coins each. With 1000 coins the guest can buy two and keeps 200,
            // so a third is refused and three stay in stock.
            Promotions.allPromotion.tankCardPackLst.Add(new() { name = "0b", quantity = 5, cardPrice = new(0, 400, 0, 0) });
            Promotions.allPromotion.Store();
        });
        var held = player.Read(() => User.TankCards("0b"));

        Restarted(player).Click("promotion").Click("pack-0b").Click("plus").DoubleClick("buyCards");
        Restarted(player).Click("promotion").Click("pack-0b").Click("buyCards").Until("Not enough coins");
        Assert.Equal(((200, 0), held + 2), (Wallet(player), player.Read(() => User.TankCards("0b"))));
        Assert.Equal(3, player.Packs().Single().quantity);
    }

    [Fact]
    public void The_badge_can_stand_for_one_pack_and_follows_its_clock()
    {
        var player = Launch(coins: 0, gems: 0).Until("promotion");
        var clock = player.Read(() => Game.Art.Widgets.Label());
        player.Do(() => Menu.startPage.promotionBadge.ShowMiniPromotion("tankPack", clock, "Half price", "tank"));
        player.Until("Half price").Do(() => clock.Text = "4m 10s").Until("4m 10s", seconds: 1);
    }

    [Fact]
    public void A_stored_price_table_is_read_by_rarity() => Launch(coins: 0, gems: 0).Do(() =>
    {
        // The tank list is read by position: tank 1b takes the second entry, with its 7 gems. The
        // empty skill list gives null instead of failing.
        Prefs.SetString(PrefsKeys.promotionData, """
            {"endTimePromotion":"1","allCardPackPrice":{"tankCardPrice":[{"coinPrice":5},{"gemPrice":7}],"skillCardPrice":[]}}
            """);
        var stored = AllPromotion.Stored()!;
        Assert.Equal((7, null), (stored.GetCardPackPrice("1b")!.GetPrice(), stored.GetCardPackPrice(skillId: 7)));
    });

    [Fact]
    public void Last_chances_are_remembered_across_a_restart() =>
        Restarted(Launch(coins: 0, gems: 0).Do(() =>
        {
            // The tank pack is added twice and removed once, and must be gone altogether. The gem
            // pack shows that the rest outlasts the restart.
            Array.ForEach(["tankPack", "gemPack", "tankPack"], PromotionController.AddLastChancePack);
            PromotionController.RemoveLastChancePack("tankPack");
        }))
        .Do(() => Assert.Equal([false, true],
            new[] { "tankPack", "gemPack" }.Select(PromotionController.HasBeenShowLastChancePack)));

    [Theory]
    [InlineData("0a", "Skill1", true)]
    [InlineData("1b", "Skill1", false)]
    [InlineData("0a", "Skill7", false)]
    public void A_promotion_suits_a_player_who_owns_one_of_its_tanks_and_skills(string tank, string skill, bool suits) =>
        Launch(coins: 0, gems: 0).Do(() =>
        {
            // The promotion holds exactly one tank and one skill, and the rows show that owning
            // just one of the two is not enough.
            Promotions.allPromotion =
                new() { tankCardPackLst = [new() { name = tank }], skillCardPackLst = [new() { name = skill }] };
            Assert.Equal(suits, Promotions.HaveTankOrSkillInPromotion());
        });

    static long EndOf(Driver player) => player.Read(() => Promotions.allPromotion.EndTime!.Value);
}
