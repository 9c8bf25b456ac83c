using Durnax.Game.Localisation;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Localisation;

public sealed class CountryNameTests : GameTest
{
    [Fact]
    public void Every_country_of_the_list_has_its_english_name_in_the_table()
    {
        var english = TextTable.Read(LocalizationText.English);

        Assert.Equal(231, CountryList.Current.Sheet1.Count);
        Assert.All(CountryList.Current.Sheet1, country => Assert.Equal(country.name, english["country" + country.id]));
    }

    [Theory]
    [InlineData("DE", "Germany", "Deutschland")]
    [InlineData("JP", "JP", "日本")]
    [InlineData("RU", "United States", "Соединённые Штаты")]
    [InlineData("AR", "Global", "عالمي")]
    [InlineData("EN", "DE", "Germany")]
    [InlineData("TH", "Atlantis", "Atlantis")]
    [InlineData("TH", "", "")]
    public void A_kept_country_is_named_in_the_players_language(string language, string kept, string shown)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(shown, CountryList.Shown(kept));
    }
}
