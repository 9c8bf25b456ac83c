namespace Durnax.Engine.Drawing;

/// <summary>A ribbon that faces the viewer; the base of lines and trails.</summary>
public abstract class Ribbon : Visual
{
    public float Width { get; set; } = 0.2f;

    /// <summary>The width at the far end, as a share of <see cref="Width"/>.</summary>
    public float Taper { get; set; } = 1f;

    /// <summary>From the first point to the last; along a trail, from its head to its tail.</summary>
    public Ramp Colors { get; set; } = Color.White;

    /// <summary>Its x runs along the ribbon. None gives hard edges.</summary>
    public Texture? Texture { get; set; } = Texture.Beam;

    /// <summary>World units that one repeat of the texture covers.</summary>
    public float TextureLength { get; set; } = 1f;

    public Vector2 TextureOffset { get; set; }

    public Blend Blend { get; set; } = Blend.Additive;

    /// <param name="points">World positions, with how far along the ribbon each is, from 0 to 1, in W.</param>
    /// <param name="joined">Whether neighbouring stretches share an edge, which suits gentle bends only.</param>
    private protected void DrawThrough(DrawQueue queue, ReadOnlySpan<Vector4> points, bool joined)
    {
        if (points.Length < 2)
            return;

        queue.BeginQuads(Texture, Blend, points[0].AsVector3(), Order);
        var uv = TextureOffset;
        Vector3? lastSide = null;
        for (var i = 1; i < points.Length; i++)
        {
            var stretch = (points[i] - points[i - 1]).AsVector3();
            var side = Vector3.Cross(stretch, queue.View.Forward);
            if (side.LengthSquared() < 1e-10f)
                continue;

            side = Vector3.Normalize(side);
            var from = Edge(points[i - 1], joined ? lastSide ?? side : side, uv);
            uv.X += stretch.Length() / TextureLength;
            queue.Quad(from, Edge(points[i], side, uv));
            lastSide = side;
        }
    }

    QuadEdge Edge(Vector4 point, Vector3 side, Vector2 uv) =>
        new(point.AsVector3(), side * Width * float.Lerp(1f, Taper, point.W) / 2f, Colors.At(point.W) * Tint, uv);
}

/// <summary>A line through a list of points: beams, aim lines, arcs.</summary>
public sealed class LineRenderer : Ribbon
{
    Vector4[] placed = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points move with the object; otherwise they are world positions.</summary>
    public bool Local { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawQueue queue)
    {
        const int MostPointsOfABentBeam = 3;
        if (placed.Length < Points.Count)
            placed = new Vector4[Points.Capacity];

        var place = Local ? Object.Matrix : Matrix4x4.Identity;
        for (var i = 0; i < Points.Count; i++)
            placed[i] = new Vector4(Vector3.Transform(Points[i], place), i / (Points.Count - 1f));

        DrawThrough(queue, placed.AsSpan(0, Points.Count), joined: Points.Count > MostPointsOfABentBeam);
    }
}
