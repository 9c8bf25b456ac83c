namespace Durnax.Server.Rooms.Transport;

/// <summary>Packet-sized buffers for one loop's connections, kept for reuse so that a busy loop feeds no collector.</summary>
public sealed class BufferPool
{
    const int MostKept = 100_000;

    readonly Stack<byte[]> free = new();

    public byte[] Rent() => free.TryPop(out var buffer) ? buffer : new byte[Packets.Mtu];

    public void Return(byte[] buffer)
    {
        if (free.Count < MostKept)
            free.Push(buffer);
    }
}
