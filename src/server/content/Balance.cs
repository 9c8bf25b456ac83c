using Durnax.Rules;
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
    : Collectible(CardItems.Skill(Id), Rarity, CardsToUnlock, GemPrice);

/// <summary>The figures of the balance documents that the server's rules need.</summary>
public sealed class Balance(ScriptData game, ScriptData other, ScriptData shopPrices)
{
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

    readonly TankUpgrades tankUpgrades = new(
        game.GetIntList("CoinUpgradeArr")!, game.GetIntList("CoinUpgradeArrIndex")!,
        game.GetIntList("SkinCardUpgradeArr")!, game.GetIntList("SkinCardUpgradeIndex")!,
        game.GetIntList("ExpUpgradeArr")!, game.GetIntList("ExpUpgradeIndex")!);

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
    public (int Coins, int Gems) LevelBonus(int level) => LevelRules.Bonus(
        other.GetData("ApplicationUser")!.GetIntList("GainCoinsBonusForLevel"),
        other.GetData("ApplicationUser")!.GetIntList("GainGemsBonusForLevel"), level);

    /// <summary>The cards that each level up to the top takes.</summary>
    public IEnumerable<int> CardsPerLevel(Collectible item) =>
        Enumerable.Range(1, TopLevel(item) - 1).Select(level => UpgradeFrom(item, level).Cards);

    public TankKind? Tank(string? id) => Tanks.FirstOrDefault(tank => tank.Key == id);

    public SkillKind? Skill(int id) => Skills.FirstOrDefault(skill => skill.Id == id);

    public int LevelAt(int exp) => LevelRules.At(LevelThresholds, exp);

    public int TopLevel(Collectible item) => item is TankKind ? TopTankLevel : SkillUpgrades.TopLevel;

    public Upgrade UpgradeFrom(Collectible item, int level) => item is SkillKind skill
        ? SkillUpgrades.From(skill.Coins, skill.Cards, level)
        : tankUpgrades.From(item.Rarity, level);

    /// <summary>The cards of the shop's offer of an item, for a player who has it at a level, or 0 for none.</summary>
    public int OfferCards(Collectible item, int level) => item is SkillKind skill
        ? Rules.OfferCards.ForSkill(level, item.CardsToUnlock, SkillUpgrades.TopLevel, skill.Cards)
        : Rules.OfferCards.ForTank(level, item.CardsToUnlock, TopTankLevel, from => UpgradeFrom(item, from).Cards);

    static int GemPrice(ScriptData prices, string list, int rarity) => GemPrices.Of(
        prices.GetDataList(list)?.Select(entry => (entry.GetInt("type") ?? -1, entry.GetInt("price"))) ?? [], rarity);
}
