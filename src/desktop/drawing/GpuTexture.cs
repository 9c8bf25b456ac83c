/*
 * Uploads a square texture once, when constructed, from either a computed pattern or a rasterised
 * picture, and holds its id on the card until disposed.
 */
using System.Runtime.InteropServices;
using Durnax.Desktop.Pictures;
using Durnax.Engine.Drawing;
using Raylib_cs;
using Texture = Durnax.Engine.Drawing.Texture;

namespace Durnax.Desktop.Drawing;

/// <summary>A texture's pixels on the graphics card, premultiplied.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(Texture texture, PictureLibrary pictures)
    {
        var size = texture.Size;
        var pixels = texture.Pattern is { } pattern ? Compute(pattern, size) : pictures.Rasterise(texture.Picture!, size, size);
        // The array needs pinning only during the call, as the upload copies it. One mipmap level
        // is sent, so the filters set below use none.
        fixed (byte* data = pixels)
            Id = Rlgl.LoadTexture(data, size, size, PixelFormat.UncompressedR8G8B8A8, 1);

        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public uint Id { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    static byte[] Compute(Func<Vector2, Engine.Color> pattern, int size)
    {
        var bytes = new byte[size * size * sizeof(uint)];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            // Samples the middle of each pixel, row by row: with size 4, i = 6 is column 2 of row
            // 1, at (0.625, 0.375).
            var color = pattern(new Vector2(i % size + 0.5f, i / size + 0.5f) / size);
            // Multiplying by alpha keeps the colour of clear pixels from bleeding into edges under
            // linear filtering.
            pixels[i] = Vertex.Pack(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        }

        return bytes;
    }
}
