namespace Durnax.Services.Backend;

/// <summary>A tank's cards held and its level, as a garage answer leaves them; numbers or decimal text.</summary>
public readonly record struct TankHolding(int? Cards, int? Level) : IScriptShape<TankHolding>
{
    const string CardsKey = "tankCardChild";
    const string LevelKey = "lv";

    public static TankHolding From(ScriptData data) => new(data.CountOf(CardsKey), data.CountOf(LevelKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CardsKey, Cards);
        data.Include(LevelKey, Level);
    }
}

/// <summary>A skill's cards held, and its level with the time of the change as "level|time".</summary>
public readonly record struct SkillHolding(int? Cards, string? LevelText) : IScriptShape<SkillHolding>
{
    const string CardsKey = "skillCardChild";
    const string LevelTextKey = "skill";

    public static SkillHolding From(ScriptData data) => new(data.CountOf(CardsKey), data.GetString(LevelTextKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CardsKey, Cards);
        data.Include(LevelTextKey, LevelText);
    }
}

/// <summary>
/// The answer to a change of cards, an unlock or an upgrade in the garage: the outcome, the wallet, and the tank's or
/// the skill's holding after it.
/// </summary>
public sealed record GarageAnswer(AnswerOutcome Outcome, PlayerWallet Wallet, TankHolding Tank = default, SkillHolding Skill = default)
    : IScriptShape<GarageAnswer>
{
    public static GarageAnswer From(ScriptData data) =>
        new(data.Read<AnswerOutcome>(), data.Read<PlayerWallet>(), data.Read<TankHolding>(), data.Read<SkillHolding>());

    public void WriteTo(ScriptData data) => data.With(Outcome).With(Wallet).With(Tank).With(Skill);
}

/// <summary>A change of a tank's cards by a count: negative for what a battle used, positive for a gift.</summary>
public sealed record TankCardChange(string TankId, int Count) : IScriptShape<TankCardChange>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TankIdKey = "TANKTYPE";
    public const string CountKey = "COUNT";

    public static TankCardChange From(ScriptData data) => new(data.GetString(TankIdKey) ?? "", data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[TankIdKey] = TankId;
        data[CountKey] = Count;
    }
}

/// <summary>A change of a skill's cards by a count.</summary>
public sealed record SkillCardChange(int SkillId, int Count) : IScriptShape<SkillCardChange>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string SkillIdKey = "IDCARD";
    public const string CountKey = "COUNT";

    public static SkillCardChange From(ScriptData data) => new(data.GetInt(SkillIdKey) ?? 0, data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[SkillIdKey] = SkillId;
        data[CountKey] = Count;
    }
}

/// <summary>
/// A tank to unlock or to upgrade: the cards that the trade takes, and the price as the player saw it. The upgrade
/// whose missing coins are bought with gems names the tank under "ID", the others under "IDTANK".
/// </summary>
public sealed record TankTrade(string TankId, int Cards, CurrencyAmounts Price, bool ByExchange = false) : IScriptShape<TankTrade>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TankIdKey = "IDTANK";
    public const string ExchangeTankIdKey = "ID";
    public const string CardsKey = "TANKCARD";

    public static TankTrade From(ScriptData data) => data.GetString(TankIdKey) is { } id
        ? new(id, data.GetInt(CardsKey) ?? 0, data.Read<CurrencyAmounts>())
        : new(data.GetString(ExchangeTankIdKey) ?? "", data.GetInt(CardsKey) ?? 0, data.Read<CurrencyAmounts>(), ByExchange: true);

    public void WriteTo(ScriptData data)
    {
        data[ByExchange ? ExchangeTankIdKey : TankIdKey] = TankId;
        data[CardsKey] = Cards;
        data.With(Price);
    }
}

