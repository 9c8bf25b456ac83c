using Durnax.Engine;
using Durnax.Server.Accounts;
using Durnax.Server.Backend;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;

namespace Durnax.Server.Hosting;

/// <summary>The server inside the game's process, with no thread and no port. Any number of apps can share it.</summary>
/// <remarks>A request is handled inside the call that sends it, so the same calls always give the same answers.</remarks>
public sealed class EmbeddedServer : IGameServer, IServerLink
{
    readonly ServerOptions options;
    readonly List<LocalChannel> channels = [];
    GameServer? core;

    /// <exception cref="StartupException">The data folder cannot be used.</exception>
    public EmbeddedServer(ServerOptions options)
    {
        // Someone who plays alone gets the tutorial and starts as a guest.
        var premium = new ScriptData { [PremiumSettings.SettingKey] = new PremiumSettings(true, true).ToScriptData() };
        this.options = options with { RemoteSettings = premium.With(options.RemoteSettings) };
        Rooms = GameServer.NewRooms(options, () => core?.Sessions);
        Start();
    }

    public RoomHub Rooms { get; }

    public GameServer Core => core ?? throw new InvalidOperationException("The server has been stopped.");

    public string MailboxHint => options.OutboxFolder;

    public string? LocalCode(string address) => EmailAccounts.CodeMailedTo(options.OutboxFolder, address);

    public void Connect(App app) => ServiceClients.Connect(app, this, new LocalConnector(Rooms));

    public void Start() => core ??= new GameServer(options, Rooms);

    /// <summary>Cuts every client off, as a crash would. Only what is stored is there after <see cref="Start"/>.</summary>
    public void Stop()
    {
        foreach (var session in core?.Sessions.All ?? [])
            Rooms.Drop(session.PlayerId!);
        foreach (var channel in channels)
            channel.State = ChannelState.Closed;
        channels.Clear();
        core?.Dispose();
        core = null;
    }

    public IChannel OpenChannel()
    {
        if (core is null)
            return new NoServer().OpenChannel();

        channels.Add(new LocalChannel(this));
        return channels[^1];
    }

    public Task<string?> Post(string path, string json)
    {
        string? answer = null;
        core?.Commit(() => core.Serve(path, json, text => answer = text));
        return Task.FromResult(answer);
    }

    public void Dispose() => Stop();

    sealed class LocalChannel : IChannel, IPeer
    {
        readonly EmbeddedServer host;
        readonly Session session;
        readonly Queue<string> toClient = [];

        public LocalChannel(EmbeddedServer host)
        {
            this.host = host;
            session = new Session(this);
        }

        public ChannelState State { get; set; } = ChannelState.Open;

        public void Send(string frame)
        {
            if (State == ChannelState.Open)
                host.Core.Commit(() => host.Core.Receive(session, frame));
        }

        public string? Receive() => toClient.TryDequeue(out var frame) ? frame : null;

        public void Dispose()
        {
            State = ChannelState.Closed;
            if (host.channels.Remove(this))
                host.Core.Commit(() => host.Core.Disconnect(session));
        }

        void IPeer.Send(string frame) => toClient.Enqueue(frame);

        void IPeer.Push(string frame) => toClient.Enqueue(frame);

        void IPeer.Drop() => State = ChannelState.Closed;
    }
}
