/*
 * Checks how bots are balanced against the player. The constructor logs in, hands the remote bot
 * settings to BotConfigController and adds a BotMatchingController; Balance then sets battle
 * count, run and skill and lets the controller work out a match. The resulting BotMatching lists
 * allies and enemies with percents added to damage and health, and the player is the first ally.
 * Battle count, run, skill history and new tank bonuses outlive a single match, so a test that
 * computes several must set or expect what the one before left.
 */
using Durnax.Game.Art;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Balance;
using Durnax.Game.Rooms;
using Durnax.Tests.Game.Session;
using Group = Durnax.Game.Match.Balance.BotMatching.PlayerSkill;

namespace Durnax.Tests.Game.Bots;

public sealed class BalancingTests : SessionTest
{
    readonly BotMatchingController controller;

    public BalancingTests()
    {
        Boot();
        LogIn();
        BotConfigController.Take(RemoteConfigControl.Current.GetBotConfig());
        controller = Stage.Add<BotMatchingController>();
    }

    /// <summary>
    /// The percents lean against the player's form. After a run of -7 at battle 20 the enemies lose
    /// 60 damage and 20 health while the player gains 20 damage; after a run of 6 with skill 5 the
    /// enemies gain 40 and 6 and the player loses 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -45, 0, 0, 0, 150)]
    [InlineData(2, 0, 0, -49, 0, 0, 0, 120)]
    [InlineData(10, 2, 9, -20, 0, 0, 0, 40)]
    [InlineData(20, 2, 3, 15, 0, 0, 0, 0)]
    [InlineData(20, 5, 6, 40, 6, 0, 0, -15)]
    [InlineData(20, -3, -4, -60, -12, 0, 0, 20)]
    [InlineData(20, 0, -7, -60, -20, -10, 36, 20)]
    public void The_percents_follow_the_battle_count_the_skill_and_the_run(
        int battle, int skill, int chain, int enemyDamage, int enemyHealth, int allyHealth, int allyDamage, int playerDamage)
    {
        var match = Balance(battle, skill, chain, inTeams: true);

        Assert.Equal(Enumerable.Repeat(((float)enemyDamage, (float)enemyHealth), 3), match.enemyTankLst.Select(Percents));
        Assert.Equal([(playerDamage, 0), (allyDamage, allyHealth), (allyDamage, allyHealth)], match.allyTankLst.Select(Percents));

        static (float, float) Percents(BotMatching.TankInfo tank) => (tank.dmgPercentAdd, tank.hpPercentAdd);
    }

