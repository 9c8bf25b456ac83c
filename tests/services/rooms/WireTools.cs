/*
 * Gives the room server's tests hand-made datagrams, a slow line and a log that can be read back.
 * RawClient builds packets byte by byte, sends them from its own socket and returns raw answers
 * only when Receive is called. DelayLine stands between a client and the server, and its one
 * thread moves datagrams both ways through a single queue. Notes turns each log entry into text as
 * it is written, so a test can search the entries afterwards.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Links;
using Microsoft.Extensions.Logging;

namespace Durnax.Tests.Services.Rooms;

/// <summary>
/// A client that speaks the room server's wire by hand from a socket of its own, on any loopback address, so that a test
/// can send what no honest client would.
/// </summary>
public sealed class RawClient : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly IPEndPoint server;
    readonly byte[] buffer = new byte[4096];

    /// <param name="sharesPort">Binds even where another socket is bound, as one forging that one's address would.</param>
    public RawClient(int serverPort, string host = "127.0.0.1", int port = 0, bool sharesPort = false)
    {
        // The option has to be set before Bind, which would otherwise fail on a port that another
        // socket holds.
        if (sharesPort)
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(new IPEndPoint(IPAddress.Parse(host), port));
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>Bytes that have come from the server.</summary>
    public long BytesHeard { get; private set; }

    public void Send(ReadOnlySpan<byte> datagram) => socket.SendTo(datagram, SocketFlags.None, server);

    /// <summary>A request for a connection, as the game's network library writes one.</summary>
    public static byte[] Request(long stamp, byte number = 0, string key = Udp.Greeting, int protocol = Packets.ProtocolId)
    {
        var address = new IPEndPoint(IPAddress.Loopback, 1).Serialize();
        var keyBytes = Encoding.UTF8.GetBytes(key);
        // The layout is the fixed header, the serialized address, the key's length and then the
        // key's bytes.
        var request = new byte[Packets.RequestHeader + address.Size + Packets.MergedEntryHeader + keyBytes.Length];
        request[0] = Packets.Header(PacketKind.ConnectRequest, number);
        BitConverter.TryWriteBytes(request.AsSpan(1), protocol);
        // The stamp fills bytes 5 to 12, after the kind and the four bytes of the protocol; bytes
        // 13 to 16 stay zero, and byte 17 holds the address's size.
        Packets.WriteLong(request, 5, stamp);
        request[17] = (byte)address.Size;
        address.Buffer.Span[..address.Size].CopyTo(request.AsSpan(Packets.RequestHeader));
        // The library writes a string's length plus one and keeps zero for an empty string, so a
        // key of 4 bytes is announced as 5.
        Packets.WriteShort(request, Packets.RequestHeader + address.Size, keyBytes.Length + 1);
        keyBytes.CopyTo(request.AsSpan(Packets.RequestHeader + address.Size + Packets.MergedEntryHeader));
        return request;
    }

    public void Ask(long stamp, byte number = 0) => Send(Request(stamp, number));

    /// <summary>
    /// The sequence goes low byte first: 300 is sent as 44, then 1.
    /// </summary>
    public void Ping(byte number, int sequence = 1) =>
        Send([Packets.Header(PacketKind.Ping, number), (byte)sequence, (byte)(sequence >> 8)]);

    /// <summary>A reliable packet of <paramref name="sequence"/> holding one message.</summary>
    public void SendReliable(byte number, int sequence, ReadOnlySpan<byte> message)
    {
        var packet = new byte[Packets.ChanneledHeader + message.Length];
        packet[0] = Packets.Header(PacketKind.Channeled, number);
        Packets.WriteShort(packet, 1, sequence);
        packet[3] = Packets.ReliableChannel;
        message.CopyTo(packet.AsSpan(Packets.ChanneledHeader));
        Send(packet);
    }

    /// <summary>What has come, waiting up to <paramref name="waitMs"/> for the first.</summary>
    public List<byte[]> Receive(int waitMs = 0)
    {
        List<byte[]> heard = [];
        // Poll counts in microseconds, hence the factor of 1000. Once one datagram is in, the wait
        // drops to zero, so the loop only drains what is already there; if none comes in time, the
        // list is empty.
        while (socket.Poll(heard.Count == 0 ? waitMs * 1000 : 0, SelectMode.SelectRead))
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            var length = socket.ReceiveFrom(buffer, ref from);
            BytesHeard += length;
            // The range copies the bytes out, since the next datagram overwrites the shared
            // buffer.
            heard.Add(buffer[..length]);
        }

        return heard;
    }

    public void Dispose() => socket.Dispose();
}

/// <summary>A line between one client and the server that holds each datagram for a while, each way.</summary>
public sealed class DelayLine : IDisposable
{
    readonly Socket facingClient = Open();
    readonly Socket facingServer = Open();
    readonly IPEndPoint server;
    readonly TimeSpan delay;
    readonly Thread thread;
    /// <summary>
    /// Learned from the latest datagram on the client's side, and touched only by the line's
    /// thread.
    /// </summary>
    EndPoint? client;
    /// <summary>
    /// Set by the disposing thread and read by the line's thread, so it is volatile.
    /// </summary>
    volatile bool isOver;

    public DelayLine(int serverPort, TimeSpan delay)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        this.delay = delay;
        thread = new Thread(Run) { IsBackground = true, Name = "delay line" };
        thread.Start();
    }

    public int Port => ((IPEndPoint)facingClient.LocalEndPoint!).Port;

    public void Dispose()
    {
        // The thread must end before the sockets it uses are closed. It looks at the flag about
        // once a millisecond, and datagrams still held are dropped.
        isOver = true;
        thread.Join();
        facingClient.Dispose();
        facingServer.Dispose();
    }

    static Socket Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    void Run()
    {
        var buffer = new byte[4096];
        var clock = Stopwatch.StartNew();
        List<Socket> ready = [];
        // The delay is the same for all, so the order of arrival is also the order of falling due,
        // and looking at the head is enough.
        var waiting = new Queue<(long Due, Socket From, byte[] Datagram)>();
        while (!isOver)
        {
            // Select strips the list down to the sockets that can be read, so it is filled anew on
            // each pass. Its timeout of 1000 microseconds lets held datagrams leave on time when
            // nothing new arrives.
            ready.Clear();
            ready.AddRange([facingClient, facingServer]);
            Socket.Select(ready, null, null, 1000);
            foreach (var socket in ready)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var length = socket.ReceiveFrom(buffer, ref from);
                if (socket == facingClient)
                    client = from;
                // Converts the delay from 100 ns ticks to the stopwatch's own: at a frequency of
                // 1,000,000,000, 50 ms is 500,000 ticks and becomes 50,000,000. Multiplying first
                // keeps the fraction from being lost.
                var due = clock.ElapsedTicks + delay.Ticks * Stopwatch.Frequency / TimeSpan.TicksPerSecond;
                waiting.Enqueue((due, socket, buffer[..length]));
            }

            while (waiting.TryPeek(out var next) && next.Due <= clock.ElapsedTicks)
            {
                waiting.Dequeue();
                // The socket that a datagram came in on tells its direction; one from the server
                // can go on only once a client has been heard.
                if (next.From == facingClient)
                    facingServer.SendTo(next.Datagram, server);
                else if (client is not null)
                    facingClient.SendTo(next.Datagram, client);
            }
        }
    }
}

/// <summary>A log that keeps what it is told, from any thread.</summary>
public sealed class Notes : ILogger
{
    readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = [];

    /// <summary>
    /// Each read copies the queue, so a list already taken does not grow with later entries.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Entries => [.. entries];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    /// <summary>
    /// Only the formatted text is kept, so an exception shows up just as far as the formatter
    /// writes it.
    /// </summary>
    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        entries.Enqueue((level, format(state, error)));
}
