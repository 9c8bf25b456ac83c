using Durnax.Desktop.Painting;
using Durnax.Desktop.Pictures;
using Durnax.Desktop.Text;
using Durnax.Desktop.Window;
using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;
using Durnax.Engine.Ui;
using Raylib_cs;
using SkiaSharp;
using Color = Durnax.Engine.Color;

namespace Durnax.Desktop.Drawing;

/// <summary>Draws an app's present frame, world and interface, into the window or a picture. A window must be open.</summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Beyond so many rows, pixels are too small for their edges to need smoothing.</summary>
    const float MostWorldRows = 2400f;

    static readonly Color Void = Color.Hex(0x0B1024);

    readonly WorldRenderer world;
    readonly ModelPictures models;
    readonly Painter painter;
    readonly DrawQueue queue = new();
    readonly DrawList list = new();
    readonly bool inSoftware = X11.DrawsInSoftware;
    readonly bool ownsPictures;
    RenderTarget? largeWorld;

    /// <summary>Kept between pictures: the recorder takes one every frame while its key is held.</summary>
    RenderTarget? captureTarget;
    Camera? camera;
    bool drawn;

    public FrameRenderer(string assetFolder)
        : this(PicturesIn(assetFolder)) =>
        ownsPictures = true;

    /// <summary>Draws with pictures that stay the caller's to dispose of.</summary>
    public FrameRenderer(PictureLibrary pictures)
    {
        Pictures = pictures;
        world = new WorldRenderer(Pictures);
        models = new ModelPictures(world);
        painter = new Painter(FontSet.Shared, Pictures) { Surfaces = models.TextureOf };
    }

    public PictureLibrary Pictures { get; }

    /// <summary>The pictures of the game's asset folder. Needs no window.</summary>
    public static PictureLibrary PicturesIn(string assetFolder) => new(Path.Combine(assetFolder, "pictures"));

    /// <summary>What the world of the last frame held, if it had a camera; valid until the next frame.</summary>
    public DrawQueue? LastWorld => camera is null ? null : queue;

    /// <summary>The triangles of the last frame's interface, in pixels from the top left; valid until the next frame.</summary>
    public ReadOnlySpan<PaintVertex> LastInterface => painter.Vertices;

    /// <summary>The model that a draw of the last frame's world showed: a small one, its coarse twin if it has one.</summary>
    public Engine.Drawing.Mesh ModelShown(in MeshDraw draw) =>
        WorldRenderer.Seen(draw, (largeWorld?.Size.Y ?? list.Size.Y) / (2f * queue.View.HalfSize.Y));

    /// <summary>Whether the last frame took the world's still scenery from the picture that is kept of it.</summary>
    public bool ShowedStillPicture => world.ShowedStillPicture;

    /// <summary>
    /// Draws the frame and sets it filling, and shows the one before. Until the next frame is worked out, or
    /// <see cref="ShowDrawn"/> is called, the graphics card (or the other cores) can finish it meanwhile.
    /// </summary>
    public void Show(App app, GameWindow window)
    {
        using var scope = app.Enter();
        Prepare(smoothEdges: !inSoftware);
        ShowDrawn(window);
        Raylib.BeginDrawing();
        Compose();
        X11.Flush();
        drawn = true;
    }

    /// <summary>Shows the frame that <see cref="Show"/> drew last, if it is not shown yet.</summary>
    public void ShowDrawn(GameWindow window)
    {
        if (drawn)
            window.Present();

        drawn = false;
    }

    /// <summary>Writes the frame as a PNG of the app's screen size, as it looks on a graphics card.</summary>
    public void Capture(App app, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture(app));
    }

    /// <inheritdoc cref="Capture(App, string)"/>
    public byte[] Capture(App app) => Render(app, pixels =>
    {
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png?.ToArray() ?? throw new InvalidOperationException("The frame could not be encoded.");
    });

    /// <summary>The frame at another size, encoded or as bare rows of RGB from the top.</summary>
    public byte[] Capture(App app, int width, int height, FrameFormat format) => Render(app, pixels =>
    {
        using var scaled = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        pixels.ScalePixels(scaled.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
        if (format == FrameFormat.Rgb)
            return RgbRows(scaled);

        using var encoded = format == FrameFormat.Jpeg
            ? scaled.PeekPixels().Encode(new SKJpegEncoderOptions())
            : scaled.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return encoded?.ToArray() ?? throw new InvalidOperationException("The frame could not be encoded.");
    });

    static byte[] RgbRows(SKBitmap bitmap)
    {
        var rgba = bitmap.GetPixelSpan();
        var rgb = new byte[bitmap.Width * bitmap.Height * 3];
        for (int from = 0, to = 0; to < rgb.Length; from += 4, to += 3)
        {
            rgb[to] = rgba[from];
            rgb[to + 1] = rgba[from + 1];
            rgb[to + 2] = rgba[from + 2];
        }

        return rgb;
    }

    unsafe byte[] Render(App app, Func<SKPixmap, byte[]> take)
    {
        using var scope = app.Enter();
        Prepare(smoothEdges: true);
        if (captureTarget?.Size != Vector2.Max(Vector2.Round(Device.ScreenSize), Vector2.One))
        {
            captureTarget?.Dispose();
            captureTarget = new RenderTarget(Device.ScreenSize);
        }

        using (captureTarget.Begin(Void))
            Compose();

        var image = Raylib.LoadImageFromTexture(captureTarget.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var layout = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var pixels = new SKPixmap(layout, (nint)image.Data);
            return take(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        largeWorld?.Dispose();
        captureTarget?.Dispose();
        painter.Dispose();
        models.Dispose();
        world.Dispose();
        if (ownsPictures)
            Pictures.Dispose();
    }

    static float OversamplingOf(Quality quality) => quality switch
    {
        Quality.High => 2f,
        Quality.Medium => 1.5f,
        _ => 1f,
    };

    /// <summary>Gathers the frame, and does all drawing that goes into pictures of its own.</summary>
    void Prepare(bool smoothEdges)
    {
        world.EndFrame();
        models.EndFrame();

        // A model in a panel is looked at closely and covers few pixels, so it is smoothed even in software.
        models.Oversampling = OversamplingOf(Graphics.Current.Quality);
        list.Begin(Device.ScreenSize);
        UiSystem.Current.Paint(list);
        painter.Prepare(list);

        camera = Camera.Main;
        camera?.Gather(queue);
        var oversampling = camera is null || !smoothEdges ? 1f : MathF.Min(models.Oversampling, MostWorldRows / list.Size.Y);
        var size = Vector2.Round(list.Size * oversampling);
        if (largeWorld?.Size != size || oversampling <= 1f)
        {
            largeWorld?.Dispose();
            largeWorld = oversampling > 1f ? new RenderTarget(size) : null;
        }

        if (camera is not null)
            world.Prepare(queue, size);

        if (largeWorld is null || camera is null)
            return;

        using (largeWorld.Begin(camera.Background))
            world.Draw(queue);
    }

    void Compose()
    {
        RenderTarget.Clear(camera?.Background ?? Void);
        if (largeWorld is not null)
            largeWorld.CopyOver(list.Size);
        else if (camera is not null)
            world.Draw(queue);

        painter.Paint(list);
        ReportMissingPictures();
    }

    void ReportMissingPictures()
    {
        if (Pictures.Missing.Count == 0)
            return;

        foreach (var (name, reason) in Pictures.Missing)
            Assets.ReportMissing($"picture '{name}' ({reason})");
    }
}
