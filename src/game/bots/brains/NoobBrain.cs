/*
 * Steers a bot through passes of fixed order in BrainProgress: refresh the enemy list, settle on a
 * target, act out the mood, perhaps change it, fight, then try skills. The mood in botState
 * decides how the bot wanders or hunts, while Battle aims and shoots whatever the mood. Each timer
 * holds the moment at which its impulse is next due and is compared with Now. ActiveSkill leads
 * back into the OnUse methods, some of which start routines that cast over several seconds. Moves
 * go through GoTo, so that moveNext holds the latest destination for Patrol to measure against.
 */
namespace Durnax.Game.Bots.Brains;

/// <summary>The weakest brain: it throws dice for its mood, hunts only the weak, and remembers its skills now and then.</summary>
public sealed class NoobBrain : RuleBrain
{
    /// <summary>
    /// An enemy is noticed inside 4.5 but dropped only beyond 7, so one that hovers near the edge
    /// does not flicker in and out of the list.
    /// </summary>
    const float NoticeRange = 4.5f;
    const float ForgetRange = 7;
    const float RefreshSeconds = 1.2f;
    const float LookoutSeconds = 0.5f;
    const float Arrived = 0.5f;

    // The target's health below which it is hunted, and above which the bot may lose heart.
    const int PreyHealth = 600;
    const int DauntingHealth = 700;

    // A choice between targets weighs each unit of distance as this much health, once the first is this far off.
    const float distanceIndex = 275;
    const float RechooseRange = 2.5f;

    const float CircleReach = 2.5f;
    const float JitterReach = 2;
    const float GrapeshotSeconds = 0.5f;

    // The times at which each of its impulses comes next.
    float timerGetListPlayerNeedAttack;
    float timerAttack;
    float timerAttackFlee;
    float timerBattleMove;
    float timerStand;
    float timerUseSkill;

    Vector3 nextStop;
    Vector3 moveNext;

    protected override void OnCreate()
    {
        // The other timers start at zero and are due once Now has passed it; only skills are held
        // back at first.
        timerUseSkill = In(2, 5);
        moveNext = nextStop = GetNextStop();
    }

    protected override void BrainProgress()
    {
        enemyLst.RemoveAll(static enemy => !enemy.Exists());
        if (timerGetListPlayerNeedAttack < Now)
            GetPlayerListNeedAttack();

        // A living target is kept here even after it has dropped out of enemyLst; only a dead or
        // missing one is replaced.
        if (targetEnemy is not { IsAlive: true })
            targetEnemy = GetOnePlayerToAttack();

        FollowMood();
        // Picking is exempt because AttackEnemy would overwrite that mood with Hunting or Patrol.
        if (timerAttack < Now && botState != BotState.Pick)
            AttackEnemy();

        if (targetEnemy is { } target)
            Battle(target);

        if (timerUseSkill < Now)
        {
            ActiveSkill(SmartBot.SkillSlots);
            timerUseSkill = In(3, 6);
        }
    }

    protected override void OnUseGrapeShot(int slot)
    {
        if (!CanShootEnemy())
            return;

        // The reload is ordered once for the whole burst, since the routine casts through UseSkill
        // and not through Fire.
        ReloadSkill(slot);
        Run(IEOnUseGrapeShot(slot));
    }

    protected override void OnUseTimerBomb(int slot)
    {
        ReloadSkill(slot);
        Run(IEOnUseTimerBomb(slot));
    }

    protected override void OnUseSuperRocket(int slot)
    {
        // Aggregate has no seed and would throw on an empty list.
        if (enemyLst.Count == 0)
            return;

        var choice = enemyLst.Aggregate((best, enemy) => best.IsAlive && DistanceTo(enemy) < DistanceTo(best) ? enemy : best);
        Fire(slot, choice.Position);
    }

    protected override void OnUseLaser(int slot)
    {
        if (FindNearest().Enemy is { IsAlive: true } enemy && DistanceTo(enemy) < ForgetRange)
            Fire(slot, enemy.Position);
    }

    /// <summary>Only when the search has met two ever nearer enemies: a crowd that closes in.</summary>
    protected override void OnUseFlameThrow(int slot)
    {
        if (FindNearest() is ({ IsAlive: true } enemy, >= 2) && DistanceTo(enemy) < ForgetRange)
            Fire(slot, enemy.Position);
    }

    /// <summary>A moment between so many seconds from now.</summary>
    static float In(float least, float most) => Now + Rng.Range(least, most);

    static int CastsOf(int skill) => ConfigGame.Current.skillBulletNumList[skill];

    void GoTo(Vector3 destination) => MoveTo(moveNext = destination);

    bool IsHasWall(TankBase target) => HasWallAtFront(target, reach: Cast.Unlimited);

    bool CanShootEnemy() =>
        !IsFrozen && !IsStreaming
        && targetEnemy is { IsAlive: true } target && !IsTargetActiveShield(target) && !IsHasWall(target);

    void GetPlayerListNeedAttack()
    {
        enemyLst.RemoveAll(enemy => !enemy.IsAlive || DistanceTo(enemy) > ForgetRange);
        foreach (TankBase tank in Hub.allPlayers)
        {
            // Invisibility matters only for being noticed: an enemy already listed stays listed
            // when it vanishes from view.
            var isNoticed = tank.IsAlive && !tank.IsInvisible() && DistanceTo(tank) < NoticeRange;
            if (isNoticed && IsEnemy(tank) && !enemyLst.Contains(tank))
                enemyLst.Add(tank);
        }

        timerGetListPlayerNeedAttack = Now + (enemyLst.Count == 0 ? LookoutSeconds : RefreshSeconds);
    }

