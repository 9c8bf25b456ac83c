using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;

namespace Durnax.Tests.Journeys.Menu;

public sealed class LoadingBarJourneys : MenuJourney
{
    /// <summary>A new player's login and tutorial room share one bar, which never runs back.</summary>
    [Fact]
    public void A_new_players_bar_runs_on_from_the_first_start_into_the_tutorial()
    {
        var shown = new List<int>();
        var player = world.Start(Account.New);

        player.Until(() =>
        {
            if (MainMenu.instand is { loading_bar1.Active: true } menu)
                shown.Add(menu.processLoadingId);
            return Singles.Find<GameController>() is not null;
        }, "the tutorial battle loads", seconds: 60);

        Assert.True(shown.Count > 10, $"the bar was seen {shown.Count} times");
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[^1], 90, 100);
    }
}
