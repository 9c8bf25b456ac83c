using Durnax.Dev.Driving;

namespace Durnax.Tests.Journeys;

/// <summary>A test that plays the real game against the real server. Any logged error or unknown text key fails it.</summary>
public abstract class Journey(WorldOptions? options = null) : IDisposable
{
    protected readonly World world = new(options);

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(world.TakeErrors());
    }
}
