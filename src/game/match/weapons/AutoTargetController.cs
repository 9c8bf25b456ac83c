/*
 * Chooses where a shot is aimed by scoring enemy tanks on distance and health. GetTarget walks the
 * hub's tanks, passes over the player's team and keeps the highest Score, whose two shares Grade
 * turns into whole steps from 0 to 10. Nothing is remembered between calls.
 */
namespace Durnax.Game.Match.Weapons;

/// <summary>Picks the enemy that a tap aims at: the nearer and the weaker, the likelier.</summary>
public sealed class AutoTargetController
{
    const int Grades = 10;
    const int StoneBonus = 2;
    const int ShieldPenalty = 11;
    const float StraightAhead = 3;

    public static bool IsTargetInvisible(IPlayer target) => !target.GetTankObj().Active;

    public static bool IsTargetProtected(IPlayer target) =>
        target.GetMyEff() is var effects && (effects.spawnEff.Active || effects.mirrorShieldObj.Active);

    /// <summary>The point to aim at; zero while the player has no tank. Walls hide nobody from it.</summary>
    public Vector3 GetTarget(bool isPassWall = false)
    {
        if (GameController.Instance is not { localPlayer: { } me } hub)
            return Vector3.Zero;

        IPlayer? choice = null;
        var best = 0;
        foreach (var tank in hub.allPlayers)
        {
            if (tank.GetTeamId() == me.teamId)
                continue;

            // The first enemy listed is the fallback, even if invisible, for when no score rises
            // above zero.
            choice ??= tank;
            if (!IsTargetInvisible(tank) && tank.GetTransform().Active && Score(tank, me) is var score && score > best)
                (choice, best) = (tank, score);
        }

        return choice?.GetTransform().Position ?? me.turret.Position + me.turret.Forward * StraightAhead;
    }

    static int Score(IPlayer enemy, Player me)
    {
        var distance = Grade(Vector3.Distance(enemy.GetTransform().Position, me.Position) / me.GetShootRange());
        var health = Grade((float)enemy.GetMyHealth() / enemy.GetMaxHealth());
        // At half range and full health this gives 20 - 5 - 10 = 5; a shield makes it -6, which
        // cannot beat the starting best of 0.
        return 2 * Grades - distance - health
            + (enemy.GetScoreItem().GalaxyStone > 0 ? StoneBonus : 0)
            - (IsTargetProtected(enemy) ? ShieldPenalty : 0);
    }

    /// <summary>
    /// The clamp grades everything beyond shooting range 10, so out there distance no longer
    /// separates enemies.
    /// </summary>
    static int Grade(float share) => Math.Clamp(Maths.RoundToInt(share * Grades), 0, Grades);
}
