using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>
/// Accepts the backend's TCP connections and closes each from an address that may not come in as soon as it is
/// accepted, before the web server gives it buffers, pipes and a connection of its own: a script that is kept out and
/// tries again thousands of times a second then costs the server a socket a time and nothing more.
/// </summary>
sealed class DoorListenerFactory(ConnectionsByAddress door, ILogger log) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    /// <summary>Connections that the system holds for us while we are busy: a burst of honest ones must not be refused.</summary>
    const int Backlog = 512;

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        try
        {
            socket.Listen(Backlog);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return ValueTask.FromResult<IConnectionListener>(new DoorListener(socket, door, new SocketConnectionContextFactory(new(), log)));
    }

    sealed class DoorListener(Socket listening, ConnectionsByAddress door, SocketConnectionContextFactory connections)
        : IConnectionListener
    {
        public EndPoint EndPoint { get; } = listening.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket socket;
                try
                {
                    socket = await listening.AcceptAsync(cancellationToken);
                }
                catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException
                    || error is SocketException { SocketErrorCode: SocketError.OperationAborted or SocketError.Interrupted })
                {
                    // Unbound: the web server takes null as the end of connections.
                    return null;
                }
                catch (SocketException)
                {
                    // The client went before it was accepted, as the system may tell.
                    continue;
                }

                if (!door.MayComeIn((socket.RemoteEndPoint as IPEndPoint)?.Address))
                {
                    // Reset rather than closed in turn, so that the system does not keep the connection's end for a
                    // minute either.
                    socket.LingerState = new LingerOption(true, 0);
                    socket.Dispose();
                    continue;
                }

                socket.NoDelay = true;
                return connections.Create(socket);
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            listening.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            listening.Dispose();
            connections.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
