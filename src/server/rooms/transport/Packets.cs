using System.Buffers.Binary;

namespace Durnax.Server.Rooms.Transport;

/// <summary>What the first byte of a packet says it is, in its low five bits.</summary>
public enum PacketKind : byte
{
    Unreliable = 0,
    Channeled = 1,
    ReliableMerged = 2,
    Ack = 3,
    Ping = 4,
    Pong = 5,
    ConnectRequest = 6,
    ConnectAccept = 7,
    Disconnect = 8,
    Merged = 13,
    ShutdownOk = 14,

    /// <summary>The answer to a request of another version of the wire: the library's own, a bare header.</summary>
    InvalidProtocol = 16,
}

/// <summary>What a request for a connection turned out to be.</summary>
public enum RequestCheck
{
    /// <summary>Not a request that we take: too short, or greeting with another key. It hears nothing.</summary>
    Refused,

    /// <summary>A request of another version of the wire, which is told so.</summary>
    OtherVersion,

    Accepted,
}

/// <summary>
/// The wire that the game's network library speaks, as far as the room server takes part in it: the header of each
/// packet, the numbering of sequences and the window of reliable packets that a side may have unacknowledged.
/// </summary>
public static class Packets
{
    /// <summary>The version of the wire; a client of any other is told so, and nothing more.</summary>
    public const int ProtocolId = 13;

    /// <summary>The largest datagram either side sends: the library's first guess, which its clients keep.</summary>
    public const int Mtu = 1024;

    /// <summary>The first byte of every packet: its kind, its connection's number and whether it is a part.</summary>
    public const int HeaderBytes = 1;

    public const int ChanneledHeader = 4;
    public const int FragmentHeader = 10;
    public const int MergedEntryHeader = 2;
    public const int PongBytes = 11;
    public const int DisconnectBytes = 9;
    public const int AcceptBytes = 15;

    /// <summary>Bytes of a request before the address that it was sent to, which is as long as its own byte says.</summary>
    public const int RequestHeader = 18;

    /// <summary>Parts of one long message that a side takes, as the library's own default.</summary>
    public const int MostFragments = 1024;

    /// <summary>Connection numbers go round these, one more for each connection from the same address.</summary>
    public const int ConnectionNumbers = 4;

    public const int MaxSequence = 32768;
    const int HalfMaxSequence = 16384;

    /// <summary>Reliable packets that may be on their way, unacknowledged, at once.</summary>
    public const int Window = 64;

    /// <summary>An acknowledgement's bits, one for each packet of the window by its number modulo the window.</summary>
    public const int AckBits = (Window - 1) / 8 + 2;

    public const int AckBytes = ChanneledHeader + AckBits;

    /// <summary>The channels of channel 0, by delivery: one that keeps only the latest, and one that is reliable and in order.</summary>
    public const byte SequencedChannel = 1;

    public const byte ReliableChannel = 2;

    const byte KindBits = 0x1F;
    const byte FragmentedBit = 0x80;
    const int ConnectionNumberShift = 5;

    /// <summary>
    /// Reads a client's request for a connection, if it is of our version and greets with <paramref name="key"/>: its stamp,
    /// which names the connection, and the connection's number, which tells it from an earlier one from the same address.
    /// </summary>
    public static RequestCheck ReadRequest(
        ReadOnlySpan<byte> request, ReadOnlySpan<byte> key, out long connectTime, out byte number)
    {
        (connectTime, number) = (0, 0);
        if (request.Length < RequestHeader || KindOf(request[0]) != PacketKind.ConnectRequest)
            return RequestCheck.Refused;
        if (BinaryPrimitives.ReadInt32LittleEndian(request[1..]) != ProtocolId)
            return RequestCheck.OtherVersion;

        // After the address: the key's length in bytes plus one (0 for none), and its bytes.
        var keyAt = RequestHeader + request[17];
        if (keyAt + MergedEntryHeader > request.Length || ReadShort(request, keyAt) != key.Length + 1
            || keyAt + MergedEntryHeader + key.Length > request.Length
            || !request.Slice(keyAt + MergedEntryHeader, key.Length).SequenceEqual(key))
            return RequestCheck.Refused;

        (connectTime, number) = (ReadLong(request, 5), ConnectionNumberOf(request[0]));
        return RequestCheck.Accepted;
    }

    /// <summary>The version of the wire that a request names, for the log.</summary>
    public static int ProtocolOf(ReadOnlySpan<byte> request) =>
        request.Length >= 5 ? BinaryPrimitives.ReadInt32LittleEndian(request[1..]) : -1;

    /// <summary>
    /// The connection number of the first packet of a datagram, which for several packets in one is the first one's.
    /// </summary>
    public static byte ConnectionNumberOfDatagram(ReadOnlySpan<byte> datagram) =>
        KindOf(datagram[0]) == PacketKind.Merged && datagram.Length > HeaderBytes + MergedEntryHeader
            ? ConnectionNumberOf(datagram[HeaderBytes + MergedEntryHeader])
            : ConnectionNumberOf(datagram[0]);

    /// <summary>Writes the answer to a request: its stamp, the connection's number and the id that the server gives.</summary>
    public static void WriteAccept(Span<byte> accept, long connectTime, byte number, int peerId)
    {
        accept[0] = Header(PacketKind.ConnectAccept, 0);
        WriteLong(accept, 1, connectTime);
        accept[9] = number;
        accept[10] = 0;
        BinaryPrimitives.WriteInt32LittleEndian(accept[11..], peerId);
    }

    public static PacketKind KindOf(byte header) => (PacketKind)(header & KindBits);

    public static bool IsFragmented(byte header) => (header & FragmentedBit) != 0;

    public static byte ConnectionNumberOf(byte header) => (byte)((header >> ConnectionNumberShift) % ConnectionNumbers);

    public static byte Header(PacketKind kind, byte connectionNumber, bool isFragmented = false) =>
        (byte)((byte)kind | (connectionNumber << ConnectionNumberShift) | (isFragmented ? FragmentedBit : 0));

    /// <summary>How far <paramref name="number"/> lies after <paramref name="expected"/>, negative before, as numbers wrap.</summary>
    public static int Relative(int number, int expected) =>
        (number - expected + MaxSequence + HalfMaxSequence) % MaxSequence - HalfMaxSequence;

    public static int Next(int number) => (number + 1) % MaxSequence;

    public static ushort ReadShort(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    public static void WriteShort(Span<byte> bytes, int at, int value) =>
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[at..], (ushort)value);

    public static long ReadLong(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt64LittleEndian(bytes[at..]);

    public static void WriteLong(Span<byte> bytes, int at, long value) => BinaryPrimitives.WriteInt64LittleEndian(bytes[at..], value);
}
