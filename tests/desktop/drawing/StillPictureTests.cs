using Durnax.Desktop.Drawing;
using Durnax.Engine.Drawing;
using Durnax.Tests.Desktop.Window;
using SkiaSharp;

namespace Durnax.Tests.Desktop.Drawing;

[Collection(InProcessWindow.Name)]
public sealed class StillPictureTests
{
    static readonly Vector2 Screen = new(320, 180);

    [LinuxFact]
    public void Still_scenery_from_its_picture_looks_as_drawn_directly_as_the_camera_moves_and_the_scenery_changes()
    {
        using var window = new HiddenWindow(Screen);
        var (app, frames) = (window.App, window.Frames);
        var (camera, pillar) = Build(app);

        // The first sight of the scenery is drawn directly; once it has stayed the same, it comes from the picture.
        var direct = Shot(app, frames, expectsPicture: false);
        AssertLooksAlike(direct, Shot(app, frames, expectsPicture: true));

        // Moving by whole pixels, also along the view, the picture shows what drawing afresh shows.
        var pixel = 2f * camera.Size / Screen.Y;
        using (app.Enter())
            camera.Position += camera.Object.Right * 7 * pixel - camera.Object.Up * 5 * pixel + camera.Object.Forward * 3f;

        var moved = Shot(app, frames, expectsPicture: true);
        Assert.True(Differing(direct, moved) > 0.05, "The view did not move.");
        AssertLooksAlike(Fresh(app), moved);

        // A change in the scenery is taken into the picture where it lies, at once.
        using (app.Enter())
            pillar.Position += Vector3.Right * 1.4f;

        var changed = Shot(app, frames, expectsPicture: true);
        Assert.True(Differing(moved, changed) > 0.002, "The change does not show.");
        AssertLooksAlike(Fresh(app), changed);

        // So is scenery that comes back, such as a plant that grows back.
        using (app.Enter())
            Stage.Add(Still(mesh => mesh.Box(0.7f, 0.9f, 0.7f, new Surface(Color.Hex(0xC08040))))).Position = new Vector3(2.2f, 0.2f, 1f);

        var grown = Shot(app, frames, expectsPicture: true);
        Assert.True(Differing(changed, grown) > 0.002, "The new scenery does not show.");
        AssertLooksAlike(Fresh(app), grown);
        for (var frame = 0; frame < 3; frame++)
            AssertLooksAlike(grown, Shot(app, frames, expectsPicture: true));

        // While the view zooms, the picture is shown at the new size; once the size stays, it is drawn again.
        using (app.Enter())
            camera.Size *= 1.2f;

        var zooming = Shot(app, frames, expectsPicture: true);
        Assert.True(Differing(Fresh(app), zooming) < 0.05, "The zooming picture does not show the scenery where it is.");
        AssertLooksAlike(Fresh(app), Shot(app, frames, expectsPicture: true));
    }

    static (Camera Camera, Behaviour Pillar) Build(App app)
    {
        using var scope = app.Enter();
        var camera = Stage.Add(new Camera { Size = 3f, Background = Color.Hex(0x101830) });
        camera.Rotation = Quaternion.Euler(50f, 0f, 0f);
        Stage.Add(Still(mesh => mesh.Box(9f, 0.2f, 7f, new Surface(Color.Hex(0x3E6B58)))));
        Stage.Add(Still(mesh => mesh.At(-1.5f, 0.6f, 0.4f).Box(2.5f, 1.2f, 0.5f, new Surface(Color.Hex(0xB0A58F)), bevel: 0.1f)));
        var pillar = Stage.Add(Still(mesh => mesh.Box(0.6f, 1.6f, 0.6f, new Surface(Color.Hex(0x8A5CC2)))));
        pillar.Position = new Vector3(1.2f, 0.8f, -0.5f);
        var shade = Mesh.From(mesh => mesh.At(0.4f, 0.22f, 0.6f).Quad(2.5f, 1.5f, new Surface(new Color(0f, 0f, 0.1f, 0.4f))));
        Stage.Add(new MeshRenderer(shade, Material.Transparent) { IsStill = true });

        // Something that moves, half behind the wall, so that depths are shared between the two.
        var tank = Stage.Add(new MeshRenderer(Mesh.From(mesh => mesh.Box(0.8f, 0.5f, 0.8f, new Surface(Color.Hex(0xE0B030))))));
        tank.Position = new Vector3(-1.2f, 0.35f, 1f);
        return (camera, pillar);
    }

    static MeshRenderer Still(Action<MeshBuilder> model) => new(Mesh.From(model)) { IsStill = true };

    static SKBitmap Shot(App app, FrameRenderer frames, bool expectsPicture)
    {
        var shot = SKBitmap.Decode(frames.Capture(app));
        Assert.Equal(expectsPicture, frames.ShowedStillPicture);
        return shot;
    }

    static SKBitmap Fresh(App app)
    {
        using var frames = new FrameRenderer(app.Assets.Folder);
        return SKBitmap.Decode(frames.Capture(app));
    }

    static void AssertLooksAlike(SKBitmap expected, SKBitmap actual) =>
        Assert.True(Differing(expected, actual) < 0.002, $"{Differing(expected, actual):P2} of the pixels differ.");

    /// <summary>The share of pixels of which a channel differs by more than a rounding.</summary>
    static double Differing(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) > 2 || Math.Abs(p.Green - q.Green) > 2 || Math.Abs(p.Blue - q.Blue) > 2)
                    differing++;
            }
        }

        return (double)differing / (a.Width * a.Height);
    }
}
