using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>
/// A member whose game was changed to say whatever it likes of its own tank, its team and the match, beside two honest
/// players: what it claims beyond what their games saw changes nothing on their screens.
/// </summary>
public sealed class ModifiedMemberClaimsJourneys : Duel
{
    const short PlainShot = -1;
    const int Calls = 24;
    const float FarAway = 9.5f;

    [Fact]
    public void Its_rapid_fire_from_beyond_its_reach_hurts_nobody()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        Assert.True(east.Read(() => Copy(east, cheat).Witness.Pace.Reach) + Witness.ReachSlack < FarAway);
        cheat.PlaceTank(East + Vector3.Left * FarAway).Wait(2);
        var before = (Screen(west), Screen(east));

        RapidFire(cheat, Copy(cheat, east), damage: cheat.Read(() => cheat.Tank.bulletDamage));

        Assert.Equal(before, (Screen(west), Screen(east)));
        Assert.All([west, east], player => Assert.True(player.Read(() => player.Net.RefusedCalls) >= Calls));
    }

    [Fact]
    public void Its_rapid_fire_up_close_hurts_no_faster_than_its_gun_fires()
    {
        const float Seconds = 1;
        const float Round = 0.25f;
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        cheat.PlaceTank(East + Vector3.Back * 2).Wait(2);
        var (victim, damage) = (Copy(cheat, east), cheat.Read(() => cheat.Tank.bulletDamage));
        var pace = east.Read(() => Copy(east, cheat).Witness.Pace);

        for (var round = 0; round < Seconds / Round; round++)
            RapidFire(cheat, victim, damage, wait: Round);

        // What the gun fires in that time at its quickest, but for a pull that a line may have held back, each shot hitting
        // twice; the member sent 96 hits.
        var pulls = Math.Min(Seconds / pace.ShotGap, pace.Magazine) + 1 + Witness.BunchedPulls;
        Assert.InRange(Seen(east, tank => tank.maxHealth - tank.currentHealth), 1, Witness.HitsOfOneShot * pulls * damage);
        Assert.True(Seen(east, tank => tank.IsAlive));
    }

    [Fact]
    public void Its_word_on_its_own_health_kills_and_deaths_holds_only_as_far_as_the_others_saw()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        var own = cheat.Tank;

        // Destroyed once, it claims a scoreboard of its own.
        west.Do(() => Copy(west, cheat).Pound(TankBase.HealthLimit, west.Tank)).Wait(2 * Settling);
        cheat.Do(() =>
        {
            cheat.Net.Me.Set(PrefsKeys.tankKill, (short)99);
            cheat.Net.Me.Set(PrefsKeys.tankDead, (short)0);
        }).Wait(2 * Settling);
        Assert.Equal((0, 1), Seen(cheat, tank => ((int)tank.scoreItem.Destroyed, (int)tank.scoreItem.Bedestroyed)));
        Assert.Equal(1, Seen(west, tank => (int)tank.scoreItem.Destroyed));

        // Back in play, where it may name its full health, health above its figures by every call that names it.
        cheat.Until(() => own.IsAlive, "the cheat is back", 15).Wait(Settling);
        var before = (Screen(west), Screen(east));
        cheat.Do(() =>
        {
            own.replica.Call(own.SetHealth, short.MaxValue);
            own.replica.Call("RpcSettleHealth", TankBase.HealthLimit);
            own.replica.Call(own.RpcOnPlayerConnect, own.tankLV, TankBase.HealthLimit, true);
        }).Wait(2 * Settling);
        Assert.Equal(before, (Screen(west), Screen(east)));

        // Twenty honest hits, and then its full health again with nothing that healed it.
        west.Do(() => Copy(west, cheat).Pound(20 * west.Tank.bulletDamage, west.Tank)).Wait(2);
        var (hurt, full) = ((Screen(west), Screen(east)), Seen(cheat, tank => tank.maxHealth));
        cheat.Do(() => own.replica.Call(own.SetHealth, full)).Wait(2 * Settling);
        Assert.Equal(hurt, (Screen(west), Screen(east)));
        Assert.True(Seen(cheat, tank => tank.currentHealth < tank.maxHealth));
    }

    [Fact]
    public void Its_death_that_it_never_books_destroys_it_on_the_honest_screens_for_its_killer_until_it_respawns()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        var own = cheat.Tank;

        // A shot of its own, away from everybody, which a live tank's hit up close could come of.
        cheat.PlaceTank(East + Vector3.Back * 2).Wait(2);
        cheat.Do(() => own.replica.Call(own.CmdShoot, (short)180, own.NextBulletId())).Wait(Settling);

        // Its game shrugs off every hit on its own screen, so it never finds its health run out, and names its health
        // as high as ever; the honest shooter's copy sees it run out.
        cheat.Do(() => own.OnHealthChange(TankBase.HealthLimit, createHealEffect: false));
        west.Do(() => Copy(west, cheat).Pound(TankBase.HealthLimit, west.Tank)).Wait(Witness.DeathWaitSeconds + Settling);

        Assert.True(cheat.Read(() => own.IsAlive));
        Assert.False(Seen(cheat, tank => tank.IsAlive));
        Assert.Equal(1, Seen(west, tank => (int)tank.scoreItem.Destroyed));
        Assert.Equal(1, Seen(cheat, tank => (int)tank.scoreItem.Bedestroyed));

        // Dead on the others' screens, it fires, hits, counts kills, becomes the robot and comes back at once: none of it
        // counts.
        var before = (Screen(west), Screen(east));
        RapidFire(cheat, Copy(cheat, east), damage: cheat.Read(() => own.bulletDamage));
        cheat.Do(() =>
        {
            cheat.Net.Me.Set(PrefsKeys.tankKill, (short)5);
            own.replica.Call(own.ChangeisSuperRobo);
            own.replica.Call(own.ResetPosition);
        }).Wait(2 * Settling);
        Assert.Equal(before, (Screen(west), Screen(east)));

        // Back after the respawn's wait, it plays again.
        world.Wait(cheat.Read(() => cheat.Hub.respawnTime));
        cheat.Do(() => own.replica.Call(own.ResetPosition)).Wait(2 * Settling);
        Assert.True(Seen(cheat, tank => tank.IsAlive));
    }

    [Fact]
    public void Its_death_that_it_never_books_earns_its_killers_team_the_point_once_and_its_late_death_no_second()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, others: cheat);
        var own = cheat.Tank;

        // A killer that is not the master, if the teams allow: the master may hear of the kill before it sees it.
        var team = cheat.Read(() => own.teamId);
        var killer = new[] { east, west }.First(player => player.Read(() => player.Tank.teamId) != team);
        cheat.Do(() => own.OnHealthChange(TankBase.HealthLimit, createHealEffect: false));
        killer.Do(() => Copy(killer, cheat).Pound(TankBase.HealthLimit, killer.Tank))
            .Wait(Witness.DeathWaitSeconds + 2 * Settling);

        var side = killer.Read(() => killer.Tank.teamId);
        Assert.All(world.Players, player => Assert.Equal(1, player.Read(() => player.Net.Room!.ScoreOf(side))));
        Assert.Equal(1, Seen(killer, tank => (int)tank.scoreItem.Destroyed));

        // Its own death, come late, counts no second time.
        cheat.Do(() => own.replica.Call(own.RpcChangePlayerKilled, (short)killer.Tank.playerId)).Wait(3 * Settling);
        Assert.All(world.Players, player => Assert.Equal(1, player.Read(() => player.Net.Room!.ScoreOf(side))));
        Assert.Equal(1, Seen(killer, tank => (int)tank.scoreItem.Destroyed));
        Assert.Equal(1, Seen(cheat, tank => (int)tank.scoreItem.Bedestroyed));
    }

    [Fact]
    public void Its_death_that_it_never_books_at_a_bots_hands_is_the_bots_kill_once()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        var own = cheat.Tank;
        AddBot(Vector3.Back * 2);

        cheat.Do(() => own.OnHealthChange(TankBase.HealthLimit, createHealEffect: false));
        west.Do(() => Copy(west, cheat).Pound(TankBase.HealthLimit, Copy(west, BotSlot)))
            .Wait(Witness.DeathWaitSeconds + 2 * Settling);
        Assert.False(Seen(cheat, tank => tank.IsAlive));
        Assert.Equal(1, Seen(cheat, tank => (int)tank.scoreItem.Bedestroyed));
        Assert.Equal(1, Seen(BotSlot, tank => (int)tank.scoreItem.Destroyed));

        // Its own death, come late, counts no second time.
        cheat.Do(() => own.replica.Call(own.RpcChangePlayerKilled, (short)BotSlot)).Wait(3 * Settling);
        Assert.Equal(1, Seen(BotSlot, tank => (int)tank.scoreItem.Destroyed));
    }

    [Fact]
    public void Its_death_that_it_never_books_frees_the_stone_that_it_carried()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, others: cheat);
        var own = cheat.Tank;
        world.Wait(15);
        cheat.PlaceTank(west.Read(() => west.Hub.listGoal[0].Position)).Wait(1);
        Assert.False(Seen(cheat, tank => tank.goalController is null));

        var team = cheat.Read(() => own.teamId);
        var killer = new[] { east, west }.First(player => player.Read(() => player.Tank.teamId) != team);
        cheat.Do(() => own.OnHealthChange(TankBase.HealthLimit, createHealEffect: false));
        killer.Do(() => Copy(killer, cheat).Pound(TankBase.HealthLimit, killer.Tank))
            .Wait(Witness.DeathWaitSeconds + 2 * Settling);

        Assert.False(Seen(cheat, tank => tank.IsAlive));
        Assert.True(Seen(cheat, tank => tank.goalController is null));
        Assert.All([west, east], player => Assert.True(player.Read(() => player.Hub.listGoal[0].Active)));
    }

    [Fact]
    public void Its_goals_without_a_stone_that_the_others_saw_it_take_score_nothing()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, others: cheat);
        var own = cheat.Tank;
        world.Wait(15);
        var before = (Screen(west), Screen(east));

        // Goals with no stone, then the stone taken from across the arena and scored.
        cheat.Do(() =>
        {
            for (var goal = 0; goal < 10; goal++)
                own.replica.Call(own.PickGoal, TankBase.NoStone, true);
        }).Wait(2 * Settling);
        Assert.Equal(before, (Screen(west), Screen(east)));

        cheat.PlaceTank(Vector3.Right * 9).Wait(1).Do(() =>
        {
            own.replica.Call(own.PickGoal, (byte)0, false);
            own.replica.Call(own.PickGoal, TankBase.NoStone, true);
        }).Wait(2 * Settling);
        Assert.Equal(before, (Screen(west), Screen(east)));
    }

    [Fact]
    public void Its_team_points_beyond_what_its_team_earned_count_nothing()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, others: cheat);
        var own = cheat.Tank;
        var before = (Screen(west), Screen(east));

        cheat.Do(() =>
        {
            for (var call = 0; call < 40; call++)
                own.replica.CallOn(cheat.Net.Room!.Master!, "RpcChangeTeamScore", (short)5);
        }).Wait(2 * Settling);

        Assert.Equal(before, (Screen(west), Screen(east)));
        Assert.Equal(40, west.Read(() => west.Net.RefusedCalls));

        // A kill that it made earns its team its point.
        var team = cheat.Read(() => own.teamId);
        var enemy = world.Players.First(player => player.Read(() => player.Tank.teamId) != team);
        cheat.Do(() => Copy(cheat, enemy).Pound(TankBase.HealthLimit, own)).Wait(3 * Settling);
        Assert.All(world.Players, player => Assert.Equal(1, player.Read(() => player.Net.Room!.ScoreOf(team))));
    }

    [Fact]
    public void Its_end_key_as_the_master_ends_the_match_for_nobody_else()
    {
        // The first player is the room's master; here it is the modified member.
        var third = world.Launch(Account.Regular);
        Begin(others: third);
        var cheat = west;
        var before = (Screen(east), Screen(third));

        cheat.Do(() => cheat.Net.Room!.Set(RoomKeys.MatchEnd, cheat.Net.Time + 1)).Wait(3);

        Assert.Equal(before, (Screen(east), Screen(third)));
        Assert.All([east, third], player => Assert.Equal(1, player.Read(() => player.Net.RefusedCalls)));
    }

    /// <summary>What both honest players see of a tank; they must see the same.</summary>
    T Seen<T>(Driver driver, Func<TankBase, T> read) => Seen(driver.Tank.playerId, read);

    T Seen<T>(int slot, Func<TankBase, T> read) =>
        Assert.Single(new[] { west, east }.Select(player => player.Read(() => read(Copy(player, slot)))).Distinct());

    /// <summary>Shots as fast as the member likes, away from everybody, and as many hits in its own name.</summary>
    static void RapidFire(Driver cheat, TankBase victim, short damage, float wait = Settling) => cheat.Do(() =>
    {
        var own = cheat.Tank;
        for (var shot = 0; shot < Calls; shot++)
            own.replica.Call(own.CmdShoot, (short)180, own.NextBulletId());
        for (var hit = 0; hit < Calls; hit++)
            victim.replica.Call(nameof(TankBase.RpcTakeHit), damage, (short)own.playerId, PlainShot);
    }).Wait(wait);

    /// <summary>What a player sees of every tank, the teams' scores and the match's clock.</summary>
    static string Screen(Driver viewer) => viewer.Read(() =>
    {
        var tanks = viewer.Hub.allPlayers.OfType<TankBase>().OrderBy(tank => tank.playerId).Select(tank =>
            $"{tank.playerId}: {tank.currentHealth}/{tank.maxHealth} {tank.IsAlive} " +
            $"{tank.scoreItem.Destroyed}-{tank.scoreItem.Bedestroyed} {tank.scoreItem.GalaxyStone} " +
            $"{tank.goalController is null}");
        var room = viewer.Net.Room!;
        var clock = viewer.Hub.timeManager;
        return $"{string.Join(", ", tanks)}; {room.ScoreOf(0)}:{room.ScoreOf(1)}; " +
            $"ends {clock.TimeEndGame}, over {viewer.Hub.IsGameOver}";
    });
}
