/*
 * Tests of how bots choose targets, hide, retreat and get their brains, run against a live match
 * instead of a brain by itself. The constructor starts the match, AddBot puts bots into it, and
 * helpers such as Wound and SetWinChain set up the situation under test. Time then has to pass
 * before a result is read, because brains decide as the match runs; TargetOf has that wait built
 * in. Changes to the game's state mostly go through the player's driver or Arrange, and results
 * are read from the bot or its brain.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Bots;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Config;
using Durnax.Game.Match.Balance;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Brain = Durnax.Game.Match.Tank.SmartBot.Brain;

namespace Durnax.Tests.Journeys.Bots;

/// <summary>Brains at work in a hosted solo match, which has only the bots that a test asks for.</summary>
public sealed class BrainJourneys : Journey
{
    readonly Driver player;

    /// <summary>
    /// The test framework builds a new instance for each test case, so each row of a theory starts
    /// its own match and no bot or win chain carries over in the player's session.
    /// </summary>
    public BrainJourneys() => player = world.Launch(Account.Veteran).StartBattle(RoomMode.HOST_SOLO_1VSALL);

    [Theory]
    [InlineData(Brain.Warrior, typeof(WarriorBrain))]
    [InlineData(Brain.Noob, typeof(NoobBrain))]
    [InlineData(Brain.Hero, typeof(HeroBrain))]
    [InlineData(Brain.Terminator, typeof(TerminatorBrain))]
    public void A_room_of_bots_with_this_brain_moves_and_fights(Brain brain, Type type)
    {
        SetWinChain(3);
        // ToList creates the five bots here and once. Left as a lazy query, each later pass over
        // the list would add five more.
        var bots = Enumerable.Range(0, 5).Select(_ => AddBot(brain)).ToList();

        // A noob stays where it is until it sees an enemy.
        if (brain == Brain.Noob)
            player.Do(() => bots.ForEach(bot => bot.Position *= 0.3f));

        var match = new Dev.Matches.MatchLog(player).Play(seconds: 90);

        Assert.All(bots, bot => Assert.IsType(type, bot.Get<CoreBrain>()));

        // A terminator with nobody to back away from turns on the spot, which would pass for being stuck.
        if (brain != Brain.Terminator)
            Assert.Empty(match.Faults);
        // The four brains other than Noob must all get going, so 5 of 5 bots have to cover more
        // than 10. Noobs wait for an enemy to come into sight, so 2 of 5 are enough.
        Assert.InRange(match.Tanks.Count(tank => tank is { Bot: true, Distance: > 10 }), brain == Brain.Noob ? 2 : 5, 5);
        Assert.Contains(match.Tanks, tank => tank is { Bot: true, Damage: > 1000 });
    }

    /// <summary>
    /// Each brain has its own threshold: a warrior hides at a win chain of 1 but not at 0, a hero
    /// at 0 but not at -1. A noob still hides at -1, and a trainer does not even at 3.
    /// </summary>
    [Theory]
    [InlineData(Brain.Warrior, 1, true)]
    [InlineData(Brain.Warrior, 0, false)]
    [InlineData(Brain.Hero, 0, true)]
    [InlineData(Brain.Hero, -1, false)]
    [InlineData(Brain.Noob, -1, true)]
    [InlineData(Brain.Trainer, 3, false)]
    public void A_bot_in_trouble_hides_if_the_players_run_grants_it_skills(Brain brain, int winChain, bool hides)
    {
        SetWinChain(winChain);
        var bot = AddBot(brain, besidePlayer: 2);
        (bot.SkillOfBot[0], bot.SkillOfBot[1], bot.SkillOfBot[2]) = (SkillIds.Invisible, SkillIds.IceBall, SkillIds.IceBall);
        Wound(bot, bot.maxHealth / 3);

        var hid = false;
        // Up to 60 looks 0.1 seconds apart give the bot about six seconds. The loop ends early
        // once it has hidden, so the rows that expect no hiding take the whole time.
        for (var look = 0; look < 60 && !hid; look++, player.Wait(0.1f))
            hid = bot.isInvisible;

        Assert.Equal(hides, hid);
    }

    [Fact]
    public void A_warrior_picks_the_nearest_or_the_dying_and_as_a_minion_the_players_rival()
    {
        // Both bots stand on the line from the player to the middle, at 1.2 and 3.5 from the
        // player. The warrior is therefore 1.2 from the player and 2.3 from the rival, which makes
        // the player its nearest target.
        var warrior = AddBot(Brain.Warrior, besidePlayer: 1.2f).Get<WarriorBrain>();
        var rival = AddBot(Brain.None, besidePlayer: 3.5f);
        Assert.Same(player.Tank, TargetOf(warrior));

        Arrange.Set(rival, nameof(rival.currentHealth), (short)400);
        Assert.Same(rival, TargetOf(warrior));

        // Full health takes away the reason for the last choice, so if the warrior still picks the
        // rival below, its new role must be the cause.
        Arrange.Set(rival, nameof(rival.currentHealth), rival.maxHealth);
        rival.scoreItem.Destroyed = 2;
        player.Do(() => BotController.instant!.ultronBrain.SetBotDealer());
        Assert.Equal((true, false), (warrior.isDealer, warrior.isCheater));
        Assert.Same(rival, TargetOf(warrior));

        // The role of cheater is a matter of luck, and only after a bad run.
        SetWinChain(-3);
        // The roles are dealt again until the warrior draws cheater. The dealer role is cleared
        // before each draw, since the warrior still holds it from the step above.
        player.Until(() =>
        {
            Arrange.Set(warrior, nameof(warrior.isDealer), false);
            BotController.instant!.ultronBrain.SetBotDealer();
            return warrior.isCheater;
        });
        player.Tank.scoreItem.Destroyed = 2;
        Assert.Same(rival, TargetOf(warrior));

        // With both on two kills the cheater kept to the rival. At 1 against the player's 2, it
        // turns on the player.
        rival.scoreItem.Destroyed = 1;
        Assert.Same(player.Tank, TargetOf(warrior));
    }

    [Fact]
    public void The_ultra_brain_only_keeps_score_of_who_stays_in_sight()
    {
        var bot = AddBot(Brain.None, besidePlayer: 3);
        // A bot made with Brain.None has no brain of its own, so the one added here is alone in
        // charge of it.
        var brain = player.Read(bot.Object.Add<UltraBrain>);

        player.Wait(2.5f);
        // Three helpings of 55 have come in after 2.5 seconds in sight, 165 in all. The next line
        // shows that this brain neither steers the bot nor hurts the player.
        Assert.Equal(3 * 55, brain.enemies[player.Tank]);
        Assert.Equal((null, player.Tank.maxHealth), (bot.nav.Destination, player.Tank.currentHealth));

        // Negating the position puts the player on the opposite side of the middle. Once out of
        // sight it loses its whole entry, not just a part of its score.
        player.PlaceTank(-player.Tank.Position).Wait(1.1f);
        Assert.Equal(0, brain.enemies.Count);
    }

    [Fact]
    public void A_cornered_terminator_rates_the_ground_away_from_its_enemy_best_and_backs_off_to_it()
    {
        var bot = AddBot(Brain.Terminator, besidePlayer: 2);
        var brain = bot.Get<TerminatorBrain>();
        Wound(bot, bot.maxHealth / 4);
        player.Wait(1);

        // Points within 5 of the player must rate below zero and the others must not, so the sign
        // of the rating alone tells danger from cover.
        Assert.All(brain.circleMovePoints.Choices, point => Assert.Equal(IsExposed(point), brain.circleMovePoints[point] < 0));
        Assert.Equal((false, true), (IsExposed(bot.nav.Destination!.Value), IsExposed(brain.moveList[^1])));
        Assert.InRange(brain.skillPoints[BossBrain.TypeSkill.DEF], 400, 500);

        bool IsExposed(Vector3 point) => Vector3.Distance(point, player.Tank.Position) <= 5;
    }

    [Fact]
    public void A_boss_turns_from_a_dead_target_to_the_next_at_once()
    {
        var victim = AddBot(Brain.None, besidePlayer: 3.4f);
        var boss = AddBot(Brain.Boss, besidePlayer: 2.5f).Get<BossBrain>();
        // The victim at 3.4 is 0.9 from the boss at 2.5, while the player is 2.5 away, so the boss
        // settles on the victim first. The test must wait for that, or there would be no dead
        // target to turn from.
        player.Until(() => boss.targetEnemy == victim);

        // The bots' guns are silenced here, and only a tank whose shots do harm may kill.
        player.Do(() => victim.Pound(TankBase.HealthLimit, player.Tank));
        // Two steps are all the boss gets, so a brain that chose again only after a pause would
        // fail here.
        world.Step(2);

        Assert.Same(player.Tank, boss.targetEnemy);
    }

    [Theory]
    [InlineData(4, Brain.Trainer, typeof(BossBrain))]
    [InlineData(4, Brain.Warrior, typeof(BossBrain))]
    [InlineData(5, Brain.Trainer, typeof(TrainerBrain))]
    [InlineData(4, Brain.None, null)]
    public void Until_the_first_battles_are_past_every_bot_but_a_scripted_dummy_is_a_boss(int battles, Brain brain, Type? type)
    {
        // The rows below depend on this setting: 4 battles still count as the first ones and 5 do
        // not. If the configuration changes, this line fails first and shows why.
        Assert.Equal(4, player.Read(() => BotConfigController.Settings.firstBattleToScaleStat));
        player.Do(() => BackendSession.Instance.applicationUser.battle = battles);

        Assert.Equal(type, AddBot(brain).Find<CoreBrain>()?.GetType());
    }

    void SetWinChain(int chain) => player.Do(() => BackendSession.Instance.totalTop1 = chain);

    /// <summary>
    /// The half second lets the brain choose again after the test has changed the scene; without it
    /// the previous target could still be read.
    /// </summary>
    TankBase? TargetOf(CoreBrain brain) => player.Wait(0.5f).Read(() => brain.targetEnemy);

    /// <summary>Leaves the bot with that much health, and never healing.</summary>
    static void Wound(SmartBot bot, int health)
    {
        Arrange.Set(bot, nameof(bot.currentHealth), (short)health);
        Arrange.Set(bot, nameof(bot.autoRefillTime), float.MaxValue);
    }

    /// <param name="besidePlayer">Pins the bot this far from the player, towards the middle, with a harmless gun.</param>
    SmartBot AddBot(Brain brain, float? besidePlayer = null)
    {
        player.Do(() => BotController.instant!.CreateBot(brain));
        world.Step(2);
        // The newest bot is taken from the end of the list, which holds as long as nothing else
        // adds a bot during the two steps above.
        var bot = player.Hub.listSmartBot[^1];
        if (besidePlayer is { } distance)
        {
            // With the player at (4, 0, 0) and a distance of 1.2, the bot lands at (2.8, 0, 0).
            var place = player.Tank.Position - player.Tank.Position.Normalized * distance;
            player.Do(() =>
            {
                (bot.Position, bot.nav.IsStopped) = (place, true);
                Arrange.Set(bot, nameof(bot.bulletDamage), (short)0);
            });
        }

        return bot;
    }
}
