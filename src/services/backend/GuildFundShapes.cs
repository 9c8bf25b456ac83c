namespace Durnax.Services.Backend;

/// <summary>The glory that a match earned, for the player, the guild and its week.</summary>
public sealed record GuildGloryReport(int Amount) : IScriptShape<GuildGloryReport>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string AmountKey = "amount";

    public static GuildGloryReport From(ScriptData data) => new(data.GetInt(AmountKey) ?? 0);

    public void WriteTo(ScriptData data) => data[AmountKey] = Amount;
}

/// <summary>The guild coins and gems that a match earned; the server pays only the coins of a coin boost.</summary>
public sealed record GuildMatchFunds(int Coins, int Gems) : IScriptShape<GuildMatchFunds>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CoinsKey = "guildCoin";
    const string GemsKey = "guildGem";

    public static GuildMatchFunds From(ScriptData data) => new(data.GetInt(CoinsKey) ?? 0, data.GetInt(GemsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[CoinsKey] = Coins;
        data[GemsKey] = Gems;
    }
}

/// <summary>A question for one of the guild's funds, "GOLD" or "GEM"; the amount is the game's own figure and is not read.</summary>
public sealed record GuildFundQuery(string Fund, int Amount) : IScriptShape<GuildFundQuery>
{
    /// <summary>The server reads the fund's name by this key.</summary>
    public const string FundKey = "type";

    public static GuildFundQuery From(ScriptData data) =>
        new(data.GetString(FundKey) ?? "", data.GetInt(GuildGloryReport.AmountKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[FundKey] = Fund;
        data[GuildGloryReport.AmountKey] = Amount;
    }
}

/// <summary>The answer to a fund's question: the verdict, and the fund as the server keeps it, under the fund's name.</summary>
public sealed record GuildFundAnswer(GuildVerdict Verdict, int? Gold = null, int? Gems = null) : IScriptShape<GuildFundAnswer>
{
    const string GoldKey = GuildFunds.Gold;
    const string GemsKey = GuildFunds.Gem;

    public int? Of(string fund) => fund switch
    {
        GuildFunds.Gold => Gold,
        GuildFunds.Gem => Gems,
        _ => null,
    };

    public static GuildFundAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetInt(GoldKey), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(GoldKey, Gold);
        data.Include(GemsKey, Gems);
    }
}
