/*
 * Holds the messages of each direction in a queue until half the round trip has passed. Nothing
 * moves on its own: Flush passes on what is due and stamps what has arrived, and TryReceive
 * releases that later.
 */
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Links;

/// <summary>Makes any link slower by a round trip, half each way, on the given clock.</summary>
sealed class DelayedLink(IRoomLink inner, TimeSpan roundTrip, Func<double> now) : IRoomLink
{
    readonly MessageQueue outgoing = new();
    readonly MessageQueue incoming = new();

    public bool IsClosed => inner.IsClosed && incoming.IsEmpty;

    public int RoundTripMs => inner.RoundTripMs + (int)roundTrip.TotalMilliseconds;

    /// <summary>
    /// With a round trip of 0.2 s, a message added at 5.0 is due at 5.1.
    /// </summary>
    double Due => now() + roundTrip.TotalSeconds / 2;

    public void Send(ReadOnlySpan<byte> message, Delivery delivery) => outgoing.Add(message, delivery, Due);

    public bool TryReceive(out ReadOnlyMemory<byte> message) => incoming.TryTake(out message, out _, now());

    public void Flush()
    {
        SendUpTo(now());
        inner.Flush();
        while (inner.TryReceive(out var message))
            incoming.Add(message.Span, due: Due);
    }

    public void Dispose()
    {
        // No due time exceeds this, so messages still held go out before the inner link ends.
        SendUpTo(double.MaxValue);
        inner.Dispose();
    }

    void SendUpTo(double time)
    {
        while (outgoing.TryTake(out var message, out var delivery, time))
            inner.Send(message.Span, delivery);
    }
}
