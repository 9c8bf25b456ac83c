using Durnax.Engine.Painting;
using Durnax.Engine.Text;

namespace Durnax.Engine.Drawing;

public enum Quality
{
    /// <summary>Half the particles, no point lights and no smoothing of edges.</summary>
    Low,

    /// <summary>All effects, and lightly smoothed edges where there is a graphics card.</summary>
    Medium,

    /// <summary>All effects, and fully smoothed edges where there is a graphics card.</summary>
    High,
}

public enum FrameFormat
{
    Png,

    /// <summary>At the encoder's usual quality.</summary>
    Jpeg,

    /// <summary>Rows from the top, three bytes a pixel: red, green, blue.</summary>
    Rgb,
}

/// <summary>A text laid over a picture, with the top left of the box that it was laid out in at <see cref="Corner"/>.</summary>
public readonly record struct PictureText(TextLayout Layout, Vector2 Corner, TextPaint Paint);

/// <summary>An app's drawing settings.</summary>
public sealed class Graphics
{
    public static Graphics Current => App.Current.Get<Graphics>();

    public Quality Quality { get; set; } = Quality.High;

    /// <summary>Takes the present frame as a PNG. An app that is shown nowhere has none.</summary>
    public Func<byte[]>? Screenshot { get; set; }

    /// <summary>Takes the present frame scaled to a width and height of its own. An app that is shown nowhere has none.</summary>
    public Func<int, int, FrameFormat, byte[]>? CaptureFrame { get; set; }

    /// <summary>
    /// Draws a packaged picture by name at so many pixels, with texts over it in pixels from its top left, as a PNG. An app
    /// that is shown nowhere has none.
    /// </summary>
    public Func<string, int, int, IReadOnlyList<PictureText>, byte[]>? PicturePng { get; set; }

    /// <summary>Sets a PNG screenshot into the lower half of a packaged picture, at the picture's own size, as a PNG.</summary>
    public Func<string, byte[], byte[]>? FramedPng { get; set; }

    /// <summary>
    /// Models meshes on other threads, for a scene that is about to be shown, so that its first frames need not. An app
    /// that is shown nowhere never models a mesh, and has none.
    /// </summary>
    public Action<IReadOnlyList<Mesh>>? ModelAhead { get; set; }
}
