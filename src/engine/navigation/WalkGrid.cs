using Durnax.Engine.Physics;

namespace Durnax.Engine.Navigation;

/// <summary>A square of cells about the origin, each blocked or part of a numbered region of connected ground.</summary>
sealed class WalkGrid
{
    public const float CellSize = 0.25f;
    public const int Side = 128;
    public const int CellCount = Side * Side;
    public const int AnyRegion = -1;

    const float HalfExtent = Side * CellSize / 2f;
    const int SmallestRegion = 48;
    const short Blocked = 0;
    const short Unnumbered = short.MaxValue;

    readonly short[] regions = new short[CellCount];
    readonly List<int> flooded = [];

    public static int CellAt(Vector2 point) => Column(point.Y) * Side + Column(point.X);

    public static Vector2 CentreOf(int cell) =>
        new Vector2(cell % Side + 0.5f, cell / Side + 0.5f) * CellSize - new Vector2(HalfExtent);

    public bool IsFree(int cell) => regions[cell] != Blocked;

    public int RegionOf(int cell) => regions[cell];

    /// <summary>Frees all but the outermost ring, which spares every walk over neighbours a bounds check.</summary>
    public void Clear()
    {
        Array.Clear(regions);
        for (var row = 1; row < Side - 1; row++)
            regions.AsSpan(row * Side + 1, Side - 2).Fill(Unnumbered);
    }

    public void Block(Footprint obstacle, float clearance)
    {
        var (left, right) = (Column(obstacle.Min.X - clearance), Column(obstacle.Max.X + clearance));
        var (near, far) = (Column(obstacle.Min.Y - clearance), Column(obstacle.Max.Y + clearance));
        for (var row = near; row <= far; row++)
        {
            for (var cell = row * Side + left; cell <= row * Side + right; cell++)
            {
                if (IsFree(cell) && obstacle.DistanceTo(CentreOf(cell), out _) < clearance)
                    regions[cell] = Blocked;
            }
        }
    }

    public void NumberRegions()
    {
        short region = 0;
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (regions[cell] == Unnumbered)
                Flood(cell, ++region);
        }
    }

    /// <summary>
    /// The free cell of a region that lies nearest to a point, or -1 when there is none. Any point will do, even NaN.
    /// </summary>
    public int NearestFree(Vector2 point, int region = AnyRegion)
    {
        point = Vector2.MinNumber(Vector2.MaxNumber(point, new Vector2(-HalfExtent)), new Vector2(HalfExtent));
        var (column, row) = (Column(point.X), Column(point.Y));
        var nearest = -1;
        var shortest = float.MaxValue;
        for (var ring = 0; ring < Side && (ring - 0.5f) * CellSize < shortest; ring++)
        {
            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, Side - 1); y++)
            {
                var stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
                for (var x = column - ring; x <= column + ring; x += stride)
                {
                    var cell = y * Side + x;
                    if (x is < 0 or >= Side || !IsFree(cell) || (region != AnyRegion && regions[cell] != region))
                        continue;

                    var distance = Vector2.Distance(point, CentreOf(cell));
                    if (distance < shortest)
                        (nearest, shortest) = (cell, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>Whether every cell that the line passes through is free.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var cell = CellAt(from);
        var last = CellAt(to);
        var columnsLeft = Math.Abs(last % Side - cell % Side);
        var rowsLeft = Math.Abs(last / Side - cell / Side);

        // The shares of the line that cross one whole cell, and that reach the next column and the next row.
        var line = to - from;
        var sign = new Vector2(line.X < 0f ? -1f : 1f, line.Y < 0f ? -1f : 1f);
        var perCell = new Vector2(CellSize) / Vector2.Max(Vector2.Abs(line), new Vector2(1e-6f));
        var next = (new Vector2(0.5f) + (CentreOf(cell) - from) * sign / CellSize) * perCell;

        while (IsFree(cell))
        {
            if (columnsLeft + rowsLeft == 0)
                return true;

            if (rowsLeft == 0 || (columnsLeft > 0 && next.X < next.Y))
            {
                cell += (int)sign.X;
                next.X += perCell.X;
                columnsLeft--;
            }
            else
            {
                cell += (int)sign.Y * Side;
                next.Y += perCell.Y;
                rowsLeft--;
            }
        }

        return false;
    }

    static int Column(float coordinate) => Math.Clamp((int)((coordinate + HalfExtent) / CellSize), 0, Side - 1);

    void Flood(int seed, short region)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -Side, Side];
        regions[seed] = region;
        flooded.Clear();
        flooded.Add(seed);
        for (var i = 0; i < flooded.Count; i++)
        {
            foreach (var offset in neighbours)
            {
                var cell = flooded[i] + offset;
                if (regions[cell] != Unnumbered)
                    continue;

                regions[cell] = region;
                flooded.Add(cell);
            }
        }

        // An agent shoved into a pocket between walls must head back out, not take the pocket for all there is.
        if (flooded.Count >= SmallestRegion)
            return;

        foreach (var cell in flooded)
            regions[cell] = Blocked;
    }
}
