using Durnax.Server.Backend;

namespace Durnax.Server.Hosting;

/// <summary>Does what is too slow for the request thread on a few threads, and hands each result back to it.</summary>
sealed class SideThreads(WorkQueue work) : ISideWork
{
    /// <summary>A password check takes a core for a while: the rest stay for the request thread, the rooms and the web.</summary>
    static readonly int MostAtOnce = Math.Max(2, Environment.ProcessorCount / 4);

    readonly SemaphoreSlim turns = new(MostAtOnce);

    public void Run(Func<object> slow, Action<object> then, Action lost) => _ = RunAsync(slow, then, lost);

    async Task RunAsync(Func<object> slow, Action<object> then, Action lost)
    {
        await turns.WaitAsync();
        object result;
        try
        {
            result = await Task.Run(slow);
        }
        finally
        {
            turns.Release();
        }

        if (!await work.Add(() => then(result)))
            lost();
    }
}
