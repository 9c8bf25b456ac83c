namespace Durnax.Services.Backend;

/// <summary>A page of the social network's members who could be invited: the player's access token, the page's size and offset.</summary>
public sealed record InvitableRequest(string? Token, int Limit, int After) : IScriptShape<InvitableRequest>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TokenKey = "token";
    public const string LimitKey = "limit";
    public const string AfterKey = "after";

    public static InvitableRequest From(ScriptData data) =>
        new(data.GetString(TokenKey), data.GetInt(LimitKey) ?? 0, data.GetInt(AfterKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[TokenKey] = Token;
        data[LimitKey] = Limit;
        data[AfterKey] = After;
    }
}

/// <summary>A member of the social network, with the address of the portrait inside "picture" and its "data".</summary>
public sealed record NetworkMember(string? Id, string? Name, string? PictureUrl) : IScriptShape<NetworkMember>
{
    const string IdKey = "id";
    const string NameKey = "name";
    const string PictureKey = "picture";
    const string PictureDataKey = "data";
    const string UrlKey = "url";

    public static NetworkMember From(ScriptData data) =>
        new(data.GetString(IdKey), data.GetString(NameKey), data.GetData(PictureKey)?.GetData(PictureDataKey)?.GetString(UrlKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(NameKey, Name);
        data.Include(PictureKey, PictureUrl is null ? null : new ScriptData { [PictureDataKey] = new ScriptData { [UrlKey] = PictureUrl } });
    }
}

/// <summary>A page of members under "data", and the addresses of the next and the previous page, null at either end.</summary>
public sealed record InvitablePage(IReadOnlyList<NetworkMember> Members, string? Next, string? Previous) : IScriptShape<InvitablePage>
{
    const string MembersKey = "data";
    const string PagingKey = "paging";
    const string NextKey = "next";
    const string PreviousKey = "previous";

    public static InvitablePage From(ScriptData data)
    {
        var paging = data.GetData(PagingKey);
        return new(data.RowsOf<NetworkMember>(MembersKey), paging?.GetString(NextKey), paging?.GetString(PreviousKey));
    }

    public void WriteTo(ScriptData data)
    {
        data[MembersKey] = Members.ToMaps();
        data[PagingKey] = new ScriptData { [NextKey] = Next, [PreviousKey] = Previous };
    }
}

/// <summary>What the player asks of the network: members to invite with a title, or, under "action", something to ask friends for.</summary>
public sealed record NetworkAsk(IReadOnlyList<string>? To, string? Title, string? Action, string? ObjectId, string? Message)
    : IScriptShape<NetworkAsk>
{
    /// <summary>The server refuses a list of the wrong length by its name.</summary>
    public const string ToKey = "to";
    const string TitleKey = "title";
    const string ActionKey = "action";
    const string ObjectIdKey = "objectId";
    const string MessageKey = "message";

    public static NetworkAsk From(ScriptData data) => new(
        data.GetStringList(ToKey),
        data.GetString(TitleKey),
        data.GetString(ActionKey),
        data.GetString(ObjectIdKey),
        data.GetString(MessageKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ToKey, To);
        data.Include(TitleKey, Title);
        data.Include(ActionKey, Action);
        data.Include(ObjectIdKey, ObjectId);
        data.Include(MessageKey, Message);
    }
}

/// <summary>A request to the network with the player's access token, the ask inside "request".</summary>
public sealed record NetworkRequest(string? Token, NetworkAsk Ask) : IScriptShape<NetworkRequest>
{
    /// <summary>The server checks each key by name as it reads the request.</summary>
    public const string TokenKey = "token";
    public const string AskKey = "request";

    public static NetworkRequest From(ScriptData data) => new(data.GetString(TokenKey), NetworkAsk.From(data.GetData(AskKey) ?? []));

    public void WriteTo(ScriptData data)
    {
        data[TokenKey] = Token;
        data[AskKey] = Ask.ToScriptData();
    }
}

/// <summary>The network's receipt of a request: its number, and for an invitation whom it went to.</summary>
public sealed record NetworkReceipt(string? RequestId, IReadOnlyList<string>? To) : IScriptShape<NetworkReceipt>
{
    const string RequestIdKey = "request";
    const string ToKey = "to";

    public static NetworkReceipt From(ScriptData data) => new(data.GetString(RequestIdKey), data.GetStringList(ToKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(RequestIdKey, RequestId);
        data.Include(ToKey, To);
    }
}
