using Durnax.Game.Art.Arenas;
using Durnax.Game.Bots;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Matches;

/// <summary>What one tank has done in a match, as one client saw it.</summary>
public sealed class TankLog(TankBase tank)
{
    /// <summary>A longer step between two looks is a respawn.</summary>
    const float LongestStep = 2;

    // A bot is held up while it has this far to go and stays within that much of one spot.
    const float FarToGo = 1;
    const float Headway = 0.3f;

    Vector3 last = tank.Position;
    int lastHealth = tank.currentHealth;
    int damageTaken;
    Vector3 heldAt;
    float heldSince = Time.Now;
    float way;
    float longestHold;

    public int Id { get; } = tank.playerId;
    public string Name => tank.myName;
    public string Tank => tank.TankId;
    public bool Bot => tank is SmartBot;
    public int Team => tank.teamId;
    public int Kills => tank.scoreItem.Destroyed;
    public int Deaths => tank.scoreItem.Bedestroyed;
    public int Stones => tank.scoreItem.GalaxyStone;
    public int Damage => tank.scoreItem.dmgInfo?.TotalDamage ?? 0;
    public int Distance => (int)way;

    /// <summary>The health lost between looks, so a hit and a heal in between count for less.</summary>
    public int DamageTaken => damageTaken;

    /// <summary>The longest that a bot has tried to get somewhere without moving.</summary>
    public double StuckSeconds => Math.Round(longestHold, 1);

    public bool LeftArena { get; private set; }

    public void Look(ArenaPlan arena)
    {
        if (!tank.Exists())
            return;

        var place = tank.Position;
        if (Vector3.Distance(last, place) is < LongestStep and var step)
            way += step;

        last = place;
        if (tank.currentHealth < lastHealth)
            damageTaken += lastHealth - tank.currentHealth;

        lastHealth = tank.currentHealth;
        LeftArena |= tank.IsAlive && arena.DistanceToEdge(place.XZ) < 0;

        // In ice or saliva a bot has good reason to get nowhere.
        var isTrying = tank is SmartBot { IsAlive: true, isMine: true, slowSpeed: 1, nav.RemainingDistance: > FarToGo };
        if (!isTrying || Vector3.Distance(place, heldAt) > Headway)
            (heldAt, heldSince) = (place, Time.Now);

        longestHold = Math.Max(longestHold, Time.Now - heldSince);
    }
}
