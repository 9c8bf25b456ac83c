/*
 * Builds the scene objects that skills leave behind: bombs, blasts, puddles, frost and jets of
 * flame. The static meshes are made once and shared, so a method sizes its own object through
 * scale, tint and particle settings, not by changing a mesh. Movement comes from clips whose
 * callbacks get a time t running from 0 to 1 and write straight into the captured objects.
 * Countdown draws the ground warning for both the bomb and the frost.
 */
using static Durnax.Game.Art.Effects.Motes;

namespace Durnax.Game.Art.Effects;

/// <summary>What the skills leave in the arena. Each area is drawn exactly as far as it works.</summary>
public static class SkillArt
{
    /// <summary>
    /// Doubles as the name of the puddle's drying clip, so a trigger sent under this name starts
    /// it.
    /// </summary>
    public const string HideTrigger = "hide";

    static readonly Color Danger = Color.Hex(0xFF3B30);
    static readonly Color Slime = Color.Hex(0x8BE02A);
    static readonly Color Ice = Color.Hex(0x8FE3FF);

    static readonly Mesh BombBody = Mesh.From(m =>
    {
        // Later parts are placed from the centre of the ball, at height 0.27, so the wick's end at
        // 0.45 lies 0.72 above the ground.
        var ball = m.At(0, 0.27f, 0).Sphere(0.27f, Surface.Metal(Color.Hex(0x30354A)));
        ball.Torus(0.265f, 0.06f, Surface.Glowing(Danger), sides: 16);
        ball.At(0, 0.23f, 0).Cylinder(0.09f, 0.09f, Surface.Metal(Color.Hex(0xC8D0E2)));
        ball.Rod(new(0, 0.3f, 0), new(0.06f, 0.45f, 0), 0.022f, Color.Hex(0xE8D9A8));
    });

    /// <summary>Of radius 1.</summary>
    static readonly Mesh Goo = Mesh.From(m =>
    {
        var slime = new Surface(Slime.Darker(0.25f)) { Gloss = 1, Glow = 0.35f };
        // The outer lobes set the radius: 0.72 out plus 0.28 of their own makes 1, which lets
        // Puddle use its radius as the scale.
        m.Scaled(1, 0.07f, 1).Dome(0.82f, slime, sides: 16).Around(7).At(0, 0, 0.72f).Dome(0.28f, slime);
        m.Yaw(20).Around(4).At(0, 0, 0.98f).Scaled(1, 0.4f, 1).Dome(0.08f, slime, sides: 8);
        m.At(0.06f, 0.04f, -0.04f).Scaled(1, 0.08f, 0.9f).Dome(0.58f, slime with { Color = Slime }, sides: 14);
        m.Yaw(40).Around(3).At(0, 0.06f, 0.42f).Dome(0.09f, slime with { Color = Slime.Lighter(0.5f) }, sides: 8);
    });

    /// <summary>Of radius 1.</summary>
    static readonly Mesh Spikes = Mesh.From(m =>
    {
        var ice = new Surface(Ice.Lighter(0.35f)) { Gloss = 1, Glow = 0.35f, FootShade = 0.3f };
        // Each spike leans outwards, and its tip ends at 0.8 + 0.42 × sin 28°, or about 1. A
        // longer or flatter spike would reach past the area that works.
        m.Around(11).At(0, 0, 0.8f).Pitch(28).Cone(0.1f, 0.42f, ice, sides: 4);
        m.Yaw(15).Around(6).At(0, 0, 0.42f).Pitch(16).Cone(0.09f, 0.34f, ice, sides: 4);
        m.Cone(0.13f, 0.55f, ice, sides: 5);
    });

    static readonly Mesh Snowflake = Mesh.From(m =>
    {
        var arm = m.At(0, 0.05f, 0).Around(6);
        arm.At(0, 0, 0.42f).Quad(0.05f, 0.84f, Color.White);
        // The twigs come in pairs at 0.36 and 0.6 along the arm. Each quad is moved out by half
        // its length so that it grows from the arm and does not cross it.
        arm.At(0, 0, 0.48f).Row(2, z: 0.24f).Mirrored().Yaw(50).At(0, 0, 0.1f).Quad(0.04f, 0.2f, Color.White);
    });

