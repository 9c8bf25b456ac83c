namespace Durnax.Services.Backend;

/// <summary>
/// The report that the player has made a room: its name, mode and type as the room service names them, the match's
/// length in seconds (-1 while a host room waits for its host), and the region.
/// </summary>
public sealed record RoomMade(string Name, string Mode, string Kind, int MatchSeconds, string Region) : IScriptShape<RoomMade>
{
    const string NameKey = "ROOMNAME";
    const string ModeKey = "ROOMMODE";
    const string KindKey = "ROOMTYPE";
    const string MatchSecondsKey = "TIMEONEMATCH";
    const string RegionKey = "SERVER";

    public static RoomMade From(ScriptData data) => new(
        data.GetString(NameKey) ?? "",
        data.GetString(ModeKey) ?? "",
        data.GetString(KindKey) ?? "",
        data.GetInt(MatchSecondsKey) ?? 0,
        data.GetString(RegionKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[NameKey] = Name;
        data[ModeKey] = Mode;
        data[KindKey] = Kind;
        data[MatchSecondsKey] = MatchSeconds;
        data[RegionKey] = Region;
    }
}

/// <summary>The report that the player has joined a room, by its id and name.</summary>
public sealed record RoomJoined(string RoomId, string Name) : IScriptShape<RoomJoined>
{
    const string RoomIdKey = "ROOMID";
    const string NameKey = "ROOMNAME";

    public static RoomJoined From(ScriptData data) => new(data.GetString(RoomIdKey) ?? "", data.GetString(NameKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[RoomIdKey] = RoomId;
        data[NameKey] = Name;
    }
}

/// <summary>The report that the room's match has begun, with its length in seconds.</summary>
public sealed record RoomStarted(int MatchSeconds) : IScriptShape<RoomStarted>
{
    const string MatchSecondsKey = "TIMEONEMATCH";

    public static RoomStarted From(ScriptData data) => new(data.GetInt(MatchSecondsKey) ?? 0);

    public void WriteTo(ScriptData data) => data[MatchSecondsKey] = MatchSeconds;
}

/// <summary>An invitation of one player to the host room: the room's mode and arena as "mode|map", and its number.</summary>
public sealed record RoomInviteRequest(string GuestId, string Arena, string RoomNumber) : IScriptShape<RoomInviteRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string GuestIdKey = "ID";
    const string ArenaKey = "MAPID";
    const string RoomNumberKey = "ROOMID";

    public static RoomInviteRequest From(ScriptData data) =>
        new(data.GetString(GuestIdKey) ?? "", data.GetString(ArenaKey) ?? "", data.GetString(RoomNumberKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[GuestIdKey] = GuestId;
        data[ArenaKey] = Arena;
        data[RoomNumberKey] = RoomNumber;
    }
}

/// <summary>A player invited with others to the party's room, and whether the inviter saw them online.</summary>
public sealed record PartyGuest(string PlayerId, bool Online) : IScriptShape<PartyGuest>
{
    const string PlayerIdKey = "userId";
    const string OnlineKey = "isOnline";

    public static PartyGuest From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "", data.GetBool(OnlineKey) ?? false);

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[OnlineKey] = Online;
    }
}

/// <summary>
/// An invitation of several players to the party's room: the guests, as a list inside a map of the same name, the
/// room's mode and id, the inviter's push token and region.
/// </summary>
public sealed record PartyInvite(IReadOnlyList<PartyGuest> Guests, int Mode, string RoomId, string? PushToken, string Region)
    : IScriptShape<PartyInvite>
{
    /// <summary>The server refuses a request without the map by its name.</summary>
    public const string GuestsKey = "playersInfo";
    const string ModeKey = "roomMode";
    const string RoomIdKey = "roomId";
    const string PushTokenKey = "tokenFCM";
    const string RegionKey = "photonServer";

    public static PartyInvite From(ScriptData data) => new(
        GuestsIn(data.GetData(GuestsKey) ?? []),
        data.GetInt(ModeKey) ?? 0,
        data.GetString(RoomIdKey) ?? "",
        data.GetString(PushTokenKey),
        data.GetString(RegionKey) ?? "");

    /// <summary>The guests in the map under <see cref="GuestsKey"/>.</summary>
    public static List<PartyGuest> GuestsIn(ScriptData guests) => (guests.GetDataList(GuestsKey) ?? []).ConvertAll(PartyGuest.From);

    public void WriteTo(ScriptData data)
    {
        data[GuestsKey] = new ScriptData { [GuestsKey] = Guests.ToMaps() };
        data[ModeKey] = Mode;
        data[RoomIdKey] = RoomId;
        data[PushTokenKey] = PushToken;
        data[RegionKey] = Region;
    }
}

