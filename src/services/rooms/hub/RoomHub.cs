using System.Collections.Concurrent;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Rooms.Hub;

/// <summary>
/// Keeps lobbies and rooms and passes messages between their members. It knows no transport and no game:
/// the network server, the embedded server and the offline mode each put their own peers in front of it.
/// </summary>
/// <param name="checkLogin">Whether a ticket (second) belongs to the session of a user id (first).</param>
public sealed partial class RoomHub(TimeProvider time, Func<string, string, bool> checkLogin, ILogger log)
{
    /// <summary>The shared clock starts well past zero, so that a stamp that was never set lies long ago.</summary>
    const double ClockStartSeconds = 10_000;

    const int MostFriendsPerLookup = 256;

    readonly Lock gate = new();
    readonly long started = time.GetTimestamp();
    readonly Dictionary<string, HubSession> users = [];
    readonly Dictionary<(string GameVersion, string Name), HubRoom> rooms = [];
    readonly ConcurrentDictionary<string, PlayedMatch> lastMatches = [];
    readonly WireReader reader = new();
    readonly WireWriter writer = new();
    int malformed;
    double malformedLoggedAt = double.NegativeInfinity;

    // A thousand full rooms, with room to spare; the room server takes as many connections.
    public int MaxUsers { get; init; } = 10_000;

    /// <summary>
    /// The name that the accounts hold for a logged-in user, or null once they know the user no more. Where it is given,
    /// a room shows that name whatever the game enters with; without it, the game's own, cleaned. It is asked on each way
    /// into a room, under the hub's lock, so it may take no lock that the backend holds while it calls the hub.
    /// </summary>
    public Func<string, string?>? NameOf { get; init; }

    /// <summary>The room property whose every new value, the end of a match on the shared clock, starts that match.</summary>
    public string? MatchEndKey { get; init; }

    /// <summary>The room property that holds what a match plays, which the hub notes as the match starts.</summary>
    public string? MatchModeKey { get; init; }

    /// <summary>The shared clock, in seconds.</summary>
    public double Clock => Now;

    double Now => ClockStartSeconds + time.GetElapsedTime(started).TotalSeconds;

    /// <summary>Handles one message. A peer that breaks the protocol is dropped; nobody else is affected.</summary>
    public void Receive(HubSession session, ReadOnlyMemory<byte> message)
    {
        try
        {
            if (message.Length > Protocol.MaxMessageBytes)
                throw new MalformedMessageException("The message is too long.");

            if (!session.IsLoggedIn)
            {
                LogIn(session, new WireReader().Open(message));
                return;
            }

            if (session.Room is { } room && Relayed(session, room, message))
                return;

            lock (gate)
            {
                if (!session.IsClosed)
                    Handle(session, reader.Open(message).ReadKind());
            }
        }
        catch (MalformedMessageException error)
        {
            // Each sender goes at its first, but many can come: the log hears of them once in ten seconds at most.
            Interlocked.Increment(ref malformed);
            if (Now - Volatile.Read(ref malformedLoggedAt) >= 10)
            {
                log.LogWarning("Dropped {Count} room clients for what they sent, the last: {Reason}",
                    Interlocked.Exchange(ref malformed, 0), error.Message);
                Volatile.Write(ref malformedLoggedAt, Now);
            }

            Drop(session);
        }
    }

    /// <summary>Ends a session, whichever side hung up.</summary>
    public void Drop(HubSession session)
    {
        lock (gate)
        {
            if (session.IsClosed)
                return;

            session.IsClosed = true;
            users.Remove(session.UserId);
            LeaveLobby(session);
            RemoveFromRoom(session);
            session.Peer.Close();
        }
    }

    /// <summary>Drops a user whose backend session has ended.</summary>
    public void Drop(string userId)
    {
        lock (gate)
        {
            if (users.TryGetValue(userId, out var session))
                Drop(session);
        }
    }

    void LogIn(HubSession session, WireReader hello)
    {
        if (hello.ReadKind() != Message.Hello)
            throw new MalformedMessageException("The client has not logged in.");
        if (hello.ReadInt() != Protocol.Version)
        {
            Refuse(session, LoginRefusal.OtherProtocol);
            return;
        }

        var (gameVersion, userId, ticket) = (hello.ReadName(), hello.ReadName(), hello.ReadText());

        // Checked outside the lock: the backend has locks of its own, and calls the hub while it holds them.
        if (userId.Length == 0 || !checkLogin(userId, ticket))
        {
            Refuse(session, LoginRefusal.BadTicket);
            return;
        }

        lock (gate)
        {
            if (session.IsClosed)
                return;

            // A player who reconnects is often back before the old connection has timed out.
            Drop(userId);
            if (users.Count >= MaxUsers)
            {
                Refuse(session, LoginRefusal.TooManyUsers);
                return;
            }

            session.UserId = userId;
            session.GameVersion = gameVersion;
            users.Add(userId, session);
            session.Send(writer.Begin(Message.Hello).Write(Now));
        }
    }

    void Refuse(HubSession session, LoginRefusal reason)
    {
        lock (gate)
        {
            session.Send(writer.Begin(Message.Refused).Write((byte)reason));
            Drop(session);
        }
    }

    void Handle(HubSession session, Message kind)
    {
        switch (kind)
        {
            case Message.Ping:
                session.Send(writer.Begin(Message.Ping).Write(reader.ReadDouble()).Write(Now), Delivery.Latest);
                break;
            case Message.JoinLobby:
                JoinLobby(session, reader.ReadName());
                break;
            case Message.FindFriends:
                FindFriends(session, reader.ReadNames());
                break;
            case Message.Create:
                Create(session);
                break;
            case Message.Join:
                Join(session);
                break;
            case Message.Leave:
                Leave(session);
                break;
            case >= Message.Expel and <= Message.State:
                // Room traffic may still be on its way when its sender has been put out.
                if (session.Room is { } room)
                    HandleInRoom(session, room, kind);
                break;
            default:
                throw new MalformedMessageException("The message is of no known kind.");
        }
    }

    void FindFriends(HubSession session, string[] userIds)
    {
        if (userIds.Length > MostFriendsPerLookup)
            throw new MalformedMessageException("Too many friends in one lookup.");

        writer.Begin(Message.FindFriends).WriteCount(userIds.Length);
        foreach (var userId in userIds)
        {
            var friend = users.GetValueOrDefault(userId) is { } user && user.GameVersion == session.GameVersion ? user : null;
            writer.Write(userId).Write(friend is not null).Write(friend?.Room?.Name ?? "");
        }

        session.Send(writer);
    }
}
