using Durnax.Engine.Physics;

namespace Durnax.Engine.Navigation;

/// <summary>Walks its object to a destination round obstacles and other bodies, facing the way it goes.</summary>
public sealed class Navigator : Behaviour
{
    /// <summary>
    /// Seconds between checks that the next corner is still in sight; shoves and written positions can hide it.
    /// </summary>
    const float CheckInterval = 0.25f;

    const float LookAhead = 0.5f;
    const float SwerveRadius = 0.3f;

    /// <summary>From the end of the path back to the next corner.</summary>
    readonly List<Vector2> corners = [];

    Vector3? plannedFor;
    int plannedVersion;
    float untilCheck;
    float triedWay;
    Vector2 watchedFrom;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second; 0 leaves the rotation alone.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>Holds the agent on the spot, keeping its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>
    /// Cheap to set every frame; null, as after switching off, stands still. Out of reach means as near as can be.
    /// </summary>
    public Vector3? Destination { get; set; }

    /// <summary>How the agent moved in the last frame, in units a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length of the path still to go; 0 on arrival and without a destination.</summary>
    public float RemainingDistance
    {
        get
        {
            var from = Position.XZ;
            UpdatePath(from);
            var length = 0f;
            for (var i = corners.Count - 1; i >= 0; i--)
            {
                length += Vector2.Distance(from, corners[i]);
                from = corners[i];
            }

            return length;
        }
    }

    protected override void OnDisable()
    {
        Destination = null;
        Velocity = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        Velocity = Vector3.Zero;
        if (IsStopped || Speed <= 0f || Time.Delta <= 0f)
            return;

        var position = Position;
        var from = position.XZ;
        untilCheck -= Time.Delta;
        UpdatePath(from);
        var way = Walk(from, Speed * Time.Delta) - from;
        if (way == Vector2.Zero)
            return;

        WatchForJam(from, way.Length());
        if (Find<Body>() is not { IsSqueezing: true })
            way = Swerve(position, way);

        Position = position + way.OnGround();
        Velocity = way.OnGround() / Time.Delta;
        if (TurnSpeed > 0f)
            Object.Yaw = Maths.TurnTowards(Object.Yaw, Velocity.Yaw, TurnSpeed * Time.Delta);
    }

    void UpdatePath(Vector2 from)
    {
        if (Destination is not { } destination)
        {
            corners.Clear();
            return;
        }

        var map = WalkMap.Current;
        var version = map.Update();
        if (version != plannedVersion || HasLostItsWay(map, from))
            corners.Clear();

        if (corners.Count == 0 || plannedFor != destination)
            map.Plan(from, destination.XZ, corners);

        (plannedFor, plannedVersion) = (destination, version);
    }

    bool HasLostItsWay(WalkMap map, Vector2 from)
    {
        if (untilCheck > 0f || corners.Count == 0)
            return false;

        untilCheck = CheckInterval;
        while (corners.Count > 1 && map.IsStraight(from, corners[^2]))
            corners.RemoveAt(corners.Count - 1);

        return !map.IsStraight(from, corners[^1]);
    }

    /// <summary>The point a stride further along the path. Corners passed are dropped, all but the end.</summary>
    Vector2 Walk(Vector2 from, float stride)
    {
        while (corners.Count > 0)
        {
            var distance = Vector2.Distance(from, corners[^1]);
            if (distance > stride)
                return Vector2.Lerp(from, corners[^1], stride / distance);

            from = corners[^1];
            if (corners.Count == 1)
                break;

            stride -= distance;
            corners.RemoveAt(corners.Count - 1);
        }

        return from;
    }

    /// <summary>Bends a stride round a solid body ahead. Head on, both keep right.</summary>
    Vector2 Swerve(Vector3 position, Vector2 way)
    {
        const float HeadOn = 0.1f;

        var reach = MathF.Min(LookAhead, Vector2.Distance(position.XZ, corners[0]));
        var bodies = PhysicsWorld.Current.CastAll(position, SwerveRadius, way.OnGround(), reach, LayerMask.All, bodiesOnly: true);
        foreach (var hit in bodies)
        {
            if (hit.Collider is not { IsTrigger: false, Body: { } body } || body.Object == Object)
                continue;

            var right = Ground.RightOf(way);
            var keepLeft = Vector2.Dot(right, hit.Normal.XZ) < -HeadOn * way.Length();
            return (way + (keepLeft ? -right : right)) / MathF.Sqrt(2f);
        }

        return way;
    }

    /// <summary>
    /// Bodies wedged in a narrow gap would push for ever, so one that gets nowhere may slip through the others.
    /// </summary>
    void WatchForJam(Vector2 from, float stride)
    {
        const float WatchedWay = 1.5f;
        const float LeastHeadway = 0.4f;
        const float SqueezeSeconds = 0.6f;
        const float AlmostThere = 1f;

        triedWay += stride;
        if (triedWay < WatchedWay)
            return;

        if (Vector2.Distance(from, watchedFrom) < LeastHeadway && RemainingDistance > AlmostThere)
            Find<Body>()?.SqueezeFor(SqueezeSeconds);

        (triedWay, watchedFrom) = (0f, from);
    }
}
