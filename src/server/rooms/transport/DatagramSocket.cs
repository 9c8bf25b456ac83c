using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Durnax.Server.Rooms.Transport;

/// <summary>
/// A UDP socket that reads and writes datagrams in batches: on 64-bit Linux a batch goes in one system call each way,
/// elsewhere one datagram a call. At a thousand rooms the server sends over a million datagrams a second, and a call each
/// had been a fair part of its time.
/// </summary>
public sealed unsafe partial class DatagramSocket : IDisposable
{
    /// <summary>The longest datagram taken in; a longer one is cut by the system and thrown away here.</summary>
    public const int MostBytes = 2048;

    /// <summary>Datagrams a call for a server: enough to make calls rare at full load, few enough that a pass stays short.</summary>
    public const int ServerBatch = 64;

    const int BufferBytes = 1024 * 1024;
    const int DontWait = 0x40;
    const int Truncated = 0x20;
    const int TryAgain = 11;
    const int Interrupted = 4;

    // The system's note of a datagram's own address: a header of a length and two numbers, and three of four bytes each,
    // of which the last is the address that the datagram was sent to.
    const int ControlBytes = 32;
    const int ControlHeaderBytes = 16;
    const int IpLevel = 0;
    const int PacketInfo = 8;
    const int PacketInfoBytes = 12;
    const int DestinationAt = ControlHeaderBytes + 8;
    const int SourceAt = ControlHeaderBytes + 4;

    readonly Socket socket;
    readonly bool isBatched;
    readonly Batch incoming;
    readonly Batch outgoing;
    readonly SocketAddress? fallbackAddress;
    int queued;
    bool isConnected;
    bool speaksForMany;
    long sentCount;
    long receivedCount;

