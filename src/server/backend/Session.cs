using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>The transport's end of one client's channel. Neither call may block.</summary>
public interface IPeer
{
    void Send(string frame);

    /// <summary>Sends a frame that the client did not ask for, and which its game may answer by itself.</summary>
    void Push(string frame);

    void Drop();
}

/// <summary>One connected client: who it has logged in as, and where in the game it is.</summary>
public sealed class Session(IPeer peer)
{
    public IPeer Peer => peer;

    public string? PlayerId { get; internal set; }

    /// <summary>Null while the player is locked out, which keeps them out of the rooms too.</summary>
    internal string? RoomTicket { get; set; }

    internal string? DeviceHash { get; set; }

    /// <summary>The player's name once stored, for the rooms, which read it on their own threads.</summary>
    internal string? PlayerName { get; set; }

    public string Region { get; set; } = "";

    /// <summary>On the host-room screen, where other hosts may invite the player.</summary>
    public bool IsInLobby { get; set; }

    /// <summary>Gift codes guessed wrong in a row on this connection, whichever account it is logged in as.</summary>
    public GuessCount GiftCodeGuesses { get; } = new();

    /// <summary>The network address that the connection comes from; null for a client in the server's own process.</summary>
    public string? Address { get; init; }

    /// <summary>While a request's slow work is done elsewhere, those behind it wait here, so that answers keep order.</summary>
    internal Queue<Frame?>? Held { get; set; }

    /// <summary>The connection has logged in once: a host gives one that never does only a few seconds.</summary>
    public bool HasSignedIn { get; internal set; }

    /// <summary>The client has gone: what is still on its way for it changes nothing.</summary>
    internal bool IsClosed { get; set; }
}

/// <summary>The logged-in sessions: at most one an account.</summary>
public sealed class SessionTable
{
    readonly ConcurrentDictionary<string, Session> byPlayer = [];

    /// <summary>In order of player id, so that a replay pushes in the same order.</summary>
    public IEnumerable<Session> All => byPlayer.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => entry.Value);

    public Session? Find(string playerId) => byPlayer.GetValueOrDefault(playerId);

    public bool IsOnline(string playerId) => byPlayer.ContainsKey(playerId);

    /// <summary>The room service's check of a login. Safe on any thread.</summary>
    public bool IsRoomTicket(string playerId, string ticket) =>
        Find(playerId)?.RoomTicket is { } expected
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(ticket));

    /// <summary>The name of a logged-in player, as the rooms show it. Safe on any thread, and takes no lock.</summary>
    public string? NameOf(string playerId) => Find(playerId)?.PlayerName;

    internal void Add(string playerId, Session session) => byPlayer[playerId] = session;

    internal void Remove(string playerId) => byPlayer.TryRemove(playerId, out _);
}