    public static SceneObject Bomb()
    {
        var bomb = new SceneObject("bomb").With(new MeshRenderer(BombBody), new BlobShadow(0.4f));
        // Sits just above the wick's end at (0.06, 0.72), and as a child it swells with the bomb.
        bomb.AddChild("fuse", new Vector3(0.06f, 0.74f, 0)).With(Halo(Hot, 0.4f)).Emitting(Streaks(Fire, 0, 0.35f).Stream(40));
        // Jumps to 1.18 times the size and shrinks evenly back to 1, so each loop starts with a
        // kick: at t = 0.5 the scale is 1.09.
        var throb = new Clip("throb", 0.3f, t => bomb.LocalScale = new Vector3(1 + 0.18f * (1 - t))) { Loops = true };
        return bomb.With(new Animator(throb));
    }

    /// <summary>The outline of a coming blast, which fills up as the fuse burns down.</summary>
    public static SceneObject BombWarning(float radius, float seconds) => Countdown(Danger, radius, seconds);

    /// <summary>The explosion, and the fire that burns on where it was.</summary>
    public static SceneObject BombBlast(float radius)
    {
        // The ramp starts and ends transparent, so embers neither pop in nor vanish abruptly. With
        // no launch speed, the negative gravity alone lifts them.
        var embers = Puffs([Hot.WithAlpha(0), Fire, Ember.WithAlpha(0.6f), Soot.WithAlpha(0)], 0, radius * 0.3f).Stream(30) with
        {
            Launch = Launch.Level,
            Radius = (0f, radius * 0.85f),
            Gravity = -0.8f,
            Speed = 0f,
        };

        // The whole blast is scaled up, which the sparks should not be.
        var fireball = Fireball(Fire, radius, 16).Select(style => style.Stretch > 0 ? style with { Size = 0.05f } : style);
        var scorch = Color.Black.WithAlpha(0.55f);
        // The slight lift keeps the flat marks off the floor. The wave is as wide as the blast,
        // while the scorch goes a fifth beyond: for radius 2 they measure 4 and 4.8 across.
        return new SceneObject("blast") { LocalPosition = Vector3.Up * 0.02f }
            .Emitting([embers, .. fireball])
            .With(new SpriteRenderer(Texture.Blob, radius * 2.4f) { Tint = scorch, Order = DrawOrder.Shadows })
            .With(new SpriteRenderer(Texture.Wave, radius * 2) { Tint = Ember.WithAlpha(0.6f), Order = DrawOrder.GroundMarks })
            .With(new PointLight(3) { Tint = Fire })
            .With(new SoundSource(Sfx.Explosion) { PlaysOnEnable = true, IsPositional = true });
    }

    /// <summary>Spreads when it appears, and dries up on <see cref="HideTrigger"/>.</summary>
    public static SceneObject Puddle(float radius, float dryingSeconds)
    {
        var goo = new MeshRenderer(Goo);
        var bubbles = Flash(Slime.Lighter(0.4f), 0.1f, life: 0.9f).Stream(8) with
        {
            Area = new Vector3(1.2f, 0, 1.2f),
            Gravity = -1,
            Texture = Texture.Ring,
            Growth = 2,
        };
        var puddle = new SceneObject("puddle").With(goo).Emitting(bubbles);
        // Spreading is fast at first and then settles: halfway through, the size is already 1 -
        // 0.5³ = 0.875. Drying shrinks it only to 0.85 and leaves most of the fading to the end,
        // with opacity still 0.75 at half time.
        return puddle.With(new Animator(
            new Clip("spread", 0.3f, t => Pose(1 - (1 - t) * (1 - t) * (1 - t), opacity: 1)),
            new Clip(HideTrigger, dryingSeconds, t => Pose(1 - 0.15f * t, 1 - t * t))));

        // Sets size and opacity together, so neither clip can leave behind a value from the other.
        void Pose(float size, float opacity) =>
            (puddle.LocalScale, goo.Tint) = (new Vector3(radius * size), Color.White.WithAlpha(opacity));
    }

