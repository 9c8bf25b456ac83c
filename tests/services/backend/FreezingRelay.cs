using System.Net;
using System.Net.Sockets;

namespace Durnax.Tests.Services.Backend;

/// <summary>
/// A TCP relay in front of a server that can go silent without closing anything, as a machine does that loses its
/// network or stops dead: the server hears neither a close nor another byte.
/// </summary>
public sealed class FreezingRelay : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly IPEndPoint target;
    readonly CancellationTokenSource stopping = new();
    readonly List<TcpClient> sockets = [];
    volatile bool isFrozen;

    public FreezingRelay(Uri server)
    {
        target = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        listener.Start();
        _ = Task.Run(Accept);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>Stops passing bytes either way, and keeps every socket open.</summary>
    public void Freeze() => isFrozen = true;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        lock (sockets)
            sockets.ForEach(socket => socket.Dispose());
    }

    async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            var server = new TcpClient();
            lock (sockets)
                sockets.AddRange([client, server]);
            await server.ConnectAsync(target, stopping.Token);
            _ = Pump(client.GetStream(), server.GetStream());
            _ = Pump(server.GetStream(), client.GetStream());
        }
    }

    async Task Pump(NetworkStream from, NetworkStream to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                var count = await from.ReadAsync(buffer, stopping.Token);
                if (isFrozen)
                    break;
                if (count == 0)
                {
                    // A close that happens before the freeze is passed on.
                    to.Socket.Shutdown(SocketShutdown.Send);
                    return;
                }

                await to.WriteAsync(buffer.AsMemory(0, count), stopping.Token);
            }

            // Frozen: hold on to both ends until the relay itself goes.
            await Task.Delay(Timeout.Infinite, stopping.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }
}
