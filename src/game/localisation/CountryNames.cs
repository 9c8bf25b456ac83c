using System.Collections.Frozen;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Durnax.Game.Localisation;

/// <summary>
/// Countries named in the player's language by the text package's locale data, with our own names where its data is
/// older than the name or longer than a list wants. English keeps the names of the packaged country list.
/// </summary>
public static class CountryNames
{
    /// <summary>
    /// Names that came after the package's data, or that our players know better. Each entry is CODE=name.
    /// </summary>
    static readonly FrozenDictionary<string, FrozenDictionary<string, string>> overrides = new Dictionary<string, string>
    {
        ["VN"] = "SZ=Eswatini|MK=Bắc Macedonia",
        ["ES"] = "SZ=Esuatini|MK=Macedonia del Norte",
        ["DE"] = "SZ=Eswatini|MK=Nordmazedonien",
        ["ZH"] = "MK=北马其顿",
        ["TW"] = "SZ=史瓦帝尼|MK=北馬其頓",
        ["RU"] = "SZ=Эсватини|MK=Северная Македония|US=Соединённые Штаты|VG=Британские Виргинские острова",
        ["NL"] = "SZ=Eswatini|MK=Noord-Macedonië",
        ["FR"] = "SZ=Eswatini|MK=Macédoine du Nord",
        ["PT"] = "SZ=Essuatíni|MK=Macedônia do Norte",
        ["KR"] = "SZ=에스와티니|MK=북마케도니아",
        ["PL"] = "SZ=Eswatini|MK=Macedonia Północna",
        ["SR"] = "SZ=Есватини|MK=Северна Македонија|TL=Источни Тимор",
        ["AR"] = "SZ=إسواتيني|MK=مقدونيا الشمالية",
        ["TR"] = "SZ=Esvatini|MK=Kuzey Makedonya",
        ["ID"] = "SZ=Eswatini|MK=Makedonia Utara",
        ["TH"] = "SZ=เอสวาตีนี|MK=มาซิโดเนียเหนือ",
        ["IT"] = "SZ=Eswatini|MK=Macedonia del Nord",
        ["JP"] = "SZ=エスワティニ|MK=北マケドニア",
    }.ToFrozenDictionary(entry => entry.Key, entry => entry.Value.Split('|')
        .Select(pair => pair.Split('=')).ToFrozenDictionary(pair => pair[0], pair => pair[1]));

    // The package's full names of these say whose special region they are; a list of countries names them short.
    static readonly FrozenSet<string> shortNamed = FrozenSet.Create("HK", "MO");

    // A second or older name in brackets, as "Myanmar (Burma)", is more than a player looks for.
    static readonly FrozenSet<string> bracketDropped = FrozenSet.Create("MM", "TL");

    // Russian's list abbreviates islands and saints; spelled out, the names read as players write them.
    static readonly (string Short, string Full)[] russianWords = [("о-ва", "острова"), ("о-в", "остров"), ("Св.", "Святой")];

    /// <summary>The name of a country in a language; the English name where the package has none for its code.</summary>
    public static string Of(string language, string code, string englishName)
    {
        if (language == LocalizationText.English || Languages.LocaleOf(language) is not { } locale)
            return englishName;

        var names = App.Current.Get<Cache>().Of(language, locale);
        return names.Of(code) ?? englishName;
    }

    /// <summary>
    /// The alphabetical order of a language, as its readers look a name up in a list: "Österreich" among the O's in German,
    /// Japanese by its readings' kana order, English's for a code that is not ours.
    /// </summary>
    public static IComparer<string> AlphabetOf(string language)
    {
        var collator = Collator.GetInstance(new UCultureInfo(Languages.LocaleOf(language) ?? "en"));
        return Comparer<string>.Create((one, other) => collator.Compare(one, other));
    }

    /// <summary>One language's names, asked of the package once each; a code that it lacks is kept as none.</summary>
    sealed class LanguageNames(string language, string locale)
    {
        readonly CultureDisplayNames full = Names(locale, DisplayLength.Full);
        readonly CultureDisplayNames brief = Names(locale, DisplayLength.Short);
        readonly Dictionary<string, string?> asked = [];

        public string? Of(string code)
        {
            if (!asked.TryGetValue(code, out var name))
                asked[code] = name = Ask(code);

            return name;
        }

        string? Ask(string code)
        {
            if (overrides.GetValueOrDefault(language)?.GetValueOrDefault(code) is { } ours)
                return ours;

            if ((shortNamed.Contains(code) ? brief : full).GetRegionDisplayName(code) is not { Length: > 0 } name)
                return null;

            if (bracketDropped.Contains(code) && name.IndexOf('(') is > 0 and var bracket)
                name = name[..bracket].TrimEnd();

            if (language == "RU")
            {
                foreach (var (abbreviation, word) in russianWords)
                    name = name.Replace(abbreviation, word, StringComparison.Ordinal);
            }

            return name;
        }

        static CultureDisplayNames Names(string locale, DisplayLength length) => CultureDisplayNames.GetInstance(
            new UCultureInfo(locale), new DisplayContextOptions { SubstituteHandling = SubstituteHandling.NoSubstitute, DisplayLength = length });
    }

    sealed class Cache
    {
        readonly Dictionary<string, LanguageNames> languages = [];

        public LanguageNames Of(string language, string locale)
        {
            if (!languages.TryGetValue(language, out var names))
                languages[language] = names = new(language, locale);

            return names;
        }
    }
}
