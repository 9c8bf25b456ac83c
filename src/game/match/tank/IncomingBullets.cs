namespace Durnax.Game.Match.Tank;

/// <summary>The bullets that fly at a tank, and whose client a copy believes fired them.</summary>
public static class IncomingBullets
{
    /// <summary>
    /// Whether the bullets with that id that fly at the tank are fired by the member's client; null if this copy has
    /// none left, which the sender's may well have.
    /// </summary>
    public static bool? FiredAt(this List<Bullet> bullets, TankBase target, RoomMember? member, int id)
    {
        bool? fired = null;
        foreach (var bullet in bullets)
        {
            if (bullet.id != id || bullet.owner == target.Object)
                continue;

            if (bullet.Shooter?.IsDrivenBy(member) ?? false)
                return true;

            fired = false;
        }

        return fired;
    }

    /// <summary>The bullets of one volley can share an id; the one that is meant is the nearest that is not the tank's.</summary>
    public static Bullet? NearestAt(this List<Bullet> bullets, TankBase target, int id)
    {
        Bullet? nearest = null;
        var least = float.MaxValue;
        foreach (var bullet in bullets)
        {
            if (bullet.id != id || bullet.owner == target.Object)
                continue;

            var distance = Vector3.DistanceSquared(bullet.Position, target.Position);
            if (distance < least)
                (nearest, least) = (bullet, distance);
        }

        return nearest;
    }
}
