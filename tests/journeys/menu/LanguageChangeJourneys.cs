/*
 * Changes the language through the settings screen and checks that numbers already on the menu are
 * regrouped. One test goes from English to German to Arabic on a fresh start page, the other
 * changes to German after a battle has rebuilt the header's counters.
 */
using System.Text.RegularExpressions;
using Durnax.Dev.Driving;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Menu;

public sealed class LanguageChangeJourneys : MenuJourney
{
    /// <summary>A language change leaves no number on the start page in the former language's grouping.</summary>
    [Fact]
    public void A_new_language_regroups_every_figure_on_the_start_page()
    {
        var player = world.Launch(Account.Shopper).Wait(2);
        Assert.Contains("100,000", player.Texts);

        player.Click("settings").Click("chooseLanguage").Click("Deutsch").Click("ok").Press(Key.Escape).Wait(2);

        Assert.Equal("DE", player.Read(() => LocalizationText.Language));
        Assert.Contains("100.000", player.Texts);
        Assert.DoesNotContain(player.Texts, text => Grouped(',').IsMatch(text));

        player.Click("settings").Click("chooseLanguage").Click("العربية").Click("ok").Press(Key.Escape).Wait(2);
        Assert.Equal("AR", player.Read(() => LocalizationText.Language));
        Assert.DoesNotContain(player.Texts, text => Grouped('.').IsMatch(text));
    }

    /// <summary>After a battle the menu is new, and its counters were written by the count that brought them up to date.</summary>
    [Fact]
    public void Figures_brought_back_from_a_battle_keep_their_amounts_in_a_new_language()
    {
        const int FreeTeamTicket = 5;

        var player = world.Launch(Account.Shopper)
            .PlayTicket(PlayModes.TeamDeathMatch, FreeTeamTicket).EndBattle(UIGame.Win).UntilRewardsAreCounted()
            .ReturnToMenu().Wait(4);
        // Popups may cover the menu after a battle. The button is tested before each Escape
        // because Escape on the bare start page would ask to exit, and five tries keep the loop
        // from running on.
        for (var popups = 0; popups < 5 && !player.CanClick("settings"); popups++)
            player.Press(Key.Escape).Wait(1);

        player.Click("settings").Click("chooseLanguage").Click("Deutsch").Click("ok").Press(Key.Escape).Wait(2);

        Assert.Equal(
            player.Read(() => (User.gem.Grouped(), User.coin.Grouped(), User.boxCard.Grouped())),
            player.Read(() => (Menu.header.gems.Text, Menu.header.coins.Text, Menu.header.keys.Text)));
    }

    /// <summary>
    /// Matches a digit, the separator and three digits, as in "100.000" but not "1.5". The
    /// separator is escaped because a bare dot would match any character. In .NET \d covers the
    /// digits of other scripts too, which matters for the Arabic page.
    /// </summary>
    static Regex Grouped(char separator) => new($@"\d{Regex.Escape($"{separator}")}\d{{3}}");
}
