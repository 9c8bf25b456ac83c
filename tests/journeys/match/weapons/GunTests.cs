/*
 * Fires the tanks' guns on a range shared by two clients, the gunner's and the victim's, and
 * checks bullets, damage, ammunition and aiming. The Guns table gives the expected pattern per
 * tank; it drives the theory on a player's gun, the loop over bots and the check that no modelled
 * tank is missing. A test builds its own FiringRange, acts through the gunner, lets the world run,
 * then reads Damage or the sightings from the inherited Watch. Watch starts with nothing noted, so
 * bullets still flying from an earlier shot would count as new ones; let those end before calling
 * it again.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art.Models;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Journeys.Match.Weapons;

public sealed class GunTests : RangeJourney
{
    /// <summary>
    /// The damage column of Guns holds for this distance only, since a fan spreads as it flies: at
    /// 1.6 a bullet 5 degrees off has drifted about 0.14 sideways, at 4 already 0.35.
    /// </summary>
    const float PointBlank = 1.6f;

    /// <summary>One trigger's bullets and fragments by their angle, and its damage at point blank in plain bullets.</summary>
    public static TheoryData<string, int[], float> Guns => new()
    {
        { "0a", [-4, 4, -4, 4, -4, 4], 6 },
        { "0b", [0, -20, 0, 20], 1 },
        { "0c", [-5, 0, 5], 3 },
        { "0d", [0], 1 },
        { "0e", [0], 1 },
        { "0f", [], 8 },
        { "1a", [6, 2, 1, -2, 0, 3, 5, 7], 8 },
        { "1b", [-4, 4, 156, 176, 164, -176], 2 },
        { "1c", [], 3 },
        { "2a", [10, 5, -5, -10], 4 },
        { "2b", [10, 5, 3, 2, 0, -3, -5, -10], 8 },
        { "3a", [-2], 1 },
        { "3b", [3, 0, -3, 0, 3, 0, -3], 7 },
        { "4a", [0], 1.03f },
        { "4b", [0, -12, 0, -24, -12, -12, 0], 1 },
        { "5a", [0], 1 },
        { "5b", [-2, 2, -92, -2, 88, 178, -88, 2, 92, -178], 2 },
    };

    /// <summary>
    /// Compared as a sequence, so a newly modelled tank fails here until it has a row, and the rows
    /// must keep the order of Modelled.
    /// </summary>
    [Fact]
    public void The_table_leaves_no_tank_out() => Assert.Equal(TankTemplates.Modelled, Guns.Select(row => (string)row[0]));

    /// <summary>
    /// Two shots tell the two halves of a row apart: the first, with the target behind the gunner,
    /// shows the whole pattern without a hit; the second, at point blank, measures the damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_tank_fires_its_pattern_and_deals_its_damage(string tankId, int[] angles, float bullets)
    {
        var range = new FiringRange(world, tankId, OutOfTheWay);
        // A thrower needs a point to throw at; this one lies 4 to the right, well away from the
        // target, so that the damage below stays 0.
        range.Gunner.Do(() => range.Gun.AimThrowAt(range.Gun.Position + Vector3.Right * 4));
        range.Fire();
        // Both sides are sorted, so a row may list its angles in any order; the order of firing is
        // not checked here.
        Assert.Equal(angles.Order(), Watch(range, seconds: 3).Select(bullet => bullet.Angle).Order());
        Assert.Empty(range.Gunner.Hub.listBullet);
        Assert.Equal(0, range.Damage);

        range.PlaceTarget(PointBlank).Aim(FiringRange.East).Fire().Wait(2);
        // Counted in plain bullets, to within 0.025: the 1.03 of 4a accepts 1.005 to 1.055, so a
        // single plain hit without its extra would fail.
        Assert.InRange((float)range.Damage / range.Gun.bulletDamage, bullets - 0.025f, bullets + 0.025f);
        // The victim's own tank and the gunner's copy of it must agree on the health left.
        Assert.Equal(range.Victim.Tank.currentHealth, range.Target.currentHealth);
        Assert.Equal(range.Damage, range.Gun.scoreItem.dmgInfo!.dmgOut);
        Assert.Empty(range.Victim.Hub.listBullet);
    }

    [Theory]
    [InlineData("0a")]
    [InlineData("0d")]
    [InlineData("0e")]
    [InlineData("0f")]
    [InlineData("4a")]
    [InlineData("5a")]
    public void One_click_on_an_enemy_hits_it_with_each_style_of_gun(string tankId)
    {
        // Yaw 0 points away from the target in the east, so a hit has to come from the click and
        // not from where the gun already faced.
        var range = new FiringRange(world, tankId).Aim(0);
        var pixel = range.Gunner.Read(() => Engine.Drawing.Camera.Main!.WorldToScreen(range.Target.Position));
        range.Gunner.Hold(Key.S, 0.05f).Click(pixel).Wait(2);
        Assert.True(range.Damage > 0);
    }

    [Fact]
    public void A_bot_fires_the_same_patterns_and_goes_on_after_a_reload()
    {
        // One range serves the whole table, so each round of the loop must leave it without its
        // bot and bullets for the next.
        var range = new FiringRange(world, distance: OutOfTheWay);
        foreach (var (tankId, angles) in Guns.Select(row => ((string)row[0], (int[])row[1])))
        {
            // Rows without angles make no bullets to watch, and their target stands at point blank
            // from the start; the others get it out of the way so that nothing cuts the pattern
            // short.
            var bot = range.PlaceTarget(angles.Length == 0 ? PointBlank : OutOfTheWay).MendTarget().BringBot(tankId);
            if (tankId == "0a")
            {
                // A gatling starts without rounds, and its first pull only loads them.
                range.Gunner.Do(Pull);
                Assert.Empty(Watch(range, seconds: 1.1f));
            }

            range.Gunner.LeaveSeconds(100).Do(Pull);
            var seen = Watch(range, seconds: 3).Select(bullet => bullet.Angle).Order().ToList();

            // A bot's turret closes in on its aim, and the heading is cut to whole degrees.
            Assert.Equal(angles.Length, seen.Count);
            // The bot may be up to one degree lower than the table but never higher: for -4 both
            // -4 and -5 pass, -3 does not.
            Assert.All(angles.Order().Zip(seen), pair => Assert.InRange(pair.First - pair.Second, 0, 1));

            range.PlaceTarget(PointBlank).Gunner.Do(() => bot.AimThrowAt(range.Target.Position));
            // Nine seconds of pulling on every frame take the bot through its reloads. The target
            // is mended at seconds 0 to 6, and Damage is read after a last stretch without
            // mending.
            for (var frame = 0; frame < 9 * Clock.FramesPerSecond; frame++)
            {
                if (frame % Clock.FramesPerSecond == 0 && frame <= 6 * Clock.FramesPerSecond)
                    range.MendTarget();
                range.Gunner.Do(Pull).World.Step();
            }

            Assert.True(range.Damage > 0, $"{tankId} has stopped firing");
            range.Gunner.Do(() => range.Gunner.Net.Destroy(bot.replica)).Wait(2);

            void Pull()
            {
                bot.shootnormaltype.PullTrigger(bot, null);
                // A pull only begins the charge of 0d; without the release it would hold on and
                // never fire.
                if (tankId == "0d" && bot.shootnormaltype.isCharge)
                    bot.shootnormaltype.TankReleaseShoot(bot);
            }
        }
    }

    [Theory]
    [InlineData("0a", 18)]
    [InlineData("0c", 15)]
    [InlineData("2b", 16)]
    [InlineData("3a", 25)]
    [InlineData("5a", 8)]
    public void A_held_trigger_empties_the_magazine_and_waits_out_the_reload(string tankId, int bullets)
    {
        var range = new FiringRange(world, tankId, OutOfTheWay);
        var seen = Watch(range, seconds: 8, () => range.Gun.PressShoot());
        var gaps = seen.Zip(seen.Skip(1), (first, second) => second.Time - first.Time).ToList();

        // Gap i lies between bullets i and i + 1, counted from 0, so a magazine of 8 has 7 short
        // gaps and its reload is the gap at index 7. The 0.02 allows for times being cut to
        // frames.
        Assert.Equal(bullets - 1, gaps.FindIndex(gap => gap >= range.Gun.reloadBulletTime - 0.02f));
        Assert.InRange(gaps[bullets - 1] - range.Gun.reloadBulletTime, -0.02f, 0.06f);
    }

    /// <summary>The pauses that follow a bot's bursts, in order: short ones are dots, reloads are bars.</summary>
    [Theory]
    [InlineData("0a", 6, "..|..|")]
    [InlineData("3b", 7, "|....|")]
    public void A_bot_keeps_a_rhythm_of_its_own(string tankId, int burst, string pauses)
    {
        var range = new FiringRange(world, distance: OutOfTheWay);
        var bot = range.BringBot(tankId);
        var seen = Watch(range, seconds: 14, () => bot.shootnormaltype.PullTrigger(bot, null));

        var reload = bot.childTankTypeForThisPlayer.reloadBulletTime - 0.05f;
        // Pause i runs from the last bullet of burst i to the first of the next. Six pauses of
        // 0a's bursts of 6 need 37 bullets, and 3b's bursts of 7 need 43; with fewer seen, the
        // index runs out of range.
        var gaps = Enumerable.Range(1, pauses.Length).Select(i => seen[i * burst].Time - seen[i * burst - 1].Time);
        Assert.Equal(pauses, string.Concat(gaps.Select(gap => gap >= reload ? '|' : '.')));
    }

    [Fact]
    public void A_bursting_bullet_that_a_mirror_gave_to_a_gatling_leaves_no_fragments()
    {
        var range = new FiringRange(world, "0b", distance: 2.5f);
        range.Use(SkillIds.MirrorShield, range.Victim).Wait(0.1f);
        // Once the shield has turned it, the bullet's shooter is the target, whose tank is not the
        // 0b that fired it.
        range.Fire().Until(() => range.Gunner.Hub.listBullet is [var one] && one.Shooter == range.Target, "it is turned", 1);

        // Out of its way, so that it flies to the end of its range.
        range.Gunner.PlaceTank(FiringRange.Stand + Vector3.Back * 2);
        // Waits for any count but 1, so fragments would end the wait too and then fail the check
        // for an empty list.
        range.Gunner.Until(() => range.Gunner.Hub.listBullet.Count != 1, "it ends", 3);
        Assert.Empty(range.Gunner.Hub.listBullet);
    }

    /// <summary>Each is fired from well off the arena's middle, so that a range counted from anywhere else shows.</summary>
    [Fact]
    public void Every_bullet_ends_at_its_range_from_where_it_was_fired()
    {
        var range = new FiringRange(world, distance: OutOfTheWay);
        var gun = range.Gun;
        (Template Bullet, int? Skill)[] all =
        [
            .. range.Gunner.Read(() => TankModel.Ids.Select(Projectiles.Of).Where(template => !template.Name.StartsWith("Shell")).ToList())
                .Select(Plain),
            .. Projectiles.bullet0dArray.Select(Plain),
            Plain(Projectiles.CritBulletPrefab5c),
            Plain(Projectiles.forwardBulletSmall),
            Plain(Projectiles.scorpionBulletSmall),
            Plain(Projectiles.roundBulletSmall),
            Plain(Projectiles.shotgunBulletSmall),
            Plain(Projectiles.shotgunBulletTiny),
            (Projectiles.Grapeshot, SkillIds.Grapeshot),
            (Projectiles.SuperRocket, SkillIds.SuperRocket),
        ];

        Assert.All(all, each =>
        {
            // A reach of 0 is refused first, because a bullet that never flew would otherwise pass
            // with a distance of 0.
            var reach = range.Gunner.Read(() => Projectiles.RangeOf(each.Bullet));
            Assert.True(reach > 0, each.Bullet.Name);
            var start = new Vector3(-4, 0.5f, 0);
            var bullet = range.Gunner.Read(() =>
                Bullet.Fire(each.Bullet, gun, start, Quaternion.FromYaw(FiringRange.East), 1, skill: each.Skill, level: 1));
            var (end, step) = (start, 0f);
            // A bullet's position can't be read once it has left the list, so it is noted before
            // each step. The last note may therefore be a step short: with a reach of 4 and a step
            // of 0.1, anything from 3.9 to 4.11 passes.
            while (range.Gunner.Hub.listBullet.Contains(bullet))
            {
                (end, step) = range.Gunner.Read(() => (bullet.Position, bullet.speed * Clock.FrameSeconds));
                world.Step();
            }

            Assert.InRange(Vector3.Distance(start, end), reach - step, reach + step + 0.01f);
            range.Gunner.Wait(1);
        });

        static (Template, int?) Plain(Template bullet) => (bullet, null);
    }

    [Fact]
    public void Of_the_bullets_that_share_an_id_the_one_at_the_tank_is_taken_away()
    {
        const int Shared = 7;
        var range = new FiringRange(world, "5b", OutOfTheWay);
        var (gun, target) = (range.Gun, range.Target);
        var far = range.Gunner.Read(() =>
        {
            // The first bullet starts ahead of the gun and the second half a unit from the target,
            // both with the same id. Looking up the id alone would find the far one first.
            var first = Bullet.Fire(gun.bullet, gun, gun.Position + Vector3.Forward * 2, Quaternion.FromYaw(0), Shared);
            Bullet.Fire(gun.bullet, gun, target.Position + Vector3.Back * 0.5f, Quaternion.FromYaw(180), Shared);
            return first;
        });

        // Called on the target's tank, whose position decides which of the two bullets goes.
        range.Gunner.Do(() => target.RpcDespawnBullet(Shared));
        Assert.Equal([far], range.Gunner.Hub.listBullet);
    }

    [Fact]
    public void A_gun_that_does_not_throw_keeps_its_fan_after_an_ice_ball_has_been_aimed()
    {
        var range = new FiringRange(world);
        range.Gunner.Do(() =>
        {
            // Puts up the marker of a thrower on a gun that does not throw; its fan must still lie
            // flat, with each corner at height 0.
            range.Gun.shootnormaltype.ThrowMarker("0f");
            range.Gun.ArrowRange.Active = true;
        }).Wait(0.1f);

        Assert.All(range.Gun.ArrowRange.Get<FieldOfView>().Outline, corner => Assert.Equal(0, corner.Y));
    }

    [Fact]
    public void A_reload_by_hand_takes_half_as_long_with_the_power_up_and_a_frozen_tank_cannot_fire()
    {
        var range = new FiringRange(world, "0c", OutOfTheWay);
        var gun = range.Gun;
        // The magazine stays at 0 until the reload ends and is then filled at once. With a reload
        // of 1.5, the checks fall at 0.65 and 0.85, either side of the halved 0.75.
        range.Fire().Do(() => gun.TakeGif(PowerUps.FireRate)).Do(gun.CallReloadBTN).Wait(gun.reloadBulletTime / 2 - 0.1f);
        Assert.Equal(0, gun.bulletNum);
        range.Gunner.Wait(0.2f);
        Assert.Equal(gun.maxBulletNum, gun.bulletNum);

        range.Gunner.Do(gun.FrozenPlayer);
        range.Fire();
        Assert.Empty(Watch(range, seconds: 0.5f));
    }

    /// <summary>
    /// The times sit around the thresholds: stage 1 begins between 0.9 and 1.1 seconds, and stage 2
    /// has begun by 3.5.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, 1)]
    [InlineData(1.1f, 1, 6)]
    [InlineData(3.5f, 2, 12)]
    public void A_held_charge_multiplies_the_damage_by_its_stage(float held, int stage, int factor)
    {
        var range = new FiringRange(world, "0d");
        range.Gunner.Do(() => range.Gun.PressShoot()).Wait(held);
        // Taken from the victim's client, where the gunner's tank is the one that isn't the
        // victim's own, so the glow must have crossed over.
        var glow = range.Victim.Hub.allPlayers.Single(tank => tank != range.Victim.Tank).GetTransform().Get<ChargeEffManager>();
        Assert.Equal(stage, glow.ShownStage);

        range.Gunner.Do(range.Gun.OnControlPointerUp).Wait(0.8f);
        Assert.Equal(factor * range.Gun.bulletDamage, range.Damage);
        // After the shot no stage is shown, which reads as -1, and the magazine is empty.
        Assert.Equal((-1, 0), (glow.ShownStage, range.Gun.bulletNum));
    }

    [Fact]
    public void The_last_pair_of_a_magazine_is_critical_and_comes_late()
    {
        var range = new FiringRange(world, "0c", OutOfTheWay);
        var gun = range.Gun;
        // Spends all but four rounds, which leaves one plain pair and the critical last one.
        range.Gunner.Do(() => gun.shootnormaltype.InitBulletForThisTank("5c")).Do(() => gun.SpendAmmo(gun.bulletNum - 4));
        var seen = Watch(range, seconds: 3, () => gun.PressShoot());

        int plain = gun.bulletDamage;
        Assert.Equal([plain, plain, 100 * plain, 100 * plain], seen.Select(bullet => bullet.Damage));
        // Times count from the start of Watch, so the second pair is due one bullet interval plus
        // 2 seconds in: at 2.5 for an interval of 0.5.
        Assert.Equal(gun.bulletInterval + 2, seen[2].Time, tolerance: 0.05f);
    }

    [Fact]
    public void A_boomerang_hits_on_its_way_out_and_back()
    {
        var range = new FiringRange(world, "4a", distance: 2);
        var boomerang = Projectiles.Shot("Boomerang", Game.Art.Effects.BulletLooks.Bone, 3, bullet => Arrange.Set(bullet, nameof(bullet.isBoomerang), true));
        range.Gun.bullet = boomerang;
        range.Fire().Wait(2);
        // Exactly two hits, one each way: a bullet that stopped at the first would give 1.
        Assert.Equal(2 * range.Gun.bulletDamage, range.Damage);
        Assert.Empty(range.Gunner.Hub.listBullet);
    }

    [Fact]
    public void The_aim_fan_follows_the_turret_from_frame_to_frame()
    {
        // The wall runs along z = 3.8, just ahead of the muzzle; aiming holds the button down.
        var range = new FiringRange(world);
        // Leaves 0.85 to the wall, so a fan cut by it stays within 1.
        var gunner = range.Gunner.PlaceTank(new Vector3(0, 0, 2.95f));
        var fan = range.Gun.ArrowRange.Get<FieldOfView>();
        float Reach() => fan.Outline.Max(corner => corner.Length());

        gunner.PointAt(new Vector3(0, 0, 6)).Down(Key.MouseLeft).Wait(0.2f);
        Assert.InRange(Reach(), 0, 1);
        // The button stays down while the pointer moves, so only a fan redrawn during the aiming
        // regains its full range.
        gunner.PointAt(new Vector3(0, 0, -2)).Wait(0.2f);
        Assert.Equal(fan.m_range, Reach(), tolerance: 0.01f);
        gunner.Up(Key.MouseLeft);
    }

    [Fact]
    public void A_wall_stops_bullets_the_laser_and_the_aim_fan_but_not_a_throw()
    {
        // The wall runs along z = 3.8; the muzzle pokes into it.
        var range = new FiringRange(world, "0f");
        range.Gunner.PlaceTank(new Vector3(0, 0, 2.95f));
        // The victim stands behind the wall, in line with the gun.
        range.Victim.PlaceTank(new Vector3(0, 0, 5)).Wait(1.5f);
        range.Aim(0).Use(SkillIds.SuperRocket);
        range.Use(SkillIds.Lazer).Do(() =>
        {
            range.Gun.StartTouchSkill(0);
            range.Gun.ArrowRange.Active = true;
        });
        range.Gunner.Do(() => range.Gun.SelectSkill(SkillIds.Grapeshot)).Wait(0.1f);
        Assert.All(range.Gun.ArrowRange.Get<FieldOfView>().Outline, corner => Assert.InRange(corner.Length(), 0, 1));
        // Ends the skill's aiming before the plain throw below, and gives the rocket and the laser
        // time to show any damage.
        range.Gunner.Do(range.Gun.ResetTouchSkill).Wait(3);
        Assert.Equal(0, range.Damage);

        range.Fire().Wait(2);
        // The throw goes over the wall and deals the full 8 bullets that the table has for 0f.
        Assert.Equal(8 * range.Gun.bulletDamage, range.Damage);
    }

    [Fact]
    public void A_thrower_waits_for_its_volley_and_refuses_a_point_out_of_reach()
    {
        var range = new FiringRange(world, "0f");
        var gun = range.Gun;
        range.Fire().Wait(0.5f);
        // Comes while the first volley is still under way and must cost nothing: only one volley
        // of 8 is gone.
        range.Fire().Wait(1);
        Assert.Equal(gun.maxBulletNum - 8, gun.bulletNum);

        // Just beyond what 0f can reach, so the pull must leave the ammunition as it was.
        range.Gunner.Do(() => gun.AimThrowAt(gun.Position + Vector3.Right * 7.1f));
        range.Fire();
        Assert.Equal(gun.maxBulletNum - 8, gun.bulletNum);
    }

    [Fact]
    public void The_aim_assist_prefers_the_nearer_enemy_unless_it_is_shielded()
    {
        var range = new FiringRange(world);
        var bot = range.BringBot("0a");
        // The bot is the nearer of the two enemies; with its shield up, the choice must pass to
        // the target further off.
        Assert.Equal(bot.Position, Chosen());
        range.Gunner.Do(() => bot.RpcActiveShield(1));
        Assert.Equal(range.Target.Position, Chosen());

        Vector3 Chosen() => range.Gunner.Read(() => range.Gunner.Hub.AutoTargetController.GetTarget());
    }

    [Fact]
    public void Shots_that_another_client_sends_in_a_tanks_name_are_ignored()
    {
        var range = new FiringRange(world);
        // The victim's copy of the gunner's tank, which the victim does not own. A shot called on
        // it must show on neither client, as Watch compares the two.
        var forged = range.Victim.Hub.allPlayers.Single(tank => tank != range.Victim.Tank).GetReplica();
        range.Victim.Do(() => forged.Call("CmdShoot0a", (short)0, 1));
        Assert.Empty(Watch(range, seconds: 0.5f));
    }
}
