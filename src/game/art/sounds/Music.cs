/*
 * Defines the looping tunes as data for Tune: a tempo, a row of chords, a melody, and one-bar
 * patterns for drums, bass and arpeggio. ToClip turns each into a clip named after its field. The
 * chord arrays must stay above the tunes, since static fields are set in the order written and a
 * tune would otherwise receive null chords.
 */
using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

/// <summary>The looping music, for a <see cref="SoundSource"/> of the music group.</summary>
public static class Music
{
    /// <summary>
    /// Root first, as the bass takes the first note: C gives 36 for 'x' and 48 for 'o'. Arpeggio
    /// digits count from 0, so a '3' needs a fourth note or the index fails.
    /// </summary>
    static readonly int[] C = [48, 55, 60, 64];
    static readonly int[] Dm = [50, 57, 62, 65];
    static readonly int[] E = [52, 56, 59, 64];
    static readonly int[] F = [53, 57, 60, 65];
    static readonly int[] G = [55, 59, 62, 67];
    static readonly int[] Am = [45, 57, 60, 64];

    /// <summary>
    /// The 64 melody words make 8 bars, doubled to 16. At 2.5 s a bar the loop runs 40 s, and the
    /// melody enters at 20 s.
    /// </summary>
    public static readonly SoundClip Menu = new Tune(96, [C, Am, F, G], """
        76 - - 79 - - 76 74 | 72 - - - 69 - 72 74 | 77 - - 76 - - 72 69 | 74 - - - - - . .
        76 - - 79 - - 84 83 | 81 - - - 76 - 79 81 | 77 - 76 - 72 - 69 72 | 74 - - 71 - - . .
        """)
    {
        Kick = "x.........x.....",
        Snare = "........x.......",
        Hat = "..x...x...x...x.",
        Bass = "x.....x...x...o.",
        Arpeggio = "1.2.3.2.1.3.2.3.",
    }.ToClip(nameof(Menu));

    /// <summary>
    /// Eight chords match the eight melody bars, so the row is heard once alone and once under the
    /// melody.
    /// </summary>
    public static readonly SoundClip Battle = new Tune(132, [Am, Am, F, G, Am, C, Dm, E], """
        69 - . 69 72 - 76 - | 74 72 71 72 69 - . . | 69 - . 69 72 - 77 - | 76 74 72 74 71 - . .
        76 - . 76 81 - 79 - | 76 - 72 - 79 - 76 - | 77 - 76 74 - 72 74 - | 76 - - - 68 - 71 -
        """)
    {
        Kick = "x...x...x...x...",
        Snare = "....x.......x...",
        Hat = "..x...x...x...xx",
        Bass = "x.x.o.x.x.x.o.x.",
        Arpeggio = "1..2..3.1..2..3.",
        Lead = Wave.Square,
    }.ToClip(nameof(Battle));

    /// <summary>The last stretch of a match.</summary>
    public static readonly SoundClip Showdown = new Tune(156, [Am, F, Dm, E], """
        81 - 76 81 84 - 83 81 | 81 - 77 81 84 - 83 81 | 86 - 84 - 81 - 77 - | 80 - 83 - 88 - - .
        """)
    {
        Kick = "x...x...x...x.x.",
        Snare = "....x..x....x...",
        Hat = "x.xxx.xxx.xxx.xx",
        Bass = "x.o.x.o.x.o.x.o.",
        Arpeggio = "1232123212321323",
        Lead = Wave.Saw,
    }.ToClip(nameof(Showdown));

    public static readonly SoundClip Results = new Tune(108, [F, G, C, Am], """
        72 - 77 - 81 - 79 77 | 79 - - - 74 - . . | 76 - 79 - 84 - 83 79 | 81 - - - - - . .
        """)
    {
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        Hat = "..x...x...x...x.",
        Bass = "x.....o.x.....o.",
        Arpeggio = "3.2.1.2.3.2.1.2.",
    }.ToClip(nameof(Results));
}
