using Durnax.Engine.Painting;

namespace Durnax.Desktop.Painting;

/// <summary>How the quads of one shape are coloured and cut. Gradient, fill and shine all span <paramref name="Area"/>.</summary>
public readonly record struct Brush(DrawState State, Rect Area, Color Color)
{
    public Color? FadeTo { get; init; }

    public bool Sideways { get; init; }

    public Fill Fill { get; init; }

    public float Shine { get; init; }

    /// <summary>Premultiplied, with the tint of the state.</summary>
    public Vector4 ColorAt(Vector2 point)
    {
        var color = Premultiplied(Color * State.Tint);
        if (FadeTo is not { } end)
            return color;

        var share = Share(point);
        return Vector4.Lerp(color, Premultiplied(end * State.Tint), Sideways ? share.X : share.Y);
    }

    /// <summary>The distance from the middle of the slanted gleam, in half widths of it.</summary>
    public float GleamAt(Vector2 point)
    {
        const float Slant = 0.4f;
        const float HalfWidth = 0.3f;
        const float FarAway = 2;

        if (Shine is <= 0 or >= 1)
            return FarAway;

        var halfWidth = HalfWidth * Math.Min(Area.Width, Area.Height);
        var middle = float.Lerp(-halfWidth, Area.Width + Slant * Area.Height + halfWidth, Shine);
        return (point.X - Area.X + Slant * (point.Y - Area.Y) - middle) / halfWidth;
    }

    /// <summary>Where a point lies in the area, from 0 to 1 each way.</summary>
    public Vector2 Share(Vector2 point) => (point - Area.Min) / Area.Size;

    static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;
}
