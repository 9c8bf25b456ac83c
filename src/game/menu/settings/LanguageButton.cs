namespace Durnax.Game.Menu;

/// <summary>One language of the language popup. A click applies it at once.</summary>
public sealed class LanguageButton(string code) : View
{
    static readonly Color ColorBlueGrey = Color.Bytes(84, 118, 139);
    static readonly Look Unchosen = new(Color.White, Color.Hex(0xD5E0EE));

    /// <summary>Runs after the language has been applied.</summary>
    public Action? changeLangEffAction { get; init; }

    Button myBtn = null!;
    Label langNameTxt = null!;

    public string langSym => code;

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            myBtn.Skin = value ? Look.Secondary : Unchosen;
            langNameTxt.Ink = new(Color.White);
            if (value)
                langNameTxt.Outlined();
            else
                langNameTxt.Color = ColorBlueGrey;
        }
    }

    protected override Widget Layout() =>
        myBtn = Button(Unchosen, Apply, langNameTxt = Literal(LocalizationController.instance.GetLangName(code))).Stretch();

    void Apply()
    {
        LocalizationText.SetLanguage(code);

        // The catalogue goes first, since the garage's listeners show its names; the menu then opens its home page.
        ConfigGame.Current.LocalizationAllInfo();
        LocalizationController.instance.ChangeLanguage();
        MainMenu.instance?.OpenPage(MenuPage.Start);
        changeLangEffAction?.Invoke();
    }
}
