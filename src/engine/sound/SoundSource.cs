namespace Durnax.Engine.Sound;

/// <summary>Plays one clip at a time from a scene object, and falls silent with it.</summary>
public sealed class SoundSource(SoundClip? clip = null, SoundGroup group = SoundGroup.Sound) : Behaviour
{
    Voice? voice;
    float endsAt;

    public SoundClip? Clip { get; set; } = clip;
    public bool PlaysOnEnable { get; set; }

    /// <summary>Heard from where the object is when it starts, rather than from everywhere.</summary>
    public bool IsPositional { get; set; }

    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>By the app's clock, so that it reads the same with and without speakers.</summary>
    public bool IsPlaying => Time.Real < endsAt;

    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        voice = Start(Clip);
        endsAt = Clip.Loops ? float.PositiveInfinity : Time.Real + Clip.Seconds / Pitch;
    }

    /// <summary>Plays another clip over whatever is playing.</summary>
    public void PlayOnce(SoundClip other) => Start(other);

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        endsAt = 0;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    Voice? Start(SoundClip started) => Mixer.Current.Play(started, IsPositional ? Position : null, Volume, Pitch, group);
}
