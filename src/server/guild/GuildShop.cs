using Durnax.Server.Backend;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>
/// The guild shop's prices, read from the same table as the game's, so that both show one price, and its day: each
/// member's game draws the badges on offer anew once a day (UTC) and says when it has.
/// </summary>
public sealed class GuildShop : Feature
{
    /// <summary>The shop day that tells the game to draw its badge offer anew.</summary>
    public const int NewShopDay = -1;

    /// <summary>Badge kinds, which are also the places of their prices: the guild's flag, its country, the two pools.</summary>
    public const int FlagBadge = 0;
    public const int CountryBadge = 1;
    public const int PowerBadge = 2;
    public const int RandomBadge = 3;

    public const int NoBoost = -1;
    public const int Frame = 0;
    public const int Badge = 1;
    public const int CoinBoost = 2;
    public const int QuestBoost = 3;
    public const int GloryBoost = 4;

    const string CountryBadgeSuffix = "_1";

    GuildSheet? sheet;
    Dictionary<string, string>? countryCodes;

    GuildSheet Sheet => sheet ??= Read(GuildSheet.TableFile).Read<GuildSheet>();

    /// <summary>Country codes by the names that guilds give as their places.</summary>
    Dictionary<string, string> CountryCodes => countryCodes ??= (Read(CountryTable.TableFile).Read<CountryTable>().Rows ?? [])
        .Where(row => row.Name is not null && row.Code is not null)
        .DistinctBy(row => row.Name)
        .ToDictionary(row => row.Name!, row => row.Code!);

    /// <summary>The shop day: <see cref="NewShopDay"/> until the member's game has drawn today's badges, then the day.</summary>
    [Handles(GuildEventCodes.ShopGuildCount)]
    ScriptData ShopDay(Call call)
    {
        var today = Now / Duration.Day;
        if (Get<GuildStore>().MembershipOf(call.PlayerId) is null)
            return new ShopDayAnswer(new(false), today).ToScriptData();

        var purses = Get<GuildPurses>();
        var purse = purses.Of(call.PlayerId);
        if (call.Attributes.Read<ShopDayRequest>().Save)
        {
            purse.ShopDay = today;
            purses.Save(call.PlayerId, purse);
            return Succeeded;
        }

        return new ShopDayAnswer(new(true), purse.ShopDay == today ? today : NewShopDay).ToScriptData();
    }

    /// <summary>Gems of the guild that frame <paramref name="frame"/> costs for one member, or null for no such frame.</summary>
    public int? FramePrice(int frame) => Entry(Sheet.FramePrices, frame);

    /// <summary>An icon that every guild has without buying it.</summary>
    public bool IsFreeBadge(string name) => (Sheet.FreeBadges ?? []).Contains(name);

    public int? BadgePrice(int index) => Entry(Sheet.BadgePrices, index);

    /// <summary>
    /// The kind of a badge that a guild of that place may buy, which sets its price; null for one not on sale, as the
    /// free badges, or another country's.
    /// </summary>
    public int? BadgeKind(string name, string location)
    {
        if ((Sheet.PowerBadges ?? []).Contains(name))
            return PowerBadge;
        if ((Sheet.RandomBadges ?? []).Contains(name))
            return RandomBadge;
        if (!CountryCodes.TryGetValue(location, out var code))
            return null;

        return name == code && HasPicture($"flags/{code}") ? FlagBadge
            : name == code + CountryBadgeSuffix && HasPicture($"badges/{name}") ? CountryBadge
            : null;
    }

    /// <summary>A boost pack's prices, pack 0 the x2 and 1 the x5; quest packs 1 and 2, pack 0 being the free one.</summary>
    public (int Coins, int Gems)? BoostPrice(int option, int pack)
    {
        var boosts = Sheet.Boosts;
        var packs = option switch
        {
            CoinBoost => boosts?.Coins,
            QuestBoost => boosts?.Quests,
            GloryBoost => boosts?.Glory,
            _ => null,
        };
        if (packs is null || pack < 0 || pack >= packs.Count)
            return null;

        return (packs[pack].Coins ?? 0, packs[pack].Gems ?? 0);
    }

    /// <summary>The picture name of a frame, as the history shows it.</summary>
    public string FrameName(int frame) => Sheet.Frames?.ElementAtOrDefault(2 * frame) ?? "";

    /// <summary>How many frames the shop sells, by their place in its list.</summary>
    public int FrameCount => Sheet.FramePrices?.Count ?? 0;

    /// <summary>
    /// The number that a frame of the shop's list shows by, as in "Frame3", and that switches it on; -1 for none.
    /// </summary>
    public int FrameNumber(int frame) =>
        FrameName(frame) is var name && name.StartsWith(FramePrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(FramePrefix.Length), out var number)
            ? number
            : -1;

    const string FramePrefix = "Frame";

    ScriptData Read(string file) => ScriptData.Parse(File.ReadAllText(Path.Combine(Server.Options.AssetFolder, file)));

    /// <summary>Only names that a code can make: letters, digits and one folder.</summary>
    bool HasPicture(string name) => name.All(c => char.IsAsciiLetterOrDigit(c) || c is '/' or '_' or '-')
        && File.Exists(Path.Combine(Server.Options.AssetFolder, "pictures", name + ".svg"));

    static int? Entry(IReadOnlyList<int>? prices, int index) =>
        prices is not null && index >= 0 && index < prices.Count ? prices[index] : null;
}
