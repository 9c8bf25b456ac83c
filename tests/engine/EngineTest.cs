namespace Durnax.Tests.Engine;

/// <summary>Gives a test a headless app that is current, and fails it on any error that it did not take from the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly App app = new();

    readonly App.Scope scope;

    protected EngineTest() => scope = app.Enter();

    public void Dispose()
    {
        app.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(app.Log.Errors);
    }
}