    /// <summary>A snowflake that gathers on the ground, and then bursts into spikes of ice. It starts hidden.</summary>
    public static SceneObject Frost(float radius, float gatherSeconds)
    {
        // Scaled flat, since the mesh has radius 1 and only its spread should follow the skill.
        var flake = new SceneObject("flake") { LocalScale = new Vector3(radius, 1, radius) }.With(
            new MeshRenderer(Snowflake, Material.Transparent) { Tint = Ice.Lighter(0.5f).WithAlpha(0.8f) }, new Spin(yaw: 60));
        var warning = new SceneObject("warning").With(Countdown(Ice, radius, gatherSeconds), flake);
        var ice = new MeshRenderer(Spikes);
        var spikes = new SceneObject("spikes").With(ice).With(GroundMark(Texture.Blob, Ice.WithAlpha(0.45f), 1.1f));
        // The puffs go off as soon as the frost is activated. The wave and shards wait for
        // gatherSeconds, which must stay equal to the length of the gather clip or they would miss
        // the burst.
        var frost = new SceneObject("frost") { Active = false }.With(warning, spikes).Emitting(
            Puffs(Fading(Color.White), 6, 0.5f),
            Wave(Ice, radius * 1.2f) with { Delay = gatherSeconds },
            Debris(Shard, Ice.Lighter(0.5f), 14, 0.16f) with { Delay = gatherSeconds, Area = new Vector3(radius, 0, radius) });
        // Both clips set both flags, so a second run starts properly from the warning even though
        // the first one ended with everything hidden.
        return frost.With(new Animator(
            new Clip("gather", gatherSeconds, _ => (warning.Active, spikes.Active) = (true, false)) { Next = "burst" },
            new Clip("burst", 1.2f, t =>
            {
                (warning.Active, spikes.Active) = (false, t < 1);
                // The height is the least of three limits: it shoots up by t = 1/14, holds at full
                // until t = 2/3, then sinks, with 0.3 left at t = 0.9. The added 0.01 keeps the
                // scale above zero at both ends.
                spikes.LocalScale = new Vector3(radius, radius * Math.Min(t * 14, Math.Min(1, (1 - t) * 3)) + 0.01f, radius);
            })));
    }

    /// <summary>A jet of fire along +z.</summary>
    public static SceneObject FlameJet(float length)
    {
        // Speed is derived from this lifetime so that the jet ends at its length. For length 4 the
        // fastest tongue flies 10 a second for at most 0.4 seconds, which is 4, and the slowest
        // and shortest-lived gets to about 2.9.
        const float Seconds = 0.4f;
        var tongues = new ParticleStyle
        {
            Life = (Seconds * 0.85f, Seconds),
            Launch = Launch.Forward,
            Cone = 10,
            Speed = (length / Seconds * 0.85f, length / Seconds),
            Size = (0.2f, 0.28f),
            Growth = 4.4f,
            Spin = (-240f, 240f),
            Follows = true,
            Texture = Texture.Puff,
            Blend = Blend.Alpha,
            Colors = [Hot, Color.Hex(0xFFD23F), Fire, Ember.WithAlpha(0.8f), Soot.WithAlpha(0)],
        };
        Ramp glare = [Ice, Hot, Fire, Color.Clear];
        // A copy of the tongues with a narrower cone, so the additive glow stays in the core of
        // the jet and keeps the same reach.
        var heat = tongues with { Texture = Texture.Glow, Blend = Blend.Additive, Cone = 4, Colors = glare };
        var jet = new SceneObject("jet").Emitting(tongues.Stream(80), heat.Stream(40));
        jet.AddChild("light", Vector3.Forward * length / 2).Add(new PointLight(2) { Tint = Fire });
        return jet;
    }

    static SceneObject Countdown(Color color, float radius, float seconds)
    {
        // Shares the outline's radius, so at scale 1 the disc meets the ring just as the seconds
        // run out. The scale grows evenly, which means half the time covers a quarter of the area.
        var fill = GroundMark(Texture.Disc, color.WithAlpha(0.28f), radius);
        var outline = new SceneObject("outline").With(GroundMark(Texture.Wave, color.WithAlpha(0.75f), radius), fill);
        return outline.With(new Animator(new Clip("fill", seconds, t => fill.LocalScale = new Vector3(t))));
    }
}
