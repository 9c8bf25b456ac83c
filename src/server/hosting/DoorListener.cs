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
        readonly Refusals refused = new();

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

                var welcome = door.WelcomeOf((socket.RemoteEndPoint as IPEndPoint)?.Address);
                if (welcome == Welcome.KeptOut)
                {
                    refused.Turn(socket);
                    continue;
                }

                if (welcome == Welcome.Full)
                {
                    Refusals.Reset(socket);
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

    /// <summary>
    /// A connection from an address that flooded the server is reset a moment after it comes rather than at once: a
    /// script that tries again as soon as it is refused would otherwise come back thousands of times a second, each
    /// costing both ends a connection. Only so many wait at a time; beyond them one is reset at once.
    /// </summary>
    sealed class Refusals
    {
        const int MostWaiting = 256;

        static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

        int waiting;

        public void Turn(Socket socket)
        {
            if (Interlocked.Increment(ref waiting) > MostWaiting)
            {
                Interlocked.Decrement(ref waiting);
                Reset(socket);
                return;
            }

            _ = Task.Delay(Wait).ContinueWith(_ =>
            {
                Reset(socket);
                Interlocked.Decrement(ref waiting);
            }, TaskScheduler.Default);
        }

        /// <summary>Reset rather than closed in turn, so that the system does not keep the connection's end for a minute either.</summary>
        public static void Reset(Socket socket)
        {
            socket.LingerState = new LingerOption(true, 0);
            socket.Dispose();
        }
    }
}
