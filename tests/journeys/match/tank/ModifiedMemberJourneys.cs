using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Session;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>A member whose game was changed to send whatever it likes, beside two honest players.</summary>
public sealed class ModifiedMemberJourneys : Duel
{
    const short PlainShot = -1;
    const short Unbooked = -2;

    static readonly Vector3 North = new(1.2f, 0, 2.2f);

    [Fact]
    public void Its_damage_kill_and_master_key_calls_change_nothing_on_the_others_screens()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        AddBot(North);
        var before = (Screen(west), Screen(east));

        var (own, host, other, bot) = (cheat.Tank, Copy(cheat, west), Copy(cheat, east), Copy(cheat, BotSlot));
        var shot = cheat.Read(() => own.bulletDamage);
        Fire(cheat);
        var refused = cheat.Read(() =>
        {
            var room = cheat.Net.Room!;
            List<Action> calls =
            [
                // Beyond what its own gun deals, then within it but in the names of another player and of the master's bot.
                () => host.replica.Call(nameof(TankBase.RpcTakeHit), (short)30_000, (short)own.playerId, (short)-1),
                () => host.replica.Call(nameof(TankBase.RpcTakeHit), (short)100, (short)east.Tank.playerId, (short)-1),
                () => other.replica.Call(nameof(TankBase.RpcTakeHit), (short)100, (short)BotSlot, (short)-1),
                () => bot.replica.Call(nameof(TankBase.RpcTakeHit), (short)100, (short)west.Tank.playerId, (short)-1),

                // What only a tank's own client says: its death, its health, and the saliva that drains it.
                () => host.replica.Call(nameof(TankBase.RpcChangePlayerKilled), (short)own.playerId),
                () => bot.replica.Call(nameof(TankBase.RpcChangePlayerKilled), (short)own.playerId),
                () => other.replica.Call(nameof(TankBase.SetHealth), (short)1),
                () => host.replica.Call(nameof(TankBase.RpcTakeSlow), (byte)own.playerId, (short)500),

                // A goal with a stone that it never held.
                () => host.replica.Call(nameof(TankBase.PickGoal), TankBase.NoStone, true),
            ];
            calls.ForEach(call => call());

            // The master's keys: the match's end, which would start a new match for everyone, and a team's score.
            room.Set(RoomKeys.MatchEnd, cheat.Net.Time + 1);
            room.Set(RoomKeys.TeamScore0, (short)99);
            return calls.Count;
        });
        world.Wait(2 * Settling);

        Assert.Equal(before, (Screen(west), Screen(east)));
        Assert.All([west, east], player => Assert.Equal(refused, player.Read(() => player.Net.RefusedCalls)));

