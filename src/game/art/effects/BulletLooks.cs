/*
 * Builds the projectile looks once, as static values shared by whoever draws a shot. Look and its
 * shape helpers hand a mesh builder a glowing surface in the look's own colour, and a with clause
 * then adds whirl, wake or trail length; Bubble alone is built directly. The radius is what the
 * shot hits with, and halo and ribbon follow it. Outside Rail, Seashell and Star the mesh has
 * sizes of its own, so a change to one calls for a change to the other.
 */
using static Durnax.Game.Art.Effects.Motes;

namespace Durnax.Game.Art.Effects;

/// <summary>The look of every projectile. No two weapons share both a colour and a shape.</summary>
public static class BulletLooks
{
    /// <summary>
    /// These surfaces stand above the looks because static fields are initialised in textual order,
    /// and the model builders read them.
    /// </summary>
    static readonly Surface White = Surface.Glowing(Color.White);
    static readonly Surface Iron = Surface.Metal(Color.Hex(0x3B4157));
    static readonly Surface Steel = Surface.Metal(Color.Hex(0xE4EAF7)) with { Glow = 0.4f };
    static readonly Surface Ivory = new(Color.Hex(0xFFF6DE)) { Glow = 0.55f };

    public static readonly BulletLook Tracer = Look(0xFFD23F, 0.08f, (m, glow) => Round(m, 0.05f, 0.3f, glow));

    /// <summary>
    /// The ball is 0.16 in radius, but Model enlarges it by 1.25, so it shows at 0.2 against a hit
    /// radius of 0.17. Its smoke lives up to 0.45 seconds, which outlasts the ribbon's 0.2 and so
    /// sets TrailLife.
    /// </summary>
    public static readonly BulletLook Cannonball = Look(0xFF7A1A, 0.17f, (m, glow) =>
        m.Sphere(0.16f, Iron).Around(3).Roll(90).Torus(0.15f, 0.05f, glow, sides: 12)) with
    { Whirl = 300, Wake = Smoke(0.22f) };

    /// <summary>
    /// Inside this class the plain name Ember means this look, since a member hides the colour that
    /// the static import of Motes brings in.
    /// </summary>
    public static readonly BulletLook Ember = Look(0xFF7A1A, 0.1f, (m, glow) => m.Rock(0.09f, glow));

    public static readonly BulletLook Bolt = Look(0xB36BFF, 0.11f, (m, glow) =>
        m.Extrude(Polygon.Symmetric(new(0, 0.22f), new(0.12f, -0.12f), new(0, -0.04f)), 0.05f, glow));

    /// <summary>By the stage of the charge.</summary>
    public static readonly IReadOnlyList<BulletLook> Rails = [Rail(0x7DF0FF, 0.08f), Rail(0x3D9BFF, 0.14f), Rail(0xFF5CF0, 0.2f)];

    public static readonly BulletLook BallLightning = Look(0x5CC8FF, 0.22f, (m, glow) =>
        m.Sphere(0.14f, White).Around(3).Roll(55).Torus(0.24f, 0.03f, glow, sides: 7)) with
    { Whirl = 900, Wake = Streaks(Color.Hex(0x8FE0FF), 0, 0.45f).Stream(50) };

    public static readonly BulletLook Missile = Look(0xFF4D3D, 0.09f, (m, glow) => Rocket(m.Scaled(0.62f), glow)) with
    { Wake = Smoke(0.2f) };

    public static readonly BulletLook Wisp = Look(0x3DFFB0, 0.1f, (m, glow) =>
        m.Sphere(0.065f, White, sides: 8).Pitch(-90).Cone(0.06f, 0.16f, glow, sides: 6)) with
    { TrailSeconds = 0.08f };

    public static readonly BulletLook Stinger = Look(0xC8FF2E, 0.12f, Sting);
    public static readonly BulletLook Barb = Look(0xC8FF2E, 0.08f, (m, glow) => Sting(m.Scaled(0.6f), glow));

    /// <summary>
    /// Forward comes after the stretched sphere, so that the row's y offset runs along the flight
    /// and the two hoops sit one behind the other.
    /// </summary>
    public static readonly BulletLook Egg = Look(0xD36BFF, 0.15f, (m, glow) =>
        m.Scaled(1, 1, 1.35f).Sphere(0.15f, Ivory).Forward().Row(2, y: 0.12f).Torus(0.135f, 0.04f, glow, sides: 12));

