using Durnax.Rules;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

/// <summary>The room that a user is in, for the backend's checks of who may invite and kick.</summary>
public sealed record Whereabouts(string RoomName, string MasterId, IReadOnlyList<string> MemberIds, Properties Properties);

/// <summary>
/// A match that a user was in, as the hub saw it: its room and mode, when it began and is to end by the hub's clock, when
/// another member first left it before its end, and when the user left it before its end, if they did.
/// </summary>
/// <param name="Mode">The room's mode as the match began, if the hub knows the key and the room held one.</param>
public sealed record PlayedMatch(string RoomName, double Began, double End, double? LeftAt = null, byte? Mode = null)
{
    /// <summary>When a member other than the user first left the room while the match was on.</summary>
    public double? FirstDepartureAt { get; init; }

    /// <summary>How long the match had run for the user at <paramref name="clock"/>: until its end, or until the user left.</summary>
    public double RanFor(double clock) => Math.Max(0, Math.Min(clock, Math.Min(End, LeftAt ?? End)) - Began);
}

public sealed partial class RoomHub
{
    public bool IsConnected(string userId)
    {
        lock (gate)
            return users.ContainsKey(userId);
    }

    /// <summary>The last match that the user was in, for the backend's checks of whose match reports count.</summary>
    public PlayedMatch? LastMatchOf(string userId) => lastMatches.GetValueOrDefault(userId);

    /// <summary>A new value of the room's <see cref="MatchEndKey"/> starts a match for everyone in the room.</summary>
    void StartMatch(HubRoom room, double end)
    {
        byte? mode = MatchModeKey is { } key && room.Properties.TryGet(key, out byte held) ? held : null;
        room.Match = new PlayedMatch(room.Name, Now, end, Mode: mode);
        foreach (var member in room.Members)
            lastMatches[member.UserId] = room.Match;
    }

    public Whereabouts? RoomOf(string userId)
    {
        lock (gate)
        {
            if (users.GetValueOrDefault(userId)?.Room is not { } room)
                return null;

            var memberIds = room.Members.Select(member => member.UserId).ToList();
            return new Whereabouts(room.Name, room.Master.UserId, memberIds, room.Properties.Only(_ => true));
        }
    }

    /// <summary>
    /// Lets a guest into the inviter's room, once, without its password, for as long as the invitation shows on the
    /// guest's screen.
    /// </summary>
    public void Invite(string inviterId, string guestId)
    {
        lock (gate)
            users.GetValueOrDefault(inviterId)?.Room?.Invite(guestId, Now, InvitationSeconds);
    }

    void Create(HubSession session)
    {
        if (ReadIntroduction(session) is not { } name)
            return;

        var address = session.Peer.Address;
        var room = new HubRoom(session.GameVersion, name, RoomSettings.Read(reader)) { CreatorAddress = address };
        if (address is not null && roomsByAddress.GetValueOrDefault(address) >= MostRoomsPerAddress)
            session.Send(writer.Begin(Message.Create).Write((short)RoomError.ServerFull));
        else if (rooms.TryAdd((room.GameVersion, name), room))
        {
            if (address is not null)
                roomsByAddress[address] = roomsByAddress.GetValueOrDefault(address) + 1;
            Enter(session, room, isCreator: true);
        }
        else
            session.Send(writer.Begin(Message.Create).Write((short)RoomError.NameTaken));
    }

    void Join(HubSession session)
    {
        if (ReadIntroduction(session) is not { } name)
            return;

        var room = rooms.GetValueOrDefault((session.GameVersion, name));
        var (password, isRejoin) = (reader.ReadText(), reader.ReadBool());
        var refusal = room is null ? RoomError.NoSuchRoom : room.RefusalFor(session, password, isRejoin, passwordGuesses, Now);
        if (refusal is { } error)
        {
            session.Send(writer.Begin(Message.Join).Write((short)error));
            return;
        }

        // A joiner does not come with a team: the master's keys are the master's to give.
        session.Properties = session.Properties.Only(key => !room!.IsMasterKey(key));
        Enter(session, room!, isCreator: false);
    }