        // The same member's fair hit, in its own name, of the shot that it fired, counts as any other.
        cheat.Do(() => Copy(cheat, east).Hurt(shot, own.playerId, PlainShot)).Wait(Settling);
        Assert.Equal(shot, HealthLost(east));
    }

    [Fact]
    public void Its_fair_sized_hits_count_no_further_than_its_gun_has_fired()
    {
        const short Sturdy = 30_000;
        const int Hits = 100;
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        Arrange.Health(world.Players, east.Tank.playerId, Sturdy);
        var (own, victim) = (cheat.Tank, Copy(cheat, east));
        var (attacker, target) = (Copy(west, cheat), Copy(west, east));
        var (size, shot) = west.Read(() => (attacker.MostOfOneHit(target), attacker.MostOfOneHit(target, PlainShot)));

        // Every hit as large as the others take one of its, though it never fired.
        cheat.Do(() =>
        {
            for (var i = 0; i < Hits; i++)
                victim.replica.Call(nameof(TankBase.RpcTakeHit), (short)size, (short)own.playerId, Unbooked);
        }).Wait(Settling);
        var unfired = Agreed(east, tank => Sturdy - tank.currentHealth);

        // A shot fired, away from everybody, earns it the hits that the shot could deal.
        Fire(cheat);
        cheat.Do(() => victim.Hurt(shot, own.playerId, PlainShot)).Wait(Settling);

        Assert.Equal(0, unfired);
        Assert.Equal(shot, Agreed(east, tank => Sturdy - tank.currentHealth));
    }

    [Fact]
    public void Its_hit_above_its_real_figure_changes_nothing_though_balancing_might_have_made_one_so_large()
    {
        var cheat = world.Launch(Account.Regular);
        Begin(others: cheat);
        var (own, victim) = (cheat.Tank, Copy(cheat, east));
        var (damage, catalogue) = cheat.Read(() => (own.bulletDamage,
            MainTankType.ChildTankType.GetBulletDamage(own.childTankTypeForThisPlayer, own.GetTankPlayerLevel())));

        // The others know its gun as its own client plays it, with the early battles' bonus above the catalogue's.
        Assert.True(damage > catalogue, $"{damage} has no bonus over {catalogue}");
        Assert.All([west, east], player => Assert.Equal(damage, player.Read(() => Copy(player, cheat).bulletDamage)));

        // Shots enough for the hit, so that only its size is wrong: half as much again as one of its bullets, which a
        // bound that allowed blindly for any bonus that balancing might give, five times the catalogue's, would let by.
        for (var shot = 0; shot < 3; shot++)
            Fire(cheat);
        var oversize = (short)(damage * 3 / 2);
        Assert.True(oversize < 5 * catalogue);
        var before = (Screen(west), Screen(east));
        cheat.Do(() => victim.replica.Call(nameof(TankBase.RpcTakeHit), oversize, (short)own.playerId, PlainShot)).Wait(Settling);

        Assert.Equal(before, (Screen(west), Screen(east)));
        Assert.All([west, east], player => Assert.Equal(1, player.Read(() => player.Net.RefusedCalls)));
        cheat.Do(() => victim.Hurt(damage, own.playerId, PlainShot)).Wait(Settling);
        Assert.Equal(damage, HealthLost(east));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_still_counts_after_its_attacker_has_died_or_left(bool leaves)
    {
        var late = world.Launch(Account.Regular);
        Begin(others: late);
        var slot = late.Tank.playerId;
        var damage = late.Read(() => late.Tank.bulletDamage);
        Fire(late);
        late.Do(() => late.Tank.replica.Call(late.Tank.RpcChangePlayerKilled, TankBase.NoKiller)).Wait(Settling);

        // A shell or a flame that outlives its tank is reported by the client of the tank that it reaches.
        if (leaves)
        {
            late.Do(() => late.Net.LeaveRoom()).Wait(Settling);
            east.Do(() => east.Tank.TakeHarm(damage, attacker: null, slot));
        }
        else
        {
            late.Do(() => Copy(late, east).Hurt(damage, slot));
        }

        world.Wait(Settling);
        foreach (var player in (Driver[])[west, east])
        {
            var copy = Copy(player, east);
            Assert.Equal((damage, 0), player.Read(() => (copy.maxHealth - copy.currentHealth, player.Net.RefusedCalls)));
        }
    }

    /// <summary>A shot of the player's gun, away from everybody.</summary>
    static void Fire(Driver player) =>
        player.Do(() => player.Tank.replica.Call(player.Tank.CmdShoot, (short)180, player.Tank.NextBulletId())).Wait(Settling);

    /// <summary>What a player sees of every tank and of the room's clock and scores.</summary>
    static string Screen(Driver viewer) => viewer.Read(() =>
    {
        var tanks = viewer.Hub.allPlayers.OfType<TankBase>().OrderBy(tank => tank.playerId).Select(tank =>
            $"{tank.playerId}: {tank.currentHealth}/{tank.maxHealth} {tank.IsAlive} {tank.IsSlowed} " +
            $"{tank.scoreItem.Destroyed}-{tank.scoreItem.Bedestroyed} {tank.scoreItem.GalaxyStone}");
        var room = viewer.Net.Room!.Properties;
        return $"{string.Join(", ", tanks)}; ends {room.Get<double>(RoomKeys.MatchEnd)}; {room.Has(RoomKeys.TeamScore0)}";
    });
}
