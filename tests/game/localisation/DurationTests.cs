using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed class DurationTests : GameTest
{
    static readonly TimeSpan twoDays = new(1, 23, 59, 59);
    static readonly TimeSpan fourDays = new(4, 14, 59, 30);
    static readonly TimeSpan twoHours = TimeSpan.FromMinutes(120);

    // English keeps the forms that the screens have always shown, "2h 0m" among them; the others write their own units and
    // order, leave out a unit that is zero, and have spaces that no line breaks at ("_" below), so that a time is never
    // cut between its number and its unit.
    // The last column is a quest's or a box's time left, which only English pads as a clock: "04h:05m", "04h 05m".
    public static TheoryData<string, string, string, string, string, string, string> Forms => new()
    {
        { "EN", "1d 23h", "2h 0m", "4m 7s", "04d:14h:59m", "01D 23:59:59", "04h:05m" },
        { "DE", "1_T._23_Std.", "2_Std.", "4_Min._7_Sek.", "4_T._14_Std._59_Min.", "1_T._23:59:59", "4_Std._5_Min." },
        { "RU", "1_д_23_ч", "2_ч", "4_мин_7_с", "4_д_14_ч_59_мин", "1_д_23:59:59", "4_ч_5_мин" },
        { "JP", "1日23時間", "2時間", "4分7秒", "4日14時間59分", "1日_23:59:59", "4時間05分" },
        { "AR", "1_ي_23_س", "2_س", "4_د_7_ث", "4_ي_14_س_59_د", "1_ي_23:59:59", "4_س_5_د" },
        { "TH", "1_วัน_23_ชม.", "2_ชม.", "4_นาที_7_วินาที", "4_วัน_14_ชม._59_นาที", "1_วัน_23:59:59", "4_ชม._5_นาที" },
    };

    static string Unbroken(string written) => written.Replace('_', '\u00A0');

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_time_left_is_written_with_the_languages_units(
        string language, string days, string hours, string minutes, string guild, string ban, string quest)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(Unbroken(days), KestruneUtility.GetTimeShow(twoDays, out _));
        Assert.Equal(Unbroken(hours), KestruneUtility.GetTimeShow(twoHours, out _));
        Assert.Equal(Unbroken(minutes), KestruneUtility.GetTimeShow(new TimeSpan(0, 4, 7), out _));
        Assert.Equal(Unbroken(guild), Durations.DaysHoursMinutes(fourDays));
        Assert.Equal(Unbroken(ban), Durations.DaysClock(twoDays));
        Assert.Equal(Unbroken(quest), Durations.HoursMinutesPadded(new TimeSpan(4, 5, 0)));
        Assert.Equal(Unbroken(quest).Replace(":", " "), Durations.HoursMinutesOfClock("04", "05"));
    }

    // A retry's short wait leaves its zero out in every language; a guild's time with no hours, and a box's unlock time,
    // which English writes as a clock on its button, keep to the language's own forms elsewhere.
    [Theory]
    [InlineData("EN", "2s", "03d:00h:05m", "04:00:00")]
    [InlineData("RU", "2_с", "3_д_5_мин", "4_ч")]
    [InlineData("DE", "2_Sek.", "3_T._5_Min.", "4_Std.")]
    [InlineData("JP", "2秒", "3日5分", "4時間")]
    [InlineData("VN", "2_giây", "3_ngày_5_phút", "4_giờ")]
    public void A_unit_of_zero_is_left_out_where_the_language_writes_none(string language, string retry, string guild, string unlock)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(
            [Unbroken(retry), Unbroken(guild), Unbroken(unlock)],
            [Durations.ShortWait(TimeSpan.FromSeconds(2)), Durations.DaysHoursMinutes(new TimeSpan(3, 0, 5, 0)), Durations.OfClock("04:00:00")]);
    }

    [Fact]
    public void Every_tables_patterns_take_their_numbers()
    {
        var patterns = TextTable.Read(LocalizationText.English).Keys.Where(key => key.StartsWith("time", StringComparison.Ordinal)
            && key.Length > 4 && char.IsUpper(key[4]) && key != "timeLeft").ToList();
        Assert.Contains("timeDaysClock", patterns);
        Assert.All(Languages.All, language =>
        {
            LocalizationText.SetLanguage(language.langCode);
            Assert.DoesNotContain("{", Durations.DaysHours(fourDays) + Durations.HoursMinutes(twoHours)
                + Durations.MinutesSeconds(twoHours) + Durations.HoursMinutesPadded(twoHours)
                + Durations.DaysHoursMinutes(fourDays) + Durations.DaysClock(fourDays) + Durations.HoursMinutesOfClock("01", "00"));
        });
    }

    // A tank's reload time, speed and accuracy on its panel; no line parts a number from its unit.
    [Theory]
    [InlineData("EN", "1.00s", "1.1", "85%")]
    [InlineData("RU", "1,00\u00A0с", "1,1", "85\u00A0%")]
    [InlineData("DE", "1,00\u00A0s", "1,1", "85\u00A0%")]
    [InlineData("TR", "1,00\u00A0sn", "1,1", "%85")]
    [InlineData("JP", "1.00秒", "1.1", "85%")]
    [InlineData("TH", "1.00\u00A0วิ", "1.1", "85%")]
    public void A_figure_takes_the_languages_decimal_sign_and_unit(string language, string reload, string speed, string accuracy)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal([reload, speed, accuracy], [Measures.Seconds(1, "N2"), Measures.Decimal(1.1f), Measures.Percent(85)]);
    }

    public static TheoryData<string, string> Dates => new()
    {
        { "EN", "4/3/2026" },
        { "DE", "04.03.2026" },
        { "RU", "04.03.2026" },
        { "JP", "2026/03/04" },
        { "ZH", "2026/3/4" },
        { "KR", "2026. 3. 4." },
        { "NL", "4-3-2026" },
        { "AR", "4/3/2026" },
        { "XX", "4/3/2026" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void The_mail_and_the_purchase_history_write_a_date_alike_in_the_languages_order(string language, string shown)
    {
        LocalizationText.SetLanguage(language);
        const long FourthOfMarch = 1772582400000; // 4 March 2026, UTC

        Assert.Equal(shown, MailListener.ConvertDate(FourthOfMarch));
        Assert.Equal(shown, new GuildService().ParseMillisecondToDate(FourthOfMarch.ToString()));
    }
}
