using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Sells cards and chest keys. The price is taken and the goods are given in one step.</summary>
public sealed class Store : Feature
{
    /// <summary>The game works the price out, from the player's collection and the remote settings.</summary>
    [Handles(EventCodes.BuyGoods)]
    public ScriptData Sell(Call call)
    {
        var player = call.Player;
        var item = call.Text("ITEM");
        var cards = item == ShopItems.Keys ? null : CardsCalled(item);
        var (count, coins, gems) = (call.Int("COUNT", min: 1), call.Count("COIN"), call.Count("GEM"));
        if (player.Coins < coins || player.Gems < gems)
            return Refusal(call);

        player.Give(-coins, -gems);
        if (cards is null)
            player.Keys = player.Keys.Plus(count);
        else
            player.GiveCards(cards, count);
        return Success().With(player.Wallet()).With(new() { ["held"] = cards is null ? player.Keys : player.CardsOf(cards) });
    }

    public static ScriptData Refusal(Call call) => Success(0).With(call.Player.Wallet());

    Collectible CardsCalled(string key) =>
        Content.Balance.Tanks.Concat<Collectible>(Content.Balance.Skills).FirstOrDefault(item => item.Key == key)
        ?? throw Call.Invalid("ITEM");
}
