namespace Durnax.Engine.Sound;

public enum SoundGroup { Sound, Music }

/// <summary>One playing of a clip.</summary>
public sealed class Voice
{
    internal Voice(SoundClip clip, SoundGroup group) => (Clip, Group) = (clip, group);

    public SoundClip Clip { get; }
    public SoundGroup Group { get; }
    public float Volume { get; set; } = 1;

    internal float Pitch { get; init; } = 1;
    internal float Pan { get; init; }
    internal bool Loops => Clip.Loops;
    internal bool Stopped { get; private set; }

    /// <summary>The next sample to be heard; only the speakers' thread touches it.</summary>
    internal double Cursor { get; set; }

    public void Stop() => Stopped = true;
}
