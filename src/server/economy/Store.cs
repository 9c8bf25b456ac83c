using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>An order of cards or chest keys (<paramref name="Cards"/> null), and the price that the game put on it.</summary>
public sealed record Order(Collectible? Cards, int Count, int Coins, int Gems)
{
    public (int Coins, int Gems) Price => (Coins, Gems);
}

/// <summary>Sells cards and chest keys at the shop's prices. The price is taken and the goods are given in one step.</summary>
public sealed class Store : Feature
{
    const int WeeklyOfferDays = 7;
    const int MonthlyOfferDays = 30;
    const int WeeklyOfferRarity = 1;
    const int MonthlyOfferRarity = 2;

    public Earnings Earnings
    {
        get
        {
            var info = Content.Setting(EarningSettings.SettingKey).Read<EarningSettings>().CoinPacks;
            return Earnings.From(info?.GemPrice, info?.CoinsEstimated, info?.CoinsOnAverage, info?.BattlesADay);
        }
    }

    public static ScriptData Refusal(Call call) => new ShopOrderAnswer(new(AnswerOutcome.Refused), call.Player.Figures()).ToScriptData();

    /// <summary>The cards and the price of the request, which must still be checked against the real price.</summary>
    public Order ReadOrder(Call call)
    {
        var item = call.Text(ShopOrderRequest.ItemKey);
        return new Order(item == ShopItems.Keys ? null : CardsCalled(item), call.Int(ShopOrderRequest.CountKey, min: 1), call.Count(CurrencyAmounts.CoinsKey),
            call.Count(CurrencyAmounts.GemsKey));
    }

    /// <summary>Takes the price and gives the goods, unless the player cannot pay.</summary>
    public ScriptData Sell(Call call, Order order)
    {
        var player = call.Player;
        if (!Trades.Covers(player.Coins, player.Gems, order.Coins, order.Gems))
            return Refusal(call);

        player.Give(-order.Coins, -order.Gems);
        if (order.Cards is { } cards)
            player.GiveCards(cards, order.Count);
        else
            player.Keys = player.Keys.Plus(order.Count);
        var held = order.Cards is { } sold ? player.CardsOf(sold) : player.Keys;
        return new ShopOrderAnswer(new(AnswerOutcome.Done), player.Figures(), held).ToScriptData();
    }

    /// <summary>Chest keys at the price list's, and the weekly and monthly offers of cards.</summary>
    [Handles(EventCodes.BuyGoods)]
    ScriptData SellFromShop(Call call)
    {
        var order = ReadOrder(call);
        var isPriced = order.Cards is { } cards
            ? order.Price == (OfferPrice(cards), 0) && order.Count <= MostOfferCards(call.Player, cards)
            : ShopPrices.IsKeyOffer(order.Count, order.Coins, order.Gems);
        return isPriced ? Sell(call, order) : Refusal(call);
    }

    /// <summary>
    /// The game draws the offers and keeps them; what the server knows is the price, which depends only on the kind of
    /// offer for a player who is not one of the very first, and the most cards that the game can put into one.
    /// </summary>
    int OfferPrice(Collectible cards) => cards.Rarity switch
    {
        WeeklyOfferRarity => ShopPrices.OfferPrice(WeeklyOfferDays, Earnings.CoinAverageInBattle, Earnings.BattleEstimatesInDay),
        MonthlyOfferRarity =>
            ShopPrices.OfferPrice(MonthlyOfferDays, Earnings.CoinAverageInBattle, Earnings.BattleEstimatesInDay),
        _ => -1,
    };

    /// <summary>The cards of an offer made now. Levels only rise, and the cards with them: an older offer holds no more.</summary>
    int MostOfferCards(PlayerRecord player, Collectible cards) =>
        Content.Balance.OfferCards(cards, player.Levels.GetValueOrDefault(cards.Key));

    Collectible CardsCalled(string key) =>
        Content.Balance.Tanks.Concat<Collectible>(Content.Balance.Skills).FirstOrDefault(item => item.Key == key)
        ?? throw Call.Invalid(ShopOrderRequest.ItemKey);
}
