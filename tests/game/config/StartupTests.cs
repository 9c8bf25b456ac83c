/*
 * Runs the start of the services and the refresh of the game document in a simulated app, without
 * a server or with an EmbeddedServer working in a temporary folder. Serve connects the server and
 * has to come before Start, which adds the session and the startup and steps the app until the
 * start is over. LogIn does both, then switches the backend on and logs a device in. The tests
 * then look at the login type, the settings, the document and the player's data.
 */
using Durnax.Game.Ads;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Balance;
using Durnax.Game.Results;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Server;
using Durnax.Server.Hosting;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Config;

/// <summary>The platform's start and the refresh of the documents, against a real server.</summary>
public sealed class StartupTests : GameTest, IDisposable
{
    /// <summary>
    /// Holds the server's data and, in one test, a changed copy of the assets. Dispose deletes it.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    /// <summary>
    /// Stays null in the test that starts without a server.
    /// </summary>
    EmbeddedServer? server;

    static RemoteConfigControl Settings => RemoteConfigControl.Current;

    static BackendSession Session => BackendSession.Instance;

    [Fact]
    public void Without_a_server_the_start_ends_with_the_defaults()
    {
        Start();

        Assert.Equal(LoginType.LoginByDevice, Session.LoginType);
        Assert.Equal((11, 20, 24f, "questSystem"), (Settings.GetMaxBotBattle(), Settings.GetCrossAdsConfig(),
            Settings.GetLocalEventTime(), Settings.ABTestGroup));
        Assert.Equal(15, Settings.GetBotConfig().tankShowArr.Length);
        // The matching settings depend on the country: VN gets 10 and DE gets 12.
        Assert.Equal([10, 12], new[] { "VN", "DE" }.Select(country =>
            ScriptData.Parse(Settings.GetMatchingStatConfig(country)).GetInt("secondEarlyBattle")));

        var ads = Settings.GetRemoteValue();
        Assert.Equal([80, 60, 40], Assert.IsType<int[]>(ads["bonusCoinRate"]));
        Assert.Equal(30, Assert.IsType<List<Durnax.Game.Session.AdsShowRate>>(ads["country"]).Count);
    }

    /// <summary>
    /// A stored local login stands only if the settings read cleanly and allow it with a JSON true.
    /// Text that is not JSON, "true" as a string, or a wrong type in the neighbouring isUseRating
    /// all lead to the device login. A social login needs no permission.
    /// </summary>
    [Theory]
    [InlineData(LoginType.LoginByLocal, """{"isUseLocalUser": true}""", LoginType.LoginByLocal)]
    [InlineData(LoginType.LoginByLocal, "not json", LoginType.LoginByDevice)]
    [InlineData(LoginType.LoginByLocal, """{"isUseLocalUser": "true"}""", LoginType.LoginByDevice)]
    [InlineData(LoginType.LoginByLocal, """{"isUseLocalUser": true, "isUseRating": 1}""", LoginType.LoginByDevice)]
    [InlineData(LoginType.LoginBySocial, "{}", LoginType.LoginBySocial)]
    [InlineData(LoginType.LoginByBrimvex, "{}", LoginType.LoginByDevice)]
    public void The_login_follows_the_stored_one_and_the_servers_settings(LoginType stored, string premiumConfig,
        LoginType settled)
    {
        Prefs.SetInt(PrefsKeys.typeLogin, (int)stored);
        Serve(new ServerOptions { DataFolder = folder.FullName, RemoteSettings = new() { ["premiumConfig"] = premiumConfig } });

        Start();

        Assert.Equal(settled, Session.LoginType);
    }

    [Fact]
    public void A_newer_document_is_fetched_and_stored()
    {
        var assets = folder.CreateSubdirectory("assets");
        // Copies the JSON assets with their subfolders and raises version 0090 to 0091. One HP
        // figure changes with it, so the test can tell new content from a mere new version number.
        foreach (var file in Directory.GetFiles(Assets.Folder, "*.json", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(assets.FullName, Path.GetRelativePath(Assets.Folder, file)));
            copy.Directory!.Create();
            File.WriteAllText(copy.FullName,
                File.ReadAllText(file).Replace("\"0090\"", "\"0091\"").Replace("\"HP\": 1700", "\"HP\": 1234"));
        }

        LogIn(new ServerOptions { DataFolder = folder.FullName, AssetFolder = assets.FullName },
            answer => Session.CheckClientConfig(answer.ScriptData.GetData("VersionConfig")!));

        // A second ConfigGame starts from what was stored, so it proves that the document was
        // saved and not only replaced in memory.
        var restarted = new ConfigGame();
        restarted.Initialization();
        Assert.All([ConfigGame.Current, restarted], config =>
            Assert.Equal(("0091", 1234), (config.configVersion, config.FindTank("0a")!.HP)));
    }

    [Fact]
    public void The_developers_keys_ask_for_a_coin_that_no_source_pays_add_a_box_and_cut_the_connection()
    {
        LogIn(new ServerOptions { DataFolder = folder.FullName }, answer => Session.OnAuthenticated(answer));
        Session.applicationUser.tutorial = Session.tutorialCount;
        Stage.Add<Test>();
        Tap(Key.C);
        // The balance is read after a first press of C, so the comparison covers the presses that
        // follow.
        var coins = Session.applicationUser.coin;

        Array.ForEach([Key.Y, Key.C, Key.T], Tap);
        Assert.Equal((coins, 1), (Session.applicationUser.coin, Session.applicationUser.CountBoxBattle()));

        Tap(Key.V);
        Assert.False(Outside.Backend.IsAvailable);

        // The half second after each key gives the request it triggers time to be answered before
        // the next one.
        void Tap(Key key)
        {
            Input.Press(key);
            Input.Release(key);
            app.StepSeconds(0.5f);
        }
    }

    /// <summary>
    /// A call through the interface lands here, and the plain Dispose() inside is the inherited
    /// one, so nothing recurses. The server closes before the folder is deleted, because its data
    /// lies there.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        server?.Dispose();
        folder.Delete(recursive: true);
    }

    void Serve(ServerOptions options)
    {
        // Overrides the caller's options, so no test server syncs its data to disk.
        server = new EmbeddedServer(options with { SyncsToDisk = false });
        server.Connect(app);
    }

    void LogIn(ServerOptions options, Action<AuthenticationResponse> answered)
    {
        Serve(options);
        Start();
        GameStartup.HearTheSession();
        Session.UseOnlineData();
        Outside.Backend.SwitchOn();
        Outside.Backend.LogInByDevice("Ann", answered);
        // The answer arrives while the app steps, so the callback has run by the time LogIn
        // returns.
        app.StepSeconds(1);
    }

    void Start()
    {
        var announcements = 0;
        VarnObserver.RegisterListener(ServiceStartup.StartupEvent.ServicesStarted, _ => announcements++);
        GameStartup.AddSession();
        Stage.Add<ServiceStartup>();
        // A second startup is added on purpose: the services must still be announced exactly once.
        Stage.Add<ServiceStartup>();
        app.StepSeconds(16);

        Assert.Equal(1, announcements);
    }
}
