namespace Durnax.Game.Bots.Brains;

// What the ground around the bot is worth. This is a survey only: the bot steers by its distance from the enemies alone.
public sealed partial class TerminatorBrain
{
    const float FitShare = 0.5f;
    const float BrawlRange = 3;

    /// <summary>The pickups in sight at the last pass.</summary>
    public readonly ScoreTable<SceneObject> otherMovePoints = new();

    /// <summary>The ring and the pickups together, best first.</summary>
    public readonly List<Vector3> moveList = [];

    /// <summary>How badly each kind of skill has been wanted so far.</summary>
    public readonly ScoreTable<BossBrain.TypeSkill> skillPoints = new();

    /// <summary>The stone, once it has been worth a leader's while.</summary>
    public SceneObject? priorityStone { get; private set; }

    readonly ScoreTable<Vector3> places = new();

    protected override void OnCreate() => Array.ForEach(Enum.GetValues<BossBrain.TypeSkill>(), skillPoints.Enter);

    void RatePlaces()
    {
        RateRing();
        RatePickups();
        if (Mode == RoomMode.RANDOM_SOLO_1VSALL && IsStoneFree && !ownerBot.IsSuperRobo())
            RateStone(Hub.Power_obj!);

        places.Clear();
        foreach (var point in circleMovePoints)
            places[point] = circleMovePoints[point];
        foreach (var pickup in otherMovePoints)
            places[pickup.Position] = otherMovePoints[pickup];
        places.Rank(moveList, bestFirst: true);
    }

    void RateRing()
    {
        var isCornered = HealthShare < DangerShare && enemies.Count > 0;
        if (isCornered)
            skillPoints.Raise(BossBrain.TypeSkill.DEF, 100);

        foreach (var point in circleMovePoints)
        {
            if (isCornered && HasEnemyAt(point, static distance => distance <= radiusDetect))
                circleMovePoints.Raise(point, -100);
            else if (HealthShare > FitShare)
                circleMovePoints.Raise(point, WorthInAFight(point));
        }
    }

    int WorthInAFight(Vector3 point) => RangeClass switch
    {
        ShootRange.SHORT => HasEnemyAt(point, static distance => distance <= BrawlRange) ? 30 : 0,
        ShootRange.NORMAL => 20,
        _ => HasEnemyAt(point, static distance => distance > LostRange) ? 80 : 0,
    };

    void RatePickups()
    {
        otherMovePoints.Clear();
        foreach (var gift in GifManager.instant?.gifts ?? [])
        {
            if (gift.GetTransform().IfExists() is not { Active: true } place || DistanceTo(place.Position) > radiusDetect)
                continue;

            otherMovePoints[place] = gift.GetGiftType() switch
            {
                _ when gift.IsGalaxyStone() => 50,
                PowerUps.Heal or PowerUps.Level when HealthShare < DangerShare => 80,
                PowerUps.Speed => 35,
                PowerUps.Reload => 25,
                PowerUps.SkillReload => 40,
                _ => 60,
            };
        }
    }

    /// <summary>The runner-up always wants the stone; the leader only if it is near.</summary>
    void RateStone(SceneObject stone)
    {
        var rank = Rank;
        if (rank == 1 || (rank == 0 && DistanceTo(stone.Position) < radiusDetect))
            priorityStone = stone;
        else if (rank == 0 && DistanceTo(Vector3.Zero) > radiusDetect)
            circleMovePoints.Raise(NearestPoint(Position), 30);
    }

    bool HasEnemyAt(Vector3 point, Predicate<float> isRightDistance)
    {
        foreach (var enemy in enemies)
        {
            if (isRightDistance(Vector3.Distance(enemy.Position, point)))
                return true;
        }

        return false;
    }

    Vector3 NearestPoint(Vector3 place) => circleMovePoints.Choices.MinBy(point => Vector3.Distance(point, place));
}
