namespace Durnax.Game.Match.Tank;

/// <summary>How hard one shot of a tank's gun can hurt, in units of its damage, which its copies hold its hits to.</summary>
/// <param name="ShotScale">Its strongest bullet: a charge, a critical shot or a fragment; 1 at the least.</param>
/// <param name="Fragments">The fragments that one shot bursts into, with those that they burst into again.</param>
/// <param name="Swells">Its bullets grow as they fly, up to a damage that the tank's level sets.</param>
public readonly record struct GunMeasure(float ShotScale, int Fragments, bool Swells)
{
    /// <summary>A gun whose every bullet deals its damage and no more.</summary>
    public static readonly GunMeasure Plain = new(1, 0, false);

    static BulletConfig Bullets => ConfigGame.Current.bulletConfig;

    /// <summary>The strongest bullet of the tank's gun, from its record and its shot pattern.</summary>
    /// <param name="sample">A bullet of the gun, which says whether it grows.</param>
    public static GunMeasure Of(TankBase tank, Bullet? sample)
    {
        var record = TankRecords.Of(tank.TankId);
        var trigger = tank.shootnormaltype;
        var scale = MaxDamageCalculator.GetScaleDamage(tank.TankId);
        if (record.Fragments is { } fragments)
            scale = Math.Max(scale, Math.Max(fragments(Bullets, false).DamageScale, fragments(Bullets, true).DamageScale));
        if (trigger.Pattern.LastShotMessage == nameof(TankBase.CMDShoot5cCrit))
            scale = Math.Max(scale, Bullets.CritDamScale5c);
        for (var stage = 0; stage < trigger.currentBoostBullet.Count; stage++)
            scale = Math.Max(scale, trigger.ChargeScale(stage));

        // A bullet that bursts, into fragments that may burst again.
        var spray = record.Fragments is { } burst ? burst(Bullets, false).Count * (1 + burst(Bullets, true).Count) : 0;
        return new GunMeasure(Math.Max(1, scale), spray, sample?.isScaleType ?? false);
    }

    /// <summary>The most that a bullet fired with that damage can deal one tank: itself, its growth and its fragments.</summary>
    /// <param name="gunDamage">The gun's damage a bullet, which its fragments take a share of.</param>
    public float MostOfBullet(float damage, int level, int gunDamage)
    {
        var own = Swells ? Math.Max(damage, Bullet.SwellLimit(level)) : damage;
        return own + Fragments * gunDamage * ShotScale;
    }

    /// <summary>The strongest bullet of a gun of that damage, at the highest level that the tank has reached.</summary>
    public float Strongest(float damage, int level)
    {
        var shot = damage * ShotScale;
        return Swells ? Math.Max(shot, Bullet.SwellLimit(level)) : shot;
    }
}
