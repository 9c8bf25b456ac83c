namespace Durnax.Engine.Physics;

/// <summary>What a collider covers of the ground plane: a circle or a convex polygon. Reshaped in place as it moves.</summary>
sealed class Footprint
{
    Vector2[] corners = [];
    Vector2[] normals = [];

    public Vector2 Centre { get; private set; }

    /// <summary>A circle's radius; for a polygon, that of the largest circle about the centre that fits inside.</summary>
    public float Radius { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    bool IsCircle => corners.Length == 0;

    public void SetCircle(Vector2 centre, float radius)
    {
        Centre = centre;
        Radius = radius;
        Min = centre - new Vector2(radius);
        Max = centre + new Vector2(radius);
    }

    /// <summary>Takes the corners of a convex outline, in either winding, through a transform into the world.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> outline, in Matrix4x4 toWorld)
    {
        if (corners.Length != outline.Length)
        {
            corners = new Vector2[outline.Length];
            normals = new Vector2[outline.Length];
        }

        var sum = Vector2.Zero;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(outline[i].OnGround(), toWorld).XZ;
            sum += corners[i];
            Min = Vector2.Min(Min, corners[i]);
            Max = Vector2.Max(Max, corners[i]);
        }

        Centre = sum / corners.Length;
        Radius = float.MaxValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var normal = Ground.UnitOr(Ground.RightOf(EdgeFrom(i)), Vector2.UnitX);
            var reach = Vector2.Dot(corners[i] - Centre, normal);
            normals[i] = reach < 0f ? -normal : normal;
            Radius = MathF.Min(Radius, MathF.Abs(reach));
        }
    }

    /// <summary>The distance from the rim to a point, negative inside, and the direction that leads away.</summary>
    public float DistanceTo(Vector2 point, out Vector2 outward)
    {
        if (IsCircle)
        {
            outward = Ground.UnitOr(point - Centre, Vector2.UnitX);
            return Vector2.Distance(point, Centre) - Radius;
        }

        var gap = WidestGap(new ReadOnlySpan<Vector2>(in point), out outward);
        if (gap <= 0f)
            return gap;

        var shortest = new Vector2(float.MaxValue, 0f);
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = EdgeFrom(i);
            var along = Vector2.Dot(point - corners[i], edge) / MathF.Max(edge.LengthSquared(), float.Epsilon);
            var away = point - corners[i] - edge * Math.Clamp(along, 0f, 1f);
            if (away.LengthSquared() < shortest.LengthSquared())
                shortest = away;
        }

        outward = Ground.UnitOr(shortest, outward);
        return shortest.Length();
    }

    /// <summary>Whether the two overlap, and the shortest move that takes this one clear.</summary>
    public bool Overlaps(Footprint other, out Vector2 escape)
    {
        float gap;
        Vector2 outward;
        if (IsCircle)
        {
            gap = other.DistanceTo(Centre, out outward) - Radius;
        }
        else if (other.IsCircle)
        {
            gap = DistanceTo(other.Centre, out var inward) - other.Radius;
            outward = -inward;
        }
        else
        {
            var theirs = other.WidestGap(corners, out var theirNormal);
            var ours = WidestGap(other.corners, out var ourNormal);
            (gap, outward) = theirs >= ours ? (theirs, theirNormal) : (ours, -ourNormal);
        }

        escape = outward * -gap;
        return gap < 0f;
    }

    /// <summary>Slides a circle that starts outside along a unit direction until it first touches. A ray has radius 0.</summary>
    public bool Cast(Vector2 origin, Vector2 direction, float radius, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        if (IsCircle)
            CastAtCircle(Centre, Radius + radius, origin, direction, ref distance, ref normal);

        // A polygon grown by the radius is its edges moved outwards, joined by a circle on each corner.
        for (var i = 0; i < corners.Length; i++)
        {
            CastAtEdge(i, radius, origin, direction, ref distance, ref normal);
            if (radius > 0f)
                CastAtCircle(corners[i], radius, origin, direction, ref distance, ref normal);
        }

        return float.IsFinite(distance);
    }

    Vector2 EdgeFrom(int corner) => corners[corner + 1 == corners.Length ? 0 : corner + 1] - corners[corner];

    /// <summary>How far the points all lie beyond the edge that separates them best; negative when none does.</summary>
    float WidestGap(ReadOnlySpan<Vector2> points, out Vector2 normal)
    {
        var widest = float.MinValue;
        normal = default;
        for (var i = 0; i < corners.Length; i++)
        {
            var gap = float.MaxValue;
            foreach (var point in points)
                gap = MathF.Min(gap, Vector2.Dot(point - corners[i], normals[i]));

            if (gap > widest)
                (widest, normal) = (gap, normals[i]);
        }

        return widest;
    }

    void CastAtEdge(int corner, float radius, Vector2 origin, Vector2 direction, ref float nearest, ref Vector2 normal)
    {
        // Lets neighbouring edges overlap a hair, so that a ray aimed at their corner cannot slip between them.
        const float Seam = 1e-5f;

        var approach = -Vector2.Dot(direction, normals[corner]);
        if (approach <= 0f)
            return;

        var distance = (Vector2.Dot(origin - corners[corner], normals[corner]) - radius) / approach;
        if (distance < 0f || distance >= nearest)
            return;

        var edge = EdgeFrom(corner);
        var along = Vector2.Dot(origin + direction * distance - corners[corner], edge) / edge.LengthSquared();
        if (along is >= -Seam and <= 1f + Seam)
            (nearest, normal) = (distance, normals[corner]);
    }

    static void CastAtCircle(
        Vector2 centre, float radius, Vector2 origin, Vector2 direction, ref float nearest, ref Vector2 normal)
    {
        var ahead = Vector2.Dot(centre - origin, direction);
        var aside = Ground.Cross(direction, centre - origin);
        if (ahead <= 0f || MathF.Abs(aside) > radius)
            return;

        var distance = MathF.Max(0f, ahead - MathF.Sqrt(radius * radius - aside * aside));
        if (distance < nearest)
            (nearest, normal) = (distance, Ground.UnitOr(origin + direction * distance - centre, -direction));
    }
}
