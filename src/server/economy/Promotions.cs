using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Draws a new promotion at each request: the game keeps one until it ends or the player pays to replace it.</summary>
public sealed class Promotions : Feature
{
    const long Length = 12 * Duration.Hour;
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
    ScriptData Draw(Call call)
    {
        const int coins = ExchangeGems * Balance.CoinsPerGem;
        var player = call.Player;
        var isFirst = player.PromotionsSeen++ == 0;
        var promotion = new ScriptData
        {
            ["title"] = isFirst ? "welcom" : "daily",
            ["expireTime"] = (Now + Length).AsText(),
            ["tankCardPack"] = Packs(player, Content.Balance.Tanks, TankPacks),
            ["skillCardPack"] = Packs(player, Content.Balance.Skills, SkillPacks),
            ["gemExchangePack"] =
                new ScriptData { ["gem"] = ExchangeGems, ["coin"] = coins, ["coinBonus"] = coins * ExchangeBonusPercent / 100 },
        };
        return isFirst ? promotion.With(new() { ["chest"] = Content.NewPlayerChests }) : promotion;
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

    IEnumerable<ScriptData> Packs(PlayerRecord player, IEnumerable<Collectible> items, int count) => Random
        .Sample(items.Where(item => player.Levels.GetValueOrDefault(item.Key) < Content.Balance.TopLevel(item)), count)
        .Select(item => new ScriptData { ["name"] = item.Key, ["quantity"] = CardsOnOfferByRarity[item.Rarity] });
}
