/*
 * Plays solo matches and follows a tank's kills, deaths and survival from its live score item to
 * the result row, the client's profile and the server's record. The tests cause deaths through the
 * game's own remote calls, set the damage by hand, and let the clock run out instead of choosing a
 * result. Server totals are read after the return to the menu.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Results;

/// <summary>What a solo match counts of its tanks: on the result screen, the profile and the server's totals.</summary>
public sealed class TankCountJourneys : ResultJourney
{
    const int FreeSolo = 1;
    const int FightingDamage = 5200;
    const int PowerPoints = TimeManager.PowerPoints;

    /// <summary>The robot's points stand in the score while it lives; the kills and deaths count only tanks.</summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_robot_that_kills_one_tank_and_falls_counts_one_kill_and_one_death(bool isGuest)
    {
        var player = Launch(isGuest);
        var before = player.Read(() => User.destroy);
        // Progress is compared as a difference because a regular may already have some; for a
        // guest the server's record is not consulted.
        var reaped = isGuest ? 0 : Stored(player).AchievementProgress.GetValueOrDefault("ReaperProcress");
        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo);

        player.Do(() => player.Hub.listSmartBot[0].Pound(30_000, player.Tank)).Wait(1);
        player.Do(() => player.Tank.replica.Call(player.Tank.ChangeisSuperRobo)).Wait(1);
        // Taken while the robot still stands, because its points leave the balance when it falls:
        // 1 + PowerPoints here, 0 in the final row.
        var asRobot = player.Read(() => (player.Tank.scoreItem.Destroyed, player.Tank.scoreItem.Balance));
        Assert.True(player.Read(() => Board(player).Contains($"{1 + PowerPoints}")), "the board shows the robot's points");
        // NoKiller books the death without crediting another tank.
        player.Do(() => player.Tank.replica.Call(player.Tank.RpcChangePlayerKilled, TankBase.NoKiller)).Wait(1);
        var own = player.Read(() => player.Tank.scoreItem);
        // Damage is written last, just before the match is cut to one second, so that the tank
        // counts as having fought.
        player.Do(() => own.dmgInfo!.dmgOut = FightingDamage).LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted();

        Assert.Equal((1, 1 + PowerPoints), ((int)asRobot.Destroyed, asRobot.Balance));
        var row = player.Read(() => player.ResultScreen.GetOverItemArr(isTeamMate: true).Single(row => row.Item == own));
        Assert.Equal((1, 1, 0), player.Read(() => (row.Item!.Destroyed, row.Item.Bedestroyed, row.Item.Balance)));
        player.ReturnToMenu();
        Assert.Equal(1, player.Read(() => User.destroy) - before);
        if (isGuest)
            return;

        Assert.Equal(reaped + 1, Stored(player).AchievementProgress.GetValueOrDefault("ReaperProcress"));
    }

    /// <summary>A fighting tank that is never destroyed has survived its battle; one destroyed, or idle, has not.</summary>
    [Theory]
    [InlineData(0, FightingDamage, 1)]
    [InlineData(1, FightingDamage, 0)]
    [InlineData(0, 0, 0)]
    public void A_battle_survived_to_the_end_counts_towards_Survivor(int deaths, int damage, int survived)
    {
        // Cleared progress lets the test expect a plain 0 or 1, as a missing entry also reads as
        // 0.
        var player = world.Launch(Account.Regular.WithRecord(record => record.AchievementProgress.Clear()));
        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo);
        if (deaths > 0)
            player.Do(() => player.Tank.replica.Call(player.Tank.RpcChangePlayerKilled, TankBase.NoKiller)).Wait(1);
        var own = player.Read(() => player.Tank.scoreItem);
        player.Do(() => own.dmgInfo!.dmgOut = damage).LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted();
        player.ReturnToMenu().Click("achievements");

        Assert.Equal(survived, Stored(player).AchievementProgress.GetValueOrDefault("Survivor"));
        // The achievement can be claimed after a single survived battle, so the button must agree
        // with the server's count.
        Assert.Equal(survived == 1, player.Read(() => Menu.achievementController.item[2].IsClaimable));
    }

    /// <summary>The texts of the player's own row on the in-match board.</summary>
    static string[] Board(Driver player) =>
    [
        .. player.Hub.ScoreMG.scoreRows.Single(row => row.item == player.Tank.scoreItem).Widget.Tree()
            .OfType<Engine.Ui.Label>().Select(label => label.Text),
    ];

    /// <summary>
    /// Reads the server's record directly, without restarting the client. The player must have a
    /// record there, as the result is used without a null check.
    /// </summary>
    Server.Players.PlayerRecord Stored(Driver player) => world.Server.Core.Players.Find(player.Read(() => User.userID))!;
}
