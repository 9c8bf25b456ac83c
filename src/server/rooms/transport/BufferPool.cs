namespace Durnax.Server.Rooms.Transport;

/// <summary>Packet-sized buffers for one loop's connections, kept for reuse so that a busy loop feeds no collector.</summary>
/// <remarks>
/// It keeps no more than a loop lends at a busy moment: at a thousand rooms each connection has a packet or two on its
/// way. What a burst took beyond that goes back to the system, rather than stay with the loop for good.
/// </remarks>
public sealed class BufferPool
{
    public const int MostKept = 4096;

    readonly Stack<byte[]> free = new();

    /// <summary>Buffers that wait for reuse.</summary>
    public int Kept => free.Count;

    public byte[] Rent() => free.TryPop(out var buffer) ? buffer : new byte[Packets.Mtu];

    public void Return(byte[] buffer)
    {
        if (free.Count < MostKept)
            free.Push(buffer);
    }
}
