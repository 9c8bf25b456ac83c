using System.Numerics;
using System.Runtime.CompilerServices;

namespace Durnax.Engine.Physics;

/// <summary>
/// Buckets colliders by the square cells that their boxes cover, so that a query looks only at those near it. A collider
/// that would cover many cells, such as a floor, is kept aside and offered to every query.
/// </summary>
/// <remarks>
/// A bucket is a set of slots, one bit each, so that a query joins a few words a cell and then reads what it found in
/// slot order, without visiting the colliders themselves. Cells wrap round a square of buckets: far cells that share one
/// only add candidates, which the exact test of the boxes turns away.
/// </remarks>
sealed class ColliderGrid
{
    const float CellSize = 4f;
    const int MostCellsPerCollider = 64;
    const int BitsPerWord = 64;

    /// <summary>Cells a side of the square of buckets, a power of two.</summary>
    const int Side = 64;

    /// <summary>Joining one bucket's words costs about what this many boxes of a scan do.</summary>
    const int BoxesPerWord = 4;

    /// <summary>Keeps cell numbers well inside an int, whatever the box.</summary>
    const float FarthestCell = 1 << 20;

    readonly ulong[]?[] buckets = new ulong[]?[Side * Side];
    ulong[]? wide;

    /// <summary>What a query has met so far, cleared again as it is read.</summary>
    ulong[] marks = [];

    public void Place(Collider collider, Vector2 min, Vector2 max)
    {
        if (!(min.X <= max.X && min.Y <= max.Y))
        {
            // No box at all: only the exact test can say so, and it will.
            Take(collider);
            Keep(collider);
            return;
        }

        // Most moves stay within the cells that the collider covers already.
        var area = Cells(min, max);
        if (collider.Cells == area)
            return;

        Take(collider);
        if (area.Count > MostCellsPerCollider)
        {
            Keep(collider);
            return;
        }

        collider.Cells = area;
        Set(area, collider.Slot);
    }

    public void Take(Collider collider)
    {
        if (collider.IsWide)
        {
            Clear(wide!, collider.Slot);
            collider.IsWide = false;
        }

        if (collider.Cells is not { } area)
            return;

        collider.Cells = null;
        Clear(area, collider.Slot);
    }

    /// <summary>Follows a collider that has moved to another slot from <paramref name="from"/>.</summary>
    public void Renumber(Collider collider, int from)
    {
        if (collider.IsWide)
        {
            Clear(wide!, from);
            Set(ref wide, collider.Slot);
        }

        if (collider.Cells is not { } area)
            return;

        Clear(area, from);
        Set(area, collider.Slot);
    }

    /// <summary>
    /// Writes, in slot order, each collider whose box meets the rectangle, and returns how many; or returns -1 where the
    /// rectangle covers so many cells that scanning every box is cheaper.
    /// </summary>
    public int TryFind(
        Vector2 min, Vector2 max, ReadOnlySpan<Vector4> boxes, ReadOnlySpan<Collider> colliders, Span<Collider> found)
    {
        if (!(min.X <= max.X && min.Y <= max.Y))
            return -1;

        var words = (colliders.Length + BitsPerWord - 1) / BitsPerWord;
        var area = Cells(min, max);
        if (area.Count * words * BoxesPerWord > colliders.Length)
            return -1;

        if (marks.Length < words)
            marks = new ulong[words * 2];

        var met = marks.AsSpan(0, words);
        Join(met, wide);
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
                Join(met, buckets[Bucket(x, y)]);
        }

        var count = 0;
        var limits = new Vector4(max.X, max.Y, -min.X, -min.Y);
        for (var word = 0; word < met.Length; word++)
        {
            for (var bits = met[word]; bits != 0; bits &= bits - 1)
            {
                var slot = word * BitsPerWord + BitOperations.TrailingZeroCount(bits);
                if (Vector4.LessThanOrEqualAll(boxes[slot], limits))
                    found[count++] = colliders[slot];
            }

            met[word] = 0;
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Join(Span<ulong> met, ulong[]? bucket)
    {
        if (bucket is null)
            return;

        var length = Math.Min(met.Length, bucket.Length);
        for (var i = 0; i < length; i++)
            met[i] |= bucket[i];
    }

    void Keep(Collider collider)
    {
        Set(ref wide, collider.Slot);
        collider.IsWide = true;
    }

    void Set(CellArea area, int slot)
    {
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
                Set(ref buckets[Bucket(x, y)], slot);
        }
    }

    void Clear(CellArea area, int slot)
    {
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
                Clear(buckets[Bucket(x, y)]!, slot);
        }
    }

    static void Set(ref ulong[]? bits, int slot)
    {
        var word = slot / BitsPerWord;
        if (bits is null || bits.Length <= word)
            Array.Resize(ref bits, Math.Max(word + 1, (bits?.Length ?? 0) * 2));

        bits[word] |= 1UL << (slot % BitsPerWord);
    }

    static void Clear(ulong[] bits, int slot) => bits[slot / BitsPerWord] &= ~(1UL << (slot % BitsPerWord));

    static CellArea Cells(Vector2 min, Vector2 max) => new(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -FarthestCell, FarthestCell));

    static int Bucket(int x, int y) => (x & (Side - 1)) * Side + (y & (Side - 1));
}

/// <summary>The cells that a collider's box covers, both ends included.</summary>
readonly record struct CellArea(int X0, int Y0, int X1, int Y1)
{
    public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1);
}
