using Durnax.Engine.Text;

namespace Durnax.Game.Localisation;

/// <summary>Turns a text key into the text shown to the player, in the current language.</summary>
public static class LocalizationText
{
    public const string English = "EN";

    const string Korean = "KR";

    /// <summary>The preference that keeps the language code last asked for.</summary>
    public const string PrefsKey = "mylanguages";

    /// <summary>The current language code. A code that the game does not ship loads English.</summary>
    public static string Language
    {
        get => State.language;
        set
        {
            if (value == State.language)
                return;

            Load(value);
            Prefs.SetString(PrefsKey, value);
            UiSystem.Current.RefreshTexts();
        }
    }

    /// <summary>The code in the preferences, which may name a language that is not loaded yet.</summary>
    public static string StoredLanguage => Prefs.GetString(PrefsKey, English);

    /// <summary>The current language's texts by key, with their markers still in them.</summary>
    public static IReadOnlyDictionary<string, string> Content
    {
        get
        {
            if (State.content.Count == 0)
                CreateContent();

            return State.content;
        }
    }

    static Tables State => App.Current.Get<Tables>();

    public static void SetLanguage(string language) => Language = language;

    public static string GetLanguage() => Language;

    public static IReadOnlyDictionary<string, string> GetContent() => Content;

    public static void CreateContent() => Load(Language);

    /// <summary>Whether a key has a text. Ask first where the key may be free text, such as a name from the server.</summary>
    public static bool HasText(string? key) => key != null && Content.ContainsKey(key);

    /// <summary>The text of a key. An unknown key is logged as an error, once, and shown as it stands.</summary>
    public static string GetText(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";

        if (Content.TryGetValue(key, out var text))
            return TextMarkers.Expand(Languages.IsRightToLeft(Language) ? ResolveRTL(text) : text);

        Log.ErrorOnce($"Unknown text key \"{key}\"");
        return key;
    }

    public static string UppercaseFirstLetter(string? str) =>
        string.IsNullOrEmpty(str) ? "" : char.ToUpperInvariant(str[0]) + str[1..];

    /// <summary>The text of a key with its "#NUMBER" filled in, thousands grouped.</summary>
    public static string GetText(string? key, long number) =>
        GetText(key).Replace(TextMarkers.Number, Measures.Grouped(number));

    /// <summary>The text of a key in the form that the count asks of its noun, with its "#NUMBER" filled in.</summary>
    public static string GetCount(string key, long count) => GetText(FormOf(key, count), count);

    /// <summary>The text of a key in the form that the count asks of its noun, for a caller that writes the number itself.</summary>
    public static string GetCountText(string key, long count) => GetText(FormOf(key, count));

    // A table without the form, as English is for a text whose English form never changes, has the general text.
    static string FormOf(string key, long count)
    {
        var form = Plurals.KeyOf(key, Plurals.Of(Language, count));
        return Content.ContainsKey(form) ? form : key;
    }

    /// <summary>The text of a key with its "#NAME" filled in.</summary>
    public static string GetText(string? key, string name) => GetText(key).Replace(TextMarkers.Name, name);

    /// <summary>
    /// Readies a right-to-left text, in which a bar also breaks the line. The text stays in logical order: the renderer
    /// shapes and reorders each line, and doing so here as well would undo that and scramble the markers.
    /// </summary>
    public static string ResolveRTL(string originStr) =>
        originStr.Contains(TextMarkers.LineBreak) ? originStr.Replace("|", TextMarkers.LineBreak) : originStr;

    static void Load(string language)
    {
        if (!LocalizationController.instance.IsLocalizeExist(language))
            language = English;

        // Translations trail the English table, which shows through wherever they lack a key.
        var content = TextTable.Read(English);
        if (language != English)
        {
            foreach (var (key, text) in TextTable.Read(language))
                content[key] = text;
        }

        State.language = language;
        State.content = content;
        UiSystem.Current.RightToLeft = Languages.IsRightToLeft(language);
        Typesetter.Current.ReadsRightToLeft = Languages.IsRightToLeft(language);
        Typesetter.Current.ResolvesKoreanParticles = language == Korean;
    }

    sealed class Tables
    {
        public string language = English;
        public Dictionary<string, string> content = [];
    }
}
