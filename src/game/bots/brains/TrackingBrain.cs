namespace Durnax.Game.Bots.Brains;

/// <summary>A brain that keeps a score for every enemy near it, in passes on the physics step.</summary>
public abstract class TrackingBrain(float radiusDetect, float lostRange, float passSeconds) : CoreBrain
{
    public readonly ScoreTable<TankBase> enemies = new();

    /// <summary>The ring around the bot at the last pass.</summary>
    public readonly Vector3[] circleMovePoints = new Vector3[RingPoints];

    float timerDetectObjectCanSeen;

    protected sealed override void OnPhysicsStep()
    {
        if (!ownerBot.isMine)
            return;

        if (timerDetectObjectCanSeen < Now)
        {
            timerDetectObjectCanSeen = Now + passSeconds;
            DetectCircleMove();
            DetectPlayersSeen();
            CalculatorEnemyPoint();
            DecideAction();
        }

        Handler();
    }

    protected bool IsInSight(TankBase tank) => DistanceTo(tank) < radiusDetect;

    /// <summary>A tracked enemy is in sight again, and is about to be scored.</summary>
    protected virtual void OnSeenAgain(TankBase enemy) { }

    /// <summary>The end of a pass.</summary>
    protected virtual void DecideAction() { }

    /// <summary>Every physics step.</summary>
    protected virtual void Handler() { }

    void DetectCircleMove()
    {
        for (var i = 0; i < RingPoints; i++)
            circleMovePoints[i] = RingPoint(i, radiusDetect);
    }

    void DetectPlayersSeen()
    {
        enemies.RemoveAll(enemy => !enemy.Exists() || DistanceTo(enemy) > lostRange);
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
        enemies.Raise(Weakest(enemies.Choices), 30);
        enemies.Raise(FindCarrier(), 20);
        enemies.Raise(NearestTo(Position, enemies.Choices), 15);
        enemies.Raise(TopScorer(enemies.Choices), 10);
    }
}
