using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

// Every game waits in the lobby, so whatever one room makes the lobby say, every waiting game hears. A listing carries
// little (RoomListing.Bounded), a room's news reaches the lobby at most once a second however often it changes, one
// network host holds a few rooms, and a whole lobby goes out in messages of a bounded size.
public sealed partial class RoomHub
{
    /// <summary>How long after the lobby last heard of a room its next news waits, gathering whatever else changes.</summary>
    const double ListingSeconds = 1;

    /// <summary>What one message of the lobby holds at most, beside a single listing that is longer.</summary>
    const int MostLobbyMessageBytes = 4096;

    /// <summary>The most that the count of a list takes on the wire.</summary>
    const int CountBytes = 5;

    /// <summary>
    /// The most that the whole lobby charges the connection that asks for it: a flood of asks costs its sender, while
    /// a game that joins a lobby of thousands of rooms keeps what it may send.
    /// </summary>
    const int MostLobbyCharge = 32 * 1024;

    /// <summary>Rooms that the games of one network host may have made and that still stand: a house of players, not a farm.</summary>
    const int MostRoomsPerAddress = 16;

    /// <summary>How long an invitation shows on the guest's screen, and a second for the line.</summary>
    const double InvitationSeconds = 31;

    readonly Dictionary<(string GameVersion, string Lobby), HashSet<HubSession>> lobbies = [];
    readonly Dictionary<string, int> roomsByAddress = [];
    readonly PasswordGuesses passwordGuesses = new();
    readonly List<HubRoom> dueListings = [];
    readonly WireWriter listingWriter = new();
    readonly List<int> listingEnds = [];
    int dueCount;

    /// <summary>
    /// Sends the lobby the news of rooms whose turn has come. Whoever runs the hub calls it often, some times a second
    /// at least; from any thread.
    /// </summary>
    public void Pulse()
    {
        if (Volatile.Read(ref dueCount) == 0)
            return;

        lock (gate)
        {
            var now = Now;
            for (var i = dueListings.Count - 1; i >= 0; i--)
            {
                var room = dueListings[i];
                if (now - room.ListedAt < ListingSeconds)
                    continue;

                dueListings.RemoveAt(i);
                room.IsListingDue = false;
                TellLobby(room);
            }

            Volatile.Write(ref dueCount, dueListings.Count);
        }
    }

    void JoinLobby(HubSession session, string lobby)
    {
        if (session.Room is not null)
            return;

        LeaveLobby(session);
        session.Lobby = lobby;
        var waiting = LobbyOf(session.GameVersion, lobby, adds: true)!;
        waiting.Add(session);

        // Each listing is written once; the first come with the lobby's name, and the rest after it, each message
        // within its bound.
        listingWriter.Clear();
        listingEnds.Clear();
        foreach (var room in rooms.Values)
        {
            if (!room.IsListedFor(session))
                continue;

            room.Listing.WriteTo(listingWriter);
            listingEnds.Add(listingWriter.Bytes.Length);
        }

        var (sent, index) = (0, 0);
        writer.Begin(Message.JoinLobby).Write(lobby);
        var count = CountThatFits(index, writer.Bytes.Length + CountBytes);
        writer.WriteCount(count);
        while (true)
        {
            var from = index == 0 ? 0 : listingEnds[index - 1];
            index += count;
            writer.WriteRaw(listingWriter.Bytes.Span[from..(index == 0 ? 0 : listingEnds[index - 1])]);
            session.Send(writer);
            sent += writer.Bytes.Length;
            if (index >= listingEnds.Count)
                break;

            writer.Begin(Message.Listed);
            count = CountThatFits(index, writer.Bytes.Length);
        }

        session.Peer.Charge(Math.Min(sent, MostLobbyCharge), 0);
    }

    /// <summary>
    /// How many of the listings written, from <paramref name="start"/>, fit into a message that holds this much already;
    /// one at least while any is left.
    /// </summary>
    int CountThatFits(int start, int already)
    {
        var begins = start == 0 ? 0 : listingEnds[start - 1];
        var count = 0;
        while (start + count < listingEnds.Count
            && (count == 0 || already + listingEnds[start + count] - begins <= MostLobbyMessageBytes))
            count++;
        return count;
    }

    void LeaveLobby(HubSession session)
    {
        if (session.Lobby is not { } lobby)
            return;

        session.Lobby = null;
        if (LobbyOf(session.GameVersion, lobby, adds: false) is { } waiting && waiting.Remove(session) && waiting.Count == 0)
            lobbies.Remove((session.GameVersion, lobby));
    }

    HashSet<HubSession>? LobbyOf(string gameVersion, string lobby, bool adds)
    {
        if (lobbies.TryGetValue((gameVersion, lobby), out var waiting) || !adds)
            return waiting;

        return lobbies[(gameVersion, lobby)] = [];
    }

    /// <summary>The room's news goes to the lobby now if its turn has come, else once it has, with whatever came meanwhile.</summary>
    void UpdateLobby(HubRoom room)
    {
        if (!room.Settings.IsVisible || room.IsListingDue)
            return;

        if (Now - room.ListedAt >= ListingSeconds)
        {
            TellLobby(room);
            return;
        }

        room.IsListingDue = true;
        dueListings.Add(room);
        Volatile.Write(ref dueCount, dueListings.Count);
    }

    void TellLobby(HubRoom room)
    {
        room.ListedAt = Now;
        var standing = rooms.GetValueOrDefault((room.GameVersion, room.Name));
        if (standing == room && room.Members.Count > 0)
            room.Listing.WriteTo(writer.Begin(Message.Listed));
        else if (standing is null)
            writer.Begin(Message.Unlisted).Write(room.Name);
        else
            return;

        if (LobbyOf(room.GameVersion, room.Settings.Lobby, adds: false) is { } waiting)
        {
            foreach (var user in waiting)
                user.Send(writer);
        }
    }
}
