using System.Globalization;

namespace Durnax.Services.Backend;

/// <summary>The least and the most of something that a kind of box gives.</summary>
public sealed record BoxRange(int Min, int Max) : IScriptShape<BoxRange>
{
    const string MinKey = "min";
    const string MaxKey = "max";

    public static BoxRange From(ScriptData data) => new(data.GetInt(MinKey) ?? 0, data.GetInt(MaxKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[MinKey] = Min;
        data[MaxKey] = Max;
    }
}

/// <summary>The packaged table of the kinds of box, in the order of their ids, which the server and a guest's game read.</summary>
public sealed record BoxTable(IReadOnlyList<BoxTableRow>? Rows) : IScriptShape<BoxTable>
{
    const string RowsKey = "probability";

    /// <summary>A row that is no object is a gap in the table, and left out.</summary>
    public static BoxTable From(ScriptData data) => new(data.GetDataList(RowsKey)?.Select(BoxTableRow.From).ToList());

    public void WriteTo(ScriptData data) => data.Include(RowsKey, Rows?.Select(row => (object?)row.ToScriptData()).ToList());
}

/// <summary>
/// One kind of box as the packaged table has it, its ranges flat: "Skin" stands for tank cards, and the "sure" cards of
/// each rarity are guaranteed. A figure that the row lacks is 0.
/// </summary>
public sealed record BoxTableRow(
    int Id, string? Name, BoxRange Coins, BoxRange Gems, BoxRange SkillCards, BoxRange TankCards, long TimeToOpen, int GemPrice,
    IReadOnlyList<int> SureTankCards, IReadOnlyList<int> SureSkillCards) : IScriptShape<BoxTableRow>
{
    const string IdKey = "IDBox";
    const string NameKey = "name";
    const string MinCoinsKey = "minCoin";
    const string MaxCoinsKey = "maxCoin";
    const string MinGemsKey = "minGem";
    const string MaxGemsKey = "maxGem";
    const string MinSkillCardsKey = "minSkill";
    const string MaxSkillCardsKey = "maxSkill";
    const string MinTankCardsKey = "minSkin";
    const string MaxTankCardsKey = "maxSkin";
    const string TimeToOpenKey = "timeOpen";
    const string GemPriceKey = "gemPrice";

    // By rarity, from the commonest.
    static readonly IReadOnlyList<string> SureTankCardsKeys = [CommonTankKey, RareTankKey, EpicTankKey, LegendaryTankKey];
    static readonly IReadOnlyList<string> SureSkillCardsKeys = [CommonSkillKey, RareSkillKey, EpicSkillKey, LegendarySkillKey];
    const string CommonTankKey = "commonTankSure";
    const string RareTankKey = "rareTankSure";
    const string EpicTankKey = "epicTankSure";
    const string LegendaryTankKey = "legendaryTankSure";
    const string CommonSkillKey = "commonSkillSure";
    const string RareSkillKey = "rareSkillSure";
    const string EpicSkillKey = "epicSkillSure";
    const string LegendarySkillKey = "legendarySkillSure";

    public static BoxTableRow From(ScriptData data)
    {
        return new(
            Number(IdKey), data.GetString(NameKey), Range(MinCoinsKey, MaxCoinsKey), Range(MinGemsKey, MaxGemsKey),
            Range(MinSkillCardsKey, MaxSkillCardsKey), Range(MinTankCardsKey, MaxTankCardsKey), data.GetLong(TimeToOpenKey) ?? 0,
            Number(GemPriceKey), [.. SureTankCardsKeys.Select(Number)], [.. SureSkillCardsKeys.Select(Number)]);

        int Number(string key) => data.GetInt(key) ?? 0;
        BoxRange Range(string min, string max) => new(Number(min), Number(max));
    }

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data.Include(NameKey, Name);
        (data[MinCoinsKey], data[MaxCoinsKey]) = (Coins.Min, Coins.Max);
        (data[MinGemsKey], data[MaxGemsKey]) = (Gems.Min, Gems.Max);
        (data[MinSkillCardsKey], data[MaxSkillCardsKey]) = (SkillCards.Min, SkillCards.Max);
        (data[MinTankCardsKey], data[MaxTankCardsKey]) = (TankCards.Min, TankCards.Max);
        data[TimeToOpenKey] = TimeToOpen;
        data[GemPriceKey] = GemPrice;
        foreach (var (key, count) in SureTankCardsKeys.Zip(SureTankCards).Concat(SureSkillCardsKeys.Zip(SureSkillCards)))
            data[key] = count;
    }
}

/// <summary>
/// One kind of box as the login lists it, for the box screens and the price of opening early: what it may hold, how
/// long its timer runs (milliseconds, as decimal text) and the guaranteed cards by rarity.
/// </summary>
public sealed record BoxRow(
    int Id, string Name, BoxRange Coins, BoxRange Gems, BoxRange SkillCards, BoxRange TankCards, string TimeToOpen, int GemPrice,
    IReadOnlyList<int> SureTankCards, IReadOnlyList<int> SureSkillCards) : IScriptShape<BoxRow>
{
    const string IdKey = "id";
    const string NameKey = "name";
    const string CoinsKey = "coin";
    const string GemsKey = "gem";
    const string SkillCardsKey = "skillCard";
    const string TankCardsKey = "tankCard";
    const string TimeToOpenKey = "timeOpen";
    const string GemPriceKey = "gemPrice";
    const string SureTankCardsKey = "tankCardAtLeastArr";
    const string SureSkillCardsKey = "skillCardAtLeastArr";

    static readonly BoxRange Nothing = new(0, 0);

    /// <summary>The row of the packaged table as the login lists it; the server and a guest's game both list it so.</summary>
    public static BoxRow Of(BoxTableRow row) => new(
        row.Id, row.Name ?? "", row.Coins, row.Gems, row.SkillCards, row.TankCards,
        row.TimeToOpen.ToString(CultureInfo.InvariantCulture), row.GemPrice, row.SureTankCards, row.SureSkillCards);

    public static BoxRow From(ScriptData data) => new(
        data.GetInt(IdKey) ?? 0, data.GetString(NameKey) ?? "", Range(data, CoinsKey), Range(data, GemsKey),
        Range(data, SkillCardsKey), Range(data, TankCardsKey), data.GetString(TimeToOpenKey) ?? "0", data.GetInt(GemPriceKey) ?? 0,
        data.GetIntList(SureTankCardsKey) ?? [], data.GetIntList(SureSkillCardsKey) ?? []);

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data[NameKey] = Name;
        data[CoinsKey] = Coins.ToScriptData();
        data[GemsKey] = Gems.ToScriptData();
        data[SkillCardsKey] = SkillCards.ToScriptData();
        data[TankCardsKey] = TankCards.ToScriptData();
        data[TimeToOpenKey] = TimeToOpen;
        data[GemPriceKey] = GemPrice;
        data[SureTankCardsKey] = SureTankCards;
        data[SureSkillCardsKey] = SureSkillCards;
    }

    static BoxRange Range(ScriptData data, string key) => data.GetData(key)?.Read<BoxRange>() ?? Nothing;
}
