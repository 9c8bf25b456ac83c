using Durnax.Services.Backend;

namespace Durnax.Server.Content;

/// <summary>A tank or a skill, as far as collecting it goes. <paramref name="Key"/> is "0a" or "Skill3".</summary>
public abstract record Collectible(string Key, int Rarity, int CardsToUnlock, int GemPrice);

public sealed record TankKind(string Key, int Rarity, int CardsToUnlock, int GemPrice, int SkinCount)
    : Collectible(Key, Rarity, CardsToUnlock, GemPrice)
{
    /// <summary>The indices of the skins that take cards: all but the first.</summary>
    public IEnumerable<int> ExtraSkins => Enumerable.Range(1, SkinCount - 1);

    public string SkinId(int index) => $"{Key}{index}";
}

public sealed record SkillKind(int Id, int Rarity, int CardsToUnlock, int GemPrice, List<int> Coins, List<int> Cards)
    : Collectible($"Skill{Id}", Rarity, CardsToUnlock, GemPrice);

/// <summary>What raising a tank or skill by one level takes, and the experience that it gives.</summary>
public readonly record struct Upgrade(int Coins, int Cards, int Exp);

/// <summary>The figures of the balance documents that the server's rules need.</summary>
public sealed class Balance(ScriptData game, ScriptData other, ScriptData shopPrices)
{
    public const int CoinsPerGem = 100;
    public const int TopSkillLevel = 10;

    const int MaxUpgradeCoins = 1_000_000;
    const int MaxUpgradeCards = 1000;
    const int ExpPerSkillLevel = 10;
    const int UnlistedGemPrice = 500;

    public IReadOnlyList<TankKind> Tanks { get; } =
    [
        .. from family in game.GetDataList("mainTankTypes")!
           from tank in family.GetDataList("childTankTypes")!
           let rarity = tank.GetInt("typeTank") ?? 0
           select new TankKind(
               tank.GetString("tankID")!, rarity, tank.GetInt("cardToUnlock") ?? 0,
               GemPrice(shopPrices, "tankPriceGem", rarity), tank.GetList("tankSkins")?.Count ?? 1),
    ];

    public IReadOnlyList<SkillKind> Skills { get; } =
    [
        .. from skill in game.GetDataList("skillInfomations")!
           let rarity = skill.GetInt("typeSkill") ?? 0
           select new SkillKind(
               skill.GetInt("skillID") ?? 0, rarity, skill.GetInt("skillCardCount") ?? 0,
               GemPrice(shopPrices, "skillPriceGem", rarity), skill.GetIntList("skillCoin")!, skill.GetIntList("skillCard")!),
    ];

    public int TopTankLevel { get; } = game.GetInt("MaxTankLVToUpgrade") ?? 1;

    /// <summary>The keys that open a key box, by box id.</summary>
    public IReadOnlyList<int> KeysToOpen { get; } = other.GetData("BoxController")!.GetIntList("intBoxCardToOpen")!;

    public IReadOnlyList<int> LevelThresholds { get; } = other.GetData("ApplicationUser")!.GetIntList("AllEXPForLevel")!;

    /// <summary>The gem price of a tank of each rarity, by which promotions price skills as well.</summary>
    public int TankGemPrice(int rarity) => GemPrice(shopPrices, "tankPriceGem", rarity);

    /// <summary>The gems of one card in a promotion pack that has no price of its own.</summary>
    public int UsualCardGems(Collectible item) =>
        other.GetData("CardPrice")?.GetIntList(item is TankKind ? "tankCardPackPrice" : "skillCardPackPrice")
            ?.ElementAtOrDefault(item.Rarity) ?? 0;

    /// <summary>The bonus that the level pays once: coins and gems.</summary>
    public (int Coins, int Gems) LevelBonus(int level) => (
        other.GetData("ApplicationUser")!.GetIntList("GainCoinsBonusForLevel")?.ElementAtOrDefault(level) ?? 0,
        other.GetData("ApplicationUser")!.GetIntList("GainGemsBonusForLevel")?.ElementAtOrDefault(level) ?? 0);

    /// <summary>The cards that each level up to the top takes.</summary>
    public IEnumerable<int> CardsPerLevel(Collectible item) =>
        Enumerable.Range(1, TopLevel(item) - 1).Select(level => UpgradeFrom(item, level).Cards);

    public TankKind? Tank(string? id) => Tanks.FirstOrDefault(tank => tank.Key == id);

    public SkillKind? Skill(int id) => Skills.FirstOrDefault(skill => skill.Id == id);

    public int LevelAt(int exp) => Math.Max(1, LevelThresholds.Count(threshold => threshold <= exp));

    public int TopLevel(Collectible item) => item is TankKind ? TopTankLevel : TopSkillLevel;

    public Upgrade UpgradeFrom(Collectible item, int level) => item is SkillKind skill
        ? new Upgrade(skill.Coins[level + 1], skill.Cards[level + 1], level * ExpPerSkillLevel)
        : new Upgrade(
            Grow("CoinUpgradeArr", "CoinUpgradeArrIndex", item.Rarity, level, MaxUpgradeCoins),
            Grow("SkinCardUpgradeArr", "SkinCardUpgradeIndex", item.Rarity, level, MaxUpgradeCards),
            Grow("ExpUpgradeArr", "ExpUpgradeIndex", item.Rarity, level, int.MaxValue));

    /// <summary>In single precision, step by step, to arrive at the very price that the garage shows.</summary>
    int Grow(string firstValues, string percents, int rarity, int level, int cap)
    {
        float value = game.GetIntList(firstValues)![rarity];
        var percent = game.GetIntList(percents)![rarity];
        for (var step = 1; step < level; step++)
            value = value * percent / 100f;
        return (int)Math.Min(cap, Math.Round(value));
    }

    static int GemPrice(ScriptData prices, string list, int rarity) =>
        prices.GetDataList(list)?.Find(entry => entry.GetInt("type") == rarity)?.GetInt("price") ?? UnlistedGemPrice;
}
