namespace Durnax.Engine.Drawing;

/// <summary>Outlines to extrude, and the plane geometry that modelling needs. Outlines run anticlockwise.</summary>
public static class Polygon
{
    /// <summary>A regular polygon with a flat side towards +y.</summary>
    public static Vector2[] Regular(int sides, float radius) =>
        [.. Enumerable.Range(0, sides).Select(i => OnCircle(0.25f + (i + 0.5f) / sides) * radius)];

    /// <summary>A star with a point towards +y.</summary>
    public static Vector2[] Star(int points, float radius, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i => OnCircle(0.25f + i * 0.5f / points) * (i % 2 == 0 ? radius : inner))];

    /// <summary>A centred rectangle whose corners are cut off in one step, or rounded in several.</summary>
    public static Vector2[] Rectangle(float width, float depth, float corner = 0f, int cornerSteps = 1)
    {
        // Corners that met would leave edges of no length, which have no direction to bevel along.
        corner = MathF.Min(corner, MathF.Min(width, depth) * 0.499f);
        var steps = corner > 0f ? cornerSteps : 0;
        var reach = new Vector2(width, depth) / 2f - new Vector2(corner);
        Vector2[] quadrants = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        return
        [
            .. from quadrant in Enumerable.Range(0, quadrants.Length)
               from step in Enumerable.Range(0, steps + 1)
               select quadrants[quadrant] * reach + OnCircle((quadrant + step / (float)cornerSteps) / 4f) * corner,
        ];
    }

    /// <summary>Completes the right half of an outline, given from bottom to top, with its mirror image.</summary>
    public static Vector2[] Symmetric(params Vector2[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0f).Select(point => point with { X = -point.X })];

    /// <summary>Moves each edge inwards by a distance.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float SharpestMitre = 0.25f;
        var inset = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var before = Inward(outline[(i + outline.Length - 1) % outline.Length], outline[i]);
            var after = Inward(outline[i], outline[(i + 1) % outline.Length]);
            inset[i] = outline[i] + (before + after) * distance / MathF.Max(1f + Vector2.Dot(before, after), SharpestMitre);
        }

        return inset;
    }

    internal static Vector2 OnCircle(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));

    internal static Vector2[] Anticlockwise(Vector2[] outline)
    {
        var area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        return area >= 0f ? outline : [.. Enumerable.Reverse(outline)];
    }

    /// <summary>The front of a clockwise face; zero when it has no area.</summary>
    internal static Vector3 Normal(ReadOnlySpan<Vector3> face)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
            sum += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);

        return sum.LengthSquared() > 1e-16f ? Vector3.Normalize(sum) : Vector3.Zero;
    }

    /// <summary>Cuts an outline, convex or not, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        (int A, int B, int C) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
            return Cross(b - a, c - b) > 0f && !left
                .Select(i => outline[i])
                .Where(p => p != a && p != b && p != c)
                .Any(p => Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
}
