using System.Threading.Channels;
using System.Threading.RateLimiting;
using Durnax.Server.Backend;
using Durnax.Services.Backend;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>The network end of a backend channel.</summary>
sealed class BackendHub(GameServer server, WorkQueue work, HostOptions options) : Hub
{
    const int MaxUnsentFrames = 2000;
    const int BurstSeconds = 3;

    /// <summary>Checking a password is slow on purpose, and must not be a cheap way to keep the server busy.</summary>
    const int PasswordsPerSecond = 1;

    public ChannelReader<string> Talk(ChannelReader<string> requests)
    {
        var peer = new Peer(Context);
        if (Context.Items.TryAdd(nameof(Talk), peer))
            _ = Listen(requests, peer);
        else
            peer.Drop();
        return peer.Frames.Reader;
    }

    async Task Listen(ChannelReader<string> requests, Peer peer)
    {
        var session = new Session(peer) { Address = Context.GetHttpContext()?.Connection.RemoteIpAddress?.ToString() };
        var log = server.Options.Log;
        using var allowance = new TokenBucketRateLimiter(new()
        {
            TokenLimit = options.RequestsPerSecond * BurstSeconds,
            TokensPerPeriod = options.RequestsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        });
        try
        {
            await foreach (var frame in requests.ReadAllAsync(peer.Gone))
            {
                var cost = Frame.Decode(frame)?.Kind == FrameKind.PasswordLogin
                    ? options.RequestsPerSecond / PasswordsPerSecond
                    : server.CostOf(frame);
                if (!allowance.AttemptAcquire(cost).IsAcquired)
                {
                    log.LogWarning("Dropped a client that floods the server");
                    break;
                }

                if (!await work.Add(() => server.Receive(session, frame ?? "")))
                    break;
            }
        }
        catch (Exception error)
        {
            log.LogDebug("A client has gone: {Reason}", error.Message);
        }

        peer.Drop();
        await work.Add(() => server.Disconnect(session));
    }

    sealed class Peer(HubCallerContext connection) : IPeer
    {
        public Channel<string> Frames { get; } = Channel.CreateBounded<string>(MaxUnsentFrames);

        public CancellationToken Gone { get; } = connection.ConnectionAborted;

        public void Send(string frame)
        {
            // A client that has stopped reading must not fill our memory.
            if (!Frames.Writer.TryWrite(frame))
                Drop();
        }

        public void Drop()
        {
            Frames.Writer.TryComplete();
            connection.Abort();
        }
    }
}
