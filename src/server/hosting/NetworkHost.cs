using System.Runtime;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Threading.RateLimiting;
using Durnax.Engine;
using Durnax.Server.Backend;
using Durnax.Server.Rooms;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;

namespace Durnax.Server.Hosting;

/// <summary>How a server is put on the network.</summary>
/// <param name="Listen">TCP for the backend and UDP for the rooms. Port 0 takes any free one.</param>
public sealed record HostOptions(IPEndPoint Listen)
{
    /// <summary>With one, the backend speaks TLS. Off loopback a missing one is made and kept in the data folder.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>What one connection may keep up; a game sends a dozen at the end of a battle.</summary>
    public int RequestsPerSecond { get; init; } = 100;

    /// <summary>What one address may post without a session.</summary>
    public int PostsPerMinute { get; init; } = 300;

    /// <summary>
    /// Connections open at once from one network address: a game keeps one and opens another for a moment to post, so
    /// this is room for a house or a club of friends, and far from the server's most.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>How long a connection may stay open before it logs in, or between two posts.</summary>
    public TimeSpan SignInTime { get; init; } = TimeSpan.FromSeconds(10);
}

/// <summary>The server on the network: the backend and the web services over HTTP, the rooms over UDP.</summary>
public sealed class NetworkHost : IDisposable
{
    const int ChosenPortAttempts = 5;

    const int MaxConnections = 5000;

    /// <summary>
    /// How long a channel that the server closes is kept for its game to answer the close, which a game does at once;
    /// a stranger's script does not, and would be read meanwhile.
    /// </summary>
    static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Frames that a connection may have read and not yet handed to the request thread, which takes one at a time from
    /// each: beyond them the connection's socket is no longer read, and what its client sends waits on its side.
    /// </summary>
    const int MostFramesInFlight = 2;

    readonly WorkQueue work;
    WebApplication? web;
    RoomServer? rooms;

    NetworkHost(GameServer core)
    {
        Core = core;
        work = new WorkQueue(core);
        core.SideWork = new SideThreads(work);
    }

    public GameServer Core { get; }

    /// <summary>Where the server listens, with the port that it really got.</summary>
    public Uri Address => new(web!.Urls.First());

    public X509Certificate2? Certificate { get; private set; }

    /// <exception cref="StartupException">The port is taken, or the data folder cannot be used.</exception>
    public static NetworkHost Start(ServerOptions server, HostOptions options)
    {
        // A collection of the whole heap that stopped every thread would make the honest players wait for whatever
        // garbage a stranger had the server make, so it is done beside the work, never in its way.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // Port 0 lets the system choose the web's port, and the rooms take the same number for UDP, where another
        // program may already be: then the system chooses again.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return StartOnce(server, options);
            }
            catch (StartupException) when (options.Listen.Port == 0 && attempt < ChosenPortAttempts)
            {
            }
        }
    }

    static NetworkHost StartOnce(ServerOptions server, HostOptions options)
    {
        var host = new NetworkHost(new GameServer(server));
        try
        {
            host.Certificate = options.Certificate
                ?? (IPAddress.IsLoopback(options.Listen.Address) ? null : Certificates.SelfMade(server.DataFolder));
            host.web = host.BuildWeb(options);
            Task.Run(() => host.web.StartAsync()).GetAwaiter().GetResult();

            host.rooms = RoomServer.Start(host.Core.Rooms, options.Listen.Address, host.Address.Port, server.Log);
            return host;
        }
        catch (Exception error)
        {
            host.Dispose();
            if (error is IOException or SocketException)
                throw new StartupException($"Cannot listen on {options.Listen}: {error.GetBaseException().Message}", error);
            throw;
        }
    }

    public void Dispose()
    {
        rooms?.Dispose();
        if (web is not null)
            Task.Run(() => StopWeb(web)).GetAwaiter().GetResult();
        work.Dispose();
        Core.Dispose();
    }

    static async Task StopWeb(WebApplication web)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await web.StopAsync(patience.Token);
        await web.DisposeAsync();
    }

    WebApplication BuildWeb(HostOptions options)
    {
        // The empty builder reads no environment and logs nothing, so no request body can reach a log.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var door = new ConnectionsByAddress(options.ConnectionsPerAddress, Core.Options.Log);
        builder.Services.AddSingleton(door);
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestLength;
            kestrel.Limits.MaxConcurrentConnections = MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = MaxConnections;

            // A connection that says nothing, or nothing more, is closed within a few seconds rather than two minutes.
            kestrel.Limits.KeepAliveTimeout = options.SignInTime;
            kestrel.Limits.RequestHeadersTimeout = options.SignInTime;
            kestrel.Listen(options.Listen, listener =>
            {
                listener.Use(next => connection => door.Admit(connection, next));
                if (Certificate is not null)
                    listener.UseHttps(Certificate);
            });
        });

        // After the web server's own transport, so that this one is taken in its place.
        builder.Services.AddSingleton<IConnectionListenerFactory>(new DoorListenerFactory(door, Core.Options.Log));
        builder.Services.AddSingleton(Core).AddSingleton(work).AddSingleton(options).AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.AddRouting().AddSignalR(signals =>
        {
            signals.MaximumReceiveMessageSize = FrameProtocol.MostMessageBytes;
            signals.ClientTimeoutInterval = ServerAddress.ChannelTimeout;
            signals.KeepAliveInterval = ServerAddress.ChannelKeepAlive;
            signals.HandshakeTimeout = options.SignInTime;
            signals.StreamBufferCapacity = MostFramesInFlight;
        });

        // In place of the protocol of the same name, which every game speaks.
        builder.Services.Replace(ServiceDescriptor.Singleton<IHubProtocol, FrameProtocol>());
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.AddPolicy(nameof(Serve), http => RateLimitPartition.GetFixedWindowLimiter(
                NetworkAddress.KeyOf(http.Connection.RemoteIpAddress) ?? "",
                _ => new() { PermitLimit = options.PostsPerMinute, Window = TimeSpan.FromMinutes(1) }));
        });

        var app = builder.Build();
        app.UseRateLimiter();
        app.MapHub<BackendHub>(ServerAddress.ChannelPath, hub =>
        {
            hub.Transports = HttpTransportType.WebSockets;
            hub.WebSockets.CloseTimeout = ClosingTime;
        });
        app.MapPost("/{**path}", Serve).RequireRateLimiting(nameof(Serve));
        return app;
    }

    async Task Serve(HttpContext http)
    {
        using var reader = new StreamReader(http.Request.Body);
        var request = await reader.ReadToEndAsync(http.RequestAborted);
        var path = http.Request.Path.Value ?? "";
        var address = NetworkAddress.KeyOf(http.Connection.RemoteIpAddress);
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var result = !await work.Add(() => Core.Serve(path, request, text => answer.TrySetResult(text), address))
            ? Results.InternalServerError()
            : await answer.Task is { } text ? Results.Text(text, "application/json")
            : Results.BadRequest();
        await result.ExecuteAsync(http);
    }

    /// <summary>Whoever started the host stops it; the default lifetime would take over the process's signals.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
