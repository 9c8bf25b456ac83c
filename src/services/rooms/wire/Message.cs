namespace Durnax.Services.Rooms.Wire;

/// <summary>The first value of every message. Each line lists what follows: from the client, then from the hub.</summary>
public enum Message : byte
{
    /// <summary>Protocol, game version, user id, ticket / the hub's time.</summary>
    Hello = 1,

    /// <summary>From the hub only: a <see cref="LoginRefusal"/>.</summary>
    Refused,

    /// <summary>The client's time / that time and the hub's.</summary>
    Ping,

    /// <summary>Lobby name / lobby name, its first listings; the rest follow as <see cref="Listed"/>.</summary>
    JoinLobby,

    /// <summary>From the hub only: new or changed listings, to the end of the message.</summary>
    Listed,

    /// <summary>From the hub only: a room name.</summary>
    Unlisted,

    /// <summary>Room name, nickname, own properties, settings / a <see cref="RoomError"/>.</summary>
    Create,

    /// <summary>Room name, nickname, own properties, password, is a rejoin / a <see cref="RoomError"/>.</summary>
    Join,

    /// <summary>From the hub only: was created, own number, name, size, scene, properties, members.</summary>
    Entered,

    /// <summary>Nothing, both ways.</summary>
    Leave,

    /// <summary>From the hub only: the member.</summary>
    MemberJoined,

    /// <summary>From the hub only: the member's number.</summary>
    MemberLeft,

    /// <summary>User ids / for each: id, is online, room name.</summary>
    FindFriends,

    /// <summary>From the master only: a member's number.</summary>
    Expel,

    // The hub passes the rest on as they came, with the sender's number in front.

    /// <summary>
    /// Whose (a member's number, or 0 for the room's), the changes. From the hub, the writer's number comes first: 0 when
    /// the hub puts back what a member was not allowed to write.
    /// </summary>
    Properties,

    /// <summary>To whom (a member's number, or 0 for all), replica id, method name, arguments.</summary>
    Call,

    /// <summary>Replica id, is the room's, template, position, rotation, data.</summary>
    Spawn,

    /// <summary>Replica id.</summary>
    Destroy,

    /// <summary>A member's number.</summary>
    DestroyOwned,

    /// <summary>Scene name.</summary>
    Scene,

    /// <summary>To the end of the message: replica id, its state as a block.</summary>
    State,
}

/// <summary>Whether a message must arrive, or may be lost because a newer one is about to follow.</summary>
public enum Delivery
{
    Reliable,
    Latest,
}

/// <summary>Numbers that both ends agree on.</summary>
public static class Protocol
{
    public const int Version = 3;
    public const int MaxMessageBytes = 8 * 1024;
    public const int MaxNameLength = 128;
    public const int MaxProperties = 64;

    /// <summary>In place of a member's number: the room itself, or all its members.</summary>
    public const int WholeRoom = 0;

    /// <summary>Member N numbers what it spawns from N times this; the ids below belong to objects placed in scenes.</summary>
    public const int ReplicaIdsPerMember = 1000;
}

/// <summary>The bytes received are not a message of the protocol.</summary>
public sealed class MalformedMessageException(string message, Exception? cause = null) : Exception(message, cause);
