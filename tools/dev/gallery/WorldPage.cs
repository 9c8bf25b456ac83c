/*
 * Sets up a small scene from the models and effects of Exhibits, one helper for each group. Most
 * objects go through Place, which puts them on the ground at y = 0 and returns them, so that a
 * caller can lift, turn or add children to them. Roamer drives the one moving tank; its ring,
 * dust, trail and name plate are children and travel with it.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Physics;
using Durnax.Engine.Ui;
using Durnax.Game.Art;

namespace Durnax.Dev.Gallery;

/// <summary>Every kind of visual, and a tank that drives round a wall or to where the mouse clicks. M mirrors the view.</summary>
public sealed class WorldPage() : GalleryPage(Title)
{
    public const string Title = "world";

    /// <summary>
    /// One mesh serves differently coloured tanks, since its Paint and Accent surfaces take their
    /// colour from the material. Green copies Orange and so keeps its accent; it must stay below
    /// it.
    /// </summary>
    static readonly Material Orange = Material.Lit with { Paint = Color.Hex(0xFF9A2E), Accent = Color.Hex(0xFFF1D6) };
    static readonly Material Green = Orange with { Paint = Color.Hex(0x6CC93A) };
    static readonly Color Blue = Color.Hex(0x00D2FF);

    public override void Build()
    {
        Place("camera", 0f, 0f, new Camera { Size = 7.5f }, new Backdrop()).Rotation = Quaternion.Euler(55f, 0f, 0f);
        Place("floor", 0f, 0f, new MeshRenderer(Exhibits.Floor));
        // The collider is 0.8 larger than the wall's 6 by 1.5 in both directions, which leaves
        // some room round the blocks.
        Place("wall", 0f, 0f, new MeshRenderer(Exhibits.Wall), new BoxCollider { Size = new(6.8f, 2.3f) });
        Place("shapes", 0f, 5.5f, new MeshRenderer(Exhibits.Shapes));
        Place("bush", -9f, 5f, new MeshRenderer(Exhibits.Bush), new BlobShadow(1.7f));
        PlaceEffects();
        ParkTanks();
        PlaceRoamer();
        ShowModelsInPanels();
    }

    static void PlaceEffects()
    {
        // Each style becomes its own Particles on one object, so the layers share a centre and are
        // lifted together.
        Place("explosion", 8f, 3.5f, [.. Exhibits.Explosion.Select(style => new Particles(style))]).Position += Vector3.Up * 0.4f;
        Place("lamp", -7.5f, -3.5f, new PointLight(4f) { Tint = Color.Hex(0xFF5AD0) }).Position += Vector3.Up * 1.5f;
        Place("coin", 9f, -2f, new SpriteRenderer(Texture.FromPicture("coin"), 1.2f) { Facing = Facing.Camera, OnTop = true });
        // The line skips Place because its points already carry their full positions.
        Stage.Add(new LineRenderer { Width = 0.5f, Tint = Color.Hex(0xFF6A50) })
            .SetPoints(new(-9f, 1f, 1f), new(-6f, 1f, 3f), new(-6f, 1f, 6f));

        // A flat triangle with its tip at the object's origin, 0.04 up so that it doesn't sink
        // into the floor. The tip takes the middle of the glow texture and the two far corners
        // take the ends of one edge.
        var arrow = new Mesh();
        arrow.Set(
            [new(0f, 0.04f, 0f), new(-1f, 0.04f, 3f), new(1f, 0.04f, 3f)], [0, 1, 2], [new(0.5f), Vector2.Zero, Vector2.UnitX]);
        Place("aim", 6.5f, -3.5f, new MeshRenderer(arrow, Material.Transparent with { Texture = Texture.Glow }));
    }

    static void ParkTanks()
    {
        Park(-6f, new MeshRenderer(Exhibits.Tank, Green));
        // The four parked tanks share mesh and material and differ in one thing each: plain,
        // see-through by tint, coated, and wrapped in a bubble.
        Park(-2f, new MeshRenderer(Exhibits.Tank, Green) { Tint = Color.White.WithAlpha(0.45f) });
        Park(2f, new MeshRenderer(Exhibits.Tank, Green with { Coat = Color.Hex(0xA8E6FF).WithAlpha(0.9f) }));
        var shielded = Park(6f, new MeshRenderer(Exhibits.Tank, Green));
        shielded.AddChild("shield", Vector3.Up * 0.5f).Add(new MeshRenderer(Exhibits.Bubble, Exhibits.Shield));
    }

    static void PlaceRoamer()
    {
        // This start is the opposite of Roamer's first goal, (1.5, 2.5), so the first trip already
        // leads round the wall.
        var tank = Place("tank", -1.5f, -2.5f, new MeshRenderer(Exhibits.Tank, Orange), new BlobShadow(1.4f), new Roamer());
        var ring = new SpriteRenderer(Texture.Ring, 3f) { Tint = Blue, Order = DrawOrder.GroundMarks };
        var trail = new TrailRenderer { Seconds = 0.8f, Width = 0.3f, Tint = Blue };
        tank.AddChild("ring", Vector3.Up * 0.04f).Add(ring);
        var plate = Layouts.Column(gap: 0, Widgets.Literal("Roamer").Outlined(), Widgets.Bar(height: 20, value: 0.7f));
        tank.AddChild(Layouts.Overhead(Vector3.Up * 2.4f, plate));
        tank.AddChild("dust", new Vector3(0f, 0.2f, -0.9f)).Add(new Particles(Exhibits.Dust));
        // This is the tip of the aerial in Exhibits.Tank, 0.72 + 0.95 = 1.67 high; move both
        // together or the trail comes loose.
        tank.AddChild("aerial", new Vector3(0.3f, 1.67f, -0.57f)).Add(trail);
    }

    static void ShowModelsInPanels()
    {
        // The live view has an object of its own to which models are added as children, while the
        // icon is given just a mesh and a material.
        var live = Stage.Add<ModelView>();
        live.Object.AddChild("tank").With(new MeshRenderer(Exhibits.Tank, Orange), new BlobShadow(1.4f));
        var still = new ModelIcon("gallery/tank", Exhibits.Tank, Green);
        Stage.Add(Layouts.Canvas(Layouts.Row(Panel(live), Panel(still)).At(Anchor.TopLeft, 8, 8)));

        static Image Panel(Picture model) =>
            new Image { Picture = model }.Size(136).Background(Color.Hex(0x1F2B4D), radius: 16);
    }

    static SceneObject Place(string name, float x, float z, params ReadOnlySpan<Behaviour> behaviours) =>
        Stage.Add(new SceneObject(name) { Position = new Vector3(x, 0f, z) }.With(behaviours));

    static SceneObject Park(float x, MeshRenderer look)
    {
        var parked = Place("parked", x, -5.3f, look, new BlobShadow(1.4f));
        parked.Yaw = 140f;
        return parked;
    }
}
