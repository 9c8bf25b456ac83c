namespace Durnax.Engine.Ui;

/// <summary>Where a widget sits along one axis of the room that it is given.</summary>
public enum Align
{
    /// <summary>Takes all the room; a widget with a size of its own is centred.</summary>
    Fill,
    Start,
    Center,
    End,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Where a widget sits in the room that it is given.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static readonly Anchor TopLeft = new(Align.Start, Align.Start);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor TopRight = new(Align.End, Align.Start);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor BottomLeft = new(Align.Start, Align.End);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor BottomRight = new(Align.End, Align.End);

    public static readonly Anchor TopEdge = new(Align.Fill, Align.Start);
    public static readonly Anchor BottomEdge = new(Align.Fill, Align.End);
    public static readonly Anchor LeftEdge = new(Align.Start, Align.Fill);
    public static readonly Anchor RightEdge = new(Align.End, Align.Fill);
    public static readonly Anchor Everywhere = new(Align.Fill, Align.Fill);

    /// <summary>The margin that keeps a widget this far inside its anchor; from a centre, that is right and down.</summary>
    public Edges Inset(float x, float y)
    {
        var (left, right) = Sides(X, x);
        var (top, bottom) = Sides(Y, y);
        return new Edges(left, top, right, bottom);
    }

    static (float Before, float After) Sides(Align align, float distance) => align switch
    {
        Align.Start => (distance, 0),
        Align.Center => (distance, -distance),
        Align.End => (0, distance),
        _ => (distance, distance),
    };
}

public static class Alignment
{
    /// <summary>The share of the spare room that lies before the widget.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static float Across(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.Y : vector.X;

    public static Vector2 Vector(this Axis axis, float along, float across = 0) =>
        axis == Axis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
}
