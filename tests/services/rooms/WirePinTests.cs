using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Durnax.Server.Rooms.Transport;
using Durnax.Services.Rooms.Links;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Durnax.Tests.Services.Rooms;

/// <summary>
/// The room server speaks the wire of the game's network library: these hold it to the library's own constants and to
/// what the library's client and server do over sockets, so that an update of the package that changes the wire fails
/// here, in seconds.
/// </summary>
public sealed class WirePinTests
{
    const double PatienceSeconds = 5;

    public static TheoryData<string, int, int> Constants => new()
    {
        { "the largest datagram", NetConstants.InitialMtu, Packets.Mtu },
        { "a channel's header", NetConstants.ChanneledHeaderSize, Packets.ChanneledHeader },
        { "a part's header", NetConstants.FragmentedHeaderTotalSize, Packets.FragmentHeader },
        { "a part's own header", NetConstants.FragmentHeaderSize, Packets.FragmentHeader - Packets.ChanneledHeader },
        { "a packet's header", NetConstants.HeaderSize, Packets.HeaderBytes },
        { "the reliable window", NetConstants.DefaultWindowSize, Packets.Window },
        { "the sequence numbers", NetConstants.MaxSequence, Packets.MaxSequence },
        { "the connection numbers", NetConstants.MaxConnectionNumber, Packets.ConnectionNumbers },
        { "a request's header", NetConnectRequestPacket.HeaderSize, Packets.RequestHeader },
    };

    [Theory, MemberData(nameof(Constants))]
    public void The_server_keeps_the_library_constants(string what, int library, int server) =>
        Assert.True(library == server, $"The library has {library} for {what}, the server {server}.");

    /// <summary>The version and the packet's kind are read from what the library's client sends: it publishes neither.</summary>
    [Fact]
    public void The_library_asks_for_a_connection_in_our_version_and_with_our_greeting()
    {
        using var listener = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Client.ReceiveTimeout = (int)(PatienceSeconds * 1000);
        var client = Udp.CreateManager(new EventBasedNetListener());
        client.Start();
        try
        {
            client.Connect(new IPEndPoint(IPAddress.Loopback, ((IPEndPoint)listener.Client.LocalEndPoint!).Port), Udp.Greeting);
            IPEndPoint? from = null;
            var request = listener.Receive(ref from);

            Assert.Equal(PacketKind.ConnectRequest, Packets.KindOf(request[0]));
            Assert.Equal(Packets.ProtocolId, Packets.ProtocolOf(request));
            Assert.Equal(RequestCheck.Accepted, Packets.ReadRequest(request, Encoding.UTF8.GetBytes(Udp.Greeting), out _, out _));
        }
        finally
        {
            client.Stop();
        }
    }

    /// <summary>The library's own server is asked the same, and the answers are compared byte for byte.</summary>
    [Fact]
    public void A_client_of_another_version_hears_what_the_library_tells_it_and_is_logged_once()
    {
        var notes = new Notes();
        using var world = new RoomWorld(overSockets: true, loops: 1, serverLog: notes);
        var reference = Udp.CreateManager(new EventBasedNetListener());
        reference.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        try
        {
            var request = RawClient.Request(stamp: 1, protocol: Packets.ProtocolId + 1);
            var libraryAnswer = AnswerTo(request, reference.LocalPort, () => reference.PollEvents());
            var answers = Enumerable.Range(0, 3).Select(_ => AnswerTo(request, world.Port)).ToList();

            Assert.Equal([(byte)PacketKind.InvalidProtocol], libraryAnswer);
            Assert.All(answers, answer => Assert.Equal(libraryAnswer, answer));
            Assert.Single(notes.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("wire version"));
        }
        finally
        {
            reference.Stop();
        }
    }

    /// <summary>
    /// Over a line that holds each datagram 50 ms each way, to a server whose clock is an hour ahead: both figures come
    /// only from the server's pongs, which the library takes only when they answer its own pings.
    /// </summary>
    [Fact]
    public void The_library_client_measures_its_round_trip_and_clock_against_the_server()
    {
        var ahead = TimeSpan.FromHours(1);
        using var world = new RoomWorld(overSockets: true, serverClock: new ShiftedClock(ahead));
        using var line = new DelayLine(world.Port, TimeSpan.FromMilliseconds(50));
        var events = new EventBasedNetListener();
        var client = Udp.CreateManager(events);
        client.Start();
        try
        {
            var peer = client.Connect(new IPEndPoint(IPAddress.Loopback, line.Port), Udp.Greeting)!;
            var offset = TimeSpan.Zero;
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < PatienceSeconds
                   && !(peer.RoundTripTime >= 90 && Near(offset = peer.RemoteUtcTime - DateTime.UtcNow, ahead)))
            {
                client.PollEvents();
                Thread.Sleep(10);
            }

            Assert.Equal(ConnectionState.Connected, peer.ConnectionState);
            Assert.InRange(peer.RoundTripTime, 90, 500);
            Assert.True(Near(offset, ahead), $"The client put the server's clock {offset} ahead of its own.");
        }
        finally
        {
            client.Stop();
        }

        static bool Near(TimeSpan offset, TimeSpan ahead) => Math.Abs((offset - ahead).TotalMilliseconds) < 500;
    }

    static byte[] AnswerTo(byte[] request, int port, Action? pump = null)
    {
        using var asker = new RawClient(port);
        asker.Send(request);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < PatienceSeconds)
        {
            pump?.Invoke();
            if (asker.Receive(waitMs: 10) is [var answer, ..])
                return answer;
        }

        return [];
    }

    sealed class ShiftedClock(TimeSpan ahead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + ahead;
    }
}
