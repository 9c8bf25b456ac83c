namespace Durnax.Services.Backend;

/// <summary>A sign-in of this device to an identity of the social network or the games platform.</summary>
public sealed record IdentitySignIn(string Provider, string DeviceId) : IScriptShape<IdentitySignIn>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string ProviderKey = "provider";
    public const string DeviceIdKey = "deviceId";

    public static IdentitySignIn From(ScriptData data) => new(data.GetString(ProviderKey) ?? "", data.GetString(DeviceIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[ProviderKey] = Provider;
        data[DeviceIdKey] = DeviceId;
    }
}

/// <summary>The identity that a sign-in gives: its public id, all digits, and its access token, a secret.</summary>
public sealed record IdentityCredentials(string? Id, string? Token) : IScriptShape<IdentityCredentials>
{
    const string IdKey = "id";
    const string TokenKey = "token";

    public static IdentityCredentials From(ScriptData data) => new(data.GetString(IdKey), data.GetString(TokenKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(TokenKey, Token);
    }
}

/// <summary>Whose portrait the network is asked for: the id travels in the address, and is read as if it had been sent.</summary>
public sealed record PortraitRequest(string Id) : IScriptShape<PortraitRequest>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string IdKey = "id";

    public static PortraitRequest From(ScriptData data) => new(data.GetString(IdKey) ?? "");

    public void WriteTo(ScriptData data) => data[IdKey] = Id;
}

/// <summary>The number of an identity's portrait, which the game draws; there are no photographs.</summary>
public readonly record struct PortraitAnswer(int? Portrait) : IScriptShape<PortraitAnswer>
{
    const string PortraitKey = "portrait";

    public static PortraitAnswer From(ScriptData data) => new(data.GetInt(PortraitKey));

    public void WriteTo(ScriptData data) => data.Include(PortraitKey, Portrait);
}

/// <summary>A link for the player's feed. Its keys are its members' names, which is how it has always travelled.</summary>
public sealed record FeedPost(string To, string Link, string Name, string Caption, string Description, string MediaSource)
    : IScriptShape<FeedPost>
{
    const string ToKey = "To";
    const string LinkKey = "Link";
    const string NameKey = "Name";
    const string CaptionKey = "Caption";
    const string DescriptionKey = "Description";
    const string MediaSourceKey = "MediaSource";

    public static FeedPost From(ScriptData data) => new(
        data.GetString(ToKey) ?? "",
        data.GetString(LinkKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetString(CaptionKey) ?? "",
        data.GetString(DescriptionKey) ?? "",
        data.GetString(MediaSourceKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[ToKey] = To;
        data[LinkKey] = Link;
        data[NameKey] = Name;
        data[CaptionKey] = Caption;
        data[DescriptionKey] = Description;
        data[MediaSourceKey] = MediaSource;
    }
}

/// <summary>A post to the player's feed, with the network's access token; the server files the post whole.</summary>
public sealed record FeedShare(string? Token, FeedPost Post) : IScriptShape<FeedShare>
{
    /// <summary>The server checks each key by name as it reads the request.</summary>
    public const string TokenKey = "token";
    public const string PostKey = "post";

    public static FeedShare From(ScriptData data) => new(data.GetString(TokenKey), FeedPost.From(data.GetData(PostKey) ?? []));

    public void WriteTo(ScriptData data)
    {
        data[TokenKey] = Token;
        data[PostKey] = Post.ToScriptData();
    }
}

/// <summary>The network's number for a post that it took, as text.</summary>
public sealed record FeedReceipt(string? PostId) : IScriptShape<FeedReceipt>
{
    const string PostIdKey = "postId";

    public static FeedReceipt From(ScriptData data) => new(data.GetString(PostIdKey));

    public void WriteTo(ScriptData data) => data.Include(PostIdKey, PostId);
}

/// <summary>
/// A question to the games platform about the signed-in player's best scores or achievement progress; the answer maps
/// each leaderboard's or achievement's id to its number.
/// </summary>
public sealed record GamesProgressRequest(string? Token, string Kind) : IScriptShape<GamesProgressRequest>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TokenKey = "token";
    public const string KindKey = "kind";

    /// <summary>The kinds of progress that the platform keeps.</summary>
    public const string Scores = "scores";
    public const string Achievements = "achievements";

    public static GamesProgressRequest From(ScriptData data) => new(data.GetString(TokenKey), data.GetString(KindKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TokenKey] = Token;
        data[KindKey] = Kind;
    }
}

/// <summary>A score or an achievement's progress for the games platform, which keeps the best of each.</summary>
public sealed record GamesProgressReport(string? Token, string Kind, string Id, long Value) : IScriptShape<GamesProgressReport>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string IdKey = "id";
    public const string ValueKey = "value";

    public static GamesProgressReport From(ScriptData data)
    {
        var asked = GamesProgressRequest.From(data);
        return new(asked.Token, asked.Kind, data.GetString(IdKey) ?? "", data.GetLong(ValueKey) ?? 0);
    }

    public void WriteTo(ScriptData data)
    {
        new GamesProgressRequest(Token, Kind).WriteTo(data);
        data[IdKey] = Id;
        data[ValueKey] = Value;
    }
}

/// <summary>A node of the cloud database of devices, "RealUser/" and a device's id, that is asked whether it holds a value.</summary>
public sealed record DeviceRecordQuery(string Node) : IScriptShape<DeviceRecordQuery>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string NodeKey = "node";

    public static DeviceRecordQuery From(ScriptData data) => new(data.GetString(NodeKey) ?? "");

    public void WriteTo(ScriptData data) => data[NodeKey] = Node;
}

/// <summary>Whether the node holds a value: whether someone has played online on the device.</summary>
public readonly record struct DeviceRecordAnswer(bool? Exists) : IScriptShape<DeviceRecordAnswer>
{
    const string ExistsKey = "exists";

    public static DeviceRecordAnswer From(ScriptData data) => new(data.GetBool(ExistsKey));

    public void WriteTo(ScriptData data) => data.Include(ExistsKey, Exists);
}

/// <summary>The player who has played online on the device that the node names. Here "userId" is an account's, not a guest's.</summary>
public sealed record DeviceRecordWrite(string Node, string UserId) : IScriptShape<DeviceRecordWrite>
{
    /// <summary>The server checks the key's bounds, and the player's login, by name as it reads the request.</summary>
    public const string UserIdKey = "userId";

    public static DeviceRecordWrite From(ScriptData data) =>
        new(data.GetString(DeviceRecordQuery.NodeKey) ?? "", data.GetString(UserIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[DeviceRecordQuery.NodeKey] = Node;
        data[UserIdKey] = UserId;
    }
}
