namespace Durnax.Game.Match.Weapons;

/// <summary>The arc of something thrown, in closed form.</summary>
public readonly record struct ProjectilePath(Vector3 startPos, Vector3 initialVelocity, float gravity, float _timeToTarget)
{
    /// <summary>The arc between two points. A longer throw takes longer, up to a limit.</summary>
    public static ProjectilePath Between(Vector3 start, Vector3 end, BulletConfig config)
    {
        var reach = Vector3.Distance(start, end) / config.MaxDistanceThreshHold;
        var seconds = Maths.Lerp(config.TimeToTargetThreshHold[0], config.TimeToTargetThreshHold[1], reach);
        var lift = Vector3.Up * (seconds * config.Gravity / 2);
        return new ProjectilePath(start, (end - start) / seconds + lift, config.Gravity, seconds);
    }

    public Vector3 PositionAtTime(float time) => startPos + initialVelocity * time + Vector3.Down * (gravity * time * time / 2);

    public Vector3 VelocityAtTime(float time) => initialVelocity + Vector3.Down * (gravity * time);
}
