using Durnax.Game.Analytics;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Analytics;

/// <summary>A signed-in player with collection switched on, and a record of what each of the two services is sent.</summary>
public abstract class AnalyticsTest : GameTest
{
    protected readonly List<(string Name, ScriptData Data)> appEvents = [];
    protected readonly List<(string Name, ScriptData Data)> customEvents = [];

    protected AnalyticsTest()
    {
        GameStartup.AddSession();
        User.userID = "u1";
        User.playerSegment = "minnow";
        User.EXP = 60;
        User.battle = 7;
        Outside.AppAnalytics.Logged += (name, data) => appEvents.Add((name, data));
        Outside.CustomAnalytics.Logged += (name, data) => customEvents.Add((name, data));
        Gateway.Initialize(isNewPlayer: false);
    }

    protected static ApplicationUser User => BackendSession.Instance.applicationUser;

    protected static AnalyticsLog Gateway => AnalyticsLog.Current;

    /// <summary>The custom events so far, each as "name: key=value, key=value".</summary>
    protected IEnumerable<string> Custom =>
        customEvents.Select(sent => $"{sent.Name}: {string.Join(", ", sent.Data.Select(pair => $"{pair.Key}={pair.Value}"))}");

    protected static IEnumerable<string> Values(ScriptData data, string keys) => keys.Split(' ').Select(key => $"{data[key]}");
}
