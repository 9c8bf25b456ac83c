namespace Durnax.Engine.Ui;

/// <summary>A length for each side of a box: a padding or a margin.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all)
    {
    }

    public Edges(float x, float y) : this(x, y, x, y)
    {
    }

    /// <summary>The room that opposite sides take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Top, Math.Max(0, area.Width - Total.X), Math.Max(0, area.Height - Total.Y));
}
