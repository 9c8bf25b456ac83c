/*
 * Checks ReadySockets against real UDP sockets on the loopback address: two get a datagram and one
 * stays quiet, and only the tags of sockets with unread data may be told.
 */
using System.Net;
using System.Net.Sockets;
using Durnax.Dev.Benchmarks;

namespace Durnax.Tests.Desktop.Dev;

public class ReadySocketsTests
{
    [Fact]
    public void Tells_by_its_tag_each_socket_that_holds_a_datagram_and_no_other()
    {
        if (!ReadySockets.IsSupported)
            return;

        using var quiet = Bound();
        using var first = Bound();
        using var second = Bound();
        using var sender = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        using var sockets = new ReadySockets(mostAtOnce: 4);
        sockets.Watch(quiet, 7);
        sockets.Watch(first, 123_456_789);
        sockets.Watch(second, 5);
        List<int> ready = [];

        sockets.Ready(ready);
        Assert.Empty(ready);

        sender.SendTo(new byte[16], first.LocalEndPoint!);
        sender.SendTo(new byte[16], second.LocalEndPoint!);
        // Arrival need not be immediate, so this polls for up to 100 rounds of 10 ms, about a
        // second, until both tags show.
        for (var tries = 0; tries < 100 && ready.Count < 2; tries++)
        {
            Thread.Sleep(10);
            sockets.Ready(ready);
        }

        Assert.Equal([5, 123_456_789], ready.Order());

        // Once read, a socket is no longer told.
        first.Receive(new byte[16]);
        sockets.Ready(ready);
        // One tag, not three, shows that Ready replaces the list's contents and does not append to
        // them.
        Assert.Equal([5], ready);
    }

    static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system pick a free port.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
