namespace Durnax.Engine.Navigation;

/// <summary>A* over the walk grid, with the found cells pulled taut into a few corners.</summary>
sealed class PathSearch(WalkGrid grid)
{
    const int Side = WalkGrid.Side;
    const int StraightCost = 100;
    const int DiagonalCost = 141;

    // Overrating the way ahead a little opens far fewer cells; pulling the string removes the detours that it admits.
    const float Greed = 1.2f;

    readonly Node[] nodes = new Node[WalkGrid.CellCount];
    readonly PriorityQueue<int, int> open = new(1024);
    int search;

    /// <summary>Given the end point, adds the corners back from it to the start. The two cells must be connected.</summary>
    public void Find(int start, int goal, List<Vector2> corners)
    {
        Explore(start, goal);
        for (var cell = goal; cell != start; cell = nodes[cell].Previous)
        {
            if (!grid.IsClear(corners[^1], WalkGrid.CentreOf(nodes[cell].Previous)))
                corners.Add(WalkGrid.CentreOf(cell));
        }
    }

    void Explore(int start, int goal)
    {
        search++;
        open.Clear();
        Reach(start, start, 0, goal);
        while (open.TryDequeue(out var cell, out _) && cell != goal)
        {
            if (nodes[cell].Closed)
                continue;

            nodes[cell].Closed = true;
            for (var along = -Side; along <= Side; along += Side)
            {
                for (var across = -1; across <= 1; across++)
                {
                    // A diagonal step needs both cells beside it, or it would cut a corner.
                    if (!grid.IsFree(cell + along + across) || !grid.IsFree(cell + along) || !grid.IsFree(cell + across))
                        continue;

                    var cost = along != 0 && across != 0 ? DiagonalCost : StraightCost;
                    Reach(cell + along + across, cell, nodes[cell].Cost + cost, goal);
                }
            }
        }
    }

    void Reach(int cell, int previous, int cost, int goal)
    {
        ref var node = ref nodes[cell];
        if (node.Search == search && (node.Closed || node.Cost <= cost))
            return;

        node = new Node { Search = search, Previous = previous, Cost = cost };
        var columns = Math.Abs(cell % Side - goal % Side);
        var rows = Math.Abs(cell / Side - goal / Side);
        var ahead = StraightCost * Math.Abs(columns - rows) + DiagonalCost * Math.Min(columns, rows);
        open.Enqueue(cell, cost + (int)(ahead * Greed));
    }

    struct Node
    {
        /// <summary>The search that last wrote this node, so that none has to clear the table.</summary>
        public int Search;
        public int Previous;
        public int Cost;
        public bool Closed;
    }
}
