using System.Globalization;

namespace Durnax.Engine.Text;

/// <summary>A text turned into glyphs but not yet broken into lines. Lengths are in font sizes, so it serves any size.</summary>
sealed class ShapedText
{
    /// <summary>One character. The first of a cluster has the width and the glyphs of them all.</summary>
    public struct Cell
    {
        public float Scale;
        public float Advance;
        public int FirstGlyph;
        public int GlyphCount;
        public bool IsStop;
    }

    public readonly record struct Paragraph(int Start, int End, bool RightToLeft);

    public ShapedText(StyledText styled, float baseSize, ITextShaper shaper, bool readsRightToLeft = false)
    {
        Text = styled.Text;
        Markup = styled.Markup;
        Levels = new byte[Text.Length];
        Cells = [.. Markup.Select(markup => new Cell { Scale = markup.Size / baseSize ?? 1 })];

        foreach (var range in Text.AsSpan().Split('\n'))
        {
            var level = Bidi.Resolve(Text.AsSpan(range), Levels.AsSpan(range), readsRightToLeft);
            Paragraphs.Add(new Paragraph(range.Start.Value, range.End.Value, RightToLeft: level == 1));
            ShapeParagraph(range.Start.Value, range.End.Value, shaper);
        }

        for (var index = 0; index < Text.Length; index += StringInfo.GetNextTextElementLength(Text, index))
            Cells[index].IsStop = Cells[index].GlyphCount > 0 || char.IsControl(Text[index]);
    }

    public string Text { get; }

    public IReadOnlyList<Markup> Markup { get; }

    public byte[] Levels { get; }

    public Cell[] Cells { get; }

    public List<Paragraph> Paragraphs { get; } = [];

    /// <summary>Each with its offset from the left edge of its cluster.</summary>
    public List<(GlyphId Id, Vector2 Offset)> Glyphs { get; } = [];

    public List<string> Missing { get; } = [];

    /// <summary>Where a line may begin, found the first time the text wraps and kept for every width after.</summary>
    public bool[]? LineStarts { get; set; }

    // A change of colour does not end a run: Arabic letters must join across it.
    void ShapeParagraph(int start, int end, ITextShaper shaper)
    {
        while (start < end)
        {
            var next = start + 1;
            while (next < end && Levels[next] == Levels[start] && Cells[next].Scale == Cells[start].Scale)
                next++;

            var run = Text[start..next].Replace('\t', ' ');
            foreach (var glyph in shaper.Shape(run, rightToLeft: Levels[start] == 1))
                Add(start + glyph.Cluster, glyph);
            start = next;
        }
    }

    void Add(int index, in ShapedGlyph glyph)
    {
        if (char.IsControl(Text[index]) && Text[index] != '\t')
            return;

        if (glyph.Id.IsMissing)
            Missing.Add(StringInfo.GetNextTextElement(Text, index));

        ref var cell = ref Cells[index];
        if (cell.GlyphCount++ == 0)
            cell.FirstGlyph = Glyphs.Count;
        Glyphs.Add((glyph.Id, new Vector2(cell.Advance, 0) + glyph.Offset * cell.Scale));
        cell.Advance += glyph.Advance * cell.Scale;
    }
}
