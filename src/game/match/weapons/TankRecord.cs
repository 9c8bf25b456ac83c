namespace Durnax.Game.Match.Weapons;

/// <summary>
/// What the code knows of one kind of tank. Its tuned figures (health, damage, prices, skins) are in the catalogue and
/// the game document under the same id; the content test checks that every tank of the catalogue has all of this.
/// </summary>
sealed record TankRecord
{
    public required string Id { get; init; }

    /// <summary>Chassis and turret. A tank without a design of its own looks like the first of its family.</summary>
    public required TankDesign? Design { get; init; }

    public required ShotPattern Shots { get; init; }

    /// <summary>What its own gun fires.</summary>
    public required Template Projectile { get; init; }

    /// <summary>What a bullet that bursts breaks into; the flag is set when the bullet is a fragment itself.</summary>
    public Func<BulletConfig, bool, Spray>? Fragments { get; init; }

    /// <summary>What its bullets sound like when they end their flight without a hit.</summary>
    public IReadOnlyList<SoundClip> Misses { get; init; } = WeaponSounds.LightMisses;

    /// <summary>The look of its shots, whose colour its muzzle flash and aim take on.</summary>
    public required BulletLook Look { get; init; }

    /// <summary>The radius of its range circle, which is also the reach that aiming and bots count on.</summary>
    public required float Range { get; init; }

    /// <summary>What the shop's offer says of one volley; none for a tank that the shop cannot show.</summary>
    public required TankVolley? Volley { get; init; }

    public required TankBotDraw Bots { get; init; }
}

/// <summary>One volley of a tank at level 1, as the shop's tank offers show it.</summary>
/// <param name="ShownWhole">The offer shows one total rather than the damage times the bullets.</param>
/// <param name="Strongest">What the strongest bullet is worth in units of the base damage, where that is not 1.</param>
sealed record TankVolley(
    int Bullets, bool ShownWhole = false, Func<BulletConfig, MainTankType.ChildTankType, float>? Strongest = null);

/// <summary>How bots come to drive a tank.</summary>
/// <param name="Weight">Its share in the draw of a new bot profile's tank.</param>
/// <param name="Debut">Its place in the order in which trophies bring tanks into the bots' draw, from 1.</param>
sealed record TankBotDraw(int Weight, int? Debut)
{
    public static readonly TankBotDraw Never = new(0, null);
}