    TankBase? GetOnePlayerToAttack()
    {
        var choice = enemyLst.FirstOrDefault();
        // The lowest sum wins: 600 health at distance 2 gives 1150 and beats 300 health at
        // distance 4, which gives 1400.
        if (choice is { IsAlive: false } && DistanceTo(choice) > RechooseRange)
            choice = enemyLst.MinBy(enemy => DistanceTo(enemy) * distanceIndex + enemy.currentHealth);

        return choice is { IsAlive: true } ? choice : null;
    }

    (TankBase? Enemy, int Replacements) FindNearest()
    {
        var (nearest, replacements) = (enemyLst.FirstOrDefault(), 0);
        foreach (var enemy in enemyLst)
        {
            // The count depends on list order: living enemies at 6, 5 and 3 give two replacements,
            // the same at 3, 5 and 6 give none. The first enemy is null only for an empty list,
            // and then this loop never runs.
            if (enemy.IsAlive && DistanceTo(enemy) < DistanceTo(nearest!))
                (nearest, replacements) = (enemy, replacements + 1);
        }

        return (nearest, replacements);
    }

    void ChangeRandomState()
    {
        // Of 80 equally likely draws, 15 give Stand, 35 Hunting and 30 Patrol. Picking is not left
        // by dice but in FollowMood, once the pickup is no longer active.
        if (botState != BotState.Pick)
            botState = Rng.Range(0, 80) switch { < 15 => BotState.Stand, < 50 => BotState.Hunting, _ => BotState.Patrol };
    }

    void FollowMood()
    {
        switch (botState)
        {
            case BotState.Stand when timerStand < Now:
                Run(IEStand());
                break;
            case BotState.Pick when targetPick is { Active: true }:
                GoTo(nextStop = targetPick.Position);
                break;
            case BotState.Pick when targetPick is not null:
                botState = BotState.Hunting;
                break;
            case BotState.Patrol:
                Patrol();
                break;
            case BotState.Hunting or BotState.Flee:
                Hunt();
                break;
        }
    }

    /// <summary>Sets off only from a point that it has reached, so a fresh bot waits for an enemy or the stone.</summary>
    void Patrol()
    {
        if (DistanceTo(moveNext) <= Arrived)
        {
            ChangeRandomState();
            GoTo(nextStop);
        }
        else if (nextFreeMoveTime < Now)
        {
            // On the way only the following stop is redrawn; the current destination stands until
            // it is reached.
            nextFreeMoveTime = In(1, 3.5f);
            nextStop = GetNextStop();
        }
    }

    void Hunt()
    {
        // Without a target the dice are thrown on every pass until they give Stand or Patrol.
        if (targetEnemy is null)
            ChangeRandomState();

        if (targetEnemy is not { currentHealth: < PreyHealth } prey)
            return;

        if (timerAttackFlee < Now)
        {
            timerAttackFlee = In(1, 2);
            GoTo(Around(prey.Position, CircleReach));
        }
        else if (timerBattleMove < Now)
        {
            timerBattleMove = In(0.5f, 1);
            // Whole-number bounds exclude the upper one, so the factor is 2, 3 or 4.
            GoTo(Position + Rng.InsideSphere() * Rng.Range(2, 5));
        }
    }

    void AttackEnemy()
    {
        if (targetEnemy is null)
        {
            (botState, timerAttack) = (BotState.Patrol, Now + 1);
            return;
        }

        if (botState != BotState.Stand)
            botState = BotState.Hunting;

        timerAttack = In(1.5f, 7);
        // A target at 650 health falls between the two limits: the mood stays as set above, yet
        // Hunt does not chase it, which leaves the moving to Battle.
        if (targetEnemy.currentHealth > DauntingHealth)
            ChangeRandomState();
    }

    void Battle(TankBase target)
    {
        // Runs after FollowMood, so a GoTo from here replaces the mood's destination of the same
        // pass.
        AimAt(target.Position);
        if (IsStreaming && !ownerBot.isShooting)
            return;

        if (ownerBot.isShooting || IsFrozen || target.IsInvisible() || IsTargetActiveShield(target))
            GoTo(Around(Position, JitterReach));
        else if (IsHasWall(target))
            GoTo(Around(target.Position, JitterReach));
        else
            Shoot(target);
    }

    IEnumerator<Wait> IEStand()
    {
        // Set before the wait, so that the guard in FollowMood starts no second routine meanwhile.
        timerStand = In(0.5f, 3);
        yield return Wait.Seconds(timerStand - Now);
        ChangeRandomState();
    }

    IEnumerator<Wait> IEOnUseGrapeShot(int slot)
    {
        // The target is looked up again before each cast: the burst follows a change of target and
        // ends early when there is no living one.
        for (var cast = 0; cast < CastsOf(SkillIds.Grapeshot) && targetEnemy is { IsAlive: true } target; cast++)
        {
            AimAt(target.Position);
            UseSkill(slot);
            yield return Wait.Seconds(GrapeshotSeconds);
        }
    }

    IEnumerator<Wait> IEOnUseTimerBomb(int slot)
    {
        for (var cast = 0; cast < CastsOf(SkillIds.TimerBomb); cast++)
        {
            UseSkill(slot);
            yield return Wait.Seconds(Rng.Range(0.25f, 0.75f));
        }
    }
}
