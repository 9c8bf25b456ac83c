using Durnax.Dev.Driving;
using Durnax.Game.Bots;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Config;
using Durnax.Game.Match.Balance;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>Three players and the bots fight freely, and must end up with the same story.</summary>
public sealed class AgreementJourneys : Duel
{
    const int FightSeconds = 60;
    const float MiddleRadius = 3;

    static readonly Vector3 NorthEast = new(1.2f, 0, 2.2f);
    static readonly Vector3 NorthWest = new(-1.2f, 0, 2.2f);

    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL)]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2)]
    public void Clients_agree_on_health_kills_and_scores(RoomMode mode)
    {
        Begin(mode, others: world.Launch(Account.Regular));
        foreach (var player in world.Players)
            player.Down(Key.Space);
        Play(FightSeconds, Charge);

        // Healing would wipe out a disagreement about health, so it is held off while the last shots land.
        foreach (var player in world.Players)
            player.Up(Key.Space);
        Play(10, HoldStill);

        // The players leave the room when the match ends.
        var rooms = world.Players.Select(player => player.Net.Room!).ToList();
        west.LeaveSeconds(1);
        Play(2, HoldStill);
        Assert.All(world.Players, player => Assert.True(player.Hub.IsGameOver));

        var tanks = west.Hub.allPlayers
            .Select(tank => Agreed(tank.GetPlayerId(), copy =>
                (copy.currentHealth, copy.maxHealth, copy.tankLV, copy.scoreItem.Destroyed, copy.scoreItem.Bedestroyed)))
            .ToList();
        Assert.Equal(6, tanks.Count);
        Assert.True(west.Hub.allPlayers.Sum(tank => Agreed(tank.GetPlayerId(), copy => copy.scoreItem.DamageDealt)) > 0);
        Assert.True(tanks.Sum(tank => tank.Bedestroyed) >= 3, "hardly anybody died");
        var (first, second) = Assert.Single(rooms.Select(room => (room.ScoreOf(0), room.ScoreOf(1))).Distinct());
        Assert.All(world.Players, player => Assert.Equal(0, player.Read(() => player.Net.RefusedCalls)));
        if (mode.HasTwoSides)
            Assert.Equal(tanks.Sum(tank => tank.Bedestroyed), tanks.Sum(tank => tank.Destroyed));
        if (mode.IsDeathmatch)
            Assert.Equal(
                tanks.Sum(tank => tank.Destroyed), first + second - 5 * west.Hub.allPlayers.Count(tank => tank.IsSuperRobo()));
    }

    [Fact]
    public void A_beginners_bonuses_and_a_boost_that_it_took_land_every_hit_on_every_copy()
    {
        // A first battle in a tank just bought, to which balancing adds the most damage that it gives anyone.
        var beginner = world.Launch(Account.Beginner);
        beginner.Do(() => BotMatchingController.instance!.SetNewTankPercentBonus(
            MainTankType.ChildTankType.GetChildTankType(BackendSession.Instance.skinUsing), isUnlock: true));
        Begin(others: beginner);
        AddBot(NorthEast);
        beginner.PlaceTank(NorthWest).Wait(1);
        var (own, damage, catalogue) = beginner.Read(() => (beginner.Tank, beginner.Tank.bulletDamage,
            MainTankType.ChildTankType.GetBulletDamage(beginner.Tank.childTankTypeForThisPlayer, beginner.Tank.GetTankPlayerLevel())));
        Assert.True(damage > 3 * catalogue, $"{damage} is no beginner's bonus over {catalogue}");

        Aim(beginner, East);
        beginner.Press(Key.MouseLeft).Wait(2);

        // The reload power-up, which only the beginner's own client sees it take, doubles its hits on the bot.
        beginner.Do(() => own.TakeGif(PowerUps.Reload));
        Aim(beginner, NorthEast);
        beginner.Press(Key.MouseLeft).Wait(2);

        Assert.True(HealthLost(east) >= damage, $"the beginner's shot took {HealthLost(east)} of its victim");
        Assert.True(Agreed(BotSlot, bot => bot.maxHealth - bot.currentHealth) >= 2 * damage, "the boost doubled nothing");
        Assert.All(world.Players, player => Assert.Equal(0, player.Read(() => player.Net.RefusedCalls)));
    }

    static void Charge(Driver player)
    {
        // These players cannot find their way round a wall, so each life begins in the open middle.
        var own = player.Tank;
        if (own.Position.Length() > MiddleRadius)
            own.Position = own.Position.Normalized * (MiddleRadius - 1);

        var enemy = player.Hub.allPlayers.Cast<TankBase>()
            .Where(tank => tank.IsAlive && tank.teamId != own.teamId)
            .MinBy(tank => Vector3.Distance(tank.Position, own.Position));
        if (enemy is not null)
            own.Move((enemy.Position - own.Position).XZ * new Vector2(player.Hub.reverseCamera, 1));
    }

    static void HoldStill(Driver player)
    {
        foreach (var tank in player.Hub.allPlayers.Cast<TankBase>())
        {
            tank.PutOffHealing();
            tank.Find<CoreBrain>()?.Enabled = false;
        }
    }

    void Play(int seconds, Action<Driver> eachFrame)
    {
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            foreach (var player in world.Players)
                player.Do(() => eachFrame(player));
            world.Step();
        }
    }
}
