namespace Durnax.Game.Localisation;

/// <summary>Knows which languages the game ships, and tells the screens when the language has changed.</summary>
public sealed class LocalizationController
{
    public delegate void OnChangeLanguage();

    readonly List<OnChangeLanguage> listChangeLanguage = [];

    public IReadOnlyList<LanguageData> langArr { get; init; } = Languages.All;

    /// <summary>Each language's own name for itself, by code, in the order of <see cref="langArr"/>.</summary>
    public OrderedDictionary<string, string> AllLangDic => field ??= new(
        langArr.DistinctBy(language => language.langCode)
            .Select(language => KeyValuePair.Create(language.langCode, language.langLocalName)));

    public static LocalizationController instance => App.Current.Get<LocalizationController>();

    public bool IsLocalizeExist(string symbolLanguage) => AllLangDic.ContainsKey(symbolLanguage);

    /// <summary>The code of the device's language, or of English when the game does not ship it.</summary>
    public string GetLangCodeWithSystemLanguage()
    {
        var name = SystemLanguageDetect.GetSystemLanguage();
        if (name is "Chinese" or "ChineseSimplified")
            name = "ChineseTraditional";

        return langArr.FirstOrDefault(language => language.langGlobalName == name)?.langCode ?? LocalizationText.English;
    }

    /// <summary>A language's own name for itself; the code of one that the game does not ship.</summary>
    public string GetLangName(string langSym) => AllLangDic.GetValueOrDefault(langSym.ToUpperInvariant(), langSym);

    public void AddCallbackChangeLanguage(OnChangeLanguage callback)
    {
        if (!listChangeLanguage.Contains(callback))
            listChangeLanguage.Add(callback);
    }

    public void RemoveCallbackChangeLanguage(OnChangeLanguage callback) => listChangeLanguage.Remove(callback);

    public void Clear() => listChangeLanguage.Clear();

    /// <summary>Announces to the screens that <see cref="LocalizationText.Language"/> has changed.</summary>
    public void ChangeLanguage()
    {
        // A listener may show or hide others, which changes the list.
        foreach (var callback in listChangeLanguage.ToArray())
        {
            if (listChangeLanguage.Contains(callback))
                callback();
        }
    }

    /// <summary>A shipped language: its code, its own name for itself, and the name under which a device reports it.</summary>
    public sealed record LanguageData(string langCode, string langLocalName, string langGlobalName);
}
