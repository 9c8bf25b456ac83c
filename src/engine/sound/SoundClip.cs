namespace Durnax.Engine.Sound;

/// <summary>A sound and the recipe for it. It is synthesised when first heard, so a headless game never pays for it.</summary>
public sealed class SoundClip(
    string name, float seconds, Action<Synth> compose, float peak = SoundClip.DefaultPeak, bool loops = false)
{
    public const float DefaultPeak = 0.5f;

    readonly Lazy<float[]> samples = new(() =>
    {
        var synth = new Synth(seconds, wrapAround: loops);
        compose(synth);
        return synth.Master(peak);
    });

    public string Name => name;
    public float Seconds => seconds;
    public bool Loops => loops;

    /// <summary>Mono, at <see cref="Synth.SampleRate"/>.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>Plays it once, from everywhere or from a place in the world.</summary>
    public void Play(Vector3? at = null, float volume = 1, float pitch = 1) => Mixer.Current.Play(this, at, volume, pitch);

    public override string ToString() => name;
}
