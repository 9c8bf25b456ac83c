using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Durnax.Engine;

/// <summary>Starts behaviours, steps them in the order in which they were enabled, and resumes routines.</summary>
sealed class Scheduler(Clock time)
{
    // What a type overrides never changes, so all apps share the answer.
    static readonly ConcurrentDictionary<Type, Hook[]> StepsByType = new();

    readonly List<Behaviour?>[] stepLists = [[], [], []];
    readonly Queue<Behaviour> unstarted = new();
    readonly List<Routine> routines = [];

    /// <summary>Whether a step's list has a gap to close, which saves looking for one on every pass.</summary>
    readonly bool[] gapped = new bool[StepSlots.Count];

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            unstarted.Enqueue(behaviour);
            return;
        }

        foreach (var step in StepsByType.GetOrAdd(behaviour.GetType(), FindSteps))
        {
            var list = stepLists[(int)step];
            list.Add(behaviour);
            behaviour.Slots[(int)step] = list.Count;
        }
    }

    /// <summary>Leaves a gap, which is closed before the next pass; a pass may be under way.</summary>
    public void Dismiss(Behaviour behaviour)
    {
        for (var step = 0; step < StepSlots.Count; step++)
        {
            if (behaviour.Slots[step] > 0)
            {
                stepLists[step][behaviour.Slots[step] - 1] = null;
                gapped[step] = true;
            }

            behaviour.Slots[step] = 0;
        }
    }

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var behaviour))
        {
            if (!behaviour.IsRunning || behaviour.HasStarted)
                continue;

            behaviour.HasStarted = true;
            Enlist(behaviour);
            behaviour.Call(Hook.Start);
        }
    }

    public void Run(Hook step)
    {
        RunStarts();
        var list = stepLists[(int)step];
        if (gapped[(int)step])
        {
            CloseGaps(list, step);
            gapped[(int)step] = false;
        }

        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Call(step);
    }

    public void Begin(Routine routine)
    {
        routine.Resume(time);
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void Resume(WaitKind point)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsRunning)
                routines[i].Resume(time, point);
        }

        if (point == WaitKind.EndOfFrame)
            routines.RemoveAll(routine => !routine.IsRunning);
    }

    static void CloseGaps(List<Behaviour?> list, Hook step)
    {
        // A span takes the moves without checking each element's type, as a list's indexer does.
        var all = CollectionsMarshal.AsSpan(list);
        var kept = all.IndexOf((Behaviour?)null);
        if (kept < 0)
            return;

        for (var i = kept + 1; i < all.Length; i++)
        {
            if (all[i] is not { } behaviour)
                continue;

            all[kept++] = behaviour;
            behaviour.Slots[(int)step] = kept;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    static Hook[] FindSteps(Type type) =>
    [
        .. new[] { Hook.PhysicsStep, Hook.Frame, Hook.LateFrame }.Where(step =>
            type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour)),
    ];
}
