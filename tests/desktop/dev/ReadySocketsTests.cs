using System.Net;
using System.Net.Sockets;
using Durnax.Dev.Benchmarks;

namespace Durnax.Tests.Desktop.Dev;

public class ReadySocketsTests
{
    [Fact]
    public void Tells_each_socket_that_holds_a_datagram_and_no_other()
    {
        if (!ReadySockets.IsSupported)
            return;

        using var quiet = Bound();
        using var first = Bound();
        using var second = Bound();
        using var sender = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var sockets = new ReadySockets();
        sockets.Watch(quiet);
        var (firstNumber, secondNumber) = (sockets.Watch(first), sockets.Watch(second));
        List<int> ready = [];

        sockets.Ready(ready);
        Assert.Empty(ready);

        sender.SendTo(new byte[16], first.LocalEndPoint!);
        sender.SendTo(new byte[16], second.LocalEndPoint!);
        sender.SendTo(new byte[16], second.LocalEndPoint!);
        for (var tries = 0; tries < 100 && ready.Count < 2; tries++)
        {
            Thread.Sleep(10);
            sockets.Ready(ready);
        }

        Assert.Equal([firstNumber, secondNumber], ready);

        // Once read, a socket is no longer told; the one with a datagram left still is.
        first.Receive(new byte[16]);
        second.Receive(new byte[16]);
        sockets.StillReady(ready);
        Assert.Equal([secondNumber], ready);

        second.Receive(new byte[16]);
        sockets.StillReady(ready);
        Assert.Empty(ready);
    }

    static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
