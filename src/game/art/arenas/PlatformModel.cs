/*
 * Assembles the still part of an arena from its plan: walls, pillars, kerb, lamps and floor in one
 * mesh, with asteroids, islets, shadows and backdrop beside it. Make is the entry. Solid parts go
 * through Scenery, which keeps only the side that the match camera sees, so these meshes have
 * holes from other angles and mustn't be turned afterwards. Shadows skip that step, as they are
 * flat and transparent. Random shapes are seeded from the paving or from an index, not from a
 * shared generator.
 */
namespace Durnax.Game.Art.Arenas;

/// <summary>All of an arena that never moves, merged into a few meshes.</summary>
public static class PlatformModel
{
    /// <summary>The match camera's tilt, for which the still scenery is drawn. That camera never turns.</summary>
    public const float CameraTilt = 50;

    const float KerbWidth = 0.55f;
    const float KerbHeight = 0.34f;
    const float LampSpacing = 3.3f;
    const int Asteroids = 22;

    /// <summary>
    /// The lean in y lifts the shadows to 0.024, just above the floor's highest markings at 0.02.
    /// Raise it along with them, or the shadows sink into the floor.
    /// </summary>
    static readonly Vector3 ShadowLean = new(0.16f, 0.024f, 0.02f);
    static readonly Color Shadow = new(0.01f, 0.01f, 0.06f, 0.17f);

    static readonly IReadOnlyList<Vector3> IsletsOfDisc =
    [
        new(-12.6f, -1.5f, 6), new(12.8f, -1.5f, -4), new(9.5f, -1.5f, 11.5f),
        new(-10, -1.5f, -9), new(-7, -2, 13.4f), new(7, -2, -11.4f),
    ];

    static readonly IReadOnlyList<Vector3> IsletsOfPitch =
    [
        new(-13.6f, -1.2f, 3.4f), new(13.8f, -1.2f, -1.5f), new(-14.5f, -2, -4),
        new(13.4f, -2, 6.2f), new(-5, -1.6f, -6.9f), new(6.5f, -2, -6.6f),
    ];

    public static SceneObject Make(ArenaPlan plan) => new SceneObject("platform").With(
    [
        Scenery(mesh => Build(mesh, plan)),
        Scenery(mesh => Debris(mesh, plan)),
        .. (plan.IsDisc ? IsletsOfDisc : IsletsOfPitch)
            .Select((place, index) => Scenery(mesh => Islet(mesh.At(place), plan.Look, index))),
        new MeshRenderer(Mesh.From(mesh => Shadows(mesh, plan)), Material.Transparent)
        {
            // Shadows are see-through and need their place in the drawing order, unlike the solid
            // scenery.
            Order = DrawOrder.Shadows,
            IsStill = true,
        },
        plan.Look.Backdrop(),
    ]);

    /// <summary>The side of a model, turned so far, that the match camera sees.</summary>
    public static Mesh VisibleSide(Mesh mesh, float yaw = 0) =>
        mesh.SeenAlong(Quaternion.Euler(CameraTilt, -yaw, 0) * Vector3.Forward);

    static MeshRenderer Scenery(Action<MeshBuilder> model) => new(VisibleSide(Mesh.From(model))) { IsStill = true };

    static void Build(MeshBuilder mesh, ArenaPlan plan)
    {
        // The index serves as the seed, so walls of the same length still differ in their details.
        foreach (var (index, wall) in plan.Walls.Index())
            WallModels.Wall(mesh.At(wall.Centre).Yaw(wall.Yaw), wall.Length, plan.Look, index);
        // Pillar models have radius 1, so the scale brings them to the plan's size, in height as
        // well.
        foreach (var (index, pillar) in plan.Pillars.Index())
            WallModels.Pillar(mesh.At(pillar.Centre).Scaled(pillar.Radius), plan.Look, index);

        Kerb(mesh, plan);
        Lamps(mesh, plan);
        FloorModel.Build(mesh, plan);
    }

    /// <summary>The outer wall and the hull below it: one cross-section, swept round the outline.</summary>
    static void Kerb(MeshBuilder mesh, ArenaPlan plan)
    {
        // The section runs from the floor's edge up, over the top, down the outside and back in
        // below. Each entry's surface covers the band that leads to it from the entry before, so
        // the first needs none.
        var look = plan.Look;
        var top = Color.Lerp(look.Wall, look.Floor, 0.25f);
        (float Out, float Y, Surface Surface)[] section =
        [
            (0, 0, default),
            (0.02f, KerbHeight - 0.07f, look.Hull),
            (0.1f, KerbHeight, Color.Lerp(top, look.WallTop, 0.5f)),
            (KerbWidth - 0.08f, KerbHeight, top),
            (KerbWidth, KerbHeight - 0.07f, Color.Lerp(top, look.WallTop, 0.3f)),
            (KerbWidth, -0.1f, look.Hull.Lighter(0.1f)),
            (KerbWidth, -0.2f, look.Light),
            (KerbWidth, -0.75f, look.Hull),
            (KerbWidth - 0.25f, -0.8f, look.Hull.Darker(0.5f)),
            (KerbWidth - 0.45f, -1.7f, look.Hull.Darker(0.3f)),
        ];

        var outline = plan.Outline;
        // A negative inset pushes the outline outwards. The faces below pair points by index, so
        // each loop has to keep the outline's number and order of points.
        var loops = Array.ConvertAll(section,
            level => Array.ConvertAll(Polygon.Inset(outline, -level.Out), point => point.OnGround(level.Y)));
        for (var level = 1; level < loops.Length; level++)
        {
            for (var i = 0; i < outline.Length; i++)
            {
                // The last point joins up with the first and closes the ring.
                var next = (i + 1) % outline.Length;
                var (inner, outer) = (loops[level - 1], loops[level]);
                mesh.Face(section[level].Surface, inner[i], inner[next], outer[next], outer[i]);
            }
        }
    }

