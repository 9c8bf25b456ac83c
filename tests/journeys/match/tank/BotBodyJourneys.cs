/*
 * Puts a bot without a brain into a duel and checks that the clients agree on what happens to it.
 * Begin must run first, since it launches west, the master, and east, and picks the free slot that
 * AddBot fills. Calls sent through a replica have to reach the copies on the other clients, so a
 * wait comes before Agreed compares them.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>A bot without a brain, as the master and the others see it.</summary>
public sealed class BotBodyJourneys : Duel
{
    static readonly Vector3 North = new(1.2f, 0, 2.2f);

    [Fact]
    public void A_death_reported_twice_counts_once_and_the_bot_comes_back()
    {
        Begin();
        var bot = AddBot(North);
        // Both clients report the same death, each through its own copy, yet one death, one kill
        // and one wreck may result.
        foreach (var player in world.Players)
            player.Do(() => Copy(player, BotSlot).replica.Call(nameof(bot.RpcChangePlayerKilled), (short)east.Tank.playerId));
        world.Wait(Settling);

        Assert.Equal((false, 1), Agreed(BotSlot, tank => (tank.Active, (int)tank.scoreItem.Bedestroyed)));
        Assert.Equal(1, Agreed(east, tank => tank.scoreItem.Destroyed));
        Assert.All(world.Players, player => Assert.Single(player.Hub.listCadaver));
        world.Wait(7);
        Assert.True(Agreed(BotSlot, tank => tank.Active && tank.isCallShield && tank.currentHealth == tank.maxHealth));
    }

    [Fact]
    public void Saliva_drains_a_bot_once_however_many_watch()
    {
        Begin();
        var bot = AddBot(North);
        west.Do(() => bot.replica.Call(bot.RpcTakeSlow, east.Tank.playerId, (short)40)).Wait(3 + Settling);
        // 40 a second for three seconds is 120; if both clients applied the drain it would be 240.
        Assert.Equal(120, Agreed(BotSlot, tank => tank.maxHealth - tank.currentHealth));
    }

    [Fact]
    public void Grapeshot_has_the_level_of_its_own_slot_and_a_kill_goes_to_the_bot()
    {
        Begin();
        // Only the third entry carries level 5; a level taken from another slot would read entry 1
        // of the damage table instead.
        var bot = AddBot(East + Vector3.Forward * 1.5f, skills: "2-1|3-1|1-5");
        west.Do(() => bot.shootPosBody.Yaw = 180).Wait(1).Do(bot.CallGrapshootSkill).Wait(1.5f);
        var pellet = west.Read(() => ConfigGame.Current.skillInformations[SkillIds.Grapeshot].skillDamage[5]);
        Assert.Equal(9 * pellet, HealthLost(east));

        west.Do(bot.CallGrapshootSkill).Wait(1.5f);
        Assert.Equal(1, Agreed(BotSlot, tank => tank.scoreItem.Destroyed));
    }

    [Fact]
    public void A_bots_mirror_lets_its_own_teams_bullets_pass()
    {
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2);
        var bot = AddBot(West + Vector3.Forward * 2, team: west.Tank.teamId);
        west.Do(() => bot.replica.Call(bot.CallSkill, (short)0, (byte)SkillIds.MirrorShield, (byte)1, 0)).Wait(Settling);
        west.Do(() => west.Tank.replica.Call(west.Tank.CmdShoot, (short)0, 1));
        // Passing the bot's line shows that the mirror let the bullet through, and the owner check
        // that it still belongs to west.
        east.Until(() => east.Hub.listBullet.Exists(bullet => bullet.Position.Z > bot.Position.Z), "the bullet is through", 1);
        Assert.Same(Copy(east, west).Object, Assert.Single(east.Hub.listBullet).owner);
    }

    [Fact]
    public void The_reload_power_up_doubles_a_hit_on_a_bot_and_keeps_it_out_of_the_statistics()
    {
        Begin();
        var bot = AddBot(North);
        east.Do(() => east.Tank.TakeGif(PowerUps.Reload)).Do(() => east.Tank.RotateLookAt(bot.Position));
        east.Do(() => east.Tank.replica.Call(east.Tank.CmdShoot, (short)0, 1)).Wait(1);

        // One shot is fired, so the doubled damage comes from the power-up; the statistics still
        // count nothing for it.
        Assert.Equal(2 * east.Tank.bulletDamage, Agreed(BotSlot, tank => tank.maxHealth - tank.currentHealth));
        Assert.Equal(0, east.Tank.scoreItem.dmgInfo!.dmgOut);
    }

    [Fact]
    public void Only_the_master_speaks_for_a_bot()
    {
        Begin();
        // The odd entries, a level of 99, an id of 200 and a bare x, must not stop the bot from
        // spawning.
        AddBot(North, skills: "1-99|200-1|x");
        var copy = (SmartBot)Copy(east, BotSlot);
        // East is not the master, so these three calls must change nothing on either client.
        east.Do(() =>
        {
            copy.replica.Call(copy.ChangeTankLV, (byte)3);
            copy.replica.Call(copy.RpcChangeScore, (short)50);
            copy.replica.Call(copy.CallSkill, (short)0, (byte)SkillIds.Invisible, (byte)1, 0);
        }).Wait(Settling);
        Assert.Equal((0, 0, false), Agreed(BotSlot, tank => ((int)tank.tankLV, tank.GetMyScore(), tank.isInvisible)));
    }

    [Fact]
    public void A_late_joiner_gets_the_masters_figures_level_and_score()
    {
        Begin();
        var bot = AddBot(North);
        west.Do(() =>
        {
            bot.TakeGif(PowerUps.Level);
            bot.TakeGif(PowerUps.Level);
            bot.AddScore(3);
        });
        world.Launch(Account.Regular).JoinRoomOf(west).UntilBattleStarts();

        // The two level pickups and the 3 points came before the third player joined, so its copy
        // can have them only from what it is told on joining.
        var seen = Agreed(
            BotSlot, tank => (tank.tankLV, Score: tank.GetMyScore(), tank.currentHealth, tank.maxHealth, tank.bulletDamage));
        Assert.True(seen is { tankLV: 2, Score: 3 } && seen.maxHealth > bot.startHp, $"{seen}");
    }
}
