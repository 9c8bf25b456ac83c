/*
 * Turns each plan into points on the tables that the bot chooses from: places to go, enemies,
 * gifts, hiding areas and kinds of skill. Nothing here moves or fires; a plan raises scores, and
 * some also set targetEnemy, which the attack code then works on. Plans build on each other, so
 * Advance and Roam end in AttackRandom, and Hunt ends in AttackTarget. A pair of numbers is the
 * range of a bonus.
 */
namespace Durnax.Game.Bots.Brains;

// What each plan adds to the scores.
public sealed partial class BossBrain
{
    const float EndgameSeconds = 40;
    const float LastGaspSeconds = 10;

    // The health that the bot wants for a run at the stone, as a rule and at the very end.
    const float StoneRunShare = 0.4f;
    const float LastGaspShare = 0.2f;

    void AttackTarget()
    {
        // Without a target this pass only looks for one and leaves the scores alone.
        if (targetEnemy is null)
        {
            GetOneTarget();
            return;
        }

        FavourNear(targetEnemy.Position, 30);
        skillPoints.Raise(enemiesSeen.Count > 1 ? TypeSkill.ATKALL : TypeSkill.ATKSGL, 50);
    }

    void AttackRandom()
    {
        if (allEnemies.Count == 0)
            return;

        targetEnemy = Rng.Pick(allEnemies);
        allEnemiesDic.Raise(targetEnemy, 40);
        FavourTowards(targetEnemy.Position, (40, 69));
    }

    /// <summary>
    /// When no enemy is wanted, the attack goes on against the present target.
    /// </summary>
    void Hunt(Func<TankBase, bool> isWanted)
    {
        if (allEnemies.FirstOrDefault(isWanted) is { } wanted)
        {
            allEnemiesDic.Raise(wanted, 50);
            targetEnemy = wanted;
        }

        AttackTarget();
    }

    void Defense()
    {
        // Bonuses add up: a point out of reach of three enemies is raised three times.
        foreach (var enemy in allEnemiesDic)
            FavourBeyond(enemy.Position, (60, 99));

        allInvisibleAreasDic.Raise(invisibleNeed, 50);
    }

    /// <summary>A team that is not ahead takes the middle; one that is about to lose storms the enemy's base.</summary>
    void Advance()
    {
        // The index from the end mirrors the bot's own slot: with 10 spawn points, slot 3 heads
        // for index 6. The remainder keeps larger slots within the list.
        if (Lead == 0)
            FavourTowards(Around(Vector3.Zero, 3), (70, 119));
        else if (SecondsLeft < EndgameSeconds)
            FavourTowards(Around(Hub.spawPos[^(1 + ownerBot.posRespawnId % Hub.spawPos.Count)].Position, 2, 3), (25, 44));
        else
            FavourTowards(Around(Vector3.Zero, 2, 3), (20, 34));

        AttackRandom();
    }

    void PickGalaxyStone()
    {
        if (IsCarrier)
        {
            Defense();
        }
        else if (IsStoneFree)
        {
            // The two bonuses stack. At half health with 8 seconds left the stone gets 70 to 89
            // and 100 more; at 30% health it gets the 100 alone.
            if (HealthShare > StoneRunShare)
                allGiftsDic.Raise(Hub.Power_obj, (70, 89));
            if (HealthShare > LastGaspShare && SecondsLeft < LastGaspSeconds)
                allGiftsDic.Raise(Hub.Power_obj, 100);
        }
        else if (Hub.timeManager.isInitStone10s)
        {
            allEnemiesDic.Raise(robot, 30);
        }
    }

    void CoverAlly()
    {
        // Once within radiusDetect the pull stops, and the other scores decide.
        if (robot is not null && DistanceTo(robot) > radiusDetect)
            FavourTowards(robot.Position, (290, 319));
    }

    void Roam()
    {
        // 180 outweighs the 40 to 69 that AttackRandom adds for its target's place.
        FavourTowards(Around(Vector3.Zero, 5, 4), 180);
        AttackRandom();
    }

    void PickGalaxyStoneFootball() => allGiftsDic.Raise(LooseBall?.Object, 100);

    void DefenseFootBall()
    {
        for (var draws = Rng.Range(1, 3); draws > 0; draws--)
            FavourTowards(Around(myBaseArea, 1), 50);

        if (robot is null)
            return;

        allEnemiesDic.Raise(robot, 100);
        FavourTowards(robot.Position, 30);
    }

    void SetDownGalaxyStone()
    {
        foreach (var area in goldSetDowns)
        {
            var goal = area.Position;
            // A goal in reach has 500 written on its very position, above the 399 that a distant
            // one can add to the nearest point.
            if (DistanceTo(goal) <= radiusDetect)
                circlePointDic[goal] = 500;
            else
                FavourTowards(goal, SecondsLeft < EndgameSeconds ? (310, 399) : (270, 299));
        }
    }
}
