/*
 * Plays matches with bots and checks that they fill the room, fight, carry stones, stay alike on
 * two players' screens and go on when the master leaves. MatchLog plays a match and gathers
 * figures and faults for each tank, and the tests compare these with the room's own scores and
 * properties. Brains are switched off where a test needs one side idle or the tanks at rest.
 * Several checks depend on the room holding six tanks, players and bots together.
 */
using Durnax.Game.Match.Balance;
using Durnax.Services.Rooms;
using System.Text.Json;
using Durnax.Dev.Driving;
using Durnax.Dev.Matches;
using Durnax.Game.Bots;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Server.Battles;

namespace Durnax.Tests.Journeys.Bots;

public sealed class BotMatchJourneys : Journey
{
    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL, 2, typeof(BossBrain))]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, 4, typeof(BossBrain))]
    [InlineData(RoomMode.RANDOM_SOLO_1VSBOT, 6, typeof(TrainerBrain))]
    public void Bots_fill_a_match_and_fight_it_to_the_end(RoomMode mode, int arena, Type brain)
    {
        var player = world.Launch(Account.Regular).StartBattle(mode, arena);
        // The player takes one of the six places, so five bots are expected, each with the brain
        // that the mode calls for.
        Assert.Equal(Enumerable.Repeat(brain, 5), player.Hub.listSmartBot.Select(bot => bot.Get<CoreBrain>().GetType()));

        var match = new MatchLog(player).PlayToTheEnd();

        Assert.Empty(match.Faults);
        Assert.Equal([0, 1, 2, 3, 4, 5], match.Tanks.Select(tank => tank.Id));
        // In a solo mode each tank is a team of its own; otherwise the six split into two sides of
        // three.
        Assert.All(match.Tanks.CountBy(tank => tank.Team), team => Assert.Equal(mode.IsSolo ? 1 : 3, team.Value));
        // Damage and distance together catch a tank that was spawned but stood idle, or drove
        // about without a hit.
        Assert.All(match.Tanks, tank => Assert.True(tank is { Damage: > 0, Distance: > 5 }, $"{tank.Name} did not play."));
    }

    [Fact]
    public void Bots_kill_each_other_and_carry_the_stone_from_their_own_base_to_the_goal()
    {
        var player = world.Launch(Account.Veteran).StartBattle(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, arena: 7);
        var bots = player.Hub.listSmartBot.ToList();
        player.Until(() => bots.Exists(bot => bot.scoreItem.Bedestroyed > 0), "a bot dies", seconds: 60);

        // Two sides of bots can hold each other to a goalless draw, so the player's side stands down.
        var allies = bots.FindAll(bot => bot.teamId == 0);
        player.Do(() => allies.ForEach(bot => bot.Get<CoreBrain>().Enabled = false));
        player.Until(() => bots.Exists(bot => bot is { teamId: 1, goalController: not null }), "they carry", seconds: 60);
        var carrier = bots.Single(bot => bot.goalController is not null);
        // The goals are read before the carrier is moved, so that only a later delivery can end
        // the wait below.
        var goals = player.Net.Room!.ScoreOf(1);
        // Back at its own spawn, the carrier has the way to the goal before it and must drive it
        // by itself.
        player.Do(() => carrier.Position = player.Hub.spawPos[carrier.posRespawnId].Position);

        player.Until(() => player.Net.Room!.ScoreOf(1) > goals, "they score", seconds: 45);
        Assert.True(carrier.scoreItem.GalaxyStone > 0);
    }

    [Fact]
    public void With_every_bot_on_and_the_player_standing_the_side_opposite_the_player_delivers_stones_too()
    {
        var player = world.Launch(Account.Veteran).StartBattle(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, arena: 2);

        var match = new MatchLog(player, stands: true).PlayToTheEnd();

        Assert.Empty(match.Faults);
        Assert.True(match.Stones[1] > 0, $"Stones per side: {string.Join(':', match.Stones)}.");
        // The log's own count of stones must agree with the room's score. The cast makes the array
        // one of int, the type in which the two are compared.
        Assert.Equal(match.Stones, player.Read(() => new[] { (int)player.Net.Room!.ScoreOf(0), player.Net.Room!.ScoreOf(1) }));
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        // A log that came out the same for any seed would pass the line above; this one rules that
        // out.
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        // Each call builds and disposes a world of its own, so that nothing carries over from one
        // run to the next. The tanks' figures become one string, in which any difference shows.
        static string Play(int seed)
        {
            using var world = new World(new() { Seed = seed });
            var player = world.Launch(Account.Veteran).StartBattle(RoomMode.RANDOM_SOLO_1VSALL);
            return JsonSerializer.Serialize(new MatchLog(player).Play(seconds: 40).Tanks);
        }
    }

    [Fact]
    public void Two_players_see_the_same_bots_which_play_on_when_the_master_leaves()
    {
        var (master, guest) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        world.StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, arena: 3, master, guest);
        world.Wait(30);

        // At rest, so that nothing is still on its way to the guest.
        master.Do(() => master.Hub.listSmartBot.ForEach(bot => bot.Get<CoreBrain>().Enabled = false));
        // A bot without a brain would still drive to its last destination, so that is cleared as
        // well before the tanks are given time to stop.
        master.Do(() => master.Hub.listSmartBot.ForEach(bot => bot.nav.Destination = null)).Wait(30);
        // Two players leave four of the six places to bots.
        Assert.Equal(4, BotsOf(master).Count);
        Assert.Equal(BotsOf(master).Select(Figures), BotsOf(guest).Select(Figures));
        foreach (var (original, copy) in BotsOf(master).Zip(BotsOf(guest)))
            Assert.InRange(Vector3.Distance(original.Position, copy.Position), 0, 0.1f);

        // Deaths so far are noted, so that the last check demands new ones from after the
        // handover.
        var deaths = BotsOf(guest).Sum(bot => bot.scoreItem.Bedestroyed);
        master.Quit();
        guest.Until(() => guest.Net.IsMaster, "the guest takes over", seconds: 30);
        var rest = new MatchLog(guest).PlayToTheEnd();

        Assert.Empty(rest.Faults);
        // The brains were switched off in the master's game; that all four bots now cover more
        // than 20 shows that they drive again under the guest.
        Assert.Equal(4, rest.Tanks.Count(tank => tank is { Bot: true, Distance: > 20 }));
        Assert.True(rest.Tanks.Where(tank => tank.Bot).Sum(tank => tank.Deaths) > deaths);

        // Sorted by id, since the two games may list the bots in different orders and are compared
        // pair by pair.
        static List<SmartBot> BotsOf(Driver player) => [.. player.Hub.listSmartBot.OrderBy(bot => bot.playerId)];

        static object Figures(SmartBot bot) =>
            (bot.playerId, bot.myName, bot.TankId, bot.teamId, bot.tankLV, bot.health, bot.maxHealth, bot.GetMyScore());
    }

    [Fact]
    public void A_scripted_bot_books_only_its_spawn_slot_and_a_sparse_room_is_topped_up_once()
    {
        var player = world.Launch(Account.Regular).StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2);
        var bots = player.Read(() => BotController.instant!);
        var dummy = player.Read(() => bots.CreateSmartbotByBrain("2a", SmartBot.Brain.None, new(1, 0, 2), teamID: 1))!;
        player.Wait(2);

        Assert.Equal(("2a", 1, null), (dummy.TankId, dummy.teamId, dummy.Find<CoreBrain>()));
        // Only the spawn slot, 3, is booked; the other two lists stay empty although the bot has
        // an id and a team.
        Assert.Equal(["", "", "3"], new[] { "IDAI", "IDTeamAI", "IDPosAI" }.Select(key => player.Net.Room!.Properties[key]));

        player.Do(player.Hub.RestartGame).Until(Account.Regular.IsReady).StartBattle(RoomMode.HOST_SOLO_1VSALL);
        // The second call must find the room already topped up: one bot is there in the end, not
        // two.
        player.Do(() => BotController.instant!.Step2()).Do(() => BotController.instant!.Step2()).Wait(12);
        Assert.Single(player.Hub.listSmartBot);
    }

    [Fact]
    public void The_house_bots_that_the_server_lists_at_login_are_the_profiles_that_bots_play_under()
    {
        var player = world.Launch(Account.Regular).Wait(1);

        var (playerId, profiles) = player.Read(() =>
            (ApplicationUser.Current.userID, BotData.Current.dataBots.Select(profile => profile.UserID ?? "").ToList()));
        var houseBots = world.Server.Core.Get<HouseBots>();
        // Without this, an empty list would pass the check on the next line.
        Assert.NotEmpty(profiles);
        Assert.All(profiles, id => Assert.True(houseBots.WasListedTo(playerId, id), id));
    }

    [Fact]
    public void Generated_bots_take_the_places_for_which_profiles_or_balanced_tanks_run_out()
    {
        var player = world.Launch(Account.Regular).Wait(1);
        var profiles = player.Read(() => BotData.Current.dataBots);
        // The list is the game's own, so cutting it to three here leaves the match only three
        // profiles to draw on.
        profiles.RemoveRange(3, profiles.Count - 3);
        // The routine must be running before the battle is started, as it waits for the matching
        // to appear and trims it then.
        player.Do(() => BotMatchingController.instance!.Run(KeepTwoTanks())).StartBattle(RoomMode.RANDOM_SOLO_1VSALL);

        var bots = player.Hub.listSmartBot;
        Assert.Equal(5, bots.DistinctBy(bot => bot.myName).Count());
        // A profile is used only together with a balanced tank: three profiles and two tanks give
        // two such bots, and the other three of the five are generated.
        Assert.Equal(2, bots.Count(bot => profiles.Exists(profile => profile.displayName == bot.myName)));
        Assert.Equal(string.Join('|', bots.Select(bot => bot.playerId)), player.Net.Room!.Properties[RoomKeys.BotIds]);

        static IEnumerator<Wait> KeepTwoTanks()
        {
            yield return Wait.Until(() => BotMatchingController.instance!.botMatching is not null);
            // Removes four entries from the third on; a list of fewer than six would throw.
            BotMatchingController.instance!.botMatching!.enemyTankLst.RemoveRange(2, 4);
        }
    }
}
