namespace Durnax.Game.Bots.Brains;

/// <summary>The sparring partner: it wanders, shoots slowly at the healthiest enemy, and knows no skills or stone.</summary>
public sealed class TrainerBrain : CoreBrain
{
    const float DetectSeconds = 0.5f;
    const float randomShootRestTime = 5;
    const int BattlePointDraws = 20;

    /// <summary>An enemy that comes this near is let off until it has left the sensor's range.</summary>
    const float MercyRange = 3;

    static readonly (int Least, int Until) PatrolSeconds = (1, 10);
    static readonly (float Least, float Most) BattleMoveSeconds = (1, 3);

    float battleMoveTime;
    float randomShootProgress;

    protected override void OnCreate() => BindSensor();

    protected override void OnEnable() => Every(DetectSeconds, DetectMyEnemy);

    protected override void OnDisable() => BreakOffFight();

    protected override void BrainProgress()
    {
        var isFlee = MoveFindHealItem();
        if (!isFlee)
            PatrolFreeMove();

        if (targetEnemy is { IsAlive: false })
            targetEnemy = null;

        if (enemyLst.Count == 0 || targetEnemy is not { } target)
            return;

        if (!isFlee)
            BattleMove(target);

        AimAt(target.Position);
        ShootEnemy(target);
    }

    void DetectMyEnemy()
    {
        ReCheckEnemyDestroyed();
        targetEnemy = enemyLst.MaxBy(static enemy => enemy.currentHealth);
    }

    void PatrolFreeMove()
    {
        if (WayLeft >= 1 && Now <= nextFreeMoveTime)
            return;

        nextFreeMoveTime = Now + Rng.Range(PatrolSeconds.Least, PatrolSeconds.Until);
        MoveTo(GetNextStop());
    }

    /// <summary>Heads for a point near the middle of the arena that is about a shot away from the target.</summary>
    void BattleMove(TankBase target)
    {
        if (Now < battleMoveTime)
            return;

        battleMoveTime = Now + Rng.Range(BattleMoveSeconds.Least, BattleMoveSeconds.Most);
        ReCheckEnemy();
        if (BattlePoint(target.Position, ownerBot.BulletRange) is { } point)
            MoveTo(point);
    }

    /// <summary>A point around the middle of the arena about a shot away from the target, or none after a few tries.</summary>
    /// <remarks>A gun of no range gives only the middle itself, which never qualifies: hence the limit on the draws.</remarks>
    internal static Vector3? BattlePoint(Vector3 target, float range)
    {
        for (var draw = 0; draw < BattlePointDraws; draw++)
        {
            var point = Rng.InsideSphere() * range;
            if (point != Vector3.Zero && Vector3.Distance(point, target) > range - 1)
                return point;
        }

        return null;
    }

    void ReCheckEnemy() => enemyLst.RemoveAll(enemy => DistanceTo(enemy) < MercyRange);

    void ShootEnemy(TankBase target)
    {
        if (ownerBot.isShooting || Now < randomShootProgress)
            return;

        randomShootProgress = Now + Rng.Range(0, randomShootRestTime);
        if (!IsStreaming && !IsFrozen)
            Shoot(target);
    }
}
