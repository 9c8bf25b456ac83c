using Raylib_cs;

namespace Durnax.Desktop.Drawing;

/// <summary>Triangles on the graphics card. A vertex is some groups of floats followed by colours of four bytes.</summary>
sealed unsafe class VertexBuffer<T>(int[] floatGroups, bool changes) : IDisposable where T : unmanaged
{
    const int ColorBytes = 4;

    readonly uint layout = Rlgl.LoadVertexArray();
    uint buffer;
    uint indexBuffer;
    int indexCapacity;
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
    /// Sends a list of indices, of which the part before <paramref name="unchanged"/> is on the card already. The
    /// card's list grows as needed; a draw may take any stretch of it.
    /// </summary>
    public void SetIndices(ReadOnlySpan<ushort> indices, int unchanged = 0)
    {
        Rlgl.EnableVertexArray(layout);
        if (indices.Length > indexCapacity)
        {
            Rlgl.UnloadVertexBuffer(indexBuffer);
            indexCapacity = Math.Max(indices.Length, 2 * indexCapacity);
            indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), changes);
            unchanged = 0;
        }

        var fresh = indices[unchanged..];
        fixed (ushort* data = fresh)
            Rlgl.UpdateVertexBufferElements(indexBuffer, data, fresh.Length * sizeof(ushort), unchanged * sizeof(ushort));
    }

    public void DrawIndexed(int first, int count)
    {
        Rlgl.EnableVertexArray(layout);
        Rlgl.DrawVertexArrayElements(first, count, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(indexBuffer);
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