/// <summary>
/// The notice of an invitation to a host room: the inviter's badge, id and name, the room's number, mode and arena, and
/// the region whose room service holds it.
/// </summary>
public sealed record RoomInvitation(PlayerBadge Badge, string InviterId, string Name, string RoomNumber, int Mode, int Map, string Region)
    : IScriptShape<RoomInvitation>
{
    const string InviterIdKey = "userId";
    const string NameKey = "name";
    const string RoomNumberKey = "roomId";
    const string ModeKey = "roomType";
    const string MapKey = "mapId";
    const string RegionKey = "photonServer";

    public static RoomInvitation From(ScriptData data) => new(
        data.Read<PlayerBadge>(),
        data.GetString(InviterIdKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetString(RoomNumberKey) ?? "",
        data.GetInt(ModeKey) ?? 0,
        data.GetInt(MapKey) ?? 0,
        data.GetString(RegionKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data.With(Badge);
        data[InviterIdKey] = InviterId;
        data[NameKey] = Name;
        data[RoomNumberKey] = RoomNumber;
        data[ModeKey] = Mode;
        data[MapKey] = Map;
        data[RegionKey] = Region;
    }
}

/// <summary>An invitation turned down: the request names the inviter, and the inviter's notice the guest.</summary>
public sealed record InvitationDeclined(string? PlayerId) : IScriptShape<InvitationDeclined>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string PlayerIdKey = "userId";

    public static InvitationDeclined From(ScriptData data) => new(data.GetString(PlayerIdKey));

    public void WriteTo(ScriptData data) => data.Include(PlayerIdKey, PlayerId);
}

/// <summary>The host's request to put a player out of the room, by the room's number.</summary>
public sealed record KickRequest(string PlayerId, string RoomNumber) : IScriptShape<KickRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string PlayerIdKey = "USERID";
    const string RoomNumberKey = "ROOMID";

    public static KickRequest From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "", data.GetString(RoomNumberKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[RoomNumberKey] = RoomNumber;
    }
}

/// <summary>The notice to the player put out, with the number of the room that they may not join again.</summary>
public sealed record KickNotice(string RoomNumber) : IScriptShape<KickNotice>
{
    const string RoomNumberKey = "RoomID";

    public static KickNotice From(ScriptData data) => new(data.GetString(RoomNumberKey) ?? "");

    public void WriteTo(ScriptData data) => data[RoomNumberKey] = RoomNumber;
}

/// <summary>Where the player is: the region whose rooms they play in, a state and a name that the server does not read.</summary>
public sealed record PlaceChange(string Region, string State, string Name) : IScriptShape<PlaceChange>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string RegionKey = "REGION";
    const string StateKey = "STATE";
    const string NameKey = "NAME";

    public static PlaceChange From(ScriptData data) =>
        new(data.GetString(RegionKey) ?? "", data.GetString(StateKey) ?? "", data.GetString(NameKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[RegionKey] = Region;
        data[StateKey] = State;
        data[NameKey] = Name;
    }
}

/// <summary>Whether the player waits on the host screen, where others may invite them; "STT" as 1 or 0.</summary>
public sealed record LobbyState(string PlayerId, int State) : IScriptShape<LobbyState>
{
    const string PlayerIdKey = "ID";

    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string StateKey = "STT";

    public static LobbyState From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "", data.GetInt(StateKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[StateKey] = State;
    }
}

/// <summary>The request of the players who wait on the host screen in a region.</summary>
public sealed record LobbyRequest(string Region) : IScriptShape<LobbyRequest>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string RegionKey = "REGION";

    public static LobbyRequest From(ScriptData data) => new(data.GetString(RegionKey) ?? "");

    public void WriteTo(ScriptData data) => data[RegionKey] = Region;
}

/// <summary>A player who waits on the host screen: the badge, flat, with the id and the name beside it.</summary>
public sealed record LobbyPlayer(PlayerBadge Badge, string PlayerId, string Name) : IScriptShape<LobbyPlayer>
{
    const string PlayerIdKey = "id";
    const string NameKey = "displayName";

    public static LobbyPlayer From(ScriptData data) => new(data.Read<PlayerBadge>(), data.GetString(PlayerIdKey) ?? "", data.GetString(NameKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data.With(Badge);
        data[PlayerIdKey] = PlayerId;
        data[NameKey] = Name;
    }
}

/// <summary>The players who wait on the host screen in the region; null in an answer that has no list.</summary>
public sealed record LobbyAnswer(IReadOnlyList<LobbyPlayer>? Players) : IScriptShape<LobbyAnswer>
{
    const string PlayersKey = "players";

    public static LobbyAnswer From(ScriptData data) => new(data.GetDataList(PlayersKey)?.ConvertAll(LobbyPlayer.From));

    public void WriteTo(ScriptData data) => data.Include(PlayersKey, Players?.Select(player => player.ToScriptData()).ToList());
}

/// <summary>The party of a host room to make, join or leave, by the id that only the room's members know.</summary>
public sealed record PartyRequest(string TeamId) : IScriptShape<PartyRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string TeamIdKey = "teamId";

    public static PartyRequest From(ScriptData data) => new(data.GetString(TeamIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[TeamIdKey] = TeamId;
}

/// <summary>The answer to a party's request, which says the opposite of "success": 0 when done, 1 when refused.</summary>
public readonly record struct PartyOutcome(int? Code) : IScriptShape<PartyOutcome>
{
    const string CodeKey = "errorCode";

    public const int Done = 0;
    public const int Refused = 1;

    public static PartyOutcome From(ScriptData data) => new(data.GetInt(CodeKey));

    public void WriteTo(ScriptData data) => data.Include(CodeKey, Code);
}
