namespace Durnax.Game.Localisation;

/// <summary>Names the language that the device is set to.</summary>
public static class SystemLanguageDetect
{
    static readonly (string Culture, string Name, string Code)[] Known =
    [
        ("ar", "Arabic", "AR"), ("de", "German", "DE"), ("en", "English", "EN"), ("es", "Spanish", "ES"),
        ("fa", "Persian", "FA"), ("fr", "French", "FR"), ("id", "Indonesian", "IN"), ("it", "Italian", "IT"),
        ("ja", "Japanese", "JA"), ("ko", "Korean", "KO"), ("nl", "Dutch", "NL"), ("pl", "Polish", "PL"),
        ("pt", "Portuguese", "PT"), ("ru", "Russian", "RU"), ("sr", "Serbian", "SH"), ("th", "Thai", "TH"),
        ("tr", "Turkish", "TR"), ("vi", "Vietnamese", "VN"),

        // The first match counts, so the regions stand before the bare language.
        ("zh-TW", "ChineseTraditional", "TW"), ("zh-HK", "ChineseTraditional", "TW"), ("zh-Hant", "ChineseTraditional", "TW"),
        ("zh-CN", "ChineseSimplified", "ZH"), ("zh-Hans", "ChineseSimplified", "ZH"), ("zh", "Chinese", "ZH"),
    ];

    /// <summary>The language's English name, such as "Vietnamese", or "Unknown".</summary>
    public static string GetSystemLanguage() => Match().Name ?? "Unknown";

    /// <summary>A short code for the language. Not all of these are codes of the text tables.</summary>
    public static string GetSystemLanguageCode() => Match().Code ?? LocalizationText.English;

    static (string? Culture, string? Name, string? Code) Match() =>
        Known.FirstOrDefault(known => $"{Device.Language}-".StartsWith($"{known.Culture}-", StringComparison.OrdinalIgnoreCase));
}
