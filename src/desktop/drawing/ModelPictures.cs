using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;
using Raylib_cs;
using Color = Durnax.Engine.Color;

namespace Durnax.Desktop.Drawing;

/// <summary>Renders the models that the interface shows: live views each frame, icons once.</summary>
sealed class ModelPictures(WorldRenderer world) : IDisposable
{
    const float LongestSide = 2048f;
    const float AspectStepsPerDoubling = 32f;

    // Panels grow as they ease in; sizes rise in steps so that they are not rendered anew on each frame of that.
    const float HeightStep = 32f;

    readonly GpuCache<(string Key, float Aspect, int Octave), RenderTarget> icons = new(60 * Clock.FramesPerSecond);
    readonly GpuCache<(IModelPicture View, float Aspect), RenderTarget> views = new(Clock.FramesPerSecond);
    readonly DrawQueue queue = new();

    /// <summary>Pixels rendered for each one shown of a live view, along each side.</summary>
    public float Oversampling { get; set; } = 1f;

    public Texture2D? TextureOf(ISurface surface, Vector2 pixels)
    {
        if (surface is not IModelPicture picture || !(pixels.X >= 1f && pixels.Y >= 1f))
            return null;

        var aspectStep = MathF.Round(MathF.Log2(pixels.X / pixels.Y) * AspectStepsPerDoubling);
        var aspect = MathF.Pow(2f, aspectStep / AspectStepsPerDoubling);
        var height = MathF.Min(MathF.Ceiling(pixels.Y / HeightStep) * HeightStep, LongestSide / MathF.Max(aspect, 1f));
        var size = Vector2.Round(new Vector2(aspect, 1f) * height);
        return (picture is ModelIcon icon ? Still(icon, aspect, size) : Live(picture, aspect, size * Oversampling)).Texture;
    }

    public void EndFrame()
    {
        icons.EndFrame();
        views.EndFrame();
    }

    public void Dispose()
    {
        icons.Dispose();
        views.Dispose();
    }

    RenderTarget Still(ModelIcon icon, float aspect, Vector2 size)
    {
        // A picture shrunk to less than half would lose the smoothness of its edges, so far smaller ones get their own.
        var key = (icon.Key, aspect, (int)MathF.Log2(size.Y));
        if (icons.Find(key) is { } kept && kept.Size.Y >= size.Y)
            return kept;

        using var large = new RenderTarget(size * 2f);
        Render(icon, aspect, large);
        var still = icons.Keep(key, new RenderTarget(size));
        using (still.Begin(Color.Clear))
            large.CopyOver(size);

        return still;
    }

    RenderTarget Live(IModelPicture view, float aspect, Vector2 size)
    {
        var target = views.Find((view, aspect));
        if (target?.Size != Vector2.Round(size))
            target = views.Keep((view, aspect), new RenderTarget(size));

        Render(view, aspect, target);
        return target;
    }

    void Render(IModelPicture picture, float aspect, RenderTarget target)
    {
        picture.Gather(queue, aspect);
        using (target.Begin(Color.Clear))
            world.Draw(queue);
    }
}
