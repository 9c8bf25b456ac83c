namespace Durnax.Game.Art.Effects;

/// <summary>The sounds of weapons that are no tank's own: a tank's shots and misses sound as its record says.</summary>
public static class WeaponSounds
{
    /// <summary>Spent shots falling, several of them so that a volley does not drone.</summary>
    public static readonly IReadOnlyList<SoundClip> LightMisses = Sfx.Misses;

    public static readonly IReadOnlyList<SoundClip> HeavyMisses = [Sfx.Fizzle];

    /// <summary>A boomerang turning back.</summary>
    public static readonly SoundClip BoomerangTurn = Sfx.Boomerang;

    /// <summary>A bullet that bursts into smaller ones at the end of its flight.</summary>
    public static readonly SoundClip Split = Sfx.Pop;

    /// <summary>A charge that leaves by itself once it is full.</summary>
    public static readonly SoundClip FullCharge = Sfx.Charge;
}
