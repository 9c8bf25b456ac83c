namespace Durnax.Engine.Painting;

/// <summary>How a box looks: its fill, corners, border and shadow. Lengths are in the units of the box.</summary>
public readonly record struct BoxStyle(Color Color)
{
    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = float.MaxValue;

    /// <summary>The colour at the bottom (or at the right, if <see cref="Sideways"/>); none for a flat fill.</summary>
    public Color? FadeTo { get; init; }

    public bool Sideways { get; init; }

    public float Radius { get; init; }

    /// <summary>The width of the border, which lies inside the box.</summary>
    public float Border { get; init; }

    public Color BorderColor { get; init; }

    public Shadow Shadow { get; init; }

    public Fill Fill { get; init; }

    /// <summary>How far a gleam has swept across, from 0 to 1; it is out of sight at both ends.</summary>
    public float Shine { get; init; }
}

/// <summary>A soft copy of a box behind it. A bright one with no offset is a glow.</summary>
public readonly record struct Shadow(Color Color, float Blur, Vector2 Offset = default);
