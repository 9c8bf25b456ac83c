/*
 * Reads the state of the fight and adds points to the shared score tables, whatever plan is
 * chosen. Analyse runs the passes in turn; each raises enemies, gifts, hiding areas, skills or the
 * points the bot may move to. DangerAnalytic alone also acts, by changing the current move at
 * once. The Favour helpers turn a place into points on circlePointDic. Bonuses for skills last,
 * because skillPoints is never reset.
 */
namespace Durnax.Game.Bots.Brains;

// What the situation is worth, whatever the mode. The bare numbers are points, and mean something only beside each other.
public sealed partial class BossBrain
{
    const float WoundedShare = 0.5f;
    const float CriticalShare = 0.3f;

    /// <summary>An enemy below this health is worth going after.</summary>
    const int WeakHealth = 400;

    // Shares of the shot range.
    const float botDistanceRate = 0.6f;
    const float TooFarShare = 0.8f;
    const float TooNearShare = 0.3f;

    const float CarrierHomingChance = 0.2f;

    void Analyse()
    {
        EnemyAnalytic();
        AllyAnalytic();
        GiftAnalytic();
        DangerAnalytic();
        IntrinsicAnalytic();
        InvisibleAnalytic();
        DetectFlightiness();
        ReloadAnalytic();
    }

    void EnemyAnalytic()
    {
        foreach (var enemy in allEnemiesDic)
        {
            if (enemy.IsSuperRobo())
                allEnemiesDic.Raise(enemy, 20);
            // The present target gets 80 to be held on to, unless it heads the list already. That
            // is less than the 110 for the nearest enemy below.
            if (enemy == targetEnemy && enemy != allEnemies[0])
                allEnemiesDic.Raise(enemy, 80);
        }

        if (GetMyEnemyWithLowestHp(allEnemies) is { currentHealth: < WeakHealth } weakest)
            allEnemiesDic.Raise(weakest, 30);
        allEnemiesDic.Raise(NearestTo(Position, allEnemies), 110);
        allEnemiesDic.Raise(GetEnemyAtTopScore(allEnemies.Reverse()), 10);

        // Prey must be weaker than the bot as well as weak: at 250 health of its own the limit is
        // 250, at 900 it is 400. A super robot passes whatever its health.
        var preyHealth = Math.Min((int)ownerBot.health, WeakHealth);
        if (targetEnemy is not { } prey || !(prey.IsSuperRobo() || prey.currentHealth < preyHealth))
            return;

        foreach (var point in circlePointDic)
        {
            // Points nearer to the prey than to the bot lead forward, so these gain.
            if (DistanceTo(point) > Vector3.Distance(point, prey.Position))
                circlePointDic.Raise(point, (10, 29));
        }
    }

    void AllyAnalytic()
    {
        foreach (var ally in allAllies)
        {
            // The enemy nearest to a wounded ally is taken for its attacker, if within
            // radiusDetect. One enemy beside two wounded allies is raised twice.
            if (HealthShareOf(ally) < WoundedShare && NearestTo(ally.Position, enemiesSeen) is { } attacker
                && Vector3.Distance(attacker.Position, ally.Position) < radiusDetect)
                allEnemiesDic.Raise(attacker, (20, 49));

            // The bonus is drawn once for each ally, so all points beyond that ally gain the same
            // amount.
            if (HealthShare < CriticalShare)
                FavourBeyond(ally.Position, new Bonus(30, 59).Draw());
        }
    }

    void GiftAnalytic()
    {
        foreach (var gift in giftsSeen)
        {
            // The stone is tested before the gift's type and is worth 200 to 278, since a draw of
            // 70 gives 2 * 70 + 60. No other gift gets past 109.
            Bonus worth = gift.GetGiftType() switch
            {
                _ when gift.IsGalaxyStone() => 2 * new Bonus(70, 109).Draw() + 60,
                PowerUps.Heal or PowerUps.Level => HealthShare < CriticalShare ? (80, 109) : (60, 89),
                _ => (60, 99),
            };
            allGiftsDic.Raise(gift.GetTransform(), worth);
        }
    }

    void DangerAnalytic()
    {
        foreach (var danger in dangerAreasSeen)
        {
            FavourNear(danger, -100);
            // The penalty is on the table before a new move is taken, so the new choice can count
            // it. A nextMove that is no longer among the points is left alone.
            if (circlePointDic.Contains(nextMove) && Vector3.Distance(nextMove, danger) < radiusDetect)
            {
                TakeNextMove();
                MoveTo(nextMove);
            }
        }
    }

