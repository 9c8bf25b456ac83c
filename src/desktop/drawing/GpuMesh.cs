using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>A mesh on the graphics card, kept up with its source.</summary>
sealed class GpuMesh : IDisposable
{
    readonly Mesh mesh;
    readonly VertexBuffer<Vertex> buffer;
    readonly bool indexed;
    int version = -1;

    public GpuMesh(Mesh mesh)
    {
        this.mesh = mesh;
        buffer = new VertexBuffer<Vertex>([3, 3, 2], changes: !mesh.IsFixed);
        indexed = mesh.IsFixed && TryFillIndexed();
    }

    public void Draw()
    {
        if (indexed)
        {
            buffer.DrawIndexed(mesh.Vertices.Length);
            return;
        }

        if (version != mesh.Version)
            buffer.Fill(mesh.Vertices);

        version = mesh.Version;
        buffer.Draw(0, mesh.Vertices.Length);
    }

    public void Dispose() => buffer.Dispose();

    /// <summary>Sends each distinct vertex once, which halves a software renderer's work; false if there are too many.</summary>
    bool TryFillIndexed()
    {
        var vertices = mesh.Vertices;
        var distinct = new OrderedDictionary<Vertex, ushort>();
        var indices = new ushort[vertices.Length];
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
        return true;
    }
}
