using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Server.Rooms;

public sealed partial class RoomServer
{
    /// <summary>
    /// What a loop is to send to its own connections, from whichever thread: a connection is then used by its own loop
    /// alone, and needs no lock.
    /// </summary>
    /// <remarks>
    /// First in, first out, whoever posts: what the hub sends under a room's lock still arrives in the order of that lock,
    /// so that a member who has left hears nothing of the room after it.
    /// </remarks>
    sealed class Outbox
    {
        const int FirstBytes = 64 * 1024;

        readonly Lock gate = new();
        readonly ManualResetEventSlim wake = new(initialState: false, spinCount: 1);
        Batch posted = new();
        Batch sending = new();
        volatile bool isWaiting;

        /// <summary>Copies a message for the loop to send; wakes the loop if it rests.</summary>
        public void Post(Connection connection, ReadOnlySpan<byte> message, Delivery delivery)
        {
            lock (gate)
                posted.Add(connection, message, delivery);
            if (isWaiting)
                wake.Set();
        }

        /// <summary>Sends all that was posted, in order; only the loop that owns the connections calls it.</summary>
        public bool Send()
        {
            lock (gate)
                (posted, sending) = (sending, posted);
            var hadAny = sending.Messages.Count > 0;
            sending.SendAll();
            return hadAny;
        }

        /// <summary>Rests until something is posted, or for at most <paramref name="milliseconds"/>.</summary>
        public void Rest(int milliseconds)
        {
            isWaiting = true;
            lock (gate)
            {
                if (posted.Messages.Count > 0)
                {
                    isWaiting = false;
                    return;
                }
            }

            wake.Wait(milliseconds);
            wake.Reset();
            isWaiting = false;
        }

        /// <summary>Messages one after another in one buffer, so that posting allocates nothing once it has grown.</summary>
        sealed class Batch
        {
            byte[] bytes = new byte[FirstBytes];
            int length;

            public List<(Connection Connection, int Start, int Length, Delivery Delivery)> Messages { get; } = [];

            public void Add(Connection connection, ReadOnlySpan<byte> message, Delivery delivery)
            {
                if (length + message.Length > bytes.Length)
                    Array.Resize(ref bytes, Math.Max(2 * bytes.Length, length + message.Length));
                message.CopyTo(bytes.AsSpan(length));
                Messages.Add((connection, length, message.Length, delivery));
                length += message.Length;
            }

            public void SendAll()
            {
                try
                {
                    foreach (var (connection, start, count, delivery) in Messages)
                        connection.Send(bytes.AsSpan(start, count), mayBeLost: delivery == Delivery.Latest);
                }
                finally
                {
                    Messages.Clear();
                    length = 0;
                }
            }
        }
    }
}
