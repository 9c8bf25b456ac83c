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
        new("DE", "Deutsche", "German"),
        new("ZH", "简体中文", "ChineseSimplified"),
        new("TW", "繁體中文", "ChineseTraditional"),
        new("RU", "Pусский", "Russian"),
        new("NL", "Nederlands", "Dutch"),
        new("FR", "Français", "French"),
        new("PT", "Português", "Portuguese"),
        new("KR", "한국어", "Korean"),
        new("PL", "Polskie", "Polish"),
        new("SR", "Cрпски", "Serbian"),
        new("AR", "عربى", "Arabic"),
        new("TR", "Türk", "Turkish"),
        new("ID", "Bahasa Indonesia", "Indonesian"),
        new("TH", "ไทย", "Thai"),
        new("IT", "Italiano", "Italian"),
        new("JP", "日本語", "Japanese"),
    ];

    public static bool IsRightToLeft(string code) => rtlLang.Contains(code);
}