    void IntrinsicAnalytic()
    {
        if (IsCarrier && !IsFootball && Rng.Chance(CarrierHomingChance))
            FavourTowards(Around(myBaseArea, 3), 35);

        var isWounded = HealthShare < WoundedShare;
        if (isWounded)
            SeekSafety();

        foreach (var enemy in enemiesSeen)
        {
            // Bonuses stack for each enemy seen. A shielded but wounded bot gives near points 90 -
            // 100 = -10; a healthy long-range one without a ready defence gives far points 80 + 20
            // = 100.
            if (IsTargetActiveShield(ownerBot))
                FavourNear(enemy.Position, 90);

            if (isWounded)
                FavourNear(enemy.Position, -100);
            else if (RangeClass == ShootRange.SHORT)
                FavourNear(enemy.Position, 30);
            else
                FavourBeyond(enemy.Position, RangeClass == ShootRange.LONG ? 80 : 30);

            if (!IsAvailableSkill(TypeSkill.DEF, out _))
                FavourBeyond(enemy.Position, 20);
        }
    }

    void SeekSafety()
    {
        // Hiding gains even with no enemy in sight; the way home and the shield count only once
        // one is seen.
        allInvisibleAreasDic.Raise(invisibleNeed, (10, 29));
        if (enemiesSeen.Count == 0)
            return;

        var home = Around(myBaseArea, 4);
        if (DistanceTo(home) >= radiusDetect)
            FavourTowards(home, 60);

        skillPoints.Raise(TypeSkill.DEF, (40, 79));
    }

    void InvisibleAnalytic() => allInvisibleAreasDic.Raise(invisibleNeed, RangeClass switch
    {
        ShootRange.SHORT => (30, 59),
        ShootRange.NORMAL => (20, 39),
        _ => (0, 29),
    });

    /// <summary>Keeps the target at a distance that suits the gun.</summary>
    void DetectFlightiness()
    {
        if (targetEnemy is null)
            return;

        var (target, range) = (targetEnemy.Position, distanceDestroyBullet);
        var share = DistanceTo(target) / range;
        // The tests are not exclusive. With a range of 5, a short-range bot at distance 1 has a
        // share of 0.2, and points over 5 from the target gain 30 + 10. At distance 6 a healthy
        // bot gives points within 5 gains of 10 + 10.
        if (share < botDistanceRate && RangeClass == ShootRange.SHORT)
            FavourBeyond(target, 30, range);
        if (share < TooNearShare)
            FavourBeyond(target, 10, range);
        if (share > 1)
            FavourNear(target, 10, range);
        if (share > TooFarShare && HealthShare > WoundedShare)
            FavourNear(target, 10, range);
    }

    /// <summary>An empty gun calls for a skill, or else for distance.</summary>
    void ReloadAnalytic()
    {
        if (!ownerBot.isReloadingAmmo)
            return;

        // A ready skill of any of the three kinds keeps the bonus at 10; with none it becomes 70.
        var safety = 10;
        if (IsAvailableSkill(TypeSkill.ATKALL, out _))
            skillPoints.Raise(TypeSkill.ATKALL, 50);
        else if (IsAvailableSkill(TypeSkill.ATKSGL, out _))
            skillPoints.Raise(TypeSkill.ATKSGL, 50);
        else if (!IsAvailableSkill(TypeSkill.DEF, out _))
            safety += 60;

        foreach (var point in circlePointDic)
        {
            if (enemiesSeen.Exists(enemy => Vector3.Distance(enemy.Position, point) > radiusDetect))
                circlePointDic.Raise(point, safety);
        }
    }

    void FavourNear(Vector3 place, Bonus bonus, float radius = radiusDetect)
    {
        // Scores change while the table is being walked, so its enumeration has to allow that. A
        // point at exactly the radius gains neither here nor in FavourBeyond.
        foreach (var point in circlePointDic)
        {
            if (Vector3.Distance(point, place) < radius)
                circlePointDic.Raise(point, bonus);
        }
    }

    void FavourBeyond(Vector3 place, Bonus bonus, float radius = radiusDetect)
    {
        foreach (var point in circlePointDic)
        {
            if (Vector3.Distance(point, place) > radius)
                circlePointDic.Raise(point, bonus);
        }
    }

    /// <summary>
    /// Raises a single point, the one nearest to the place, so the place itself need not be a
    /// choice. The table must hold at least one point.
    /// </summary>
    void FavourTowards(Vector3 place, Bonus bonus) => circlePointDic.Raise(NearestPoint(place), bonus);

    Vector3 NearestPoint(Vector3 place) => circlePointDic.Choices.MinBy(point => Vector3.Distance(point, place));
}
