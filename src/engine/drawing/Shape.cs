using System.Runtime.InteropServices;

namespace Durnax.Engine.Drawing;

/// <summary>The bare triangles of one shape, before a <see cref="MeshBuilder"/> places and colours them.</summary>
sealed class Shape
{
    readonly List<Vertex> vertices = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Face(params ReadOnlySpan<Vector3> corners)
    {
        var normal = Polygon.Normal(corners);
        for (var i = 2; i < corners.Length; i++)
        {
            ReadOnlySpan<Vector3> triangle = [corners[0], corners[i - 1], corners[i]];
            if (Polygon.Normal(triangle) == Vector3.Zero)
                continue;

            foreach (var corner in triangle)
                vertices.Add(new Vertex { Position = corner, Normal = normal, Uv = new Vector2(corner.X, -corner.Z) });
        }
    }

    /// <summary>Joins loops of equal length, each anticlockwise from above, from the lowest to the highest.</summary>
    public void Skin(IReadOnlyList<Vector3[]> loops, bool closed = true)
    {
        foreach (var (lower, upper) in loops.Zip(loops.Skip(1)))
        {
            for (var i = 0; i < (closed ? lower.Length : lower.Length - 1); i++)
            {
                var next = (i + 1) % lower.Length;
                Face(lower[i], upper[i], upper[next], lower[next]);
            }
        }
    }

    public void Cap(Vector3[] loop, bool facingUp)
    {
        foreach (var (a, b, c) in Polygon.Triangulate([.. loop.Select(point => new Vector2(point.X, point.Z))]))
            Face(loop[facingUp ? c : a], loop[b], loop[facingUp ? a : c]);
    }

    /// <summary>Blends the normals of faces that meet at a shallow angle; sharper edges stay crisp.</summary>
    public void Smooth()
    {
        const float CreaseCosine = 0.75f;
        const float WeldsPerUnit = 10000f;
        var normalsAt = vertices.ToLookup(Weld, vertex => vertex.Normal);
        foreach (ref var vertex in Vertices)
        {
            var own = vertex.Normal;
            var alike = normalsAt[Weld(vertex)].Distinct().Where(normal => Vector3.Dot(normal, own) > CreaseCosine);
            vertex.Normal = Vector3.Normalize(alike.Aggregate(Vector3.Add));
        }

        static Vector3 Weld(Vertex vertex) => Vector3.Round(vertex.Position * WeldsPerUnit) + Vector3.Zero;
    }
}
