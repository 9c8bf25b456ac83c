using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

/// <summary>The hub's end of one connection, whatever carries it. No call may re-enter the hub.</summary>
public interface IHubPeer
{
    /// <summary>The network host that the connection comes from, the same for all its ports; null in the hub's own process.</summary>
    string? Address => null;

    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Ends the connection after what has been sent.</summary>
    void Close();

    /// <summary>
    /// Adds to what this connection's own messages cost it, on the thread that handed the hub its message: what the hub
    /// has it pay for others' work on its behalf.
    /// </summary>
    void Charge(int bytes, int messages)
    {
    }

    /// <summary>Gives back what one of its messages of this length cost it, which another pays for.</summary>
    void Refund(int bytes)
    {
    }
}

/// <summary>What the hub knows of one connection.</summary>
public sealed class HubSession(IHubPeer peer)
{
    public bool IsLoggedIn => UserId.Length > 0;

    internal IHubPeer Peer { get; } = peer;
    internal bool IsClosed { get; set; }
    internal string UserId { get; set; } = "";
    internal string GameVersion { get; set; } = "";
    internal string? Lobby { get; set; }

    internal HubRoom? Room { get; set; }
    internal int Number { get; set; }
    internal string Nickname { get; set; } = "";
    internal Properties Properties { get; set; } = new();

    /// <summary>The asks that this member has had passed on lately, and until when a repeat is dropped. Under the room's lock.</summary>
    internal Dictionary<(int Receiver, int Replica, string Method), double> Asked { get; } = [];

    /// <summary>What this member may still answer to others' asks at their cost, and until when. Under the room's lock.</summary>
    internal Dictionary<(int Asker, int Replica), (int Bytes, int Calls, double Until)> Owed { get; } = [];

    internal void Send(WireWriter message, Delivery delivery = Delivery.Reliable) => Peer.Send(message.Bytes.Span, delivery);

    internal WireWriter WriteMemberTo(WireWriter writer) => writer.Write(Number).Write(UserId).Write(Nickname).Write(Properties);
}
