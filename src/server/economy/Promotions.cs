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
    const int TankPacks = 3;
    const int SkillPacks = 2;
    const int ExchangeGems = 50;
    const int ExchangeBonusPercent = 20;

    static readonly IReadOnlyList<int> CardsOnOfferByRarity = [20, 12, 8, 4];

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(Now);
        answer["couponEvent"] = Settings.ShopEvents.Where(sale => sale.From <= now && now < sale.Until).Select(Describe);
        answer["myCoupon"] = Settings.Coupons.GetValueOrDefault(player.Id, [])
            .Where(coupon => now < coupon.Until)
            .Select((coupon, index) => new ScriptData
            {
                ["id"] = index,
                ["couponPercent"] = coupon.Percent,
                ["endTime"] = coupon.Until.ToUnixTimeMilliseconds(),
            });
    }

    [Handles(EventCodes.GetPromotion)]
    ScriptData Show(Call call)
    {
        const int coins = ExchangeGems * Balance.CoinsPerGem;
        var player = call.Player;
        if (player.Promotion is not { } current || HasPassed(current.EndsAt))
            current = Draw(player);

        var isFirst = player.PromotionsSeen == 1;
        var promotion = new ScriptData
        {
            ["title"] = isFirst ? "welcom" : "daily",
            ["expireTime"] = current.EndsAt.AsText(),
            ["tankCardPack"] = Packs(current, Content.Balance.Tanks),
            ["skillCardPack"] = Packs(current, Content.Balance.Skills),
            ["gemExchangePack"] =
                new ScriptData { ["gem"] = ExchangeGems, ["coin"] = coins, ["coinBonus"] = coins * ExchangeBonusPercent / 100 },
        };
        return isFirst ? promotion.With(new() { ["chest"] = Content.NewPlayerChests }) : promotion;
    }

    [Handles(EventCodes.BuyFromPromotion)]
    ScriptData Sell(Call call)
    {
        var (item, count) = (call.Text("ITEM"), call.Int("COUNT", min: 1));
        if (call.Player.Promotion is not { } current || current.EndsAt <= Now || current.Stock.GetValueOrDefault(item) < count)
            return Store.Refusal(call);

        var answer = Get<Store>().Sell(call);
        if (answer.GetInt("success") == 1)
            current.Stock[item] -= count;
        return answer;
    }

    /// <summary>Takes the price that the player saw, as long as it covers the time that is left.</summary>
    [Handles(EventCodes.EndPromotion)]
    ScriptData End(Call call)
    {
        var (player, gems) = (call.Player, call.Count("GEM"));
        if (player.Promotion is not { } current || HasPassed(current.EndsAt) || player.Gems < gems
            || gems * Duration.Hour < (current.EndsAt - Now - ClockSlack) * GemsPerHourLeft)
            return Store.Refusal(call);

        player.Give(gems: -gems);
        player.Promotion = null;
        return Success().With(player.Wallet());
    }

    [Handles(EventCodes.ShortenPromotion)]
    static void Shorten(Call call) =>
        call.Player.Promotion?.EndsAt -= Math.Min(call.Count("SECOND"), MostSecondsForAnAd) * Duration.Second;

    Promotion Draw(PlayerRecord player)
    {
        var items = Some(Content.Balance.Tanks, TankPacks).Concat(Some(Content.Balance.Skills, SkillPacks));
        player.PromotionsSeen++;
        var stock = items.ToDictionary(item => item.Key, item => CardsOnOfferByRarity[item.Rarity]);
        return player.Promotion = new() { EndsAt = Now + Length, Stock = stock };

        List<Collectible> Some(IEnumerable<Collectible> all, int count) =>
            Random.Sample(all.Where(item => player.Levels.GetValueOrDefault(item.Key) < Content.Balance.TopLevel(item)), count);
    }

    static ScriptData Describe(ShopEvent sale) => new()
    {
        ["_id"] = new ScriptData { ["$oid"] = sale.Name },
        ["eventName"] = sale.Name,
        ["eventDescribe"] = sale.Description,
        ["startTime"] = sale.From.ToUnixTimeMilliseconds(),
        ["endTime"] = sale.Until.ToUnixTimeMilliseconds(),
        ["discountPercent"] = sale.DiscountPercent,
        ["couponPercent"] = sale.CouponPercent,
        ["nativeVersion"] = "Any",
        ["URLBanner"] = "",
    };

    static IEnumerable<ScriptData> Packs(Promotion promotion, IEnumerable<Collectible> items) => items
        .Where(item => promotion.Stock.ContainsKey(item.Key))
        .Select(item => new ScriptData { ["name"] = item.Key, ["quantity"] = promotion.Stock[item.Key] });
}
