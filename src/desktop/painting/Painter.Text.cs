/*
 * Turns a text command into textured quads, in up to three passes over its glyphs: dropped
 * outline, outline, then fill on top. AddGlyph fetches a white stamp for each glyph and places it
 * in the text's own units, leaving transform and colour to the batch. Prepare begins the frame for
 * the stamps and sharpness first.
 */
using Durnax.Engine.Painting;
using Durnax.Engine.Text;

namespace Durnax.Desktop.Painting;

public sealed partial class Painter
{
    // Glyph sizes and outlines are rasterised in steps of a quarter of a pixel.
    const float GlyphSteps = 4;

    // Below this size in pixels, letters on whole pixels look unevenly spaced, so they sit on thirds.
    const float SmallGlyph = 32;
    const float SmallGlyphShifts = 3;

    void AddText(in DrawCommand command)
    {
        var (text, paint) = (command.Text!, command.TextPaint);
        var scale = ScaleOf(command.State.Transform);
        // Choose takes and returns a font size in pixels, so dividing gives pixels per unit again.
        // It may differ from scale while text grows or shrinks.
        var rasterScale = sharpness.Choose(text.Text.GetHashCode(), scale * text.FontSize) / text.FontSize;
        var corner = command.Area.Min;
        var brush = new Brush(command.State, text.Bounds, paint.OutlineColor with { A = paint.OutlineColor.A * paint.Color.A });

        // All outlines go first, or each would bite into the letter before it.
        if (brush.Color.A > 0 && paint.Drop > 0)
        {
            // Rounded up to whole pixels, so upright glyphs keep their shift and reuse the
            // outline's stamps: 1.5 units at scale 1.5 become 3 pixels.
            var drop = new Vector2(0, MathF.Ceiling(paint.Drop * scale) / scale);
            foreach (ref readonly var glyph in text.Glyphs)
                AddGlyph(brush, glyph, corner + drop, rasterScale, paint.Outline);
        }

        if (brush.Color.A > 0 && paint.Outline > 0)
        {
            foreach (ref readonly var glyph in text.Glyphs)
                AddGlyph(brush, glyph, corner, rasterScale, paint.Outline);
        }

        foreach (ref readonly var glyph in text.Glyphs)
        {
            var color = glyph.Color is { } tagged ? tagged with { A = tagged.A * paint.Color.A } : paint.Color;
            AddGlyph(brush with { Color = color }, glyph, corner, rasterScale, outline: 0);
        }
    }

    void AddGlyph(in Brush brush, in PlacedGlyph glyph, Vector2 corner, float scale, float outline)
    {
        const float SameScale = 0.001f;

        var transform = brush.State.Transform;
        var origin = corner + glyph.Position;
        var size = MathF.Round(glyph.Size * scale * GlyphSteps) / GlyphSteps;
        var shift = 0f;
        // Snapping only helps when stamp pixels match screen pixels; the tolerance absorbs
        // ScaleOf's rounding.
        if (IsUpright(transform) && Math.Abs(transform.M11 - scale) + Math.Abs(transform.M22 - scale) < SameScale)
        {
            var pixel = Vector2.Transform(origin, transform);
            var shifts = size < SmallGlyph ? SmallGlyphShifts : 1;
            var steps = MathF.Round(pixel.X * shifts);
            var whole = new Vector2(MathF.Floor(steps / shifts), MathF.Round(pixel.Y));
            // For a small glyph at 10.4, steps is 31, whole 10 and shift a third. Floor keeps
            // shift from going negative left of zero.
            shift = (steps - whole.X * shifts) / shifts;
            origin += (whole - pixel) / scale;
        }

        var stamp = stamps.Glyph(glyph.Id, size, MathF.Round(outline * scale * GlyphSteps) / GlyphSteps, shift);
        // A blank or oversized glyph has an empty stamp, which the batch drops.
        batch.Add(brush, origin + stamp.From / scale, origin + stamp.To / scale, stamp.Patch);
    }
}
