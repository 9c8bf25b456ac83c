namespace Durnax.Game.Bots.Brains;

/// <summary>Fires without rest at its best-scored enemy, while backing away from them all. It uses no skills.</summary>
public sealed partial class TerminatorBrain() : TrackingBrain(radiusDetect, passSeconds: 0.2f)
{
    const float radiusDetect = 5;
    const float LostRange = 7;
    const float PointBlank = 2;

    // Up to this health a target is kept although it is out of point-blank range, or behind a wall.
    const int KeptWhenFar = 250;
    const int KeptWhenCovered = 400;

    /// <summary>The enemies next in line, best first.</summary>
    readonly List<TankBase> attackList = [];

    protected override bool IsLost(TankBase enemy) => DistanceTo(enemy) > LostRange;

    protected override void OnSeenAgain(TankBase enemy) => enemies[enemy] = 0;

    protected override void DecideAction()
    {
        CalculatorAllyPoint();

        // The two leaders of a solo match have most to lose to the robot.
        if (Mode == RoomMode.RANDOM_SOLO_1VSALL && !IsStoneFree)
            enemies.Raise(FindCarrier(), Rank switch { 0 => 30, 1 => 10, _ => 0 });

        CalculatorAction();
        RatePlaces();
    }

    protected override void Handler()
    {
        if (targetEnemy is not { IsAlive: true } target)
            TakeNextTarget();
        else
            ShootEnemy(target);

        MoveTo(GetOnePosMove());
    }

    /// <summary>Turns on whoever is nearest to a wounded ally, or to the wounded bot itself.</summary>
    void CalculatorAllyPoint()
    {
        foreach (TankBase tank in Hub.allPlayers)
        {
            if (IsEnemy(tank) || !IsInSight(tank) || tank.currentHealth >= tank.maxHealth / 2)
                continue;

            enemies.Raise(NearestTo(tank.Position, enemies.Choices), 50);
            if (HealthShare < DangerShare)
                circleMovePoints.Raise(NearestPoint(tank.Position), 30);
        }
    }

    void CalculatorAction()
    {
        enemies.Rank(attackList, bestFirst: true);
        TakeNextTarget();
    }

    void TakeNextTarget()
    {
        if (attackList.Count == 0)
            return;

        targetEnemy = attackList[0];
        attackList.RemoveAt(0);
    }

    void ShootEnemy(TankBase target)
    {
        AimAt(target.Position);
        if (ownerBot.isShooting)
            return;

        var health = target.currentHealth;
        if (health > KeptWhenFar && DistanceTo(target) > PointBlank)
            target = DetectFartherEnemy(target);
        if (health > KeptWhenCovered && HasWallAtFront(target))
            target = DetectFartherEnemy(target);

        targetEnemy = target;
        AimAt(target.Position);
        Shoot(target);
    }

    /// <summary>The last in line of the enemies that are farther off than the target.</summary>
    TankBase DetectFartherEnemy(TankBase target) =>
        attackList.FindLast(enemy => enemy.IsAlive && DistanceTo(enemy) > DistanceTo(target)) ?? target;

    /// <summary>The point of the ring that is farthest from all enemies together.</summary>
    Vector3 GetOnePosMove()
    {
        var best = circleMovePoints.Choices[^1];
        foreach (var point in circleMovePoints)
            best = RoomAt(point) > RoomAt(best) ? point : best;

        return best;
    }

    float RoomAt(Vector3 point)
    {
        var sum = 0f;
        foreach (var enemy in enemies)
            sum += Vector3.Distance(enemy.Position, point);

        return sum;
    }
}
