namespace Durnax.Game.Art.Effects;

/// <summary>The places in <see cref="WeaponSounds.Shots"/>.</summary>
public enum ShotSound
{
    Gatling,
    Split,
    Scatter,
    Railgun,
    Charge,
    Skull,
    Stingers,
    Fists,
    Battery,
    Needle,
    Swarm,
    Bubble,
    Conch,
    Icicle,
    Bones,
    Bombard,
    Rockets,
    Eggs,
    Coil,
}

/// <summary>Which sound each weapon makes.</summary>
public static class WeaponSounds
{
    // The places in the misses: so many light ones, and then these two.
    public const int LightMisses = 5;
    public const int HeavyMiss = 5;
    public const int BoomerangTurn = 6;

    public static readonly IReadOnlyList<SoundClip> Shots =
    [
        Sfx.Gatling, Sfx.Pop, Sfx.Scatter, Sfx.Sniper, Sfx.Charge, Sfx.Wail, Sfx.TwinShot, Sfx.HeavyCannon, Sfx.LightCannon,
        Sfx.Blaster, Sfx.Buzz, Sfx.Bloop, Sfx.Plasma, Sfx.Tinkle, Sfx.Clatter, Sfx.Cannon, Sfx.Rocket, Sfx.Mortar, Sfx.Coil,
    ];

    public static readonly IReadOnlyList<SoundClip> Misses = [.. Sfx.Misses, Sfx.Fizzle, Sfx.Boomerang];
}
