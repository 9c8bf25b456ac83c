/*
 * Checks two pieces of the bots' decision making directly, without playing a match: the ordering
 * rules of ScoreTable and the random choice of TrainerBrain.BattlePoint.
 */
using Durnax.Game.Bots.Brains;

namespace Durnax.Tests.Game.Bots;

/// <summary>Rules of the brains that no match is sure to show.</summary>
public sealed class BrainRuleTests : GameTest
{
    [Fact]
    public void A_place_met_twice_is_one_choice_and_equals_keep_the_order_of_their_entry()
    {
        var table = new ScoreTable<Vector3>();
        var (a, b, c) = (new Vector3(1, 0, 1), new Vector3(2, 0, 2), new Vector3(3, 0, 3));
        table[a] = 5;
        table[b] = 7;
        table[a] = 9;
        // Entering a known place keeps its score of 7, and raising an unknown one adds no choice.
        table.Enter(b);
        table[c] = 7;
        table.Raise(new Vector3(9, 0, 9), 100);

        Assert.Equal([a, b, c], table.Choices);
        var ranking = new List<Vector3>();
        table.Rank(ranking);
        // b and c tie at 7 and stay in entry order in both directions. Rank refills the list it is
        // given.
        Assert.Equal([b, c, a], ranking);
        table.Rank(ranking, bestFirst: true);
        Assert.Equal([a, b, c], ranking);
    }

    [Fact]
    public void A_trainer_takes_a_battle_point_about_a_shot_from_its_target_and_with_a_gun_of_no_range_gives_up()
    {
        var target = new Vector3(2, 0, 1);
        // The point is drawn at random, so one draw would prove little.
        for (var draw = 0; draw < 50; draw++)
        {
            var point = TrainerBrain.BattlePoint(target, range: 4);
            Assert.True(point is { } p && p.Length() <= 4 && Vector3.Distance(p, target) > 3, $"{point}");
        }

        Assert.Null(TrainerBrain.BattlePoint(target, range: 0));
    }
}
