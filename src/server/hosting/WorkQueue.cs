using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Hosting;

/// <summary>Runs all clients' requests on one thread. Those that queue up during a write to disk share the next one.</summary>
sealed class WorkQueue : IDisposable
{
    const int MaxBatch = 256;

    /// <summary>An idle server still looks at its settings file this often.</summary>
    const int IdleMilliseconds = 1000;

    readonly BlockingCollection<Job> jobs = [];
    readonly GameServer server;
    readonly Thread thread;

    public WorkQueue(GameServer server)
    {
        this.server = server;
        thread = new Thread(Run) { Name = "backend", IsBackground = true };
        thread.Start();
    }

    /// <summary>The result tells whether the work has been done and stored.</summary>
    public Task<bool> Add(Action work)
    {
        var job = new Job(work, new(TaskCreationOptions.RunContinuationsAsynchronously));
        try
        {
            jobs.Add(job);
        }
        catch (InvalidOperationException) when (jobs.IsAddingCompleted)
        {
            job.Stored.SetResult(false);
        }

        return job.Stored.Task;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
    }

    void Run()
    {
        List<Job> batch = [];
        while (!jobs.IsCompleted)
        {
            batch.Clear();
            while (batch.Count < MaxBatch && jobs.TryTake(out var job, batch.Count == 0 ? IdleMilliseconds : 0))
                batch.Add(job);

            var isStored = TryCommit(batch);
            foreach (var job in batch)
                job.Stored.SetResult(isStored);
        }
    }

    bool TryCommit(List<Job> batch)
    {
        try
        {
            server.Commit(() => batch.ForEach(job => job.Work()));
            return true;
        }
        catch (Exception error)
        {
            server.Options.Log.LogError(
                error, "{Count} requests could not be stored, and their clients were dropped", batch.Count);
            return false;
        }
    }

    sealed record Job(Action Work, TaskCompletionSource<bool> Stored);
}
