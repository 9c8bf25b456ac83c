/*
 * Paints a box as up to three layers, back to front: shadow, fill, border. Each goes through
 * AddRounded, which takes one rasterised corner from the stamps and lays it out as a grid of nine.
 * Lengths stay in the command's own units until AddRounded multiplies them by a scale to get
 * raster pixels.
 */
using Durnax.Engine.Painting;

namespace Durnax.Desktop.Painting;

public sealed partial class Painter
{
    // Beyond these, in pixels, a corner is rasterised smaller and enlarged.
    const float LargestCorner = 512;
    const float LargestBlur = 24;

    void AddBox(in DrawCommand command)
    {
        var style = command.Box;
        var area = Snap(command.Area, command.State.Transform);
        var halfSide = Math.Min(area.Width, area.Height) / 2;
        var radius = Math.Clamp(style.Radius, 0, halfSide);
        var border = style.BorderColor.A > 0 ? Math.Min(style.Border, halfSide) : 0;
        var brush = new Brush(command.State, area, style.Color) { Fill = style.Fill, Shine = style.Shine };

        if (style.Shadow.Color.A > 0)
            AddShadow(brush, style, radius);

        if (style.Color.A > 0 || style.FadeTo?.A > 0)
        {
            // Ending under a solid border, the fill cannot show as a fringe around it.
            var pixel = 1 / ScaleOf(command.State.Transform);
            // One screen pixel in the box's units: at scale 2 it is 0.5. Under a see-through or
            // thinner border the gap would show, so there the fill keeps its full size.
            var inset = style.BorderColor.A >= 1 && border >= pixel ? pixel : 0;
            var shaded = brush with { FadeTo = style.FadeTo, Sideways = style.Sideways };
            AddRounded(shaded, area.Grow(-inset), Math.Max(0, radius - inset));
        }

        if (border > 0)
            AddRounded(brush with { Color = style.BorderColor, Shine = 0 }, area, radius, border, hollow: true);
    }

    void AddShadow(in Brush box, in BoxStyle style, float radius)
    {
        var shadow = style.Shadow;
        var area = box.Area.Offset(shadow.Offset);
        // The shadow's middle may be left out only if the box covers it: the fainter end of the
        // fill must be opaque after tinting, the fill whole, and the shadow moved no further than
        // its blur.
        var isSolid = Math.Min(style.Color.A, style.FadeTo?.A ?? 1) * box.State.Tint.A >= 1 && style.Fill.IsWhole;
        var middleIsHidden = isSolid && shadow.Offset.Length() <= shadow.Blur;
        AddRounded(box with { Area = area, Color = shadow.Color, Shine = 0 }, area, radius, 0, shadow.Blur, middleIsHidden);
    }

    /// <summary>Mirrors one rasterised corner into all four, and stretches its last pixels along the sides.</summary>
    void AddRounded(in Brush brush, Rect area, float radius, float border = 0, float blur = 0, bool hollow = false)
    {
        const float BorderSteps = 4;

        var scale = sharpness.Choose(HashCode.Combine(MathF.Round(radius), border, blur), ScaleOf(brush.State.Transform));
        // Limits the raster size: a radius of 1024 holds the scale to 0.5, as does a blur of 48.
        scale = Math.Min(scale, Math.Min(LargestCorner / Math.Max(Math.Max(radius, border), 1), LargestBlur / Math.Max(blur, 1)));
        // Rounded up to quarter pixels, so that close widths ask for the same stamp: 1.1 becomes
        // 1.25.
        var borderPixels = MathF.Ceiling(border * scale * BorderSteps) / BorderSteps;
        var stamp = stamps.Corner((int)MathF.Round(radius * scale), borderPixels, (int)MathF.Round(Math.Max(0, blur) * scale));

        // In a small box the corners meet before they have run straight.
        var outside = -stamp.From / scale;
        var inside = Vector2.Min(stamp.To / scale, area.Size / 2);
        var outerUv = stamp.Patch.From;
        var innerUv = stamp.Patch.At((outside + inside) * scale / (stamp.To - stamp.From));
        var (from, to) = (area.Min, area.Max);
        // The middle column and row have the same coordinate at both ends, which stretches it; the
        // last ones run backwards, which mirrors the corner.
        AddNine(
            brush,
            [from - outside, from + inside, to - inside, to + outside],
            stamp.Patch.Texture,
            [outerUv, innerUv, innerUv, outerUv],
            hollow);
    }
}
