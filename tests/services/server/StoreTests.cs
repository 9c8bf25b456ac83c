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
    public void A_promotion_sells_no_more_than_its_stock_and_nothing_on_credit()
    {
        var pack = FirstPack();
        var (item, stock) = (pack.GetString("name")!, pack.GetInt("quantity")!.Value);

        Assert.Equal((0, 500), Buy(stock + 1, coins: 100));
        Assert.Equal((0, 500), Buy(stock, coins: 501));
        Assert.Equal((1, 400), Buy(stock, coins: 100));
        Assert.Equal((0, 400), Buy(1, coins: 100));
        Assert.Equal((item, 0), (FirstPack().GetString("name"), FirstPack().GetInt("quantity")));

        (int?, int?) Buy(int count, int coins)
        {
            var order = new ScriptData { ["ITEM"] = item, ["COUNT"] = count, ["COIN"] = coins, ["GEM"] = 0 };
            var answer = ann.Send(EventCodes.BuyFromPromotion, order);
            return (answer.GetInt("success"), answer.GetInt("coin"));
        }
    }

    [Theory]
    [InlineData(95, 100, "welcom")]
    [InlineData(96, 4, "daily")]
    [InlineData(101, 100, "welcom")]
    public void Ending_a_promotion_early_costs_its_hours(int offered, int gemsLeft, string titleAfter)
    {
        FirstPack();
        Assert.Equal(gemsLeft, ann.Send(EventCodes.EndPromotion, new ScriptData { ["GEM"] = offered }).GetInt("gem"));
        Assert.Equal(titleAfter, ann.Send(EventCodes.GetPromotion).GetString("title"));
    }

    ScriptData FirstPack() => ann.Send(EventCodes.GetPromotion).GetDataList("tankCardPack")![0];
}
