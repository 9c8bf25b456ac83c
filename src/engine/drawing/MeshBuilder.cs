using System.Runtime.InteropServices;

namespace Durnax.Engine.Drawing;

/// <summary>
/// A cursor for modelling. Moving, turning or repeating it gives a new cursor on the same mesh, and a shape is put
/// wherever the cursor is: <c>hull.Mirrored().At(0.6f, 0.2f, 0).Rightward().Cylinder(0.2f, 0.1f, steel)</c>.
/// </summary>
public sealed partial class MeshBuilder
{
    const float UpwardNormal = 0.6f;
    const float CoarseShare = 0.6f;
    const int FewestSides = 6;

    readonly List<Vertex> vertices;
    readonly Matrix4x4[] places;

    /// <summary>Whether it models for being seen small, when round shapes take fewer sides.</summary>
    readonly bool coarse;

    public MeshBuilder() : this([], [Matrix4x4.Identity], coarse: false)
    {
    }

    /// <param name="coarse">With round shapes of fewer sides, for where it is seen small.</param>
    internal static Vertex[] Model(Action<MeshBuilder> model, bool coarse)
    {
        var builder = new MeshBuilder([], [Matrix4x4.Identity], coarse);
        model(builder);
        return builder.ToVertices();
    }

    int Fewer(int sides) =>
        coarse ? Math.Max(Math.Min(sides, FewestSides), (int)MathF.Round(sides * CoarseShare)) : sides;

    MeshBuilder(List<Vertex> vertices, Matrix4x4[] places, bool coarse)
    {
        this.vertices = vertices;
        this.places = places;
        this.coarse = coarse;
    }

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 offset) => Placed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns about y: 90 degrees takes +z to +x.</summary>
    public MeshBuilder Yaw(float degrees) => Placed(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Turns about x: 90 degrees takes +y to +z.</summary>
    public MeshBuilder Pitch(float degrees) => Placed(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    /// <summary>Turns about z: 90 degrees takes +x to +y.</summary>
    public MeshBuilder Roll(float degrees) => Placed(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    /// <summary>Lays shapes along +z, as a barrel lies.</summary>
    public MeshBuilder Forward() => Pitch(90f);

    /// <summary>Lays shapes along +x, as an axle lies.</summary>
    public MeshBuilder Rightward() => Roll(-90f);

    public MeshBuilder Scaled(float factor) => Scaled(factor, factor, factor);

    public MeshBuilder Scaled(float x, float y, float z) => Placed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Everything that follows appears on both sides of x = 0.</summary>
    public MeshBuilder Mirrored() => Placed(Matrix4x4.Identity, Matrix4x4.CreateScale(-1f, 1f, 1f));

    /// <summary>Everything that follows appears several times, evenly round the y axis.</summary>
    public MeshBuilder Around(int count) =>
        Placed([.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count))]);

    /// <summary>Everything that follows appears several times, a step apart, in a row centred on the cursor.</summary>
    public MeshBuilder Row(int count, float x = 0f, float y = 0f, float z = 0f) => Placed(
        [.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * (i - (count - 1) / 2f)))]);

    public MeshBuilder Placed(params Matrix4x4[] locals) =>
        new(vertices, [.. places.SelectMany(place => locals.Select(local => local * place))], coarse);

    /// <summary>Copies in a finished mesh. Scenery merged this way costs one draw call.</summary>
    public MeshBuilder Add(Mesh mesh) => Add(mesh.Vertices);

    /// <summary>A flat convex face, its corners clockwise as seen from the front.</summary>
    public MeshBuilder Face(Surface surface, params ReadOnlySpan<Vector3> corners)
    {
        var shape = new Shape();
        shape.Face(corners);
        return Add(shape, surface);
    }

    public Mesh Build()
    {
        var built = ToVertices();
        return new Mesh(() => built);
    }

    internal Vertex[] ToVertices() => [.. vertices];

    MeshBuilder Add(Shape shape, Surface surface)
    {
        var first = vertices.Count;
        Add(shape.Vertices);
        var perPlace = shape.Vertices.Length;
        for (var i = 0; i < places.Length; i++)
            Coat(CollectionsMarshal.AsSpan(vertices).Slice(first + i * perPlace, perPlace), surface);

        return this;
    }

    internal MeshBuilder Add(ReadOnlySpan<Vertex> triangles)
    {
        foreach (var place in places)
        {
            Matrix4x4.Invert(place, out var inverse);
            var forNormals = Matrix4x4.Transpose(inverse);

            // A mirror image runs the other way round, and would be culled as a back face.
            var mirrored = place.GetDeterminant() < 0f;
            for (var i = 0; i < triangles.Length; i++)
            {
                var vertex = triangles[mirrored ? triangles.Length - 1 - i : i];
                vertex.Position = Vector3.Transform(vertex.Position, place);
                vertex.Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals));
                vertices.Add(vertex);
            }
        }

        return this;
    }

    static void Coat(Span<Vertex> shape, Surface surface)
    {
        var (foot, head) = (float.MaxValue, float.MinValue);
        foreach (var vertex in shape)
            (foot, head) = (MathF.Min(foot, vertex.Position.Y), MathF.Max(head, vertex.Position.Y));

        foreach (ref var vertex in shape)
        {
            var color = vertex.Normal.Y > UpwardNormal ? surface.Top ?? surface.Color : surface.Color;
            var shade = head > foot ? 1f - surface.FootShade * (head - vertex.Position.Y) / (head - foot) : 1f;
            vertex.Color = Vertex.Pack(color.R * shade, color.G * shade, color.B * shade, color.A);
            vertex.Finish = Vertex.Pack(surface.PaintShare, surface.AccentShare, surface.Glow, surface.Gloss);
        }
    }
}
