/*
 * Shapes a run of text into glyphs and gives a single glyph's path, both from one typeface.
 * FontSet chooses the face for each run and collects the glyphs of all runs in one list. The
 * number in a glyph's id is its face's index in FontSet, which leads back here for Outline.
 */
using System.Text;
using Durnax.Engine.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Durnax.Desktop.Text;

/// <summary>One font file: HarfBuzz shapes with it and Skia gives its outlines. It lives as long as the process.</summary>
sealed class Face
{
    /// <summary>
    /// HarfBuzz counts in whole units, here 1024 to the font size, so an advance of 512 comes out
    /// as 0.5 of the size.
    /// </summary>
    const int UnitsPerSize = 1024;

    readonly ushort number;
    readonly SKTypeface typeface;
    readonly Font font;

    // Latin ligatures would make one caret step of two letters.
    readonly Feature[] features = [Feature.Parse("-liga")];

    public Face(ushort number, SKTypeface typeface)
    {
        this.number = number;
        this.typeface = typeface;

        using var blob = typeface.OpenStream(out var indexInFile)?.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob ?? Blob.Empty, indexInFile);
        font = new Font(face);
        font.SetScale(UnitsPerSize, UnitsPerSize);
        font.SetFunctionsOpenType();
    }

    public bool Has(Rune letter) => font.TryGetNominalGlyph(letter.Value, out _);

    public void Shape(string text, int start, int end, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole text goes in with the run's bounds, so clusters are indexes into the text and
        // not into the run: a run from 5 to 8 has clusters from 5 on.
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shape(buffer, features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var index = 0; index < infos.Length; index++)
        {
            var id = new GlyphId(number, (ushort)infos[index].Codepoint);
            // HarfBuzz's y grows upwards and Skia's downwards, hence the sign.
            var offset = new Vector2(positions[index].XOffset, -positions[index].YOffset) / UnitsPerSize;
            glyphs.Add(new ShapedGlyph(id, (int)infos[index].Cluster, (float)positions[index].XAdvance / UnitsPerSize, offset));
        }
    }

    public SKPath Outline(ushort glyph, float size)
    {
        using var sized = new SKFont(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true };
        return sized.GetGlyphPath(glyph) ?? new SKPath();
    }
}