    public static readonly BulletLook Boulder = Look(0xFF3B2E, 0.17f, (m, glow) =>
        m.Rock(0.18f, Color.Hex(0x7A4A42), seed: 3, roughness: 0.35f).Rock(0.165f, glow, seed: 8)) with
    { Whirl = 420, Wake = Glitter(Fire, 0.16f) };

    public static readonly BulletLook Slug = Look(0xFFA93D, 0.11f, (m, glow) =>
        m.Forward().At(0, -0.12f, 0).Cylinder(0.08f, 0.14f, glow, sides: 8).At(0, 0.14f, 0).Cone(0.08f, 0.15f, Steel, sides: 8));

    /// <summary>
    /// Round hands back the builder it was given, not the turned one, so the rod is still measured
    /// with Z along the flight: from -0.18 to 0.3, through a body 0.24 long.
    /// </summary>
    public static readonly BulletLook Needle = Look(0xFF4F9A, 0.09f, (m, glow) =>
        Round(m, 0.055f, 0.24f, glow).Rod(new(0, 0, -0.18f), new(0, 0, 0.3f), 0.022f, White, taper: 0.3f)) with
    { TrailSeconds = 0.22f };

    public static readonly BulletLook Drone = Look(0x6CFF3D, 0.08f, (m, glow) =>
        m.Prism(6, 0.06f, 0.06f, glow).Around(3).At(0, 0.03f, 0.1f).Box(0.035f, 0.02f, 0.08f, White)) with
    { Whirl = 800, TrailSeconds = 0.1f };

    /// <summary>
    /// The alpha of 0.45 needs the blending material set below, where Look would leave the default
    /// lit one. With no Whirl, the small highlight keeps its place up and to one side.
    /// </summary>
    public static readonly BulletLook Bubble = new(Color.Hex(0x2E8CFF), 0.36f, Mesh.From(m =>
        m.Sphere(0.38f, Color.Hex(0x4FB8FF).WithAlpha(0.45f), sides: 16)
            .At(-0.12f, 0.26f, 0.05f).Sphere(0.07f, Color.White, sides: 6)))
    {
        Material = new Material { TakesLight = false, Blend = Blend.Alpha, Rim = new Color(0.5f, 0.6f, 0.6f, 0.8f) },
        TrailSeconds = 0.1f,
        Wake = Glitter(Color.Hex(0x9ADCFF), 0.16f) with { Texture = Texture.Ring, Growth = 1.3f },
    };

    public static readonly BulletLook Conch = Seashell(0.2f);
    public static readonly BulletLook Cockle = Seashell(0.13f);
    public static readonly BulletLook Pearl = Look(0xFF9C8A, 0.08f, (m, _) => m.Sphere(0.07f, Ivory, sides: 8));

    public static readonly BulletLook Icicle = Look(0xA8F0FF, 0.1f, (m, glow) =>
        m.Forward().Lathe(
            [new(0, -0.14f), new(0.08f, -0.04f), new(0, 0.3f)], glow with { Glow = 0.6f }, sides: 4, smooth: false)) with
    { Wake = Glitter(Color.White, 0.2f) with { Texture = Texture.Star } };

    public static readonly BulletLook Bone = Look(0xE8D9A8, 0.16f, (m, _) => Thighbone(m)) with { Whirl = 720 };
    public static readonly BulletLook Splinter =
        Look(0xE8D9A8, 0.09f, (m, _) => Thighbone(m.Scaled(0.55f))) with { Whirl = 1000 };

    public static readonly BulletLook Starlet = Star(0x8F9BFF, 0.12f);
    /// <summary>
    /// Star's Whirl of 720 carries over, since with copies the record and replaces only the Wake.
    /// </summary>
    public static readonly BulletLook Nova = Star(0xFF5CF0, 0.22f) with { Wake = Glitter(Color.White, 0.25f) };

    public static readonly BulletLook Grape = Look(0xE040FF, 0.11f, (m, glow) => m.Sphere(0.1f, glow, sides: 8));

    public static readonly BulletLook SuperRocket = Look(0xFF5A1E, 0.2f, (m, glow) => Rocket(m.Scaled(1.4f), glow)) with
    { Wake = Smoke(0.34f) with { Colors = [Hot, Fire, Dust.WithAlpha(0.4f), Dust.WithAlpha(0)], Rate = 60 } };

