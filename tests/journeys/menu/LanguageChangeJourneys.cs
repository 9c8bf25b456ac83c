using System.Text.RegularExpressions;
using Durnax.Dev.Driving;
using Durnax.Game.Localisation;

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

    static Regex Grouped(char separator) => new($@"\d{Regex.Escape($"{separator}")}\d{{3}}");
}
