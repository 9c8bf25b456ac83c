/*
 * Synthesizes sound into one float buffer. Add mixes enveloped, filtered oscillator tones into it,
 * while Echo and Saturate rework what it holds at that moment, so the order of calls shapes the
 * result. Master comes last: it scales and fades that same buffer in place and hands it out
 * uncopied.
 */
namespace Durnax.Engine.Sound;

/// <summary>A buffer that tones are laid into. In a loop, what rings past the end comes in again at the start.</summary>
public sealed class Synth(float seconds, bool wrapAround)
{
    public const int SampleRate = 44100;

    const float EdgeFadeSeconds = 0.008f;

    // Envelope and sweeps move slowly, so they are worked out once per block.
    const int Block = 16;

    readonly float[] samples = new float[(int)(seconds * SampleRate)];
    readonly RandomSource noise = new(7);

    /// <summary>The frequency of a note number, where 69 is concert A and 12 make an octave.</summary>
    public static float Note(float number) => 440 * MathF.Pow(2, (number - 69) / 12);

    public Synth Add(Tone tone, float at = 0)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(tone.Seconds * SampleRate);
        var highPass = Smoothing(tone.HighPass);
        float phase = 0, step = 0, level = 0, lowPass = 0, filteredOnce = 0, filtered = 0, rumble = 0;
        for (var i = 0; i < length && (wrapAround || start + i < samples.Length); i++)
        {
            var time = (float)i / SampleRate;
            if (i % Block == 0)
            {
                var progress = (float)i / length;
                var vibrato = 1 + tone.Vibrato * MathF.Sin(time * tone.VibratoRate * MathF.Tau);
                // Cycles per sample: 440 Hz gives about 0.01, which the phase adds up, so a sweep
                // bends the pitch without a jump in the wave.
                step = Sweep(tone.Pitch, tone.PitchTo, progress) * vibrato / SampleRate;
                lowPass = Smoothing(Sweep(tone.Cutoff, tone.CutoffTo, progress));
                level = tone.Gain * MathF.Pow(1 - progress, tone.Fade);
            }

            phase = (phase + step) % 1;
            // Two one-pole filters in series cut more steeply than one. The third follows what is
            // left of the lows, to be subtracted below; a HighPass of 0 keeps it at 0.
            filteredOnce += (Oscillate(tone.Wave, phase) - filteredOnce) * lowPass;
            filtered += (filteredOnce - filtered) * lowPass;
            rumble += (filtered - rumble) * highPass;
            // The lower of two ramps, the attack and the last 8 ms, so that a tone with a Fade of
            // 0 still ends without a click.
            var edges = Maths.Clamp01(MathF.Min(time / tone.Attack, (tone.Seconds - time) / EdgeFadeSeconds));
            samples[(start + i) % samples.Length] += (filtered - rumble) * level * edges;
        }

        return this;
    }

    /// <summary>Adds fading repeats of all that is there so far.</summary>
    public Synth Echo(float delaySeconds, float feedback, int repeats = 3)
    {
        // Repeats read from a copy, or each would echo the ones already written. Feedback 0.5
        // gives gains of 0.5, 0.25 and 0.125.
        var dry = (float[])samples.Clone();
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            var offset = (int)(delaySeconds * repeat * SampleRate);
            var gain = MathF.Pow(feedback, repeat);
            for (var i = 0; i < dry.Length && (wrapAround || i + offset < dry.Length); i++)
                samples[(i + offset) % dry.Length] += dry[i] * gain;
        }

        return this;
    }

    /// <summary>Rounds off the peaks, which gives a blast its body.</summary>
    public Synth Saturate(float drive)
    {
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * drive);
        return this;
    }

    internal float[] Master(float peak)
    {
        // Measured before the end fade: a loudest sample of 2 and a peak of 0.8 give a gain of
        // 0.4. A loop skips the fade, which would leave a dip at its seam.
        var gain = peak / MathF.Max(samples.Max(MathF.Abs), float.Epsilon * SampleRate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * (wrapAround ? 1 : Maths.Clamp01((samples.Length - 1 - i) / (EdgeFadeSeconds * SampleRate)));
        return samples;
    }

    /// <summary>
    /// Moves by equal ratios, as pitch is heard: 440 to 110 is at 220 halfway. Both ends must be
    /// above zero.
    /// </summary>
    static float Sweep(float from, float? to, float progress) => to is { } end ? from * MathF.Pow(end / from, progress) : from;

    static float Smoothing(float frequency) => 1 - MathF.Exp(-MathF.Tau * frequency / SampleRate);

    float Oscillate(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Wave.Square => phase < 0.5f ? 0.7f : -0.7f,
        Wave.Saw => 2 * phase - 1,
        _ => noise.Range(-1f, 1f),
    };
}
