namespace Durnax.Services.Backend;

/// <summary>A line to one friend, by the friend's id.</summary>
public sealed record FriendChatLine(string FriendId, string Text) : IScriptShape<FriendChatLine>
{
    /// <summary>The server reads each key by name as it reads the request.</summary>
    public const string FriendIdKey = "ID";
    public const string TextKey = "MESSAGE";

    public static FriendChatLine From(ScriptData data) => new(data.GetString(FriendIdKey) ?? "", data.GetString(TextKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[FriendIdKey] = FriendId;
        data[TextKey] = Text;
    }
}

/// <summary>A line to everybody who plays in a region.</summary>
public sealed record RegionChatLine(string Region, string Text) : IScriptShape<RegionChatLine>
{
    /// <summary>The server reads each key by name as it reads the request.</summary>
    public const string RegionKey = "REGION";
    public const string TextKey = "MESSAGE";

    public static RegionChatLine From(ScriptData data) => new(data.GetString(RegionKey) ?? "", data.GetString(TextKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[RegionKey] = Region;
        data[TextKey] = Text;
    }
}

/// <summary>
/// A line as a friend or the region hears it: the sender's id, name, avatar and country, whether the sender is an
/// administrator, the text, when it was said in server milliseconds, and a link, "" for none.
/// </summary>
public sealed record HeardChatLine(string SenderId, string Text, string Name, string Avatar, string? Country, bool IsAdmin, long Said, string? Link)
    : IScriptShape<HeardChatLine>
{
    const string SenderIdKey = "ID";
    const string TextKey = "message";
    const string NameKey = "name";
    const string AvatarKey = "avatar";
    const string CountryKey = "country";
    const string IsAdminKey = "isAdmin";
    const string SaidKey = "ts";
    const string LinkKey = "linkHttp";

    public static HeardChatLine From(ScriptData data) => new(
        data.GetString(SenderIdKey) ?? "",
        data.GetString(TextKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetString(AvatarKey) ?? "",
        data.GetString(CountryKey),
        data.GetBool(IsAdminKey) ?? false,
        data.GetLong(SaidKey) ?? 0,
        data.GetString(LinkKey));

    public void WriteTo(ScriptData data)
    {
        data[SenderIdKey] = SenderId;
        data[TextKey] = Text;
        data[NameKey] = Name;
        data[AvatarKey] = Avatar;
        data[CountryKey] = Country;
        data[IsAdminKey] = IsAdmin;
        data[SaidKey] = Said;
        data[LinkKey] = Link;
    }
}

/// <summary>A complaint about another player, with its title and text as the player wrote them.</summary>
public sealed record PlayerComplaint(string PlayerId, string Title, string Content) : IScriptShape<PlayerComplaint>
{
    const string PlayerIdKey = "USERID";
    const string TitleKey = "TITLE";
    const string ContentKey = "CONTENT";

    public static PlayerComplaint From(ScriptData data) =>
        new(data.GetString(PlayerIdKey) ?? "", data.GetString(TitleKey) ?? "", data.GetString(ContentKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[TitleKey] = Title;
        data[ContentKey] = Content;
    }
}

/// <summary>The country look-up's answer; other keys are ignored.</summary>
public sealed record CountryLookUp(string? Country) : IScriptShape<CountryLookUp>
{
    const string CountryKey = "country";

    public static CountryLookUp From(ScriptData data) => new(data.GetString(CountryKey));

    public void WriteTo(ScriptData data) => data.Include(CountryKey, Country);
}
