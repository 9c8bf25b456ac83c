/*
 * Checks the guild's daily coin donations: how large the allowance is at a level, and whether a
 * gift still fits into it.
 */
namespace Durnax.Tests.Rules;

public sealed class GuildRuleTests
{
    /// <summary>
    /// The allowance is 4,000 plus 1,000 a level, with levels held to 1 to 10: level 4 gives 8,000.
    /// </summary>
    [Theory]
    [InlineData(0, 5_000)]
    [InlineData(1, 5_000)]
    [InlineData(4, 8_000)]
    [InlineData(10, 14_000)]
    [InlineData(11, 14_000)]
    public void The_daily_coin_allowance_grows_a_thousand_a_level_up_to_the_top(int level, int coins) =>
        Assert.Equal(coins, GuildRules.DailyCoinDonation(level));

    [Theory]
    [InlineData(4_500, 500, 5_000, true)]
    [InlineData(4_500, 501, 5_000, false)]
    [InlineData(0, 5_000, 5_000, true)]
    [InlineData(5_000, 0, 5_000, true)]

    // A sum past the largest count must not wrap round to fit.
    [InlineData(1, int.MaxValue, 5_000, false)]
    public void A_gift_fits_only_within_what_is_left_of_the_day(int givenToday, int amount, int allowance, bool fits)
    {
        Assert.Equal(fits, GuildRules.FitsAllowance(givenToday, amount, allowance));
        // FitsAllowance and DonationLeft must agree.
        Assert.Equal(fits, amount <= GuildRules.DonationLeft(allowance, givenToday));
    }
}
