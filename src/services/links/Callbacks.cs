using Microsoft.Extensions.Logging;

namespace Durnax.Services.Links;

/// <summary>Calls into the game that wait for the next frame, so that no service answers inside the request.</summary>
public sealed class Callbacks(ILogger log)
{
    readonly Queue<Action> queue = [];

    public void Post(Action? callback)
    {
        if (callback is not null)
            queue.Enqueue(callback);
    }

    public void Post<T>(Action<T>? callback, T value)
    {
        // One entry a listener, so that a listener that throws does not rob the others of the message.
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
            queue.Enqueue(() => listener(value));
    }

    public void Run()
    {
        for (var due = queue.Count; due > 0; due--)
        {
            try
            {
                queue.Dequeue()();
            }
            catch (Exception error)
            {
                log.LogError(error, "A service callback failed");
            }
        }
    }
}
