namespace Durnax.Engine.Painting;

/// <summary>Where a partly shown box or picture starts to show. The radial kinds start at twelve o'clock.</summary>
public enum FillKind
{
    Whole,
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>The part of a box or picture that shows, for bars and cooldown dials. The default shows all of it.</summary>
public readonly record struct Fill(FillKind Kind, float Amount)
{
    public bool IsWhole => Kind == FillKind.Whole || Amount >= 1;

    public bool IsEmpty => Kind != FillKind.Whole && !(Amount > 0);
}
