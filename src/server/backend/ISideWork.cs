namespace Durnax.Server.Backend;

/// <summary>Where a host does work too slow for the one thread that answers every request.</summary>
public interface ISideWork
{
    /// <summary>
    /// Does <paramref name="work"/> on another thread, then hands its result to <paramref name="then"/> inside a
    /// <see cref="GameServer.Commit"/> of its own, or calls <paramref name="lost"/> when that cannot be stored.
    /// </summary>
    void Run(Func<object> work, Action<object> then, Action lost);
}