    DatagramSocket(Socket socket, int batchSize)
    {
        this.socket = socket;
        isBatched = OperatingSystem.IsLinux() && sizeof(BatchEntry) == 64;
        incoming = new Batch(isBatched ? batchSize : 1);
        outgoing = new Batch(isBatched ? batchSize : 1);
        if (!isBatched)
            fallbackAddress = new SocketAddress(socket.AddressFamily, UdpAddress.MostBytes);
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>The most datagrams that one <see cref="Receive"/> returns: fewer means that the socket is empty.</summary>
    public int BatchSize => incoming.Capacity;

    /// <summary>Datagrams handed to the system to send since the socket opened, read from any thread.</summary>
    public long Sent => Volatile.Read(ref sentCount);

    /// <summary>Datagrams read since the socket opened, read from any thread.</summary>
    public long Received => Volatile.Read(ref receivedCount);

    /// <summary>
    /// Whether a socket can speak for many local addresses of its port at once (<see cref="Open"/>'s
    /// <c>speaksForMany</c>): on 64-bit Linux, for IPv4.
    /// </summary>
    public static bool CanSpeakForMany => OperatingSystem.IsLinux() && sizeof(BatchEntry) == 64;

    /// <summary>The socket itself, for waiting on many at once.</summary>
    public Socket Socket => socket;

    /// <summary>Binds a socket; with <paramref name="sharesPort"/> other sockets that ask may bind the same port, and the
    /// system then hands each sender to one of them.</summary>
    /// <exception cref="SocketException">The address cannot be bound.</exception>
    /// <param name="peer">The one address that a client's socket speaks with, if any: the system then keeps its route.</param>
    /// <param name="speaksForMany">Bound to every address of its port, the socket tells to which of them each datagram
    /// came (<see cref="DestinationOf"/>) and sends each from the address that <see cref="Commit"/> names: one socket then
    /// serves many clients of their own addresses. Only where <see cref="CanSpeakForMany"/>.</param>
    public static DatagramSocket Open(IPEndPoint local, bool sharesPort, int batchSize = ServerBatch, IPEndPoint? peer = null,
        bool speaksForMany = false)
    {
        if (speaksForMany && (!CanSpeakForMany || local.AddressFamily != AddressFamily.InterNetwork))
            throw new PlatformNotSupportedException("Only an IPv4 socket on 64-bit Linux speaks for many addresses.");

        var socket = new Socket(local.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            if (local.AddressFamily == AddressFamily.InterNetworkV6 && local.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            if (sharesPort)
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            socket.ReceiveBufferSize = BufferBytes;
            socket.SendBufferSize = BufferBytes;
            socket.Bind(local);
            if (peer is not null)
                socket.Connect(peer);
            if (speaksForMany)
                socket.SetSocketOption(SocketOptionLevel.IP, SocketOptionName.PacketInformation, true);
            return new DatagramSocket(socket, batchSize) { isConnected = peer is not null, speaksForMany = speaksForMany };
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Reads a batch of what waits, without waiting, and returns how many came; 0 when nothing waits.</summary>
    public int Receive()
    {
        var count = isBatched ? ReceiveBatch() : ReceiveOne();
        Volatile.Write(ref receivedCount, receivedCount + count);
        return count;
    }

    /// <summary>The <paramref name="index"/>th datagram of the last <see cref="Receive"/>, good until the next.</summary>
    public ReadOnlySpan<byte> Datagram(int index, out UdpAddress sender)
    {
        ref var entry = ref incoming.Entries[index];
        sender = new UdpAddress(new ReadOnlySpan<byte>(entry.Header.Name, (int)entry.Header.NameLength));
        return (entry.Header.Flags & Truncated) != 0 ? default : new ReadOnlySpan<byte>(incoming.Data(index), (int)entry.Length);
    }

    /// <summary>
    /// The address, in the system's order of bytes, to which the <paramref name="index"/>th datagram of the last
    /// <see cref="Receive"/> was sent, on a socket that speaks for many; 0 where the system did not say.
    /// </summary>
    public uint DestinationOf(int index)
    {
        var control = incoming.Entries[index].Header.Control;
        if (!speaksForMany || incoming.Entries[index].Header.ControlLength < DestinationAt + 4
            || *(int*)(control + 8) != IpLevel || *(int*)(control + 12) != PacketInfo)
            return 0;
        return *(uint*)(control + DestinationAt);
    }

    /// <summary>Room for the next datagram to send; <see cref="Commit"/> queues what was written in it.</summary>
    public Span<byte> NextDatagram() => new(outgoing.Data(queued), MostBytes);

    /// <summary>Queues the first <paramref name="length"/> bytes of <see cref="NextDatagram"/> for
    /// <paramref name="receiver"/>; a full batch goes at once.</summary>
    /// <param name="from">On a socket that speaks for many, the address to send from, in the system's order of bytes.</param>
    public void Commit(int length, in UdpAddress receiver, uint from = 0)
    {
        ref var entry = ref outgoing.Entries[queued];
        entry.Header.NameLength = isConnected ? 0 : (uint)receiver.CopyTo(new Span<byte>(entry.Header.Name, UdpAddress.MostBytes));
        entry.Header.Vectors->Length = (nuint)length;
        entry.Header.ControlLength = 0;
        if (speaksForMany && from != 0)
        {
            var control = entry.Header.Control;
            new Span<byte>(control, ControlBytes).Clear();
            *(nuint*)control = ControlHeaderBytes + PacketInfoBytes;
            *(int*)(control + 8) = IpLevel;
            *(int*)(control + 12) = PacketInfo;
            *(uint*)(control + SourceAt) = from;
            entry.Header.ControlLength = ControlBytes;
        }

        if (++queued == outgoing.Capacity)
            Flush();
    }

    /// <summary>Sends all that is queued. A datagram that the system refuses, for an address that it cannot reach, is lost
    /// as a datagram may be.</summary>
    public void Flush()
    {
        var sent = 0;
        while (sent < queued)
        {
            var count = isBatched ? SendBatch(sent) : SendOne(sent);
            sent += count > 0 ? count : 1;
        }

        Volatile.Write(ref sentCount, sentCount + queued);
        queued = 0;
    }

    public void Dispose()
    {
        socket.Dispose();
        incoming.Dispose();
        outgoing.Dispose();
    }

    int ReceiveBatch()
    {
        for (var i = 0; i < incoming.Capacity; i++)
        {
            incoming.Entries[i].Header.NameLength = UdpAddress.MostBytes;
            incoming.Entries[i].Header.Flags = 0;
            incoming.Entries[i].Header.ControlLength = speaksForMany ? ControlBytes : 0u;
        }

        while (true)
        {
            var count = recvmmsg((int)socket.Handle, incoming.Entries, (uint)incoming.Capacity, DontWait, null);
            if (count >= 0)
                return count;
            if (Marshal.GetLastPInvokeError() != Interrupted)
                return 0;
        }
    }

    int ReceiveOne()
    {
        if (socket.Available == 0)
            return 0;

        try
        {
            var length = socket.ReceiveFrom(new Span<byte>(incoming.Data(0), MostBytes), SocketFlags.None, fallbackAddress!);
            ref var entry = ref incoming.Entries[0];
            entry.Length = (uint)length;
            entry.Header.Flags = 0;
            entry.Header.NameLength = (uint)fallbackAddress!.Size;
            fallbackAddress.Buffer.Span[..fallbackAddress.Size].CopyTo(new Span<byte>(entry.Header.Name, UdpAddress.MostBytes));
            return 1;
        }
        catch (SocketException)
        {
            // A reset from an address that went away, as some systems report for UDP: nothing to read.
            return 0;
        }
    }

    int SendBatch(int from)
    {
        while (true)
        {
            var count = sendmmsg((int)socket.Handle, outgoing.Entries + from, (uint)(queued - from), 0);
            if (count >= 0 || Marshal.GetLastPInvokeError() is not (Interrupted or TryAgain))
                return count;
        }
    }

    int SendOne(int index)
    {
        ref var entry = ref outgoing.Entries[index];
        var datagram = new ReadOnlySpan<byte>(outgoing.Data(index), (int)entry.Header.Vectors->Length);
        var address = fallbackAddress!;
        address.Size = (int)entry.Header.NameLength;
        new ReadOnlySpan<byte>(entry.Header.Name, address.Size).CopyTo(address.Buffer.Span);
        try
        {
            if (isConnected)
                socket.Send(datagram);
            else
                socket.SendTo(datagram, SocketFlags.None, address);
        }
        catch (SocketException)
        {
        }

        return 1;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int recvmmsg(int socket, BatchEntry* entries, uint count, int flags, void* timeout);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sendmmsg(int socket, BatchEntry* entries, uint count, int flags);

    /// <summary>The system's records for a batch, and the datagrams' bytes and addresses, in memory that never moves.</summary>
    sealed class Batch : IDisposable
    {
        readonly byte* data;
        readonly byte* names;
        readonly byte* controls;
        readonly IoVector* vectors;

        public Batch(int capacity)
        {
            Capacity = capacity;
            data = (byte*)NativeMemory.Alloc((nuint)(capacity * MostBytes));
            names = (byte*)NativeMemory.AllocZeroed((nuint)(capacity * UdpAddress.MostBytes));
            controls = (byte*)NativeMemory.AllocZeroed((nuint)(capacity * ControlBytes));
            vectors = (IoVector*)NativeMemory.AllocZeroed((nuint)(capacity * sizeof(IoVector)));
            Entries = (BatchEntry*)NativeMemory.AllocZeroed((nuint)(capacity * sizeof(BatchEntry)));
            for (var i = 0; i < capacity; i++)
            {
                vectors[i] = new IoVector { Base = Data(i), Length = MostBytes };
                Entries[i].Header = new MessageHeader
                {
                    Name = names + i * UdpAddress.MostBytes,
                    NameLength = UdpAddress.MostBytes,
                    Vectors = vectors + i,
                    VectorCount = 1,
                    Control = controls + i * ControlBytes,
                };
            }
        }

        public int Capacity { get; }
        public BatchEntry* Entries { get; }

        public byte* Data(int index) => data + index * MostBytes;

        public void Dispose()
        {
            NativeMemory.Free(data);
            NativeMemory.Free(names);
            NativeMemory.Free(controls);
            NativeMemory.Free(vectors);
            NativeMemory.Free(Entries);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct IoVector
    {
        public byte* Base;
        public nuint Length;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MessageHeader
    {
        public byte* Name;
        public uint NameLength;
        public IoVector* Vectors;
        public nuint VectorCount;
        public byte* Control;
        public nuint ControlLength;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct BatchEntry
    {
        public MessageHeader Header;
        public uint Length;
    }
}
