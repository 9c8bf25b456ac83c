namespace Durnax.Tests.Rules;

public sealed class BoxTimerTests
{
    const long Now = 10_000_000;
    const long Minute = 60_000;
    const long NotStarted = -1;

    [Theory]
    // An hour is asked for, half an hour is taken.
    [InlineData(3600, Now + 240 * Minute, 0, Now + 210 * Minute)]
    [InlineData(600, Now + 240 * Minute, 0, Now + 230 * Minute)]
    [InlineData(-600, Now + 240 * Minute, 0, Now + 240 * Minute)]
    // A box that is not unlocking, or has finished, and an ad sooner than the last one allows: nothing.
    [InlineData(1800, NotStarted, 0, null)]
    [InlineData(1800, Now, 0, null)]
    [InlineData(1800, Now + 240 * Minute, Now + 1, null)]
    public void An_ad_cuts_at_most_half_an_hour_off_an_unlocking_box(int seconds, long opensAt, long nextAdAt, long? cut) =>
        Assert.Equal(cut, BoxRules.CutByAd(opensAt, seconds, Now, nextAdAt));

    [Theory]
    [InlineData(NotStarted, new[] { NotStarted, NotStarted }, true)]
    // A timer that has run out keeps no other waiting on the server.
    [InlineData(NotStarted, new[] { NotStarted, Now }, true)]
    [InlineData(NotStarted, new[] { NotStarted, Now + 1 }, false)]
    [InlineData(Now + 1, new[] { Now + 1 }, false)]
    [InlineData(Now - 1, new[] { Now - 1 }, false)]
    public void One_box_unlocks_at_a_time(long opensAt, long[] slots, bool starts) =>
        Assert.Equal(starts, BoxRules.MayStartTimer(opensAt, slots, Now));

    [Theory]
    [InlineData(120, 120, 120, true)]
    [InlineData(120, 119, 3000, false)]
    [InlineData(120, 120, 10, false)]
    // What the table gives no price is not for sale.
    [InlineData(0, 0, 3000, false)]
    public void A_shop_box_takes_its_price_agreed_and_held(int price, int offered, int held, bool sells) =>
        Assert.Equal(sells, BoxRules.MayBuy(price, offered, held));
}