    public static readonly BulletLook Snowball = Look(0x8FE3FF, 0.22f, (m, glow) => m.Rock(0.24f, glow with { Glow = 0.5f })) with
    { Wake = Glitter(Color.White, 0.3f) with { Texture = Texture.Star } };

    /// <summary>The colour of a tank's shots, which its muzzle flash shares.</summary>
    public static Color ColorOf(string tankId) => ITankLooks.Current.ShotsOf(tankId).Color;

    /// <param name="model">Gets a surface that shines in the colour.</param>
    static BulletLook Look(uint rgb, float radius, Action<MeshBuilder, Surface> model) =>
        new(Color.Hex(rgb), radius, Mesh.From(m => model(m, Surface.Glowing(Color.Hex(rgb).Lighter(0.25f)))));

    /// <summary>
    /// All sizes follow from the radius, so a stage needs only a colour and a number: at 0.2 the
    /// bolt is 1.0 long and 0.08 in radius, with three hoops 0.26 apart.
    /// </summary>
    static BulletLook Rail(uint rgb, float radius) =>
        Look(rgb, radius, (m, glow) => Round(m, radius * 0.4f, radius * 5, White)
            .Row(3, z: radius * 1.3f).Forward().Torus(radius * 0.85f, radius * 0.3f, glow, sides: 10)) with
        { TrailSeconds = 0.35f };

    static BulletLook Seashell(float radius) =>
        Look(0xFF9C8A, radius, (m, glow) => m.Extrude(Polygon.Star(7, radius, radius * 0.7f), radius * 0.3f, glow, taper: 0.8f)
            .Cone(radius * 0.55f, radius, Ivory, sides: 7)) with
        { Whirl = 540 };

    static BulletLook Star(uint rgb, float radius) =>
        Look(rgb, radius, (m, glow) => m.Extrude(Polygon.Star(4, radius * 1.4f, radius * 0.5f), 0.05f, glow)) with
        { Whirl = 720 };

    static MeshBuilder Round(MeshBuilder m, float radius, float length, Surface surface)
    {
        // The capsule grows from its base along the builder's Y, so it is moved back by half its
        // length to centre it on the shot.
        m.Forward().At(0, -length / 2, 0).Capsule(radius, length, surface, sides: 6);
        return m;
    }

    static void Sting(MeshBuilder m, Surface glow) =>
        m.Sphere(0.085f, glow, sides: 8).Rod(default, new(0, 0, 0.3f), 0.06f, glow, taper: 0.05f)
            .Mirrored().Rod(default, new(0.14f, 0, -0.16f), 0.04f, glow, taper: 0.1f);

    static void Rocket(MeshBuilder m, Surface glow)
    {
        // Body, fins and flame each start from this frame, whose origin is the tail at -0.22. The
        // body ends at 0.08 and the nose at 0.28, while the flame is pitched round to point
        // backwards.
        var axis = m.Forward().At(0, -0.22f, 0);
        axis.Cylinder(0.09f, 0.3f, Steel, sides: 8).At(0, 0.3f, 0).Cone(0.095f, 0.2f, glow, sides: 8);
        axis.Around(4).At(0, -0.02f, 0.11f).Box(0.025f, 0.15f, 0.13f, glow, taper: 0.4f);
        axis.Pitch(180).Cone(0.07f, 0.24f, Surface.Glowing(Hot), sides: 6);
    }

    /// <summary>
    /// The two rows multiply, so one sphere call gives four knobs, a pair for each end of the
    /// shaft.
    /// </summary>
    static void Thighbone(MeshBuilder m) =>
        m.Rod(new(0, 0, -0.17f), new(0, 0, 0.17f), 0.04f, Ivory)
            .Row(2, x: 0.08f).Row(2, z: 0.36f).Sphere(0.055f, Ivory, sides: 6);

    static ParticleStyle Smoke(float size) =>
        Puffs([Dust.WithAlpha(0.5f), Dust.WithAlpha(0)], 0, size, life: 0.45f).Stream(30);

    static ParticleStyle Glitter(Color color, float size) => new()
    {
        Rate = 18,
        Loops = true,
        Life = (0.25f, 0.45f),
        Speed = 0.5f,
        Radius = (0f, 0.12f),
        Size = (size * 0.6f, size),
        Growth = 0.4f,
        Colors = Fading(color),
    };
}
