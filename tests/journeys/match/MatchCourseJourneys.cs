/*
 * Follows a match across several clients: its phases, deaths and paid returns, late joiners,
 * dropped players and players who leave for good. A test opens a battle, moves the clock or places
 * tanks to reach the moment it needs, then compares what the clients show. LeaveSeconds sets the
 * time that remains, and the middle of the arena is where the stone or the robot's power is taken.
 * Waits between the steps let a change reach the other clients before the next one builds on it.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Config;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Tutorial;
using Durnax.Rules;

namespace Durnax.Tests.Journeys.Match;

public sealed class MatchCourseJourneys : ArenaJourney
{
    [Fact]
    public void The_clock_announces_each_phase_and_ends_the_match_for_all()
    {
        var (leader, loser) = Pair(Solo);
        Kill(loser, by: leader);
        // Ranks count from 0, so the killer holds 0 and the victim 1, both as the loser's board
        // has them.
        Assert.Equal([0, 1], world.Players.Select(player => (int)loser.Hub.ScoreMG.GetRank(player.Tank.playerId)));

        leader.LeaveSeconds(101);
        loser.Until("The stone is coming").Until("Take it for 5 points!");
        leader.LeaveSeconds(32).Until("You are winning.");
        loser.Until("You are losing.").Until("0 : 10", 25).Until("9", 2);
        // The countdown was caught at 9, so the match must still be running here; another 9.5
        // seconds carry it past the end.
        Assert.False(loser.Hub.IsGameOver);

        loser.Wait(9.5f);
        Assert.All(world.Players, player => Assert.True(player.Hub.IsGameOver));
    }

    [Fact]
    public void The_standing_told_half_a_minute_from_the_end_follows_the_score()
    {
        var (blue, red) = Pair(Deathmatch);
        Kill(blue, by: red);

        // A tank that is down fires nothing, and no copy takes a hit that it never saw fired.
        blue.Until(() => blue.Tank.Active, "blue is back");
        blue.Do(() => blue.Hub.Set30sMSg()).Until("Your team is losing.");

        Kill(red, by: blue);
        Assert.Equal((1, 1), Scores(blue));
        // At 1 to 1 neither side leads, so the notice has to go.
        Assert.False(blue.Sees("Your team is losing."));

        red.Until(() => red.Tank.Active, "red is back").Wait(5);
        Kill(red, by: blue);
        Assert.Equal((2, 1), Scores(blue));
        // Set30sMSg was called just once; the notice turns from losing to winning with the score.
        blue.Until("Your team is winning.");
    }

    [Fact]
    public void A_dead_player_waits_or_pays_a_rising_price()
    {
        var (killer, victim) = Pair(Solo);
        var gems = Gems();
        Kill(victim, by: killer);
        // The free return falls between 3.5 and 4.5 seconds of waiting.
        Assert.False(victim.Wait(3.5f).Tank.Active);
        Assert.True(victim.Wait(1).Tank.Active);

        // The sums are running totals: the first return costs 1 gem and the second 2, which makes
        // 3.
        foreach (var spent in (int[])[1, 3])
        {
            Kill(victim, by: killer);
            // The second call must not charge again for the same death.
            victim.Do(victim.Hub.CallSpawnNow).Do(victim.Hub.CallSpawnNow).Wait(Moment);
            Assert.Equal((true, gems - spent), (CopyOf(victim, on: killer).Active, Gems()));
        }

        int Gems() => victim.Read(() => BackendSession.Instance.applicationUser.gem);
    }

    [Fact]
    public void A_late_joiner_finds_the_arena_as_the_others_see_it()
    {
        var (blue, red) = Pair(Stone);
        blue.Until(() => blue.Hub.arena.Pickups.gifts.OfType<Gif_Obj>().Any(), "a pickup stands", 50);
        // The first object is destroyed; the second loses 120 and keeps 380, which the late joiner
        // must see instead of a full one.
        blue.Do(() => blue.Hub.listBrokenObj[0].DealDamage(500)).Do(() => blue.Hub.listBrokenObj[1].DealDamage(120));
        red.PlaceTank(Vector3.Zero).Wait(2 * Moment);

        var late = world.Launch(Account.Regular).JoinRoomOf(blue).UntilBattleStarts();
        Assert.Equal(3, late.Hub.ScoreMG.scoreIndex.Count);
        Assert.Equal(blue.Hub.timeManager.TimeEndGame, late.Hub.timeManager.TimeEndGame);
        Assert.Equal((false, 380), (late.Hub.listBrokenObj[0].Exists(), (int)late.Hub.listBrokenObj[1].Health));
        Assert.Equal(blue.Hub.arena.Pickups.Giftypeinfo, late.Hub.arena.Pickups.Giftypeinfo);
        // The stone is off the ground because red carries it, and the late copy of red must know
        // that.
        Assert.Equal((false, true), (late.Hub.listGoal[0].Active, CopyOf(red, on: late).goalController is not null));
    }

    [Fact]
    public void A_beginners_shorter_first_team_battle_as_master_ends_on_every_screen()
    {
        var beginner = world.Launch(Account.InBoxSystemGroup(keys: 0));
        var other = world.Launch(Account.Regular);
        var usual = beginner.Read(() => ConfigGame.Current.timeOneMatchTeam);
        beginner.Do(() =>
        {
            ApplicationUser.Current.battle = 0;
            ChestKeyTutorial.ChangeBattleTimeInFirstBattle();
        });
        Assert.Equal(usual / MatchLengths.FirstTeamBattleDivisor, beginner.Read(() => ConfigGame.Current.timeOneMatchTeam));

        world.StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, arena: 1, beginner, other);
        world.Wait(Moment);
        // The shortened time was set on the beginner's client alone, so the other can agree only
        // by taking the end from the master.
        var end = beginner.Read(() => beginner.Hub.timeManager.TimeEndGame);
        Assert.Equal(end, other.Read(() => other.Hub.timeManager.TimeEndGame));
        Assert.Equal(0, other.Read(() => other.Net.RefusedCalls));
    }

    [Fact]
    public void A_dropped_player_comes_back_with_the_old_score()
    {
        var (host, guest) = Pair(Solo);
        Kill(host, by: guest);
        world.Server.Rooms.Drop(guest.Net.UserId);
        // Waiting for the mark shows that the drop was noticed; its absence further down shows
        // that the return was too.
        host.Until(() => host.Hub.ScoreMG.scoreIndex.Exists(record => record.outRoom), "the guest is missed");

        guest.Wait(8);
        Assert.True(guest.Sees(guest.Hub.timeManager.ClockText));
        Assert.All(world.Players, player =>
        {
            Assert.Equal(2, player.Hub.allPlayers.Count);
            // One kill gives the guest 1 and the host -1.
            Assert.Equal([(1, false), (-1, false)],
                player.Hub.ScoreMG.Ranking.Select(record => (record.Balance, record.outRoom)));
        });
    }

    [Fact]
    public void A_dropped_player_learns_who_has_the_power_now()
    {
        var (host, guest) = Pair(Solo);
        host.LeaveSeconds(99);
        guest.PlaceTank(Vector3.Zero).Until(() => guest.Tank.isSuperRobo, "the guest is the robot").Wait(Moment);
        world.Server.Rooms.Drop(guest.Net.UserId);
        Assert.True(guest.Wait(8).Hub.Power_obj!.Active);

        // The host takes the power while the guest is connected; the second drop then forces the
        // guest to rebuild the host's copy from what the room tells it.
        host.PlaceTank(Vector3.Zero).Until(() => host.Tank.isSuperRobo, "the host is the robot").Wait(Moment);
        world.Server.Rooms.Drop(guest.Net.UserId);
        var robot = CopyOf(host, on: guest.Wait(8));
        Assert.Equal((true, host.Tank.maxHealth), (robot.isSuperRobo, robot.maxHealth));
        Assert.Equal(host.Tank.currentHealth, robot.currentHealth);
    }

    [Fact]
    public void A_new_master_returns_the_leaver_s_stone_and_keeps_the_pickups_coming()
    {
        var players = Battle(Stone, players: 3);
        var (master, heir) = (players[0], players[1]);
        master.PlaceTank(Vector3.Zero).Until(() => master.Tank.goalController is not null, "the master has the stone")
            .Wait(Moment);

        master.Quit();
        heir.Until(() => heir.Net.IsMaster, "the guest is master");
        players[2].Until(() => players[2].Hub.listGoal[0].Active, "the stone returns", 12);
        players[2].Until(() => players[2].Hub.arena.Pickups.gifts.OfType<Gif_Obj>().Any(), "a pickup stands", 45);
        Assert.Equal((0, 0), Scores(heir));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_team_that_is_left_alone_wins_after_a_countdown(int leaver)
    {
        var players = Battle(Deathmatch, players: 2);
        var stayer = players[1 - leaver];
        players[leaver].Quit();
        // A second countdown, started on top of the first, must not change the score, which gives
        // the leaver's team 0 and the stayer's 100.
        stayer.Until("Your team wins in 8").Do(stayer.Hub.CountDown10sEndGameTeamGalaxyStoneCapture);
        Assert.Equal(leaver == 0 ? (0, 100) : (100, 0), Scores(stayer));

        stayer.Until(() => stayer.Hub.IsGameOver, "the match ends", 10);
    }

    [Fact]
    public void An_enemy_who_comes_back_calls_the_forfeit_off()
    {
        var (host, guest) = Pair(Deathmatch);
        world.Server.Rooms.Drop(guest.Net.UserId);
        // The forfeit sets 100 to 0 before the match ends, so a return has to undo the score as
        // well as the countdown.
        host.Until(() => Scores(host) == (100, 0), "the forfeit starts").Wait(11);

        Assert.Equal((false, (0, 0)), (host.Hub.IsGameOver, Scores(host)));
    }

    [Fact]
    public void A_robot_that_leaves_gives_back_its_power_and_its_points()
    {
        var players = Battle(Solo, players: 3);
        var robot = players[1];
        players[0].LeaveSeconds(99);
        robot.PlaceTank(Vector3.Zero).Until(() => robot.Tank.isSuperRobo, "the robot appears").Wait(Moment).Quit();
        world.Wait(Moment);

        // Single also demands that exactly one record is marked as gone, the robot's.
        Assert.All([players[0], players[2]], player => Assert.Equal(
            (true, 0), (player.Hub.Power_obj!.Active,
                (int)player.Hub.ScoreMG.scoreIndex.Single(record => record.outRoom).Destroyed)));
    }

    [Fact]
    public void An_end_time_that_makes_no_sense_sends_the_player_back_to_the_menu()
    {
        var player = Battle(Solo, players: 1)[0];
        // A remaining time of 600 seconds is taken as nonsense, so the client leaves the room as
        // well as the battle.
        player.LeaveSeconds(600).Until(Account.Regular.IsReady, "the menu is back");
        Assert.False(player.Net.InRoom);
    }
}
