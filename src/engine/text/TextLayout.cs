namespace Durnax.Engine.Text;

/// <summary>A glyph at its place on the baseline. It has a colour only inside a colour tag.</summary>
public readonly record struct PlacedGlyph(GlyphId Id, Vector2 Position, float Size, Color? Color);

/// <summary>A line of a layout, and the characters of <see cref="TextLayout.Text"/> that it holds.</summary>
public readonly record struct TextLine(int Start, int End, Rect Area);

/// <summary>The edges of a character: reading enters it at the leading one. Only a whole letter starts with a stop.</summary>
readonly record struct CharacterEdges(float Leading, float Trailing, bool IsStop);

/// <summary>A text laid out in a box whose top left corner is the origin. It never changes.</summary>
public sealed class TextLayout
{
    readonly PlacedGlyph[] glyphs;
    readonly TextLine[] lines;
    readonly CharacterEdges[] edges;

    internal TextLayout(string text, PlacedGlyph[] glyphs, TextLine[] lines, CharacterEdges[] edges)
    {
        Text = text;
        this.glyphs = glyphs;
        this.lines = lines;
        this.edges = edges;

        var left = lines.Min(line => line.Area.X);
        var right = lines.Max(line => line.Area.Max.X);
        Bounds = new Rect(left, lines[0].Area.Y, right - left, lines.Sum(line => line.Area.Height));
    }

    /// <summary>What the player reads: the text without its tags. Caret indices count in this.</summary>
    public string Text { get; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The part of the box that the lines take.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The style's size after any shrinking.</summary>
    public float FontSize { get; internal init; }

    /// <summary>Whether the text sticks out of its box even so.</summary>
    public bool Overflows { get; internal init; }

    /// <summary>The caret before the character at an index, as high as its line and with no width.</summary>
    public Rect Caret(int index)
    {
        index = Math.Clamp(index, 0, Text.Length);
        var line = lines.Last(line => line.Start <= index);
        return line.Area with { X = CaretX(line, index), Width = 0 };
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = lines.FirstOrDefault(line => point.Y < line.Area.Max.Y, lines[^1]);
        return Enumerable.Range(line.Start, line.End - line.Start + 1)
            .Where(IsStop)
            .MinBy(index => Math.Abs(CaretX(line, index) - point.X));
    }

    /// <summary>The caret index one letter on; accents and surrogate pairs are never split.</summary>
    public int Next(int index)
    {
        do
            index++;
        while (!IsStop(index));
        return Math.Clamp(index, 0, Text.Length);
    }

    public int Previous(int index)
    {
        do
            index--;
        while (!IsStop(index));
        return Math.Clamp(index, 0, Text.Length);
    }

    /// <summary>The areas to highlight between two caret indices: one for each line and each change of direction.</summary>
    public IEnumerable<Rect> Selection(int from, int to)
    {
        const float Touching = 0.01f;

        foreach (var line in lines)
        {
            var start = Math.Max(line.Start, Math.Min(from, to));
            var end = Math.Min(line.End, Math.Max(from, to));
            if (start >= end)
                continue;

            var spans = edges[start..end]
                .Select(edge => (Left: Math.Min(edge.Leading, edge.Trailing), Right: Math.Max(edge.Leading, edge.Trailing)))
                .Order()
                .ToList();
            var (left, right) = spans[0];
            foreach (var span in spans)
            {
                if (span.Left > right + Touching)
                {
                    yield return line.Area with { X = left, Width = right - left };
                    left = span.Left;
                }

                right = Math.Max(right, span.Right);
            }

            yield return line.Area with { X = left, Width = right - left };
        }
    }

    bool IsStop(int index) => index <= 0 || index >= Text.Length || edges[index].IsStop;

    float CaretX(TextLine line, int index)
    {
        if (index < line.End)
            return edges[index].Leading;

        return line.End > line.Start ? edges[line.End - 1].Trailing : line.Area.X;
    }
}
