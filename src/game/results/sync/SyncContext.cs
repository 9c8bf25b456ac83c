using System.Collections.Concurrent;

namespace Durnax.Game.Results;

/// <summary>Hands work to the thread that steps the app. Another thread must have been given the instance beforehand.</summary>
public sealed class SyncContext : Behaviour
{
    readonly ConcurrentQueue<Action> runInUpdate = [];
    volatile int mainThread;

    public static SyncContext Instance => Singles.Get<SyncContext>();

    public static void RunOnMainThread(Action action) => Instance.Post(action);

    /// <summary>On the main thread the action runs at once; from any other, in the next frame.</summary>
    public void Post(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            action();
        else
            runInUpdate.Enqueue(action);
    }

    protected override void Build() => Singles.Claim(this);

    protected override void OnCreate() => mainThread = Environment.CurrentManagedThreadId;

    protected override void OnFrame()
    {
        while (runInUpdate.TryDequeue(out var action))
            action();
    }
}
