using Durnax.Engine;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

/// <summary>Lets other clients call this method, through the <see cref="Replica"/> on the same object.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute : Attribute;

/// <summary>A behaviour beside a <see cref="Replica"/> whose state the controlling client streams to the other copies.</summary>
public interface IStreamed
{
    void WriteState(WireWriter state);

    void ReadState(WireReader state);
}

/// <summary>Makes its object one that every client of the room has a copy of.</summary>
public sealed class Replica : Behaviour
{
    readonly RoomClient client = RoomAmbient.Net;
    object?[] data = [];

    public int Id { get; private set; }

    /// <summary>Null for the room's objects: those placed in the scene and those spawned for the room.</summary>
    public RoomMember? Owner { get; private set; }

    /// <summary>This client controls it: it is the owner, or the master for an object of the room.</summary>
    public bool IsMine => Owner?.IsLocal ?? client.IsMaster;

    /// <summary>While a remote method runs, who called it.</summary>
    public RoomMember? Caller { get; internal set; }

    /// <summary>Drops the running remote call as beyond its sender's rights: counted, and logged once per sender.</summary>
    public void RefuseCall(string what)
    {
        if (Caller is { } sender)
            client.Refuse(sender, what);
    }

    /// <summary>
    /// For an object that the scene builds on every client; <paramref name="id"/> tells it from the scene's others.
    /// </summary>
    public static Replica Placed(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, Protocol.ReplicaIdsPerMember);
        return new Replica { Id = id };
    }

    /// <summary>
    /// A value given to the spawn, there from <c>OnCreate</c> on; the fallback if it is absent or of another type.
    /// </summary>
    public T Data<T>(int index, T fallback = default) where T : struct =>
        data.ElementAtOrDefault(index) is T value ? value : fallback;

    public string DataText(int index) => data.ElementAtOrDefault(index) as string ?? "";

    /// <summary>Runs a remote method on every client: sent to the others first, then run here inside this call.</summary>
    public void Call(Action method) => Call(method.Method.Name);

    public void Call<T>(Action<T> method, T value) => Call(method.Method.Name, value);

    public void Call<T1, T2>(Action<T1, T2> method, T1 first, T2 second) => Call(method.Method.Name, first, second);

    public void Call<T1, T2, T3>(Action<T1, T2, T3> method, T1 first, T2 second, T3 third) =>
        Call(method.Method.Name, first, second, third);

    public void Call<T1, T2, T3, T4>(Action<T1, T2, T3, T4> method, T1 first, T2 second, T3 third, T4 fourth) =>
        Call(method.Method.Name, first, second, third, fourth);

    /// <summary>By name, for a caller that does not know the class. The arguments' types must match exactly.</summary>
    public void Call(string method, params object?[] arguments) => client.Call(this, receiver: null, method, arguments);

    /// <summary>Runs a remote method on one member's client only.</summary>
    public void CallOn<T>(RoomMember receiver, Action<T> method, T value) => CallOn(receiver, method.Method.Name, value);

    public void CallOn<T1, T2>(RoomMember receiver, Action<T1, T2> method, T1 first, T2 second) =>
        CallOn(receiver, method.Method.Name, first, second);

    public void CallOn<T1, T2, T3>(RoomMember receiver, Action<T1, T2, T3> method, T1 first, T2 second, T3 third) =>
        CallOn(receiver, method.Method.Name, first, second, third);

    public void CallOn(RoomMember receiver, string method, params object?[] arguments) =>
        client.Call(this, receiver, method, arguments);

    internal void Assign(int id, RoomMember? owner, object?[] creationData) => (Id, Owner, data) = (id, owner, creationData);

    // Not on creation: an object that starts inactive takes calls too.
    protected override void Build()
    {
        if (Id != 0)
            client.Register(this);
    }
}
