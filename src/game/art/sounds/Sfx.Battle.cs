/*
 * Composes the sounds of shots, hits, skills and match events by chaining the gestures of Timbres
 * onto a Synth. Each field hands its recipe to Effect with a length in seconds and a peak level,
 * and its own name becomes the clip's name. A gesture's last argument is its start time, so start
 * plus duration has to fit the clip's length for it to be heard out. SoundLibrary finds the clips
 * by reflection over the public fields, so a public field here must hold a SoundClip or a sequence
 * of them.
 */
using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

/// <summary>
/// The sound effects. Play one with <c>Sfx.Cannon.Play(position)</c>, or hand it to a <see cref="SoundSource"/>.
/// </summary>
public static partial class Sfx
{
    // Weapons
    public static readonly SoundClip Cannon = Effect(0.3f, s => s.Thump(220, 0.2f).Burst(5000, 0.25f).Saturate(2));
    /// <summary>
    /// Thump falls to a quarter of its pitch, here from 140 to 35 against the Cannon's 220 to 55,
    /// which makes this the deeper shot.
    /// </summary>
    public static readonly SoundClip HeavyCannon = Effect(0.6f,
        s => s.Thump(140, 0.4f, 1.4f).Burst(3500, 0.55f).Saturate(3), Loud);
    public static readonly SoundClip LightCannon = Effect(0.18f,
        s => s.Thump(380, 0.12f).Burst(7000, 0.14f, 0.8f).Saturate(1.5f));
    public static readonly SoundClip Gatling = Effect(0.09f, s => s.Thump(300, 0.06f, 0.7f).Burst(9000, 0.08f).Saturate(2), Soft);
    /// <summary>
    /// Shots start at 0, 0.08, 0.16 and 0.24 s. Both gestures need the same start time, or the
    /// thump and its burst would come apart.
    /// </summary>
    public static readonly SoundClip Rattle = Effect(0.4f,
        s => s.Times(4, 0.08f, at => s.Thump(260, 0.07f, 0.7f, at).Burst(6000, 0.1f, 1, at)));
    public static readonly SoundClip TwinShot = Effect(0.3f,
        s => s.Times(2, 0.06f, at => s.Thump(280, 0.14f, 1, at).Burst(5500, 0.16f, 0.8f, at)));
    public static readonly SoundClip Scatter = Effect(0.4f, s => s.Thump(170, 0.18f).Burst(11000, 0.38f, 1.6f).Saturate(2.5f));
    /// <summary>
    /// The gestures are over after 0.2 s; the rest of the 0.7 s is room for the echo. Echo comes
    /// last because it repeats what has been laid down before it.
    /// </summary>
    public static readonly SoundClip Sniper = Effect(0.7f,
        s => s.Hiss(1500, 0.08f, 1.5f).Thump(420, 0.2f).Saturate(3).Echo(0.11f, 0.3f, 4));
    public static readonly SoundClip Plasma = Effect(0.24f, s => s.Glide(Wave.Saw, 1300, 160, 0.22f).Thump(240, 0.12f, 0.6f));
    public static readonly SoundClip Blaster = Effect(0.16f,
        s => s.Glide(Wave.Square, 1700, 380, 0.14f).Hiss(3000, 0.04f, 0.4f), Soft);
    public static readonly SoundClip Coil = Effect(0.5f,
        s => s.Glide(Wave.Saw, 2600, 70, 0.4f).Clank(900, 0.3f, 0.5f).Thump(160, 0.3f).Saturate(2));
    /// <summary>
    /// Adds a Tone directly because Glide offers no attack or vibrato. The pitch climbs from 220 to
    /// 1200 over the whole clip, and the 0.3 s attack makes it swell as it climbs.
    /// </summary>
    public static readonly SoundClip Charge = Effect(0.45f,
        s => s.Add(new Tone(Wave.Triangle, 0.45f, 220)
        { PitchTo = 1200, Attack = 0.3f, Fade = 0.4f, Vibrato = 0.06f, VibratoRate = 30 }), Soft);
    public static readonly SoundClip Rocket = Effect(0.55f, s => s.Thump(190, 0.12f).Air(5000, 700, 0.5f, 2));
    public static readonly SoundClip Mortar = Effect(0.45f,
        s => s.Glide(Wave.Sine, 90, 330, 0.12f, 1.4f).Burst(1800, 0.2f).Air(900, 3000, 0.35f, 0.6f, 0.08f));
    public static readonly SoundClip Lob = Effect(0.25f, s => s.Glide(Wave.Triangle, 170, 520, 0.1f).Burst(2600, 0.2f, 0.8f));
    /// <summary>
    /// Four passes of air, each fainter as its start time is taken off the gain: 1, 0.89, 0.78,
    /// 0.67. The last ends at 0.46 s.
    /// </summary>
    public static readonly SoundClip Boomerang = Effect(0.5f, s => s.Times(4, 0.11f, at => s.Air(900, 3200, 0.13f, 1 - at, at)));
    public static readonly SoundClip Laser = Effect(0.5f,
        s => s.Add(new Tone(Wave.Saw, 0.5f, 330) { Cutoff = 3000, Fade = 0.4f, Vibrato = 0.08f, VibratoRate = 45 })
            .Glide(Wave.Sine, 1900, 1300, 0.5f, 0.4f), Soft);
    public static readonly SoundClip Flame = Effect(0.6f, s => s.Air(1500, 500, 0.6f, 2).Hiss(4000, 0.5f, 0.1f));
    /// <summary>
    /// Three steps in a row: a clank, air from 0.05 to 0.19 s, then a lower and longer clank at 0.2
    /// s that ends just inside the clip.
    /// </summary>
    public static readonly SoundClip Reload = Effect(0.35f,
        s => s.Clank(620, 0.08f).Air(1500, 3500, 0.14f, 0.8f, 0.05f).Clank(430, 0.14f, 1, 0.2f), Soft);
    public static readonly SoundClip Reloaded = Effect(0.16f, s => s.Clank(820, 0.06f).Clank(1100, 0.1f, 1, 0.05f), Soft);

