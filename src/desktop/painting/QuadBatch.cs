using System.Runtime.InteropServices;
using Durnax.Engine.Painting;

namespace Durnax.Desktop.Painting;

/// <summary>A corner of a triangle as the shader takes it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct PaintVertex(Vector2 Pixel, Vector2 Uv, Vector4 Color, float Grey, float Gleam);

/// <summary>The triangles of a frame. Clips and fills are cut here, so only a change of texture costs a draw call.</summary>
public sealed class QuadBatch
{
    /// <summary>
    /// The vertices from <paramref name="First"/> up to the next run share a texture, and are all <paramref name="Plain"/>:
    /// neither greyed nor gleaming, so that they need the least work for each pixel.
    /// </summary>
    public readonly record struct Run(uint Texture, int First, bool Plain);

    readonly record struct Point(Vector2 Local, Vector2 Pixel, Vector2 Uv, Vector2 Share);

    readonly List<PaintVertex> vertices = [];
    readonly List<Run> runs = [];
    List<Point> polygon = [];
    List<Point> spare = [];

    public ReadOnlySpan<PaintVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public IReadOnlyList<Run> Runs => runs;

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    public void Add(in Brush brush, Vector2 from, Vector2 to, in Patch patch)
    {
        if (to.X <= from.X || to.Y <= from.Y || brush.Fill.IsEmpty)
            return;

        Start(brush, from, to, patch);
        if (brush.Fill is { IsWhole: false, Kind: FillKind.Clockwise or FillKind.Anticlockwise } dial)
        {
            // More than half a turn is not convex, so each half of the dial is cut on its own.
            CutWedge(dial.Kind, 0, Math.Min(dial.Amount, 0.5f));
            if (dial.Amount > 0.5f)
            {
                Finish(brush, patch.Texture);
                Start(brush, from, to, patch);
                CutWedge(dial.Kind, 0.5f, dial.Amount);
            }
        }
        else if (!brush.Fill.IsWhole)
        {
            CutBar(brush.Fill);
        }

        Finish(brush, patch.Texture);
    }

    void Start(in Brush brush, Vector2 from, Vector2 to, in Patch patch)
    {
        polygon.Clear();
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            var local = Vector2.Lerp(from, to, corner);
            polygon.Add(new Point(local, Vector2.Transform(local, brush.State.Transform), patch.At(corner), brush.Share(local)));
        }
    }

    void CutBar(Fill fill)
    {
        var (inwards, least) = fill.Kind switch
        {
            FillKind.FromLeft => (-Vector2.UnitX, -fill.Amount),
            FillKind.FromTop => (-Vector2.UnitY, -fill.Amount),
            FillKind.FromRight => (Vector2.UnitX, 1 - fill.Amount),
            _ => (Vector2.UnitY, 1 - fill.Amount),
        };
        Cut(inwards, least, inPixels: false);
    }

    void CutWedge(FillKind kind, float fromTurn, float toTurn)
    {
        var centre = new Vector2(0.5f);
        var afterStart = Onwards(fromTurn);
        var beforeEnd = -Onwards(toTurn);
        Cut(afterStart, Vector2.Dot(afterStart, centre), inPixels: false);
        Cut(beforeEnd, Vector2.Dot(beforeEnd, centre), inPixels: false);

        Vector2 Onwards(float turn)
        {
            var (sin, cos) = float.SinCosPi(2 * turn);
            return new Vector2(kind == FillKind.Clockwise ? cos : -cos, sin);
        }
    }

    void Finish(in Brush brush, uint texture)
    {
        var clip = brush.State.Clip;
        if (!IsWithin(clip))
        {
            Cut(Vector2.UnitX, clip.X, inPixels: true);
            Cut(Vector2.UnitY, clip.Y, inPixels: true);
            Cut(-Vector2.UnitX, -clip.Max.X, inPixels: true);
            Cut(-Vector2.UnitY, -clip.Max.Y, inPixels: true);
        }

        if (polygon.Count < 3)
            return;

        var plain = !brush.State.Grey && brush.Shine is <= 0 or >= 1;
        if (runs.Count == 0 || runs[^1].Texture != texture || runs[^1].Plain != plain)
            runs.Add(new Run(texture, vertices.Count, plain));

        var hub = Vertex(brush, polygon[0]);
        var previous = Vertex(brush, polygon[1]);
        for (var index = 2; index < polygon.Count; index++)
        {
            vertices.Add(hub);
            vertices.Add(previous);
            vertices.Add(previous = Vertex(brush, polygon[index]));
        }
    }

    /// <summary>Whether no cut of the clip would change the polygon, as is so for most of what is painted.</summary>
    bool IsWithin(Rect clip)
    {
        foreach (ref readonly var point in CollectionsMarshal.AsSpan(polygon))
        {
            var pixel = point.Pixel;
            if (pixel.X < clip.X || pixel.Y < clip.Y || pixel.X > clip.Max.X || pixel.Y > clip.Max.Y)
                return false;
        }

        return true;
    }

    /// <summary>Keeps the part of the polygon that lies at least so far along a direction.</summary>
    void Cut(Vector2 inwards, float least, bool inPixels)
    {
        var points = CollectionsMarshal.AsSpan(polygon);
        var crosses = false;
        foreach (ref var point in points)
            crosses |= Depth(point) < 0;
        if (!crosses)
            return;

        spare.Clear();
        for (var index = 0; index < points.Length; index++)
        {
            var (point, next) = (points[index], points[(index + 1) % points.Length]);
            var (depth, nextDepth) = (Depth(point), Depth(next));
            if (depth >= 0)
                spare.Add(point);
            if (depth * nextDepth < 0)
                spare.Add(Between(point, next, depth / (depth - nextDepth)));
        }

        (polygon, spare) = (spare, polygon);

        float Depth(in Point point) => Vector2.Dot(inwards, inPixels ? point.Pixel : point.Share) - least;
    }

    static Point Between(in Point a, in Point b, float share) => new(
        Vector2.Lerp(a.Local, b.Local, share),
        Vector2.Lerp(a.Pixel, b.Pixel, share),
        Vector2.Lerp(a.Uv, b.Uv, share),
        Vector2.Lerp(a.Share, b.Share, share));

    static PaintVertex Vertex(in Brush brush, in Point point) =>
        new(point.Pixel, point.Uv, brush.ColorAt(point.Local), brush.State.Grey ? 1 : 0, brush.GleamAt(point.Local));
}
