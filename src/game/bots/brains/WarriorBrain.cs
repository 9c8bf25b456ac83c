/*
 * Drives a bot from BrainProgress, where each pass first fights and uses skills, then picks one
 * movement: to a heal, to the stone, around the battle, or on patrol. Two repeating scans start in
 * OnEnable. Aiming, shooting and each kind of move keep a timestamp of their own, compared with
 * Now, so a pass that comes too early changes nothing. The OnUse methods decide whether a skill's
 * moment has come and fire it themselves.
 */
namespace Durnax.Game.Bots.Brains;

/// <summary>The plain soldier: it patrols, fights what its sensor finds and runs for a heal. It grows with the player.</summary>
public sealed partial class WarriorBrain : RuleBrain
{
    const float DetectSeconds = 0.2f;
    const float RosterSeconds = 1;
    const float AimSeconds = 0.5f;

    // A team that leads by this much stays near its base; any other keeps away from it.
    const int DefensiveLead = 3;
    const float DefenceRange = 8;
    const float AttackRange = 6;
    const float EndgameSeconds = 20;

    /// <summary>Nearer than this to the stone, a crowd has to be dealt with first.</summary>
    const float ContestRange = 5;
    const int StoneHungryChain = 5;

    /// <summary>The player's battle count after which the bot's aim is true.</summary>
    const int SteadyAimBattle = 10;

    const float RocketSecondsLeft = 150;
    const int RocketExtraReload = 10;
    const int LaserFinishHealth = 700;

    static readonly (int Least, int Until) PatrolSeconds = (1, 7);
    static readonly (int Least, int Until) BattleMoveSeconds = (1, 5);

    float battleMoveTime;
    float randomShootProgress;
    float delayChangeTurretTime;
    bool chanceGetStone;
    int skillSlots;

    protected override int Crowd => 2;

    /// <summary>
    /// The pattern also proves that targetPick is not null, which the uses of targetPick! in
    /// BrainProgress rely on.
    /// </summary>
    bool WantsStone => chanceGetStone && targetPick is { Active: true };

    /// <summary>The target, if no shield guards it.</summary>
    TankBase? OpenTarget => targetEnemy is { IsAlive: true } target && !IsTargetActiveShield(target) ? target : null;

    protected override void OnCreate()
    {
        skillSlots = PlayerForm;
        BindSensor();
    }

    protected override void OnStart()
    {
        if (UltronBrain.isTeamMode)
            SetBotSpeedSameTeam();

        SetGetStoneRate();
    }

    protected override void OnEnable()
    {
        Every(DetectSeconds, DetectMyEnemy);
        Every(RosterSeconds, SetEnemyLst);
    }

    protected override void OnDisable() => BreakOffFight();

    protected override void BrainProgress()
    {
        // Fighting and skills come before the heal check because that check can end the pass;
        // placed after it, the bot would stop shooting while it runs for a heal.
        if (enemyLst.Count > 0)
            Battle();

        ActiveSkill(skillSlots);
        if (MoveFindHealItem())
            return;

        // With two enemies listed and the stone 4 away, the bot takes BattleMove; at 5 or more, or
        // with one enemy, it goes for the stone.
        if (WantsStone && (enemyLst.Count <= 1 || DistanceTo(targetPick!.Position) >= ContestRange))
            MoveTo(targetPick!.Position);
        else if (enemyLst.Count > 0)
            BattleMove();
        else
            PatrolFreeMove();
    }

    protected override void OnUseGrapeShot(int slot)
    {
        // Leaving here skips ReloadSkill, so a missing, shielded or walled-off target starts no
        // reload.
        if (OpenTarget is not { } target || HasWallAtFront(target))
            return;

        AimAt(GetTargetPosWithAccuracy(target));
        ownerBot.CallGrapshootSkill();
        ReloadSkill(slot);
    }

    protected override void OnUseSuperRocket(int slot)
    {
        if (SecondsLeft > RocketSecondsLeft || FindRocketTarget() is not { } target)
            return;

        Fire(slot, GetTargetPosWithAccuracy(target));
        ReloadSkill(slot, extraSeconds: Rng.Range(0, RocketExtraReload + 1));
    }

    protected override void OnUseLaser(int slot)
    {
        if (OpenTarget is { currentHealth: <= LaserFinishHealth } target && !ownerBot.isUsingFire && !HasWallAtFront(target))
            Fire(slot, GetTargetPosWithAccuracy(target));
    }

    /// <summary>The flame is kept for what the gun cannot reach.</summary>
    protected override void OnUseFlameThrow(int slot)
    {
        if (OpenTarget is { } target && !ownerBot.isUsingLazer && HasWallAtFront(target))
            Fire(slot, target.Position);
    }

    static Vector3 GetTargetPosWithAccuracy(TankBase target)
    {
        // The spread shrinks with the player's battles: 20 at battle 0, 2 at battle 9, 1 at battle
        // 10, and 0 from battle 11, where Max stops it going negative.
        var battlesToGo = SteadyAimBattle - ApplicationUser.Current.battle;
        return Around(target.Position, battlesToGo == 0 ? 1 : Math.Max(0, 2 * battlesToGo));
    }

    /// <summary>
    /// Rolled once, in OnStart: a form of 5 or more always wants the stone, 0 to 4 does so half the
    /// time, and a negative form never does.
    /// </summary>
    void SetGetStoneRate() => chanceGetStone = PlayerForm >= StoneHungryChain || (PlayerForm >= 0 && Rng.Chance(0.5f));

    bool IsMyTeamWinning(int scalePoint) => Lead >= scalePoint;

    bool HasRightStrategy(Vector3 point)
    {
        // Ahead by 3 or more, a point must lie within 8 of the base; otherwise it must lie beyond
        // 6. Points between 6 and 8 suit both cases.
        var fromBase = Vector3.Distance(point, myBaseArea);
        return IsMyTeamWinning(DefensiveLead) ? fromBase < DefenceRange : fromBase > AttackRange;
    }

    void PatrolFreeMove()
    {
        if (WayLeft >= 1 && Now <= nextFreeMoveTime)
            return;

        var point = GetNextStop();
        // A rejected point leaves nextFreeMoveTime as it was, so the next pass may try again at
        // once.
        if (UltronBrain.isTeamMode && SecondsLeft <= EndgameSeconds && !HasRightStrategy(point))
            return;

        nextFreeMoveTime = Now + Rng.Range(PatrolSeconds.Least, PatrolSeconds.Until);
        MoveTo(point);
    }

    void Battle()
    {
        if (targetEnemy is { IsAlive: false })
            targetEnemy = null;

        if (targetEnemy is not { } target || IsFrozen || Now <= delayChangeTurretTime)
            return;

        // This gate covers the shot too, so the bot aims and fires at most once per AimSeconds,
        // even when randomShootProgress has already passed.
        delayChangeTurretTime = Now + AimSeconds;
        AimAt(GetTargetPosWithAccuracy(target));
        if (ownerBot.isShooting || Now < randomShootProgress || HasWallAtFront(target))
            return;

        randomShootProgress = Now + Rng.Range(0, randomShootRestTime);
        Shoot(target);
    }

    /// <summary>Changes its ground only while the gun is not ready.</summary>
    void BattleMove()
    {
        if (Now > normalShoot.nextFire || Now <= battleMoveTime)
            return;

        var point = GetNextStop();
        if (UltronBrain.isTeamMode && SecondsLeft > EndgameSeconds && !HasRightStrategy(point))
            return;

        battleMoveTime = Now + Rng.Range(BattleMoveSeconds.Least, BattleMoveSeconds.Until);
        MoveTo(point);
    }
}
