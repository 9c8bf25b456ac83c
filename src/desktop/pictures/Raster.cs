using SkiaSharp;

namespace Durnax.Desktop.Pictures;

/// <summary>Turns Skia drawing into pixels that a texture takes.</summary>
static class Raster
{
    /// <summary>Rows of premultiplied RGBA, from the top.</summary>
    public static unsafe byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* first = pixels)
        {
            using var surface = SKSurface.Create(info, (nint)first, info.RowBytes);
            draw(surface.Canvas);
        }

        return pixels;
    }
}
