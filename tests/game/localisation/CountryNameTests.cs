/*
 * Checks how CountryList.Shown turns a kept country, given by its id or its English name, into a
 * name in the current language. One test sweeps the whole list in each language, one pins single
 * names, and one adds a country of its own. Shown takes no language, so a test sets it beforehand
 * through LocalizationText.SetLanguage; the sweep begins without doing so and relies on starting
 * in English.
 */
using Durnax.Game.Localisation;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Localisation;

public sealed class CountryNameTests : GameTest
{
    [Fact]
    public void English_shows_the_list_as_it_is_kept_and_every_other_language_names_each_country_its_own_way()
    {
        var rows = CountryList.Current.Sheet1;
        // The exact count makes a row added or lost fail here, and keeps the sweeps below from
        // passing on an empty list.
        Assert.Equal(231, rows.Count);
        Assert.All(rows, country => Assert.Equal(country.name, CountryList.Shown(country.id)));

        // A language whose locale data did not ship would fall back to English without a word.
        foreach (var language in Languages.All.Select(language => language.langCode).Where(code => code != LocalizationText.English))
        {
            LocalizationText.SetLanguage(language);
            // The blank check below can't reveal a fallback, since an English name isn't blank
            // either; one name known to differ does.
            Assert.NotEqual("Germany", CountryList.Shown("Germany"));
            Assert.All(rows, country => Assert.False(string.IsNullOrWhiteSpace(CountryList.Shown(country.name)), country.id));
        }
    }

    /// <summary>
    /// The kept value may be an id ("DE") or an English name ("Germany"). One that matches no
    /// country, "Atlantis" or the empty string, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("DE", "Germany", "Deutschland")]
    [InlineData("AR", "DE", "ألمانيا")]
    [InlineData("JP", "JP", "日本")]
    [InlineData("RU", "Japan", "Япония")]
    [InlineData("TW", "Germany", "德國")]
    [InlineData("ZH", "Germany", "德国")]
    [InlineData("SR", "Serbia", "Србија")]
    [InlineData("AR", "Global", "عالمي")]
    [InlineData("EN", "DE", "Germany")]
    [InlineData("EN", "BA", "Bosnia and Herzegovina")]
    [InlineData("TH", "Atlantis", "Atlantis")]
    [InlineData("TH", "", "")]
    // Our own names stand where the package is dated or long.
    [InlineData("DE", "MK", "Nordmazedonien")]
    [InlineData("AR", "SZ", "إسواتيني")]
    [InlineData("RU", "United States", "Соединённые Штаты")]
    [InlineData("RU", "VG", "Британские Виргинские острова")]
    [InlineData("SR", "TL", "Источни Тимор")]
    [InlineData("DE", "Hong Kong", "Hongkong")]
    [InlineData("JP", "MO", "マカオ")]
    [InlineData("KR", "HK", "홍콩")]
    [InlineData("FR", "Myanmar", "Myanmar")]
    [InlineData("JP", "MM", "ミャンマー")]
    [InlineData("RU", "Cayman Islands", "Каймановы острова")]
    [InlineData("RU", "Saint Helena", "остров Святой Елены")]
    [InlineData("RU", "Isle of Man", "остров Мэн")]
    public void A_kept_country_is_named_in_the_players_language(string language, string kept, string shown)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(shown, CountryList.Shown(kept));
    }

    [Fact]
    public void A_code_the_package_lacks_shows_its_kept_english_name()
    {
        // Without this row "QQ" would match no country, so its name can only come from here.
        CountryList.Current.Sheet1.Add(new("QQ", "Atlantis"));
        LocalizationText.SetLanguage("DE");

        Assert.Equal("Atlantis", CountryList.Shown("QQ"));
        Assert.Equal("Atlantis", CountryList.Shown("Atlantis"));
    }
}
