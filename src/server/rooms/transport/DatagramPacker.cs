namespace Durnax.Server.Rooms.Transport;

/// <summary>
/// Packs the packets for one connection into as few datagrams as will hold them, written straight into the socket's
/// batch: a datagram of several packets is a merged packet, one of a single packet is that packet alone.
/// </summary>
public sealed class DatagramPacker(DatagramSocket socket)
{
    const int FirstEntry = Packets.HeaderBytes;

    UdpAddress receiver;
    byte connectionNumber;

    /// <summary>On a socket that speaks for many, the address that the datagrams go from; 0 for the socket's own.</summary>
    public uint From { get; set; }
    int length;
    int packets;

    /// <summary>Starts the packets for <paramref name="to"/>.</summary>
    public void Begin(in UdpAddress to, byte number)
    {
        receiver = to;
        connectionNumber = number;
        length = FirstEntry;
        packets = 0;
    }

    /// <summary>Room for a packet of <paramref name="size"/> bytes, to be written at once and before the next call.</summary>
    public Span<byte> Add(int size)
    {
        if (packets == -1)
            End();
        if (size + FirstEntry + Packets.MergedEntryHeader > Packets.Mtu)
        {
            // Too long to share a datagram: it goes alone.
            End();
            length = size;
            packets = -1;
            return socket.NextDatagram()[..size];
        }

        if (length + Packets.MergedEntryHeader + size > Packets.Mtu)
            End();

        var datagram = socket.NextDatagram();
        Packets.WriteShort(datagram, length, size);
        var room = datagram.Slice(length + Packets.MergedEntryHeader, size);
        length += Packets.MergedEntryHeader + size;
        packets++;
        return room;
    }

    public void Add(ReadOnlySpan<byte> packet) => packet.CopyTo(Add(packet.Length));

    /// <summary>Queues the datagram that is being packed, if any.</summary>
    public void End()
    {
        var datagram = socket.NextDatagram();
        if (packets == -1)
        {
            socket.Commit(length, receiver, From);
        }
        else if (packets == 1)
        {
            var start = FirstEntry + Packets.MergedEntryHeader;
            datagram[start..length].CopyTo(datagram);
            socket.Commit(length - start, receiver, From);
        }
        else if (packets > 1)
        {
            datagram[0] = Packets.Header(PacketKind.Merged, connectionNumber);
            socket.Commit(length, receiver, From);
        }

        length = FirstEntry;
        packets = 0;
    }
}
