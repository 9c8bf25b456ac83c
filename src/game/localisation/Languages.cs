using System.Collections.Frozen;
using System.Globalization;
using LanguageData = Durnax.Game.Localisation.LocalizationController.LanguageData;

namespace Durnax.Game.Localisation;

/// <summary>The languages that the game ships, in the order the settings list them.</summary>
public static class Languages
{
    static readonly string[] rtlLang = ["AR", "FA"];

    public static IReadOnlyList<LanguageData> All { get; } =
    [
        new("VN", "Tiếng Việt", "Vietnamese"),
        new("EN", "English", "English"),
        new("ES", "Español", "Spanish"),
        new("DE", "Deutsch", "German"),
        new("ZH", "简体中文", "ChineseSimplified"),
        new("TW", "繁體中文", "ChineseTraditional"),
        new("RU", "Pусский", "Russian"),
        new("NL", "Nederlands", "Dutch"),
        new("FR", "Français", "French"),
        new("PT", "Português", "Portuguese"),
        new("KR", "한국어", "Korean"),
        new("PL", "Polski", "Polish"),
        new("SR", "Cрпски", "Serbian"),
        new("AR", "العربية", "Arabic"),
        new("TR", "Türkçe", "Turkish"),
        new("ID", "Bahasa Indonesia", "Indonesian"),
        new("TH", "ไทย", "Thai"),
        new("IT", "Italiano", "Italian"),
        new("JP", "日本語", "Japanese"),
    ];

    /// <summary>
    /// How each language groups thousands; one that groups with a comma writes a decimal point, the others a decimal
    /// comma. Written out rather than asked of the system, whose tables differ from one machine to the next; a no-break
    /// space keeps a number on one line.
    /// </summary>
    static readonly FrozenDictionary<string, NumberFormatInfo> numberFormats = new Dictionary<string, string>
    {
        ["VN"] = ".",
        ["EN"] = ",",
        ["ES"] = ".",
        ["DE"] = ".",
        ["ZH"] = ",",
        ["TW"] = ",",
        ["RU"] = "\u00A0",
        ["NL"] = ".",
        ["FR"] = "\u00A0",
        ["PT"] = ".",
        ["KR"] = ",",
        ["PL"] = "\u00A0",
        ["SR"] = ".",
        ["AR"] = ",",
        ["TR"] = ".",
        ["ID"] = ".",
        ["TH"] = ",",
        ["IT"] = ".",
        ["JP"] = ",",
    }.ToFrozenDictionary(entry => entry.Key, entry => NumberFormatInfo.ReadOnly(
        new NumberFormatInfo { NumberGroupSeparator = entry.Value, NumberDecimalSeparator = entry.Value == "," ? "." : "," }));

    public static bool IsRightToLeft(string code) => rtlLang.Contains(code);

    /// <summary>The grouping of a language, or the invariant one for a code that is not ours.</summary>
    public static NumberFormatInfo NumberFormatOf(string code) =>
        numberFormats.GetValueOrDefault(code) ?? NumberFormatInfo.InvariantInfo;
}
