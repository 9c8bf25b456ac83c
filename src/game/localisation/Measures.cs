using System.Collections.Frozen;
using System.Globalization;

namespace Durnax.Game.Localisation;

/// <summary>Numbers with a decimal part or a unit, in the player's language: its decimal sign, its units, its spacing.</summary>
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

    public static string Decimal(float value, string format = "G") =>
        value.ToString(format, Languages.NumberFormatOf(LocalizationText.Language));

    /// <summary>A time in seconds after the pattern of a text such as "secondsValue": "1.50s", "1,50 с", "1.50秒".</summary>
    public static string Seconds(float seconds, string format = "G", string key = "secondsValue") =>
        LocalizationText.GetText(key).Replace(TextMarkers.Number, Decimal(seconds, format));

    public static string Percent(float value, string format = "G") =>
        string.Format(CultureInfo.InvariantCulture, percentPatterns.GetValueOrDefault(LocalizationText.Language, "{0}%"), Decimal(value, format));
}
