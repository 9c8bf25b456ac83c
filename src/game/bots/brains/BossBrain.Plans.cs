/*
 * Turns the state of the match into one action per scoring cycle. Calculator finds the carrier,
 * sorts the stone into one of five states and asks the method of the current mode for a plan,
 * which Follow runs once. The mode methods may also raise scores or set the target before they
 * draw, so all this has to happen after Perceive and before CreateAction ranks the tables. The
 * carrier stays in robot, where FindUrgentDestination reads it.
 */
namespace Durnax.Game.Bots.Brains;

// Which plan a cycle follows: a draw, weighted by the mode, the standing and the whereabouts of the stone.
public sealed partial class BossBrain
{
    const int SafeLead = 5;
    /// <summary>
    /// Both streaks are lower bounds on GetMyScore, so an enemy with 8 or more passes the short
    /// test too.
    /// </summary>
    const int LongStreak = 8;
    const int ShortStreak = 6;
    const float GoalThreatRange = 15;

    enum Plan
    {
        Defend, AttackTarget, AttackRandom, Advance, PickStone, HuntCarrier, PunishLongStreak, PunishShortStreak, CoverCarrier,
        Roam, PickBall, GuardGoal, Score,
    }

    enum Stone { Away, Free, Mine, WithAlly, WithEnemy }

    /// <summary>The tank that had the stone when the cycle ran.</summary>
    TankBase? robot;

    static GoalController? LooseBall => Hub.listGoal is [{ Active: true } ball, ..] ? ball : null;

    /// <summary>
    /// Picks an option in proportion to its weight; the weights need not add up to 100, but one
    /// must be above zero. With 80 and 20, a roll of 85 passes the first option, leaves 5 and stops
    /// at the second. An option of weight 0 is passed over by any roll.
    /// </summary>
    static Plan Draw(params ReadOnlySpan<(Plan Plan, int Weight)> options)
    {
        var total = 0;
        foreach (var option in options)
            total += option.Weight;

        var roll = Rng.Range(0, total);
        var index = 0;
        while (roll >= options[index].Weight)
            roll -= options[index++].Weight;

        return options[index].Plan;
    }

    void Calculator()
    {
        robot = FindCarrier();
        // The order matters: the bot's own stone comes first, so that WithAlly means another tank,
        // and WithEnemy is reached only with robot set, which the football plan relies on.
        var stone = IsCarrier ? Stone.Mine
            : (IsFootball ? LooseBall is not null : IsStoneFree) ? Stone.Free
            : robot is null ? Stone.Away
            : IsEnemy(robot) ? Stone.WithEnemy
            : Stone.WithAlly;

        if (Mode == RoomMode.RANDOM_SOLO_1VSALL)
            Follow(CalculatorSoloMode(stone));
        else if (Mode == RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)
            Follow(CalculatorTeamDeathMatchMode(stone));
        else if (IsFootball)
            Follow(CalculatorTeamFootballMode(stone));
    }

    /// <summary>The leaders sit on their lead, and the rest go after whoever runs away with the match.</summary>
    Plan CalculatorSoloMode(Stone stone)
    {
        var rank = Rank;
        if (rank >= 2 && stone == Stone.WithEnemy)
        {
            // Third place only makes the carrier more tempting, while those further down also aim
            // at it at once. CreateAction can still replace that target with the best ranked
            // living enemy.
            allEnemiesDic.Raise(robot, rank == 2 ? 30 : 40);
            targetEnemy = rank == 2 ? targetEnemy : robot;
        }

        return (rank, stone) switch
        {
            (0, Stone.Mine) => Draw((Plan.Defend, 80), (Plan.AttackTarget, 20)),
            (0, Stone.Free) => Draw((Plan.Defend, 70), (Plan.AttackTarget, 20), (Plan.PickStone, 10)),
            (0, _) => Draw((Plan.Defend, 70), (Plan.AttackTarget, 20), (Plan.HuntCarrier, 10), (Plan.AttackRandom, 10)),
            (1, Stone.Mine) => Plan.Defend,
            (1, Stone.Free) => Draw((Plan.Defend, 7000), (Plan.PickStone, 10)),
            (1, _) => Draw((Plan.Defend, 7000), (Plan.HuntCarrier, 10), (Plan.AttackRandom, 10)),
            (2, Stone.Free) => InThirdPlace(pickStone: 60, attackRandom: 30),
            (2, _) => InThirdPlace(pickStone: 30, attackRandom: 60),
            (_, Stone.Free) => Trailing(Plan.PickStone),
            (_, Stone.WithEnemy) => Trailing(Plan.AttackTarget),
            _ => Trailing(Plan.AttackRandom),
        };

        static Plan InThirdPlace(int pickStone, int attackRandom) =>
            Draw((Plan.Defend, 10), (Plan.PunishLongStreak, 40), (Plan.PickStone, pickStone), (Plan.AttackRandom, attackRandom));

        // The favourite may repeat an option. With AttackRandom its 30 and 40 add up to 70 of 100.
        static Plan Trailing(Plan favourite) =>
            Draw((Plan.PunishLongStreak, 20), (Plan.PunishShortStreak, 10), (Plan.AttackRandom, 30), (favourite, 40));
    }

