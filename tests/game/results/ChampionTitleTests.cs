/*
 * Checks how a daily place is written: English adds an ordinal suffix, with 11 taking TH and not
 * ST, and the trailing space differs between suffixes, while German and Japanese show the bare
 * number.
 */
using Durnax.Game.Localisation;
using Durnax.Game.Results;

namespace Durnax.Tests.Game.Results;

public sealed class ChampionTitleTests : GameTest
{
    [Theory]
    [InlineData("EN", 1, "1ST ")]
    [InlineData("EN", 2, "2ND ")]
    [InlineData("EN", 3, "3RD")]
    [InlineData("EN", 11, "11TH")]
    [InlineData("DE", 2, "2")]
    [InlineData("JP", 1, "1")]
    public void The_daily_place_keeps_its_space_only_after_an_english_suffix(string language, int position, string place)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(place, DailyChampionResultManager.PlaceOf(position));
    }
}
