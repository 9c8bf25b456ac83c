using System.Buffers;
using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>A mesh on the graphics card, kept up with its source.</summary>
sealed class GpuMesh : IDisposable
{
    readonly Mesh mesh;
    readonly VertexBuffer<Vertex> buffer;
    readonly bool indexed;
    ushort[] indices = [];
    ushort[] shown = [];
    Vector3[] normals = [];
    Vector3 culledFor;
    int shownIndices;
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
            if (towardsEye != culledFor)
                Cull(towardsEye);
            buffer.DrawIndexed(shownIndices);
            return;
        }

        if (version != mesh.Version)
            buffer.Fill(mesh.Vertices);

        version = mesh.Version;
        buffer.Draw(0, mesh.Vertices.Length);
    }

    public void Dispose() => buffer.Dispose();

    void Cull(Vector3 towardsEye)
    {
        var culled = ArrayPool<ushort>.Shared.Rent(indices.Length);
        var count = 0;
        for (var triangle = 0; triangle < normals.Length; triangle++)
        {
            if (Vector3.Dot(normals[triangle], towardsEye) < 0f)
                continue;

            for (var corner = 0; corner < 3; corner++)
                culled[count++] = indices[3 * triangle + corner];
        }

        // A small turn seldom moves a triangle across the outline, and an upload can make the driver wait.
        var fresh = culled.AsSpan(0, count);
        if (!fresh.SequenceEqual(shown.AsSpan(0, shownIndices)))
        {
            buffer.SetIndices(fresh);
            fresh.CopyTo(shown);
        }

        ArrayPool<ushort>.Shared.Return(culled);
        (culledFor, shownIndices) = (towardsEye, count);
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
        buffer.SetIndices(indices);
        shown = [.. indices];
        shownIndices = indices.Length;
        normals = [.. indices.Chunk(3).Select(at => Vector3.Cross(Corner(at[1]) - Corner(at[0]), Corner(at[2]) - Corner(at[0])))];
        return true;

        Vector3 Corner(int index) => distinct.GetAt(index).Key.Position;
    }
}
