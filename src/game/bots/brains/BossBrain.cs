namespace Durnax.Game.Bots.Brains;

/// <summary>
/// The brain of random matches. Every second or so it scores the enemies, the pickups and a ring of points around the bot,
/// adds the scores of one plan drawn for the mode, and takes the best target and destination. In between it drives and fires.
/// </summary>
public sealed partial class BossBrain : CoreBrain
{
    /// <summary>The radius of the ring of points, and the measure of "near" in all the scoring.</summary>
    public const float radiusDetect = 3.5f;

    const float FirstCycleSeconds = 1;
    const float NearlyThere = 0.2f;
    const float PauseChance = 0.03f;

    /// <summary>Below this health the bot runs home, and chases a target that is as weak.</summary>
    const int RetreatHealth = 500;

    /// <summary>An enemy carrier this near to the bot's spawn point is met head on.</summary>
    const float InterceptRange = 4;

    static readonly (float Least, float Most) CycleSeconds = (0.5f, 2);
    static readonly (float Least, float Most) PauseSeconds = (0.3f, 1.3f);

    public Vector3 nextMove { get; private set; }

    readonly ScoreTable<TankBase> allEnemiesDic = new();
    readonly ScoreTable<Vector3> circlePointDic = new();
    readonly ScoreTable<SceneObject> allGiftsDic = new();

    /// <summary>At most one bush: the one to hide in.</summary>
    readonly ScoreTable<SceneObject> allInvisibleAreasDic = new();
    readonly ScoreTable<Vector3> destinations = new();

    // Both ranked with the best last.
    readonly List<TankBase> enemiesAttack = [];
    readonly List<Vector3> pointsMove = [];

    // The goals where this bot's team scores, and those where the other team does, in the arena's order.
    readonly List<GoalArea> goldSetDowns = [];
    readonly List<GoalArea> myGoldSetDowns = [];

    /// <summary>The cycle's small random offset of a destination that is a tank's or a point's own place.</summary>
    Vector3 tempMove;

    float timerDetectObjectAround;
    bool canGetNewMovePos = true;

    static bool IsFootball => Mode == RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2;

    bool IsCarrier => ownerBot.IsSuperRobo();

    protected override void OnCreate()
    {
        foreach (var area in Hub.goalAreaLst)
            (area.teamId == ownerBot.teamId ? goldSetDowns : myGoldSetDowns).Add(area);
        distanceDestroyBullet = FindShotRange();
        timerDetectObjectAround = Now + FirstCycleSeconds;
        aimAtTarget = AimAtTarget;
        foreach (var bucket in Enum.GetValues<TypeSkill>())
            skillPoints[bucket] = 0;
    }

    protected override void OnEnable()
    {
        canGetNewMovePos = true;
        targetEnemy = null;
    }

    protected override void BrainProgress()
    {
        targetEnemy = targetEnemy.IfExists();
        if (timerDetectObjectAround < Now)
            DetectObjectAround();

        Move();
        Attack();
    }

    void DetectObjectAround()
    {
        timerDetectObjectAround = Now + Rng.Range(CycleSeconds.Least, CycleSeconds.Most);
        Perceive();
        Analyse();
        Calculator();
        CreateAction();
    }

    void CreateAction()
    {
        allEnemiesDic.Rank(enemiesAttack);
        enemiesAttack.RemoveAll(enemy => !enemiesSeen.Contains(enemy) && !enemy.IsSuperRobo());
        if (enemiesAttack is [.., { IsAlive: true } best])
            targetEnemy = best;

        destinations.Clear();
        foreach (var gift in allGiftsDic)
            Offer(gift.Position, allGiftsDic[gift]);
        foreach (var bush in allInvisibleAreasDic)
            Offer(bush.Position, allInvisibleAreasDic[bush]);
        foreach (var point in circlePointDic)
            Offer(point, circlePointDic[point]);
        destinations.Rank(pointsMove);

        tempMove = Around(Vector3.Zero, 1);
        if (FindUrgentDestination() is { } urgent)
            nextMove = urgent + tempMove;
        else
            TakeNextMove();
    }

    /// <summary>Two things in one place are one destination, worth the better of them.</summary>
    void Offer(Vector3 place, int score) =>
        destinations[place] = destinations.Contains(place) ? Math.Max(destinations[place], score) : score;

    /// <summary>What overrules all scores.</summary>
    Vector3? FindUrgentDestination()
    {
        if (IsFootball)
        {
            var isRaid = robot is not null && IsEnemy(robot) && Vector3.Distance(robot.Position, myBaseArea) < InterceptRange;
            return isRaid ? robot!.Position : null;
        }

        if (ownerBot.health < RetreatHealth)
            return NearestPoint(Around(myBaseArea, 3));

        return targetEnemy is { IsAlive: true } prey && (prey.IsSuperRobo() || prey.currentHealth < RetreatHealth)
            ? prey.Position
            : null;
    }

    void TakeNextMove()
    {
        if (pointsMove.Count == 0)
            return;

        nextMove = pointsMove[^1];
        pointsMove.RemoveAt(pointsMove.Count - 1);
    }

    void Move()
    {
        if (!IsFootball && Rng.Chance(PauseChance))
            Run(IECanGetNewMove());

        var staysPut = IsFootball ? IsCarrier : !canGetNewMovePos;
        if (staysPut || DistanceTo(nextMove) >= NearlyThere)
            MoveTo(nextMove);
        else
            TakeNextMove();
    }

    /// <summary>A bot that lingers now and then on arriving looks less like a machine.</summary>
    IEnumerator<Wait> IECanGetNewMove()
    {
        canGetNewMovePos = false;
        yield return Wait.Seconds(Rng.Range(PauseSeconds.Least, PauseSeconds.Most));
        canGetNewMovePos = true;
    }
}
