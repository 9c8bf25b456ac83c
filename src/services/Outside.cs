/*
 * Gives game code static access to the service clients of whichever app is current, looking them
 * up anew at each access and keeping none here.
 */
using Durnax.Engine;
using Durnax.Services.Accounts;
using Durnax.Services.Analytics;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Notifications;
using Durnax.Services.Settings;
using Durnax.Services.Social;

namespace Durnax.Services;

/// <summary>The current app's service clients. An app whose host gave it none has clients that reach no server.</summary>
public static class Outside
{
    public static BackendClient Backend => Clients.Backend;
    public static RemoteSettings RemoteSettings => Clients.RemoteSettings;
    public static AccountService Accounts => Clients.Accounts;
    public static DeviceRecords DeviceRecords => Clients.DeviceRecords;
    public static CredentialStore Credentials => Clients.Credentials;
    public static SocialNetwork Social => Clients.Social;
    public static GamesPlatform Games => Clients.Games;
    public static AnalyticsSink AppAnalytics => Clients.AppAnalytics;
    public static AnalyticsSink CustomAnalytics => Clients.CustomAnalytics;
    public static LocalNotifications Notifications => Clients.Notifications;
    public static PushMessages Push => Clients.Push;
    public static WebClient Web => Clients.Web;

    /// <summary>
    /// The first access in an app without clients connects it to NoServer, which also hooks their
    /// Update into its frames and hands them to the app. A host with a real link must therefore
    /// call Connect before anything here is read.
    /// </summary>
    static ServiceClients Clients => App.Current.Find<ServiceClients>() ?? ServiceClients.Connect(App.Current, new NoServer());

    public static void CheckDependencies(Action<DependencyStatus> done) => Clients.CheckDependencies(done);
}
