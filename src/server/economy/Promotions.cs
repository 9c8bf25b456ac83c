/*
 * Runs a timed offer of cards for each player, kept in the player's Promotion with its end, stock
 * and prices. Show draws a promotion when there is none or the last has ended, then stores the
 * prices it quotes. Sell holds an order against that stock and those prices before Store takes the
 * payment. End clears the promotion for gems and Shorten brings its end closer, so that a later
 * Show draws afresh. Login separately announces the shop's running sales and the player's coupons.
 */
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Each player's promotion: a stock of cards that lasts until it ends or the player pays to replace it.</summary>
public sealed class Promotions : Feature
{
    const long Length = 12 * Duration.Hour;
    const int GemsPerHourLeft = 8;
    const int MostSecondsForAnAd = 1800;
    const long AdPause = Duration.Minute;
    const int TankPacks = 3;
    const int SkillPacks = 2;
    const int ExchangeGems = 50;
    const int ExchangeBonusPercent = 20;

    /// <summary>
    /// Indexed by an item's rarity: rarity 0 puts 20 cards in stock and rarity 3 puts 4. A rarity
    /// beyond the list would make Draw throw, so a new one needs an entry here.
    /// </summary>
    static readonly IReadOnlyList<int> CardsOnOfferByRarity = [20, 12, 8, 4];

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(Now);
        // The start counts as inside the sale and the end as outside, so of two sales that meet at
        // one instant only the later is sent.
        var sales = Settings.ShopEvents.Where(sale => sale.From <= now && now < sale.Until).Select(Describe).ToList();
        // Expired coupons are dropped before numbering, so the index counts those still valid: if
        // the first of three has run out, the second is sent as 0.
        var coupons = Settings.Coupons.GetValueOrDefault(player.Id, [])
            .Where(coupon => now < coupon.Until)
            .Select((coupon, index) => new HeldCoupon(index, coupon.Percent, coupon.Until.ToUnixTimeMilliseconds()))
            .ToList();
        answer.With(new ShopOffers(sales, coupons));
    }

    [Handles(EventCodes.GetPromotion)]
    ScriptData Show(Call call)
    {
        const int coins = ExchangeGems * Trades.CoinsPerGem;
        var player = call.Player;
        if (player.Promotion is not { } current || HasPassed(current.EndsAt))
            current = Draw(player);

        // The game prices the cards when it is shown them, by the player's collection at that moment.
        current.Prices = Content.Balance.Tanks.Concat<Collectible>(Content.Balance.Skills)
            .Where(item => current.Stock.ContainsKey(item.Key))
            .ToDictionary(item => item.Key, item => PriceOf(player, item));
        // Only Draw raises the counter, so this stays true each time the first promotion is shown
        // again, and turns false with the second draw.
        var isFirst = player.PromotionsSeen == 1;
        return new PromotionAnswer(
            isFirst ? PromotionAnswer.Welcome : PromotionAnswer.Daily,
            current.EndsAt.AsText(),
            Packs(current, Content.Balance.Tanks),
            Packs(current, Content.Balance.Skills),
            new(ExchangeGems, coins, coins * ExchangeBonusPercent / 100),
            isFirst ? Content.NewPlayerChests : null).ToScriptData();
    }

    /// <summary>The coin exchange of the player's promotion, while it runs: coins and their bonus for gems.</summary>
    public (int Coins, int Gems)? Exchange(PlayerRecord player)
    {
        // The bonus is included in the coins returned: a base of 1000 would give 1200. The offer
        // outlasts EndsAt by ClockSlack, after which the result is null.
        const int coins = ExchangeGems * Trades.CoinsPerGem;
        return player.Promotion is { } current && Now < current.EndsAt + ClockSlack
            ? (coins + coins * ExchangeBonusPercent / 100, ExchangeGems)
            : null;
    }

    [Handles(EventCodes.BuyFromPromotion)]
    ScriptData Sell(Call call)
    {
        var store = Get<Store>();
        var order = store.ReadOrder(call);
        var item = order.Cards?.Key ?? ShopItems.Keys;
        // Draw stocks only cards, so an order of chest keys finds a stock of 0 and stops here, as
        // ReadOrder asks for a count of at least 1. That is why order.Cards can be taken as
        // present below.
        if (call.Player.Promotion is not { } current || current.EndsAt <= Now
            || current.Stock.GetValueOrDefault(item) < order.Count)
            return Store.Refusal(call);

        // The price stored by Show comes first, so a player who has unlocked the item since still
        // pays what was quoted. PriceOf only fills in for an item without a stored price.
        var price = current.Prices.GetValueOrDefault(item) ?? PriceOf(call.Player, order.Cards!);
        // Coins and gems must both match exactly: 3 cards at 200 coins need a quote of 600 coins
        // and 0 gems. Count is already limited by the stock, which keeps the products small.
        if (order.Price != (price.Coins * order.Count, price.Gems * order.Count))
            return Store.Refusal(call);

        var answer = store.Sell(call, order);
        // Store can still refuse a player who cannot pay, so the stock goes down only after a
        // completed sale.
        if (AnswerOutcome.Of(answer) == AnswerOutcome.Done)
            current.Stock[item] -= order.Count;
        return answer;
    }

    /// <summary>Takes the server's price for the hours left, provided that the price that the player saw covers it.</summary>
    [Handles(EventCodes.EndPromotion)]
    ScriptData End(Call call)
    {
        var player = call.Player;
        if (player.Promotion is not { } current || HasPassed(current.EndsAt))
            return Store.Refusal(call);

        var timeLeft = current.EndsAt - Now - ClockSlack;
        // Adding an hour less one millisecond makes the division round up. With 10 minutes left,
        // 80 gem-minutes over 60 come to 2 gems; exactly 90 minutes cost 12, and a millisecond
        // more costs 13.
        var gems = (int)((timeLeft * GemsPerHourLeft + Duration.Hour - 1) / Duration.Hour);
        if (call.Count(CurrencyAmounts.GemsKey) < gems || player.Gems < gems)
            return Store.Refusal(call);

        player.Give(gems: -gems);
        // With no promotion held, the next Show draws a new one.
        player.Promotion = null;
        return Success().With(player.Wallet());
    }

    /// <summary>An ad takes off at most half an hour, and the game rests a minute after one: a sooner cut was no ad.</summary>
    [Handles(EventCodes.ShortenPromotion)]
    void Shorten(Call call)
    {
        var cut = Math.Min(call.Count(AdCut.SecondsKey), MostSecondsForAnAd) * Duration.Second;
        // AdAt belongs to the promotion, so the pause is measured within the current one. A cut
        // that comes too soon is ignored without an error.
        if (call.Player.Promotion is not { } current || !HasPassed(current.AdAt + AdPause))
            return;

        current.AdAt = Now;
        // An earlier end also lowers the price in End: a full cut of 1800 seconds saves 4 gems. It
        // may put the end in the past, which closes the promotion to Sell.
        current.EndsAt -= cut;
    }

    /// <summary>A player of this server is never one of the game's first players, whose prices went by their past.</summary>
    CardPrice PriceOf(PlayerRecord player, Collectible item)
    {
        var balance = Content.Balance;
        var battles = ShopPrices.PromotionBattlesForNewPlayerOr(
            Content.Setting(PromotionPriceSettings.SettingKey).Read<PromotionPriceSettings>().NewPlayerBattles);
        var isHighClass = player.Segment is "dolphin" or "whale";
        var (coins, gems) = ShopPrices.PromotionCardPrice(item.Rarity, player.Owns(item), isHighClass, item.CardsToUnlock,
            Get<Store>().Earnings.CoinAverageInBattle, battles, balance.TankGemPrice(item.Rarity));
        // A result of 0 coins and 0 gems counts as no promotion price, and the item's usual price
        // in gems is used instead.
        return coins > 0 || gems > 0 ? new(coins, gems) : new(0, balance.UsualCardGems(item));
    }

    Promotion Draw(PlayerRecord player)
    {
        var items = Some(Content.Balance.Tanks, TankPacks).Concat(Some(Content.Balance.Skills, SkillPacks));
        // Must be raised with each draw, as Show tells the welcome promotion from later ones by
        // it.
        player.PromotionsSeen++;
        var stock = items.ToDictionary(item => item.Key, item => CardsOnOfferByRarity[item.Rarity]);
        // Prices are left for Show to fill in, since they depend on the player's collection when
        // shown.
        return player.Promotion = new() { EndsAt = Now + Length, Stock = stock };

        // Items at their top level are left out. One without a level counts as 0, so items not yet
        // owned can be drawn as well.
        List<Collectible> Some(IEnumerable<Collectible> all, int count) =>
            Random.Sample(all.Where(item => player.Levels.GetValueOrDefault(item.Key) < Content.Balance.TopLevel(item)), count);
    }

    static ShopSale Describe(ShopEvent sale) => new(
        sale.Name,
        sale.Name,
        sale.Description,
        sale.From.ToUnixTimeMilliseconds(),
        sale.Until.ToUnixTimeMilliseconds(),
        sale.DiscountPercent,
        sale.CouponPercent,
        Edition: "Any",
        Banner: "");

    /// <summary>
    /// Packs follow the order of the balance and not of the draw. A sold-out item keeps its entry
    /// in the stock and is still listed, with a count of 0.
    /// </summary>
    static List<PromotionPack> Packs(Promotion promotion, IEnumerable<Collectible> items) =>
    [
        .. items.Where(item => promotion.Stock.ContainsKey(item.Key)).Select(item => new PromotionPack(item.Key, promotion.Stock[item.Key])),
    ];
}
