namespace Durnax.Game.Localisation;

/// <summary>The settings' side of the languages: their names, and applying one.</summary>
public sealed class LanguagesController
{
    static readonly string[] SkinColours = ["blue", "yellow", "pink", "purple", "green", "red", "orange", "lime", "cyan"];

    static readonly Color unChooseColor = Color.Bytes(30, 192, 217);

    /// <summary>The language that the settings' <c>ClickSubmitLanguage</c> applies.</summary>
    public string myLang = LocalizationText.StoredLanguage;

    public static LanguagesController instance => App.Current.Get<LanguagesController>();

    /// <summary>The codes of the languages that have a text table of their own.</summary>
    public static List<string> CreateLanguageLst() =>
        [.. GetAllLangDic().Keys.Where(code => Assets.Exists(TextTable.PathOf(code)))];

    public static IReadOnlyDictionary<string, string> GetAllLangDic() => LocalizationController.instance.AllLangDic;

    public static string GetLangName(string langSym) => LocalizationController.instance.GetLangName(langSym);

    public static string GetCurrentLangName() => GetLangName(LocalizationText.StoredLanguage);

    /// <summary>A skin's name in the current language, if it is the name of a colour.</summary>
    public static string GetSkinNameLocalization(string originSkinStr)
    {
        var key = originSkinStr.ToLowerInvariant();
        return SkinColours.Contains(key) ? LocalizationText.GetText(key) : originSkinStr;
    }

    /// <summary>Takes the mark off every entry of a panel of languages; an entry's first child is its plate.</summary>
    public static void SetChoosenLangButton(Widget langPanel)
    {
        foreach (var entry in langPanel.Children)
            (entry.Children.FirstOrDefault() as Widget)?.Color = unChooseColor;
    }
}
