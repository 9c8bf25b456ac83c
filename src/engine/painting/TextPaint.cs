namespace Durnax.Engine.Painting;

/// <summary>The ink of a text: all that can change without laying it out again. Lengths are in the text's units.</summary>
public readonly record struct TextPaint(Color Color)
{
    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far a second outline hangs below the letters, which lifts them off the ground.</summary>
    public float Drop { get; init; }
}
