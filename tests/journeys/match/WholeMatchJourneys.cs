/*
 * Plays one full match of each mode in a single session, from ticket to rewards and back to the
 * menu, so leftovers of one match would disturb the next.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match;

public sealed class WholeMatchJourneys : Journey
{
    [Fact]
    public void One_sitting_plays_each_mode_from_the_play_button_to_the_result_and_back()
    {
        var player = world.Launch(Account.Regular);
        var battlesBefore = Battles();
        foreach (var mode in (string[])["sDeathMatch", "tDeathMatch", "tStoneCapture"])
        {
            player.OpenTickets(mode).Click("Rookie").UntilBattleStarts().Hold(Key.D, 2).Press(Key.Space);
            // Just one player was launched; the rest of the six places must be filled by now.
            Assert.Equal(6, player.Wait(30).Hub.allPlayers.Count);
            player.UntilBattleEnds().UntilRewardsAreCounted().ReturnToMenu();
        }

        Assert.Equal(battlesBefore + 3, Battles());

        int Battles() => player.Read(() => BackendSession.Instance.applicationUser.battle);
    }
}
