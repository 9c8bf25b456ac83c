/*
 * Checks that one socket, bound to any IPv4 address, can send from a chosen loopback address and
 * tell which address a datagram came to. It sends a tagged byte from each of two addresses, a
 * plain socket answers whatever source it sees, and the tags match the answers to the addresses.
 * Both directions give an address as its four bytes read as a uint.
 */
using System.Net;
using System.Net.Sockets;
using Durnax.Server.Rooms.Transport;

namespace Durnax.Tests.Services.Rooms;

public sealed class DatagramSocketTests
{
    /// <summary>
    /// One socket speaks for two loopback addresses of its port: a peer hears each datagram from the address that it was
    /// sent from, answers it there, and the socket tells to which of the two each answer came.
    /// </summary>
    [Fact]
    public void A_socket_that_speaks_for_many_sends_from_and_tells_each_address()
    {
        // Where the platform cannot do this, the test passes without checking anything.
        if (!DatagramSocket.CanSpeakForMany)
            return;

        using var shared = DatagramSocket.Open(new IPEndPoint(IPAddress.Any, 0), sharesPort: false, speaksForMany: true);
        using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        peer.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Makes a lost datagram an exception after five seconds instead of a hang.
        peer.ReceiveTimeout = 5000;
        var peerName = ((IPEndPoint)peer.LocalEndPoint!).Serialize();
        var peerAddress = new UdpAddress(peerName.Buffer.Span[..peerName.Size]);
        IPAddress[] ours = [IPAddress.Parse("127.1.0.7"), IPAddress.Parse("127.1.2.9")];

        foreach (var (address, i) in ours.Select((address, i) => (address, i)))
        {
            // The byte is written into the socket's own buffer first; Commit then gives its length
            // and both ends, and Flush sends the two together.
            shared.NextDatagram()[0] = (byte)i;
            shared.Commit(1, peerAddress, from: BitConverter.ToUInt32(address.GetAddressBytes()));
        }

        shared.Flush();
        var buffer = new byte[16];
        foreach (var address in ours)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            peer.ReceiveFrom(buffer, ref from);
            Assert.Equal(address, ((IPEndPoint)from).Address);
            Assert.Equal(shared.Port, ((IPEndPoint)from).Port);
            peer.SendTo(buffer.AsSpan(0, 1), from);
        }

        var heard = new List<(byte Tag, uint To)>();
        // At most 500 tries with 10 ms of sleep after an empty one, about five seconds.
        for (var tries = 0; heard.Count < ours.Length && tries < 500; tries++)
        {
            var count = shared.Receive();
            for (var i = 0; i < count; i++)
                heard.Add((shared.Datagram(i, out _)[0], shared.DestinationOf(i)));
            Thread.Sleep(count == 0 ? 10 : 0);
        }

        Assert.Equal(ours.Select((address, i) => ((byte)i, BitConverter.ToUInt32(address.GetAddressBytes()))), heard);
    }
}
