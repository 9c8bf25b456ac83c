namespace Durnax.Services.Backend;

/// <summary>
/// A purchase of the guild shop: the item, how many packs, a badge's name, and the mail that tells the members named
/// in it (under "messInfo" twice) of what they receive.
/// </summary>
public sealed record GuildShopPurchase(GuildItemChoice Choice, int Amount, string Name, GuildShopMail Mail) : IScriptShape<GuildShopPurchase>
{
    /// <summary>The server reads each key by name as it reads the request.</summary>
    public const string AmountKey = "amount";
    public const string NameKey = "name";
    const string MailKey = "messInfo";

    public static GuildShopPurchase From(ScriptData data) => new(data.Read<GuildItemChoice>(), data.GetInt(AmountKey) ?? 0,
        data.GetString(NameKey) ?? "", MailIn(data));

    public void WriteTo(ScriptData data)
    {
        data.With(Choice);
        data[AmountKey] = Amount;
        data[NameKey] = Name;
        data[MailKey] = new ScriptData { [MailKey] = Mail.ToScriptData() };
    }

    /// <summary>The mail that a purchase's request carries; one without a mail names no one.</summary>
    public static GuildShopMail MailIn(ScriptData data) =>
        data.GetData(MailKey)?.GetData(MailKey) is { } mail ? GuildShopMail.From(mail) : new(null, null, null, null);
}

/// <summary>The mail of a purchase for members: its text, the item, the buyer and the members who receive it.</summary>
public sealed record GuildShopMail(string? Info, GuildMailItem? Item, string? Giver, IReadOnlyList<string>? Receivers) : IScriptShape<GuildShopMail>
{
    const string InfoKey = "info";
    const string ItemKey = "item";
    const string GiverKey = "giver";
    const string ReceiversKey = "listUser";

    public static GuildShopMail From(ScriptData data) => new(data.GetString(InfoKey),
        data.ShapeAt<GuildMailItem>(ItemKey), data.GetString(GiverKey), data.GetStringList(ReceiversKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(InfoKey, Info);
        data.Include(ItemKey, Item?.ToScriptData());
        data.Include(GiverKey, Giver);
        data.Include(ReceiversKey, Receivers);
    }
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
