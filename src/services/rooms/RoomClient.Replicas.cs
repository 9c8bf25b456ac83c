/*
 * Creates, destroys, calls and streams the networked objects of a room. Each local action writes a
 * message for the other clients and then takes effect here; OnSpawn, OnDestroy, OnCall and OnState
 * do the same for messages that arrive. Both sides meet in the replicas table, which maps ids to
 * objects, and each handler must read its fields in the order the sender wrote them. StreamIfDue
 * is meant to run once a frame, as its credit is reckoned in frames.
 */
using System.Numerics;
using Durnax.Engine;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

public sealed partial class RoomClient
{
    readonly Dictionary<string, Template> templates = [];
    readonly OrderedDictionary<int, Replica> replicas = [];
    readonly RemoteMethods remoteMethods = new();
    /// <summary>
    /// Separate from the shared writer, because a state is built here while the message that will
    /// hold it is still open there.
    /// </summary>
    readonly WireWriter stateWriter = new();
    readonly WireReader stateReader = new();
    double streamCredit;
    int lastReplicaNumber;

    /// <summary>How many times a second the state of this client's replicas goes out; at most once a frame.</summary>
    public int StreamRate { get; set; } = 40;

    /// <summary>Makes a template spawnable by its name. Every client must define the same ones before it joins.</summary>
    public void Define(Template template) => templates[template.Name] = template;

    /// <summary>Creates an object of this client's player on every client, here at once.</summary>
    public SceneObject Spawn(string template, Vector3 position, Quaternion rotation, params object?[] data) =>
        Spawn(Me, template, position, rotation, data);

    /// <summary>The master creates an object of the room, which whoever is master controls.</summary>
    public SceneObject SpawnForRoom(string template, Vector3 position, Quaternion rotation, params object?[] data) => IsMaster
        ? Spawn(owner: null, template, position, rotation, data)
        : throw new InvalidOperationException("Only the master creates the room's objects.");

    /// <summary>Destroys a spawned object on every client; its owner and the master may.</summary>
    public void Destroy(Replica replica)
    {
        if (!replica.IsMine && !IsMaster)
            return;

        writer.Begin(Message.Destroy).Write(replica.Id);
        SendInRoom();
        DestroyWhere(doomed => doomed == replica);
    }

    /// <summary>Destroys on every client what a member, present or gone, has spawned; the member and the master may.</summary>
    public void DestroyObjectsOf(RoomMember owner)
    {
        if (!owner.IsLocal && !IsMaster)
            return;

        writer.Begin(Message.DestroyOwned).Write(owner.Number);
        SendInRoom();
        // Compared by number, not reference: OnSpawn may have made a separate RoomMember for an
        // owner who is gone.
        DestroyWhere(doomed => doomed.Owner?.Number == owner.Number);
    }

    /// <summary>
    /// An id already in the table is overwritten, so registering the same replica from both Make
    /// and its Build does no harm.
    /// </summary>
    internal void Register(Replica replica) => replicas[replica.Id] = replica;

    internal void Call(Replica replica, RoomMember? receiver, string method, object?[] arguments)
    {
        // Checked before the room status, so a wrong name or argument type fails even when nothing
        // would be sent.
        if (!remoteMethods.Has(replica.Object, method, arguments))
        {
            var types = string.Join(", ", arguments.Select(argument => argument?.GetType().Name ?? "null"));
            throw new InvalidOperationException($"{replica.Object} has no remote method {method}({types}).");
        }

        if (status != Status.InRoom)
            return;

        // Nothing is sent for a call to oneself or when no one else is in the room.
        if (receiver != Me && Room!.MemberCount > 1)
        {
            writer.Begin(Message.Call).Write(receiver?.Number ?? Protocol.WholeRoom).Write(replica.Id).Write(method)
                .WriteValues(arguments);
            Send();
        }

        if (receiver is null || receiver == Me)
            Run(replica, Me, method, arguments);
    }

    void OnCall(RoomMember? caller)
    {
        // The receiver's number, which Call writes first, is passed over.
        reader.ReadInt();
        var (id, method, arguments) = (reader.ReadInt(), reader.ReadName(), reader.ReadValues());

        // A call may well outlive its object.
        if (caller is not null && Living(id) is { } replica && !Run(replica, caller, method, arguments))
            app.Log.Warning($"{caller} called a method that {replica.Object} does not offer.");
    }

    bool Run(Replica replica, RoomMember caller, string method, object?[] arguments)
    {
        // Calls can nest: a remote method may call another on the same replica. The outer caller
        // is put back afterwards, even if the method throws, since Invoke catches that.
        var outerCaller = replica.Caller;
        replica.Caller = caller;
        var found = remoteMethods.Invoke(replica.Object, method, arguments, app.Log);
        replica.Caller = outerCaller;
        return found;
    }

    SceneObject Spawn(RoomMember? owner, string name, Vector3 position, Quaternion rotation, object?[] data)
    {
        var template = templates.GetValueOrDefault(name) ?? throw new ArgumentException($"No template '{name}' is defined.");
        if (Room is null)
            throw new InvalidOperationException($"'{name}' cannot be spawned outside a room.");

        // Template and room are checked first, so a failed spawn uses up no id and sends nothing.
        var id = NextReplicaId();
        writer.Begin(Message.Spawn).Write(id).Write(owner is null).Write(name).Write(position).Write(rotation).WriteValues(data);
        SendInRoom();
        return Make(template, id, owner, position, rotation, data);
    }

