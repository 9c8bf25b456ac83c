using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

/// <summary>The hub's end of one connection, whatever carries it. Neither call may re-enter the hub.</summary>
public interface IHubPeer
{
    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Ends the connection after what has been sent.</summary>
    void Close();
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

    internal void Send(WireWriter message, Delivery delivery = Delivery.Reliable) => Peer.Send(message.Bytes.Span, delivery);

    internal WireWriter WriteMemberTo(WireWriter writer) => writer.Write(Number).Write(UserId).Write(Nickname).Write(Properties);
}
