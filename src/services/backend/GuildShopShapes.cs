namespace Durnax.Services.Backend;

/// <summary>
/// A purchase of the guild shop: the item, how many packs, a badge's name, and the mail that tells the members named
/// in it (under "messInfo" twice) of what they receive.
/// </summary>
public sealed record GuildShopPurchase(GuildItemChoice Choice, int Amount, string Name, ScriptData Mail) : IScriptShape<GuildShopPurchase>
{
    /// <summary>The server reads each key by name as it reads the request.</summary>
    public const string AmountKey = "amount";
    public const string NameKey = "name";
    const string MailKey = "messInfo";
    const string ReceiversKey = "listUser";

    public static GuildShopPurchase From(ScriptData data) => new(data.Read<GuildItemChoice>(), data.GetInt(AmountKey) ?? 0,
        data.GetString(NameKey) ?? "", data.GetData(MailKey)?.GetData(MailKey) ?? []);

    public void WriteTo(ScriptData data)
    {
        data.With(Choice);
        data[AmountKey] = Amount;
        data[NameKey] = Name;
        data[MailKey] = new ScriptData { [MailKey] = Mail };
    }

    /// <summary>The members whom a purchase's mail names, as the request carries them.</summary>
    public static IReadOnlyList<string> ReceiversIn(ScriptData data) => data.GetData(MailKey)?.GetData(MailKey)?.GetStringList(ReceiversKey) ?? [];
}

/// <summary>The shop's request without an item: the item's keys as empty text, and the guild.</summary>
public sealed record GuildShopVisit(string GuildId) : IScriptShape<GuildShopVisit>
{
    const string OptionKey = "idOption";
    const string PackKey = "idPack";
    const string NameKey = "name";
    const string GuildIdKey = "idGuild";

    /// <summary>Whether a shop request names no item, as this one does.</summary>
    public static bool IsVisit(ScriptData data) => data.GetString(OptionKey) == "";

    public static GuildShopVisit From(ScriptData data) => new(data.GetString(GuildIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[OptionKey] = "";
        data[PackKey] = "";
        data[NameKey] = "";
        data[GuildIdKey] = GuildId;
    }
}
