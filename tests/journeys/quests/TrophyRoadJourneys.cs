/*
 * Gives a player with 3200 trophies a gain of 300 for the day on the server's board, fetches
 * today's board and checks the marker on the trophy road.
 */
using Durnax.Dev.Driving;
using Durnax.Server.Leaderboards;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Quests;

public sealed class TrophyRoadJourneys : MenuJourney
{
    [Fact]
    public void A_day_from_2900_to_3200_trophies_shows_plus_300_on_the_third_stage()
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Score = 3200));
        var core = world.Server.Core;
        var id = player.Read(() => User.userID);
        core.Commit(() => core.Get<Boards>().AddScore(core.Players.Find(id)!, 300));
        player.Click("champions").Do(() => Game.PlayerData.DataLayer.Current.GetLeaderboardToday());

        var markers = player.Wait(1).Read(() =>
            Menu.leaderboardManager.progress.avatarPointLst.Select(marker => (marker.Active, marker.Text)).ToList());
        // A lone active marker is required first, then its place: index 2 is the third stage.
        Assert.Equal([(true, "+300")], markers.Where(marker => marker.Active));
        Assert.Equal((true, "+300"), markers[2]);
    }
}
