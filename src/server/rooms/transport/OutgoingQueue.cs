namespace Durnax.Server.Rooms.Transport;

/// <summary>Byte strings one after another in one buffer, first in first out, so that queueing allocates nothing once grown.</summary>
sealed class OutgoingQueue
{
    const int LengthBytes = 4;
    const int FirstBytes = 256;

    // Taken at the first string: a connection that never says anything, as a forged one, costs no buffer.
    byte[] bytes = [];
    int head;
    int tail;

    public int Count { get; private set; }

    /// <summary>The bytes held, counting each string's length.</summary>
    public int Bytes => tail - head;

    /// <summary>Room for a string of <paramref name="length"/> bytes at the end, to be written before the next call.</summary>
    public Span<byte> Add(int length)
    {
        if (tail + LengthBytes + length > bytes.Length)
        {
            if (head > 0 && tail - head + LengthBytes + length <= bytes.Length / 2)
            {
                bytes.AsSpan(head, tail - head).CopyTo(bytes);
            }
            else
            {
                var grown = new byte[Math.Max(Math.Max(2 * bytes.Length, FirstBytes), tail - head + LengthBytes + length)];
                bytes.AsSpan(head, tail - head).CopyTo(grown);
                bytes = grown;
            }

            (tail, head) = (tail - head, 0);
        }

        BitConverter.TryWriteBytes(bytes.AsSpan(tail), length);
        var room = bytes.AsSpan(tail + LengthBytes, length);
        tail += LengthBytes + length;
        Count++;
        return room;
    }

    /// <summary>The first string; the queue must not be empty.</summary>
    public ReadOnlySpan<byte> Peek() => bytes.AsSpan(head + LengthBytes, BitConverter.ToInt32(bytes, head));

    public void Drop()
    {
        head += LengthBytes + BitConverter.ToInt32(bytes, head);
        if (--Count == 0)
            head = tail = 0;
    }

    public void Clear() => head = tail = Count = 0;

    public Enumerator GetEnumerator() => new(bytes, head, tail);

    public ref struct Enumerator(byte[] bytes, int at, int end)
    {
        int next = at;

        public ReadOnlySpan<byte> Current { get; private set; }

        public bool MoveNext()
        {
            if (next >= end)
                return false;

            var length = BitConverter.ToInt32(bytes, next);
            Current = bytes.AsSpan(next + LengthBytes, length);
            next += LengthBytes + length;
            return true;
        }
    }
}
