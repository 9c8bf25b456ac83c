namespace Durnax.Game.Match.Weapons;

/// <summary>Bursts the bullet beside it into fragments at the end of its range.</summary>
/// <param name="isSmall">The bullet is a fragment itself.</param>
public sealed class BulletExplosion(bool isSmall = false) : Behaviour
{
    /// <summary>The style is that of the tank that owns the bullet now, which after a mirror may have none.</summary>
    public void CreateChildBullet(Bullet parent, TankBase shooter)
    {
        if (TankRecords.Of(shooter.TankId).Fragments?.Invoke(ConfigGame.Current.bulletConfig, isSmall) is not { } spray)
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

}
