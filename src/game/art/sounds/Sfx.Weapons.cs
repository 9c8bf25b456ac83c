/*
 * Adds further battle sounds to Sfx, built through the same Effect helper and Timbres gestures.
 * Where a gesture repeats, its start time also shifts pitch or gain, so changing a count or
 * spacing changes the sound's colour as well as its rhythm.
 */
using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

// The guns that are no guns, and what the skills put on the ground.
public static partial class Sfx
{
    public static readonly SoundClip Wail = Effect(0.12f,
        s => s.Glide(Wave.Triangle, 900, 330, 0.11f).Air(3000, 900, 0.1f, 0.6f), Soft);
    public static readonly SoundClip Buzz = Effect(0.08f, s => s.Glide(Wave.Saw, 420, 760, 0.07f).Hiss(5000, 0.03f, 0.4f), Quiet);
    /// <summary>
    /// Three bubbles, each higher and fainter: they start at pitches 140, 182 and 224 with gains 1,
    /// 0.76 and 0.52. The gain would reach zero at a start time of 0.25 s.
    /// </summary>
    public static readonly SoundClip Bloop = Effect(0.35f,
        s => s.Thump(110, 0.2f)
            .Times(3, 0.06f, at => s.Glide(Wave.Sine, 140 + at * 700, 520 + at * 1500, 0.14f, 1 - at * 4, at)));
    public static readonly SoundClip Tinkle = Effect(0.2f,
        s => s.Bell(98, 0.16f, 0.5f).Hiss(6000, 0.1f).Thump(360, 0.06f, 0.6f), Soft);
    public static readonly SoundClip Clatter = Effect(0.3f,
        s => s.Thump(200, 0.12f).Times(4, 0.05f, at => s.Clank(760 - at * 1500, 0.04f, 1, at)));
    /// <summary>
    /// The sweeps start lower each time, at 2400, 2100, 1800 and 1500, and all drop to 200.
    /// </summary>
    public static readonly SoundClip Zap = Effect(0.35f,
        s => s.Times(4, 0.05f, at => s.Glide(Wave.Square, 2400 - at * 6000, 200, 0.07f, 0.6f, at)).Burst(8000, 0.3f));
    public static readonly SoundClip Rustle = Effect(0.25f, s => s.Air(4500, 2000, 0.24f), Quiet);
    public static readonly SoundClip Fuse = Effect(1.2f,
        s => s.Hiss(5000, 1.1f, 0.3f).Times(4, 0.3f, at => s.Bell(88, 0.1f, 1, at)), Soft);
    public static readonly SoundClip FrostGathers = Effect(1.1f, s => s.Thump(180, 0.12f).Air(800, 8000, 1.05f, 0.8f), Soft);
}
