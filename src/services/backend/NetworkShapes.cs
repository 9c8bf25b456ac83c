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
        return new((data.GetDataList(MembersKey) ?? []).ConvertAll(NetworkMember.From), paging?.GetString(NextKey), paging?.GetString(PreviousKey));
    }

    public void WriteTo(ScriptData data)
    {
        data[MembersKey] = Members.Select(member => member.ToScriptData()).ToList();
        data[PagingKey] = new ScriptData { [NextKey] = Next, [PreviousKey] = Previous };
    }
}
