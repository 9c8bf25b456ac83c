using Durnax.Dev.Driving;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Results;

/// <summary>A match that its rules end early pays as one that ran its course, however soon the next one follows.</summary>
public sealed class EarlyEndJourneys : ResultJourney
{
    const int FightingDamage = 5200;
    const double TwoMinutes = 120;

    [Fact]
    public void Two_matches_won_by_forfeit_one_after_the_other_each_pay_what_their_screens_show()
    {
        var host = world.Launch(Account.Veteran);
        List<double> starts = [];
        for (var round = 0; round < 2; round++)
        {
            var enemy = world.Launch(Account.Veteran);
            var before = WalletOf(host);
            world.StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, arena: 1, host, enemy);
            starts.Add(world.Server.Rooms.LastMatchOf(host.Net.UserId)!.Began);
            host.Do(() =>
            {
                var own = host.Tank.scoreItem;
                (own.Destroyed, own.Bedestroyed) = (3, 1);
                own.dmgInfo!.dmgOut = FightingDamage;
            });

            // The other team has left: ours wins once the countdown has run.
            enemy.Quit();
            var shown = LinesOf(host.UntilBattleEnds());

            Assert.True(shown.Coins > 0, $"round {round} showed {shown}");
            Assert.Equal(shown, StoredWalletOf(host) - before);
        }

        Assert.InRange(starts[1] - starts[0], 0, TwoMinutes);
    }
}
