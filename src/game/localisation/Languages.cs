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

    /// <summary>
    /// Each language's short month names, January first, as its players write them. Written out for the same reason
    /// as the groupings: the game runs in the invariant culture, which would name every month in English.
    /// </summary>
    static readonly FrozenDictionary<string, string[]> shortMonths = new Dictionary<string, string>
    {
        ["VN"] = "Thg 1|Thg 2|Thg 3|Thg 4|Thg 5|Thg 6|Thg 7|Thg 8|Thg 9|Thg 10|Thg 11|Thg 12",
        ["EN"] = "Jan|Feb|Mar|Apr|May|Jun|Jul|Aug|Sep|Oct|Nov|Dec",
        ["ES"] = "ene|feb|mar|abr|may|jun|jul|ago|sept|oct|nov|dic",
        ["DE"] = "Jan.|Feb.|März|Apr.|Mai|Juni|Juli|Aug.|Sept.|Okt.|Nov.|Dez.",
        ["ZH"] = "1月|2月|3月|4月|5月|6月|7月|8月|9月|10月|11月|12月",
        ["TW"] = "1月|2月|3月|4月|5月|6月|7月|8月|9月|10月|11月|12月",
        ["RU"] = "янв.|февр.|мар.|апр.|мая|июн.|июл.|авг.|сент.|окт.|нояб.|дек.",
        ["NL"] = "jan|feb|mrt|apr|mei|jun|jul|aug|sep|okt|nov|dec",
        ["FR"] = "janv.|févr.|mars|avr.|mai|juin|juil.|août|sept.|oct.|nov.|déc.",
        ["PT"] = "jan.|fev.|mar.|abr.|mai.|jun.|jul.|ago.|set.|out.|nov.|dez.",
        ["KR"] = "1월|2월|3월|4월|5월|6월|7월|8월|9월|10월|11월|12월",
        ["PL"] = "sty|lut|mar|kwi|maj|cze|lip|sie|wrz|paź|lis|gru",
        ["SR"] = "јан|феб|мар|апр|мај|јун|јул|авг|сеп|окт|нов|дец",
        ["AR"] = "يناير|فبراير|مارس|أبريل|مايو|يونيو|يوليو|أغسطس|سبتمبر|أكتوبر|نوفمبر|ديسمبر",
        ["TR"] = "Oca|Şub|Mar|Nis|May|Haz|Tem|Ağu|Eyl|Eki|Kas|Ara",
        ["ID"] = "Jan|Feb|Mar|Apr|Mei|Jun|Jul|Agu|Sep|Okt|Nov|Des",
        ["TH"] = "ม.ค.|ก.พ.|มี.ค.|เม.ย.|พ.ค.|มิ.ย.|ก.ค.|ส.ค.|ก.ย.|ต.ค.|พ.ย.|ธ.ค.",
        ["IT"] = "gen|feb|mar|apr|mag|giu|lug|ago|set|ott|nov|dic",
        ["JP"] = "1月|2月|3月|4月|5月|6月|7月|8月|9月|10月|11月|12月",
    }.ToFrozenDictionary(entry => entry.Key, entry => entry.Value.Split('|'));

    /// <summary>Each language's short date, all in digits and in its own order; English writes day, month and year.</summary>
    static readonly FrozenDictionary<string, string> shortDatePatterns = new Dictionary<string, string>
    {
        ["VN"] = "dd/MM/yyyy",
        ["EN"] = "d/M/yyyy",
        ["ES"] = "d/M/yyyy",
        ["DE"] = "dd.MM.yyyy",
        ["ZH"] = "yyyy/M/d",
        ["TW"] = "yyyy/M/d",
        ["RU"] = "dd.MM.yyyy",
        ["NL"] = "d-M-yyyy",
        ["FR"] = "dd/MM/yyyy",
        ["PT"] = "dd/MM/yyyy",
        ["KR"] = "yyyy. M. d.",
        ["PL"] = "dd.MM.yyyy",
        ["SR"] = "d.M.yyyy.",
        ["AR"] = "d/M/yyyy",
        ["TR"] = "dd.MM.yyyy",
        ["ID"] = "dd/MM/yyyy",
        ["TH"] = "d/M/yyyy",
        ["IT"] = "dd/MM/yyyy",
        ["JP"] = "yyyy/MM/dd",
    }.ToFrozenDictionary();

    /// <summary>
    /// The locale in which each language asks the text package for names: traditional Chinese for TW, and Serbian in
    /// the Cyrillic script that its table writes.
    /// </summary>
    static readonly FrozenDictionary<string, string> locales = new Dictionary<string, string>
    {
        ["VN"] = "vi",
        ["EN"] = "en",
        ["ES"] = "es",
        ["DE"] = "de",
        ["ZH"] = "zh-Hans",
        ["TW"] = "zh-Hant",
        ["RU"] = "ru",
        ["NL"] = "nl",
        ["FR"] = "fr",
        ["PT"] = "pt",
        ["KR"] = "ko",
        ["PL"] = "pl",
        ["SR"] = "sr-Cyrl",
        ["AR"] = "ar",
        ["TR"] = "tr",
        ["ID"] = "id",
        ["TH"] = "th",
        ["IT"] = "it",
        ["JP"] = "ja",
    }.ToFrozenDictionary();

    public static bool IsRightToLeft(string code) => rtlLang.Contains(code);

    /// <summary>The locale of one of our languages, or none for a code that is not ours.</summary>
    public static string? LocaleOf(string code) => locales.GetValueOrDefault(code);

    /// <summary>The pattern of a language's short date, or English's for a code that is not ours.</summary>
    public static string ShortDatePatternOf(string code) => shortDatePatterns.GetValueOrDefault(code) ?? shortDatePatterns["EN"];

    /// <summary>The short name of a month (1 to 12) in a language, or in English for a code that is not ours.</summary>
    public static string ShortMonthOf(string code, int month) =>
        (shortMonths.GetValueOrDefault(code) ?? shortMonths["EN"])[month - 1];

    /// <summary>
    /// A day of a month as the language writes it short: "5 Mar", "5. März", "3月5日". Chinese, Japanese and Korean put the
    /// month first and give the day its own sign, so a bare "5 3月" would not read as a date there.
    /// </summary>
    public static string DayMonthOf(string code, int day, int month)
    {
        var name = ShortMonthOf(code, month);
        return code switch
        {
            "ZH" or "TW" or "JP" => $"{name}{day}日",
            "KR" => $"{name} {day}일",
            "DE" or "SR" => $"{day}. {name}",
            _ => $"{day} {name}",
        };
    }

    /// <summary>The grouping of a language, or the invariant one for a code that is not ours.</summary>
    public static NumberFormatInfo NumberFormatOf(string code) =>
        numberFormats.GetValueOrDefault(code) ?? NumberFormatInfo.InvariantInfo;
}
