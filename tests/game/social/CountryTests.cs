/*
 * Checks that the 230 countries after the first row of the country sheet each have an SVG flag
 * named by their id.
 */
using Durnax.Game.Localisation;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Social;

public sealed class CountryTests : GameTest
{
    [Fact]
    public void Every_country_of_the_chooser_has_its_own_flag()
    {
        var countries = CountryList.Current.Sheet1.Skip(1).ToList();

        Assert.Equal(230, countries.Count);
        Assert.All(countries, country => Assert.True(Assets.Exists($"pictures/flags/{country.id}.svg"), country.name));
    }
}
