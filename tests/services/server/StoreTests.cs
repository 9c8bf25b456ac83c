/*
 * Buys from a promotion and ends one early, checking the answers and the player's purse. Each test
 * starts with FirstPack, because asking for the promotion is what puts it in the player's record.
 */
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class StoreTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly Client ann;

    public StoreTests() => ann = world.LoggedIn("ann", player => player.Give(coins: 500, gems: 100));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_promotion_sells_no_more_than_its_stock_at_its_own_price_and_nothing_on_credit()
    {
        var pack = FirstPack();
        var (item, stock) = (pack.GetString("name")!, pack.GetInt("quantity")!.Value);
        var price = ann.Record.Promotion!.Prices[item];
        var (coins, gems) = (price.Coins * stock, price.Gems * stock);
        // One short in each currency that the price uses: at 200 coins and no gems, a stock of 3
        // leaves 599 coins and 0 gems, since the sign of 0 is 0.
        ann.Change(player => (player.Coins, player.Gems) = (coins - Math.Sign(price.Coins), gems - Math.Sign(price.Gems)));

        Assert.Equal(0, Buy(stock, coins, gems));
        ann.Change(player => (player.Coins, player.Gems) = (coins, gems));
        // One more than the stock, with the offer raised to match.
        Assert.Equal(0, Buy(stock + 1, coins + price.Coins, gems + price.Gems));
        Assert.Equal(0, Buy(stock, 0, 0));
        Assert.Equal(0, Buy(stock, coins / 2, gems / 2));
        Assert.Equal(1, Buy(stock, coins, gems));
        Assert.Equal(0, Buy(1, price.Coins, price.Gems));
        Assert.Equal((item, 0, 0, 0), (FirstPack().GetString("name"), FirstPack().GetInt("quantity"), ann.Record.Coins, ann.Record.Gems));

        int? Buy(int count, int coins, int gems)
        {
            var order = new ScriptData { ["ITEM"] = item, ["COUNT"] = count, ["COIN"] = coins, ["GEM"] = gems };
            return ann.Send(EventCodes.BuyFromPromotion, order).GetInt("success");
        }
    }

    /// <summary>
    /// The price is 96 of the 100 gems: an offer of 95 changes nothing, and one of 101 still takes
    /// only 96, leaving 4.
    /// </summary>
    [Theory]
    [InlineData(95, 100, "welcom")]
    [InlineData(96, 4, "daily")]
    [InlineData(101, 4, "daily")]
    public void Ending_a_promotion_early_costs_its_hours(int offered, int gemsLeft, string titleAfter)
    {
        FirstPack();
        Assert.Equal(gemsLeft, ann.Send(EventCodes.EndPromotion, new ScriptData { ["GEM"] = offered }).GetInt("gem"));
        Assert.Equal(titleAfter, ann.Send(EventCodes.GetPromotion).GetString("title"));
    }

    ScriptData FirstPack() => ann.Send(EventCodes.GetPromotion).GetDataList("tankCardPack")![0];
}
