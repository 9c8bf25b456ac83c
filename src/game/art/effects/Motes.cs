namespace Durnax.Game.Art.Effects;

/// <summary>The kinds of particle that the effects are mixed from. Sizes and reaches are in world units.</summary>
public static class Motes
{
    public static readonly Color Hot = Color.Hex(0xFFF1B8);
    public static readonly Color Fire = Color.Hex(0xFF8A1E);
    public static readonly Color Ember = Color.Hex(0xE8401C);
    public static readonly Color Soot = Color.Hex(0x40364A);
    public static readonly Color Dust = Color.Hex(0xC9CFE6);

    /// <summary>A sharp sliver, for ice, crystal and splinters.</summary>
    public static readonly Mesh Shard = Mesh.From(m => m.Scaled(0.5f, 1.3f, 0.5f).Rock(1, Color.White, sides: 4));

    public static readonly Mesh Chunk = Mesh.From(m => m.Rock(0.8f, Color.White, sides: 5));
    public static readonly Mesh Plank = Mesh.From(m => m.Box(0.6f, 0.22f, 2, Color.White));
    public static readonly Mesh Leaf = Mesh.From(m => m.Scaled(0.6f, 0.12f, 1.1f).Sphere(1, Color.White, sides: 5));

    public static Ramp Fading(Color color) => [color, color, color.WithAlpha(0)];

    /// <summary>A moment of light.</summary>
    public static ParticleStyle Flash(Color color, float size, float life = 0.14f) =>
        new() { Burst = 1, Life = life, Size = size, Growth = 1.4f, Colors = Fading(color) };

    public static ParticleStyle Twinkle(Color color, float size, float life = 0.14f) =>
        Flash(color, size, life) with { Texture = Texture.Star, Spin = 90f, Growth = 0.6f };

    /// <summary>A ring that runs outwards over the ground.</summary>
    public static ParticleStyle Wave(Color color, float radius, float life = 0.35f) =>
        Flash(color, radius / 2, life) with { Growth = 4, Flat = true, Texture = Texture.Wave };

    /// <summary>Bright streaks that shoot out and die.</summary>
    public static ParticleStyle Streaks(Color color, int count, float reach) => new()
    {
        Burst = count,
        Life = (0.15f, 0.35f),
        Speed = (reach * 4, reach * 9),
        Drag = 7,
        Size = (0.1f, 0.17f),
        Growth = 0.5f,
        Stretch = 0.07f,
        Colors = [color.Lighter(0.7f), color, color.WithAlpha(0)],
    };

    /// <summary>Billows that swell as they slow down.</summary>
    public static ParticleStyle Puffs(Ramp colors, int count, float radius, float life = 0.6f) => new()
    {
        Burst = count,
        Life = (life * 0.6f, life),
        Launch = Launch.Upward,
        Cone = 90,
        Speed = (radius * 2, radius * 5),
        Drag = 6,
        Gravity = -1.5f,
        Size = (radius * 0.45f, radius * 0.75f),
        Growth = 1.7f,
        Spin = (-90f, 90f),
        Texture = Texture.Puff,
        Blend = Blend.Alpha,
        Colors = colors,
    };

    /// <summary>Solid bits that are flung up and fall back.</summary>
    public static ParticleStyle Debris(Mesh mesh, Color color, int count, float size) => new()
    {
        Burst = count,
        Life = (0.4f, 0.6f),
        Launch = Launch.Upward,
        Cone = 50,
        Speed = (3f, 5.5f),
        Gravity = 16,
        Size = (size * 0.6f, size),
        Growth = 0.6f,
        Spin = (300f, 600f),
        Mesh = mesh,
        Colors = color,
    };

    /// <summary>A whole explosion that fills a radius.</summary>
    public static ParticleStyle[] Fireball(Color flame, float radius, int billows) =>
    [
        Wave(flame, radius * 1.15f),
        Puffs([Hot, flame.Lighter(0.3f), flame, Soot.WithAlpha(0.5f), Soot.WithAlpha(0)], billows, radius),
        Flash(flame.Lighter(0.5f), radius * 2.4f),
        Streaks(flame, billows, radius * 1.3f),
    ];

    /// <summary>The same particles as a steady stream.</summary>
    public static ParticleStyle Stream(this ParticleStyle style, float rate) =>
        style with { Burst = 0, Rate = rate, Loops = true };

    public static SceneObject Emitting(this SceneObject carrier, params ReadOnlySpan<ParticleStyle> styles)
    {
        foreach (var style in styles)
            carrier.Add(new Particles(style));

        return carrier;
    }

    /// <summary>A soft light that faces the viewer.</summary>
    public static SpriteRenderer Halo(Color color, float size, Texture? texture = null) =>
        new(texture ?? Texture.Glow, size) { Facing = Facing.Camera, Blend = Blend.Additive, Tint = color };

    /// <summary>A picture that lies on the floor.</summary>
    public static SceneObject GroundMark(Texture texture, Color color, float radius) =>
        new SceneObject("mark") { LocalPosition = Vector3.Up * 0.04f }
            .With(new SpriteRenderer(texture, radius * 2) { Tint = color, Order = DrawOrder.GroundMarks });
}