    // Impacts
    public static readonly SoundClip Hit = Effect(0.2f, s => s.Clank(520, 0.18f).Thump(200, 0.1f).Burst(6000, 0.08f));
    public static readonly SoundClip Ricochet = Effect(0.25f,
        s => s.Clank(1400, 0.08f).Glide(Wave.Sine, 3000, 1200, 0.22f, 0.4f), Soft);
    public static readonly SoundClip Fizzle = Effect(0.2f,
        s => s.Hiss(2500, 0.18f).Glide(Wave.Sine, 700, 200, 0.1f, 0.3f), Quiet);
    public static readonly SoundClip Pop = Effect(0.25f, s => s.Thump(330, 0.12f).Burst(4000, 0.22f));
    public static readonly SoundClip Blast = Effect(0.7f, s => s.Thump(130, 0.4f).Burst(3000, 0.7f, 2).Saturate(2.5f), Loud);
    public static readonly SoundClip Explosion = Effect(1.4f,
        s => s.Thump(100, 0.8f, 1.3f).Burst(3200, 1.4f, 2.5f).Clank(310, 0.5f, 0.3f, 0.25f).Saturate(3), Loud);
    /// <summary>
    /// The start time also darkens and quietens each burst: the fifth, at 0.28 s, has brightness
    /// 1600 and gain 0.72. With more repeats the brightness would reach zero at 0.6 s.
    /// </summary>
    public static readonly SoundClip Crumble = Effect(0.55f,
        s => s.Thump(150, 0.2f).Times(5, 0.07f, at => s.Burst(3000 - at * 5000, 0.18f, 1 - at, at)));

    /// <summary>Spent shots falling, in several colours so that a volley does not drone.</summary>
    public static readonly IReadOnlyList<SoundClip> Misses =
        [.. Enumerable.Range(0, 5).Select(n =>
            Effect(0.16f, s => s.Thump(190 + n * 35, 0.08f).Burst(1800 + n * 600, 0.15f), Quiet, $"Miss{n}"))];

