using Durnax.Server.Hosting;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms.Links;

namespace Durnax.Dev.Driving;

/// <summary>The way from a world's games to its server, on which the backend's answers can be held up.</summary>
public sealed class SlowLine(EmbeddedServer server, TimeProvider clock) : IGameServer, IServerLink
{
    /// <summary>How long each answer takes from now on; meanwhile a player can do a lot.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>How often the games asked for each thing, by event code, frame kind or path: the corners that play reached.</summary>
    public SortedDictionary<string, int> Requests { get; } = new(StringComparer.Ordinal);

    public string MailboxHint => server.MailboxHint;

    public string? LocalCode(string address) => server.LocalCode(address);

    public void Connect(App app) => ServiceClients.Connect(app, this, new LocalConnector(server.Rooms));

    public IChannel OpenChannel() => new Channel(server.OpenChannel(), this, clock);

    public Task<string?> Post(string path, string json)
    {
        Count(path.Split('?')[0]);
        return server.Post(path, json);
    }

    void Count(string request)
    {
        lock (Requests)
            Requests[request] = Requests.GetValueOrDefault(request) + 1;
    }

    void Count(Frame? frame)
    {
        if (frame is not null)
            Count(frame.Kind == FrameKind.LogEvent ? frame.Body.GetString("code") ?? "" : $"{frame.Kind}");
    }

    public void Dispose() => server.Dispose();

    /// <summary>What is still on its way when the line closes is lost.</summary>
    sealed class Channel(IChannel direct, SlowLine line, TimeProvider clock) : IChannel
    {
        readonly Queue<(string Frame, DateTimeOffset Due)> underway = [];

        public ChannelState State => direct.State;

        public void Send(string frame)
        {
            line.Count(Frame.Decode(frame));
            direct.Send(frame);
        }

        public string? Receive()
        {
            var now = clock.GetUtcNow();
            while (direct.Receive() is { } frame)
                underway.Enqueue((frame, now + line.Delay));
            return underway.TryPeek(out var next) && next.Due <= now ? underway.Dequeue().Frame : null;
        }

        public void Dispose() => direct.Dispose();
    }
}
