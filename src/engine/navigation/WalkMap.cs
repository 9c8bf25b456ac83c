using Durnax.Engine.Physics;

namespace Durnax.Engine.Navigation;

/// <summary>
/// Where agents can go: the ground within 16 units of the origin, clear of every solid collider without a body.
/// </summary>
public sealed class WalkMap
{
    /// <summary>
    /// How far paths keep from obstacles. A gap needs a good twice this, 1.25 units, to be sure of a way through.
    /// </summary>
    public const float Clearance = 0.5f;

    readonly WalkGrid grid = new();
    readonly PathSearch search;
    int builtVersion = -1;

    public WalkMap() => search = new PathSearch(grid);

    public static WalkMap Current => App.Current.Get<WalkMap>();

    /// <summary>Whether an agent could get from one point to within a tolerance of the other.</summary>
    public bool Connects(Vector3 from, Vector3 to, float tolerance = WalkGrid.CellSize) =>
        Vector2.Distance(NearestReachable(from, to).XZ, to.XZ) <= tolerance;

    /// <summary>The point nearest to the target that an agent at the start could get to.</summary>
    public Vector3 NearestReachable(Vector3 from, Vector3 to)
    {
        Update();
        var start = grid.NearestFree(from.XZ);
        return start < 0 ? from : Reachable(start, to.XZ).OnGround(to.Y);
    }

    /// <summary>Brings the map up to date with the obstacles and returns their version.</summary>
    internal int Update()
    {
        var world = PhysicsWorld.Current;
        if (builtVersion == world.ObstacleVersion)
            return builtVersion;

        grid.Clear();
        foreach (var collider in world.Near(new Vector2(-Cast.Unlimited), new Vector2(Cast.Unlimited)))
        {
            if (collider.IsObstacle)
                grid.Block(collider.Footprint, Clearance);
        }

        grid.NumberRegions();
        return builtVersion = world.ObstacleVersion;
    }

    /// <summary>Whether the way is straight, for an agent that may have been shoved a little into an obstacle's margin.</summary>
    internal bool IsStraight(Vector2 from, Vector2 to)
    {
        if (grid.IsFree(WalkGrid.CellAt(from)))
            return grid.IsClear(from, to);

        var start = grid.NearestFree(from);
        return start >= 0 && grid.IsClear(WalkGrid.CentreOf(start), to);
    }

    /// <summary>
    /// Turns the corners, listed from the end backwards, into a path to the destination; a path still good is kept.
    /// </summary>
    public void Plan(Vector2 from, Vector2 destination, List<Vector2> corners)
    {
        const float SmallShift = 0.5f;

        Update();
        var start = grid.NearestFree(from);
        if (start < 0)
        {
            corners.Clear();
            return;
        }

        // Chasing moves the destination a little every frame, which need only bend the last leg.
        var end = Reachable(start, destination);
        if (corners.Count > 1 && Vector2.Distance(corners[0], end) < SmallShift && grid.IsClear(corners[1], end))
        {
            corners[0] = end;
            return;
        }

        corners.Clear();
        corners.Add(end);
        if (!IsStraight(from, end))
            search.Find(start, WalkGrid.CellAt(end), corners);
    }

    Vector2 Reachable(int start, Vector2 point) =>
        grid.RegionOf(WalkGrid.CellAt(point)) == grid.RegionOf(start)
            ? point
            : WalkGrid.CentreOf(grid.NearestFree(point, grid.RegionOf(start)));
}
