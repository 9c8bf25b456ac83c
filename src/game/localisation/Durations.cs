using System.Globalization;
using System.Text.RegularExpressions;

namespace Durnax.Game.Localisation;

/// <summary>
/// Times left and dates as the player's language writes them. Each pattern is a text of the tables, so that a language
/// puts its own units and order around the numbers while English keeps the forms that the screens have always shown.
/// Every other language leaves out a unit that is zero: "2 ч", not "2 ч 0 мин".
/// </summary>
public static partial class Durations
{
    /// <summary>Two units, the largest that fit: days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string DaysHours(TimeSpan left) => Fill("timeDaysHours", left.Days, left.Hours);

    public static string HoursMinutes(TimeSpan left) => Fill("timeHoursMinutes", (int)left.TotalHours, left.Minutes);

    public static string MinutesSeconds(TimeSpan left) => Fill("timeMinutesSeconds", (int)left.TotalMinutes, left.Seconds);

    /// <summary>
    /// A short wait in minutes and seconds that leaves out a unit that is zero in every language, English too: "2s",
    /// not "0m 2s".
    /// </summary>
    public static string ShortWait(TimeSpan left)
    {
        left = Positive(left);
        return Fill("timeMinutesSeconds", dropsZeroUnits: true, (int)left.TotalMinutes, left.Seconds);
    }

    /// <summary>Whole hours and minutes, each of at least two digits where the language pads them.</summary>
    public static string HoursMinutesPadded(TimeSpan left) =>
        Fill("timeHoursMinutesPadded", (int)Positive(left).TotalHours, Positive(left).Minutes);

    /// <summary>The hours and minutes of a clock text's fields, as a box's unlock time reads: "01h 00m" in English.</summary>
    public static string HoursMinutesOfClock(string hours, string minutes) =>
        int.TryParse(hours, CultureInfo.InvariantCulture, out var wholeHours) && int.TryParse(minutes, CultureInfo.InvariantCulture, out var wholeMinutes)
            ? Fill("timeHoursMinutesSpaced", wholeHours, wholeMinutes)
            : $"{hours}:{minutes}";

    /// <summary>
    /// A wait written as a clock, "04:00:00", as English shows a box's unlock time on its button; another language writes
    /// it in hours and minutes, as its slot shows the same wait.
    /// </summary>
    public static string OfClock(string clock) =>
        KeepsZeroUnits || !TimeSpan.TryParseExact(clock, @"hh\:mm\:ss", CultureInfo.InvariantCulture, out var wait)
            ? clock
            : HoursMinutesOfClock(((int)wait.TotalHours).ToString(CultureInfo.InvariantCulture), wait.Minutes.ToString(CultureInfo.InvariantCulture));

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

    // English writes its times as its screens always have, "4h 0m" among them.
    static bool KeepsZeroUnits => LocalizationText.Language == LocalizationText.English;

    static TimeSpan Positive(TimeSpan span) => TimeSpan.FromTicks(Math.Max(span.Ticks, 0));

    static string Fill(string key, params int[] values) => Fill(key, !KeepsZeroUnits, values);

    // The digits stay as the numbers of the whole game are written; only the words around them change.
    static string Fill(string key, bool dropsZeroUnits, params int[] values)
    {
        var pattern = LocalizationText.GetText(key);
        if (dropsZeroUnits && values.Contains(0))
            pattern = WithoutZeroUnits(pattern, values);
        return string.Format(CultureInfo.InvariantCulture, pattern, values.Cast<object>().ToArray());
    }

    static string Fill(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationText.GetText(key), values);

    /// <summary>
    /// The pattern with only the units whose number is not zero, or the smallest unit where all are: "{0} ч {1} мин" for
    /// 2 hours and no minutes is "{0} ч". Each unit is its number's place and the words up to the next place.
    /// </summary>
    static string WithoutZeroUnits(string pattern, int[] values)
    {
        var places = Place().Matches(pattern);
        if (places.Count != values.Length)
            return pattern;

        var parts = new List<(string Unit, string Gap)>();
        for (var index = 0; index < places.Count; index++)
        {
            var end = index + 1 < places.Count ? places[index + 1].Index : pattern.Length;
            var unit = pattern[places[index].Index..end];
            var kept = unit.TrimEnd(' ', '\u00A0', ':');
            parts.Add((kept, unit[kept.Length..]));
        }

        var shown = Enumerable.Range(0, values.Length).Where(index => values[index] != 0).DefaultIfEmpty(values.Length - 1).ToArray();
        var lead = pattern[..places[0].Index];
        var gap = parts[0].Gap;
        return lead + string.Join(gap, shown.Select(index => Unpadded().Replace(parts[index].Unit, "{$1}")));
    }

    // A number's place in a pattern: "{0}" or "{1:00}".
    [GeneratedRegex(@"\{\d(?::[^}]*)?\}")]
    private static partial Regex Place();

    // A unit shown alone has no zeros to pad it: "5 мин", not "05 мин".
    [GeneratedRegex(@"\{(\d):0+\}")]
    private static partial Regex Unpadded();
}
