namespace Durnax.Game.Bots.Brains;

/// <summary>A brain that keeps a score for every enemy near it, in passes on the physics step.</summary>
public abstract class TrackingBrain(float radiusDetect, float passSeconds) : CoreBrain
{
    public readonly ScoreTable<TankBase> enemies = new();

    /// <summary>The ring around the bot at the last pass.</summary>
    public readonly ScoreTable<Vector3> circleMovePoints = new();

    float timerDetectObjectCanSeen;

    protected sealed override void OnPhysicsStep()
    {
        if (!ownerBot.isMine)
            return;

        if (timerDetectObjectCanSeen < Now)
        {
            timerDetectObjectCanSeen = Now + passSeconds;
            DetectObjectCanSeen();
        }

        Handler();
    }

    protected bool IsInSight(TankBase tank) => DistanceTo(tank) < radiusDetect;

    /// <summary>Whether a tracked enemy is far enough off to be forgotten.</summary>
    protected virtual bool IsLost(TankBase enemy) => !IsInSight(enemy);

    /// <summary>A tracked enemy is in sight again, and is about to be scored.</summary>
    protected virtual void OnSeenAgain(TankBase enemy) { }

    /// <summary>The end of a pass.</summary>
    protected virtual void DecideAction() { }

    /// <summary>Every physics step.</summary>
    protected virtual void Handler() { }

    void DetectObjectCanSeen()
    {
        DetectCircleMove();
        DetectPlayersSeen();
        CalculatorEnemyPoint();
        DecideAction();
    }

    void DetectCircleMove()
    {
        circleMovePoints.Clear();
        for (var i = 0; i < RingPoints; i++)
            circleMovePoints[RingPoint(i, radiusDetect)] = 0;
    }

    void DetectPlayersSeen()
    {
        enemies.RemoveAll(enemy => !enemy.Exists() || IsLost(enemy));
        foreach (TankBase tank in Hub.allPlayers)
        {
            if (!IsEnemy(tank) || !IsInSight(tank))
                continue;

            if (enemies.Contains(tank))
                OnSeenAgain(tank);
            else if (!tank.IsInvisible())
                enemies[tank] = 0;
        }
    }

    void CalculatorEnemyPoint()
    {
        enemies.Raise(targetEnemy, 80);
        enemies.Raise(GetMyEnemyWithLowestHp(enemies.Choices), 30);
        enemies.Raise(FindCarrier(), 20);
        enemies.Raise(NearestTo(Position, enemies.Choices), 15);
        enemies.Raise(GetEnemyAtTopScore(enemies.Choices), 10);
    }
}
