namespace Durnax.Engine.Text;

/// <summary>Breaks a shaped text into lines, shrinks it to its box and places its glyphs.</summary>
sealed class LineSetter(ShapedText shaped, TextStyle style, Vector2 box, LineBreaks breaks)
{
    // From the top of a line, in font sizes; it puts capitals and digits in the middle.
    const float Baseline = 0.98f;

    // A box made from a measurement must hold its text, whatever the rounding on the way.
    const float Tolerance = 0.05f;

    // A word alone on a paragraph's last line looks left behind when it takes less than this share of the box.
    const float ShortLastLine = 0.25f;

    /// <summary>A line in font sizes. The spaces from <paramref name="InkEnd"/> on hang outside its width.</summary>
    readonly record struct Line(int Start, int InkEnd, int End, float Width, float Scale, bool RightToLeft);

    readonly List<Line> lines = [];
    readonly List<PlacedGlyph> glyphs = new(shaped.Glyphs.Count);
    readonly CharacterEdges[] edges = new CharacterEdges[shaped.Text.Length];
    float size;
    bool splitsWord;

    float Height => lines.Sum(line => line.Scale) * size * TextStyle.LineHeight;

    // The air above the first line and below the last may stick out.
    bool Overflows => lines.Max(line => line.Width) * size > box.X + Tolerance
        || Height - (TextStyle.LineHeight - 1) * size > box.Y + Tolerance;

    public TextLayout Set()
    {
        if (!FitsAt(style.Size) && style.MinSize > 0 && style.MinSize < style.Size)
            Shrink();

        var width = float.IsFinite(box.X) ? box.X : lines.Max(line => line.Width) * size;
        var spare = float.IsFinite(box.Y) ? box.Y - Height : 0;
        var top = style.VerticalAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Middle => spare / 2,
            _ => spare,
        };

        var placed = new TextLine[lines.Count];
        foreach (var (index, line) in lines.Index())
        {
            var left = (width - line.Width * size) * Leaning(line);
            var area = new Rect(left, top, line.Width * size, line.Scale * size * TextStyle.LineHeight);
            Place(line, area);
            placed[index] = new TextLine(line.Start, line.End, area);
            top += area.Height;
        }

        return new TextLayout(shaped.Text, [.. glyphs], placed, edges) { FontSize = size, Overflows = Overflows };
    }

    float Leaning(Line line) => style.Align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1,
        TextAlign.Start when line.RightToLeft => 1,
        _ => 0,
    };

    // Whole steps keep the number of glyph sizes to rasterise small.
    void Shrink()
    {
        var tooFew = 0;
        var enough = (int)MathF.Ceiling(style.Size - style.MinSize);
        while (enough - tooFew > 1)
        {
            var steps = (tooFew + enough) / 2;
            if (FitsAt(style.Size - steps))
                enough = steps;
            else
                tooFew = steps;
        }

        FitsAt(Math.Max(style.MinSize, style.Size - enough));
    }

    bool FitsAt(float fontSize)
    {
        size = fontSize;
        splitsWord = false;
        lines.Clear();
        foreach (var paragraph in shaped.Paragraphs)
        {
            var (start, first) = (paragraph.Start, lines.Count);
            do
            {
                var end = style.Wrap ? FindBreak(start, paragraph.End) : paragraph.End;
                lines.Add(Measure(start, end, paragraph));
                start = end;
            }
            while (start < paragraph.End);

            if (lines.Count - first > 1)
                KeepLastLineFromStandingAlone(paragraph);
        }

        return !splitsWord && !Overflows;
    }

    int FindBreak(int start, int end)
    {
        var text = shaped.Text;
        var starts = shaped.LineStarts ??= breaks.Of(text);
        var (width, lastBreak, lastStop) = (0f, start, start);
        for (var index = start; index < end; index++)
        {
            if (index > start && shaped.Cells[index].IsStop)
            {
                lastStop = index;
                if (starts[index])
                    lastBreak = index;
            }

            width += shaped.Cells[index].Advance;
            if (width * size <= box.X + Tolerance || LineBreaks.IsSpace(text[index]) || lastStop == start)
                continue;

            splitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : lastStop;
        }

        return end;
    }

    // A last line that holds one letter, such as the "か？" of a Japanese question, a bare figure, as in "Cards to unlock: /
    // 10", or one short word, such as the "ein." that ends a German sentence, reads as a slip: it takes the word before it
    // along when the line above can give it up and the two still fit.
    void KeepLastLineFromStandingAlone(ShapedText.Paragraph paragraph)
    {
        var (above, last) = (lines[^2], lines[^1]);
        var text = shaped.Text;
        var starts = shaped.LineStarts!;
        var letters = 0;
        for (var index = last.Start; index < last.InkEnd; index++)
        {
            if (index > last.Start && starts[index] && shaped.Cells[index].IsStop)
                return;
            letters += char.IsLetter(text[index]) ? 1 : 0;
        }

        if (letters > 1 && last.Width * size >= box.X * ShortLastLine)
            return;

        var moved = above.End - 1;
        while (moved > above.Start && !(starts[moved] && shaped.Cells[moved].IsStop))
            moved--;
        if (moved == above.Start)
            return;

        var joined = Measure(moved, paragraph.End, paragraph);
        if (joined.Width * size > box.X + Tolerance)
            return;

        lines[^2] = Measure(above.Start, moved, paragraph);
        lines[^1] = joined;
    }

    Line Measure(int start, int end, ShapedText.Paragraph paragraph)
    {
        var inkEnd = end;
        while (style.Wrap && inkEnd > start && LineBreaks.IsSpace(shaped.Text[inkEnd - 1]))
            inkEnd--;

        var (width, scale) = (0f, inkEnd == start ? 1f : 0f);
        foreach (var cell in shaped.Cells.AsSpan(start..inkEnd))
        {
            width += cell.Advance;
            scale = Math.Max(scale, cell.Scale);
        }

        return new Line(start, inkEnd, end, width, scale, paragraph.RightToLeft);
    }

    void Place(Line line, Rect area)
    {
        var order = Enumerable.Range(line.Start, line.InkEnd - line.Start).ToArray();
        Bidi.Reorder(order, shaped.Levels);

        var pen = new Vector2(area.X, area.Y + line.Scale * size * Baseline);
        foreach (var index in order)
        {
            var cell = shaped.Cells[index];
            if (!LineBreaks.IsSpace(shaped.Text[index]))
                AddGlyphs(cell, pen, shaped.Markup[index].Color);

            var right = pen.X + cell.Advance * size;
            edges[index] = shaped.Levels[index] == 1 ? new(right, pen.X, cell.IsStop) : new(pen.X, right, cell.IsStop);
            pen.X = right;
        }

        var edge = line.RightToLeft ? area.X : pen.X;
        for (var index = line.InkEnd; index < line.End; index++)
        {
            var next = edge + shaped.Cells[index].Advance * (line.RightToLeft ? -size : size);
            edges[index] = new CharacterEdges(edge, next, IsStop: true);
            edge = next;
        }

        var endsInLineFeed = line.End < edges.Length && shaped.Text[line.End] == '\n';
        if (endsInLineFeed)
            edges[line.End] = new CharacterEdges(edge, edge, shaped.Cells[line.End].IsStop);
    }

    void AddGlyphs(in ShapedText.Cell cell, Vector2 pen, Color? color)
    {
        for (var index = cell.FirstGlyph; index < cell.FirstGlyph + cell.GlyphCount; index++)
        {
            var (id, offset) = shaped.Glyphs[index];
            glyphs.Add(new PlacedGlyph(id, pen + offset * size, cell.Scale * size, color));
        }
    }
}
