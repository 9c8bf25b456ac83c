using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>
/// The parts of a still picture that hold scenery, as rectangles of whole tiles. Showing only these leaves the open
/// sky around the scenery to what is drawn there anyway, which saves a software renderer most of a frame's pixels.
/// </summary>
public sealed class StillPatches((int X, int Y) size)
{
    public const int Tile = 16;

    readonly int columns = (size.X + Tile - 1) / Tile;
    readonly int rows = (size.Y + Tile - 1) / Tile;
    readonly bool[] touched = new bool[(size.X + Tile - 1) / Tile * ((size.Y + Tile - 1) / Tile)];

    /// <summary>Takes in every tile that a triangle of the scenery may touch, as seen from the picture's view.</summary>
    public void Mark(ReadOnlySpan<MeshDraw> still, in Viewpoint view)
    {
        foreach (ref readonly var draw in still)
            Mark(draw, view);
    }

    /// <inheritdoc cref="Mark(ReadOnlySpan{MeshDraw}, in Viewpoint)"/>
    public void Mark(in MeshDraw draw, in Viewpoint view)
    {
        var vertices = draw.Mesh.Vertices;
        for (var corner = 0; corner + 2 < vertices.Length; corner += 3)
        {
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = corner; i < corner + 3; i++)
            {
                var pixel = PixelOf(Vector3.Transform(vertices[i].Position, draw.Place), view, size);
                (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
            }

            // A pixel belongs to a triangle that covers its middle; one more on each side leaves rounding no say.
            var (fromColumn, toColumn) = (TileOf(least.X - 1f, columns), TileOf(most.X + 1f, columns));
            var (fromRow, toRow) = (TileOf(least.Y - 1f, rows), TileOf(most.Y + 1f, rows));
            for (var row = fromRow; row <= toRow; row++)
                touched.AsSpan(row * columns + fromColumn, toColumn - fromColumn + 1).Fill(true);
        }
    }

    /// <summary>Where a point shows in a picture of the given view and pixels, counted from its bottom left.</summary>
    public static Vector2 PixelOf(Vector3 point, in Viewpoint view, (int X, int Y) size)
    {
        var at = point - view.Position;
        var pixels = new Vector2(size.X, size.Y);
        return pixels / 2f + new Vector2(Vector3.Dot(at, view.Right), Vector3.Dot(at, view.Up)) * pixels / (2f * view.HalfSize);
    }

    /// <summary>Triangles over the tiles taken in, in the picture's own units from 0 to 1.</summary>
    public Vector2[] Triangles()
    {
        var rectangles = Rectangles();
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

    static int TileOf(float pixel, int tiles) => Math.Clamp((int)MathF.Floor(pixel / Tile), 0, tiles - 1);

    /// <summary>Runs of touched tiles along each row, each joined with the same run in the rows below it.</summary>
    List<(int Column, int Row, int Columns, int Rows)> Rectangles()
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
}
