/*
 * Sets and stores a language code in upper case, either once the confirmation popup's ok is
 * clicked or directly from the controller's myLang.
 */
namespace Durnax.Game.Menu;

/// <summary>Applying the language that the player chose in the settings, which the new player's funnel counts.</summary>
public static class LanguageChoices
{
    extension(LanguagesController)
    {
        public static void ShowPopupConfirmChangeLang(string langSym, ConfirmLanguagePopup confirmPopup) =>
            confirmPopup.Show(LanguagesController.GetLangName(langSym), () => Apply(langSym));
    }

    extension(LanguagesController languages)
    {
        public void ClickSubmitLanguage()
        {
            // An empty code is skipped, so it never replaces the stored language.
            if (languages.myLang != "")
                Apply(languages.myLang);
        }
    }

    static void Apply(string langSym)
    {
        // The invariant form matters: under Turkish rules "vi" would become "Vİ".
        var code = langSym.ToUpperInvariant();
        LocalizationText.SetLanguage(code);
        Prefs.SetString(LocalizationText.PrefsKey, code);
        TrackNewEvent.TrackEventLangNewPlayer(code);
    }
}
