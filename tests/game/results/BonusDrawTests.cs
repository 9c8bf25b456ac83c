/*
 * Measures how often BonusSystem.Draw hands out each bonus and compares the shares with exact
 * fractions. Drawn repeats the draw and joins the results into one list, Share turns a count into
 * a fraction, and AssertNear applies the margin. The divisor is the number of draws when the
 * question is how often a tank gets something, and the size of a group when it is the mix inside
 * that group.
 */
using Durnax.Game.Config;
using Durnax.Game.Results;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Tests.Game.Results;

/// <summary>The draw is seeded, so these shares are the same on every run; the margin allows a change of seed.</summary>
public sealed class BonusDrawTests : GameTest
{
    const int Draws = 20_000;
    /// <summary>
    /// For a share of 20,000 draws the standard deviation is at most about 0.0035, so this margin
    /// is more than five of them.
    /// </summary>
    const double Margin = 0.02;

    [Fact]
    public void Each_weaker_tank_is_likelier_to_get_a_bonus_and_the_sixth_never_does()
    {
        Tank[] tanks = [.. Enumerable.Range(0, 6).Select(index => Owned($"{index}a", level: 1))];

        var bonuses = Drawn(tanks);

        // At equal levels the chance falls by 20 in 101 per place, from about 0.90 for the first
        // tank to 0.11 for the fifth.
        foreach (var (tank, chance) in tanks.Zip([91, 71, 51, 31, 11, 0]))
            AssertNear(chance / 101.0, Share(bonuses, bonus => bonus.tankId == tank.tankID, of: Draws));
    }

    [Fact]
    public void Tanks_not_owned_are_skipped_and_a_strong_one_at_the_head_ends_the_draw()
    {
        // A level more costs 10 in 101, so the head drops from 91 to 81. The tank not owned takes
        // up no place: "2a" counts as second and gets 71 - 10 = 61, where a third place would give
        // 41.
        var bonuses = Drawn([Owned("0a", level: 2), Owned("1a", level: 1), Owned("2a", level: 2)], notOwned: "1a");

        AssertNear(81 / 101.0, Share(bonuses, bonus => bonus.tankId == "0a", of: Draws));
        AssertNear(61 / 101.0, Share(bonuses, bonus => bonus.tankId == "2a", of: Draws));
        Assert.DoesNotContain(bonuses, bonus => bonus.tankId == "1a");
        // By the same figures level 11 at the head has no chance left. Level 10 would still have 1
        // in 101 at the head, so an empty result shows that the next tank does not move up.
        Assert.Empty(Drawn([Owned("0a", level: 11), Owned("1a", level: 10)]));
    }

    [Fact]
    public void A_bonus_is_experience_or_keys_and_its_size_is_mostly_the_smallest()
    {
        // Level 0 at the head has 101 chances in 101, so each draw yields exactly one bonus and
        // the count equals Draws.
        var bonuses = Drawn([Owned("0a", level: 0)]);

        Assert.Equal(Draws, bonuses.Count);
        Assert.All(bonuses, bonus => Assert.Equal(0, bonus.bonusProgressValue));
        AssertNear(35 / 101.0, Share(bonuses, bonus => bonus.bonusType == (int)BonusType.XP, of: Draws));
        // Both kinds share the weights 21, 10, 3 and 1, which add up to 35: the smallest size has
        // a share of 0.6, the largest about 0.03.
        foreach (var (kind, sizes) in new[] { (BonusType.XP, new[] { 100, 200, 300, 400 }), (BonusType.CHEST_KEY, [5, 10, 15, 20]) })
        {
            var ofKind = bonuses.Where(bonus => bonus.bonusType == (int)kind).ToList();
            foreach (var (size, weight) in sizes.Zip([21, 10, 3, 1]))
                AssertNear(weight / 35.0, Share(ofKind, bonus => bonus.bonusMaxValue == size, of: ofKind.Count));
        }
    }

    static Tank Owned(string id, int level) => new() { tankID = id, Level = level };

    /// <summary>Every tank is owned but <paramref name="notOwned"/>.</summary>
    static List<BonusItem> Drawn(Tank[] tanks, string? notOwned = null)
    {
        var owned = tanks.Select(tank => tank.tankID).Where(id => id != notOwned).ToHashSet();
        return [.. Enumerable.Range(0, Draws).SelectMany(_ => BonusSystem.Draw(tanks, owned).bonusItem)];
    }

    static double Share(List<BonusItem> bonuses, Func<BonusItem, bool> isCounted, int of) =>
        (double)bonuses.Count(isCounted) / of;

    static void AssertNear(double expected, double actual) => Assert.InRange(actual, expected - Margin, expected + Margin);
}
