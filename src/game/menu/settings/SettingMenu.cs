/*
 * Keeps the stored preferences, the widgets that show them and a running match in step. A switch
 * flips its preference through Toggle and is redrawn from the result; the joystick button flips
 * isTapToShoot, and CheckShowJoyStick passes the new style on to its caption and the match.
 * OnEnable registers the instance and refreshes the widgets from the store, so changes made while
 * the menu was hidden show up.
 */
namespace Durnax.Game.Menu;

/// <summary>The settings, in the menu and inside a match. Every choice is a stored preference.</summary>
/// <param name="isInMatch">Leaves out what only the menu can do: language, accounts and links.</param>
public sealed partial class SettingMenu(bool isInMatch = false) : View
{
    public static SettingMenu? Instance => Singles.Find<SettingMenu>();

    const int TapToShoot = 1;
    const int Joystick = 2;

    public bool isTapToShoot
    {
        // Whatever is not a stored 2 reads as tap to shoot, a missing key included.
        get => Prefs.GetInt(PrefsKeys.joystickStyle, TapToShoot) != Joystick;
        set => Prefs.SetInt(PrefsKeys.joystickStyle, value ? TapToShoot : Joystick);
    }

    public static void OnEnableJoyStick() => UseInMatch(Joystick);

    public static void OnDisableJoyStick() => UseInMatch(TapToShoot);

    public void PressSound() => Toggle(Preference.Sound);

    public void PressMusic() => Toggle(Preference.Music);

    public void PressNoti() => Toggle(Preference.Notifications);

    public static void ContactFanPage() => Links.Open(Links.Site.FanPage);

    public static void ContactVideoChannel() => Links.Open(Links.Site.Videos);

    public static void ContactMicroblog() => Links.Open(Links.Site.Microblog);

    public static void ContactPhotosPage() => Links.Open(Links.Site.Photos);

    public static void ContactWebsiteKestrune() => Links.Open(Links.Site.Website);

    public void PressChangeJoyStick()
    {
        isTapToShoot = !isTapToShoot;
        CheckShowJoyStick();
    }

    public void Close() => Active = false;

    protected override void OnEnable()
    {
        Singles.Set(this);
        // Writes back what the getter made of the stored value, so a missing key or a stray 7
        // becomes 1 for whoever reads the key directly.
        Prefs.SetInt(PrefsKeys.joystickStyle, isTapToShoot ? TapToShoot : Joystick);
        CheckShowJoyStick();
        // Set silently, because the switch's change handler flips the preference, and running it
        // here would alter what is only being shown.
        foreach (var (preference, toggle) in onoffList_obj)
            toggle.SetSilently(preference.IsOn);
        languageTxt?.Text = LanguagesController.GetCurrentLangName();
        // Inside a match no social button was built, so there is none to hand to ShowLinkOn.
        if (socialButton is not null)
            MainMenu.instance?.socialLinkManager.ShowLinkOn(socialButton);
        else
            MainMenu.instance?.socialLinkManager.CheckStatusButtonConnect();
    }

    /// <summary>Switches the controls of a running match, and stores nothing.</summary>
    static void UseInMatch(int style)
    {
        if (GameController.Instance is not { } match)
            return;

        // Set before the player is told, so the new style is in place when the player reacts. A
        // player that does not exist is passed over, but the style still holds.
        ControlManager.joystickStyle = style;
        if (style == Joystick)
            match.localPlayer.IfExists()?.OnEnableJoy();
        else
            match.localPlayer.IfExists()?.OnDisableJoy();
    }

    void Toggle(Preference preference)
    {
        preference.Toggle();
        onoffList_obj[preference].SetSilently(preference.IsOn);
    }

    void CheckShowJoyStick()
    {
        joyBtn.Caption.Key = isTapToShoot ? "tapToShoot" : "joystick";
        UseInMatch(isTapToShoot ? TapToShoot : Joystick);
    }
}
