/*
 * Holds the menu and reward sounds, together with the peak levels and the Effect helper that all
 * parts of Sfx rely on. The levels are constants, so they are ready whichever part's static fields
 * are set first; a clip that used another clip's field would have no such guarantee.
 */
using System.Runtime.CompilerServices;
using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// Peak levels handed to SoundClip. An effect that names none gets Normal.
    /// </summary>
    const float Quiet = 0.12f;
    const float Soft = 0.22f;
    const float Normal = 0.35f;
    const float Loud = 0.55f;

    // Menus
    public static readonly SoundClip Click = Effect(0.07f,
        s => s.Glide(Wave.Sine, 620, 980, 0.06f).Hiss(3000, 0.012f, 0.3f), Soft);
    public static readonly SoundClip Back = Effect(0.09f, s => s.Glide(Wave.Sine, 760, 420, 0.08f), Soft);
    public static readonly SoundClip Refuse = Effect(0.28f,
        s => s.Times(2, 0.12f, at => s.Glide(Wave.Square, 190, 160, 0.1f, 1, at)), Soft);
    public static readonly SoundClip Whoosh = Effect(0.3f, s => s.Air(700, 5000, 0.3f), Soft);
    public static readonly SoundClip Lift = Effect(0.12f, s => s.Glide(Wave.Triangle, 330, 660, 0.11f), Soft);
    public static readonly SoundClip Drop = Effect(0.16f, s => s.Thump(420, 0.1f).Clank(760, 0.14f, 0.4f), Soft);

    // Rewards
    public static readonly SoundClip Tick = Effect(0.05f, s => s.Bell(91, 0.05f), Quiet);
    /// <summary>
    /// Twelve bells, each about one semitone up (0.06 * 18 = 1.08), from 79 to nearly 91. Bell
    /// takes fractional notes, so nothing is rounded.
    /// </summary>
    public static readonly SoundClip Counting = Effect(0.8f,
        s => s.Times(12, 0.06f, at => s.Bell(79 + at * 18, 0.08f, 1, at)), Soft);
    public static readonly SoundClip Coin = Effect(0.3f, s => s.Chime(0.06f, 0.23f, 88, 93), Soft);
    public static readonly SoundClip Gem = Effect(0.45f, s => s.Chime(0.04f, 0.33f, 91, 98, 103), Soft);
    public static readonly SoundClip Experience = Effect(0.3f,
        s => s.Glide(Wave.Sine, 700, 1400, 0.1f).Bell(86, 0.22f, 1, 0.07f), Soft);
    public static readonly SoundClip Keys = Effect(0.3f,
        s => s.Times(3, 0.05f, at => s.Clank(2100 + at * 3000, 0.18f, 1, at)), Soft);
    public static readonly SoundClip Reward = Effect(0.9f, s => s.Chime(0.06f, 0.45f, 76, 79, 84, 88, 91).Echo(0.1f, 0.25f));
    public static readonly SoundClip Purchase = Effect(0.6f,
        s => s.Clank(900, 0.1f).Bell(88, 0.45f, 1, 0.08f).Bell(96, 0.45f, 1, 0.14f));
    public static readonly SoundClip CardFlip = Effect(0.3f,
        s => s.Air(1500, 8000, 0.12f, 1.5f).Bell(84, 0.2f, 0.5f, 0.1f), Soft);
    public static readonly SoundClip BoxLand = Effect(0.35f, s => s.Thump(150, 0.25f).Clank(260, 0.3f, 0.4f));
    /// <summary>
    /// The factor 66.7 makes each 0.06 s step worth four semitones: 79, 83, 87, 91, 95. The bells
    /// wait 0.2 s for the lid's clank, and the last ends at 0.94 s.
    /// </summary>
    public static readonly SoundClip BoxOpen = Effect(1,
        s => s.Clank(380, 0.15f).Air(500, 9000, 0.35f, 1.5f)
            .Times(5, 0.06f, at => s.Bell(79 + at * 66.7f, 0.5f, 0.6f, 0.2f + at)));
    /// <summary>
    /// The clanks share the 0.14 s spacing of the fanfare's two lead notes, so each strikes
    /// together with one.
    /// </summary>
    public static readonly SoundClip Upgrade = Effect(1,
        s => s.Times(2, 0.14f, at => s.Clank(700, 0.15f, 2, at)).Fanfare(0.14f, [60, 64], 0.45f, [67, 72]));
    public static readonly SoundClip LevelUp = Effect(1.5f,
        s => s.Fanfare(0.09f, [60, 64, 67, 72], 0.8f, [72, 76, 79, 84]), Loud);
    public static readonly SoundClip VictoryOpening = Effect(1.1f,
        s => s.Air(400, 9000, 0.5f, 3).Fanfare(0.11f, [55, 60, 64, 67], 0.3f, [67, 71]));
    public static readonly SoundClip Victory = Effect(2.3f,
        s => s.Fanfare(0.14f, [67, 67, 69, 71], 1.4f, [60, 67, 72, 76]), Loud);
    public static readonly SoundClip DefeatOpening = Effect(0.9f,
        s => s.Air(5000, 300, 0.7f, 2).Glide(Wave.Triangle, 330, 110, 0.8f));
    /// <summary>
    /// The lead steps down and the chord enters at 0.72 s, ending at 1.92 s; the rest is left to
    /// the echo.
    /// </summary>
    public static readonly SoundClip Defeat = Effect(2.3f, s => s.Fanfare(0.24f, [64, 62, 60], 1.2f, [45, 52, 57, 60]));

    /// <summary>
    /// The compiler fills in the name of the field being initialised. Clips made inside a list
    /// would all get the list's name, so those pass their own.
    /// </summary>
    static SoundClip Effect(float seconds, Action<Synth> compose, float peak = Normal, [CallerMemberName] string name = "") =>
        new(name, seconds, compose, peak);
}
