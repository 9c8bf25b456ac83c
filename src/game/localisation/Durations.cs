using System.Globalization;

namespace Durnax.Game.Localisation;

/// <summary>
/// Times left and dates as the player's language writes them. Each pattern is a text of the tables, so that a language
/// puts its own units and order around the numbers while English keeps the forms that the screens have always shown.
/// </summary>
public static class Durations
{
    /// <summary>Two units, the largest that fit: days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string DaysHours(TimeSpan left) => Fill("timeDaysHours", left.Days, left.Hours);

    public static string HoursMinutes(TimeSpan left) => Fill("timeHoursMinutes", (int)left.TotalHours, left.Minutes);

    public static string MinutesSeconds(TimeSpan left) => Fill("timeMinutesSeconds", (int)left.TotalMinutes, left.Seconds);

    /// <summary>Whole hours and minutes, each of at least two digits where the language pads them.</summary>
    public static string HoursMinutesPadded(TimeSpan left) =>
        Fill("timeHoursMinutesPadded", (int)Positive(left).TotalHours, Positive(left).Minutes);

    /// <summary>The hours and minutes of a clock text's fields, as a box's unlock time reads: "01h 00m" in English.</summary>
    public static string HoursMinutesOfClock(string hours, string minutes) =>
        int.TryParse(hours, CultureInfo.InvariantCulture, out var wholeHours) && int.TryParse(minutes, CultureInfo.InvariantCulture, out var wholeMinutes)
            ? Fill("timeHoursMinutesSpaced", wholeHours, wholeMinutes)
            : $"{hours}:{minutes}";

    /// <summary>Days, hours of the day and minutes; seconds are dropped.</summary>
    public static string DaysHoursMinutes(TimeSpan left)
    {
        left = Positive(left);
        return Fill("timeDaysHoursMinutes", (int)left.TotalDays, left.Hours, left.Minutes);
    }

    /// <summary>Whole days and then the rest of the day as a clock.</summary>
    public static string DaysClock(TimeSpan left)
    {
        left = Positive(left);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
        return Fill("timeDaysClock", left.Days, clock);
    }

    /// <summary>A day of the calendar in the language's own order, all in digits.</summary>
    public static string ShortDate(DateTime date) =>
        date.ToString(Languages.ShortDatePatternOf(LocalizationText.Language), CultureInfo.InvariantCulture);

    static TimeSpan Positive(TimeSpan span) => TimeSpan.FromTicks(Math.Max(span.Ticks, 0));

    // The digits stay as the numbers of the whole game are written; only the words around them change.
    static string Fill(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationText.GetText(key), values);
}
