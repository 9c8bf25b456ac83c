/*
 * Pits a gunner against a victim on a firing range and checks what skills and shells do to health,
 * visibility and leftover objects. Each test builds its own FiringRange on the inherited world,
 * lets a player use a skill, waits out a stretch of game time and then reads the result. Gunner
 * and Victim are separately driven players with their own Hub and their own view of the tanks, so
 * some checks look at the same event from the other side. The waits are part of the tests: many
 * sit just before or just after the moment an effect should happen.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Journeys.Match.Weapons;

public sealed class SkillTests : RangeJourney
{
    /// <summary>
    /// Pairs of rows fix a skill's reach: the bomb hits once at 2 and not at all at 3.2, and the
    /// flame thrower ticks 14 times at 3 and not at all at 4.4.
    /// </summary>
    [Theory]
    [InlineData(SkillIds.Grapeshot, 1.6f, 9)]
    [InlineData(SkillIds.TimerBomb, 2, 1)]
    [InlineData(SkillIds.TimerBomb, 3.2f, 0)]
    [InlineData(SkillIds.SuperRocket, 4, 1)]
    [InlineData(SkillIds.ReaperSaliva, 2, 3)]
    [InlineData(SkillIds.Lazer, 4, 14)]
    [InlineData(SkillIds.FlameThrower, 3, 14)]
    [InlineData(SkillIds.FlameThrower, 4.4f, 0)]
    public void A_skill_hits_so_often_and_leaves_nothing_behind(int skill, float distance, int hits)
    {
        var range = new FiringRange(world, distance: distance);
        // Grapeshot is measured at the level the gunner's player has, the other skills at level 1.
        // The number is used as an index into skillDamage, so it must match the level the skill is
        // really fired at.
        var level = skill == SkillIds.Grapeshot ? range.Gunner.Read(() => Player.LevelOf(skill)) : 1;
        var damage = range.Gunner.Read(() => ConfigGame.Current.skillInformations[skill].skillDamage[level]);
        range.Use(skill).Wait(3.5f);

        // A stream's tick is twelve frames or thirteen, as the rounding falls.
        Assert.Contains(range.Damage, hits > 10 ? [hits * damage, (hits - 1) * damage] : new[] { hits * damage });
        // The health on the victim's own tank must agree with that of the target, so damage that
        // only one of the two took fails here.
        Assert.Equal(range.Victim.Tank.currentHealth, range.Target.currentHealth);
        Assert.False(range.Gun.isUsingFire || range.Gun.isUsingLazer || range.Gun.isShooting);
        range.Gunner.Wait(2);
        Assert.Empty(range.Victim.Hub.listBullet);
        Assert.Empty(range.Victim.Hub.allDangerAreas);
    }

    [Theory]
    [InlineData(SkillIds.Shield)]
    [InlineData(SkillIds.MirrorShield)]
    public void A_shield_keeps_off_shells_beams_and_flames(int shield)
    {
        // The shield goes up 0.1 seconds ahead of the shots. Shell, laser and flames then start
        // with no wait between them, so one shield has to hold against the three together.
        var range = new FiringRange(world, "0f", distance: 2);
        range.Use(shield, range.Victim).Wait(0.1f);
        range.Fire();
        range.Use(SkillIds.Lazer);
        range.Use(SkillIds.FlameThrower).Wait(2.5f);
        Assert.Equal(0, range.Damage);
    }

    [Fact]
    public void A_mirror_sends_a_rocket_back_at_its_owner()
    {
        var range = new FiringRange(world);
        range.Use(SkillIds.MirrorShield, range.Victim).Wait(0.1f);
        range.Use(SkillIds.SuperRocket).Wait(1.5f);
        Assert.Equal((0, 620), (range.Damage, range.Gun.maxHealth - range.Gun.currentHealth));
    }

    [Fact]
    public void A_shot_gives_an_invisible_tank_away()
    {
        var range = new FiringRange(world, "4a", OutOfTheWay);
        // Takes the gunner's tank as the victim's hub knows it. Single throws unless exactly one
        // tank there is not the victim's own.
        var ghost = range.Victim.Hub.allPlayers.Single(tank => tank != range.Victim.Tank).GetTankObj();
        range.Use(SkillIds.Invisible).Wait(0.5f);
        Assert.False(ghost.Active);
        range.Fire().Wait(0.2f);
        Assert.True(ghost.Active);
    }

    [Fact]
    public void The_bomb_goes_off_even_if_no_frame_falls_just_after_its_fuse()
    {
        var range = new FiringRange(world, distance: 2);
        range.Use(SkillIds.TimerBomb).Wait(1.15f);
        Assert.Single(range.Gunner.Hub.allDangerAreas);
        Assert.Equal(0, range.Damage);

        // One step at twenty times the speed carries the clock from before the end of the fuse to
        // well past it in a single frame. The scale must return to 1 before the wait, or the 0.3
        // seconds would run in coarse steps too.
        range.Gunner.Do(() => Time.Scale = 20).World.Step();
        range.Gunner.Do(() => Time.Scale = 1).Wait(0.3f);
        Assert.Equal(644, range.Damage);
    }

    /// <summary>
    /// The target is away for the flight and the given seconds, then back on the spot for 0.7. The
    /// first row has it back from about 2.05 to 2.75 seconds after the use, which must include the
    /// burst; the second returns it at about 2.85, when the burst must be over.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.6f, false)]
    public void The_ice_ball_freezes_only_those_who_are_there_when_it_bursts(float secondsAfterLanding, bool freezes)
    {
        const float FlightSeconds = 1.25f;
        var range = new FiringRange(world, distance: 3);
        var spot = range.Target.Position;
        range.Use(SkillIds.IceBall);
        range.Victim.PlaceTank(FiringRange.Stand + Vector3.Left).Wait(FlightSeconds + secondsAfterLanding);
        Assert.False(range.Target.IsFrozen);
        range.Victim.PlaceTank(spot).Wait(0.7f);
        Assert.Equal(freezes, range.Target.IsFrozen);
        Assert.Empty(range.Gunner.Wait(2).Hub.allDangerAreas);
    }

    [Theory]
    [InlineData(SkillIds.Lazer)]
    [InlineData(SkillIds.FlameThrower)]
    public void A_burnt_tank_heals_and_is_forgotten_by_the_next_use(int skill)
    {
        var range = new FiringRange(world);
        range.Use(skill).Wait(3.2f);
        var burnt = range.Damage;
        // With the target gone, a second use must add nothing to the first one's damage. Damage
        // follows the health that is missing now, so it drops again once the tank heals.
        range.PlaceTarget(OutOfTheWay).Use(skill).Wait(1);
        Assert.Equal(burnt, range.Damage);
        range.Gunner.Wait(2);
        Assert.True(range.Damage < burnt);
    }

    [Fact]
    public void A_laser_glows_where_it_bites_from_its_first_frame()
    {
        var range = new FiringRange(world);
        range.Use(SkillIds.Lazer);
        var (bite, reach) = range.Gunner.Read(() =>
        {
            var beam = Stage.Roots.SelectMany(root => root.FindAllBelow<LazerBullet>()).Single(each => each.Object.ActiveInScene);
            var impact = beam.Object.Tree().Single(node => node.Name == "impact");
            var end = beam.Points[^1].Flat;
            // An impact that is not active gives the zero vector, which fails the range check
            // below because the target stands further than 0.6 from it.
            return (impact.ActiveInScene ? impact.Position.Flat : Vector3.Zero, Vector3.Distance(end, range.Target.Position));
        });

        Assert.InRange(Vector3.Distance(bite, range.Target.Position), 0, 0.6f);
        Assert.InRange(reach, 0, 0.6f);
    }

    [Fact]
    public void A_stream_ends_with_its_owner()
    {
        var range = new FiringRange(world);
        range.Use(SkillIds.Lazer).Wait(0.5f);
        range.Victim.Do(() =>
        {
            // Looks the gunner's tank up by its slot in the victim's world and strikes it there
            // for the whole of its remaining health.
            var gun = TankBase.InSlot(range.Gun.playerId)!;
            gun.Pound(gun.currentHealth, range.Victim.Tank);
        }).Wait(0.2f);
        var dealt = range.Damage;
        range.Gunner.Wait(1);
        Assert.Equal((dealt, false), (range.Damage, range.Gun.isUsingLazer));
    }
}
