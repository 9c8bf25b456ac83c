namespace Durnax.Game.Art.Effects;

/// <summary>The sounds of weapons that are no tank's own: a tank's shot sounds as its record says.</summary>
public static class WeaponSounds
{
    // The places in the misses: so many light ones, and then these two.
    public const int LightMisses = 5;
    public const int HeavyMiss = 5;
    public const int BoomerangTurn = 6;

    /// <summary>A bullet that bursts into smaller ones at the end of its flight.</summary>
    public static readonly SoundClip Split = Sfx.Pop;

    /// <summary>A charge that leaves by itself once it is full.</summary>
    public static readonly SoundClip FullCharge = Sfx.Charge;

    public static readonly IReadOnlyList<SoundClip> Misses = [.. Sfx.Misses, Sfx.Fizzle, Sfx.Boomerang];
}
