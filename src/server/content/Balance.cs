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

public sealed record SkillKind(
    int Id, int Rarity, int CardsToUnlock, int GemPrice, IReadOnlyList<int> Coins, IReadOnlyList<int> Cards)
    : Collectible(CardItems.Skill(Id), Rarity, CardsToUnlock, GemPrice);

/// <summary>The figures of the balance documents that the server's rules need.</summary>
public sealed class Balance(ScriptData game, ScriptData other, ItemGemPrices shopPrices)
{
    readonly OtherDocumentData otherData = other.Read<OtherDocumentData>();

    public IReadOnlyList<TankKind> Tanks { get; } =
    [
        .. from family in game.Read<GameDocumentData>().Families!
           from tank in family.Tanks!
           let rarity = tank.Rarity ?? 0
           select new TankKind(
               tank.Id!, rarity, tank.CardsToUnlock ?? 0, GemPrice(shopPrices.Tanks, rarity), tank.Skins?.Count ?? 1),
    ];

    public IReadOnlyList<SkillKind> Skills { get; } =
    [
        .. from skill in game.Read<GameDocumentData>().Skills!
           let rarity = skill.Rarity ?? 0
           select new SkillKind(
               skill.Id ?? 0, rarity, skill.CardsToUnlock ?? 0, GemPrice(shopPrices.Skills, rarity), skill.Coins!, skill.Cards!),
    ];

    public int TopTankLevel { get; } = game.Read<GameDocumentData>().TopTankLevel ?? 1;

    readonly TankUpgrades tankUpgrades = Upgrades(game.Read<TankUpgradeTables>());

    /// <summary>The keys that open a key box, by box id.</summary>
    public IReadOnlyList<int> KeysToOpen { get; } = other.Read<OtherDocumentData>().Boxes!.KeysToOpen!;

    public IReadOnlyList<int> LevelThresholds { get; } = other.Read<OtherDocumentData>().Levels!.Starts!;

    /// <summary>The gem price of a tank of each rarity, by which promotions price skills as well.</summary>
    public int TankGemPrice(int rarity) => GemPrice(shopPrices.Tanks, rarity);

    /// <summary>The gems of one card in a promotion pack that has no price of its own.</summary>
    public int UsualCardGems(Collectible item) =>
        (item is TankKind ? otherData.CardPrices?.Tanks : otherData.CardPrices?.Skills)?.ElementAtOrDefault(item.Rarity) ?? 0;

    /// <summary>The bonus that the level pays once: coins and gems.</summary>
    public (int Coins, int Gems) LevelBonus(int level) =>
        LevelRules.Bonus(otherData.Levels!.CoinBonus, otherData.Levels!.GemBonus, level);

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

    static TankUpgrades Upgrades(TankUpgradeTables tables) =>
        new(tables.Coins!, tables.CoinGrowth!, tables.Cards!, tables.CardGrowth!, tables.Exp!, tables.ExpGrowth!);

    static int GemPrice(IReadOnlyList<RarityPrice>? prices, int rarity) =>
        GemPrices.Of(prices?.Select(entry => (entry.Rarity ?? -1, entry.Price)) ?? [], rarity);
}
