using System.Buffers;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Links;

/// <summary>Messages in pooled buffers, each due at some time. Any thread may add; one takes.</summary>
sealed class MessageQueue
{
    readonly Queue<(byte[] Buffer, int Length, Delivery Delivery, double Due)> waiting = [];
    byte[]? lent;

    public bool IsEmpty
    {
        get
        {
            lock (waiting)
                return waiting.Count == 0;
        }
    }

    public void Add(ReadOnlySpan<byte> message, Delivery delivery = Delivery.Reliable, double due = 0)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(message.Length);
        message.CopyTo(buffer);
        lock (waiting)
            waiting.Enqueue((buffer, message.Length, delivery, due));
    }

    /// <summary>The oldest message if it is due; its bytes are good until the next call.</summary>
    public bool TryTake(out ReadOnlyMemory<byte> message, out Delivery delivery, double now = double.MaxValue)
    {
        if (lent is not null)
            ArrayPool<byte>.Shared.Return(lent);
        (lent, message, delivery) = (null, default, default);

        lock (waiting)
        {
            if (!waiting.TryPeek(out var next) || next.Due > now)
                return false;

            waiting.Dequeue();
            (lent, message, delivery) = (next.Buffer, next.Buffer.AsMemory(0, next.Length), next.Delivery);
            return true;
        }
    }
}
