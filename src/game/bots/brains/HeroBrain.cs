/*
 * Runs a bot that fights whatever its own range check finds. OnEnable lists the enemies of the
 * match, and a timer sifts them twice a second into enemyLst, from which BrainProgress picks a
 * target each frame. Roaming, fighting, escaping and fetching a stone or a heal all set the same
 * destination, and the last one set counts, so the order of calls in BrainProgress is their order
 * of priority, lowest first.
 */
namespace Durnax.Game.Bots.Brains;

/// <summary>Challenges the best scorer in range, breaks away when outnumbered, and fires slower when it ranks well.</summary>
public sealed class HeroBrain : RuleBrain
{
    const float sensorRange = 4.5f;
    const float DetectSeconds = 0.5f;
    const float RosterSeconds = 5;
    const float CastSeconds = 0.5f;
    const int LeaderRest = 5;
    const int MostOpponents = 2;
    const float EscapeShare = 0.5f;

    /// <summary>The bot escapes outwards, to this multiple of its enemies' mean position.</summary>
    const float EscapeScale = 6;

    // The casts that make one use of a skill.
    const int grapeShotPack = 5;
    const int timerBombPack = 3;

    readonly int[] castsMade = new int[SmartBot.SkillSlots];

    Vector3? nextStop;
    Vector3? battleMovePoint;
    bool isBattleMove;
    float randomShootProgress;
    int skillSlots;

    bool HasMoreThanEnemyAround => enemyLst.Count > MostOpponents;

    protected override void OnCreate() => skillSlots = PlayerForm == 0 ? 1 : PlayerForm;

    protected override void OnEnable()
    {
        SetEnemyLst();
        Run(DelayReCreateAllEnemyLst());
        Every(DetectSeconds, DetectEnemyInRange);
    }

    protected override void BrainProgress()
    {
        // With nobody in range the old target is kept, so the bot goes on fighting it until it
        // dies.
        if (enemyLst.Count > 0)
            targetEnemy = GetEnemyAtTopScore(enemyLst);

        if (targetEnemy is null)
            FreeMove();
        else if (targetEnemy.IsAlive)
            Battle(targetEnemy);
        else
            targetEnemy = null;

        ActiveSkill(skillSlots);
        EscapeBattle();
        if (targetPick is { Active: true })
            MoveTo(targetPick.Position);
        else
            MoveFindHealItem(HurtShare);
    }

    protected override void OnUseGrapeShot(int slot)
    {
        if (targetEnemy is null || HasWallAtFront(targetEnemy))
            return;

        AimAt(targetEnemy.Position);
        CastFromPack(slot, grapeShotPack);
    }

    protected override void OnUseTimerBomb(int slot) => CastFromPack(slot, timerBombPack);

    protected override void OnUseSuperRocket(int slot)
    {
        if (FindRocketTarget() is { } target)
            Fire(slot, target.Position);
    }

    void CastFromPack(int slot, int pack)
    {
        // The timer is shortened after Fire, except on the last cast of a pack. With a pack of 5,
        // casts 1 to 4 are followed by half a second, and cast 5 leaves the timer as it stands
        // after Fire.
        Fire(slot);
        if (++castsMade[slot] % pack != 0)
            ownerBot.TimerSkillOfBot[slot] = Now + CastSeconds;
    }

    /// <summary>A second look, for the tanks that were still arriving at the first.</summary>
    IEnumerator<Wait> DelayReCreateAllEnemyLst()
    {
        yield return Wait.Seconds(RosterSeconds);
        SetEnemyLst();
    }

    void DetectEnemyInRange()
    {
        enemyLst.Clear();
        enemyLst.AddRange(allEnemyLst.Where(enemy => enemy.IsAlive && !enemy.isInvisible && DistanceTo(enemy) <= sensorRange));
    }

    void FreeMove()
    {
        // A weak bot gets no new stop, which would replace the way to a heal.
        if (HealthShare <= DangerShare)
            return;

        if (nextStop is null)
            MoveTo((nextStop = GetNextStop()).Value);

        if (WayLeft < 1)
            nextStop = null;
    }

    void Battle(TankBase target)
    {
        if (!HasMoreThanEnemyAround && HealthShare > DangerShare)
            BattleMove();

        if (ownerBot.isShooting || Now < randomShootProgress || HasWallAtFront(target))
            return;

        // The better the rank, the longer the possible rest: up to 5 seconds at rank 0, up to 2 at
        // rank 3, and none from rank 5 on.
        randomShootProgress = Now + Rng.Range(0, Math.Max(0, LeaderRest - Rank));
        AimAt(target.Position);
        Shoot(target);
    }

    /// <summary>Moves from point to point around the middle of the arena.</summary>
    void BattleMove()
    {
        const float Arrived = 0.5f;
        if (battleMovePoint is null || WayLeft < Arrived)
            (battleMovePoint, isBattleMove) = (GetBattleMovePoint(), false);

        // The destination is given once per point, not in each frame.
        if (!isBattleMove)
            MoveTo(battleMovePoint.Value);

        isBattleMove = true;
    }

    Vector3 GetBattleMovePoint() => Rng.InsideSphere() * GetBestBattleRangeDistance();

    /// <summary>
    /// Enemies at x 1, 2 and 3 have their mean at 2, which sends the bot to 12. The list must not
    /// be empty, which EscapeBattle checks first.
    /// </summary>
    Vector3 GetPointBreakEnemyAround() =>
        enemyLst.Aggregate(Vector3.Zero, static (sum, enemy) => sum + enemy.Position) / enemyLst.Count * EscapeScale;

    /// <summary>
    /// A bullet range of 8 gives 4, and one of 4 gives 5.
    /// </summary>
    float GetBestBattleRangeDistance() => ownerBot.BulletRange * (ownerBot.BulletRange > sensorRange ? 0.5f : 1.25f);

    void EscapeBattle()
    {
        // An escape starts only when the current way is nearly done, so a run under way is not
        // redirected as the enemies move.
        if (enemyLst.Count == 0 || !(HasMoreThanEnemyAround || HealthShare <= EscapeShare) || WayLeft > 1)
            return;

        var escape = GetPointBreakEnemyAround();
        if (DistanceTo(escape) > 1)
            MoveTo(escape);
    }
}
