namespace Durnax.Engine.Drawing;

/// <summary>Gives off particles. Only their births are recorded; the rest follows from age, when a frame is drawn.</summary>
public sealed partial class Particles(ParticleStyle style) : Visual
{
    // A ring: a birth is overwritten only after its particles have died.
    Birth[] births = new Birth[CapacityFor(style)];
    int born;
    float startedAt;
    int burstsDone;
    int streamed;

    public ParticleStyle Style
    {
        get;
        set
        {
            field = value;
            if (births.Length < CapacityFor(value))
                births = new Birth[CapacityFor(value)];
        }
    } = style;

    public bool PlaysOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits, or a particle may still be alive.</summary>
    public bool IsPlaying => IsEmitting || born > 0 && Time.Now - births[(born - 1) % births.Length].Time < Style.Life.High;

    public float Duration => Style.Duration;

    /// <summary>Starts from the beginning. Particles that are under way live on.</summary>
    public void Play()
    {
        IsEmitting = true;
        startedAt = Time.Now + Style.Delay;
        burstsDone = 0;
        streamed = 0;
    }

    /// <summary>Gives off no more. Particles that are under way live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        Array.Clear(births);
        born = 0;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    // Late, so that an effect that is switched on and then moved starts from its new place.
    protected override void OnLateFrame()
    {
        if (!IsEmitting || Time.Now < startedAt)
            return;

        var elapsed = Style.Loops ? Time.Now - startedAt : MathF.Min(Time.Now - startedAt, Style.EmitSeconds);
        var burstsDue = Style.Loops ? (int)(elapsed / Style.EmitSeconds) + 1 : 1;
        if (Style.Burst > 0 && burstsDone < burstsDue)
            GiveOff(Style.Burst, Time.Now);

        burstsDone = burstsDue;
        for (; streamed < elapsed * Style.Rate; streamed++)
            GiveOff(1, startedAt + streamed / Style.Rate);

        IsEmitting = Style.Loops || Style.Rate > 0f && elapsed < Style.EmitSeconds;
    }

    void GiveOff(int count, float time)
    {
        var place = Object.Matrix;
        var seed = born * 7919 + BitConverter.SingleToInt32Bits(time + place.M41 * 3f + place.M43 * 7f + Style.Size.High);
        births[born++ % births.Length] = new Birth(place, time, count, seed);
    }

    static int CapacityFor(ParticleStyle style)
    {
        const int OverlappingBursts = 4;
        var bursts = style.Loops && style.Burst > 0 ? style.Life.High / style.EmitSeconds : 0f;
        return OverlappingBursts + (int)(bursts + style.Rate * style.Life.High);
    }

    readonly record struct Birth(Matrix4x4 Place, float Time, int Count, int Seed);
}
