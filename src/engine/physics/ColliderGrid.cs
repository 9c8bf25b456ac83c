using System.Numerics;
using System.Runtime.InteropServices;

namespace Durnax.Engine.Physics;

/// <summary>
/// Buckets colliders by the square cells that their boxes cover, so that a query looks only at those near it. A collider
/// that would cover many cells, such as a floor, is kept aside and offered to every query.
/// </summary>
/// <remarks>
/// Cells share a fixed table of buckets by their hash: two far cells in one bucket only add candidates, which the exact
/// test of the boxes turns away.
/// </remarks>
sealed class ColliderGrid
{
    const float CellSize = 4f;
    const int MostCellsPerCollider = 64;
    const int Buckets = 4096;
    const int BitsPerMark = 64;
    const int BoxesPerBucket = 8;

    /// <summary>Keeps cell numbers well inside an int, whatever the box.</summary>
    const float FarthestCell = 1 << 20;

    readonly List<Collider>?[] buckets = new List<Collider>?[Buckets];
    readonly List<Collider> wide = [];

    /// <summary>One bit for each slot that a query has met, so that what it finds comes out once and in slot order.</summary>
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
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
                (buckets[Bucket(x, y)] ??= []).Add(collider);
        }
    }

    public void Take(Collider collider)
    {
        if (collider.IsWide)
        {
            wide.Remove(collider);
            collider.IsWide = false;
        }

        if (collider.Cells is not { } area)
            return;

        collider.Cells = null;
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
            {
                var bucket = buckets[Bucket(x, y)]!;
                var index = bucket.IndexOf(collider);
                bucket[index] = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
            }
        }
    }

    /// <summary>
    /// Adds, in slot order, each collider whose box meets the rectangle, or returns false where the rectangle covers so
    /// many cells that scanning every box is cheaper.
    /// </summary>
    public bool TryFind(Vector2 min, Vector2 max, ReadOnlySpan<Vector4> boxes, List<Collider> colliders, List<Collider> found)
    {
        if (!(min.X <= max.X && min.Y <= max.Y))
            return false;

        // A bucket costs about what eight boxes of a scan do, so long rays and wide areas are left to the scan.
        var area = Cells(min, max);
        if (area.Count * BoxesPerBucket > colliders.Count)
            return false;

        var words = (colliders.Count + BitsPerMark - 1) / BitsPerMark;
        if (marks.Length < words)
            marks = new ulong[words * 2];

        var (first, last) = (int.MaxValue, -1);
        Mark(wide, ref first, ref last);
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
            {
                if (buckets[Bucket(x, y)] is { } bucket)
                    Mark(bucket, ref first, ref last);
            }
        }

        var limits = new Vector4(max.X, max.Y, -min.X, -min.Y);
        for (var word = first; word <= last; word++)
        {
            for (var bits = marks[word]; bits != 0; bits &= bits - 1)
            {
                var slot = word * BitsPerMark + BitOperations.TrailingZeroCount(bits);
                if (Vector4.LessThanOrEqualAll(boxes[slot], limits))
                    found.Add(colliders[slot]);
            }

            marks[word] = 0;
        }

        return true;
    }

    // The hottest loop of a match: a span and plain locals, rather than an enumerator and a tuple a collider.
    void Mark(List<Collider> bucket, ref int first, ref int last)
    {
        var (low, high) = (first, last);
        foreach (var collider in CollectionsMarshal.AsSpan(bucket))
        {
            var slot = (uint)collider.Slot;
            var word = (int)(slot / BitsPerMark);
            marks[word] |= 1UL << (int)(slot % BitsPerMark);
            low = Math.Min(low, word);
            high = Math.Max(high, word);
        }

        (first, last) = (low, high);
    }

    void Keep(Collider collider)
    {
        wide.Add(collider);
        collider.IsWide = true;
    }

    static CellArea Cells(Vector2 min, Vector2 max) => new(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -FarthestCell, FarthestCell));

    static int Bucket(int x, int y) => (int)((uint)(x * 73_856_093 ^ y * 19_349_663) % Buckets);
}

/// <summary>The cells that a collider's box covers, both ends included.</summary>
readonly record struct CellArea(int X0, int Y0, int X1, int Y1)
{
    public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1);
}
