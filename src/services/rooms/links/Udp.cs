using Durnax.Services.Rooms.Wire;
using LiteNetLib;

namespace Durnax.Services.Rooms.Links;

/// <summary>What both ends of a network connection to the hub have in common.</summary>
public static class Udp
{
    /// <summary>Tells our traffic from strays. It is no secret; the login comes after.</summary>
    public const string Greeting = "kestrune-rooms";

    public const int TimeoutMs = 10_000;

    // The library's own log goes to the console, and any stray packet can fill it. Its failures all reach us as results.
    static Udp() => NetDebug.Logger = new Silence();

    public static NetManager CreateManager(INetEventListener listener, LiteNetLib.Layers.PacketLayerBase? layer = null) =>
        new(listener, layer) { AutoRecycle = true, DisconnectTimeout = TimeoutMs };

    public static void Send(this NetPeer peer, ReadOnlySpan<byte> message, Delivery delivery)
    {
        // Only reliable messages can be split over several packets.
        var mayBeLost = delivery == Delivery.Latest && message.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced);
        peer.Send(message, mayBeLost ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);
    }

    sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string text, params object[] values)
        {
        }
    }
}
