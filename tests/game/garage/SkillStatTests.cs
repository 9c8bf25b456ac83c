/*
 * Checks the line that SkillDetailPanel builds for an upgrade, in the number format and unit of
 * several languages.
 */
using Durnax.Game.Garage;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Garage;

public sealed class SkillStatTests : GameTest
{
    /// <summary>
    /// The gain is next minus current, so 2.5 and 3 give 0.50. It is left out when the value stays
    /// equal or falls, as from 4 to 3, and a negative current value gives "N/A" whatever follows.
    /// </summary>
    [Theory]
    [InlineData("EN", 2.5f, 3, true, "2.50sec + <color=#6CE300>0.50</color>")]
    [InlineData("RU", 2.5f, 3, true, "2,50\u00A0с + <color=#6CE300>0,50</color>")]
    [InlineData("JP", 2.5f, 2.5f, true, "2.50秒")]
    [InlineData("EN", 4, 4, false, "4.00")]
    [InlineData("DE", 4, 3, false, "4,00")]
    [InlineData("EN", -1, 3, false, "N/A")]
    [InlineData("EN", -2, 3, true, "N/A")]
    public void An_upgrade_line_shows_the_gain_in_the_opaque_green(string language, float current, float next, bool inSeconds, string line)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(line, SkillDetailPanel.GetUpgradeStatContent(current, next, inSeconds ? "secondsShort" : null));
    }
}
