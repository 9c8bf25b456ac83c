namespace Durnax.Tests.Rules;

public sealed class PriceTests
{
    // Two rarities; the second doubles at each level.
    static readonly TankUpgrades Tanks = new(
        coins: [100, 900_000], coinPercents: [150, 200], cards: [3, 600], cardPercents: [115, 200],
        experience: [3, 7], experiencePercents: [150, 100]);

    [Theory]
    [InlineData(0, 1, 100, 3, 3)]
    // 3.45 cards, and 4.5 experience: a half rounds to the even figure.
    [InlineData(0, 2, 150, 3, 4)]
    [InlineData(0, 4, 338, 5, 10)]
    // The coins and cards of one upgrade are capped; the experience is not.
    [InlineData(1, 2, TankUpgrades.MostCoins, TankUpgrades.MostCards, 7)]
    [InlineData(1, 40, TankUpgrades.MostCoins, TankUpgrades.MostCards, 7)]
    public void A_tank_upgrade_grows_by_its_percent_up_to_the_caps(int rarity, int level, int coins, int cards, int exp) =>
        Assert.Equal(new Upgrade(coins, cards, exp), Tanks.From(rarity, level));

    /// <summary>The label over a pack is the coins that a gem buys there beyond the smallest pack, never more.</summary>
    [Theory]
    [InlineData(50, 15, 350, new[] { 5000, 22500, 62000, 202500 }, new[] { 0, 12, 24, 35 })]
    [InlineData(50, 10, 100, new[] { 1000, 4000, 12000, 39000 }, new[] { 0, 0, 20, 30 })]
    public void A_coin_packs_bonus_is_what_it_gives(int gemPrice, int battles, int coinsPerBattle, int[] coins, int[] bonuses)
    {
        var packs = ShopPrices.CoinPacks(gemPrice, battles, coinsPerBattle).ToList();

        Assert.Equal(coins, packs.Select(pack => pack.CoinValue));
        Assert.Equal(bonuses, packs.Select(pack => pack.PercentDiscount));
    }

    [Fact]
    public void A_tank_upgrade_grows_in_single_precision()
    {
        // Twenty steps of 110% end at 6727.5 in single precision, the garage's figure; in double they end below the half.
        var growth = new Growth([1000], [110], int.MaxValue);
        Assert.Equal(6728, growth.At(0, 21));
    }

    [Fact]
    public void A_skill_upgrade_is_read_from_its_lists()
    {
        int[] coins = [0, 0, 200, 400, 800];
        int[] cards = [0, 0, 2, 4, 10];

        Assert.Equal(new Upgrade(200, 2, 10), SkillUpgrades.From(coins, cards, 1));
        Assert.Equal(new Upgrade(800, 10, 30), SkillUpgrades.From(coins, cards, 3));
    }

    [Theory]
    [InlineData(1, 900)]
    [InlineData(2, 1500)]
    [InlineData(3, GemPrices.Unlisted)]
    [InlineData(0, GemPrices.Unlisted)]
    public void A_gem_price_is_found_by_rarity(int rarity, int price) =>
        Assert.Equal(price, GemPrices.Of([(1, 900), (2, 1500), (2, 9999), (0, null)], rarity));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5000, 0)]
    [InlineData(1, 1)]
    [InlineData(BoxRules.MillisecondsPerGem - 1, 1)]
    [InlineData(BoxRules.MillisecondsPerGem, 2)]
    [InlineData(4 * 3_600_000L, 25)]
    public void A_battle_box_costs_a_gem_for_every_ten_minutes_started(long millisecondsLeft, int gems) =>
        Assert.Equal(gems, BoxRules.GemsToOpen(millisecondsLeft));

    /// <summary>Around a ten-minute step: the seconds just past it still cost the step below, as the last seconds cost nothing.</summary>
    [Theory]
    [InlineData(-1L, 0L, 3_600_000L, 7)]
    [InlineData(-1L, 1_000_000L, 3_600_000L, 7)]
    [InlineData(602_000L, 0L, 0L, 1)]
    [InlineData(604_999L, 0L, 0L, 1)]
    [InlineData(605_000L, 0L, 0L, 2)]
    [InlineData(1_000_000L, 998_000L, 3_600_000L, 0)]
    [InlineData(1_000_000L, 994_999L, 3_600_000L, 1)]
    [InlineData(1_000_000L, 2_000_000L, 3_600_000L, 0)]
    public void A_battle_box_costs_its_whole_wait_or_what_is_left_but_the_last_seconds(
        long opensAt, long now, long wait, int gems) => Assert.Equal(gems, BoxRules.GemsToSkip(opensAt, wait, now));

    [Fact]
    public void Keys_are_listed_by_box_and_a_box_beyond_the_list_takes_none()
    {
        Assert.Equal(15, BoxRules.KeysToOpen([10, 15], 1));
        Assert.Equal(0, BoxRules.KeysToOpen([10, 15], 2));
    }

    [Fact]
    public void A_setting_that_prices_no_gem_gives_way_to_the_usual_earnings()
    {
        Assert.Equal(Earnings.Usual, Earnings.From(null, 15, 350, 20));
        Assert.Equal(Earnings.Usual, Earnings.From(0, 99, 99, 99));
        Assert.Equal(new Earnings(40, 0, 300, 0), Earnings.From(40, null, 300, null));
    }

    [Fact]
    public void A_promotion_takes_the_setting_s_battles_only_if_they_cover_every_rarity()
    {
        Assert.Same(ShopPrices.PromotionBattlesForNewPlayer, ShopPrices.PromotionBattlesForNewPlayerOr(null));
        Assert.Same(ShopPrices.PromotionBattlesForNewPlayer, ShopPrices.PromotionBattlesForNewPlayerOr([1, 2, 3]));
        Assert.Equal([1, 2, 3, 4, 5], ShopPrices.PromotionBattlesForNewPlayerOr([1, 2, 3, 4, 5]));
    }
}
