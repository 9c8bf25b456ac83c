using Durnax.Desktop;
using Durnax.Game.Config;
using Durnax.Game.Quests;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Server;
using Durnax.Services;
using Durnax.Server.Backend;
using Durnax.Server.Hosting;
using Durnax.Server.Players;

namespace Durnax.Tests.Game.Session;

/// <summary>Sessions without a menu, against the real server. A logged error fails the test.</summary>
public abstract class SessionTest : IDisposable
{
    const int FramesToSettle = 20;

    protected readonly SimulatedClock clock = new();
    protected readonly EmbeddedServer server;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    readonly Dictionary<string, App> devices = [];
    App.Scope? entered;

    protected SessionTest() => server = new(new ServerOptions
    {
        DataFolder = Path.Combine(folder.FullName, "server"),
        Time = clock,
        Seed = 1,
        SyncsToDisk = false,
    });

    protected static BackendSession Manager => BackendSession.Instance;

    protected static ApplicationUser User => Manager.applicationUser;

    protected static Durnax.Game.PlayerData.IDataInteractive Data => Durnax.Game.PlayerData.DataLayer.Current;

    public void Dispose()
    {
        var errors = devices.Values.SelectMany(app => app.Log.Errors).ToList();
        entered?.Dispose();
        foreach (var app in devices.Values)
            app.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Starts the game on a device, closing it first if it runs, and makes it the one that the test talks to.</summary>
    protected void Boot(string device = "first")
    {
        Leave();
        if (devices.Remove(device, out var running))
        {
            Assert.Empty(running.Log.Errors);
            running.Quit();
            running.Dispose();
        }

        devices[device] =
            Composition.CreateBare(new() { WallClock = clock, ProfileFolder = Path.Combine(folder.FullName, device) });
        SwitchTo(device);
        server.Connect(App.Current);
        ConfigGame.Current.Initialization();
        GameStartup.HearTheSession();
        GameStartup.AddSession();
    }

    protected void SwitchTo(string device)
    {
        Leave();
        entered = devices[device].Enter();
    }

    /// <summary>Starts the login of the given type, or of the stored one, and waits for all that follows it.</summary>
    protected void LogIn(LoginType? type = null)
    {
        Manager.LoginType = type ?? Manager.LoginType;
        LoginStarter.Instance.StartLogin();
        Settle();
    }

    /// <summary>Boots a device and logs in to its online account, which <paramref name="prepare"/> may furnish first.</summary>
    protected void GoOnline(string device = "first", Action<PlayerRecord>? prepare = null)
    {
        Boot(device);
        server.Core.Commit(() =>
        {
            var record = server.Core.Get<Authentication>().AccountOf(Device.Id, device);
            prepare?.Invoke(record);
        });
        LogIn(LoginType.LoginByDevice);
    }

    /// <summary>Plays until chains of requests have been answered.</summary>
    protected void Settle(int frames = FramesToSettle)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            clock.AdvanceFrame();
            foreach (var app in devices.Values)
                app.Step();
        }
    }

    /// <summary>From now on, every event of both sinks as its name and parameters.</summary>
    protected static List<string> RecordAnalytics()
    {
        List<string> events = [];
        foreach (var sink in new[] { Outside.AppAnalytics, Outside.CustomAnalytics })
        {
            sink.IsCollecting = true;
            sink.Logged += (name, parameters) => events.Add($"{name} {parameters.Json}");
        }

        return events;
    }

    protected static MainTankType.ChildTankType Tank(string id) => ConfigGame.Current.FindTank(id)!;

    /// <summary>All that a player would miss if it were lost, as one text that compares and reads well.</summary>
    protected static string Belongings() => string.Join('\n',
        $"coins {User.coin}, gems {User.gem}, exp {User.EXP}, trophies {User.Score}, keys {User.boxCard}",
        $"battles {User.battle}, first {User.rankno1}, kills {User.destroy}, stones {User.galaxystone}",
        $"streak {User.beststreak}, team {User.winTeam}/{User.totalTeam}",
        $"tanks {string.Join(' ', KestruneUtility.GetAllTank(false, true).Select(tank => $"{tank.tankID}:{tank.Level}"))}",
        $"skills {string.Join(' ', User.SkillUser.Select(skill => $"{skill.IDSkill}:{skill.LevelSkill}").Order())}",
        $"cards {string.Join(' ', User.TankCard)} {string.Join(' ', User.SkillCard)}",
        $"slots {string.Join(' ', User.boxBattle.Select(slot => $"{slot.IDBox}:{MinutesLeft(slot.timeNextOpen)}"))}");

    static double MinutesLeft(long time) => Math.Round(Manager.TimeUntil(time).TotalMinutes);

    void Leave()
    {
        entered?.Dispose();
        entered = null;
    }
}
