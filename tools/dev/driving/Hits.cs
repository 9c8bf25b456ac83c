using Durnax.Game.Config;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Driving;

/// <summary>Damage for a test, dealt as a fight deals it.</summary>
public static class Hits
{
    /// <summary>Far enough that a thrown shell lands where nobody stands.</summary>
    const float NowhereDistance = 200;

    /// <summary>
    /// Deals <paramref name="damage"/> in hits of the attacker's bullet, each after a shot that the attacker fires for it,
    /// since the others refuse a hit larger than its gun deals or beyond what they saw it fire; and stops once this
    /// client's copy of the tank has no health left. Called on the client that controls the attacker, whose gun the others
    /// then hold to no pace or reach, since the shots leave all at once.
    /// </summary>
    public static void Pound(this TankBase victim, int damage, TankBase attacker)
    {
        Arrange.FreeGun(attacker.playerId);
        var most = Math.Max(1, (int)attacker.bulletDamage);
        for (var left = damage; left > 0 && victim.IsAlive && victim.currentHealth > 0; left -= most)
        {
            FireAway(attacker);
            victim.Hurt(Math.Min(left, most), attacker.playerId);
        }
    }

    /// <summary>A shot that every copy sees the attacker fire, taken back at once here, so that it hits nobody.</summary>
    static void FireAway(TankBase attacker)
    {
        var heading = Vector3.FromYaw(attacker.TurretHeading);
        if (attacker.shootnormaltype.isThrownStyle)
        {
            attacker.replica.Call(attacker.shootnormaltype.Pattern.Message, attacker.Position + heading * NowhereDistance);
            return;
        }

        var id = attacker.NextBulletId();
        attacker.replica.Call(attacker.CmdShoot, attacker.TurretHeading, id);
        foreach (var bullet in GameController.Instance!.listBullet.Where(bullet => bullet.id == id).ToList())
            PoolManager.Despawn(bullet.Object);
    }
}
