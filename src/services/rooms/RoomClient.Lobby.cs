/*
 * Keeps the client's picture of the lobby and asks the hub where players are. JoinLobby and
 * FindFriends only send; OnLobbyNews and OnFriendsFound later read the answers from the shared
 * reader, whose fields must be taken in the order they were written. Lobby and the listings change
 * only on news from the hub or when ForgetLobby clears them.
 */
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

public sealed partial class RoomClient
{
    readonly List<RoomListing> listings = [];
    /// <summary>
    /// Callbacks in the order of their requests. An answer names no request, so it goes to the
    /// oldest one waiting.
    /// </summary>
    readonly Queue<Action<IReadOnlyList<FriendPresence>>> friendLookups = [];

    /// <summary>The name of the lobby that the client is in.</summary>
    public string? Lobby { get; private set; }

    /// <summary>
    /// Offline, being ready is enough, with no lobby joined by name.
    /// </summary>
    public bool InLobby => status == Status.Ready && (Lobby is not null || isOffline);

    /// <summary>The lobby's visible rooms; empty outside it.</summary>
    public IReadOnlyList<RoomListing> Listings => listings;

    public void JoinLobby(string name)
    {
        if (status != Status.Ready)
            return;

        writer.Begin(Message.JoinLobby).Write(name);
        Send();
    }

    /// <summary>Asks where some players are. False, and no answer, when not connected.</summary>
    public bool FindFriends(IReadOnlyCollection<string> userIds, Action<IReadOnlyList<FriendPresence>> found)
    {
        if (!IsConnected)
            return false;

        friendLookups.Enqueue(found);
        writer.Begin(Message.FindFriends).WriteTexts(userIds);
        Send();
        return true;
    }

    void OnFriendsFound()
    {
        var friends = reader.ReadList(static row => new FriendPresence(row.ReadName(), row.ReadBool(), row.ReadName()));
        // The guard keeps the callback's exceptions out of the message handling.
        if (friendLookups.TryDequeue(out var found))
            app.Guard(() => found(friends));
    }

    void OnLobbyNews(Message kind)
    {
        switch (kind)
        {
            case Message.JoinLobby:
                // This message carries the full list, so the old one is dropped first. Listeners
                // hear OnLobbyJoined with the new rooms already in place, then OnRoomListUpdated.
                Lobby = reader.ReadName();
                listings.Clear();
                listings.AddRange(reader.ReadList(RoomListing.Read));
                Raise(listener => listener.OnLobbyJoined());
                break;
            case Message.Listed:
                while (!reader.AtEnd)
                    List(RoomListing.Read(reader));
                break;
            // Any other kind is read as the name of a room to take off the list.
            default:
                var name = reader.ReadName();
                listings.RemoveAll(listing => listing.Name == name);
                break;
        }

        Raise(listener => listener.OnRoomListUpdated());
    }

    void List(RoomListing listing)
    {
        // A known room is replaced where it stands, so the list keeps its order.
        var index = listings.FindIndex(known => known.Name == listing.Name);
        if (index < 0)
            listings.Add(listing);
        else
            listings[index] = listing;
    }

    void ForgetLobby()
    {
        Lobby = null;
        listings.Clear();
    }
}
