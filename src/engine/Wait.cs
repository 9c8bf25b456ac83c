namespace Durnax.Engine;

enum WaitKind { Frame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Nested, Condition }

/// <summary>What a routine yields to say when it goes on. A wait shorter than a frame costs a frame.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(WaitKind kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => new(WaitKind.Frame);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Passes even while game time is slowed or stopped.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Runs <paramref name="steps"/> as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Asks at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}
