using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Driving;

/// <summary>Damage for a test, dealt as a fight deals it.</summary>
public static class Hits
{
    /// <summary>
    /// Deals <paramref name="damage"/> in hits no larger than the attacker's strongest, since others refuse any larger, and
    /// stops once this client's copy of the tank has no health left. Called on the client that controls the attacker.
    /// </summary>
    public static void Pound(this TankBase victim, int damage, TankBase attacker)
    {
        var most = attacker.MostOfOneHit(victim);
        for (var left = damage; left > 0 && victim.IsAlive && victim.currentHealth > 0; left -= most)
            victim.Hurt(Math.Min(left, most), attacker.playerId);
    }
}
