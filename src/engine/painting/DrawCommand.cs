using Durnax.Engine.Text;

namespace Durnax.Engine.Painting;

public enum DrawKind
{
    Box,
    Picture,
    Surface,
    Text,
}

/// <summary>What holds for all that is painted inside a scope of a <see cref="DrawList"/>.</summary>
/// <param name="Transform">From the painter's units to window pixels.</param>
/// <param name="Clip">In window pixels.</param>
/// <param name="Mirrored">Whether bars that fill from one side fill from the other, as in a right-to-left layout.</param>
public readonly record struct DrawState(Matrix3x2 Transform, Rect Clip, Color Tint, bool Grey, bool Mirrored = false);

/// <summary>One entry of a <see cref="DrawList"/>; only the members of its kind are set.</summary>
public readonly record struct DrawCommand(DrawKind Kind, DrawState State, Rect Area)
{
    public BoxStyle Box { get; init; }

    public string? Picture { get; init; }

    public ISurface? Surface { get; init; }

    public PictureStyle PictureStyle { get; init; }

    public TextLayout? Text { get; init; }

    public TextPaint TextPaint { get; init; }
}
