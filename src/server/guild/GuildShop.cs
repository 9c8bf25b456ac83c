using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

/// <summary>The guild shop's prices, read from the same table as the game's, so that both show one price.</summary>
public sealed class GuildShop : Feature
{
    public const int NoBoost = -1;
    public const int Frame = 0;
    public const int Badge = 1;
    public const int CoinBoost = 2;
    public const int QuestBoost = 3;
    public const int GloryBoost = 4;

    const string Table = "tables/GuildConfigRawData.json";

    ScriptData? table;

    ScriptData Catalogue => table ??= ScriptData.Parse(File.ReadAllText(Path.Combine(Server.Options.AssetFolder, Table)));

    /// <summary>Gems of the guild that frame <paramref name="frame"/> costs for one member, or null for no such frame.</summary>
    public int? FramePrice(int frame) => Entry(Catalogue.GetIntList("framePriceList"), frame);

    public int? BadgePrice(int index) => Entry(Catalogue.GetIntList("badgePriceList"), index);

    /// <summary>The badges that a guild may buy: none of the free ones.</summary>
    public bool IsBadgeForSale(string name) =>
        (Catalogue.GetStringList("powerIcon") ?? []).Contains(name)
        || (Catalogue.GetStringList("randomIcon") ?? []).Contains(name);

    /// <summary>A boost pack's prices, pack 0 the x2 and 1 the x5; quest packs 1 and 2, pack 0 being the free one.</summary>
    public (int Coins, int Gems)? BoostPrice(int option, int pack)
    {
        var list = option switch
        {
            CoinBoost => "coinBoostList",
            QuestBoost => "questBoostList",
            GloryBoost => "gloryBoostList",
            _ => null,
        };
        if (list is null || Catalogue.GetData("shopGuildData")?.GetDataList(list) is not { } packs
            || pack < 0 || pack >= packs.Count)
            return null;

        return (packs[pack].GetInt("coinPrice") ?? 0, packs[pack].GetInt("gemPrice") ?? 0);
    }

    /// <summary>The picture name of a frame, as the history shows it.</summary>
    public string FrameName(int frame) => Catalogue.GetStringList("listFrame")?.ElementAtOrDefault(2 * frame) ?? "";

    static int? Entry(List<int>? prices, int index) =>
        prices is not null && index >= 0 && index < prices.Count ? prices[index] : null;
}
