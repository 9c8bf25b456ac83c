namespace Durnax.Engine.Painting;

/// <summary>How a picture meets an area of another shape.</summary>
public enum PictureFit
{
    /// <summary>Keeps its shape and shows whole, centred.</summary>
    Contain,

    /// <summary>Keeps its shape and covers the area; what sticks out is cut.</summary>
    Cover,

    Stretch,
}

/// <summary>How a picture is painted. The default paints it whole, as it was drawn.</summary>
public readonly record struct PictureStyle
{
    /// <summary>Multiplies the picture's colours.</summary>
    public Color? Tint { get; init; }

    public PictureFit Fit { get; init; }

    /// <summary>A rim, in the picture's own units, that keeps its size while the middle stretches over the area.</summary>
    public float Slice { get; init; }

    /// <summary>Rounds the corners of a named picture; <see cref="BoxStyle.Round"/> cuts a disc.</summary>
    public float Radius { get; init; }

    public bool Mirrored { get; init; }

    public Fill Fill { get; init; }

    /// <summary>How far a gleam has swept across, from 0 to 1; it is out of sight at both ends.</summary>
    public float Shine { get; init; }
}
