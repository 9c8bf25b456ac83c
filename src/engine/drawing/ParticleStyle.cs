namespace Durnax.Engine.Drawing;

/// <summary>A range that each particle draws its own value from. Write <c>(1f, 2f)</c>, or one number.</summary>
public readonly record struct Spread(float Low, float High)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Low, float High) range) => new(range.Low, range.High);

    public float Pick(ref Scatter scatter) => scatter.Between(Low, High);
}

/// <summary>Which way particles leave their emitter.</summary>
public enum Launch
{
    AllWays,

    /// <summary>Along the emitter's +z, within the cone.</summary>
    Forward,

    /// <summary>Along the emitter's +y, within the cone.</summary>
    Upward,

    /// <summary>Outwards in the emitter's x-z plane.</summary>
    Level,
}

/// <summary>One kind of particle and how it is given off. Lengths grow with the emitter's scale.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles given off at once, when it starts and at each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, while it emits.</summary>
    public float Rate { get; init; }

    /// <summary>How long it emits, or how long one loop takes.</summary>
    public float EmitSeconds { get; init; } = 1f;

    public bool Loops { get; init; }

    public float Delay { get; init; }

    /// <summary>In seconds.</summary>
    public Spread Life { get; init; } = 0.5f;

    public Launch Launch { get; init; }

    /// <summary>Degrees that a forward or upward particle may stray.</summary>
    public float Cone { get; init; } = 20f;

    /// <summary>How far out a particle starts along its direction. With a negative speed it is sucked in from there.</summary>
    public Spread Radius { get; init; }

    /// <summary>The size of a box round the emitter, anywhere in which a particle may start.</summary>
    public Vector3 Area { get; init; }

    public Spread Speed { get; init; }

    /// <summary>How fast speed dies away; a particle gets no further than speed / drag.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Whether particles move with the emitter instead of staying where they were given off.</summary>
    public bool Follows { get; init; }

    public Spread Size { get; init; } = 0.5f;

    /// <summary>The size at the end of life over the size at birth; most of the change comes early.</summary>
    public float Growth { get; init; } = 1f;

    /// <summary>Degrees a second. A particle that spins also starts at any angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Draws it as a streak that is longer by so many seconds of its travel.</summary>
    public float Stretch { get; init; }

    /// <summary>Over its life.</summary>
    public Ramp Colors { get; init; } = Ramp.FadeOut;

    /// <summary>None gives a plain square.</summary>
    public Texture? Texture { get; init; } = Texture.Glow;

    public Blend Blend { get; init; } = Blend.Additive;

    /// <summary>Lies level, like a shock wave, instead of facing the viewer.</summary>
    public bool Flat { get; init; }

    /// <summary>Draws each particle as this lit, tumbling mesh instead of a picture: debris.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Seconds from the start until the last particle of one round is gone.</summary>
    public float Duration => Delay + (Rate > 0f ? EmitSeconds : 0f) + Life.High;
}
