/*
 * Rebuilds the bot's picture of its surroundings at the start of a scoring cycle. Perceive resets
 * the scores that CreateAction later ranks, so it has to run before Calculator, whose raised
 * scores it would otherwise wipe out. Most of the picture is built afresh, but enemiesSeen carries
 * over between cycles, because Watch needs to know who was already in sight.
 */
namespace Durnax.Game.Bots.Brains;

public sealed partial class BossBrain
{
    // The ground on which points count as inside the arena.
    const float soloRadius = 10;
    const float xTeamMatch = 10;
    const float zTeamMatch = 4.5f;
    const int OutsideScore = -20;

    // An enemy comes into sight nearer than it leaves it, so that the bot does not dither at the edge.
    const float SightRange = radiusDetect + 0.5f;
    const float LostRange = radiusDetect + 2.2f;
    const float TouchRange = 0.5f;
    const int SightedScore = 15;
    const int TouchedScore = 30;

    const float DangerRange = radiusDetect + 2;
    const float BushRange = radiusDetect + 1;

    readonly List<TankBase> enemiesSeen = [];
    readonly List<TankBase> allAllies = [];
    readonly List<IGift> giftsSeen = [];
    readonly List<Vector3> dangerAreasSeen = [];
    SceneObject? invisibleNeed;

    IReadOnlyList<TankBase> allEnemies => allEnemiesDic.Choices;

    static bool IsInArena(Vector3 point) => Mode == RoomMode.RANDOM_SOLO_1VSALL
        ? point.Length() <= soloRadius
        : Math.Abs(point.X) <= xTeamMatch && Math.Abs(point.Z) <= zTeamMatch;

    void Perceive()
    {
        DetectCircleMove();
        DetectPlayer();
        DetectGifts();
        DetectDangerAreas();
        DetectInvisibleAreas();
    }

    void DetectCircleMove()
    {
        circlePointDic.Clear();
        for (var i = 0; i < RingPoints; i++)
        {
            var point = RingPoint(i, radiusDetect);
            // A ring point outside the arena stays on offer, 20 points down. If something blocks
            // the way there, the spot where the ray hits takes its place.
            if (IsInArena(point))
                circlePointDic[point] = 0;
            else if (Cast.Ray(Position, point - Position, out var hit, mask: TagLayerManager.Blocking))
                circlePointDic[hit.Point.Flat] = OutsideScore;
            else
                circlePointDic[point] = OutsideScore;
        }
    }

    void DetectPlayer()
    {
        // The table is overwritten tank by tank and not cleared, so destroyed tanks have to be
        // taken out here.
        allEnemiesDic.RemoveAll(static enemy => !enemy.Exists());
        enemiesSeen.RemoveAll(static enemy => !enemy.Exists());
        allAllies.Clear();
        foreach (TankBase tank in Hub.allPlayers)
        {
            if (IsEnemy(tank))
                allEnemiesDic[tank] = Watch(tank);
            else if (tank != ownerBot)
                allAllies.Add(tank);
        }
    }

    /// <summary>Lets an enemy into or out of sight, and returns the score that it starts the cycle with.</summary>
    int Watch(TankBase enemy)
    {
        var distance = DistanceTo(enemy);
        var isPrey = enemy.IsAlive && HealthShareOf(enemy) < CriticalShare;
        // Sight begins below 4 and ends beyond 5.7, so at 5 a living enemy stays as it was, seen
        // or unseen. Living prey below CriticalShare is kept at any distance.
        if ((distance < SightRange && !enemy.IsAlive) || (distance > LostRange && !isPrey))
        {
            enemiesSeen.Remove(enemy);
            return 0;
        }

        // An invisible enemy has to come within 0.5 to be noticed, but one already seen stays
        // seen. Only a newcomer scores; in the next cycle it starts from 0.
        var isNoticed = distance < (enemy.IsInvisible() ? TouchRange : SightRange);
        if (!isNoticed || enemiesSeen.Contains(enemy))
            return 0;

        enemiesSeen.Add(enemy);
        return distance < TouchRange ? TouchedScore : SightedScore;
    }

    void DetectGifts()
    {
        giftsSeen.Clear();
        allGiftsDic.Clear();
        foreach (var gift in GifManager.instant?.gifts ?? [])
        {
            if (gift.GetTransform().IfExists() is not { } place)
                continue;

            allGiftsDic[place] = 0;
            // Distance decides only for ordinary gifts. A stone counts as seen from anywhere, in
            // football even while it is inactive.
            if (gift.IsGalaxyStone() ? IsFootball || place.Active : DistanceTo(place.Position) < radiusDetect)
                giftsSeen.Add(gift);
        }
    }

    void DetectDangerAreas()
    {
        dangerAreasSeen.Clear();
        foreach (var area in Hub.allDangerAreas)
        {
            var centre = area.GetTransform().Position;
            if (area.GetTeamId() != ownerBot.teamId && DistanceTo(centre) < DangerRange)
                dangerAreasSeen.Add(centre);
        }
    }

    /// <summary>A bush at the edge of sight wins over a nearer one, so that the bot does not stay in one for good.</summary>
    void DetectInvisibleAreas()
    {
        allInvisibleAreasDic.Clear();
        invisibleNeed = null;
        foreach (var bush in Hub.invisibleLst)
        {
            var distance = DistanceTo(bush.Position);
            // The first bush within 4.5 is taken, and a later one replaces it only from beyond
            // 3.5. Bushes at 2, 4 and 1, in that order, give the one at 4.
            if (distance < BushRange && (invisibleNeed is null || distance > radiusDetect))
                invisibleNeed = bush.Object;
        }

        if (invisibleNeed is not null)
            allInvisibleAreasDic[invisibleNeed] = 0;
    }
}
