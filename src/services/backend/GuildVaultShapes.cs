namespace Durnax.Services.Backend;

/// <summary>
/// The player's coins and gems, and in the player-data answers the experience, as an answer leaves them: "coin",
/// "gem" and "EXP", as numbers or, in the older events, as decimal text.
/// </summary>
public readonly record struct PlayerWallet(int? Coins, int? Gems, int? Experience = null) : IScriptShape<PlayerWallet>
{
    internal const string CoinsKey = "coin";
    internal const string GemsKey = "gem";
    internal const string ExperienceKey = "EXP";

    public static PlayerWallet From(ScriptData data) => new(data.CountOf(CoinsKey), data.CountOf(GemsKey), data.CountOf(ExperienceKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
        data.Include(ExperienceKey, Experience);
    }

    /// <summary>The same figures as decimal text, which is how the older events carry them.</summary>
    public ScriptData ToText()
    {
        var data = new ScriptData();
        data.IncludeAsText(CoinsKey, Coins);
        data.IncludeAsText(GemsKey, Gems);
        data.IncludeAsText(ExperienceKey, Experience);
        return data;
    }
}

/// <summary>The guild vault's gold and gems.</summary>
public readonly record struct VaultFunds(int? Gold, int? Gems) : IScriptShape<VaultFunds>
{
    internal const string GoldKey = "guildGold";
    internal const string GemsKey = "guildGem";

    public static VaultFunds From(ScriptData data) => new(data.GetInt(GoldKey), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GoldKey, Gold);
        data.Include(GemsKey, Gems);
    }
}

/// <summary>What a member has given the vault, all told, as the member's row shows it.</summary>
public readonly record struct DonatedTotals(int? Coins, int? Gems) : IScriptShape<DonatedTotals>
{
    internal const string CoinsKey = "totalDonateCoin";
    internal const string GemsKey = "totalDonateGem";

    public static DonatedTotals From(ScriptData data) => new(data.GetInt(CoinsKey), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
    }
}

/// <summary>What the member has given the vault today.</summary>
public readonly record struct DonatedToday(int? Coins, int? Gems) : IScriptShape<DonatedToday>
{
    internal const string CoinsKey = "dailyDonateCoin";
    internal const string GemsKey = "dailyDonateGem";

    public static DonatedToday From(ScriptData data) => new(data.GetInt(CoinsKey), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
    }
}

/// <summary>Which of the player's currencies a gift to the vault takes.</summary>
public enum VaultCurrency
{
    Coins = 1,
    Gems = 2,
}

/// <summary>A gift of coins or gems to the vault of the player's guild.</summary>
public sealed record VaultDonation(int Amount, VaultCurrency Currency, string GuildId) : IScriptShape<VaultDonation>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string AmountKey = "quality";
    public const string CurrencyKey = "type";
    const string GuildIdKey = "guildId";

    public static VaultDonation From(ScriptData data) =>
        new(data.GetInt(AmountKey) ?? 0, (VaultCurrency)(data.GetInt(CurrencyKey) ?? 0), data.GetString(GuildIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[AmountKey] = Amount;
        data[CurrencyKey] = Currency;
        data[GuildIdKey] = GuildId;
    }
}

/// <summary>The answer to the player's own gift: the wallet, the vault, and what the player has given all told and today.</summary>
public sealed record VaultDonationAnswer(GuildVerdict Verdict, PlayerWallet Wallet, VaultFunds Vault, DonatedTotals Given, DonatedToday Today)
    : IScriptShape<VaultDonationAnswer>
{
    public static VaultDonationAnswer From(ScriptData data) => new(
        data.Read<GuildVerdict>(), data.Read<PlayerWallet>(), data.Read<VaultFunds>(), data.Read<DonatedTotals>(), data.Read<DonatedToday>());

    public void WriteTo(ScriptData data) => data.With(Verdict).With(Wallet).With(Vault).With(Given).With(Today);
}

/// <summary>
/// The notice to the other members of a gift, under "donate" in a guild message: what was given, by whom, and the
/// vault and the giver's totals after it. Here "coin" and "gem" are the amounts given, not a wallet.
/// </summary>
public sealed record VaultGiftNotice(int? CoinsGiven, int? GemsGiven, string? Giver, VaultFunds Vault, DonatedTotals GiversTotals)
    : IScriptShape<VaultGiftNotice>
{
    /// <summary>The key of the notice inside the guild message.</summary>
    public const string MessageKey = "donate";
    const string CoinsGivenKey = "coin";
    const string GemsGivenKey = "gem";
    const string GiverKey = "giver";

    public static VaultGiftNotice From(ScriptData data) => new(
        data.GetInt(CoinsGivenKey), data.GetInt(GemsGivenKey), data.GetString(GiverKey), data.Read<VaultFunds>(), data.Read<DonatedTotals>());

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsGivenKey, CoinsGiven);
        data.Include(GemsGivenKey, GemsGiven);
        data.Include(GiverKey, Giver);
        data.With(Vault).With(GiversTotals);
    }

    /// <summary>The notice as a guild message carries it.</summary>
    public ScriptData ToMessage() => new() { [MessageKey] = this.ToScriptData() };
}
