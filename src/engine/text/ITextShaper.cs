namespace Durnax.Engine.Text;

/// <summary>A glyph of one of a shaper's fonts.</summary>
public readonly record struct GlyphId(ushort Font, ushort Index)
{
    /// <summary>Every font keeps its first glyph for characters that it lacks.</summary>
    public bool IsMissing => Index == 0;
}

/// <summary>A glyph at font size 1, and the index of the first character that it stands for.</summary>
public readonly record struct ShapedGlyph(GlyphId Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>Turns characters into glyphs. Apps on different threads may share one.</summary>
public interface ITextShaper
{
    /// <summary>Shapes a stretch of one direction. The glyphs come from left to right, whichever way it is read.</summary>
    IReadOnlyList<ShapedGlyph> Shape(string text, bool rightToLeft);
}
