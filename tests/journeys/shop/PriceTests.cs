/*
 * Checks the shop's price rules by their numbers: coin packs, single cards, weekly and monthly
 * offers, offer sizes and the cost of replacing a promotion. Only the coin packs are read off the
 * screen. The other tests run inside a launched game through Do, because the calculators depend on
 * the user and configuration of that game, and they set those fields just before asking for a
 * price.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Shop;
using OfferType = Durnax.Game.Shop.ShopOfferPanel.ShopOfferType;

namespace Durnax.Tests.Journeys.Shop;

public sealed class PriceTests : ShopJourney
{
    /// <summary>
    /// The third row has the first row's battles and coins but zero gems, and it gets the second
    /// row's packs. An estimate of zero gems is therefore passed over for other figures.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 100, new[] { 1000, 4000, 12_000, 39_000 })]
    [InlineData(50, 15, 350, new[] { 5000, 22_500, 62_000, 202_500 })]
    [InlineData(0, 10, 100, new[] { 5000, 22_500, 62_000, 202_500 })]
    public void Coin_packs_follow_the_remote_estimate_unless_it_prices_nothing(int gems, int battles, int coins, int[] packs)
    {
        world.SetRemote("consumePackageInfo",
            JsonText.Write(new ShopMenu.ShopConsumeInfo(new(gems, battles, coins, battleEstimatesInDay: 20))));
        var player = world.Launch(Account.Regular).Click("pageShop");
        Assert.All(packs, pack => Assert.True(player.Sees(player.Read(() => Measures.Grouped(pack))), $"{pack}"));
    }

    [Fact]
    public void A_cards_currency_depends_on_its_rarity_and_on_who_buys_it() => world.Launch(Account.Regular).Do(() =>
    {
        Assert.Equal((1050, 0), Price(TypeTankAndSkill.NORMAL, isOwned: false));
        Assert.Equal((2800, 0), Price(TypeTankAndSkill.RARE, isOwned: true));
        Assert.Equal((0, 25), Price(TypeTankAndSkill.RARE, isOwned: false));
        Assert.Equal((0, 66), Price(TypeTankAndSkill.EPIC, isOwned: true));
        Assert.Equal((0, 800), Price(TypeTankAndSkill.EPIC, isOwned: false, cardsToUnlock: 0));
        // The segment is changed last because it moves the price of an owned epic card from 66
        // gems to 5600 coins.
        User.playerSegment = "whale";
        Assert.Equal((5600, 0), Price(TypeTankAndSkill.EPIC, isOwned: true));
    });

    [Fact]
    public void An_old_player_pays_by_what_they_have_saved() => world.Launch(Account.Regular).Do(() =>
    {
        (User.creationDate, User.coin, User.battle) = (0, 60_000, 120);
        Assert.Equal((4000, 0), Price(TypeTankAndSkill.NORMAL, isOwned: true));

        // A quarter of the savings leaves the normal card at 4000. The calculators below are made
        // after this line, so their prices belong to 15,000 coins and 120 battles.
        User.coin = 15_000;
        Assert.Equal((4000, 0), Price(TypeTankAndSkill.NORMAL, isOwned: true));
        var (weekly, monthly) = (new ShopOfferCalculator(OfferType.Weekly), new ShopOfferCalculator(OfferType.Monthly));
        Assert.Equal((112_500, 240), (weekly.GetPrice(), weekly.GetBattleSpend()));
        Assert.Equal((503_500, 1120), (monthly.GetPrice(), monthly.GetBattleSpend()));
    });

    [Theory]
    [InlineData(false, 1, 13)]
    [InlineData(true, 1, 13)]
    [InlineData(true, 8, 57)]
    public void An_offer_holds_the_next_steps_cards_up_to_a_cap(bool isOwned, int level, int cards) =>
        world.Launch(Account.Regular).Do(() =>
        {
            var tank = ConfigGame.Current.FindTank("1b")!;
            var owned = Game.Session.BackendSession.Instance.applicationUser.OwnedTanks;
            if (isOwned)
                owned.Add(tank.tankID);
            else
                owned.Remove(tank.tankID);
            (tank.Level, tank.cardToUnlock) = (level, 12);
            Assert.Equal(cards, ShopOfferCalculator.GetQuantity(tank));
        });

    /// <summary>
    /// The price is eight gems an hour, rounded up to a whole gem: 30 minutes give 4, and 61
    /// minutes give 8.13 and so 9. An end that has come, is empty or cannot be read gives 666.
    /// </summary>
    [Theory]
    [InlineData("30m", 4)]
    [InlineData("10h", 80)]
    [InlineData("61m", 9)]
    [InlineData("0m", 666)]
    [InlineData("-5m", 666)]
    [InlineData("", 666)]
    [InlineData("soon", 666)]
    public void Replacing_a_promotion_costs_eight_gems_an_hour_begun(string left, int gems) =>
        world.Launch(Account.Regular).Do(() =>
        {
            var now = Game.Session.BackendSession.Instance.currentMilitime;
            var end = left switch
            {
                "" or "soon" => left,
                _ when left.EndsWith('h') => $"{now + int.Parse(left[..^1]) * TimeSpan.MillisecondsPerHour}",
                _ => $"{now + int.Parse(left[..^1]) * TimeSpan.MillisecondsPerMinute}",
            };
            Assert.Equal(gems, new AllPromotion { endTimePromotion = end }.GemRefresh);
        });

    static (int Coins, int Gems) Price(TypeTankAndSkill rarity, bool isOwned, int cardsToUnlock = 12)
    {
        var price = new PromotionPriceCalculator().GetCardPriceInfo(rarity, isOwned, cardsToUnlock);
        return (price.coinPrice, price.gemPrice);
    }
}
