namespace Durnax.Engine.Text;

public enum TextAlign
{
    /// <summary>Where reading begins: the left, or the right for a right-to-left paragraph.</summary>
    Start,
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Middle,
    Top,
    Bottom,
}

/// <summary>All that decides where the letters of a text go.</summary>
public readonly record struct TextStyle(float Size)
{
    /// <summary>The height of a line, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    public TextAlign Align { get; init; }

    public VerticalAlign VerticalAlign { get; init; }

    /// <summary>Breaks lines at the width of the box. A line feed always breaks.</summary>
    public bool Wrap { get; init; }

    /// <summary>The size down to which the text shrinks to fit its box; 0 never shrinks.</summary>
    public float MinSize { get; init; }

    /// <summary>Shows tags as they are typed, as an input field must.</summary>
    public bool Plain { get; init; }
}