    [Fact]
    public void Every_tank_and_group_gets_a_balanced_match_in_which_no_bot_has_the_players_favours()
    {
        var cases =
            from tank in ConfigGame.Current.Tanks
            from skill in (int[])[-3, 0, 3, 6, 9, 10]
            from battle in (int[])[8, 9]
            from inTeams in (bool[])[false, true]
            select (tank, skill, battle, inTeams);
        foreach (var (tank, skill, battle, inTeams) in cases)
        {
            Manager.UseSkin(tank.tankSkins[0]);
            var match = Balance(battle, skill, chain: 0, inTeams);
            var bots = match.allyTankLst.Skip(1).Concat(match.enemyTankLst).ToList();

            // Bots are counted by reference, so each has a TankInfo of its own and a change to one
            // cannot reach another. In teams that is two allies and three enemies.
            Assert.Equal(inTeams ? 5 : 6, bots.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.All(bots, bot => Assert.True(!bot.isHostPlayer && bot.dmgPercentAdd <= 0));
            // At battle 8 a bot may drive a tank of type EPIC or above only if it is the player's
            // own tank. Battle 9 carries no such demand.
            if (battle == 8)
                Assert.DoesNotContain(bots, bot => Tank(bot.id).typeTank >= TypeTankAndSkill.EPIC && bot.id != tank.tankID);
        }
    }

    [Fact]
    public void Bots_are_dealt_their_sides_tanks_once_at_a_level_near_the_players()
    {
        Tank("0a").Level = 10;
        var match = Balance(battle: 20, skill: 5, chain: 4, inTeams: true);

        // Each call hands out the next bot of the side and null once they are used up. The ally
        // list is read from index 1, because index 0 is the player.
        Assert.Equal([.. match.allyTankLst[1..], null], Enumerable.Range(0, 3).Select(_ => controller.GetBotTankId(true)));
        Assert.Equal([11, 11, 11, null], Enumerable.Range(0, 4).Select(_ => controller.GetBotTankId(false)?.level));
    }

    [Fact]
    public void A_group_shift_stays_within_the_groups()
    {
        // A long run would shift the group by two steps, but "bad" has only one group below it and
        // "excellent" one above, so the shift stops there.
        Assert.Equal(Group.veryBad, BotMatching.GetPlayerSkillGroup(Group.bad, step: 2, winChain: -9));
        Assert.Equal(Group.outstanding, BotMatching.GetPlayerSkillGroup(Group.excellent, step: 2, winChain: 9));
    }

    [Fact]
    public void A_new_tanks_bonus_keeps_its_best_value_and_wears_off_in_matches_with_that_tank()
    {
        controller.SetNewTankPercentBonus(Tank("1b"), isUnlock: true);
        // The second call, for the same tank with isUnlock false, must not lower the bonus from
        // the first.
        controller.SetNewTankPercentBonus(Tank("1b"), isUnlock: false);
        // This match is played with another tank, so it neither shows the bonus nor uses any of it
        // up.
        Assert.Equal(0, PlayerBonus());

        Manager.UseSkin(Tank("1b").tankSkins[0]);
        // Each match balanced with the tank takes 5 off the bonus, starting from 30. At zero the
        // stored entry is removed as well.
        Assert.Equal([30, 25, 20, 15, 10, 5, 0], Enumerable.Range(0, 7).Select(_ => PlayerBonus()));
        Assert.False(Prefs.Has("bonusPercentForNewTank"));

        float PlayerBonus() => Balance(battle: 20, skill: 0, chain: 0, inTeams: false).localPlayerTankInfo.dmgPercentAdd;
    }

    [Fact]
    public void No_match_balances_a_tank_beyond_the_limits_by_which_the_other_clients_judge_its_figures()
    {
        var cases =
            from tank in ConfigGame.Current.Tanks.DistinctBy(tank => tank.typeTank)
            from battle in (int[])[0, 1, 3, 4, 10, 15, 16, 40]
            from skill in (int[])[-3, 0, 3, 6, 9, 10]
            from chain in (int[])[-9, -3, 0, 2, 5, 9]
            from inTeams in (bool[])[false, true]
            select (tank, battle, skill, chain, inTeams);
        foreach (var (tank, battle, skill, chain, inTeams) in cases)
        {
            Manager.UseSkin(tank.tankSkins[0]);
            // Renewed for each case because every match with the tank wears the bonus down;
            // otherwise later cases would be tested without it.
            controller.SetNewTankPercentBonus(tank, isUnlock: true);
            var match = Balance(battle, skill, chain, inTeams);
            var (player, bot) = (BotMatching.Limits.ForPlayer(tank.typeTank), BotMatching.Limits.ForBot(false, 100, 100));

            // Only the upper limit counts here, so the lower end of the range is left open.
            Assert.InRange(match.localPlayerTankInfo.dmgPercentAdd, float.MinValue, player.Damage);
            Assert.All((int[])[-5, 0, 2, 5, 8, 12], score => Assert.InRange(match.GetPlayerRealTimeDmg(score), int.MinValue, player.DamageInBattle));
            Assert.All(match.allyTankLst.Skip(1).Concat(match.enemyTankLst), balanced =>
            {
                Assert.InRange(balanced.dmgPercentAdd, float.MinValue, bot.Damage);
                Assert.InRange(balanced.hpPercentAdd, float.MinValue, bot.Health);
            });
        }
    }

    /// <summary>
    /// The skill is the mean of at most the last five results, cut towards zero. The first row
    /// drops its oldest 10 and gives (4 * 10 - 20) / 5 = 4; 3 and 4 give 3, -1 and -2 give -1, and
    /// an empty history gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 10, 10, 10, 10, 10, -20 }, 4, false)]
    [InlineData(11, new[] { 10 }, 10, true)]
    [InlineData(12, new[] { 3, 4 }, 3, true)]
    [InlineData(12, new[] { -1, -2 }, -1, true)]
    [InlineData(12, new int[0], 0, true)]
    public void The_last_five_matches_decide_who_meets_only_bots(int battle, int[] history, int skill, bool meetsBots)
    {
        Array.ForEach(history, controller.SetPlayerSkillNum);

        Assert.Equal((skill, meetsBots), (controller.GetPlayerSkillNum(), IRoomsBalancing.Found?.IsBattleWithBot(battle)));
    }

    /// <summary>
    /// Computes a match for the given form. The history is replaced by one entry, so its mean is
    /// exactly the skill passed in. The battle count is set before the run, since what totalTop1
    /// reads back depends on it.
    /// </summary>
    BotMatching Balance(int battle, int skill, int chain, bool inTeams)
    {
        User.battle = battle;
        Manager.totalTop1 = chain;
        IntArrayPrefs.Set(BotMatchingController.HistoryKey, [skill]);
        controller.CalculatorNewMatching(totalRealPlayer: 1, inTeams, playerRoomId: 0);
        return controller.botMatching!;
    }
}
