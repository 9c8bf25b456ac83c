/*
 * Puts two players in a duel, has west use one skill on east or on itself, and checks health,
 * visibility, movement and effects as the clients show them. Each test calls Begin with the skill
 * first. UseSkill then aims at east and holds the skill's key, and fixed waits let the effect
 * reach the screens. Expected damage and durations come from the game's own configuration through
 * Figures, so rebalancing a skill does not break the sums, though the waits and hit counts stay
 * fixed.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art.Models;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>Each skill, used with its key against another player.</summary>
public sealed class SkillJourneys : Duel
{
    [Theory]
    [InlineData(SkillIds.Grapeshot, 0.9f, 9)]
    [InlineData(SkillIds.SuperRocket, 0.9f, 1)]
    [InlineData(SkillIds.TimerBomb, 2.5f, 1)]
    public void A_skills_bullets_each_hurt_once_by_the_skills_level(int skill, float seconds, int hits)
    {
        Begin(skill: skill);
        // East has to be in place before UseSkill, which aims at where east stands at that moment.
        east.PlaceTank(West + Vector3.Right * 1.5f).Wait(1);
        UseSkill();
        world.Wait(seconds + Settling);
        // Nine grapeshot pellets at 20 damage each, for example, must cost exactly 180: a pellet
        // that missed or hurt twice would break the equality.
        Assert.Equal(hits * Figures(skill).skillDamage[SkillLevel], HealthLost(east));
        Assert.Equal(0, HealthLost(west));
    }

    [Theory]
    [InlineData(SkillIds.Lazer)]
    [InlineData(SkillIds.FlameThrower)]
    public void A_stream_hurts_five_times_a_second_and_then_goes_out(int skill)
    {
        Begin(skill: skill);
        UseSkill();
        world.Wait(0.9f);
        east.PlaceTank(Vector3.Forward * 2.8f + West);
        world.Wait(3.2f);

        // The division splits the loss into whole ticks and a remainder. At 30 a tick, 150 lost
        // gives 5 and 0, while 160 leaves 10 and fails, because some tick did not deal the level's
        // figure.
        var (ticks, rest) = Math.DivRem(HealthLost(east), Figures(skill).skillDamage[SkillLevel]);
        Assert.Equal(0, rest);
        // One tick either side of five is allowed, since the stream need not start in step with
        // east's arrival.
        Assert.InRange(ticks, 4, 6);
        Assert.False(Agreed(west, tank => tank.isUsingLazer || tank.isUsingFire));
    }

    [Fact]
    public void The_shield_stops_shots_for_its_time()
    {
        Begin(skill: SkillIds.Shield);
        UseSkill();
        world.Wait(Settling);
        FireAtWest();
        Assert.True(Agreed(west, tank => tank.tankeff_cs.spawnEff.Active));
        Assert.Equal(0, HealthLost(west));

        // FireAtWest has already waited two seconds, so taking one off still passes the shield's
        // end: for a shield of 5 seconds, 2 + 4 = 6.
        world.Wait(Figures(SkillIds.Shield).skillActivationtime[SkillLevel] - 1);
        FireAtWest();
        Assert.True(HealthLost(west) > 0);
    }

    [Fact]
    public void The_mirror_sends_shots_back_at_the_shooter()
    {
        Begin(skill: SkillIds.MirrorShield);
        UseSkill();
        Aim(east, West);
        world.Wait(Settling);
        east.Do(() => east.Tank.replica.Call(east.Tank.CmdShoot, (short)270, 1)).Wait(1.5f);
        Assert.Equal(0, HealthLost(west));
        // The returned shot costs the shooter exactly what its own gun deals, and the tank behind
        // the mirror nothing.
        Assert.Equal(Copy(west, east).bulletDamage, HealthLost(east));

        world.Wait(2);
        Assert.False(Agreed(west, tank => tank.tankeff_cs.mirrorShieldObj.Active));
    }

    [Fact]
    public void An_invisible_tank_shows_to_its_enemy_only_while_it_fires()
    {
        Begin(skill: SkillIds.Invisible);
        UseSkill();
        world.Wait(Settling);
        var seenByEast = Copy(east, west);
        Assert.False(seenByEast.tankObj.Active || seenByEast.mapMarker.isActive);
        // The owner still sees its own tank, drawn in the material for hidden allies; only the
        // enemy's copy and map marker vanish.
        Assert.True(west.Tank.tankObj.Active);
        Assert.Same(TankSkins.HiddenAlly, west.Tank.GetCurrentMaterial());

        west.Press(Key.MouseLeft);
        east.Until(() => seenByEast.tankObj.Active, "the shot gives it away", seconds: 1);
        east.Until(() => !seenByEast.tankObj.Active, "it is hidden again", seconds: 2);

        world.Wait(Figures(SkillIds.Invisible).skillActivationtime[SkillLevel]);
        Assert.True(
            Agreed(west, tank => tank.tankObj.Active && tank.GetCurrentMaterial() == tank.tankSkinForThisPlayer.mainMaterial));
    }

    [Fact]
    public void Saliva_slows_and_drains_once_a_second_for_eight()
    {
        Begin(skill: SkillIds.ReaperSaliva);
        east.PlaceTank(West + Vector3.Right * 1.5f).Wait(1);
        UseSkill();
        world.Wait(1);
        Assert.Equal(TankBase.SlowedSpeed, Agreed(east, tank => tank.slowSpeed));
        Assert.Equal(1, Agreed(west, tank => tank.slowSpeed));

        world.Wait(TankBase.slowTime);
        // The loss must be exactly eight ticks, so a ninth tick or a missed one fails: at 20 a
        // tick, 160.
        Assert.Equal(8 * Figures(SkillIds.ReaperSaliva).skillDamage[SkillLevel], HealthLost(east));
        Assert.Equal(1, Agreed(east, tank => tank.slowSpeed));
    }

    [Fact]
    public void The_ice_ball_holds_a_tank_still_until_it_thaws()
    {
        Begin(skill: SkillIds.IceBall);
        UseSkill();
        east.Until(() => east.Tank.IsFrozen, "the ice ball freezes it", seconds: 4).Hold(Key.W, 1);
        Assert.Equal(East, east.Tank.Position);
        Assert.Same(TankSkins.Frozen, Agreed(east, tank => tank.GetCurrentMaterial()));

        // Driving again proves the thaw: the same key that moved nothing for a second now carries
        // the tank forward.
        east.Wait(2.2f).Hold(Key.W, 0.3f);
        Assert.True(east.Tank.Position.Z > 0.3f);
        Assert.Equal(0, HealthLost(east));
    }

    /// <summary>With an aimed skill of another level selected, each lasts as long as its own level says.</summary>
    [Theory]
    [InlineData(SkillIds.Invisible)]
    [InlineData(SkillIds.MirrorShield)]
    [InlineData(SkillIds.ReaperSaliva)]
    public void A_skill_that_needs_no_aim_has_the_level_of_its_own_slot(int skill)
    {
        // This must differ from SkillLevel and have a shorter duration, or the check halfway could
        // not tell which level was used.
        const int SelectedLevel = 1;
        Begin(skill: skill);
        west.Do(() => west.Tank.SelectSkill(SkillIds.SuperRocket)).Press(Key.Digit1);
        Assert.True(Lasts(west));

        var (own, stale) = (Figures(skill).skillActivationtime[SkillLevel], Figures(skill).skillActivationtime[SelectedLevel]);
        Assert.True(own > stale);
        // Halfway between the two durations only the right level is still running: with 10 and 6
        // seconds, the check at 8 fails if the selected skill's level was used.
        world.Wait((own + stale) / 2);
        Assert.All(world.Players, player => Assert.True(Lasts(player)));
        world.Wait(own);
        Assert.All(world.Players, player => Assert.False(Lasts(player)));

        // Saliva is recognised by its area on the ground, the other two by the state of the
        // viewer's copy of west.
        bool Lasts(Driver viewer) => viewer.Read(() => skill switch
        {
            SkillIds.Invisible => Copy(viewer, west).isInvisible,
            SkillIds.MirrorShield => Copy(viewer, west).tankeff_cs.mirrorShieldObj.Active,
            _ => viewer.Hub.allDangerAreas.OfType<SlowPlayerPos>().Any(),
        });
    }

    SkillInformation Figures(int skill) => west.Read(() => ConfigGame.Current.skillInformations[skill]);

    void UseSkill()
    {
        Aim(west, east.Tank.Position);
        west.Wait(0.1f).Hold(Key.Digit1, 0.3f);
    }

    /// <summary>
    /// The two seconds waited here let the shot land, and the shield's test counts on them in its
    /// timing.
    /// </summary>
    void FireAtWest()
    {
        Aim(east, West);
        east.Press(Key.MouseLeft).Wait(2);
    }
}
