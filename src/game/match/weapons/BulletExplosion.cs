namespace Durnax.Game.Match.Weapons;

/// <summary>Bursts the bullet beside it into fragments at the end of its range.</summary>
/// <param name="startAngle">How far from the bullet's heading the fragments' fan is turned.</param>
public sealed class BulletExplosion(Template fragment, Func<BulletConfig, BulletExplosion.Spray> spray, float startAngle = 0)
    : Behaviour
{
    public void CreateChildBullet(Bullet parent, TankBase shooter)
    {
        var (count, corner, damageScale) = spray(ConfigGame.Current.bulletConfig);
        for (var i = 0; i < count; i++)
        {
            // The parent's id is the only one that all clients agree on.
            var heading = Quaternion.FromYaw(Object.Yaw + startAngle + (i - 1) * corner);
            Bullet.Fire(fragment, shooter, Position, heading, parent.id, damageScale).createpos = parent.createpos;
        }
    }

    /// <summary>How many fragments, the degrees between two of them, and the factor on the shooter's damage.</summary>
    public readonly record struct Spray(int Count, float Corner, float DamageScale = 1);
}
