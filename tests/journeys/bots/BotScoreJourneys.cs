/*
 * Two matches, one solo and one in teams, take a bot through the same steps: it is added, turned
 * into a robot through its replica from west's game, and then destroyed by a full-health blow from
 * east's tank on east's copy. The scores are read after each step, once the wait has let the
 * change reach the other games.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Tests.Journeys.Match.Tank;

namespace Durnax.Tests.Journeys.Bots;

/// <summary>How a bot's kills, deaths and robot points reach every scoreboard.</summary>
public sealed class BotScoreJourneys : Duel
{
    static readonly Vector3 North = new(1.2f, 0, 2.2f);

    // The power object's points stand in a solo robot's score while it lives; its kills and deaths count only tanks.
    [Fact]
    public void A_solo_robot_holds_five_points_while_it_lives_and_its_counts_take_only_the_death_that_goes_to_its_killer()
    {
        Begin();
        var bot = AddBot(North);
        west.Do(() => bot.replica.Call(bot.ChangeisSuperRobo)).Wait(Settling);
        Assert.Equal((0, 0, 5), Agreed(BotSlot, Counts));

        east.Do(() => Copy(east, BotSlot).Pound(TankBase.HealthLimit, east.Tank)).Wait(Settling);

        // The five robot points go with the robot, so one death and no kill leave the bot at 0 - 1
        // = -1, while east's one kill gives 1.
        Assert.Equal((0, 1, -1), Agreed(BotSlot, Counts));
        Assert.Equal((1, 0, 1), Agreed(east, Counts));
        Assert.Equal((0, 0, 0), Agreed(west, Counts));

        static (int Kills, int Deaths, int Score) Counts(TankBase tank) =>
            (tank.scoreItem.Destroyed, tank.scoreItem.Bedestroyed, tank.scoreItem.Balance);
    }

    [Fact]
    public void In_team_deathmatch_the_robots_points_go_to_its_team_and_leave_the_kill_counts_alone()
    {
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2);
        var bot = AddBot(North, team: west.Tank.teamId);
        var team = west.Tank.teamId;
        west.Do(() => bot.replica.Call(bot.ChangeisSuperRobo)).Wait(Settling);
        Assert.All(world.Players, player => Assert.Equal(5, player.Net.Room!.ScoreOf(team)));

        east.Do(() => Copy(east, BotSlot).Pound(TankBase.HealthLimit, east.Tank)).Wait(3 * Settling);

        Assert.Equal((0, 1), Agreed(BotSlot, tank => (tank.scoreItem.Destroyed, tank.scoreItem.Bedestroyed)));
        // The robot's five points have left its team, and the kill gives the other side one. The
        // index 1 - team relies on team numbers being 0 and 1.
        Assert.All(world.Players, player => Assert.Equal((0, 1), (player.Net.Room!.ScoreOf(team), player.Net.Room!.ScoreOf(1 - team))));
    }
}
