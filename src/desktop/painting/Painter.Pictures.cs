/*
 * Paints named pictures, and surfaces whose textures a callback supplies, by adding quads to the
 * batch. A picture is measured, fitted to its area, rasterised at a size chosen from what it
 * covers on screen, and drawn from its atlas patch. With a slice it becomes a grid of nine
 * instead, so that its rims keep their width while the rest stretches. A picture's zoom is passed
 * on to its stamp, whereas a surface is cropped through its texture coordinates.
 */
using Durnax.Engine.Painting;

namespace Durnax.Desktop.Painting;

public sealed partial class Painter
{
    static readonly BoxStyle MissingPicture = new(new Color(1, 0, 1, 0.6f)) { Radius = 8 };

    void AddPicture(in DrawCommand command)
    {
        var style = command.PictureStyle;
        // A picture without a known size still shows, as a see-through magenta box over the same
        // area.
        if (pictures.SizeOf(command.Picture!) is not { } natural)
        {
            AddBox(command with { Box = MissingPicture });
            return;
        }

        if (style.Slice > 0)
        {
            AddSliced(command, natural);
            return;
        }

        var (area, zoom) = Fit(command.Area, natural, style.Fit);
        var size = area.Size;
        var transform = command.State.Transform;
        var wanted = Vector2.Max(Vector2.Round(size * ScaleOf(transform)), Vector2.One);

        // Whole pixels in size wherever it lies, so that a picture that only moves is never rasterised again.
        if (IsUpright(transform) && transform.M11 == transform.M22)
            area = new Rect(Snap(area, transform).Min, wanted / transform.M11);

        var pixels = RasterSize(command.Picture!, wanted);
        // Capped at half the shorter side, then turned into raster pixels: 8 on a width of 100
        // drawn from 200 pixels gives 16.
        var radius = Math.Min(style.Radius, Math.Min(size.X, size.Y) / 2) * pixels.X / size.X;
        var patch = stamps.Picture(command.Picture!, (int)pixels.X, (int)pixels.Y, zoom, (int)MathF.Round(radius));

        // Enlarged, the outermost pixels would fade into the clear gutter.
        var rim = pixels.X < wanted.X || pixels.Y < wanted.Y ? new Vector2(0.5f) / pixels : Vector2.Zero;
        AddPatch(command, area, patch.Part(rim, Vector2.One - rim));
    }

    void AddSliced(in DrawCommand command, Vector2 natural)
    {
        var area = Snap(command.Area, command.State.Transform);
        var pixels = RasterSize(command.Picture!, Vector2.Round(natural * ScaleOf(command.State.Transform)));
        var patch = stamps.Picture(command.Picture!, (int)pixels.X, (int)pixels.Y, Vector2.One, 0);
        // The rim as a share of the picture, at most half: a slice of 10 on a side of 40 is 0.25.
        var share = Vector2.Min(new Vector2(command.PictureStyle.Slice) / natural, new Vector2(0.5f));
        // The painted rims also stop at half the shorter side of the area, so that opposite ones
        // cannot cross.
        var rim = Vector2.Min(share * natural, new Vector2(Math.Min(area.Width, area.Height) / 2));
        var (from, to) = (area.Min, area.Max);
        // Flipped before the shares are taken, so that At measures them from the mirrored edge.
        patch = Facing(patch, command.PictureStyle);
        AddNine(
            BrushOf(command, area),
            [from, from + rim, to - rim, to],
            patch.Texture,
            [patch.From, patch.At(share), patch.At(Vector2.One - share), patch.To],
            hollow: false);
    }

    void AddSurface(in DrawCommand command)
    {
        var pixels = Vector2.Round(command.Area.Size * ScaleOf(command.State.Transform));
        // Without a callback, or when it gives no texture, nothing is painted.
        if (Surfaces?.Invoke(command.Surface!, Vector2.Max(pixels, Vector2.One)) is not { } texture)
            return;

        var (area, zoom) = Fit(command.Area, new Vector2(texture.Width, texture.Height), command.PictureStyle.Fit);
        // Crops both sides evenly: a zoom of 2 cuts 0.25 from each and leaves the middle half.
        var cut = (Vector2.One - Vector2.One / zoom) / 2;
        // Turns the texture over: v runs from 1 at the top to 0 at the bottom.
        var upright = new Patch(texture.Id, Vector2.UnitY, Vector2.UnitX);
        AddPatch(command, Snap(area, command.State.Transform), upright.Part(cut, Vector2.One - cut));
    }

    void AddPatch(in DrawCommand command, Rect area, Patch patch) =>
        batch.Add(BrushOf(command, area), area.Min, area.Max, Facing(patch, command.PictureStyle));

    /// <summary>
    /// Width and height have keys of their own and are chosen apart. The clamp to one atlas patch
    /// can leave fewer pixels than wanted, which is when AddPicture trims the rim.
    /// </summary>
    Vector2 RasterSize(string name, Vector2 wanted)
    {
        var width = sharpness.Choose(HashCode.Combine(name, 0), wanted.X);
        var height = sharpness.Choose(HashCode.Combine(name, 1), wanted.Y);
        return Vector2.Clamp(Vector2.Round(new Vector2(width, height)), Vector2.One, new Vector2(Atlas.LargestPatch));
    }

    /// <summary>The area that a picture covers, and how many times larger than that the whole picture is.</summary>
    static (Rect Area, Vector2 Zoom) Fit(Rect area, Vector2 natural, PictureFit fit)
    {
        // Rounded, so that a picture that grows evenly keeps its zoom and with it its place in the atlas.
        const float ZoomSteps = 256;

        var room = area.Size;
        var ratios = room / natural;
        var contained = natural * Math.Min(ratios.X, ratios.Y);
        var covering = natural * Math.Max(ratios.X, ratios.Y);
        // For a 200 by 100 picture in a 100 by 100 area, Contain gives 100 by 50 around the
        // centre, and Cover keeps the area with a zoom of 2 by 1.
        return fit switch
        {
            PictureFit.Contain => (Rect.Around(area.Center, contained), Vector2.One),
            PictureFit.Cover => (area, Vector2.Round(covering / room * ZoomSteps) / ZoomSteps),
            _ => (area, Vector2.One),
        };
    }

    /// <summary>
    /// Exchanges the x of the two corners and leaves y alone, so left and right swap.
    /// </summary>
    static Patch Facing(Patch patch, in PictureStyle style) => style.Mirrored ? patch.Part(Vector2.UnitX, Vector2.UnitY) : patch;

    /// <summary>
    /// White, where no tint is given, leaves the picture's own colours to the tint of the state.
    /// </summary>
    static Brush BrushOf(in DrawCommand command, Rect area) => new(command.State, area, command.PictureStyle.Tint ?? Color.White)
    {
        Fill = command.PictureStyle.Fill,
        Shine = command.PictureStyle.Shine,
    };
}
