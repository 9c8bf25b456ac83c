using System.Globalization;
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;

namespace Durnax.Tests.Journeys.Menu;

public sealed class LoadingBarJourneys : MenuJourney
{
    /// <summary>
    /// A new player's login and tutorial room share one bar, which never runs back, and stops at half however its steps
    /// fall: the menu after the tutorial battle runs the other half from there.
    /// </summary>
    [Theory, InlineData(1), InlineData(3)]
    public void A_new_players_bar_runs_on_from_the_first_start_into_the_tutorial(int seed)
    {
        var shown = new List<int>();
        using var seeded = new World(new WorldOptions { Seed = seed });
        var player = seeded.Start(Account.New);

        player.Until(() =>
        {
            if (MainMenu.instance is { loading_bar1.Active: true }
                && Inspector.Texts().Select(seen => seen.Text).FirstOrDefault(text => text.Contains('%')) is { } label)
                shown.Add(int.Parse(new string([.. label.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture));
            return Singles.Find<GameController>() is not null;
        }, "the tutorial battle loads", seconds: 60);

        Assert.True(shown.Count > 10, $"the bar was seen {shown.Count} times");
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(50, shown[^1]);
    }
}
