using System.Runtime.InteropServices;

namespace Durnax.Engine.Drawing;

/// <summary>One corner of a triangle, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;

    /// <summary>Red, green, blue and alpha, a byte each from the lowest.</summary>
    public uint Color;

    /// <summary>Paint, accent, glow and gloss of a <see cref="Surface"/>, a byte each from the lowest.</summary>
    public uint Finish;

    public static uint Pack(Color color) => Pack(color.R, color.G, color.B, color.A);

    public static uint Pack(float first, float second, float third, float fourth) =>
        ToByte(first) | ToByte(second) << 8 | ToByte(third) << 16 | ToByte(fourth) << 24;

    static uint ToByte(float value) => (uint)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}

/// <summary>Triangles, three vertices each, whose front is the side from which they run clockwise.</summary>
public sealed class Mesh
{
    readonly Lazy<Vertex[]>? modelled;
    readonly Lazy<(Vector3, float)>? modelledSphere;
    Action<MeshBuilder>? recipe;
    Mesh? coarse;
    Vertex[] written = [];
    int writtenCount;

    // Queried several times a frame for each draw, while a run-time mesh changes at most once a frame.
    (Vector3, float) writtenSphere;
    int writtenSphereVersion = -1;

    /// <summary>An empty mesh, to be filled at run time by <see cref="Set"/>.</summary>
    public Mesh()
    {
    }

    // A thread that models ahead may be starved by the machine: a draw that comes meanwhile models it again rather than wait.
    internal Mesh(Func<Vertex[]> model)
    {
        modelled = new Lazy<Vertex[]>(model, LazyThreadSafetyMode.PublicationOnly);
        modelledSphere = new Lazy<(Vector3, float)>(MeasureSphere, LazyThreadSafetyMode.PublicationOnly);
    }

    public ReadOnlySpan<Vertex> Vertices => modelled is null ? written.AsSpan(0, writtenCount) : modelled.Value;

    /// <summary>Whether it was modelled, and so can never change.</summary>
    public bool IsFixed => modelled is not null;

    /// <summary>Grows with each change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A mesh that is modelled when first drawn. It never changes, so it may sit in a static field.</summary>
    public static Mesh From(Action<MeshBuilder> model) => new(() => MeshBuilder.Model(model, coarse: false))
    {
        recipe = model,
    };

    /// <summary>The same model with round shapes of fewer sides, for drawing it small; none for a mesh not modelled so.</summary>
    public Mesh? Coarse
    {
        get
        {
            if (recipe is null || coarse is not null)
                return coarse;

            // Another thread may be modelling ahead: the first twin made is the one that all draw.
            var made = new Mesh(() => MeshBuilder.Model(recipe, coarse: true));
            return Interlocked.CompareExchange(ref coarse, made, null) ?? made;
        }
    }

    /// <summary>
    /// Models it and its coarse twin now, if it is modelled at all and that is not done yet, so that its first draw need
    /// not. Safe on any thread: whichever thread finishes first gives the model that every draw shows.
    /// </summary>
    public void ModelAhead()
    {
        if (modelled is null)
            return;

        _ = modelled.Value;
        _ = modelledSphere!.Value;
        Coarse?.ModelAhead();
    }

    /// <summary>Without the faces that a view along that direction never shows. It halves scenery under a fixed camera.</summary>
    public Mesh SeenAlong(Vector3 direction) => new(() =>
    [
        .. Vertices.ToArray().Chunk(3)
            .Where(face => Vector3.Dot(Polygon.Normal([face[0].Position, face[1].Position, face[2].Position]), direction) < 0f)
            .SelectMany(face => face),
    ]);

    public void Clear() => Set([], []);

    /// <summary>Replaces the content with white, flat-shaded triangles; allocates only to grow.</summary>
    public void Set(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector2> uvs = default)
    {
        if (IsFixed)
            throw new InvalidOperationException("A modelled mesh is shared and cannot be changed.");

        if (written.Length < triangles.Length)
            written = new Vertex[triangles.Length];

        writtenCount = triangles.Length - triangles.Length % 3;
        for (var first = 0; first < writtenCount; first += 3)
        {
            var corners = triangles.Slice(first, 3);
            var normal = Polygon.Normal([points[corners[0]], points[corners[1]], points[corners[2]]]);
            for (var i = 0; i < corners.Length; i++)
            {
                var uv = uvs.IsEmpty ? Vector2.Zero : uvs[corners[i]];
                written[first + i] = new() { Position = points[corners[i]], Normal = normal, Uv = uv, Color = uint.MaxValue };
            }
        }

        Version++;
    }

    /// <summary>A sphere that holds the mesh when it is at a place.</summary>
    public (Vector3 Centre, float Radius) SphereAt(in Matrix4x4 place)
    {
        var (centre, radius) = modelledSphere?.Value ?? WrittenSphere();
        var scale = MathF.Max(place.X.LengthSquared(), MathF.Max(place.Y.LengthSquared(), place.Z.LengthSquared()));
        return (Vector3.Transform(centre, place), radius * MathF.Sqrt(scale));
    }

    (Vector3, float) WrittenSphere()
    {
        if (writtenSphereVersion != Version)
            (writtenSphere, writtenSphereVersion) = (MeasureSphere(), Version);
        return writtenSphere;
    }

    (Vector3, float) MeasureSphere()
    {
        if (Vertices.IsEmpty)
            return default;

        var (least, most) = (Vertices[0].Position, Vertices[0].Position);
        foreach (ref readonly var vertex in Vertices)
            (least, most) = (Vector3.Min(least, vertex.Position), Vector3.Max(most, vertex.Position));

        return ((least + most) / 2f, Vector3.Distance(least, most) / 2f);
    }
}