    void OnSpawn(Room room, int creator)
    {
        var (id, isRoomOwned, name) = (reader.ReadInt(), reader.ReadBool(), reader.ReadName());
        var (position, rotation, data) = (reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadValues());
        var template =
            templates.GetValueOrDefault(name) ?? throw new MalformedMessageException("An object is of no known template.");
        // A spawn for an id that is still alive is ignored, so a repeated message makes no second
        // object.
        if (Living(id) is not null)
            return;

        // Objects outlive their owners, so a joiner can be shown one whose owner it never meets.
        var owner = isRoomOwned ? null : room.Member(creator) ?? new RoomMember(this) { Number = creator };
        app.Guard(() => Make(template, id, owner, position, rotation, data));
    }

    SceneObject Make(Template template, int id, RoomMember? owner, Vector3 position, Quaternion rotation, object?[] data)
    {
        var made = template.Make();
        made.Position = position;
        made.Rotation = rotation;
        var replica = made.Find<Replica>() ?? made.Add<Replica>();
        // Identity and data are set before the object joins the stage, so its code finds them
        // there.
        replica.Assign(id, owner, data);
        Register(replica);
        return app.Stage.Add(made);
    }

    /// <summary>
    /// Each member draws from its own range, so clients need not agree on ids. With P ids per
    /// member, member 3 uses 3P to 4P-1, while placed objects stay below P. Numbers continue from
    /// the last one and wrap round, skipping living objects, so a freed id is reused as late as
    /// possible.
    /// </summary>
    int NextReplicaId()
    {
        for (var tries = 0; tries < Protocol.ReplicaIdsPerMember; tries++)
        {
            lastReplicaNumber = (lastReplicaNumber + 1) % Protocol.ReplicaIdsPerMember;
            var id = Me.Number * Protocol.ReplicaIdsPerMember + lastReplicaNumber;
            if (Living(id) is null)
                return id;
        }

        throw new InvalidOperationException("This client has spawned too many objects.");
    }

    void OnDestroy(Message kind)
    {
        reader.ReadInt();
        var subject = reader.ReadInt();
        // The subject is a replica's id or an owner's number, depending on the kind. Room objects
        // have no owner, so the second kind never matches them.
        DestroyWhere(replica => (kind == Message.Destroy ? replica.Id : replica.Owner?.Number) == subject);
    }

    /// <summary>What the last room left behind; after a rejoin the hub sends all of it again.</summary>
    void DestroySpawned() => DestroyWhere(replica => replica.Id >= Protocol.ReplicaIdsPerMember, atOnce: true);

    void DestroyWhere(Func<Replica, bool> isDoomed, bool atOnce = false)
    {
        // Copied to a list first, because the loop removes entries from the table it selects from.
        foreach (var replica in replicas.Values.Where(isDoomed).ToList())
        {
            replicas.Remove(replica.Id);
            if (atOnce)
                replica.Object.DestroyNow();
            else
                replica.Object.Destroy();
        }
    }

    /// <summary>
    /// An entry can outlast its object, so being in the table is not enough.
    /// </summary>
    Replica? Living(int id) => replicas.TryGetValue(id, out var replica) ? replica.IfExists() : null;

    void SendInRoom()
    {
        if (status == Status.InRoom)
            Send();
    }

    void StreamIfDue()
    {
        // Each frame earns a fraction of a send. At 60 frames a second, a rate of 40 earns 0.67
        // and then 1.33, which sends once and keeps 0.33. The cap of 2 bounds what can be saved
        // up.
        streamCredit = Math.Min(streamCredit + (double)StreamRate / Clock.FramesPerSecond, 2);
        if (streamCredit < 1)
            return;

        streamCredit--;
        if (status != Status.InRoom || Room!.MemberCount < 2)
            return;

        var emptyLength = writer.Begin(Message.State).Bytes.Length;
        foreach (var (id, replica) in replicas)
        {
            // Only active objects that this client controls go out, each with the first streamed
            // behaviour found.
            if (!replica.IsMine || !replica.Object.ActiveInScene || replica.Find<IStreamed>() is not { } streamed)
                continue;

            streamed.WriteState(stateWriter.Clear());
            writer.Write(id).WriteBlock(stateWriter.Bytes.Span);
        }

        // With no state added, the message is no longer than its header and is not sent.
        if (writer.Bytes.Length > emptyLength)
            Send(Delivery.Latest);
    }

    void OnState(int sender)
    {
        while (!reader.AtEnd)
        {
            // The whole block is taken before any check, so a state for an unknown object is
            // skipped and the next id is still read from the right place.
            var (id, state) = (reader.ReadInt(), reader.ReadBlock());
            // Only the controller's state counts: the owner's, or the current master's for a room
            // object. A late state from a former master is dropped.
            if (Living(id) is { } replica && (replica.Owner ?? Room?.Master)?.Number == sender)
                replica.Find<IStreamed>()?.ReadState(stateReader.Open(state));
        }
    }
}
