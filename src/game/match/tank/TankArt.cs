/*
 * Holds the shared textures, meshes and particle styles for a tank's marks, its stone and its
 * explosion. The marks and the stone come from StatusArt.Hidden as inactive objects, which the
 * caller places and switches on. The explosion takes another path: Explode borrows it from the
 * pool, schedules its return and plays the sound, so the caller keeps nothing.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>What belongs to a tank in a match besides its model: marks on the ground, the stone it carries, its end.</summary>
static class TankArt
{
    /// <summary>
    /// Being a constant, it can be read by StatusArt without running this class's static fields,
    /// which themselves call StatusArt.
    /// </summary>
    public const float GroundMarkHeight = 0.04f;

    const float StoneHeight = 1.05f;
    /// <summary>
    /// Must outlast the longest particle life in Blast, now 1.1 seconds, or the pool would take the
    /// explosion back while its smoke still shows.
    /// </summary>
    const float ExplosionSeconds = 1.5f;

    public static readonly Texture BaseRing = Texture.From(uv => Rim(uv, from: 0.8f, fill: 0.2f));

    public static readonly Mesh AimArrow = Mesh.From(m =>
        m.Flat([new(0, 1.12f), new(0.2f, 0.84f), new(0, 0.91f), new(-0.2f, 0.84f)], Color.White));

    /// <summary>
    /// 36 dashes of 6 degrees stand 10 degrees apart, which leaves gaps of 4. The line is 0.008
    /// wide at radius 1 and widens with the scale: 0.08 at a range of 10.
    /// </summary>
    static readonly Mesh RangeRing =
        Mesh.From(m => m.Around(36).Ring(1f, 0.992f, Color.White.WithAlpha(0.45f), degrees: 6f, sides: 2));

    static readonly Mesh Stone = Mesh.From(m =>
    {
        var crystal = new Surface(PickupModels.StoneColor) { Gloss = 1f, Glow = 0.6f };
        // The outline starts and ends at radius 0, which closes the crystal at both tips; six
        // unsmoothed sides give it facets.
        m.Lathe([new(0, -0.24f), new(0.19f, 0), new(0.13f, 0.13f), new(0, 0.2f)], crystal, sides: 6, smooth: false);
    });

    static readonly ParticleStyle StoneDust = new()
    {
        Rate = 12f,
        Loops = true,
        Life = 0.7f,
        Speed = 0.4f,
        Size = (0.2f, 0.36f),
        Texture = Texture.Star,
        Colors = StatusArt.Fading(PickupModels.StoneColor.Lighter(0.4f)),
    };

    static readonly ParticleStyle Slipstream = new()
    {
        Rate = 40f,
        Loops = true,
        Life = 0.4f,
        Area = new Vector3(0.6f, 0.3f, 0.6f),
        Size = (0.25f, 0.45f),
        Growth = 0.2f,
        Colors = StatusArt.Fading(Theme.Blue),
    };

    /// <summary>
    /// In order: a flash, a shock wave on the ground, smoke, sparks and iron chips. All are single
    /// bursts, so nothing has to stop them.
    /// </summary>
    static readonly ParticleStyle[] Blast =
    [
        new() { Burst = 1, Life = 0.18f, Size = 2.2f, Growth = 1.6f, Colors = StatusArt.Fading(Color.Hex(0xFFE9A8)) },
        new()
        {
            Burst = 1, Life = 0.5f, Size = 0.7f, Growth = 5f, Flat = true, Texture = Texture.Wave,
            Colors = [Color.Hex(0xFFB347), Color.Clear],
        },
        new()
        {
            Burst = 14, Life = (0.6f, 1.1f), Speed = (1.2f, 3.2f), Drag = 4f, Gravity = -1.5f, Size = (0.45f, 0.7f),
            Growth = 1.8f, Spin = (-90f, 90f), Texture = Texture.Puff, Blend = Blend.Alpha,
            Colors = [Color.Hex(0xFFF3B0), Color.Hex(0xFF8A1E), Color.Hex(0x5A4652).WithAlpha(0.8f), Theme.Ink.WithAlpha(0)],
        },
        new() { Burst = 20, Life = (0.3f, 0.6f), Speed = (4f, 9f), Drag = 3f, Size = 0.15f, Stretch = 0.1f, Colors = Theme.Gold },
        new()
        {
            Burst = 8, Life = 0.75f, Launch = Launch.Upward, Cone = 45f, Speed = (4f, 6f), Gravity = 15f, Size = (0.08f, 0.16f),
            Spin = 400f, Mesh = Mesh.From(chip => chip.Rock(1f, Finishes.Iron, sides: 5)), Colors = Color.White,
        },
    ];

    static readonly Template explosionFX = new("TankExplosion", () => new SceneObject().With([.. Blast.Select(Emitter)]));

    /// <summary>A dashed circle of radius 1.</summary>
    public static SceneObject RangeCircle() =>
        StatusArt.Hidden("range", new MeshRenderer(RangeRing, Material.Transparent) { Order = DrawOrder.GroundMarks });

    public static SceneObject SpeedBoost() => StatusArt.Hidden("boost", new Particles(Slipstream));

    public static SceneObject CarriedStone()
    {
        var stone = StatusArt.Hidden("stone", new MeshRenderer(Stone), new Particles(StoneDust), new Spin(yaw: 160f));
        // Replaces the ground height that Hidden has set.
        stone.LocalPosition = Vector3.Up * StoneHeight;
        return stone;
    }

    public static void Explode(Vector3 place)
    {
        // The effect is lifted to the height of the muzzle, while the sound stays at the given
        // place.
        PoolManager.Despawn(
            PoolManager.Spawn(explosionFX, place + Vector3.Up * TankModel.MuzzleHeight, Quaternion.Identity), ExplosionSeconds);
        Sfx.Explosion.Play(place);
    }

    static Behaviour Emitter(ParticleStyle style) => new Particles(style);

    /// <summary>A bright band from a radius outwards, round a faint filling.</summary>
    static Color Rim(Vector2 uv, float from, float fill)
    {
        const float Softness = 0.03f;

        // 0 at the centre, 1 at the middle of each side and about 1.41 in the corners.
        var radius = (uv * 2 - Vector2.One).Length();
        // With from 0.8 and fill 0.2, the alpha is 0.16 at radius 0.8 and reaches 1 at 0.83.
        var band = Maths.Lerp(fill * radius, 1, (radius - from) / Softness);
        // The outer edge fades from radius 0.92 to 0.95, so the corners and the border of the
        // texture stay clear.
        return Color.White.WithAlpha(band * Maths.Clamp01((0.95f - radius) / Softness));
    }
}