    Plan CalculatorTeamDeathMatchMode(Stone stone)
    {
        var lead = Lead;
        var isStonePhase = Hub.timeManager.isInitStone10s;
        // The first matching row counts: a lead of 5 or more, then 1 to 4, then level or behind. A
        // lead of 3 with a free stone gives 30, 60, 10, 70 and 0, so hunting is drawn 70 times in
        // 170. Outside the stone phase, a team that is not ahead treats a carried stone like one
        // that is away, and defends one time in three.
        var (defend, attack, pick, hunt, cover) = (lead, stone) switch
        {
            ( >= SafeLead, Stone.Mine) => (110, 20, 0, 70, 0),
            ( >= SafeLead, Stone.Free) => (100, 20, 10, 70, 0),
            ( >= SafeLead, Stone.WithAlly) => (100, 0, 0, 70, 30),
            ( >= SafeLead, Stone.WithEnemy) => (100, 20, 0, 80, 0),
            ( >= SafeLead, _) => (100, 20, 0, 70, 0),
            ( > 0, Stone.Mine) => (40, 60, 0, 70, 0),
            ( > 0, Stone.Free) => (30, 60, 10, 70, 0),
            ( > 0, Stone.WithAlly) => (30, 3, 0, 70, 30),
            ( > 0, Stone.WithEnemy) => (30, 60, 0, 80, 0),
            ( > 0, _) => (30, 60, 0, 70, 0),
            (_, Stone.Mine) => (30, 70, 0, 0, 0),
            (_, Stone.Free) => (10, 20, 70, 0, 0),
            (_, Stone.WithAlly) when isStonePhase => (10, 80, 0, 0, 10),
            (_, Stone.WithEnemy) when isStonePhase => (10, 20, 0, 70, 0),
            _ => (10, 20, 0, 0, 0),
        };
        return Draw(
            (Plan.Defend, defend), (lead > 0 ? Plan.AttackRandom : Plan.Advance, attack), (Plan.PickStone, pick),
            (Plan.HuntCarrier, hunt), (Plan.CoverCarrier, cover));
    }

    Plan CalculatorTeamFootballMode(Stone stone)
    {
        switch (stone)
        {
            case Stone.Free:
                // Free in football implies a loose ball, so it is not null here. Entering it among
                // the gifts lets CreateAction offer its place as a destination.
                allGiftsDic.Enter(LooseBall!.Object);
                return Draw((Plan.Roam, 10), (Plan.PickBall, 80), (Plan.CoverCarrier, 5), (Plan.GuardGoal, 5));
            case Stone.Mine:
                return Draw((Plan.Roam, 10), (Plan.Score, ownerBot.speedGift == 1 ? 90 : 190));
            case Stone.WithAlly:
                return Draw((Plan.Roam, 50), (Plan.CoverCarrier, 50));
            case Stone.WithEnemy:
                var goal = myGoldSetDowns.ElementAtOrDefault(1);
                // Only the second goal in the list is watched; with fewer than two there is no
                // threat. A threat lifts the attack from 250 in 350 to 350 in 450.
                var isThreat = goal is not null && Vector3.Distance(robot!.Position, goal.Position) < GoalThreatRange;
                allEnemiesDic.Raise(robot, isThreat ? 300 : 200);
                return Draw((Plan.AttackTarget, isThreat ? 350 : 250), (Plan.GuardGoal, 100));
            default:
                return Plan.Roam;
        }
    }

    void Follow(Plan plan)
    {
        // Roam is also the fallback, so a new plan without an arm here would roam without any
        // error.
        Action action = plan switch
        {
            Plan.Defend => Defense,
            Plan.AttackTarget => AttackTarget,
            Plan.AttackRandom => AttackRandom,
            Plan.Advance => Advance,
            Plan.PickStone => PickGalaxyStone,
            Plan.HuntCarrier => () => Hunt(static enemy => enemy.IsSuperRobo()),
            Plan.PunishLongStreak => () => Hunt(static enemy => enemy.GetMyScore() >= LongStreak),
            Plan.PunishShortStreak => () => Hunt(static enemy => enemy.GetMyScore() >= ShortStreak),
            Plan.CoverCarrier => CoverAlly,
            Plan.PickBall => PickGalaxyStoneFootball,
            Plan.GuardGoal => DefenseFootBall,
            Plan.Score => SetDownGalaxyStone,
            _ => Roam,
        };
        action();
    }
}