    /// <summary>Reads what both ways into a room begin with, and returns the room's name; null for a user who has gone.</summary>
    string? ReadIntroduction(HubSession session)
    {
        var name = reader.ReadName();
        if (session.Room is not null || name.Length == 0)
            throw new MalformedMessageException("The client is in a room already, or names none.");

        var claimed = reader.ReadName();
        session.Properties = reader.ReadProperties();

        // The accounts name their users; only a hub without them takes the game's word. Either way nothing hidden shows.
        var recorded = NameOf is null ? claimed : NameOf(session.UserId);
        if (recorded is null)
        {
            Drop(session);
            return null;
        }

        session.Nickname = NameRules.Clean(recorded, NameRules.LongestPlayerName) ?? NameRules.Unnamed;
        return name;
    }

    void Enter(HubSession session, HubRoom room, bool isCreator)
    {
        LeaveLobby(session);
        lock (room.Traffic)
        {
            room.Add(session);
            if (room.Match is { } match && match.End > Now)
                lastMatches[session.UserId] = match;
            room.Broadcast(session.WriteMemberTo(writer.Begin(Message.MemberJoined)), except: session);

            writer.Begin(Message.Entered).Write(isCreator).Write(session.Number)
                .Write(room.Name).Write(room.Settings.MaxMembers).Write(room.Scene).Write(room.ShownTo(session, room.Properties))
                .WriteCount(room.Members.Count);
            foreach (var member in room.Members)
                member.WriteMemberTo(writer);
            session.Send(writer);

            foreach (var creation in room.Creations)
                session.Peer.Send(creation.Message, Delivery.Reliable);
        }

        UpdateLobby(room);
    }

    void Leave(HubSession session)
    {
        if (session.Room is null)
            return;

        RemoveFromRoom(session);
        session.Send(writer.Begin(Message.Leave));
    }

    void Expel(HubRoom room, HubSession member)
    {
        Leave(member);
        room.PastMembers.Remove(member.UserId);
        room.Expelled.Add(member.UserId);
    }

    void RemoveFromRoom(HubSession session)
    {
        if (session.Room is not { } room)
            return;

        var wasMaster = room.Master == session;
        lock (room.Traffic)
        {
            session.Room = null;
            room.Members.Remove(session);
        }

        room.PastMembers.Add(session.UserId);
        if (room.Match is { } match && match.End > Now)
            NoteDeparture(room, match, session.UserId);
        room.Broadcast(writer.Begin(Message.MemberLeft).Write(session.Number));
        if (room.Members.Count == 0)
            Remove(room);
        else if (wasMaster && room.Settings.PasswordKey is { } key && room.Properties.Has(key))
            TellPassword(room, key);
        UpdateLobby(room);
    }

    /// <summary>
    /// The leaver's match ends for it now; for those who stay, a member has left, which may end a team match early.
    /// </summary>
    void NoteDeparture(HubRoom room, PlayedMatch match, string leaverId)
    {
        if (lastMatches.TryGetValue(leaverId, out var played) && played == match)
            lastMatches[leaverId] = match with { LeftAt = Now };
        if (match.FirstDepartureAt is not null)
            return;

        room.Match = match with { FirstDepartureAt = Now };
        foreach (var member in room.Members)
        {
            if (lastMatches.TryGetValue(member.UserId, out var own) && own == match)
                lastMatches[member.UserId] = room.Match;
        }
    }

    /// <summary>A new master takes over the room's password with the room, right after it learns that it is the master.</summary>
    void TellPassword(HubRoom room, string key)
    {
        var password = new Properties { [key] = room.Properties[key] };
        room.Master.Send(writer.Begin(Message.Properties).Write(Protocol.WholeRoom).Write(Protocol.WholeRoom).Write(password));
    }

    void Remove(HubRoom room)
    {
        rooms.Remove((room.GameVersion, room.Name));
        if (room.CreatorAddress is not { } address)
            return;

        if (roomsByAddress.GetValueOrDefault(address) <= 1)
            roomsByAddress.Remove(address);
        else
            roomsByAddress[address]--;
    }
}
