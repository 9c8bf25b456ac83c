using System.Globalization;
using System.Text;

namespace Durnax.Engine.Text;

/// <summary>Stands in for fonts: a letter is a fixed share of the font size wide, the same on every machine.</summary>
public sealed class EstimatingShaper : ITextShaper
{
    public const float LetterWidth = 0.5f;

    public IReadOnlyList<ShapedGlyph> Shape(string text, bool rightToLeft)
    {
        var glyphs = new List<ShapedGlyph>();
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text, index))
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var letter, out _);
            var width = LineBreaks.IsIdeographic(text[index]) ? 1 : LetterWidth;
            glyphs.Add(new ShapedGlyph(new GlyphId(0, (ushort)letter.Value), index, width, Vector2.Zero));
        }

        if (rightToLeft)
            glyphs.Reverse();
        return glyphs;
    }
}
