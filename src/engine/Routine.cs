/*
 * Runs a stack of iterators as one routine. Resume asks IsDue whether the stored wait has ended,
 * then Advance steps the iterator until it yields a wait that must be sat out, and records that
 * wait for the next check. Scheduler resumes it once without a point to begin, then at points of
 * the frame.
 */
namespace Durnax.Engine;

/// <summary>A running sequence of steps and waits that belongs to a behaviour.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null, null, isTimer: false);

    readonly Behaviour? owner;
    IEnumerator<Wait>? steps;
    Stack<IEnumerator<Wait>>? callers;
    Wait wait;
    int waitingSince;
    double dueAt;

    internal Routine(Behaviour? owner, IEnumerator<Wait>? steps, bool isTimer) =>
        (this.owner, this.steps, IsTimer) = (owner, steps, isTimer);

    public bool IsRunning => steps is not null;

    internal bool IsTimer { get; }

    /// <summary>Safe at any time; from inside the routine, it ends at its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        // Advance looks for this null after each MoveNext, so a step that stops its own routine
        // runs on to its next yield and no further.
        steps = null;
        owner?.Forget(this);
    }

    /// <summary>Goes on if its wait ends at this point of the frame; with no point given, it goes on regardless.</summary>
    internal void Resume(Clock time, WaitKind? point = null)
    {
        try
        {
            if (point is null || IsDue(time, point.Value))
                Advance(time);
        }
        catch (Exception exception)
        {
            // A throw from a step or condition ends the whole routine, nested callers included,
            // but not the scheduler's pass over the others.
            Stop();
            owner?.Report("A routine", exception);
        }
    }

    /// <summary>
    /// Order matters: the third arm rejects other points and the frame the wait began in, so a wait
    /// begun in frame 7 is first tested in frame 8.
    /// </summary>
    bool IsDue(Clock time, WaitKind point) => wait.Kind switch
    {
        WaitKind.EndOfFrame => point == WaitKind.EndOfFrame,
        WaitKind.PhysicsStep => point == WaitKind.PhysicsStep,
        _ when point != WaitKind.Frame || time.Frame == waitingSince => false,
        WaitKind.Seconds => time.ExactNow >= dueAt,
        WaitKind.RealSeconds => time.ExactReal >= dueAt,
        WaitKind.Condition => ConditionHolds(),
        _ => true,
    };

    bool ConditionHolds() => ((Func<bool>)wait.Subject!)();

    void Advance(Clock time)
    {
        while (steps is { } running)
        {
            var yielded = running.MoveNext();
            if (!IsRunning)
                return;

            if (!yielded)
            {
                // The caller goes on within this same pass, without losing a frame.
                if (callers?.Count > 0)
                    steps = callers.Pop();
                else
                    Stop();
                continue;
            }

            wait = running.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(running);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (wait.Kind != WaitKind.Condition || !ConditionHolds())
            {
                waitingSince = time.Frame;
                // With ExactNow at 2 and a Duration of 0.5, this is 2.5 less the tolerance, so a
                // clock short by no more than that counts as due.
                dueAt = (wait.Kind == WaitKind.RealSeconds ? time.ExactReal : time.ExactNow) + wait.Duration - Clock.Tolerance;
                return;
            }
        }
    }
}
