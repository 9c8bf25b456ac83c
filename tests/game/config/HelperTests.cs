/*
 * Pins down the small helpers of KestruneUtility and VarnTools: time texts, day stamps, prices,
 * rounding, weighted draws, parsing and mail links. Most tests are tables of input and expected
 * result, with the limits of a rule and input that can't be read among the rows.
 */
using Durnax.Game.Config;

namespace Durnax.Tests.Game.Config;

/// <summary>
/// The clock is simulated because the day test decides on a single millisecond, which real time
/// could use up between writing the stamp and reading it.
/// </summary>
public sealed class HelperTests() : GameTest(new AppOptions { WallClock = new SimulatedClock() })
{
    // Exactly 65 minutes still reads "65m 0s", and hours appear only above that: 3930 seconds give
    // "1h 5m". Days likewise start one second after 25 hours. The delay is the length in seconds
    // of the smaller unit shown, and a negative time counts as zero.
    [Theory]
    [InlineData(0, "0m 0s", 1)]
    [InlineData(-30, "0m 0s", 1)]
    [InlineData(-7200, "0m 0s", 1)]
    [InlineData(65 * 60, "65m 0s", 1)]
    [InlineData(65 * 60 + 30, "1h 5m", 60)]
    [InlineData(25 * 3600, "25h 0m", 60)]
    [InlineData(25 * 3600 + 1, "1d 1h", 3600)]
    public void A_time_left_shows_its_two_largest_units(int seconds, string text, float redrawAfter)
    {
        Assert.Equal(text, KestruneUtility.GetTimeShow(TimeSpan.FromSeconds(seconds), out var delay, isNeedLongDelay: true));
        Assert.Equal(redrawAfter, delay);
    }

    [Theory]
    [InlineData(86_400_000, true)]
    [InlineData(86_400_001, false)]
    [InlineData(-5000, true)]
    public void A_day_runs_for_24_hours_from_its_stamp(long elapsed, bool running)
    {
        Prefs.SetString("stamp", $"{Time.UnixMilliseconds - elapsed}");

        Assert.Equal(running, KestruneUtility.IsStillInDay("stamp"));
        // The second call is true in all rows, also where the first was false, so the call that
        // finds a day over must start a new one.
        Assert.True(KestruneUtility.IsStillInDay("stamp"));
    }

    [Theory]
    [InlineData("$1,234.56", "$9")]
    [InlineData("1 234 kr", "# ### kr")]
    [InlineData("free", "Buy")]
    public void A_price_keeps_the_stores_currency(string origin, string expected) =>
        Assert.Equal(expected, KestruneUtility.GetPriceWithCurrency("9", origin));

    // 150 is 1.5 steps and goes up to 2, while 250 is 2.5 steps and goes down to 2, because a half
    // goes to the even step.
    [Theory]
    [InlineData(99, 99)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    public void Rounding_to_a_step_takes_halves_to_even(int number, int expected) =>
        Assert.Equal(expected, VarnTools.RoundNumberToNearest(number, 100));

    [Fact]
    public void Percentages_are_kept_and_the_remainder_picks_nothing()
    {
        // The chances add up to 70, so 30 draws in 100 return null, counted as "none". In 5000
        // draws that makes about 1500, with about 500 for "rare".
        var chances = new Dictionary<string, int> { ["never"] = 0, ["rare"] = 10, ["usual"] = 60 };

        var picks = Enumerable.Range(0, 5000).CountBy(_ => VarnTools.GetRandomItemWithPercent(chances) ?? "none").ToDictionary();

        Assert.DoesNotContain("never", picks);
        Assert.InRange(picks["rare"], 400, 600);
        Assert.InRange(picks["none"], 1350, 1650);
    }

    [Fact]
    public void Malformed_input_gives_the_fallback()
    {
        Assert.Equal([12, -1, -1], new[] { "0a12", "0a", "0ax" }.Select(KestruneUtility.GetTankSkinId));
        Assert.Equal([3, 3, -1, -1], new[] { "0e", "0e1", "9z", "" }.Select(KestruneUtility.GetTankType));
        // The first date lies one day after the Unix epoch, hence 86,400,000 milliseconds; text
        // that is no date gives 0.
        Assert.Equal([86_400_000, 0], new[] { "1970-01-02", "soon" }.Select(VarnTools.ConvertDateTimeToMillisecond));
    }

    [Fact]
    public void A_support_mail_cannot_be_given_more_fields()
    {
        Links.Current[Links.Site.SupportMail] = "support@kestrune.example";
        VarnTools.SendEMailToSingleRecipient("Help&bcc=x@y.example", "a&b");

        // An unescaped ampersand would end the subject and start a bcc field. As %26 it stays part
        // of the text.
        Assert.Equal("?subject=Help%26bcc%3Dx%40y.example&body=User%20Id%3A%20a%26b", Device.LastOpenedLink!.Query);
    }
}
