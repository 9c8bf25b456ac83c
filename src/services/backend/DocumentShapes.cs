namespace Durnax.Services.Backend;

// The balance documents that the server serves and both ends read. Only the members that both read are named here;
// what the game alone reads stays with its reader. These shapes read a document: the served bytes are the file's own.

/// <summary>Every balance document: its version, under the document's own key, and its data.</summary>
public sealed record ContentDocument(ScriptData? Version, ScriptData? Data) : IScriptShape<ContentDocument>
{
    const string VersionKey = "Version";
    const string DataKey = "Data";

    public static ContentDocument From(ScriptData data) => new(data.GetData(VersionKey), data.GetData(DataKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(VersionKey, Version);
        data.Include(DataKey, Data);
    }
}

/// <summary>The banned-words document's data: the words that a chat line may not contain.</summary>
public sealed record BannedWordList(IReadOnlyList<string>? Words) : IScriptShape<BannedWordList>
{
    /// <summary>The game's document reader checks the list by this name.</summary>
    public const string WordsKey = "words";

    public static BannedWordList From(ScriptData data) => new(data.GetStringList(WordsKey));

    public void WriteTo(ScriptData data) => data.Include(WordsKey, Words);
}

/// <summary>The game document's data: the tanks by family, the skills and the highest tank level.</summary>
public sealed record GameDocumentData(IReadOnlyList<TankFamilyRow>? Families, IReadOnlyList<SkillRow>? Skills, int? TopTankLevel)
    : IScriptShape<GameDocumentData>
{
    // The game's document reader reads these members by name, each into its own field.
    public const string FamiliesKey = "mainTankTypes";
    public const string SkillsKey = "skillInfomations";
    public const string TopTankLevelKey = "MaxTankLVToUpgrade";

    public static GameDocumentData From(ScriptData data) => new(
        data.GetDataList(FamiliesKey)?.Select(TankFamilyRow.From).ToList(),
        data.GetDataList(SkillsKey)?.Select(SkillRow.From).ToList(),
        data.GetInt(TopTankLevelKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(FamiliesKey, Families?.Select(family => (object?)family.ToScriptData()).ToList());
        data.Include(SkillsKey, Skills?.Select(skill => (object?)skill.ToScriptData()).ToList());
        data.Include(TopTankLevelKey, TopTankLevel);
    }
}

/// <summary>
/// What a tank's upgrade costs and grants, by rarity: each figure at level 1, and each level's figure in percent of the
/// one before. The game document carries the six lists beside its tanks.
/// </summary>
public sealed record TankUpgradeTables(
    IReadOnlyList<int>? Coins, IReadOnlyList<int>? CoinGrowth, IReadOnlyList<int>? Cards, IReadOnlyList<int>? CardGrowth,
    IReadOnlyList<int>? Exp, IReadOnlyList<int>? ExpGrowth) : IScriptShape<TankUpgradeTables>
{
    public const string CoinsKey = "CoinUpgradeArr";
    public const string CoinGrowthKey = "CoinUpgradeArrIndex";
    public const string CardsKey = "SkinCardUpgradeArr";
    public const string CardGrowthKey = "SkinCardUpgradeIndex";
    public const string ExpKey = "ExpUpgradeArr";
    public const string ExpGrowthKey = "ExpUpgradeIndex";

    public static TankUpgradeTables From(ScriptData data) => new(
        data.GetIntList(CoinsKey), data.GetIntList(CoinGrowthKey), data.GetIntList(CardsKey), data.GetIntList(CardGrowthKey),
        data.GetIntList(ExpKey), data.GetIntList(ExpGrowthKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(CoinGrowthKey, CoinGrowth);
        data.Include(CardsKey, Cards);
        data.Include(CardGrowthKey, CardGrowth);
        data.Include(ExpKey, Exp);
        data.Include(ExpGrowthKey, ExpGrowth);
    }
}

/// <summary>A family of the game document, as far as its tanks go; the game matches the family itself by its name.</summary>
public sealed record TankFamilyRow(IReadOnlyList<TankRow>? Tanks) : IScriptShape<TankFamilyRow>
{
    public const string TanksKey = "childTankTypes";

    public static TankFamilyRow From(ScriptData data) => new(data.GetDataList(TanksKey)?.Select(TankRow.From).ToList());

    public void WriteTo(ScriptData data) =>
        data.Include(TanksKey, Tanks?.Select(tank => (object?)tank.ToScriptData()).ToList());
}

/// <summary>
/// A tank of the game document, by its id ("0a"): its rarity, the cards that unlock it and its skins, the first being
/// the one that it comes with. The game reads its figures for the match beside these.
/// </summary>
public sealed record TankRow(string? Id, int? Rarity, int? CardsToUnlock, IReadOnlyList<object?>? Skins) : IScriptShape<TankRow>
{
    public const string IdKey = "tankID";
    public const string RarityKey = "typeTank";
    public const string CardsToUnlockKey = "cardToUnlock";
    public const string SkinsKey = "tankSkins";

    public static TankRow From(ScriptData data) =>
        new(data.GetString(IdKey), data.GetInt(RarityKey), data.GetInt(CardsToUnlockKey), data.GetList(SkinsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(RarityKey, Rarity);
        data.Include(CardsToUnlockKey, CardsToUnlock);
        data.Include(SkinsKey, Skins);
    }
}

/// <summary>
/// A skill of the game document, by its id: its rarity, the cards that unlock it, and the coins and cards of each level's
/// upgrade. The game reads its figures for the match beside these.
/// </summary>
public sealed record SkillRow(int? Id, int? Rarity, int? CardsToUnlock, IReadOnlyList<int>? Coins, IReadOnlyList<int>? Cards)
    : IScriptShape<SkillRow>
{
    public const string IdKey = "skillID";
    public const string RarityKey = "typeSkill";
    public const string CardsToUnlockKey = "skillCardCount";
    public const string CoinsKey = "skillCoin";
    public const string CardsKey = "skillCard";

    public static SkillRow From(ScriptData data) => new(
        data.GetInt(IdKey), data.GetInt(RarityKey), data.GetInt(CardsToUnlockKey), data.GetIntList(CoinsKey),
        data.GetIntList(CardsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(RarityKey, Rarity);
        data.Include(CardsToUnlockKey, CardsToUnlock);
        data.Include(CoinsKey, Coins);
        data.Include(CardsKey, Cards);
    }
}

/// <summary>The other document's data, as far as the server reads it too: each section that both read, or null.</summary>
public sealed record OtherDocumentData(
    CardPackPrices? CardPrices, BoxKeyPrices? Boxes, PlayerLevelTables? Levels, GiftLimits? Gifts) : IScriptShape<OtherDocumentData>
{
    // The game's document reader reads each section by name, beside the sections that it alone reads.
    public const string CardPricesKey = "CardPrice";
    public const string BoxesKey = "BoxController";
    public const string LevelsKey = "ApplicationUser";
    public const string GiftsKey = "GiftController";

    // Read by the game's reader and by the server's match pay, outside this shape.
    public const string MatchRewardsKey = "BonusGameover";
    public const string StreakBonusesKey = "bonusArr";

    // Read by the game's reader and by the server's match pay, which needs how long a match lasts.
    public const string RoomsKey = "CreateRoom";
    public const string SoloMatchSecondsKey = "timeOneMatch";
    public const string TeamMatchSecondsKey = "timeOneMatchTeam";

    public static OtherDocumentData From(ScriptData data) => new(
        data.GetData(CardPricesKey)?.Read<CardPackPrices>(), data.GetData(BoxesKey)?.Read<BoxKeyPrices>(),
        data.GetData(LevelsKey)?.Read<PlayerLevelTables>(), data.GetData(GiftsKey)?.Read<GiftLimits>());

    public void WriteTo(ScriptData data)
    {
        data.Include(CardPricesKey, CardPrices?.ToScriptData());
        data.Include(BoxesKey, Boxes?.ToScriptData());
        data.Include(LevelsKey, Levels?.ToScriptData());
        data.Include(GiftsKey, Gifts?.ToScriptData());
    }
}

/// <summary>The gems of one card of a pack that has no price of its own, by rarity, for tanks and for skills.</summary>
public sealed record CardPackPrices(IReadOnlyList<int>? Tanks, IReadOnlyList<int>? Skills) : IScriptShape<CardPackPrices>
{
    public const string TanksKey = "tankCardPackPrice";
    public const string SkillsKey = "skillCardPackPrice";

    public static CardPackPrices From(ScriptData data) => new(data.GetIntList(TanksKey), data.GetIntList(SkillsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TanksKey, Tanks);
        data.Include(SkillsKey, Skills);
    }
}

/// <summary>The keys that open one key box, by the kind of box; the game reads the boxes' other figures beside them.</summary>
public sealed record BoxKeyPrices(IReadOnlyList<int>? KeysToOpen) : IScriptShape<BoxKeyPrices>
{
    public const string KeysToOpenKey = "intBoxCardToOpen";

    public static BoxKeyPrices From(ScriptData data) => new(data.GetIntList(KeysToOpenKey));

    public void WriteTo(ScriptData data) => data.Include(KeysToOpenKey, KeysToOpen);
}

/// <summary>
/// The player's levels: the experience at which each level after the first starts, and the coins and gems that reaching
/// each level pays.
/// </summary>
public sealed record PlayerLevelTables(IReadOnlyList<int>? Starts, IReadOnlyList<int>? CoinBonus, IReadOnlyList<int>? GemBonus)
    : IScriptShape<PlayerLevelTables>
{
    public const string StartsKey = "AllEXPForLevel";
    public const string CoinBonusKey = "GainCoinsBonusForLevel";
    public const string GemBonusKey = "GainGemsBonusForLevel";

    public static PlayerLevelTables From(ScriptData data) =>
        new(data.GetIntList(StartsKey), data.GetIntList(CoinBonusKey), data.GetIntList(GemBonusKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(StartsKey, Starts);
        data.Include(CoinBonusKey, CoinBonus);
        data.Include(GemBonusKey, GemBonus);
    }
}

/// <summary>How many gifts a player may send friends in a day.</summary>
public sealed record GiftLimits(int? MostSends) : IScriptShape<GiftLimits>
{
    public const string MostSendsKey = "maxSendC";

    public static GiftLimits From(ScriptData data) => new(data.GetInt(MostSendsKey));

    public void WriteTo(ScriptData data) => data.Include(MostSendsKey, MostSends);
}
