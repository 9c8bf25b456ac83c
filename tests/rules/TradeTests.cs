/*
 * Checks the rules of Trades as plain calls: a holding and an offer go in, and the settlement that
 * comes out is compared whole or field by field. Upgrade is given the top level and a price
 * lookup, and its table of cases shares one price, so the rows differ only in the holding and the
 * gems offered. Unlock, GemsFor, Covers and AllowsChange are tried at the edges where their answer
 * turns.
 */
namespace Durnax.Tests.Rules;

public sealed class TradeTests
{
    const int Top = 30;

    static readonly Upgrade Price = new(Coins: 450, Cards: 8, Experience: 12);

    /// <summary>
    /// Throws outside levels 1 to 29, so the rows at level 0 and at Top pass only if Upgrade
    /// settles NotOwned and AtTopLevel without asking for a price.
    /// </summary>
    static Upgrade PriceFrom(int level) => level is > 0 and < Top ? Price : throw new InvalidOperationException($"{level}");

    public static TheoryData<Holding, int, Settlement> Upgrades => new()
    {
        { new(500, 0, 8, 3), 0, new(Outcome.Done, -450, 0, -8, 12, 1) },
        { new(450, 0, 8, 3), 0, new(Outcome.Done, -450, 0, -8, 12, 1) },
        { new(450, 9, 8, 3), 9, new(Outcome.Done, -450, 0, -8, 12, 1) },

        // Two gems buy the 200 missing coins exactly; from nothing, five gems leave 50 coins of change.
        { new(250, 5, 8, 3), 2, new(Outcome.Done, -250, -2, -8, 12, 1) },
        { new(0, 5, 8, 3), 5, new(Outcome.Done, 50, -5, -8, 12, 1) },

        // Fewer gems offered than are needed, more offered than are held; the purse is checked before the cards.
        { new(0, 9, 8, 3), 4, new(Outcome.TooPoor) },
        { new(0, 4, 8, 3), 9, new(Outcome.TooPoor) },
        { new(0, 0, 0, 3), 0, new(Outcome.TooPoor) },
        { new(500, 0, 7, 3), 0, new(Outcome.TooFewCards) },
        { new(9999, 99, 99, 0), 0, new(Outcome.NotOwned) },
        { new(9999, 99, 99, Top), 0, new(Outcome.AtTopLevel) },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_is_paid_whole_or_refused(Holding holding, int gemsOffered, Settlement expected) =>
        Assert.Equal(expected, Trades.Upgrade(holding, Top, PriceFrom, gemsOffered));

    [Theory]
    [InlineData(0, 5, 0, true, Outcome.Done, 0, -5)]
    [InlineData(0, 4, 0, true, Outcome.TooFewCards, 0, 0)]
    [InlineData(700, 0, 0, false, Outcome.Done, -700, 0)]
    [InlineData(699, 9, 0, false, Outcome.TooPoor, 0, 0)]
    [InlineData(9999, 99, 1, true, Outcome.AlreadyOwned, 0, 0)]
    [InlineData(9999, 99, 1, false, Outcome.AlreadyOwned, 0, 0)]
    public void Unlocking_takes_the_cards_or_the_gem_price(
        int gems, int cards, int level, bool byCards, Outcome outcome, int gemChange, int cardChange)
    {
        // The holding has no coins, since neither way of unlocking costs any. With byCards false,
        // 699 gems and 9 cards are still TooPoor: the cards are no fallback.
        var settlement = Trades.Unlock(new Holding(0, gems, cards, level), cardsToUnlock: 5, gemPrice: 700, byCards);

        Assert.Equal(outcome, settlement.Outcome);
        Assert.Equal((gemChange, cardChange, outcome == Outcome.Done ? 1 : 0), (settlement.Gems, settlement.Cards, settlement.Levels));
        Assert.Equal(0, settlement.Coins);
    }

    /// <summary>
    /// Rounds up by the hundred, so 101 missing coins take 2 gems, and a surplus such as -50 takes
    /// none.
    /// </summary>
    [Theory]
    [InlineData(-50, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    public void A_gem_buys_a_hundred_coins_and_a_started_hundred_takes_one(int missingCoins, int gems) =>
        Assert.Equal(gems, Trades.GemsFor(missingCoins));

    [Fact]
    public void Nothing_can_go_below_zero()
    {
        Assert.True(Trades.Covers(coins: 10, gems: 3, coinPrice: 10, gemPrice: 3));
        // Each currency must cover its own price: 3 spare gems do not make up for 1 missing coin.
        Assert.False(Trades.Covers(coins: 10, gems: 3, coinPrice: 11, gemPrice: 0));
        Assert.False(Trades.Covers(coins: 10, gems: 3, coinPrice: 0, gemPrice: 4));
        Assert.True(Trades.Covers(coins: 0, gems: 0, coinPrice: -5, gemPrice: -5));
        Assert.True(Trades.AllowsChange(held: 3, change: -3));
        Assert.False(Trades.AllowsChange(held: 3, change: -4));
    }
}
