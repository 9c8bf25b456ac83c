using System.Threading.Channels;
using Durnax.Server.Backend;
using Durnax.Services.Backend;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>The network end of a backend channel.</summary>
sealed class BackendHub(GameServer server, WorkQueue work, HostOptions options, ConnectionsByAddress door) : Hub
{
    const int MaxUnsentFrames = 2000;
    const int BurstSeconds = 3;

    /// <summary>Checking a password is slow on purpose, and must not be a cheap way to keep the server busy.</summary>
    const int PasswordsPerSecond = 1;

    /// <summary>
    /// A frame costs a request more for each so many characters: a game's frames are a few hundred long, and the
    /// longest, a guest's record on its way online, some thousands (<see cref="Wire.LongestFrame"/>).
    /// </summary>
    const int CharactersPerRequest = 1024;

    /// <summary>How long an address whose connection flooded the server may not connect again, at first.</summary>
    static readonly TimeSpan FloodersWait = TimeSpan.FromSeconds(5);

    /// <summary>A login whose password is still being checked may take longer than a connection is given.</summary>
    static readonly TimeSpan CheckAgainAfter = TimeSpan.FromSeconds(1);

    public override Task OnConnectedAsync()
    {
        var peer = new Peer(Context, new Allowance(options.RequestsPerSecond, BurstSeconds, CharactersPerRequest));
        peer.Session = new Session(peer)
        {
            Address = NetworkAddress.KeyOf(Context.GetHttpContext()?.Connection.RemoteIpAddress),
        };
        Context.Items[typeof(Peer)] = peer;
        _ = CloseUnlessSignedIn(peer);
        return Task.CompletedTask;
    }

    /// <summary>A message longer than any frame ends its connection before it is read whole, and keeps its address out.</summary>
    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (exception is FrameTooLongException && Context.Items[typeof(Peer)] is Peer peer)
            KeepOut(peer, "sent a frame longer than any game sends");
        return Task.CompletedTask;
    }

    public ChannelReader<string> Talk(ChannelReader<ReceivedFrame> requests)
    {
        var peer = (Peer)Context.Items[typeof(Peer)]!;
        if (peer.TryStart())
            _ = Listen(requests, peer);
        else
            peer.Drop();
        return peer.Frames.Reader;
    }

    /// <summary>A connection costs something while it is open, so one that does not log in soon is closed.</summary>
    async Task CloseUnlessSignedIn(Peer peer)
    {
        try
        {
            var wait = options.SignInTime;
            for (var isChecking = true; isChecking; wait = CheckAgainAfter)
            {
                await Task.Delay(wait, peer.Gone);
                var session = peer.Session;
                await work.Add(() =>
                {
                    isChecking = !session.HasSignedIn && session.Held is not null;
                    if (!session.HasSignedIn && !isChecking)
                        peer.Drop();
                });
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    async Task Listen(ChannelReader<ReceivedFrame> requests, Peer peer)
    {
        var session = peer.Session;
        try
        {
            await foreach (var received in requests.ReadAllAsync(peer.Gone))
            {
                if (!TryTake(received, peer, out var frame) || !await work.Add(() => Receive(peer, frame)))
                    break;
            }
        }
        catch (Exception error)
        {
            server.Options.Log.LogDebug("A client has gone: {Reason}", error.Message);
        }

        peer.Drop();
        await work.Add(() => server.Disconnect(session));
    }

    /// <summary>
    /// Charges a frame to its connection before it is decoded, and decodes it here, on the connection's own thread, so
    /// that the one request thread spends nothing on it; false when the connection is to go. Null for a frame that cannot
    /// be read, which the server refuses. Either way its buffer goes back to the pool.
    /// </summary>
    bool TryTake(ReceivedFrame? received, Peer peer, out Frame? frame)
    {
        using (received)
        {
            frame = null;
            if (received?.IsTooLong == true)
            {
                KeepOut(peer, "sent a frame longer than any game sends");
                return false;
            }

            var isPaid = peer.Allowance.TryTake(peer.Allowance.CostOf(received?.Length ?? 0));
            frame = isPaid ? received?.Decode() : null;

            // A password is slow to check on purpose, and a board or a search costs the request thread several
            // ordinary requests: each pays for what it takes.
            var more = frame?.Kind == FrameKind.PasswordLogin
                ? options.RequestsPerSecond / PasswordsPerSecond
                : server.CostOf(frame);
            if (isPaid && more > 1)
                isPaid = peer.Allowance.TryTake(more - 1);
            if (!isPaid)
                KeepOut(peer, "floods the server");
            return isPaid;
        }
    }

    /// <summary>
    /// What a connection sent before it was cut off waits for the request thread in vain: a stranger's thirty logins a
    /// moment before their frames are refused would keep the honest players waiting for nothing.
    /// </summary>
    void Receive(Peer peer, Frame? frame)
    {
        if (!peer.IsCut)
            server.Receive(peer.Session, frame);
    }

    /// <summary>
    /// No game does what the connection did, so it is cut off at once, and its address may not connect again for a
    /// while: closed in the usual way, it would be given seconds to answer the close, and be read meanwhile.
    /// </summary>
    void KeepOut(Peer peer, string what)
    {
        server.Options.Log.LogWarning("Dropped a client that {What}", what);
        door.Keep(peer.Session.Address, FloodersWait);
        peer.Cut();
    }

    sealed class Peer(HubCallerContext connection, Allowance allowance) : IPeer
    {
        int starts;
        bool isCut;

        public Channel<string> Frames { get; } = Channel.CreateBounded<string>(MaxUnsentFrames);

        public CancellationToken Gone { get; } = connection.ConnectionAborted;

        public Allowance Allowance => allowance;

        public Session Session { get; set; } = null!;

        /// <summary>A connection talks over one call; a second would read the same session from two threads.</summary>
        public bool TryStart() => Interlocked.Increment(ref starts) == 1;

        public void Send(string frame)
        {
            // A client that has stopped reading must not fill our memory.
            if (!Frames.Writer.TryWrite(frame))
                Drop();
        }

        public void Push(string frame)
        {
            allowance.Owe();
            Send(frame);
        }

        public void Drop()
        {
            Frames.Writer.TryComplete();
            connection.Abort();
        }

        /// <summary>Whether the connection was cut off for what it did; read on any thread.</summary>
        public bool IsCut => Volatile.Read(ref isCut);

        /// <summary>Drops the connection and resets its socket, with no goodbye.</summary>
        public void Cut()
        {
            Volatile.Write(ref isCut, true);
            Drop();
            connection.GetHttpContext()?.Abort();
        }
    }
}
