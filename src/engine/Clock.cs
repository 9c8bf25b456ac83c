namespace Durnax.Engine;

/// <summary>An app's time. It advances by whole frames, never by what the machine took.</summary>
public sealed class Clock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float PhysicsStepSeconds = (float)ExactPhysicsStep;

    const double ExactPhysicsStep = 0.02;

    /// <summary>Sums of sixtieths fall a hair short of the round times that they should reach.</summary>
    internal const double Tolerance = 1e-6;

    readonly TimeProvider? wallClock;
    double sceneLoadedAt;
    float frameDelta = FrameSeconds;
    bool inPhysicsStep;

    internal Clock(TimeProvider? wallClock) => this.wallClock = wallClock;

    public int Frame { get; private set; }
    public int PhysicsSteps { get; private set; }

    /// <summary>How fast game time runs against real time; 0 stops it.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Game seconds since start-up.</summary>
    public float Now => (float)ExactNow;

    /// <summary>Game seconds that this frame covers, or this physics step while one runs.</summary>
    public float Delta => inPhysicsStep ? PhysicsStepSeconds : frameDelta;

    /// <summary>Seconds since start-up, whatever the scale.</summary>
    public float Real => (float)ExactReal;

    public float RealDelta => FrameSeconds;
    public float SinceSceneLoad => (float)(ExactNow - sceneLoadedAt);
    public double ExactNow { get; private set; }
    public double ExactReal => (double)Frame / FramesPerSecond;

    public DateTime UtcNow => (wallClock?.GetUtcNow() ?? SimulatedClock.Epoch.AddSeconds(ExactReal)).UtcDateTime;
    public TimeSpan UtcOffset => wallClock?.LocalTimeZone.GetUtcOffset(UtcNow) ?? TimeSpan.Zero;
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Unspecified);
    public long UnixMilliseconds => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    internal void BeginFrame()
    {
        Frame++;
        frameDelta = FrameSeconds * Scale;
        ExactNow += (double)Scale / FramesPerSecond;
    }

    internal bool BeginPhysicsStep()
    {
        inPhysicsStep = (PhysicsSteps + 1) * ExactPhysicsStep <= ExactNow + Tolerance;
        if (inPhysicsStep)
            PhysicsSteps++;
        return inPhysicsStep;
    }

    internal void EndPhysicsStep() => inPhysicsStep = false;

    internal void MarkSceneLoad() => sceneLoadedAt = ExactNow;
}
