using Durnax.Game.Garage;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Garage;

public sealed class SkillStatTests : GameTest
{
    [Theory]
    [InlineData(2.5f, 3, "sec", "2.50sec + <color=#6CE300>0.50</color>")]
    [InlineData(4, 4, "", "4.00")]
    [InlineData(4, 3, "", "4.00")]
    [InlineData(-1, 3, "", "N/A")]
    [InlineData(-2, 3, "", "N/A")]
    public void An_upgrade_line_shows_the_gain_in_the_opaque_green(float current, float next, string unit, string line) =>
        Assert.Equal(line, SkillDetailPanel.GetUpgradeStatContent(current, next, unit));

    [Fact]
    public void A_figure_with_decimals_takes_the_languages_decimal_mark()
    {
        LocalizationText.SetLanguage("RU");
        Assert.Equal("2,50с + <color=#6CE300>0,50</color>", SkillDetailPanel.GetUpgradeStatContent(2.5f, 3, "с"));
    }
}
