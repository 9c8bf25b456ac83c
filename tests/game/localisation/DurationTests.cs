using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed class DurationTests : GameTest
{
    static readonly TimeSpan twoDays = new(1, 23, 59, 59);
    static readonly TimeSpan fourDays = new(4, 14, 59, 30);
    static readonly TimeSpan twoHours = TimeSpan.FromMinutes(120);

    // English keeps the forms that the screens have always shown; the others write their own units and order.
    // The last column is a quest's or a box's time left, which only English pads as a clock: "04h:05m", "04h 05m".
    public static TheoryData<string, string, string, string, string, string, string> Forms => new()
    {
        { "EN", "1d 23h", "2h 0m", "4m 7s", "04d:14h:59m", "01D 23:59:59", "04h:05m" },
        { "DE", "1 T. 23 Std.", "2 Std. 0 Min.", "4 Min. 7 Sek.", "4 T. 14 Std. 59 Min.", "1 T. 23:59:59", "4 Std. 5 Min." },
        { "RU", "1 д 23 ч", "2 ч 0 мин", "4 мин 7 с", "4 д 14 ч 59 мин", "1 д 23:59:59", "4 ч 5 мин" },
        { "JP", "1日23時間", "2時間0分", "4分7秒", "4日14時間59分", "1日 23:59:59", "4時間05分" },
        { "AR", "1 ي 23 س", "2 س 0 د", "4 د 7 ث", "4 ي 14 س 59 د", "1 ي 23:59:59", "4 س 5 د" },
        { "TH", "1 วัน 23 ชม.", "2 ชม. 0 นาที", "4 นาที 7 วินาที", "4 วัน 14 ชม. 59 นาที", "1 วัน 23:59:59", "4 ชม. 5 นาที" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_time_left_is_written_with_the_languages_units(
        string language, string days, string hours, string minutes, string guild, string ban, string quest)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(days, KestruneUltility.GetTimeShow(twoDays, out _));
        Assert.Equal(hours, KestruneUltility.GetTimeShow(twoHours, out _));
        Assert.Equal(minutes, KestruneUltility.GetTimeShow(new TimeSpan(0, 4, 7), out _));
        Assert.Equal(guild, Durations.DaysHoursMinutes(fourDays));
        Assert.Equal(ban, Durations.DaysClock(twoDays));
        Assert.Equal(quest, Durations.HoursMinutesPadded(new TimeSpan(4, 5, 0)));
        Assert.Equal(quest.Replace(":", " "), Durations.HoursMinutesOfClock("04", "05"));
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

    // A tank's reload time, speed and accuracy on its panel.
    [Theory]
    [InlineData("EN", "1.00s", "1.1", "85%")]
    [InlineData("RU", "1,00 с", "1,1", "85\u00A0%")]
    [InlineData("DE", "1,00 s", "1,1", "85\u00A0%")]
    [InlineData("TR", "1,00 sn", "1,1", "%85")]
    [InlineData("JP", "1.00秒", "1.1", "85%")]
    [InlineData("TH", "1.00 วิ", "1.1", "85%")]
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
        Assert.Equal(shown, new GuildGameSpark().ParseMilisecondToDate(FourthOfMarch.ToString()));
    }
}
