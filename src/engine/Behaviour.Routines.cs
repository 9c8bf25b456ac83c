namespace Durnax.Engine;

public abstract partial class Behaviour
{
    List<Routine>? routines;

    /// <summary>Runs <paramref name="steps"/> to its first wait now, and on from there until the object is deactivated.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        if (Object.ActiveInScene && !ending)
            return Begin(steps, isTimer: false);

        Log.Info($"{this} is inactive and starts no routine.");
        return Routine.Finished;
    }

    /// <summary>Calls <paramref name="action"/> later, in game time. Unlike a routine, a timer outlasts deactivation.</summary>
    public Routine After(float seconds, Action action) => Begin(Tick(seconds, null, action), isTimer: true);

    /// <summary>A timer that fires after <paramref name="first"/> seconds and then at every interval.</summary>
    public Routine Repeat(float first, float interval, Action action) => Begin(Tick(first, interval, action), isTimer: true);

    public void StopRoutines() => StopAll(timers: false);

    public void CancelTimers() => StopAll(timers: true);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    static IEnumerator<Wait> Tick(float first, float? interval, Action action)
    {
        yield return Wait.Seconds(first);
        action();
        while (interval is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    Routine Begin(IEnumerator<Wait> steps, bool isTimer)
    {
        if (ending)
            return Routine.Finished;

        var routine = new Routine(this, steps, isTimer);
        (routines ??= []).Add(routine);
        Stage.Scheduler.Begin(routine);
        return routine;
    }

    void StopAll(bool timers)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].IsTimer == timers)
                routines[i].Stop();
        }
    }
}
