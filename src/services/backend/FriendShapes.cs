namespace Durnax.Services.Backend;

/// <summary>
/// A friend request, or the end of a friendship or of a request: the other player and the asker. The server takes the
/// asker from the session, and reads the other's id alone.
/// </summary>
public sealed record FriendshipChange(string OtherId, string OwnId) : IScriptShape<FriendshipChange>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string OtherIdKey = "USERID";
    const string OwnIdKey = "MYUSERID";

    public static FriendshipChange From(ScriptData data) => new(data.GetString(OtherIdKey) ?? "", data.GetString(OwnIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[OtherIdKey] = OtherId;
        data[OwnIdKey] = OwnId;
    }
}

/// <summary>The requests that the player accepts, by the ids of those who asked, as a list inside a map under "LIST".</summary>
public sealed record FriendAcceptance(IReadOnlyList<string> RequesterIds) : IScriptShape<FriendAcceptance>
{
    /// <summary>The server refuses a request without the map by its name.</summary>
    public const string ListKey = "LIST";
    const string IdsKey = "list";

    public static FriendAcceptance From(ScriptData data) => new(IdsIn(data.GetData(ListKey) ?? []));

    /// <summary>The ids in the map under <see cref="ListKey"/>.</summary>
    public static IReadOnlyList<string> IdsIn(ScriptData list) => list.GetStringList(IdsKey) ?? [];

    public void WriteTo(ScriptData data) => data[ListKey] = new ScriptData { [IdsKey] = RequesterIds };
}

/// <summary>The request of the player's friend lists, which names the player although the server knows them.</summary>
public sealed record FriendListRequest(string OwnId) : IScriptShape<FriendListRequest>
{
    const string OwnIdKey = "MYPLAYERID";

    public static FriendListRequest From(ScriptData data) => new(data.GetString(OwnIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[OwnIdKey] = OwnId;
}

/// <summary>A row of the friend lists: the player, and whether the friendship was made in the game and may be ended there.</summary>
public sealed record FriendRow(PlayerRow Player, bool? Removable) : IScriptShape<FriendRow>
{
    const string RemovableKey = "candel";

    public static FriendRow From(ScriptData data) => new(PlayerRow.From(data), data.GetBool(RemovableKey));

    public void WriteTo(ScriptData data)
    {
        Player.WriteTo(data);
        data.Include(RemovableKey, Removable);
    }
}

/// <summary>The player's friends, the requests that wait for the player's answer, and those that the player has made.</summary>
public sealed record FriendListAnswer(IReadOnlyList<FriendRow> Friends, IReadOnlyList<FriendRow> Asking, IReadOnlyList<FriendRow> Asked)
    : IScriptShape<FriendListAnswer>
{
    const string FriendsKey = "friends";
    const string AskingKey = "friendsNotaccept";
    const string AskedKey = "friendsNotok";

    public static FriendListAnswer From(ScriptData data) => new(Rows(data, FriendsKey), Rows(data, AskingKey), Rows(data, AskedKey));

    public void WriteTo(ScriptData data)
    {
        data[FriendsKey] = Friends.ToMaps();
        data[AskingKey] = Asking.ToMaps();
        data[AskedKey] = Asked.ToMaps();
    }

    static List<FriendRow> Rows(ScriptData data, string key) => data.RowsOf<FriendRow>(key);
}

/// <summary>The notice that a player has ended the friendship or the request, or withdrawn theirs.</summary>
public sealed record FriendGone(string PlayerId) : IScriptShape<FriendGone>
{
    const string PlayerIdKey = "id";

    public static FriendGone From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[PlayerIdKey] = PlayerId;
}

/// <summary>The notice to friends that a player has come online or gone, "active" as 1 or 0.</summary>
public sealed record PresenceNotice(string PlayerId, bool Online) : IScriptShape<PresenceNotice>
{
    const string PlayerIdKey = "playerId";
    const string OnlineKey = "active";

    public static PresenceNotice From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "", data.GetInt(OnlineKey) == 1);

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[OnlineKey] = Online ? 1 : 0;
    }
}

/// <summary>A gift sent to a friend, or the one from a friend that the player takes: the friend's id.</summary>
public sealed record FriendGiftRequest(string FriendId) : IScriptShape<FriendGiftRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string FriendIdKey = "ID";

    public static FriendGiftRequest From(ScriptData data) => new(data.GetString(FriendIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[FriendIdKey] = FriendId;
}

/// <summary>
/// A gift between friends as the waiting list and the notices show it: who sent it (or, in the notice that a gift was
/// taken, who took it), what it holds, and when, in server milliseconds.
/// </summary>
public sealed record FriendGiftNotice(string PlayerId, string Name, string Avatar, string Content, long Sent) : IScriptShape<FriendGiftNotice>
{
    const string PlayerIdKey = "id";
    const string NameKey = "displayName";
    const string AvatarKey = "avatar";
    const string ContentKey = "content";
    const string SentKey = "ts";

    public static FriendGiftNotice From(ScriptData data) => new(
        data.GetString(PlayerIdKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetString(AvatarKey) ?? "",
        data.GetString(ContentKey) ?? "",
        data.GetLong(SentKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[NameKey] = Name;
        data[AvatarKey] = Avatar;
        data[ContentKey] = Content;
        data[SentKey] = Sent;
    }
}

/// <summary>The gifts that wait for the player, oldest first.</summary>
public sealed record FriendGiftList(IReadOnlyList<FriendGiftNotice> Gifts) : IScriptShape<FriendGiftList>
{
    const string GiftsKey = "gifts";

    public static FriendGiftList From(ScriptData data) => new(data.RowsOf<FriendGiftNotice>(GiftsKey));

    public void WriteTo(ScriptData data) => data[GiftsKey] = Gifts.ToMaps();
}

/// <summary>How many gifts the player may still send to friends today, as the login and a send's answer tell it.</summary>
public readonly record struct FriendGiftsLeft(int? Count) : IScriptShape<FriendGiftsLeft>
{
    const string CountKey = "SendC";

    public static FriendGiftsLeft From(ScriptData data) => new(data.CountOf(CountKey));

    public void WriteTo(ScriptData data) => data.Include(CountKey, Count);
}

/// <summary>The answer to a gift sent: done or refused, and the sends left today.</summary>
public sealed record FriendGiftSent(AnswerOutcome Outcome, FriendGiftsLeft Left) : IScriptShape<FriendGiftSent>
{
    public static FriendGiftSent From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<FriendGiftsLeft>());

    public void WriteTo(ScriptData data) => data.With(Outcome).With(Left);
}

/// <summary>The answer to a gift taken: done or refused, and the wallet after it, as decimal text.</summary>
public sealed record FriendGiftTaken(AnswerOutcome Outcome, PlayerWallet Wallet) : IScriptShape<FriendGiftTaken>
{
    public static FriendGiftTaken From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data) => data.With(Outcome).With(Wallet.ToText());
}
