using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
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

    IEnumerable<ScriptData> Packs(PlayerRecord player, IEnumerable<Collectible> items, int count) => Random
        .Sample(items.Where(item => player.Levels.GetValueOrDefault(item.Key) < Content.Balance.TopLevel(item)), count)
        .Select(item => new ScriptData { ["name"] = item.Key, ["quantity"] = CardsOnOfferByRarity[item.Rarity] });
}
