using System.Globalization;
using Durnax.Game.Scenes;

namespace Durnax.Tests.Game;

/// <summary>Gives a test a headless app with no server, and fails it on any error that it did not take from the log.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly App app;

    readonly App.Scope scope;

    protected GameTest(AppOptions? options = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        app = new App(options);
        GameStartup.Equip(app);
        scope = app.Enter();
    }

    public void Dispose()
    {
        app.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(app.Log.Errors);
    }
}
