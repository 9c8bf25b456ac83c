/*
 * Follows player tanks through driving, damage, healing, death, respawn, levels and team scores,
 * and compares the results between clients. Tests start a match with Begin, act through one
 * client's driver, wait for the calls to arrive, then read the state. Agreed serves for what the
 * clients must see alike, while direct reads serve for what belongs to one client, such as its
 * camera or its coins. Hit strikes through the attacker's own copy of the victim, as a real shot
 * would be reported, and does not wait.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Physics;
using Durnax.Game.Analytics;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>The life of a player's tank, as every client sees it.</summary>
public sealed class TankJourneys : Duel
{
    /// <summary>
    /// Enough to destroy a tank in one blow, even one that has become the robot with half as much
    /// health again.
    /// </summary>
    const int Fatal = 30_000;

    [Fact]
    public void A_tank_drives_at_its_speed_stops_at_a_wall_and_slides_along_it()
    {
        Begin();
        var tank = west.Tank;
        // The wall is centred at Z 2.5 and one deep, so its near face is at 2; the tank's own size
        // stops its centre about half a unit earlier.
        west.Do(() =>
            Stage.Add(new SceneObject { Position = new Vector3(0, 0, 2.5f) }.With(new BoxCollider { Size = new(6, 1) })));

        Drive(Vector2.UnitY / 2, frames: 30);
        Assert.Equal(tank.currentMoveSpeed / 2, tank.Position.Z, tolerance: 0.001f);
        Drive(Vector2.UnitY, frames: 60);
        Assert.InRange(tank.Position.Z, 1.49f, 1.6f);
        Assert.Equal(West.X, tank.Position.X);

        Drive(Vector2.One, frames: 30);
        // Thirty frames cover half of currentMoveSpeed, as the first drive showed. Pushed
        // diagonally, about 0.5 × 0.71 = 0.35 of it goes along X, while the wall takes the other
        // part.
        Assert.InRange(tank.Position.X - West.X, 0.3f * tank.currentMoveSpeed, 0.4f * tank.currentMoveSpeed);
        world.Wait(2);
        Assert.True(Vector3.Distance(tank.Position, Copy(east, west).Position) < 0.01f);
        Assert.Equal(45, Copy(east, west).realRotation);

        // One push and one step per frame keep the distance a matter of frames alone.
        void Drive(Vector2 stick, int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                west.Do(() => tank.Move(stick)).World.Step();
        }
    }

    [Fact]
    public void Hits_that_cross_on_the_wire_all_count_and_heal_after_four_calm_seconds()
    {
        var third = world.Launch(Account.Regular);
        Begin(others: third);
        // No wait separates the two hits, so each is sent before the other has arrived. If one
        // overwrote the other, the loss would be 300 or 200 and not 500.
        Hit(west, east, 300);
        Hit(third, east, 200);
        world.Wait(3.9f);
        Assert.Equal(500, HealthLost(east));

        world.Wait(0.2f + Settling);
        // The first heal gives back refillRate of full health, cut to a whole number: at a tenth
        // of 1000, 100 is returned and 400 is still missing.
        Assert.Equal(500 - (int)(east.Tank.maxHealth * TankBase.refillRate), HealthLost(east));
        world.Wait(TankBase.refillSecond);
        Assert.Equal(0, HealthLost(east));
    }

    [Fact]
    public void Two_fatal_hits_make_one_kill_one_death_and_one_wreck_before_the_respawn()
    {
        var third = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, others: third);
        Hit(west, east, Fatal);
        Hit(third, east, Fatal);
        // This client does not own east's tank, so its report of the death must add neither a
        // death nor a kill to those that the victim books.
        third.Do(() => Copy(third, east).replica.Call(nameof(TankBase.RpcChangePlayerKilled), (short)west.Tank.playerId));

        // Only the victim's own client reports its death, and the killer's then adds the kill to its team.
        world.Wait(2 * Settling);

        // Either attacker may get the kill, depending on whose hit lands first, so only the sum is
        // fixed.
        Assert.Equal(1, Agreed(west, tank => tank.scoreItem.Destroyed) + Agreed(third, tank => tank.scoreItem.Destroyed));
        Assert.Equal((false, 1), Agreed(east, tank => (tank.Active, (int)tank.scoreItem.Bedestroyed)));
        Assert.All(world.Players, player => Assert.Single(player.Hub.listCadaver));
        Assert.All(world.Players, player => Assert.Equal(1, player.Net.Room!.ScoreOf(west.Tank.teamId)));

        world.Wait(3.2f);
        Assert.Equal(0, HealthLost(east));
        // The tank returns under its spawn shield, at the place that its posRespawnId picks.
        Assert.True(Agreed(east, tank => tank.Active && tank.tankeff_cs.spawnEff.Active));
        Assert.Equal(east.Hub.spawPos[east.Tank.posRespawnId].Position, Agreed(east, tank => tank.Position));
    }

    [Fact]
    public void Team_points_scored_at_the_same_moment_all_count()
    {
        var third = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, others: third);
        // The bot joins east's team so that west and the third player, who are on the other side,
        // each have an enemy to destroy.
        var bot = AddBot(Vector3.Back * 2, team: east.Tank.teamId).playerId;

        // Each point is a kill, which the victim's client books and the killer's then adds.
        west.Do(() => Copy(west, east).Pound(TankBase.HealthLimit, west.Tank));
        // Both blows go out without a wait between them. A score written as a whole from a stale
        // copy would lose a point and read 1.
        third.Do(() => Copy(third, bot).Pound(TankBase.HealthLimit, third.Tank)).Wait(3 * Settling);
        Assert.All(world.Players, player => Assert.Equal(2, player.Net.Room!.ScoreOf(west.Tank.teamId)));
    }

    [Fact]
    public void Wrecks_give_a_level_that_every_copy_applies_and_the_surplus_carries_over()
    {
        Begin();
        var (health, damage) = (east.Tank.maxHealth, east.Tank.bulletDamage);
        // These points alone do not reach the next level; the wreck's points have to complete it.
        east.Do(() => east.Tank.OnBulletTouchTank(149));
        Hit(east, west, Fatal);
        world.Wait(2.5f);
        var wreck = Assert.Single(east.Hub.listCadaver);
        east.PlaceTank(wreck.Position.Flat).Wait(1);

        // What the level costs is taken off and the rest kept: 149 plus the wreck's points, less
        // the cost, leaves 49, so the level costs 100 more than a wreck gives.
        Assert.Equal(49, east.Tank.myUpdatePoint);
        // Levels count from zero, so this is the first gain, worth a tenth more health: 1000
        // becomes 1100.
        Assert.Equal((1, health + health / 10), Agreed(east, tank => ((int)tank.tankLV, (int)tank.maxHealth)));
        Assert.True(east.Tank.bulletDamage > damage);
        Assert.All(world.Players, player => Assert.Empty(player.Hub.listCadaver));
    }

    /// <summary>The owner's health reports reach the newcomer before the owner's word on how the tank stands.</summary>
    [Fact]
    public void A_late_joiners_copy_of_a_tank_that_has_levelled_has_its_level_and_figures()
    {
        Begin();
        // The damage keeps current health apart from full health, so a copy that simply starts
        // full would be caught.
        Hit(east, west, 700);
        west.Do(() => west.Tank.OnBulletTouchTank(TankBase.XPRequiredArr)).Wait(Settling);

        var late = world.Launch(Account.Regular).JoinRoomOf(west).UntilBattleStarts().Wait(Settling);
        var (own, early, copy) = (west.Tank, Copy(east, west), Copy(late, west));
        var figures = late.Read(() => (copy.tankLV, copy.currentHealth, copy.maxHealth, copy.bulletDamage));
        Assert.Equal(east.Read(() => (early.tankLV, early.currentHealth, early.maxHealth, early.bulletDamage)), figures);
        Assert.Equal((own.tankLV, own.currentHealth, own.maxHealth), (figures.tankLV, figures.currentHealth, figures.maxHealth));
        // The label counts from one and tankLV from zero, so level 1 is shown as 2.
        Assert.Equal($"{own.tankLV + 1}", late.Read(() => copy.myHud_cs.tank_lv.Text));
    }

    [Fact]
    public void The_robot_is_stronger_and_worth_five_points_until_it_dies()
    {
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2);
        var health = east.Tank.maxHealth;
        world.Players.ToList().ForEach(player => player.Do(() => player.Hub.ReleasePower()));
        east.Do(() => east.Tank.replica.Call(east.Tank.ChangeisSuperRobo)).Wait(Settling);
        Assert.Equal((int)(health * 1.5f), Agreed(east, tank => tank.currentHealth));
        Assert.All(world.Players, player => Assert.Equal(5, player.Net.Room!.ScoreOf(east.Tank.teamId)));

        Hit(west, east, Fatal);
        world.Wait(4);
        Assert.Equal((false, health), Agreed(east, tank => (tank.isSuperRobo, tank.maxHealth)));
        // The robot's five points are lent, not earned: its death takes them back and its team
        // returns to 0.
        Assert.All(world.Players, player => Assert.Equal(0, player.Net.Room!.ScoreOf(east.Tank.teamId)));
    }

    [Fact]
    public void A_tank_that_drives_off_the_map_dies_without_a_killer()
    {
        Begin();
        east.PlaceTank(Vector3.Right * 12).Do(() => east.Tank.Move(Vector2.UnitX)).Wait(Settling);

        // With nobody to credit, the death costs the tank a point of its own and gives west none.
        Assert.Equal((false, -1), Agreed(east, tank => (tank.Active, tank.GetMyScore())));
        Assert.Equal(0, Agreed(west, tank => tank.GetMyScore()));
        Assert.Same(east.Tank.Object, east.Tank.camFollow!.target);
    }

    [Fact]
    public void Kills_within_twelve_seconds_of_each_other_make_a_streak()
    {
        Begin();
        // The kills fall at about 0, 11 and 24 seconds. The first gap is within twelve and the
        // second is not, so the best streak is 2 and one streak is counted. The last pause lets
        // the third kill's window run out before the checks.
        foreach (var pause in new[] { 11, 13, 13 })
        {
            Hit(west, east, Fatal);
            world.Wait(pause);
        }

        Assert.Equal((3, 2), (west.Tank.scoreItem.Destroyed, west.Tank.scoreItem.Strike));
        Assert.Equal(1, west.Read(() => AnalyticsLog.Current.countStreak));
    }

    [Fact]
    public void The_cameras_glides_end_on_the_tank_and_at_the_old_distance()
    {
        Begin();
        var (tank, camera) = (west.Tank, west.Tank.camFollow!);
        var distance = camera.distanceTemp;
        // A stand away from the tank gives the camera somewhere to glide from; it must be gone
        // once the glides are over.
        var ghost = west.Read(() =>
        {
            var stand = Stage.Add(new SceneObject { Position = Vector3.Right * 5 });
            camera.Follow(stand);
            return stand;
        });

        west.Do(() => tank.Run(tank.RunCamera(ghost))).Do(() => tank.Run(tank.ZoomCamera())).Wait(0.7f);
        // Partway through, the zoom has drawn back by one unit while the camera still follows the
        // stand.
        Assert.Equal(distance + 1, camera.distanceTemp, tolerance: 0.05f);
        Assert.Same(ghost, camera.target);

        world.Wait(2.5f);
        Assert.Equal(distance, camera.distanceTemp, tolerance: 0.01f);
        Assert.Equal((tank.Object, false), (camera.target, ghost.Exists()));
    }

    [Fact]
    public void In_the_first_battle_a_beginner_hits_harder_until_far_ahead()
    {
        var player = world.Launch(Account.Regular);
        // The battle count has to be zero before the battle starts for this to be played as a
        // first battle.
        player.Do(() => BackendSession.Instance.applicationUser.battle = 0);
        player.StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        var tank = player.Tank;
        // With their brains off the bots score nothing, so the lead comes only from AddScore.
        player.Do(() => player.Hub.listSmartBot.ForEach(bot => bot.Find<CoreBrain>()?.Enabled = false)).Wait(1);
        var plain = tank.startBulletdamage;
        // Whole-number arithmetic: a plain 50 becomes 50 + 30 = 80, and once seven ahead it drops
        // to 50 - 10 = 40.
        Assert.Equal(plain + plain * 60 / 100, tank.bulletDamage);

        player.Do(() => tank.AddScore(7)).Wait(5.5f);
        Assert.Equal(plain - plain * 20 / 100, tank.bulletDamage);
    }

    [Fact]
    public void Ice_outlasts_the_end_of_saliva()
    {
        Begin();
        var tank = east.Tank;
        // The ice is put on one second before the saliva ends, so the saliva runs out while the
        // tank is still frozen.
        east.Do(() => tank.replica.Call(tank.RpcTakeSlow, west.Tank.playerId, (short)1)).Wait(TankBase.slowTime - 1);
        east.Do(() => tank.replica.Call(tank.RpcTakeFrozen)).Wait(2);
        // Speed must stay 0 here. If the end of the saliva set it back to 1 regardless, the tank
        // could drive off while frozen.
        Assert.Equal((false, 0), Agreed(east, copy => (copy.IsSlowed, copy.slowSpeed)));
        world.Wait(1 + Settling);
        Assert.Equal(1, Agreed(east, copy => copy.slowSpeed));
    }

    [Fact]
    public void A_shield_is_down_inside_a_shield_free_zone_and_back_outside()
    {
        Begin();
        west.Do(() => Stage.Add(new SceneObject { Layer = TagLayerManager.ZoneLayer }
            .With(new CircleCollider { IsTrigger = true }, new ShieldFreeZone())));
        west.Do(west.Tank.StartTouchRightBTN).PlaceTank(Vector3.Zero).Wait(0.1f);
        Assert.False(west.Tank.tankeff_cs.spawnEff.Active);
        west.PlaceTank(West).Wait(0.1f);
        // Leaving the zone brings the same shield back without another press, so the zone suspends
        // it and does not end it.
        Assert.True(west.Tank.tankeff_cs.spawnEff.Active);
    }

    [Fact]
    public void A_drop_pays_only_the_player_who_touches_it_and_the_same_in_every_arena()
    {
        const byte CoinsOutcome = 1;
        const byte GemOutcome = 3;
        Begin(arena: 2);
        // The call reaches both clients, yet only the totals on the toucher's own may grow. Each
        // drop is given time to settle before the next.
        east.Do(() => east.Tank.replica.Call(east.Tank.CreateBonusobj, GemOutcome)).Wait(Settling);
        east.Do(() => east.Tank.replica.Call(east.Tank.CreateBonusobj, CoinsOutcome)).Wait(Settling);

        Assert.Equal((0, 10), (west.Hub.totalCoinObtained, east.Hub.totalCoinObtained));
        Assert.Equal((0, 1), (west.Hub.totalGemObtained, east.Hub.totalGemObtained));
    }

    [Fact]
    public void Calls_out_of_range_or_in_anothers_name_change_nothing()
    {
        Begin();
        // This is east's copy of west's tank, so calls made through it speak for a tank that east
        // does not own.
        var (own, foreign) = (east.Tank, (Player)Copy(east, west));
        east.Do(() =>
        {
            own.replica.Call(own.cmdActiveShiedmsg, (byte)200);
            own.replica.Call(own.RpcInvisible, (byte)11);
            own.replica.Call(own.CallSkill, (short)0, (byte)3, (byte)99, 1);
            foreign.replica.Call(foreign.RpcTakeFrozen);
            foreign.replica.Call(foreign.ResetPosition);
        }).Wait(Settling);

        Assert.False(Agreed(east, tank => tank.isCallShield || tank.isInvisible));
        // A skill call with level 99 must be dropped before it spawns anything; an index past the
        // skill's levels has no figures to use.
        Assert.Empty(west.Hub.listBullet);
        Assert.Equal((false, West), (west.Tank.IsFrozen, west.Tank.Position));
    }

    /// <summary>
    /// Returns without waiting, so hits called in a row cross on the way, and callers must wait
    /// before they read the outcome.
    /// </summary>
    static void Hit(Driver attacker, Driver victim, int damage) =>
        attacker.Do(() => Copy(attacker, victim).Pound(damage, attacker.Tank));
}
