using System.Runtime.InteropServices;
using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>A mesh on the graphics card, kept up with its source.</summary>
sealed class GpuMesh : IDisposable
{
    readonly Mesh mesh;
    readonly VertexBuffer<Vertex> buffer;
    readonly bool indexed;
    readonly Dictionary<int, (uint Indices, int Count)> seenFrom = [];
    readonly List<ushort> facing = [];
    ushort[] indices = [];
    uint allIndices;
    Vector3[] normals = [];
    int version = -1;

    public GpuMesh(Mesh mesh)
    {
        this.mesh = mesh;
        buffer = new VertexBuffer<Vertex>([3, 3, 2], changes: !mesh.IsFixed);
        indexed = mesh.IsFixed && TryFillIndexed();
    }

    /// <param name="towardsEye">In the mesh's own space: triangles that face away from it are not sent. Zero sends all.</param>
    public void Draw(Vector3 towardsEye)
    {
        if (indexed)
        {
            var (list, count) = towardsEye == Vector3.Zero ? (allIndices, indices.Length) : SeenFrom(Vector3.Normalize(towardsEye));
            buffer.DrawIndexed(list, count);
            return;
        }

        if (version != mesh.Version)
            buffer.Fill(mesh.Vertices);

        version = mesh.Version;
        buffer.Draw(0, mesh.Vertices.Length);
    }

    public void Dispose() => buffer.Dispose();

    /// <summary>The list on the card of the triangles that may face a look from this cell, sent once for each cell.</summary>
    (uint Indices, int Count) SeenFrom(Vector3 towardsEye)
    {
        var (cell, middle) = LookCells.Of(towardsEye);
        if (seenFrom.TryGetValue(cell, out var stretch))
            return stretch;

        // Only what faces away from every look within the cell is left out.
        facing.Clear();
        for (var triangle = 0; triangle < normals.Length; triangle++)
        {
            if (Vector3.Dot(normals[triangle], middle) < -LookCells.Reach)
                continue;

            for (var corner = 0; corner < 3; corner++)
                facing.Add(indices[3 * triangle + corner]);
        }

        return seenFrom[cell] = (buffer.AddIndices(CollectionsMarshal.AsSpan(facing)), facing.Count);
    }

    /// <summary>Sends each distinct vertex once, which halves a software renderer's work; false if there are too many.</summary>
    bool TryFillIndexed()
    {
        var vertices = mesh.Vertices;
        var distinct = new OrderedDictionary<Vertex, ushort>();
        indices = new ushort[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (distinct.Count > ushort.MaxValue)
                return false;

            // Last triangle first: models are built from the base up, and what is covered need not be shaded.
            var vertex = vertices[vertices.Length - 3 * (i / 3 + 1) + i % 3];
            distinct.TryAdd(vertex, (ushort)distinct.Count, out var index);
            indices[i] = (ushort)index;
        }

        buffer.Fill([.. distinct.Keys]);
        allIndices = buffer.AddIndices(indices);
        normals = [.. indices.Chunk(3).Select(at => Normal(Corner(at[0]), Corner(at[1]), Corner(at[2])))];
        return true;

        Vector3 Corner(int index) => distinct.GetAt(index).Key.Position;
    }

    /// <summary>The unit normal of a triangle, or zero for one without area, which is then always sent.</summary>
    static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        return cross == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(cross);
    }
}

/// <summary>Ways of looking at a mesh, sorted into cells of so many steps round and so many from pole to pole.</summary>
public static class LookCells
{
    const int Turns = 32;
    const int Tilts = 16;

    /// <summary>How far, as the sine of an angle, a look within a cell may be from the cell's middle.</summary>
    public static readonly float Reach = MathF.Sin(9f * MathF.PI / 180f);

    /// <summary>The cell of a unit direction, and the direction in its middle.</summary>
    public static (int Cell, Vector3 Middle) Of(Vector3 direction)
    {
        var turn = (int)MathF.Floor((MathF.Atan2(direction.Z, direction.X) / MathF.Tau + 0.5f) * Turns) % Turns;
        var tilt = Math.Clamp((int)MathF.Floor((MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) / MathF.PI + 0.5f) * Tilts), 0, Tilts - 1);
        var yaw = ((turn + 0.5f) / Turns - 0.5f) * MathF.Tau;
        var pitch = ((tilt + 0.5f) / Tilts - 0.5f) * MathF.PI;
        var middle = new Vector3(MathF.Cos(pitch) * MathF.Cos(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Sin(yaw));
        return (tilt * Turns + turn, middle);
    }
}