/// <summary>
/// A skill to unlock or to upgrade, like <see cref="TankTrade"/>: the exchange names the skill under "ID". Here
/// "SKILLCARD" is the cards that the trade takes, where the guest's merge counts old cards under it.
/// </summary>
public sealed record SkillTrade(int SkillId, int Cards, CurrencyAmounts Price, bool ByExchange = false) : IScriptShape<SkillTrade>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string SkillIdKey = "IDSKILL";
    public const string ExchangeSkillIdKey = "ID";
    public const string CardsKey = "SKILLCARD";

    public static SkillTrade From(ScriptData data) => data.GetInt(SkillIdKey) is { } id
        ? new(id, data.GetInt(CardsKey) ?? 0, data.Read<CurrencyAmounts>())
        : new(data.GetInt(ExchangeSkillIdKey) ?? 0, data.GetInt(CardsKey) ?? 0, data.Read<CurrencyAmounts>(), ByExchange: true);

    public void WriteTo(ScriptData data)
    {
        data[ByExchange ? ExchangeSkillIdKey : SkillIdKey] = SkillId;
        data[CardsKey] = Cards;
        data.With(Price);
    }
}

/// <summary>The claim of a level's bonus, with the amounts and the cards that the game showed; the server pays its own.</summary>
public sealed record LevelBonusClaim(CurrencyAmounts Shown, int SkillCards, int TankCards) : IScriptShape<LevelBonusClaim>
{
    const string SkillCardsKey = "SKILL";
    const string TankCardsKey = "SKIN";

    public static LevelBonusClaim From(ScriptData data) =>
        new(data.Read<CurrencyAmounts>(), data.GetInt(SkillCardsKey) ?? 0, data.GetInt(TankCardsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data.With(Shown);
        data[SkillCardsKey] = SkillCards;
        data[TankCardsKey] = TankCards;
    }
}

/// <summary>An owned tank's entry in "skinV2", by tank id: its skins as "0|2|...", and its level.</summary>
public sealed record OwnedTank(string? Skins, int? Level) : IScriptShape<OwnedTank>
{
    const string SkinsKey = "skin";
    const string LevelKey = "lv";

    public static OwnedTank From(ScriptData data) => new(data.GetString(SkinsKey), data.GetInt(LevelKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SkinsKey, Skins);
        data.Include(LevelKey, Level);
    }
}

/// <summary>The owned tanks by tank id, each an <see cref="OwnedTank"/>, under "skinV2" in the login and the premium gift.</summary>
public sealed record OwnedTankList(IReadOnlyDictionary<string, OwnedTank>? Tanks) : IScriptShape<OwnedTankList>
{
    /// <summary>A login without the tanks is refused by name.</summary>
    public const string TanksKey = "skinV2";

    /// <summary>An entry that is not a map owns no tank.</summary>
    public static OwnedTankList From(ScriptData data) => new(data.GetData(TanksKey)?
        .Where(entry => entry.Value is ScriptData)
        .ToDictionary(entry => entry.Key, entry => OwnedTank.From((ScriptData)entry.Value!)));

    public void WriteTo(ScriptData data)
    {
        if (Tanks is null)
            return;

        var byTank = new ScriptData();
        foreach (var (tankId, tank) in Tanks)
            byTank[tankId] = tank.ToScriptData();
        data[TanksKey] = byTank;
    }
}

/// <summary>
/// The cards held of every tank, by its id, and of every skill, by "Skill" and its id, as the login carries them. A
/// box's table names the tank cards that it gives under "tankCard" too.
/// </summary>
public sealed record HeldCards(IReadOnlyDictionary<string, int>? TankCards, IReadOnlyDictionary<string, int>? SkillCards)
    : IScriptShape<HeldCards>
{
    const string TankCardsKey = "tankCard";
    const string SkillCardsKey = "skillCardV2";

    public static HeldCards From(ScriptData data) => new(data.CountsOf(TankCardsKey), data.CountsOf(SkillCardsKey));

    public void WriteTo(ScriptData data)
    {
        data.IncludeCounts(TankCardsKey, TankCards);
        data.IncludeCounts(SkillCardsKey, SkillCards);
    }
}
