using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Links;

/// <summary>Reaches a hub in this process. The same bytes travel as on the network, with no thread and no clock.</summary>
/// <param name="host">The network host that the hub takes the links to come from, for a test; none by default.</param>
public sealed class LocalConnector(RoomHub hub, string? host = null) : IRoomConnector
{
    public string Address => "localhost";

    public IRoomLink Open() => new Link(hub, host);

    sealed class Link : IRoomLink
    {
        readonly RoomHub hub;
        readonly HubEnd hubEnd;
        readonly HubSession session;
        readonly WireWriter outgoing = new();

        public Link(RoomHub hub, string? host)
        {
            this.hub = hub;
            hubEnd = new HubEnd(host);
            session = new HubSession(hubEnd);
        }

        public bool IsClosed => hubEnd.HasHungUp && hubEnd.ToClient.IsEmpty;

        public int RoundTripMs => 0;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) =>
            hub.Receive(session, outgoing.Clear().WriteRaw(message).Bytes);

        public bool TryReceive(out ReadOnlyMemory<byte> message) => hubEnd.ToClient.TryTake(out message, out _);

        public void Flush() => hub.Pulse();

        public void Dispose() => hub.Drop(session);
    }

    sealed class HubEnd(string? host) : IHubPeer
    {
        volatile bool hasHungUp;

        public string? Address => host;

        public MessageQueue ToClient { get; } = new();

        public bool HasHungUp => hasHungUp;

        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => ToClient.Add(message);

        public void Close() => hasHungUp = true;
    }
}
