namespace Durnax.Engine.Sound;

/// <summary>
/// Mixes an app's sounds for the speakers. Until some are connected it keeps nothing, and the game is the same.
/// </summary>
public sealed class Mixer
{
    public const float SilentDecibels = -80;

    const int MaxVoices = 32;
    const float FullVolumeDistance = 3;
    const float HalfVolumeDistance = 9;
    const float FullPanDistance = 12;
    const float Ceiling = 0.85f;
    const float ReleaseSeconds = 0.2f;

    readonly List<Voice> voices = [];
    readonly List<Voice> mixing = [];
    readonly float[] decibels = new float[Enum.GetValues<SoundGroup>().Length];
    readonly Lock gate = new();

    /// <summary>How many times too loud the mix has lately been.</summary>
    float overload = 1;

    /// <summary>Raised for every sound that the game asks for, heard or not.</summary>
    public event Action<SoundClip>? Played;

    public static Mixer Current => App.Current.Get<Mixer>();

    public bool HasSpeakers { get; set; }

    /// <summary>Sounds with a position fade with their distance on the ground from this object.</summary>
    public SceneObject? Listener { get; set; }

    /// <summary>The picture is mirrored, so left and right change places.</summary>
    public bool Mirrored { get; set; }

    public float GetDecibels(SoundGroup group) => decibels[(int)group];

    public void SetDecibels(SoundGroup group, float level) => decibels[(int)group] = level;

    /// <summary>Starts <paramref name="clip"/>. There is no voice when there are no speakers.</summary>
    public Voice? Play(SoundClip clip, Vector3? at = null, float volume = 1, float pitch = 1, SoundGroup group = SoundGroup.Sound)
    {
        Played?.Invoke(clip);
        if (!HasSpeakers)
            return null;

        var offset = at is { } position && Listener.Exists() ? (position - Listener.Position).Flat : Vector3.Zero;
        var beyond = MathF.Max(offset.Length() - FullVolumeDistance, 0) / (HalfVolumeDistance - FullVolumeDistance);
        var voice = new Voice(clip, group)
        {
            Volume = volume / (1 + beyond * beyond),
            Pan = Math.Clamp(offset.X / FullPanDistance, -1, 1) * (Mirrored ? -1 : 1),
            Pitch = pitch,
        };
        lock (gate)
        {
            voices.RemoveAll(old => old.Stopped);
            if (voices.Count >= MaxVoices)
                voices.Find(old => !old.Loops)?.Stop();
            voices.Add(voice);
        }

        return voice;
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> with the next left and right samples. For one thread, which need not be the game's.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        mixing.Clear();
        lock (gate)
            mixing.AddRange(voices);

        foreach (var voice in mixing)
        {
            if (!voice.Stopped)
                Mix(voice, stereo);
        }

        Limit(stereo);
    }

    /// <summary>Leaves ordinary levels alone, and turns the whole mix down for a pile-up rather than distort its peaks.</summary>
    void Limit(Span<float> stereo)
    {
        const float Release = 1 - 1 / (ReleaseSeconds * Synth.SampleRate);

        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            overload = MathF.Max(MathF.Max(1, peak / Ceiling), overload * Release);
            stereo[i] /= overload;
            stereo[i + 1] /= overload;
        }
    }

    void Mix(Voice voice, Span<float> stereo)
    {
        var samples = voice.Clip.Samples;
        var level = GetDecibels(voice.Group);
        var gain = level <= SilentDecibels ? 0 : voice.Volume * MathF.Pow(10, level / 20);
        var (left, right) = (gain * MathF.Min(1, 1 - voice.Pan), gain * MathF.Min(1, 1 + voice.Pan));
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (voice.Cursor >= samples.Length && !voice.Loops)
            {
                voice.Stop();
                return;
            }

            voice.Cursor %= samples.Length;
            var index = (int)voice.Cursor;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(voice.Cursor - index));
            stereo[i] += sample * left;
            stereo[i + 1] += sample * right;
            voice.Cursor += voice.Pitch;
        }
    }
}
