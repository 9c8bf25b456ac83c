using Durnax.Rules;

namespace Durnax.Game.Match.Weapons;

/// <summary>Bursts the bullet beside it into fragments at the end of its range.</summary>
/// <param name="isSmall">The bullet is a fragment itself.</param>
public sealed class BulletExplosion(bool isSmall = false) : Behaviour
{
    /// <summary>The style is that of the tank that owns the bullet now, which after a mirror may have none.</summary>
    public void CreateChildBullet(Bullet parent, TankBase shooter)
    {
        if (SprayOf(shooter.TankId, ConfigGame.Current.bulletConfig) is not { } spray)
        {
            Log.Info($"THIS TANK ID{shooter.TankId} NOT HAVE THIS SHOOT STYLE");
            return;
        }

        for (var i = 0; i < spray.Count; i++)
        {
            // The parent's id is the only one that all clients agree on.
            var heading = Quaternion.FromYaw(Object.Yaw + spray.StartAngle + (i - 1) * spray.Corner);
            Bullet.Fire(spray.Fragment, shooter, Position, heading, parent.id, spray.DamageScale, muzzle: parent.createpos);
        }
    }

    Spray? SprayOf(string tankId, BulletConfig c) => tankId switch
    {
        TankIds.Teliot => new(Projectiles.forwardBulletSmall, c.forwardBulletNum, c.forwardCorner, c.tank0bchildScaleDmg),
        TankIds.Scorpunk => new(Projectiles.scorpionBulletSmall, c.scorpionBulletNum, c.scorpionCorner, StartAngle: 180),
        TankIds.Hermit when isSmall =>
            new(Projectiles.shotgunBulletTiny, c.shotgunBulletNum, c.shotgunCorner, c.tank4bChildScaleDmg[1]),
        TankIds.Hermit => new(Projectiles.shotgunBulletSmall, c.shotgunBulletNum, c.shotgunCorner, c.tank4bChildScaleDmg[0]),
        TankIds.Brittlebone => new(Projectiles.roundBulletSmall, c.roundBulletNum, c.roundCorner, c.tank5bSmallBulletDamageScale),
        _ => null,
    };

    /// <param name="Corner">The degrees between two fragments.</param>
    /// <param name="StartAngle">How far from the bullet's heading their fan is turned.</param>
    readonly record struct Spray(Template Fragment, int Count, float Corner, float DamageScale = 1, float StartAngle = 0);
}
