/*
 * Builds the meshes, material and particle styles that WorldPage puts on stage. Each mesh comes
 * from a callback that narrows a builder with At, Mirrored or Row and then adds solids, so a
 * part's numbers are relative to the part it hangs from. Static fields are filled from top to
 * bottom: the colours and surfaces must stay above the fields that read them, and Blast above
 * Explosion.
 */
using Durnax.Engine.Drawing;

namespace Durnax.Dev.Gallery;

/// <summary>The models and effects of the world page; each is also an example of how to make one.</summary>
static class Exhibits
{
    public const float FloorWidth = 22f;
    public const float FloorDepth = 14f;

    static readonly Color Rubber = Color.Hex(0x2A2F42);
    static readonly Color Flash = Color.Hex(0xFFE89A);
    static readonly Color Fire = Color.Hex(0xFF8A1E);
    static readonly Color Smoke = Color.Hex(0x4A3C48);
    static readonly Surface Steel = Surface.Metal(Color.Hex(0x9AA7BD));
    static readonly Surface Lamp = Surface.Glowing(Color.Hex(0x7DF0FF));

    public static readonly Mesh Tank = Mesh.From(tank =>
    {
        var side = tank.Mirrored().At(0.62f, 0f, 0f);
        // The track is 0.5 high and centred at 0.25, so the tank stands on y = 0, the height at
        // which WorldPage places it.
        side.At(0f, 0.25f, 0f).Profile(Polygon.Rectangle(1.8f, 0.5f, corner: 0.24f, cornerSteps: 3), 0.38f, Rubber, bevel: 0.04f);
        side.At(0.17f, 0.25f, 0f).Row(4, z: 0.42f).Rightward().Cylinder(0.17f, 0.06f, Steel, bevel: 0.03f);
        side.At(0f, 0.5f, -0.05f).Box(0.46f, 0.12f, 1.5f, Surface.Paint(0.8f), bevel: 0.04f);
        Vector2[] hull = [new(-0.8f, 0.2f), new(0.7f, 0.2f), new(0.95f, 0.45f), new(0.5f, 0.72f), new(-0.8f, 0.72f)];
        tank.Profile(hull, 0.95f, Surface.Paint(), bevel: 0.06f);
        tank.Mirrored().At(0.28f, 0.53f, 0.82f).Sphere(0.09f, Lamp);

        // The turret starts at 0.72, the top edge of the hull outline, so change both together.
        // The aerial's tip, (0.3, 0.95, -0.45) from here, is (0.3, 1.67, -0.57) in the tank, where
        // WorldPage hangs the trail.
        var turret = tank.At(0f, 0.72f, -0.12f);
        turret.Prism(8, 0.55f, 0.42f, Surface.Paint(), bevel: 0.07f, taper: 0.8f);
        turret.At(0f, 0.42f, -0.08f).Cylinder(0.2f, 0.07f, Surface.Accent(), bevel: 0.03f);
        turret.Rod(new(0.25f, 0.3f, -0.3f), new(0.3f, 0.95f, -0.45f), 0.02f, Steel);
        var barrel = turret.At(0f, 0.22f, 0.35f).Forward();
        barrel.Cylinder(0.1f, 0.85f, Steel).At(0f, 0.75f, 0f).Tube(0.16f, 0.08f, 0.24f, Surface.Accent());
    });

    public static readonly Mesh Floor = Mesh.From(floor =>
    {
        const float Tile = 2f;
        var rim = new Surface(Color.Hex(0x3A4678)) { Top = Color.Hex(0x27305A), FootShade = 0.6f };
        // The slab's top lies at -1.02 + 1 = -0.02, just under the tiles, since two faces at one
        // height would flicker.
        floor.At(0f, -1.02f, 0f).Box(FloorWidth + 1f, 1f, FloorDepth + 1f, rim, bevel: 0.25f);
        // 22 / 2 gives 11 tiles across and 14 / 2 gives 7 deep. The cast drops any remainder, so a
        // size that is no multiple of Tile leaves a bare strip.
        floor.Row((int)(FloorWidth / Tile), x: Tile).Row((int)(FloorDepth / Tile), z: Tile)
            .Flat(Polygon.Rectangle(Tile - 0.08f, Tile - 0.08f, corner: 0.14f), Color.Hex(0x344074));
    });

