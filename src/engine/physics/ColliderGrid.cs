namespace Durnax.Engine.Physics;

/// <summary>
/// Buckets colliders by the square cells that their boxes cover, so that a query looks only at those near it. A collider
/// that would cover many cells, such as a floor, is kept aside and offered to every query.
/// </summary>
sealed class ColliderGrid
{
    const float CellSize = 4f;
    const int MostCellsPerCollider = 64;

    /// <summary>Keeps cell numbers well inside an int, whatever the box.</summary>
    const float FarthestCell = 1 << 20;

    readonly Dictionary<long, List<Collider>> cells = [];
    readonly List<Collider> wide = [];
    readonly Stack<List<Collider>> spareCells = [];
    int lastQuery;

    public void Place(Collider collider, Vector2 min, Vector2 max)
    {
        Take(collider);
        if (!(min.X <= max.X && min.Y <= max.Y))
        {
            // No box at all: only the exact test can say so, and it will.
            Keep(collider, wide);
            return;
        }

        var area = Cells(min, max);
        if ((long)(area.X1 - area.X0 + 1) * (area.Y1 - area.Y0 + 1) > MostCellsPerCollider)
        {
            Keep(collider, wide);
            return;
        }

        collider.Cells = area;
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var cell))
                    cells[key] = cell = spareCells.Count > 0 ? spareCells.Pop() : [];
                cell.Add(collider);
            }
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
                var key = Key(x, y);
                var cell = cells[key];
                var index = cell.IndexOf(collider);
                cell[index] = cell[^1];
                cell.RemoveAt(cell.Count - 1);
                if (cell.Count == 0)
                {
                    cells.Remove(key);
                    spareCells.Push(cell);
                }
            }
        }
    }

    /// <summary>
    /// Adds each collider whose cells meet the rectangle's, once, or returns false where the rectangle covers so many
    /// cells that scanning everything is cheaper.
    /// </summary>
    public bool TryCollect(Vector2 min, Vector2 max, int colliderCount, List<Collider> found)
    {
        if (!(min.X <= max.X && min.Y <= max.Y))
            return false;

        var area = Cells(min, max);
        if ((long)(area.X1 - area.X0 + 1) * (area.Y1 - area.Y0 + 1) > Math.Max(MostCellsPerCollider, colliderCount))
            return false;

        var query = ++lastQuery;
        found.AddRange(wide);
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var y = area.Y0; y <= area.Y1; y++)
            {
                if (!cells.TryGetValue(Key(x, y), out var cell))
                    continue;

                foreach (var collider in cell)
                {
                    if (collider.LastQuery == query)
                        continue;

                    collider.LastQuery = query;
                    found.Add(collider);
                }
            }
        }

        return true;
    }

    void Keep(Collider collider, List<Collider> list)
    {
        list.Add(collider);
        collider.IsWide = true;
    }

    static CellArea Cells(Vector2 min, Vector2 max) =>
        new(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -FarthestCell, FarthestCell));

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}

/// <summary>The cells that a collider's box covers, both ends included.</summary>
readonly record struct CellArea(int X0, int Y0, int X1, int Y1);
