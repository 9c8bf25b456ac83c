namespace Durnax.Game.Art.Effects;

/// <summary>What one type of effect looks like, and the sound that it makes as it appears.</summary>
public sealed class ImpactLook(NewEffectType type, SoundClip? sound, float volume, bool isTinted, ParticleStyle[] styles)
{
    public NewEffectType Type => type;
    public SoundClip? Sound => sound;
    public float Volume => volume;

    /// <summary>How long it shows, which is as long as its longest particles live.</summary>
    public float Seconds => styles.Max(style => style.Duration);

    /// <summary>Its particles, which play as it is shown; tinted, it takes a colour by its <see cref="ParticleColor"/>.</summary>
    public SceneObject Make()
    {
        var effect = new SceneObject().Emitting(styles);
        return isTinted ? effect.With(new ParticleColor()) : effect;
    }
}
