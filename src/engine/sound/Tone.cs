namespace Durnax.Engine.Sound;

public enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>
/// One oscillator under an envelope and a low-pass filter. Frequencies are in hertz, and sweep over the tone's length.
/// </summary>
public readonly record struct Tone(Wave Wave, float Seconds, float Pitch = 440)
{
    public float Gain { get; init; } = 1;
    public float? PitchTo { get; init; }
    public float Attack { get; init; } = 0.003f;

    /// <summary>How steeply it fades: 1 is a straight line, more is a pluck, less is sustained.</summary>
    public float Fade { get; init; } = 2;

    public float Cutoff { get; init; } = 12000;
    public float? CutoffTo { get; init; }

    /// <summary>Takes out what lies below this frequency.</summary>
    public float HighPass { get; init; }

    /// <summary>The depth of the vibrato, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 6;
}