    static void Lamps(MeshBuilder mesh, ArenaPlan plan)
    {
        // Just outside the middle of the kerb: 0.55 / 2 + 0.08 = 0.355 from the outline.
        const float Out = KerbWidth / 2 + 0.08f;
        var half = ArenaPlan.PitchHalfSize;
        // Both shapes get 18 lamps: one every 20 degrees round a disc, or six on each long side
        // and three on each short one. The last yaw turns the short sides' lamps along their edge.
        MeshBuilder[] rows = plan.IsDisc
            ? [mesh.Around(18).At(0, 0, ArenaPlan.DiscRadius + Out)]
            : [mesh.Around(2).At(0, 0, half.Y + Out).Row(6, x: LampSpacing),
                mesh.Around(2).At(half.X + Out, 0, 0).Row(3, z: LampSpacing).Yaw(90)];

        foreach (var lamp in rows)
        {
            // The block spans -0.95 to 0.5, which hides the kerb behind it and ends where the
            // light starts.
            lamp.At(0, -0.95f, 0).Box(0.72f, 1.45f, 0.74f, plan.Look.Stonework with { FootShade = 0.7f }, bevel: 0.08f);
            lamp.At(0, 0.5f, 0).Prism(4, 0.24f, 0.1f, plan.Look.Light, taper: 0.7f);
        }
    }

    /// <summary>A broken-off piece of the galaxy's ground, adrift where the camera looks past the edge.</summary>
    static void Islet(MeshBuilder mesh, GalaxyLook look, int index)
    {
        // The first two places in either list get the larger islets. The yaw by index keeps them
        // from looking alike.
        var islet = mesh.Yaw(index * 67).Scaled(index < 2 ? 1.1f : 0.8f);
        var rock = new Surface(look.Hull);
        // The cone ends at -0.3, where the slab begins. The slab is 0.3 thick, so the islet's
        // ground is at 0, where the pillar and the plant stand.
        islet.Lathe([new(0, -2.3f), new(0.7f, -1.3f), new(1.25f, -0.3f)], rock with { FootShade = 0.6f }, 7, smooth: false);
        islet.At(0, -0.3f, 0).Prism(7, 1.35f, 0.3f, rock with { Top = look.FloorAlt }, bevel: 0.08f);
        WallModels.Pillar(islet.At(0.2f, 0, 0.2f).Scaled(0.55f), look, index);
        islet.At(-0.7f, 0, -0.3f).Add(SceneryModels.Plant(look.Plant));
        islet.At(0.3f, 0.1f, -0.75f).Rock(0.3f, look.Leaves.Darker(0.15f), index);
    }

    static void Debris(MeshBuilder mesh, ArenaPlan plan)
    {
        var scatter = new Scatter((int)plan.Look.Paving);
        var rock = Color.Lerp(plan.Look.Hull, plan.Look.Sky[1], 0.45f);
        var reach = plan.IsDisc ? new Vector3(14, 0, 13) : new Vector3(15, 0, 8);
        for (var i = 0; i < Asteroids; i++)
        {
            // Even angles, 360 / 22 or about 16 degrees apart, stretched to an ellipse by the
            // product with the reach. Its y is 0, so the rocks all lie at -4. On a disc they are
            // 12.6 to 17.5 away along x.
            var place = Vector3.FromYaw(360f * i / Asteroids) * reach * scatter.Between(0.9f, 1.25f) + new Vector3(0, -4, 3);
            mesh.At(place).Rock(scatter.Between(0.15f, 0.5f), rock, i, roughness: 0.25f, sides: 6);
        }
    }

    /// <summary>Two faint layers, one wider than the other, pass for a soft edge.</summary>
    static void Shadows(MeshBuilder mesh, ArenaPlan plan)
    {
        foreach (var caster in plan.Walls.Concat(plan.Pillars).Concat(plan.Bushes))
        {
            foreach (var spread in (ReadOnlySpan<float>)[0.2f, 0.48f])
            {
                // The spread is shared by both sides, so 0.48 adds 0.24 to each. The corner radius
                // grows by the same half, which keeps the rim even. Where both layers overlap, the
                // cover is 1 - 0.83 * 0.83, or about 0.31, against 0.17 at the rim.
                var outline = Polygon.Rectangle(caster.Width + spread, caster.Length + spread, caster.Radius + spread / 2,
                    cornerSteps: 3);
                // The lean is added before the yaw, so shadows fall the same way however the
                // caster is turned.
                mesh.At(caster.Centre + ShadowLean).Yaw(caster.Yaw).Flat(outline, Shadow);
            }
        }
    }
}
