/*
 * Runs a game server on a simulated clock inside a test, together with the clients that talk to
 * it. Without hosting options the server is embedded and is itself the link its clients use; with
 * them it listens on loopback and clients connect to it over sockets. A client's request goes
 * through Client.Await into BackendWorld.Until, which keeps updating the world's clients until the
 * answer is in. Tests reach server state past the wire, through Commit. Dispose closes clients,
 * links and server in that order, then fails the test if anything was logged as an error.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Durnax.Engine;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Server.Players;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Tests.Services.Backend;

/// <summary>A server on simulated time and its clients, joined in process or by real sockets.</summary>
public sealed class BackendWorld : IDisposable
{
    /// <summary>
    /// Limits the wait on an embedded server in frames, so a slow machine gets as many tries as a
    /// fast one.
    /// </summary>
    const int PatienceInFrames = 1000;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-test-");
    readonly List<Client> clients = [];
    readonly List<IDisposable> links = [];
    readonly EmbeddedServer? embedded;
    HostOptions? hosting;
    NetworkHost? host;

    /// <param name="hosting">Without it the server is embedded.</param>
    public BackendWorld(HostOptions? hosting = null, int houseBots = 0)
    {
        this.hosting = hosting;
        Options = new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            Time = Clock,
            Seed = 7,
            SyncsToDisk = false,
            Log = new AppLogger(new AppLog(Logged.Enqueue)),
        };
        embedded = hosting is null ? new EmbeddedServer(Options) : null;
        Start();
        // Has to follow Start, because a hosted Server is read from the host that Start creates.
        Server.ChangeSettings(settings => settings.HouseBots = houseBots);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so worlds can run side by side.
    /// </summary>
    public static HostOptions OnLoopback => new(new IPEndPoint(IPAddress.Loopback, 0));

    public string Folder => folder.FullName;
    public ServerOptions Options { get; }
    public SimulatedClock Clock { get; } = new();
    public ConcurrentQueue<LogEntry> Logged { get; } = [];
    public GameServer Server => embedded?.Core ?? host!.Core;
    public Uri Address => new UriBuilder(host!.Address) { Host = "127.0.0.1" }.Uri;

    public void Start()
    {
        embedded?.Start();
        if (hosting is null)
            return;

        host = NetworkHost.Start(Options, hosting);
        // Keeps the port that was assigned, so that a Stop and Start comes back at the same
        // address and earlier links still point at it: asked for 0 and given 50123, the next Start
        // asks for 50123.
        hosting = hosting with { Listen = new IPEndPoint(hosting.Listen.Address, host.Address.Port) };
    }

    public void Stop()
    {
        embedded?.Stop();
        host?.Dispose();
        host = null;
    }

    public IServerLink Link(string device = "raw")
    {
        // An embedded server is shared by all devices and stays out of the list of links, since
        // Stop ends it.
        if (embedded is not null)
            return embedded;

        var remote = new RemoteServer(Address, Path.Combine(Folder, device), Options.Log);
        links.Add(remote);
        return remote;
    }

    /// <summary>A client whose backend is still off.</summary>
    public Client Add(string device, IServerLink? link = null)
    {
        var services = new ServiceClients(
            link ?? Link(device), $"id of {device}", Path.Combine(Folder, device), Clock.GetUtcNow, Options.Log);
        clients.Add(new Client(this, device, services));
        return clients[^1];
    }

    /// <summary>
    /// The preparation runs after the login, because Change finds the player by the user id of the
    /// logged-in backend.
    /// </summary>
    public Client LoggedIn(string device, Action<PlayerRecord>? prepare = null)
    {
        var client = Add(device);
        client.Backend.SwitchOn();
        client.LogIn();
        client.Change(prepare ?? (_ => { }));
        return client;
    }

    public string MailedCode(string email) =>
        Regex.Match(File.ReadAllText(Path.Combine(Options.OutboxFolder, $"{email}.txt")), @"code is (\d+)").Groups[1].Value;

    /// <summary>
    /// The condition is tested before the first frame, so one that already holds returns without
    /// updating anybody. The simulated clock does not move here.
    /// </summary>
    public void Until(Func<bool> isDone)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !isDone(); frame++)
        {
            Assert.True(embedded is null ? watch.Elapsed < Patience : frame < PatienceInFrames, "It never happened.");
            // Updates the other clients too, so what they are waiting for also moves on. A
            // callback must not add a client meanwhile, as that would break this loop.
            foreach (var client in clients)
                client.Services.Update(Engine.Clock.FrameSeconds);
            if (embedded is null)
                Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Services.Dispose();
        links.ForEach(link => link.Dispose());
        Stop();
        // The server's data lies in this folder, so it goes only after Stop. The check of the log
        // comes last, so a failure there leaves nothing behind.
        folder.Delete(recursive: true);
        Assert.DoesNotContain(Logged, entry => entry.Severity == Severity.Error);
    }
}

/// <summary>One device, whose requests wait for their answers.</summary>
public sealed class Client
{
    readonly BackendWorld world;
    readonly string device;

    public Client(BackendWorld world, string device, ServiceClients services)
    {
        (this.world, this.device, Services) = (world, device, services);
        Backend.ScriptMessageReceived += Messages.Add;
    }

    public ServiceClients Services { get; }
    public BackendClient Backend => Services.Backend;
    public string Id => Backend.UserId!;
    public List<ScriptMessage> Messages { get; } = [];

    public PlayerRecord Record
    {
        get
        {
            PlayerRecord? record = null;
            Change(player => record = player);
            return record!;
        }
    }

    public void Change(Action<PlayerRecord> change) => world.Server.Commit(() => change(world.Server.Players.Find(Id)!));

    public T Await<T>(Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        // An answer must arrive through a later update, not from within the request call itself.
        Assert.Empty(answers);
        world.Until(() => answers.Count > 0);
        return answers.Single();
    }

    public AuthenticationResponse LogIn() => Await<AuthenticationResponse>(done => Backend.LogInByDevice(device, done));

    public LogEventResponse Try(string code, ScriptData? attributes = null) =>
        Await<LogEventResponse>(done => Backend.Send(code, attributes ?? [], done));

    public ScriptData Send(string code, ScriptData? attributes = null)
    {
        var answer = Try(code, attributes);
        Assert.False(answer.HasErrors, $"{code}: {answer.Json}");
        return answer.ScriptData;
    }

    public int? Success(string code, ScriptData? attributes = null) => Send(code, attributes).GetInt("success");

    public ScriptData Account(string path, ScriptData data) =>
        Await<ScriptData?>(done => Services.Accounts.Post(path, data, done))!;

    /// <summary>Everything with that code that the server has pushed so far.</summary>
    public List<ScriptMessage> Received(string code)
    {
        // The ping is a round trip: once its answer is in, messages pushed ahead of that answer
        // have been received as well.
        Send(EventCodes.Ping);
        return Messages.FindAll(message => message.ExtCode == code);
    }
}
