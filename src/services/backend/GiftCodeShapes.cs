namespace Durnax.Services.Backend;

/// <summary>A code typed into the gift-code panel, as typed: spaces and case are the server's business.</summary>
public sealed record GiftCodeEntry(string Code) : IScriptShape<GiftCodeEntry>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CodeKey = "Code";

    public static GiftCodeEntry From(ScriptData data) => new(data.GetString(CodeKey) ?? "");

    public void WriteTo(ScriptData data) => data[CodeKey] = Code;
}

/// <summary>The groups of a code's prize: coins, gems, a box, or a skill's or a tank's cards.</summary>
public static class GiftCodeGroups
{
    public const string Coin = "Coin";
    public const string Gem = "Gem";
    public const string Box = "Box";
    public const string SkillCard = "SkillCard";
    public const string TankCard = "TankCard";
}

/// <summary>
/// What a code paid: its group ("Coin", "Gem" or "Box"), where it came from ("Settings" or "Streamer"), the box's id as
/// text or "", how many, and the amount.
/// </summary>
public sealed record GiftCodePrize(string? Group, string? Source, string? Item, int? Count, int? Amount) : IScriptShape<GiftCodePrize>
{
    const string GroupKey = "group";
    const string SourceKey = "typeGift";
    const string ItemKey = "type";
    const string CountKey = "qty";
    const string AmountKey = "value";

    public static GiftCodePrize From(ScriptData data) =>
        new(data.GetString(GroupKey), data.GetString(SourceKey), data.GetString(ItemKey), data.CountOf(CountKey), data.CountOf(AmountKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GroupKey, Group);
        data.Include(SourceKey, Source);
        data.Include(ItemKey, Item);
        data.Include(CountKey, Count);
        data.Include(AmountKey, Amount);
    }
}

/// <summary>
/// The answer to a gift code: 0 when it paid, a negative refusal otherwise; the item's new total as text, or a box's
/// result; the prize; and the totals that a box changed.
/// </summary>
public sealed record GiftCodeAnswer(AnswerOutcome Outcome, string? Total = null, GiftCodePrize? Prize = null, ChangedTotals? Totals = null)
    : IScriptShape<GiftCodeAnswer>
{
    const string TotalKey = "reward";
    const string PrizeKey = "giftcode";

    public static GiftCodeAnswer From(ScriptData data) => new(
        data.Read<AnswerOutcome>(),
        data.GetString(TotalKey),
        data.ShapeAt<GiftCodePrize>(PrizeKey),
        data.Read<ChangedTotals>());

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        data.Include(TotalKey, Total);
        data.Include(PrizeKey, Prize?.ToScriptData());
        if (Totals is { } totals)
            data.With(totals);
    }
}

/// <summary>How many codes a streamer asks to make.</summary>
public sealed record StreamerCodesOrder(int Count) : IScriptShape<StreamerCodesOrder>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CountKey = "Count";

    public static StreamerCodesOrder From(ScriptData data) => new(data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data) => data[CountKey] = Count;
}

/// <summary>The prize of a streamer's batch: its group and item, how much, how many times, and whether it is used.</summary>
public sealed record StreamerPrize(string? Group, string? Item, int? Amount, int? Times, bool? IsUsed = null) : IScriptShape<StreamerPrize>
{
    const string GroupKey = "Group";
    const string ItemKey = "Type";
    const string AmountKey = "Qty";
    const string TimesKey = "count";
    const string IsUsedKey = "isUsed";

    public static StreamerPrize From(ScriptData data) =>
        new(data.GetString(GroupKey), data.GetString(ItemKey), data.CountOf(AmountKey), data.CountOf(TimesKey), data.GetBool(IsUsedKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GroupKey, Group);
        data.Include(ItemKey, Item);
        data.Include(AmountKey, Amount);
        data.Include(TimesKey, Times);
        data.Include(IsUsedKey, IsUsed);
    }
}

/// <summary>
/// A streamer's batch: its prize, its codes, how many were made (0 for none) and how many viewers used, and the
/// seconds before a new batch may be made.
/// </summary>
public sealed record StreamerBatch(IReadOnlyList<StreamerPrize>? Prizes, IReadOnlyList<string>? Codes, int? Made, int? Used, int? CooldownSeconds)
    : IScriptShape<StreamerBatch>
{
    const string PrizesKey = "rewards";
    const string CodesKey = "giftcodes";
    const string MadeKey = "countGC";
    const string UsedKey = "countGCUsed";
    const string CooldownSecondsKey = "cooldown";

    public static StreamerBatch From(ScriptData data) => new(
        data.GetDataList(PrizesKey)?.ConvertAll(StreamerPrize.From),
        data.GetStringList(CodesKey),
        data.CountOf(MadeKey),
        data.CountOf(UsedKey),
        data.CountOf(CooldownSecondsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PrizesKey, Prizes?.Select(prize => prize.ToScriptData()).ToList());
        data.Include(CodesKey, Codes?.ToList());
        data.Include(MadeKey, Made);
        data.Include(UsedKey, Used);
        data.Include(CooldownSecondsKey, CooldownSeconds);
    }
}

/// <summary>A streamer's claim: the gems paid, negative when there is nothing to claim, and the gems held after.</summary>
public sealed record StreamerClaim(int? Gems, PlayerWallet Wallet) : IScriptShape<StreamerClaim>
{
    const string GemsKey = "reward";

    public static StreamerClaim From(ScriptData data) => new(data.CountOf(GemsKey), data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data)
    {
        data.Include(GemsKey, Gems);
        data.With(Wallet);
    }
}
