using Raylib_cs;

namespace Durnax.Desktop.Drawing;

/// <summary>Triangles on the graphics card. A vertex is some groups of floats followed by colours of four bytes.</summary>
sealed unsafe class VertexBuffer<T>(int[] floatGroups, bool changes) : IDisposable where T : unmanaged
{
    const int ColorBytes = 4;

    readonly uint layout = Rlgl.LoadVertexArray();
    uint buffer;
    readonly List<uint> indexLists = [];
    int capacity;

    public void Fill(ReadOnlySpan<T> vertices)
    {
        if (vertices.Length > capacity)
            Allocate(changes ? vertices.Length * 2 : vertices.Length);

        if (vertices.IsEmpty)
            return;

        fixed (T* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(T), 0);
    }

    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(layout);
        Rlgl.DrawVertexArray(first, count);
    }

    /// <summary>
    /// Keeps a list of indices on the card, in a buffer of its own: filling one that a frame still draws from would
    /// make the driver wait for that frame.
    /// </summary>
    public uint AddIndices(ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(layout);
        fixed (ushort* data = indices)
            indexLists.Add(Rlgl.LoadVertexBufferElement(data, Math.Max(indices.Length, 1) * sizeof(ushort), false));

        return indexLists[^1];
    }

    public void DrawIndexed(uint indices, int count)
    {
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableVertexBufferElement(indices);
        Rlgl.DrawVertexArrayElements(0, count, null);
    }

    public void Dispose()
    {
        foreach (var indices in indexLists)
            Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    void Allocate(int vertexCount)
    {
        Rlgl.EnableVertexArray(layout);
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = vertexCount;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), changes);
        for (int attribute = 0, offset = 0; offset < sizeof(T); attribute++)
        {
            var isColor = attribute >= floatGroups.Length;
            var parts = isColor ? ColorBytes : floatGroups[attribute];
            var kind = isColor ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT;
            Rlgl.SetVertexAttribute((uint)attribute, parts, kind, isColor, sizeof(T), offset);
            Rlgl.EnableVertexAttribute((uint)attribute);
            offset += isColor ? ColorBytes : parts * sizeof(float);
        }
    }
}