    // Skills and states
    public static readonly SoundClip Shield = Effect(0.6f,
        s => s.Glide(Wave.Triangle, 200, 620, 0.3f).Bell(79, 0.4f, 0.5f, 0.18f));
    public static readonly SoundClip Mirror = Effect(0.7f, s => s.Chime(0.04f, 0.4f, 88, 95, 100, 95).Echo(0.09f, 0.3f), Soft);
    public static readonly SoundClip Freeze = Effect(0.7f,
        s => s.Hiss(5000, 0.6f, 0.8f).Chime(0.05f, 0.3f, 103, 98, 101, 94, 91));
    /// <summary>
    /// The glides start at 180, 243 and 306 but share the end pitch 600, so each rises less than
    /// the one before.
    /// </summary>
    public static readonly SoundClip Splat = Effect(0.35f,
        s => s.Burst(1500, 0.2f).Times(3, 0.07f, at => s.Glide(Wave.Sine, 180 + at * 900, 600, 0.08f, 0.6f, at)));
    public static readonly SoundClip Vanish = Effect(0.6f,
        s => s.Glide(Wave.Sine, 1400, 250, 0.45f, 0.5f).Air(6000, 600, 0.55f), Soft);
    public static readonly SoundClip Heal = Effect(0.7f, s => s.Chime(0.08f, 0.4f, 72, 76, 79, 84));
    public static readonly SoundClip Boost = Effect(0.5f, s => s.Glide(Wave.Saw, 120, 700, 0.45f, 0.4f).Air(600, 7000, 0.5f));
    /// <summary>
    /// Clanks climb through 240, 305, 370 and 435, the last still ringing when two brass notes
    /// seven semitones apart enter at 0.55 s. These end at 1.25 s, just inside the clip.
    /// </summary>
    public static readonly SoundClip Transform = Effect(1.3f,
        s => s.Times(4, 0.13f, at => s.Clank(240 + at * 500, 0.2f, 1, at)).Brass(45, 0.7f, 1, 0.55f)
            .Brass(52, 0.7f, 1, 0.55f), Loud);
    public static readonly SoundClip Spawn = Effect(0.6f,
        s => s.Glide(Wave.Triangle, 260, 1040, 0.35f).Bell(84, 0.3f, 0.6f, 0.28f), Soft);

    // The course of a match
    public static readonly SoundClip Pickup = Effect(0.35f, s => s.Chime(0.06f, 0.22f, 79, 86, 91));
    public static readonly SoundClip StoneTaken = Effect(0.9f, s => s.Chime(0.07f, 0.5f, 69, 76, 81, 88).Echo(0.12f, 0.3f));
    /// <summary>
    /// The lead notes take 0.1 s each, so the chord starts at 0.2 s and ends at 0.9 s. The
    /// remaining 0.4 s lets the echo that Fanfare adds die away.
    /// </summary>
    public static readonly SoundClip Goal = Effect(1.3f, s => s.Fanfare(0.1f, [67, 72], 0.7f, [72, 76, 79]), Loud);
    public static readonly SoundClip Notice = Effect(0.5f, s => s.Chime(0.12f, 0.35f, 81, 76), Soft);
    /// <summary>
    /// Each rising tone lasts 0.2 s of its 0.25 s slot, which leaves a short gap between the calls.
    /// </summary>
    public static readonly SoundClip Alarm = Effect(0.8f,
        s => s.Times(3, 0.25f, at => s.Glide(Wave.Square, 560, 820, 0.2f, 1, at)), Soft);
    public static readonly SoundClip Countdown = Effect(0.2f, s => s.Bell(76, 0.2f), Soft);
    public static readonly SoundClip BattleStart = Effect(1.2f, s => s.Fanfare(0.12f, [57, 57], 0.6f, [57, 64, 69]), Loud);

    /// <summary>One for each length of a kill streak from 1 to 8; every one climbs higher.</summary>
    public static readonly IReadOnlyList<SoundClip> Streaks =
        [.. Enumerable.Range(0, 8).Select(n =>
            Effect(0.9f, s => s.Fanfare(0.08f, [55 + 2 * n], 0.45f, [60 + 2 * n, 67 + 2 * n]), name: $"Streak{n + 1}"))];
}
