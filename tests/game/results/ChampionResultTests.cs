/*
 * Shows the daily champion popup on a booted stage in several languages and looks for the finished
 * sentence among the visible texts. Comparing whole sentences makes a doubled or missing space
 * around the place fail.
 */
using Durnax.Engine.Text;
using Durnax.Engine.Ui;
using Durnax.Game.Localisation;
using Durnax.Game.Results;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Results;

public sealed class ChampionResultTests : SessionTest
{
    public ChampionResultTests() => Boot();

    [Theory]
    [InlineData("EN", 1, "You finished 1ST among yesterday's champions!")]
    [InlineData("EN", 2, "You finished 2ND among yesterday's champions!")]
    [InlineData("EN", 12, "You finished 12TH among yesterday's champions!")]
    [InlineData("EN", 22, "You finished 22ND among yesterday's champions!")]
    [InlineData("DE", 1, "Platz 1 unter den Champions von gestern!")]
    [InlineData("TH", 2, "เมื่อวานคุณได้อันดับ 2")]
    public void The_daily_result_names_the_place_with_one_space_around_it(string language, int place, string sentence)
    {
        // The language is set before the popup is created, so its texts are built in that
        // language.
        LocalizationText.SetLanguage(language);
        var popup = new DailyChampionResultManager();
        Stage.Add(Layouts.Canvas(popup.Widget));
        popup.SetReward(place, "E5", "E4", "100|20");
        Settle();

        // Markup is stripped first, so styling inside the sentence does not matter.
        Assert.Contains(Inspector.Texts(), seen => RichText.Strip(seen.Text) == sentence);
    }
}
