/*
 * Builds the settings dialog: switches and choices beside a table of desktop keys and, outside a
 * match, a row of accounts and one of extras. Layout fills joyBtn and the switch table, which
 * OnEnable reads, so it has to run first. Inside a match chooseLangBtn and socialButton stay null,
 * and code that touches them must allow for that. The language popup is a hidden layer over the
 * dialog.
 */
namespace Durnax.Game.Menu;

public sealed partial class SettingMenu
{
    const float ChoiceWidth = 340;

    /// <summary>
    /// ControlsList only displays these and binds nothing, so a change to the real controls has to
    /// be repeated here.
    /// </summary>
    static readonly (string Action, string[] Keys)[] DesktopControls =
    [
        ("controlMove", ["W", "A", "S", "D"]),
        ("controlFire", ["leftMouse"]),
        ("controlAutoFire", ["spaceKey"]),
        ("controlSkills", ["1", "2", "3"]),
        ("controlCancel", ["rightMouse"]),
        ("controlReload", ["R"]),
        ("controlBack", ["Esc"]),
        ("controlFullScreen", ["F11"]),
    ];

    /// <summary>
    /// Extras drops a page whose site has no link, so an entry here does not promise a button.
    /// </summary>
    static readonly (Links.Site Site, string Icon, Action Open)[] Pages =
    [
        (Links.Site.FanPage, "friends", ContactFanPage),
        (Links.Site.Videos, "video", ContactVideoChannel),
        (Links.Site.Microblog, "chat", ContactMicroblog),
        (Links.Site.Photos, "eye", ContactPhotosPage),
        (Links.Site.Website, "globe", ContactWebsiteKestrune),
    ];

    /// <summary>
    /// Filled by SwitchOf while the layout is built. Inside a match it has no entry for
    /// Notifications, and Toggle looks its preference up by index, so it may be called only for a
    /// switch that was built.
    /// </summary>
    readonly Dictionary<Preference, Toggle> onoffList_obj = [];
    readonly ChooseLangPopup chooseLangPopup = new();

    Button joyBtn = null!;
    Button? chooseLangBtn;
    Button? socialButton;

    /// <summary>The way to the memes that the start page's ads never cover.</summary>
    public readonly Button memesButton = Button("share", "shareMemes", Look.Secondary, () => Menu.memePanel.Active = true)
        .Small().Named("shareMemes");

    /// <summary>Absent inside a match.</summary>
    public Label? languageTxt => chooseLangBtn?.Caption;

    static MainMenu Menu => MainMenu.instance!;

    protected override Widget Layout() =>
        Layers(
            Dialog(Label("settings"), width: 1640,
                Column(gap: 24,
                    Row(gap: 40, Choices().Grow(), ControlsList().Width(640)),
                    isInMatch ? null : Accounts(),
                    isInMatch ? null : Extras()),
                onClose: Close),
            chooseLangPopup.Hidden().OnBackKey())
        .OnBackKey();

    static Widget ControlsList() =>
        Well(
            Section("controls"),
            Column(gap: 0, DesktopControls.Select(control => Entry(control.Action, Row(gap: 8, control.Keys.Select(KeyCap)).LeftToRight()))))
        .Pad(32, 16);

    /// <summary>A key's own legend, or the text of that name.</summary>
    static Widget KeyCap(string key) =>
        Layers(LocalizationText.HasText(key) ? Label(key, Theme.SmallSize) : Literal(key, Theme.SmallSize))
            .Skinned(Skins.Plate(Theme.Rim, radius: 10)).MinWidth(48).Height(46).Pad(14, 0);

    /// <summary>
    /// LoginBySocial is bound while the row is built, so the menu and its socialLinkManager must
    /// exist by then; the buttons of Extras look the menu up at the click instead.
    /// </summary>
    Widget Accounts() =>
        Row(gap: 24,
            Label("accounts").Colored(Theme.Muted).Left().Grow(),
            Account("accountMail", new BrimvexButton()),
            Account("accountSocial", socialButton =
                Button("friends", "getSocialAvatar", Look.Quiet, Menu.socialLinkManager.LoginBySocial)).Width(480),
            Account("accountGames", new GamesPlatformButton()));

    /// <summary>
    /// The parameter accepts any widget, so one that is no Button gets past the compiler and fails
    /// at the cast when the menu is built. The width of 360 is a default, which the social account
    /// replaces with 480.
    /// </summary>
    static Widget Account(string key, Widget button) =>
        Column(gap: 4, Note(key), ((Button)button).Small().Stretch().Named(key)).Width(360);

    Widget Extras() =>
        Row(gap: 16,
        [
            Button("gift", "giftCode", Look.Secondary, () => Menu.giftcodeInputPanel.OpenCodeEntry())
                .Small().Carrying(new FeatureBlock()),
            memesButton,
            // A guest's feedback would go nowhere: it is sent to the server, which a guest does not talk to yet.
            Button("edit", "feedBack", Look.Secondary, OpenFeedback).Small().Carrying(new FeatureBlock()),
            .. Pages.Where(page => Links.Has(page.Site))
                .Select(page => IconButton(page.Icon, Look.Quiet, page.Open, size: 68).Named($"{page.Site}")),
            Spacer(),
            Button("exit", "exitGame", Look.Danger, () => PopupController.instance?.popupAskExitGame.Show()).Small(),
        ]);

    static void OpenFeedback()
    {
        // The type is set first, so that the panel already has it when it is switched on.
        Menu.ChangeTypeFeedback((int)TypeFeedback.FEEDBACK);
        Menu.feedBackRating.Active = true;
    }

    Widget Choices() =>
        Column(gap: 16,
            SwitchOf(Preference.Sound, "sound", "sound", PressSound),
            SwitchOf(Preference.Music, "music", "music", PressMusic),
            isInMatch ? null : SwitchOf(Preference.Notifications, "notifications", "bell", PressNoti),
            Entry("graphics", new GraphicSetting().Widget.Width(520), "eye"),
            Entry("controlStyle", joyBtn = Choice("style", PressChangeJoyStick), "controls"),
            isInMatch ? null : Entry("language", LanguageChoice(), "globe"));

    /// <summary>
    /// Called only outside a match; as this is what sets chooseLangBtn, languageTxt is null inside
    /// one.
    /// </summary>
    Button LanguageChoice() => chooseLangBtn = Choice("chooseLanguage", chooseLangPopup.PressShowInSetting);

    static Button Choice(string name, Action onClick) =>
        SmallButton(null, Look.Secondary, onClick).Width(ChoiceWidth).Named(name);

    /// <summary>
    /// The switch's new value is ignored: press flips the stored preference, and the switch is then
    /// set from that, so the two cannot drift apart. The key "sound" names its switch
    /// "soundSwitch".
    /// </summary>
    Widget SwitchOf(Preference preference, string key, Picture icon, Action press) =>
        Entry(key, onoffList_obj[preference] = Switch(changed: _ => press()).Named($"{key}Switch"), icon);
}
