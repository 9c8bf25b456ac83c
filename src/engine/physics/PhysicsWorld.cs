using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using TreePoint = nkast.Aether.Physics2D.Common.Vector2;

namespace Durnax.Engine.Physics;

/// <summary>Every live collider and body of an app, and the tree that finds them by place.</summary>
sealed partial class PhysicsWorld
{
    const float LongestStride = 0.3f;

    readonly DynamicTree<Collider> tree = new();
    readonly BroadPhaseQueryCallback collect;
    readonly List<Collider> nearby = [];
    readonly List<Collider> stale = [];
    readonly List<Hit> hits = [];
    int lastTicket;
    int obstacleVersion;

    public PhysicsWorld()
    {
        collect = proxy =>
        {
            nearby.Add(tree.GetUserData(proxy));
            return true;
        };
        App.Current.Every(Phase.Animate, Step);
    }

    public static PhysicsWorld Current => App.Current.Get<PhysicsWorld>();

    public List<Body> Bodies { get; } = [];

    /// <summary>Changes whenever a solid without a body comes, goes or moves.</summary>
    public int ObstacleVersion
    {
        get
        {
            RefreshStale();
            return obstacleVersion;
        }
    }

    public void Add(Collider collider)
    {
        collider.Ticket = ++lastTicket;
        collider.Refresh();
        var bounds = Bounds(collider.Footprint.Min, collider.Footprint.Max);
        collider.Proxy = tree.AddProxy(ref bounds);
        tree.SetUserData(collider.Proxy, collider);
        NoteChange(collider);
    }

    public void Remove(Collider collider)
    {
        collider.Ticket = Collider.NotInWorld;
        tree.RemoveProxy(collider.Proxy);
        NoteChange(collider);
    }

    public void MarkStale(Collider collider)
    {
        collider.IsStale = true;
        stale.Add(collider);
    }

    /// <summary>The colliders that may reach into a rectangle. The span holds until the next query.</summary>
    public ReadOnlySpan<Collider> Near(Vector2 min, Vector2 max)
    {
        RefreshStale();
        nearby.Clear();
        var bounds = Bounds(min, max);
        tree.Query(collect, ref bounds);
        return CollectionsMarshal.AsSpan(nearby);
    }

    /// <summary>All that a sliding circle meets, nearest first. The span holds until the next query.</summary>
    public ReadOnlySpan<Hit> CastAll(Vector3 origin, float radius, Vector3 direction, float length, LayerMask mask)
    {
        hits.Clear();
        var start = origin.XZ;
        var heading = Ground.UnitOr(direction.XZ, Vector2.Zero);
        if (heading == Vector2.Zero)
            return [];

        foreach (var collider in Along(start, heading * MathF.Min(length, Cast.Unlimited), radius))
        {
            if (!mask.Contains(collider.Object.Layer)
                || !collider.Footprint.Cast(start, heading, radius, out var distance, out var normal)
                || distance > length
                || collider.Footprint.DistanceTo(start, out _) < radius)
                continue;

            var point = start + heading * distance - normal * radius;
            InsertByDistance(hits, new Hit(collider, point.OnGround(origin.Y), normal.OnGround(), distance));
        }

        return CollectionsMarshal.AsSpan(hits);
    }

    static AABB Bounds(Vector2 min, Vector2 max) => new(new TreePoint(min.X, min.Y), new TreePoint(max.X, max.Y));

    static void InsertByDistance(List<Hit> sorted, in Hit hit)
    {
        var index = sorted.Count;
        while (index > 0 && sorted[index - 1].Distance > hit.Distance)
            index--;

        sorted.Insert(index, hit);
    }

    ReadOnlySpan<Collider> Along(Vector2 start, Vector2 way, float radius) =>
        Near(Vector2.Min(start, start + way) - new Vector2(radius), Vector2.Max(start, start + way) + new Vector2(radius));

    void NoteChange(Collider collider)
    {
        if (collider.IsObstacle)
            obstacleVersion++;
    }

    void RefreshStale()
    {
        foreach (var collider in stale)
        {
            if (collider.Ticket == Collider.NotInWorld)
                continue;

            var before = collider.Footprint.Centre;
            collider.Refresh();
            var bounds = Bounds(collider.Footprint.Min, collider.Footprint.Max);

            // The tree pads a box in the direction of travel; a jump is no guide to where the collider goes next.
            var travel = Vector2.Clamp(
                collider.Footprint.Centre - before, new Vector2(-LongestStride), new Vector2(LongestStride));
            tree.MoveProxy(collider.Proxy, ref bounds, new TreePoint(travel.X, travel.Y));
            NoteChange(collider);
        }

        stale.Clear();
    }
}
