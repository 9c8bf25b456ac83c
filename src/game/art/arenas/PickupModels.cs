/*
 * Builds the scene objects for things to collect and for the places where they lie or are taken,
 * along with their light effects. The meshes are static and shared, so an instance gets its own
 * colour from material paint, tints and particle colours. Pickup and Jewel hang their visible part
 * on a node from Hovering, which bobs, while the plinth, shadow and halo stay on the ground.
 * Sparkles is the base style that the effects adjust with their own rate, speed and gravity.
 */
namespace Durnax.Game.Art.Arenas;

/// <summary>What tanks drive over to take: power-ups, the galaxy stone and the power object.</summary>
public static class PickupModels
{
    /// <summary>
    /// Static fields are set from top to bottom. Keep these two above Gem and Pylons, whose
    /// builders read them.
    /// </summary>
    public static readonly Color StoneColor = Color.Hex(0x3FE0F0);
    public static readonly Color PowerColor = Theme.Gold;

    /// <summary>By pickup type: heal, speed, level, reload, experience, fire rate, ammunition and the scene gift.</summary>
    public static readonly IReadOnlyList<(Color Color, Texture Emblem)> Badges =
    [
        (Theme.Green, Texture.FromPicture("heart")),
        (Theme.Blue, Texture.FromPicture("speed")),
        (Theme.Gold, Texture.FromPicture("upgrade")),
        (Theme.Red, Texture.FromPicture("damage")),
        (Theme.Violet, Texture.FromPicture("exp")),
        (Color.Hex(0xFF8A24), Texture.FromPicture("bolt")),
        (Color.Hex(0x3FE6C8), Texture.FromPicture("ammo")),
        (Color.Hex(0xFF8FB8), Texture.FromPicture("gift")),
    ];

    /// <summary>
    /// Three bands of one profile: each starts at the radius and height where the last one ended,
    /// so that no gap shows. Scaled by 1.25, the stone reaches from -0.625 to 0.375 about its node.
    /// </summary>
    static readonly Mesh Gem = Mesh.From(gem =>
    {
        var crystal = new Surface(StoneColor) { Glow = 0.45f, Gloss = 1 };
        var cut = gem.Scaled(1.25f);
        cut.Lathe([new(0, -0.5f), new(0.3f, 0.08f)], crystal with { FootShade = 0.55f }, sides: 6, smooth: false);
        cut.Lathe([new(0.3f, 0.08f), new(0.17f, 0.28f)], crystal with { Color = StoneColor.Lighter(0.3f) }, sides: 6,
            smooth: false);
        cut.Lathe([new(0.17f, 0.28f), new(0, 0.3f)], Surface.Glowing(StoneColor.Lighter(0.85f)), sides: 6, smooth: false);
    });

    static readonly Mesh Orbit = Mesh.From(orbit =>
    {
        var tilted = orbit.Roll(18).Torus(0.6f, 0.045f, Surface.Glowing(Color.White), sides: 16);
        // The beads use the tilted builder and the ring's own radius of 0.6, so they sit on the
        // ring at opposite ends.
        tilted.Around(2).At(0.6f, 0, 0).Sphere(0.07f, Surface.Glowing(Color.White), sides: 6);
    });

    static readonly Mesh Plinth = Mesh.From(plinth =>
    {
        plinth.Cylinder(0.38f, 0.08f, Surface.Metal(Theme.Steel.Darker(0.35f)), bevel: 0.03f);
        // The disc lies 0.005 above the cylinder's top so that the two don't flicker. It takes the
        // material's paint, which Pickup sets to the badge's colour, while the metal below keeps
        // its own.
        plinth.At(0, 0.085f, 0).Disc(0.28f, Surface.Paint() with { Glow = 1 }, sides: 12);
    });

    /// <summary>
    /// The stretch makes the dome 0.9 * 1.75 = 1.575 high over a base of radius 0.9.
    /// </summary>
    static readonly Mesh Bubble =
        Mesh.From(bubble => bubble.Scaled(1, 1.75f, 1).Dome(0.9f, Theme.Gold.WithAlpha(0.1f), sides: 20));

    /// <summary>
    /// The yaw of 45 puts the four posts on the diagonals, 0.85 from the middle. The glowing cap
    /// starts at 0.1, the height of the post.
    /// </summary>
    static readonly Mesh Pylons = Mesh.From(pylons => pylons.Around(4).Yaw(45).At(0, 0, 0.85f)
        .Box(0.2f, 0.1f, 0.2f, Surface.Metal(Theme.Steel), bevel: 0.03f).At(0, 0.1f, 0)
            .Box(0.1f, 0.03f, 0.1f, Surface.Glowing(PowerColor)));

    public static SceneObject Pickup(int type)
    {
        // The type is used as an index as it stands, so it has to be from 0 to 7; anything else
        // throws. A new type needs its badge at the matching place in the list.
        var (color, emblem) = Badges[type];
        var badge = Hovering(0.62f).With(
            new SpriteRenderer(Texture.Glow, 1.6f) { Facing = Facing.Camera, Blend = Blend.Additive, Tint = color },
            new SpriteRenderer(emblem, 0.72f) { Facing = Facing.Camera, Order = 1 });
        return new SceneObject($"model{type}").With(new MeshRenderer(Plinth, Material.Lit with { Paint = color }))
            .With(badge, Halo(color, 1.3f));
    }

