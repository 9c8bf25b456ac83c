using Durnax.Engine;
using Durnax.Services.Accounts;
using Durnax.Services.Analytics;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Notifications;
using Durnax.Services.Rooms;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Settings;
using Durnax.Services.Social;
using Microsoft.Extensions.Logging;

namespace Durnax.Services;

/// <summary>What the check of the platform services' dependencies found.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>One app's clients of everything outside the game. Game code reaches them through <c>Outside</c>.</summary>
public sealed class ServiceClients : IDisposable
{
    readonly Callbacks callbacks;

    /// <param name="profileFolder">Where the clients keep their files; null keeps nothing.</param>
    public ServiceClients(IServerLink link, string deviceId, string? profileFolder, Func<DateTimeOffset> now, ILogger log)
    {
        callbacks = new Callbacks(log);
        Web = new WebClient(link, callbacks);
        Backend = new BackendClient(link, deviceId, callbacks);
        RemoteSettings = new RemoteSettings(Web);
        Accounts = new AccountService(deviceId, Web);
        DeviceRecords = new DeviceRecords(Web);
        Credentials = new CredentialStore(profileFolder, log);
        Social = new SocialNetwork(deviceId, Web, Credentials);
        Games = new GamesPlatform(deviceId, Web, Credentials);
        AppAnalytics = new AnalyticsSink(InProfile("analytics/app.jsonl"), now, log);
        CustomAnalytics = new AnalyticsSink(InProfile("analytics/custom.jsonl"), now, log) { IsCollecting = true };
        Notifications = new LocalNotifications(InProfile("notifications.json"), now, log);
        Push = new PushMessages(deviceId, callbacks);

        string? InProfile(string name) => profileFolder is null ? null : Path.Combine(profileFolder, name);
    }

    public WebClient Web { get; }

    public BackendClient Backend { get; }

    public RemoteSettings RemoteSettings { get; }

    public AccountService Accounts { get; }

    public DeviceRecords DeviceRecords { get; }

    public CredentialStore Credentials { get; }

    public SocialNetwork Social { get; }

    public GamesPlatform Games { get; }

    /// <summary>Collects nothing until the game switches it on.</summary>
    public AnalyticsSink AppAnalytics { get; }

    public AnalyticsSink CustomAnalytics { get; }

    public LocalNotifications Notifications { get; }

    public PushMessages Push { get; }

    /// <summary>Gives an app its clients, which from then on deliver at the start of each of its frames.</summary>
    public static ServiceClients Connect(App app, IServerLink link, IRoomConnector? rooms = null)
    {
        var log = new AppLogger(app.Log);
        var clients = new ServiceClients(link, app.Device.Id, app.Device.ProfileFolder, () => app.Time.UtcNow, log);
        app.Every(Phase.Receive, () => clients.Update(Clock.FrameSeconds));
        if (rooms is not null)
        {
            app.Get<RoomClient>().Connector = rooms;
            app.Get<RoomClient>().Ticket = () => clients.Backend.RoomTicket;
        }

        return app.Provide(clients);
    }

    /// <summary>Every service is built in, so none can be missing.</summary>
    public void CheckDependencies(Action<DependencyStatus> done) => callbacks.Post(done, DependencyStatus.Available);

    /// <summary>Delivers what has arrived since the last frame.</summary>
    public void Update(float seconds)
    {
        Backend.Update(seconds);
        Web.Update();
        callbacks.Run();
    }

    public void Dispose() => Backend.Dispose();
}
