/*
 * Paints laid-out texts on a Skia canvas in up to three passes over the same glyphs: the dropped
 * copy, the outline, then the fill. Each pass goes through Glyphs, which gets a glyph's path from
 * FontSet, moves it into place and draws it. Texts are drawn in list order, so a later one covers
 * an earlier one.
 */
using Durnax.Engine.Drawing;
using SkiaSharp;
using Color = Durnax.Engine.Color;

namespace Durnax.Desktop.Text;

/// <summary>Draws laid-out texts into a picture with the same glyphs, outlines and drop as the interface paints them.</summary>
public static class Lettering
{
    public static void Draw(SKCanvas canvas, FontSet fonts, IReadOnlyList<PictureText> texts)
    {
        foreach (var text in texts)
            Draw(canvas, fonts, text);
    }

    static void Draw(SKCanvas canvas, FontSet fonts, in PictureText text)
    {
        var (layout, corner, paint) = (text.Layout, text.Corner, text.Paint);
        // Half of a stroke falls inside the letter, so the width is doubled: an outline of 3 needs
        // a stroke of 6. The alpha is multiplied by the text's, so that both fade together.
        using var outline = new SKPaint
        {
            Color = Sk(paint.OutlineColor with { A = paint.OutlineColor.A * paint.Color.A }),
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 2 * paint.Outline,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // All outlines go first, or each would bite into the letter before it.
        if (outline.Color.Alpha > 0 && paint.Drop > 0)
            Glyphs(canvas, fonts, layout, corner + new Vector2(0, paint.Drop), outline, useTags: false);
        if (outline.Color.Alpha > 0 && paint.Outline > 0)
            Glyphs(canvas, fonts, layout, corner, outline, useTags: false);

        using var fill = new SKPaint { Color = Sk(paint.Color), IsAntialias = true };
        Glyphs(canvas, fonts, layout, corner, fill, useTags: true, paint.Color.A);
    }

    static void Glyphs(SKCanvas canvas, FontSet fonts, Engine.Text.TextLayout layout, Vector2 corner, SKPaint ink, bool useTags,
        float alpha = 1)
    {
        // The loop recolours the ink, so the pass's own colour is kept for glyphs without a tag.
        var plain = ink.Color;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            using var path = fonts.Outline(glyph.Id, glyph.Size);
            var origin = corner + glyph.Position;
            path.Offset(origin.X, origin.Y);
            ink.Color = useTags && glyph.Color is { } tagged ? Sk(tagged with { A = tagged.A * alpha }) : plain;
            canvas.DrawPath(path, ink);
        }
    }

    static SKColor Sk(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// Clamped first, since a byte ends at 255: 1.2 gives 255, and 0.5 gives 127.5, rounded to 128.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}