    /// <summary>The stone in a ring of coloured light, shedding sparks.</summary>
    public static SceneObject Jewel(Color color)
    {
        // The given colour reaches the orbit, the sparks and the halo. The gem itself stays in
        // StoneColor.
        var jewel = Hovering(0.8f).With(
            new MeshRenderer(Gem),
            new MeshRenderer(Orbit, Material.Lit with { Color = color.Lighter(0.3f) }),
            new Spin(yaw: 90),
            new Particles(Sparkles(color) with { Rate = 9, Loops = true, Speed = 0.4f, Radius = 0.45f }));
        return new SceneObject("model").With(new BlobShadow(0.4f)).With(jewel, Halo(color.Darker(0.4f), 1.9f));
    }

    /// <summary>The force field that keeps the power object until the late phase.</summary>
    public static SceneObject Dome() => new SceneObject("dome").With(new MeshRenderer(
        Bubble, Material.Transparent with { TwoSided = false, Rim = new Color(0.2f, 0.2f, 0.3f, 0.9f) }));

    /// <summary>Light rising from a goal, to show the stone's carrier the way.</summary>
    public static SceneObject Beacon() => Halo(Theme.Gold, 2.6f).With(new Particles(Sparkles(Theme.Gold) with
    {
        Rate = 30,
        Loops = true,
        Launch = Launch.Level,
        Radius = (0.3f, 0.9f),
        Gravity = -4,
    }));

    /// <summary>The posts that the force field rests on.</summary>
    public static SceneObject Cradle() => new SceneObject("cradle").With(new MeshRenderer(Pylons), new Spin(yaw: 20));

    /// <summary>Light that gathers there shortly before.</summary>
    public static SceneObject Gathering() => new SceneObject("gathering") { Active = false, LocalPosition = Vector3.Up }.With(
        new Particles(Sparkles(PowerColor) with { Rate = 30, Loops = true, Radius = 1.5f, Speed = -2, Life = 0.7f, Gravity = 0 }),
        new SpriteRenderer(Texture.Glow, 1.6f) { Facing = Facing.Camera, Blend = Blend.Additive, Tint = PowerColor });

    /// <summary>
    /// A burst of stars and a single flat wave that fades out. The scale changes the number of
    /// stars as well as size and speed: 1 gives 14 and 0.5 gives 7, rounded down, so below 1/14 no
    /// star is left.
    /// </summary>
    public static Particles[] Flash(Color color, float scale = 1) =>
    [
        new(Sparkles(color) with { Burst = (int)(14 * scale), Speed = (2 * scale, 4 * scale), Drag = 3 }),
        new(new ParticleStyle
        {
            Burst = 1, Life = 0.45f, Size = 0.8f * scale, Growth = 3, Flat = true,
            Texture = Texture.Wave, Colors = [color, color.WithAlpha(0)],
        }),
    ];

    /// <summary>A goal zone in white, to be tinted with a side's colour: a target on the floor and a ring of posts.</summary>
    public static readonly Mesh Goal = Mesh.From(goal =>
    {
        // Taken from the plan so that the painted zone follows the goal's radius there.
        const float Radius = ArenaPlan.GoalRadius;
        var light = Surface.Glowing(Color.White);
        var floor = goal.At(0, 0.02f, 0).Ring(Radius, Radius - 0.1f, light).Disc(Radius - 0.1f, Color.Hex(0x3C3C48));
        // Heights add up along the chain: the base is at 0.02, and these marks at 0.026.
        floor.At(0, 0.006f, 0).Ring(0.5f, 0.44f, light).Flat(Polygon.Star(4, 0.32f, 0.11f), light);
        floor.At(0, 0.006f, 0).Around(6).Ring(0.74f, 0.62f, Surface.Glowing(Color.Grey), degrees: 36, sides: 3);
        goal.Around(6).Yaw(30).At(0, 0, Radius).Prism(6, 0.09f, 0.2f, Theme.Steel).At(0, 0.2f, 0).Dome(0.08f, light, sides: 6);
    });

    /// <summary>A spawn point's pad, in white like <see cref="Goal"/>.</summary>
    public static readonly Mesh Pad = Mesh.From(pad => pad.At(0, 0.02f, 0)
        .Ring(0.58f, 0.52f, Color.White, sides: 6).Ring(0.44f, 0, Color.White.WithAlpha(0.25f), sides: 6));

    /// <summary>
    /// Pale at birth, then the given colour, then transparent, so sparks fade out and don't vanish
    /// at once. Callers override single values using "with".
    /// </summary>
    public static ParticleStyle Sparkles(Color color) => new()
    {
        Life = (0.5f, 0.9f),
        Size = (0.16f, 0.32f),
        Growth = 0.3f,
        Gravity = -1,
        Texture = Texture.Star,
        Colors = [Color.White, color, color.WithAlpha(0)],
    };

    public static SceneObject Halo(Color color, float size)
    {
        // The halo is raised by 0.04, which clears the floor's markings at up to 0.02 and the
        // goal's at 0.026.
        var ring = new SpriteRenderer(Texture.Wave, size) { Blend = Blend.Additive, Order = DrawOrder.GroundMarks };
        ring.Tint = color.WithAlpha(0.6f);
        return new SceneObject("halo") { LocalPosition = Vector3.Up * 0.04f }.With(ring);
    }

    static SceneObject Hovering(float height)
    {
        // Bob sets the node's whole local position, so an offset given to this node by a caller
        // would be overwritten. Put offsets on a parent or a child.
        var node = new SceneObject("hovering");
        return node.With(new Animator(new Clip("bob", 2, Bob) { Loops = true }));

        // One turn is a full sine wave, which ends where it began, so the loop has no jump. A
        // height of 0.62 swings between 0.55 and 0.69.
        void Bob(float turn) => node.LocalPosition = Vector3.Up * (height + 0.07f * MathF.Sin(turn * MathF.Tau));
    }
}
