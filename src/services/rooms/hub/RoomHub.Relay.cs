using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

public sealed partial class RoomHub
{
    /// <summary>
    /// Passes on states and calls, nearly all of a room's traffic, holding only the room's own lock. Anything else is
    /// left to the hub's lock.
    /// </summary>
    bool Relayed(HubSession sender, HubRoom room, ReadOnlyMemory<byte> message)
    {
        lock (room.Traffic)
        {
            var reader = room.TrafficReader.Open(message);
            var kind = reader.ReadKind();
            if (kind is not (Message.State or Message.Call))
                return false;

            // Room traffic may still be on its way when its sender has been put out.
            if (sender.IsClosed || sender.Room != room)
                return true;

            var writer = room.TrafficWriter.Begin(kind).Write(sender.Number).WriteRaw(reader.Rest.Span);
            if (kind == Message.State)
                room.Broadcast(writer, sender, Delivery.Latest);
            else if (reader.ReadInt() is var receiver && receiver == Protocol.WholeRoom)
                room.Broadcast(writer, sender);
            else if (room.Member(receiver) is { } member && PassesCall(sender, member, reader, message.Length))
                member.Send(writer);
            return true;
        }
    }

    // What only the master may do is ignored from anyone else, and never punished: the role can move while a message travels.
    void HandleInRoom(HubSession sender, HubRoom room, Message kind)
    {
        var isMaster = sender == room.Master;
        writer.Begin(kind).Write(sender.Number).WriteRaw(reader.Rest.Span);

        switch (kind)
        {
            case Message.Properties:
                SetProperties(sender, room, reader.ReadInt(), reader.ReadProperties());
                break;
            case Message.Spawn:
                Spawn(sender, room, reader.ReadInt(), reader.ReadBool());
                break;
            case Message.Destroy:
                Destroy(sender, room, reader.ReadInt());
                break;
            case Message.DestroyOwned:
                DestroyOwned(sender, room, reader.ReadInt());
                break;
            case Message.Scene when isMaster:
                room.Scene = reader.ReadName();
                room.Broadcast(writer, sender);
                break;
            case Message.Expel when isMaster && room.Member(reader.ReadInt()) is { } member:
                Expel(room, member);
                break;
        }
    }

    void SetProperties(HubSession sender, HubRoom room, int whose, Properties changes)
    {
        var properties = whose == Protocol.WholeRoom ? room.Properties : room.Member(whose)?.Properties;
        if (properties is null)
            return;

        // A write that would pass the writer's share of the keys adds none of them; what it changes goes through.
        var allowed = changes.Only(key => MayWrite(sender, room, whose, key));
        var added = allowed.Count(change => change.Value is not null && !properties.Has(change.Key));
        if (added > 0 && !room.HasRoomFor(sender, whose, properties, added))
            allowed = allowed.Only(key => allowed[key] is null || properties.Has(key));

        if (allowed.Count < changes.Count)
        {
            PutBack(sender, room, whose, properties, changes.Only(key => !allowed.Has(key)));
            if (allowed.Count == 0)
                return;

            writer.Begin(Message.Properties).Write(sender.Number).Write(whose).Write(allowed);
        }

        if (whose == Protocol.WholeRoom)
            room.NoteKeys(sender, allowed);
        properties.Apply(allowed);
        if (whose == Protocol.WholeRoom && MatchEndKey is { } matchKey && allowed.TryGet(matchKey, out double end))
            StartMatch(room, end);

        // The writer hears it too: that tells it where its write stands among those of the others.
        if (whose == Protocol.WholeRoom && room.Members.Exists(member => room.HidesFrom(member, allowed)))
            BroadcastHidingPassword(sender, room, allowed);
        else
            room.Broadcast(writer);
        if (whose == Protocol.WholeRoom && room.ChangesListing(allowed))
            UpdateLobby(room);
    }

    /// <summary>
    /// The room's rule, and the match's end, which is the master's whatever the room was made with: a new value starts a
    /// match for the whole room, and the backend counts its reports by it.
    /// </summary>
    bool MayWrite(HubSession sender, HubRoom room, int whose, string key) =>
        room.MayWrite(sender, whose, key) && (key != MatchEndKey || sender == room.Master);

    /// <summary>
    /// Answers a write that was not the sender's to make as if it had come through, so that the sender stops waiting for
    /// it, and then, as the hub's own write, with the values that stand. Nobody else hears of it.
    /// </summary>
    void PutBack(HubSession sender, HubRoom room, int whose, Properties properties, Properties refused)
    {
        sender.Send(writer.Begin(Message.Properties).Write(sender.Number).Write(whose).Write(refused));

        var standing = new Properties();
        foreach (var (key, _) in refused)
            standing[key] = properties[key];
        var shown = whose == Protocol.WholeRoom ? room.ShownTo(sender, standing) : standing;
        sender.Send(writer.Begin(Message.Properties).Write(Protocol.WholeRoom).Write(whose).Write(shown));
    }

    void BroadcastHidingPassword(HubSession sender, HubRoom room, Properties changes)
    {
        room.Master.Send(writer);
        writer.Begin(Message.Properties).Write(sender.Number).Write(Protocol.WholeRoom)
            .Write(room.WithoutPassword(changes));
        room.Broadcast(writer, except: room.Master);
    }

    void Spawn(HubSession sender, HubRoom room, int id, bool isRoomOwned)
    {
        if (id / Protocol.ReplicaIdsPerMember != sender.Number)
            throw new MalformedMessageException("An object has another member's id.");
        if (isRoomOwned && sender != room.Master)
            return;

        // Past its share, the object is its maker's alone: the hub tells it to go, as the maker could have been told.
        var creation = new HubRoom.Creation(id, isRoomOwned ? Protocol.WholeRoom : sender.Number, sender.UserId, writer.Bytes.ToArray());
        if (!room.HasRoomFor(creation))
        {
            sender.Send(writer.Begin(Message.Destroy).Write(Protocol.WholeRoom).Write(id));
            return;
        }

        room.Creations.Add(creation);
        room.Broadcast(writer, sender);
    }

    void Destroy(HubSession sender, HubRoom room, int id)
    {
        var removed = room.Creations.RemoveAll(made => made.Id == id && (made.Owner == sender.Number || sender == room.Master));
        if (removed > 0)
            room.Broadcast(writer, sender);
    }

    void DestroyOwned(HubSession sender, HubRoom room, int owner)
    {
        if (owner != sender.Number && sender != room.Master)
            return;

        room.Creations.RemoveAll(made => made.Owner == owner);
        room.Broadcast(writer, sender);
    }
}
