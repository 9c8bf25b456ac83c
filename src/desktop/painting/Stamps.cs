using Durnax.Desktop.Pictures;
using Durnax.Desktop.Text;
using Durnax.Engine.Text;
using SkiaSharp;

namespace Durnax.Desktop.Painting;

/// <summary>A patch of the atlas, and the pixels that it covers around its origin.</summary>
readonly record struct Stamp(Patch Patch, Vector2 From, Vector2 To);

/// <summary>Rasterises each glyph, box corner and picture once for each size in pixels.</summary>
sealed class Stamps(FontSet fonts, PictureLibrary pictures) : IDisposable
{
    readonly Atlas atlas = new();
    readonly Dictionary<(GlyphId, float, float, float), Stamp> glyphs = [];
    readonly Dictionary<(int, float, int), Stamp> corners = [];
    readonly Dictionary<(string, int, int, Vector2, int), Patch> drawn = [];

    public void BeginFrame()
    {
        if (!atlas.Recycle())
            return;

        glyphs.Clear();
        corners.Clear();
        drawn.Clear();
    }

    /// <summary>A white glyph, fattened by <paramref name="outline"/> and moved right by a part of a pixel.</summary>
    public Stamp Glyph(GlyphId id, float size, float outline, float shift)
    {
        if (!glyphs.TryGetValue((id, size, outline, shift), out var stamp))
            glyphs[(id, size, outline, shift)] = stamp = DrawGlyph(id, size, outline, shift);
        return stamp;
    }

    /// <summary>The white top left corner of a box or of its border, reaching to where the sides run straight.</summary>
    public Stamp Corner(int radius, float border, int blur)
    {
        if (!corners.TryGetValue((radius, border, blur), out var stamp))
            corners[(radius, border, blur)] = stamp = DrawCorner(radius, border, blur);
        return stamp;
    }

    /// <summary>The middle of a picture, which is enlarged by <paramref name="zoom"/> and then cut to size.</summary>
    public Patch Picture(string name, int width, int height, Vector2 zoom, int radius)
    {
        if (!drawn.TryGetValue((name, width, height, zoom, radius), out var patch))
            drawn[(name, width, height, zoom, radius)] = patch = DrawPicture(name, width, height, zoom, radius);
        return patch;
    }

    public void Dispose() => atlas.Dispose();

    Stamp DrawGlyph(GlyphId id, float size, float outline, float shift)
    {
        using var path = fonts.Outline(id, size);
        var bounds = path.Bounds;
        bounds.Offset(shift, 0);
        bounds.Inflate(outline + 1, outline + 1);
        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        if (path.IsEmpty || Math.Max(pixels.Width, pixels.Height) > Atlas.LargestPatch)
            return default;

        var patch = atlas.Add(pixels.Width, pixels.Height, canvas =>
        {
            using var paint = White();
            canvas.Translate(shift - pixels.Left, -pixels.Top);
            canvas.DrawPath(path, paint);
            if (outline <= 0)
                return;

            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2 * outline;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, paint);
        });
        return new Stamp(patch, new Vector2(pixels.Left, pixels.Top), new Vector2(pixels.Right, pixels.Bottom));
    }

    Stamp DrawCorner(int radius, float border, int blur)
    {
        // A blur has all but died away after this many standard deviations.
        const float BlurReach = 2.5f;

        var outside = blur + 1;
        var inside = Math.Max(Math.Max(radius, 1), (int)MathF.Ceiling(border + 0.5f)) + blur;

        // The stretched sides sample the last pixel's far edge, so one more must lie behind it.
        var size = outside + inside + 1;
        var patch = atlas.Add(size, size, canvas =>
        {
            using var paint = White();
            using var soften = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / BlurReach) : null;
            using var outer = new SKRoundRect(SKRect.Create(outside, outside, 4 * size, 4 * size), radius);
            using var inner = new SKRoundRect(outer);
            inner.Deflate(border, border);
            paint.MaskFilter = soften;
            if (border > 0)
                canvas.DrawRoundRectDifference(outer, inner, paint);
            else
                canvas.DrawRoundRect(outer, paint);
        });
        return new Stamp(patch.Part(Vector2.Zero, new Vector2(size - 1f) / size), new Vector2(-outside), new Vector2(inside));
    }

    Patch DrawPicture(string name, int width, int height, Vector2 zoom, int radius) => atlas.Add(width, height, canvas =>
    {
        var area = new SKRect(0, 0, width, height);
        using var rounded = new SKRoundRect(area, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
        area.Inflate(width * (zoom.X - 1) / 2, height * (zoom.Y - 1) / 2);
        pictures.Draw(name, canvas, area);
    });

    static SKPaint White() => new() { Color = SKColors.White, IsAntialias = true };
}
