/*
 * Checks how a player's country is reported to analytics, and how the country chooser orders,
 * marks and returns its rows. The report is caught by a listener that must be attached before the
 * player is ready. The chooser builds its rows from the player's country and language, so the
 * tests set both before they call Open.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Analytics;
using Durnax.Game.Localisation;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Social;
using Durnax.Services;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Social;

public sealed class CountryJourneys : MenuJourney
{
    static PopupSearchLocation Chooser => Menu.popupSearchLocation;

    [Fact]
    public void A_new_player_s_country_is_reported_once_from_the_server_s_setting()
    {
        world.Server.Core.ChangeSettings(settings => settings.Country = "VN");
        var reported = new List<string?>();
        // Start is used and not Launch, so that Listen is attached before the player is ready and
        // cannot miss the event.
        var player = world.Start(Account.Regular).Do(Listen).Until(Account.Regular.IsReady).Wait(1);

        Assert.Equal(["VN"], reported);
        Assert.Equal(1, player.Read(() => Prefs.GetInt(GeoController.TrackCountryKey)));
        // The listener is attached again after the restart and adds to the same list. That list
        // still has one entry, as the stored TrackCountryKey of 1 holds a second report back.
        player.Restart().Do(Listen).Until(Account.Regular.IsReady).Wait(1);
        Assert.Equal(["VN"], reported);

        void Listen() => Outside.CustomAnalytics.Logged += (name, data) =>
        {
            if (name == "New Player" && data.ContainsKey("Country"))
                reported.Add(data.GetString("Country"));
        };
    }

    [Fact]
    public void The_player_s_country_comes_second_and_a_guildless_choice_still_counts()
    {
        // The player carries the code "VN", while the rows below carry the English name "Vietnam".
        var player = world.Launch(Account.Regular).Do(() => User.Country = "VN").Do(() => Chooser.Open(isSearch: true));
        var (first, second, third) = player.Read(() => (Chooser.CountryData[0], Chooser.CountryData[1], Chooser.CountryData[2]));

        Assert.Equal(("Global", true), (first.CountryName, first.IsHighlighted));
        Assert.Equal(("Vietnam", true), (second.CountryName, second.IsHighlighted));
        Assert.Equal(("Afghanistan", false), (third.CountryName, third.IsHighlighted));
        Assert.Equal(["Global", "Vietnam", "Afghanistan"], player.Read(() =>
            Game.Guild.GuildService.instance!.guildConfigData!.countryList.Take(3).ToList()));

        player.Click("Vietnam");
        // Opened for a search, the chooser puts the choice in SearchLocation, leaves
        // NewGuildLocation null and closes.
        Assert.Equal(("Vietnam", null, false), player.Read(() => (Chooser.SearchLocation, Chooser.NewGuildLocation, Chooser.Active)));
        // The last letter is cut off, as "Mali" becomes "Mal", and an empty text comes back empty
        // instead of failing.
        Assert.Equal(["", "a", "Mal"], ((string[])["", "ab", "Mali"]).Select(PopupSearchLocation.CutStringWithSpace));
    }

    /// <summary>
    /// Comparing plain character codes would put "Ägypten" after "Albanien", since Ä has a higher
    /// code than A. German order sets it among the names with A, and g comes before l.
    /// </summary>
    [Theory]
    [InlineData("DE", "Ägypten", "Albanien")]
    [InlineData("RU", "Австралия", "Австрия")]
    [InlineData("EN", "Afghanistan", "Albania")]
    public void The_countries_follow_the_alphabet_of_the_names_the_player_reads(string language, string earlier, string later)
    {
        var player = world.Launch(Account.Regular).Do(() => (User.Country, LocalizationText.Language) = ("VN", language))
            .Do(() => Chooser.Open(isSearch: true));
        var (shown, own) = player.Read(() => (Chooser.CountryData.Select(row => CountryList.Shown(row.CountryName)).ToList(), CountryList.Shown("VN")));
        var alphabet = CountryNames.AlphabetOf(language);

        Assert.Equal(own, shown[1]);
        // The first two rows, Global and the player's own country, are pinned and stand outside
        // the alphabet.
        Assert.Equal(shown.Skip(2).Order(alphabet), shown.Skip(2));
        Assert.True(shown.IndexOf(earlier) < shown.IndexOf(later), $"{earlier} before {later} in {string.Join(", ", shown.Take(8))}");
    }
}
