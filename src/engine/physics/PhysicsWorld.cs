using System.Runtime.InteropServices;

namespace Durnax.Engine.Physics;

/// <summary>Every live collider and body of an app, and the search for them by place.</summary>
sealed partial class PhysicsWorld
{
    // Queries come by the thousand a frame, most of them about one tank's surroundings; the grid finds what is near, and
    // the boxes, one vector comparison each, say what truly is.
    readonly List<Collider> colliders = [];
    readonly List<Vector4> boxes = [];
    readonly ColliderGrid grid = new();

    readonly List<Collider> stale = [];
    readonly List<Hit> hits = [];
    int lastTicket;
    int obstacleVersion;

    /// <summary>What the last query found. Written through a span, which unlike an array checks no element types.</summary>
    Collider[] nearby = [];
    int nearbyCount;

    public PhysicsWorld() => App.Current.Every(Phase.Animate, Step);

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
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        boxes.Add(default);
        Refresh(collider);
    }

    public void Remove(Collider collider)
    {
        collider.Ticket = Collider.NotInWorld;
        grid.Take(collider);

        // The last collider fills the gap.
        var (slot, last) = (collider.Slot, colliders.Count - 1);
        if (slot != last)
        {
            var moved = colliders[last];
            (colliders[slot], boxes[slot]) = (moved, boxes[last]);
            moved.Slot = slot;
            grid.Renumber(moved, last);
        }

        colliders.RemoveAt(last);
        boxes.RemoveAt(last);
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
        if (nearby.Length < colliders.Count)
            (nearby, nearbyCount) = (new Collider[colliders.Count * 2], 0);

        var found = nearby.AsSpan();
        var all = CollectionsMarshal.AsSpan(boxes);
        var everyone = CollectionsMarshal.AsSpan(colliders);
        var count = grid.TryFind(min, max, all, everyone, found);
        if (count < 0)
        {
            count = 0;
            var limits = new Vector4(max.X, max.Y, -min.X, -min.Y);
            for (var i = 0; i < all.Length; i++)
            {
                if (Vector4.LessThanOrEqualAll(all[i], limits))
                    found[count++] = everyone[i];
            }
        }

        // What a longer answer left behind this one would keep colliders alive, and with them the scenes that they were in.
        if (count < nearbyCount)
            found[count..nearbyCount].Clear();

        nearbyCount = count;
        return found[..count];
    }

    /// <summary>All that a sliding circle meets, nearest first. The span holds until the next query.</summary>
    /// <param name="bodiesOnly">Leaves out triggers and what has no body, before the costly part of the test.</param>
    public ReadOnlySpan<Hit> CastAll(
        Vector3 origin, float radius, Vector3 direction, float length, LayerMask mask, bool bodiesOnly = false)
    {
        hits.Clear();
        var start = origin.XZ;
        var heading = Ground.UnitOr(direction.XZ, Vector2.Zero);
        if (heading == Vector2.Zero)
            return [];

        foreach (var collider in Along(start, heading * MathF.Min(length, Cast.Unlimited), radius))
        {
            if ((bodiesOnly && (collider.IsTrigger || collider.Body is null))
                || !mask.Contains(collider.Object.Layer)
                || !collider.Footprint.Cast(start, heading, radius, out var distance, out var normal)
                || distance > length
                || collider.Footprint.DistanceTo(start, out _) < radius)
                continue;

            var point = start + heading * distance - normal * radius;
            InsertByDistance(hits, new Hit(collider, point.OnGround(origin.Y), normal.OnGround(), distance));
        }

        return CollectionsMarshal.AsSpan(hits);
    }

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

    void Refresh(Collider collider)
    {
        collider.Refresh();
        var (min, max) = (collider.Footprint.Min, collider.Footprint.Max);
        boxes[collider.Slot] = new Vector4(min.X, min.Y, -max.X, -max.Y);
        grid.Place(collider, min, max);
        NoteChange(collider);
    }

    void RefreshStale()
    {
        foreach (var collider in stale)
        {
            if (collider.Ticket != Collider.NotInWorld)
                Refresh(collider);
        }

        stale.Clear();
    }
}
