namespace Durnax.Services.Backend;

/// <summary>
/// The premium edition's welcome gift as the game knows it from the remote setting: the edition, the skills and tanks,
/// coins, gems and VIP days. The server gives what its own setting says, and reads none of it; the skills and tanks
/// travel together under both "skillGift" and "tankGift", as they always have.
/// </summary>
public sealed record PremiumGiftRequest(string Version, IReadOnlyList<int> SkillIds, IReadOnlyList<string> TankIds, int Coins, int Gems, int VipDays)
    : IScriptShape<PremiumGiftRequest>
{
    const string VersionKey = "version";
    const string SkillGiftKey = "skillGift";
    const string TankGiftKey = "tankGift";
    const string CoinsKey = "coin";
    const string GemsKey = "gem";
    const string VipDaysKey = "vipDay";

    public static PremiumGiftRequest From(ScriptData data)
    {
        var items = data.GetData(SkillGiftKey) ?? data.GetData(TankGiftKey);
        return new(
            data.GetString(VersionKey) ?? "",
            items?.GetIntList(SkillGiftKey) ?? [],
            items?.GetStringList(TankGiftKey) ?? [],
            data.GetInt(CoinsKey) ?? 0,
            data.GetInt(GemsKey) ?? 0,
            data.GetInt(VipDaysKey) ?? 0);
    }

    public void WriteTo(ScriptData data)
    {
        data[VersionKey] = Version;
        data[SkillGiftKey] = Items();
        data[TankGiftKey] = Items();
        data[CoinsKey] = Coins;
        data[GemsKey] = Gems;
        data[VipDaysKey] = VipDays;
    }

    ScriptData Items() => new() { [SkillGiftKey] = SkillIds, [TankGiftKey] = TankIds };
}

/// <summary>
/// What the premium gift adds beside its tanks and purse: the ids of the skills that it gave, and the VIP that it set
/// as "level|until".
/// </summary>
public sealed record PremiumGiftItems(IReadOnlyList<int>? Skills, string? Vip) : IScriptShape<PremiumGiftItems>
{
    const string SkillsKey = "Skill";
    const string VipKey = "vip";

    public static PremiumGiftItems From(ScriptData data) => new(data.GetIntList(SkillsKey), data.GetString(VipKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SkillsKey, Skills?.ToList());
        data.Include(VipKey, Vip);
    }
}

/// <summary>
/// The answer to the premium gift, from the server and from the guest's own layer alike: 0 when given, -1 when it had
/// been given before; then the tanks owned, the skills and VIP, what the gift gave for the reports, and the purse.
/// </summary>
public sealed record PremiumGiftAnswer(
    RefusalCode Outcome,
    OwnedTankList? Tanks = null,
    PremiumGiftItems? Items = null,
    int? CoinsGiven = null,
    int? GemsGiven = null,
    PlayerWallet Wallet = default) : IScriptShape<PremiumGiftAnswer>
{
    public const int AlreadyGiven = -1;

    /// <summary>The reports that count gains read these by name.</summary>
    public const string CoinsGivenKey = "coinGiven";
    public const string GemsGivenKey = "gemGiven";

    public static PremiumGiftAnswer From(ScriptData data) => new(
        data.Read<RefusalCode>(), data.Read<OwnedTankList>(), data.Read<PremiumGiftItems>(), data.GetInt(CoinsGivenKey), data.GetInt(GemsGivenKey),
        data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        Tanks?.WriteTo(data);
        Items?.WriteTo(data);
        data.Include(CoinsGivenKey, CoinsGiven);
        data.Include(GemsGivenKey, GemsGiven);
        data.With(Wallet);
    }
}
