/*
 * Opens a grid of language buttons that is built once and then only re-marked. CreateLanguage
 * makes the buttons on its first call and marks the current one on every call; a click on a button
 * comes back through OnChangeLangEff, which moves the mark. Close tracks the pick, runs the first
 * caller's callback and hides the popup.
 */
namespace Durnax.Game.Menu;

/// <summary>Lists the game's languages and marks the current one.</summary>
public sealed class ChooseLangPopup : View
{
    readonly List<LanguageButton> langBtnLst = [];

    Widget langButtonContainer = null!;
    ScrollView myScrollRect = null!;
    Action? closed;

    /// <summary>Shows the popup. Its buttons are made at the first call, whose callback runs at every closing.</summary>
    public void CreateLanguage(Action? callBack = null)
    {
        var current = LocalizationText.Language;
        // Stores the language in use if none is stored yet, so closing without a click still
        // leaves one behind.
        if (!Prefs.Has(LocalizationText.PrefsKey))
            Prefs.SetString(LocalizationText.PrefsKey, current);

        Active = true;
        if (langBtnLst.Count == 0)
        {
            closed = callBack;
            CreateButtons(current);
        }

        OnChangeLangEff(current);
    }

    public void PressShowInSetting() => CreateLanguage();

    public void OnChangeLangEff(string currentLangSym)
    {
        foreach (var button in langBtnLst)
            button.IsChosen = button.langSym == currentLangSym;
    }

    /// <summary>Only a language picked before the menu exists is a step of the new player's funnel.</summary>
    public static void OnTrackChooseLanguage()
    {
        if (MainMenu.instance is not null)
            return;

        TrackNewEvent.TrackNewPlayerAction("1_Pick language");
        if (AnalyticsLog.Current.IsInit)
            AnalyticsLog.Current.TrackEventNewPlayerAction("Pick_language");
    }

    protected override Widget Layout() =>
        Dialog(Label("language"), width: 1440,
            Column(gap: 32,
                myScrollRect = Scroll(langButtonContainer = Grid(columns: 4, gap: 16)),
                Button("ok", Look.Primary, Close)),
            onClose: Close);

    /// <summary>
    /// The settings may be absent, or inside a match without a language button; either way the
    /// caption is skipped.
    /// </summary>
    protected override void OnDisable() =>
        SettingMenu.Instance?.languageTxt?.Text = LanguagesController.GetCurrentLangName();

    void CreateButtons(string current)
    {
        foreach (var code in LocalizationController.instance.AllLangDic.Keys)
        {
            var button = new LanguageButton(code) { changeLangEffAction = () => OnChangeLangEff(code) };
            langBtnLst.Add(langButtonContainer.Append(button));
        }

        var index = langBtnLst.FindIndex(button => button.langSym == current);
        // Scrolls to the current language's share of the way: index 6 of 13 buttons gives 6 / 12 =
        // 0.5. A language not in the list gives -1, which the clamp lifts to 0, and Max keeps a
        // single button from dividing by zero.
        myScrollRect.Fraction = Math.Clamp((float)index / Math.Max(langBtnLst.Count - 1, 1), 0, 1);
    }

    void Close()
    {
        OnTrackChooseLanguage();
        closed?.Invoke();
        Active = false;
    }
}