    public static readonly Mesh Wall = Mesh.From(wall =>
    {
        var block = new Surface(Color.Hex(0x5F6FB4)) { Top = Color.Hex(0x8C9BDB), FootShade = 0.45f };
        // Blocks as wide as their spacing join into one wall, 4 × 1.5 = 6 long. WorldPage sizes
        // its collider by hand, so a change here needs one there.
        wall.Row(4, x: 1.5f).Box(1.5f, 1.2f, 1.5f, block, bevel: 0.12f).At(0f, 1.2f, 0f).Prism(4, 0.35f, 0.04f, Lamp);
    });

    public static readonly Mesh Bush = Mesh.From(bush =>
    {
        var leaves = new Surface(Color.Hex(0x4FC05A)) { FootShade = 0.55f };
        bush.At(0f, 0.55f, 0f).Rock(0.7f, leaves, seed: 1).Around(5).At(0f, -0.2f, 0.65f).Rock(0.5f, leaves, seed: 2);
    });

    public static readonly Mesh Shapes = Mesh.From(row =>
    {
        var gold = Surface.Metal(Color.Hex(0xFBBB0A));
        row.At(-4f, 0f, 0f).Cone(0.6f, 1.3f, Color.Hex(0xFF6B5E));
        row.At(-2f, 0f, 0f).Capsule(0.45f, 1.5f, Surface.Metal(Color.Hex(0xB57BFF)));
        row.At(0f, 0.8f, 0f).Pitch(-60f).Extrude(Polygon.Star(5, 0.8f, 0.42f), 0.25f, gold, bevel: 0.08f);
        row.At(2f, 0.2f, 0f).Torus(0.55f, 0.4f, Surface.Metal(Color.Hex(0x00D2FF)));
        // Points are radius and height. The outline climbs the outside to the lip at 1.3, then
        // drops to the axis at 1, which leaves a bowl 0.3 deep.
        Vector2[] goblet = [new(0.5f, 0f), new(0.15f, 0.2f), new(0.15f, 0.5f), new(0.6f, 0.9f), new(0.6f, 1.3f), new(0f, 1f)];
        row.At(4f, 0f, 0f).Lathe(goblet, gold);
    });

    public static readonly Mesh Bubble =
        Mesh.From(bubble => bubble.Sphere(1.4f, Color.Hex(0x35C8FF).WithAlpha(0.12f), sides: 24));

    public static readonly Material Shield =
        new() { TakesLight = false, Blend = Blend.Alpha, Rim = new Color(0.3f, 0.4f, 0.4f, 0.8f) };

    public static readonly ParticleStyle Dust = new()
    {
        Rate = 14f,
        Loops = true,
        Life = (0.6f, 1f),
        Launch = Launch.Upward,
        Speed = 0.7f,
        Area = new Vector3(1.2f, 0f, 0f),
        Size = (0.35f, 0.55f),
        Growth = 2.2f,
        Spin = (-60f, 60f),
        Texture = Texture.Puff,
        Blend = Blend.Alpha,
        Colors = [new Color(0.7f, 0.75f, 0.95f, 0.5f), new Color(0.7f, 0.75f, 0.95f, 0f)],
    };

    /// <summary>
    /// The layers of the explosion share this cycle of 1.7 seconds, which keeps them in step. Their
    /// longest life is 1.1 seconds, so one blast fades before the next.
    /// </summary>
    static readonly ParticleStyle Blast = new() { Loops = true, EmitSeconds = 1.7f, Burst = 1 };

    public static readonly ParticleStyle[] Explosion =
    [
        Blast with { Life = 0.6f, Size = 1f, Growth = 6f, Flat = true, Texture = Texture.Wave, Colors = [Fire, Color.Clear] },
        Blast with
        {
            Burst = 14, Life = (0.6f, 1.1f), Speed = (2f, 5f), Drag = 4f, Gravity = -2f, Size = (0.7f, 1.1f), Growth = 1.8f,
            Spin = (-90f, 90f), Texture = Texture.Puff, Blend = Blend.Alpha,
            Colors = [Flash, Fire, Smoke.WithAlpha(0.8f), Smoke.WithAlpha(0f)],
        },
        Blast with
        {
            Burst = 24, Life = (0.3f, 0.7f), Speed = (7f, 14f), Drag = 3f, Size = 0.25f, Stretch = 0.12f, Colors = Flash,
        },
        Blast with
        {
            Burst = 8, Life = 0.9f, Launch = Launch.Upward, Cone = 45f, Speed = (6f, 9f), Gravity = 20f, Size = (0.15f, 0.3f),
            Spin = 400f, Mesh = Mesh.From(chip => chip.Rock(1f, Steel, sides: 5)), Colors = Color.White,
        },
    ];
}
