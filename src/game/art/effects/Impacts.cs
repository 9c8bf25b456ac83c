/*
 * Maps each effect type to its particles, sound and volume in one table, built once. Its entries
 * are mixed from the particle kinds in Motes through Effect, Rubble or Tinted, and only those from
 * Tinted get a ParticleColor, through which a caller can colour them. Of searches the table in
 * order and throws for a type without an entry, such as NONE, so a new type needs a row here
 * before it can be shown.
 */
using static Durnax.Game.Art.Effects.Motes;
using static Durnax.Game.Art.Effects.NewEffectType;

namespace Durnax.Game.Art.Effects;

/// <summary>What the stock effect of each type looks and sounds like: hits, explosions, and props that fall apart.</summary>
public static class Impacts
{
    /// <summary>
    /// These colours stand above All because its initialiser reads them at once; placed below it,
    /// they would still hold their default value.
    /// </summary>
    static readonly Color Water = Color.Hex(0x5CC0FF);
    static readonly Color Arc = Color.Hex(0x8FB8FF);
    static readonly Color Wood = Color.Hex(0xC98A4B);
    static readonly Color Green = Color.Hex(0x5FD060);

    /// <summary>
    /// A fireball's parts follow from its radius: 0.6 with 5 billows gives a wave of 0.69, a flash
    /// of 1.44 and 5 streaks. The water splat swaps Debris's mesh for flat discs, so the Chunk it
    /// passes is not drawn. The bush's leaves get less gravity and some drag, to drift down.
    /// </summary>
    public static readonly IReadOnlyList<ImpactLook> All =
    [
        Tinted(COLLISION_BULLET_PLAYER, Sfx.Hit, 0.7f,
            Flash(Color.White.WithAlpha(0.5f), 1), Twinkle(Color.White, 0.9f), Streaks(Color.White, 8, 0.8f)),
        Tinted(COLLISION_BULLET_ENV, Sfx.Ricochet, 0.4f,
            Flash(Color.White, 0.6f, 0.1f), Streaks(Color.White, 5, 0.55f), Haze(Dust, 2, 0.3f)),
        Tinted(EXPLOSION_FINISH_MOVE_NORMAL, null, 0,
            Flash(Color.White, 0.5f), Wave(Color.White.WithAlpha(0.6f), 0.25f, 0.2f), Streaks(Color.White, 3, 0.3f)),

        Effect(EXPLOSION_BULLET_0f, Sfx.Pop, 0.8f, Fireball(Fire, 0.6f, 5)),
        Effect(EXPLOSION_BULLET_1c, Sfx.Blast, 0.5f,
            [.. Fireball(Color.Hex(0xC05CFF), 0.75f, 6), Debris(Leaf, Color.Hex(0xFFF6DE), 4, 0.12f)]),
        Effect(EXPLOSION_SUPERROCKET, Sfx.Blast, 1, [.. Fireball(Fire, 1.1f, 12), Debris(Chunk, Soot, 6, 0.12f)]),
        Effect(EXPLOSION_BULLET_4a, Sfx.Splat, 1,
            Wave(Water, 0.9f), Flash(Water, 1.6f), Haze(Water.Lighter(0.5f), 5, 0.6f),
            Debris(Chunk, Water, 14, 0.2f) with { Mesh = null, Texture = Texture.Disc, Blend = Blend.Alpha }),
        Effect(EXPLOSION_BULLET_5c, Sfx.Zap, 1,
            Wave(Arc, 1), Flash(Arc, 2.2f), Twinkle(Color.White, 2.2f, 0.2f), Streaks(Arc, 16, 1.3f)),

        Effect(BUSH_SPOUT, Sfx.Rustle, 1, Debris(Leaf, Green, 8, 0.14f) with { Gravity = 6, Drag = 3, Life = 0.7f }),
        Rubble(BOX_DESTROY, Plank, Wood, 0.2f),
        Rubble(EXPLOSION_SMALL_BOX, Plank, Wood, 0.14f),
        Rubble(EXPLOSION_CRYSTAL, Shard, Color.Hex(0x8FE8FF), 0.2f),
        Rubble(EXPLOSION_PURPLE_MUSHROOM, Chunk, Color.Hex(0xB06BF0), 0.17f),
        Rubble(EXPLOSION_RED_MUSHROOM, Chunk, Color.Hex(0xF0554B), 0.17f),
        Rubble(EXPLOSION_GLOW_FLOWER, Leaf, Color.Hex(0xFF8FE0), 0.2f),
        Rubble(EXPLOSION_CACTUS, Chunk, Green, 0.17f),
        Rubble(EXPLOSION_BONE, Shard, Color.Hex(0xF2E8CE), 0.17f),
    ];

    /// <summary>Something that breaks into pieces of one shape and colour.</summary>
    public static ImpactLook Rubble(NewEffectType type, Mesh piece, Color color, float size) =>
        Effect(type, Sfx.Crumble, 1, Debris(piece, color, 12, size), Haze(color.Lighter(0.5f), 6, 0.7f), Wave(color, 0.8f));

    /// <summary>The stock effect of a type.</summary>
    public static ImpactLook Of(NewEffectType type) => All.First(look => look.Type == type);

    /// <summary>
    /// Puffs blends by alpha and ParticleColor recolours additive particles only, so haze keeps its
    /// own colour even in a Tinted effect.
    /// </summary>
    static ParticleStyle Haze(Color color, int count, float radius) =>
        Puffs([color.WithAlpha(0.55f), color.WithAlpha(0)], count, radius, life: 0.45f);

    /// <summary>
    /// At least one style is needed, since ImpactLook.Seconds takes the maximum over them and
    /// throws on none.
    /// </summary>
    static ImpactLook Effect(NewEffectType type, SoundClip? sound, float volume, params ParticleStyle[] styles) =>
        new(type, sound, volume, isTinted: false, styles);

    /// <summary>Drawn in white, to take the colour of the bullet that causes it.</summary>
    static ImpactLook Tinted(NewEffectType type, SoundClip? sound, float volume, params ParticleStyle[] styles) =>
        new(type, sound, volume, isTinted: true, styles);
}
