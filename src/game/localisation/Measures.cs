using System.Collections.Frozen;
using System.Globalization;

namespace Durnax.Game.Localisation;

/// <summary>
/// Numbers in the player's language: its grouping of thousands, and for those with a decimal part or a unit its decimal
/// sign, its units and its spacing.
/// </summary>
public static class Measures
{
    // Where a language puts the percent sign: after a space, or before the number.
    static readonly FrozenDictionary<string, string> percentPatterns = new Dictionary<string, string>
    {
        ["DE"] = "{0}\u00A0%",
        ["FR"] = "{0}\u00A0%",
        ["ES"] = "{0}\u00A0%",
        ["RU"] = "{0}\u00A0%",
        ["TR"] = "%{0}",
    }.ToFrozenDictionary();

    /// <summary>A whole number as the player reads it, with the thousands grouped as the chosen language does.</summary>
    public static string Grouped(long number) => number.ToString("N0", Languages.NumberFormatOf(LocalizationText.Language));

    public static string Decimal(float value, string format = "G") =>
        value.ToString(format, Languages.NumberFormatOf(LocalizationText.Language));

    /// <summary>A time in seconds after the pattern of a text such as "secondsValue": "1.50s", "1,50 с", "1.50秒".</summary>
    public static string Seconds(float seconds, string format = "G", string key = "secondsValue") =>
        LocalizationText.GetText(key).Replace(TextMarkers.Number, Decimal(seconds, format));

    /// <summary>A round trip in whole milliseconds, after the pattern of "millisecondsValue": "42 ms", "42 мс".</summary>
    public static string Milliseconds(int milliseconds) =>
        LocalizationText.GetText("millisecondsValue").Replace(TextMarkers.Number, milliseconds.ToString(CultureInfo.InvariantCulture));

    public static string Percent(float value, string format = "G") =>
        string.Format(CultureInfo.InvariantCulture, PercentPatternOf(LocalizationText.Language), Decimal(value, format));

    /// <summary>Where a language puts the percent sign around the number, "{0}" standing for the number.</summary>
    public static string PercentPatternOf(string language) => percentPatterns.GetValueOrDefault(language, "{0}%");
}
