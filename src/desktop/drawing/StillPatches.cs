using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>
/// The parts of a still picture that hold scenery, as rectangles of whole tiles. Showing only these leaves the open
/// sky around the scenery to what is drawn there anyway, which saves a software renderer most of a frame's pixels.
/// </summary>
public static class StillPatches
{
    public const int Tile = 16;

    /// <summary>
    /// Triangles, in the picture's own units from 0 to 1, over every tile of a picture of the given pixels that a
    /// triangle of the scenery may touch, as seen from the picture's view.
    /// </summary>
    public static Vector2[] Cover(ReadOnlySpan<MeshDraw> still, in Viewpoint view, (int X, int Y) size)
    {
        var (columns, rows) = ((size.X + Tile - 1) / Tile, (size.Y + Tile - 1) / Tile);
        var touched = new bool[columns * rows];
        var pixelsPerUnit = new Vector2(size.X, size.Y) / (2f * view.HalfSize);
        var middle = new Vector2(size.X, size.Y) / 2f;
        foreach (ref readonly var draw in still)
        {
            var vertices = draw.Mesh.Vertices;
            for (var corner = 0; corner + 2 < vertices.Length; corner += 3)
            {
                var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var i = corner; i < corner + 3; i++)
                {
                    var at = Vector3.Transform(vertices[i].Position, draw.Place) - view.Position;
                    var pixel = middle + new Vector2(Vector3.Dot(at, view.Right), Vector3.Dot(at, view.Up)) * pixelsPerUnit;
                    (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
                }

                // A pixel belongs to a triangle that covers its middle; one more on each side leaves rounding no say.
                var (fromColumn, toColumn) = (TileOf(least.X - 1f, columns), TileOf(most.X + 1f, columns));
                var (fromRow, toRow) = (TileOf(least.Y - 1f, rows), TileOf(most.Y + 1f, rows));
                for (var row = fromRow; row <= toRow; row++)
                    touched.AsSpan(row * columns + fromColumn, toColumn - fromColumn + 1).Fill(true);
            }
        }

        return Triangles(Rectangles(touched, columns, rows), size);
    }

    static int TileOf(float pixel, int tiles) => Math.Clamp((int)MathF.Floor(pixel / Tile), 0, tiles - 1);

    /// <summary>Runs of touched tiles along each row, each joined with the same run in the rows below it.</summary>
    static List<(int Column, int Row, int Columns, int Rows)> Rectangles(bool[] touched, int columns, int rows)
    {
        var done = new List<(int, int, int, int)>();
        var open = new Dictionary<(int From, int To), int>();
        var continued = new Dictionary<(int From, int To), int>();
        for (var row = 0; row <= rows; row++)
        {
            continued.Clear();
            for (var column = 0; row < rows && column < columns; column++)
            {
                if (!touched[row * columns + column])
                    continue;

                var from = column;
                while (column + 1 < columns && touched[row * columns + column + 1])
                    column++;

                var run = (from, column + 1);
                continued[run] = open.Remove(run, out var firstRow) ? firstRow : row;
            }

            foreach (var ((from, to), firstRow) in open)
                done.Add((from, firstRow, to - from, row - firstRow));

            (open, continued) = (continued, open);
        }

        return done;
    }

    static Vector2[] Triangles(List<(int Column, int Row, int Columns, int Rows)> rectangles, (int X, int Y) size)
    {
        var triangles = new Vector2[6 * rectangles.Count];
        var unit = new Vector2(Tile) / new Vector2(size.X, size.Y);
        for (var i = 0; i < rectangles.Count; i++)
        {
            var (column, row, across, down) = rectangles[i];
            var low = new Vector2(column, row) * unit;
            var high = Vector2.Min(new Vector2(column + across, row + down) * unit, Vector2.One);
            ((ReadOnlySpan<Vector2>)[low, new(high.X, low.Y), high, low, high, new(low.X, high.Y)]).CopyTo(triangles.AsSpan(6 * i));
        }

        return triangles;
    }
}
