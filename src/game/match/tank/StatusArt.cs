/*
 * Each factory method returns a new, inactive object that shows nothing until its Active is set,
 * while the meshes, materials and particle styles behind it are shared by all tanks. The static
 * fields are filled from top to bottom, so a colour, texture or base style must stand above the
 * styles that use it; moved below, it would still be empty when read. TankArt builds its own marks
 * with Hidden and Fading.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>Makes the looks of the statuses, switched off. Each has a shape and a colour of its own.</summary>
static class StatusArt
{
    const float Waist = 0.3f;

    static readonly Color Slime = Color.Hex(0x8DF03A);
    static readonly Color Frost = Color.Hex(0xC9F4FF);

    static readonly Mesh Bubble = Mesh.From(m => m.At(0, Waist, 0).Sphere(0.78f, Theme.Blue.WithAlpha(0.14f), sides: 18));
    static readonly Material BubbleGlass =
        new() { TakesLight = false, Blend = Blend.Alpha, Rim = new Color(0.35f, 0.5f, 0.5f, 0.85f) };

    static readonly Mesh MirrorPlates = Mesh.From(m =>
    {
        var plate = m.Around(6).At(0, 0.36f, 0.74f).Pitch(72f);
        plate.Prism(6, 0.29f, 0.04f, Surface.Glowing(Theme.Violet), bevel: 0.01f);
        // The metal core is narrower than the violet plate (0.22 against 0.29) but thicker (0.07
        // against 0.04), so the violet shows round it as a glowing rim.
        plate.At(0, -0.015f, 0).Prism(6, 0.22f, 0.07f, Surface.Metal(Color.Hex(0xF3EEFF)) with { Glow = 0.55f }, bevel: 0.02f);
    });

    static readonly Mesh Goo = Mesh.From(m =>
    {
        var goo = new Surface(Slime) { Gloss = 1f, Glow = 0.35f };
        m.Around(7).At(0, 0, 0.52f).Scaled(1.2f, 0.8f, 1f).Dome(0.22f, goo, sides: 8);
        m.Yaw(25f).Around(3).At(0, 0.52f, 0.22f).Scaled(1f, 0.6f, 1f).Sphere(0.17f, goo, sides: 8);
    });

    static readonly Mesh Shards = Mesh.From(m =>
    {
        m.Around(5).At(0, 0, 0.42f).Pitch(24f).Prism(5, 0.17f, 0.62f, Finishes.Ice, taper: 0.15f);
        // Five shards stand 72 degrees apart, so a turn of 36 puts the small ones in the gaps
        // between the large.
        m.Yaw(36f).Around(5).At(0, 0, 0.5f).Pitch(42f).Prism(4, 0.12f, 0.36f, Finishes.Ice, taper: 0.1f);
    });

    static readonly Material ClearIce = Material.Lit with { Color = Color.White.WithAlpha(0.85f) };

    static readonly Texture Cross = Texture.From(uv =>
    {
        // Distance from the centre on each axis, from 0 to 1 at the border. A point at (0.2, 0.8)
        // lies in an arm and is opaque; (0.5, 0.5) lies between the arms and is clear.
        var reach = Vector2.Abs(uv * 2 - Vector2.One);
        return Color.White.WithAlpha(MathF.Min(reach.X, reach.Y) < 0.3f && MathF.Max(reach.X, reach.Y) < 0.9f ? 1 : 0);
    }, size: 32);

    /// <summary>
    /// The base of Bubbles, Glints, Crosses and Sparks. A change here reaches each of them unless
    /// it sets its own value: the rate of 10 holds for the first two, while the others replace it.
    /// </summary>
    static readonly ParticleStyle Rising = new()
    {
        Rate = 10f,
        Loops = true,
        Follows = true,
        Life = (0.5f, 0.8f),
        Launch = Launch.Upward,
        Cone = 4f,
        Speed = (1f, 1.6f),
        Area = new Vector3(1f, 0.1f, 1f),
        Size = (0.18f, 0.28f),
    };

    static readonly ParticleStyle Bubbles = Rising with { Speed = 0.7f, Texture = Texture.Ring, Colors = Fading(Slime) };
    static readonly ParticleStyle Glints =
        Rising with { Speed = 0.3f, Texture = Texture.Star, Size = 0.4f, Colors = Fading(Frost) };

    static readonly ParticleStyle Crosses = Rising with
    {
        Rate = 14f,
        Radius = 0.4f,
        Size = (0.24f, 0.34f),
        Texture = Cross,
        Blend = Blend.Alpha,
        Colors = Fading(Theme.Green),
    };

    static readonly ParticleStyle Sparks =
        Rising with { Rate = 26f, Speed = (2f, 3.2f), Size = 0.14f, Stretch = 0.14f, Colors = Fading(Theme.Gold) };

    static readonly ParticleStyle Halo = new()
    {
        Rate = 3f,
        Loops = true,
        Follows = true,
        Flat = true,
        Life = 0.5f,
        Size = 0.8f,
        Growth = 2.8f,
        Texture = Texture.Wave,
        Colors = Fading(Theme.Gold),
    };

    /// <summary>
    /// At 1.5 rings a second, each living 0.7 seconds, about one is visible at a time.
    /// </summary>
    static readonly ParticleStyle HealingHalo =
        Halo with { Rate = 1.5f, Life = 0.7f, Growth = 2.2f, Colors = Fading(Theme.Green) };

    public static SceneObject Shield() => Hidden("shield", new MeshRenderer(Bubble, BubbleGlass));

    public static SceneObject Mirror() => Hidden("mirror", new MeshRenderer(MirrorPlates), new Spin(yaw: 140f));

    public static SceneObject Saliva() => Hidden("saliva", new MeshRenderer(Goo), new Particles(Bubbles));

    public static SceneObject Ice() => Hidden("ice", new MeshRenderer(Shards, ClearIce), new Particles(Glints));

    public static SceneObject Heal() => Hidden("heal", new Particles(Crosses), new Particles(HealingHalo));

    public static SceneObject LevelUp() => Hidden("levelUp", new Particles(Sparks), new Particles(Halo));

    /// <summary>
    /// The colour stands twice so that it holds before it fades, and only its alpha falls, so the
    /// hue does not shift.
    /// </summary>
    public static Ramp Fading(Color color) => [color, color, color.WithAlpha(0)];

    /// <summary>
    /// The small height keeps flat parts from sinking into the ground. A caller may overwrite it,
    /// as the carried stone does.
    /// </summary>
    public static SceneObject Hidden(string name, params ReadOnlySpan<Behaviour> parts) =>
        new SceneObject(name) { Active = false, LocalPosition = Vector3.Up * TankArt.GroundMarkHeight }.With(parts);
}
