using System.Globalization;
using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

/// <summary>
/// A looping piece for drums, bass, pad, arpeggio and lead. Patterns have one character per sixteenth of a bar; the
/// melody has one word per eighth: a note number, "-" to hold the note, or "." to rest.
/// </summary>
sealed record Tune(int Tempo, int[][] Chords, string Melody)
{
    const int StepsPerBar = 16;
    const float Peak = 0.3f;

    public required string Kick { get; init; }
    public required string Snare { get; init; }
    public required string Hat { get; init; }

    /// <summary>'x' is the chord's root, 'o' its octave.</summary>
    public required string Bass { get; init; }

    /// <summary>Each digit picks a note of the chord.</summary>
    public required string Arpeggio { get; init; }

    public Wave Lead { get; init; } = Wave.Triangle;

    float StepSeconds => 60f / Tempo / 4;
    float BarSeconds => StepSeconds * StepsPerBar;
    string[] Words => Melody.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The band plays as many bars alone as it then plays under the melody.</summary>
    int Bars => Words.Length / (StepsPerBar / 2) * 2;

    public SoundClip ToClip(string name) => new(name, Bars * BarSeconds, Compose, Peak, loops: true);

    void Compose(Synth synth)
    {
        PlayMelody(synth, Bars / 2 * BarSeconds);
        for (var bar = 0; bar < Bars; bar++)
            PlayHarmony(synth, Chords[bar % Chords.Length], bar * BarSeconds);

        // Bass and drums come after the echo, which would only blur them.
        synth.Echo(StepSeconds * 3, 0.3f);
        for (var bar = 0; bar < Bars; bar++)
            PlayRhythm(synth, Chords[bar % Chords.Length][0], bar * BarSeconds);
    }

    void PlayMelody(Synth synth, float start)
    {
        var words = Words;
        for (var i = 0; i < words.Length; i++)
        {
            if (!int.TryParse(words[i], CultureInfo.InvariantCulture, out var note))
                continue;

            var eighths = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            var tone = new Tone(Lead, eighths * 2 * StepSeconds, Synth.Note(note))
            {
                Gain = 0.4f,
                Attack = 0.012f,
                Fade = 0.7f,
                Cutoff = 2600,
                Vibrato = 0.005f,
            };
            synth.Add(tone, start + i * 2 * StepSeconds);
        }
    }

    void PlayHarmony(Synth synth, int[] chord, float start)
    {
        var pad = new Tone(Wave.Saw, BarSeconds * 1.2f)
        {
            Gain = 0.12f,
            Attack = BarSeconds / 4,
            Fade = 0.6f,
            Cutoff = 800,
            Vibrato = 0.002f,
        };
        foreach (var note in chord)
            synth.Add(pad with { Pitch = Synth.Note(note) }, start);

        var pluck = new Tone(Wave.Square, StepSeconds * 2) { Gain = 0.16f, Cutoff = 3000, CutoffTo = 500 };
        foreach (var (mark, at) in Marks(Arpeggio, start))
            synth.Add(pluck with { Pitch = Synth.Note(chord[mark - '0'] + 12) }, at);
    }

    void PlayRhythm(Synth synth, int root, float start)
    {
        var bass = new Tone(Wave.Saw, StepSeconds * 1.9f) { Gain = 0.55f, Fade = 0.8f, Cutoff = 800, CutoffTo = 220 };
        foreach (var (mark, at) in Marks(Bass, start))
            synth.Add(bass with { Pitch = Synth.Note(root - (mark == 'o' ? 0 : 12)) }, at);
        foreach (var (_, at) in Marks(Kick, start))
            synth.Thump(150, 0.18f, 0.8f, at);
        foreach (var (_, at) in Marks(Snare, start))
            synth.Hiss(1200, 0.16f, 0.45f, at).Thump(260, 0.08f, 0.25f, at);
        foreach (var (_, at) in Marks(Hat, start))
            synth.Hiss(6500, 0.05f, 0.25f, at);
    }

    IEnumerable<(char Mark, float At)> Marks(string pattern, float start) =>
        pattern.Select((mark, step) => (Mark: mark, At: start + step * StepSeconds)).Where(entry => entry.Mark != '.');
}
