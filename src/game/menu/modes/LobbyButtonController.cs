/*
 * Opens the lobby button from level 2 and explains a refused press, checking the level again
 * whenever the button is enabled.
 */
namespace Durnax.Game.Menu;

/// <summary>Keeps the lobby's button closed to beginners. Guests have a gate of their own.</summary>
public sealed class LobbyButtonController(Widget levelTxt) : Behaviour
{
    public const int LeastLevel = 2;

    public void CheckEnableButton() => Run(WaitGetInfoUserComplete());

    public void SetEnableButton(bool isEnable)
    {
        levelTxt.Active = !isEnable;
        ((Button)Object).Interactable = isEnable;
    }

    protected override void OnCreate() => ((Button)Object).Refused.Bind(SayWhyLocked);

    protected override void OnEnable() => CheckEnableButton();

    static void SayWhyLocked() =>
        PopupController.instance?.messageBlack.Show(LocalizationText.GetText("lobbyOpensAtLevel", LeastLevel));

    /// <summary>
    /// The level is known only after the user has loaded, hence the wait. For a local login or
    /// none, the button is left as it stands, so this check cannot override the guests' gate.
    /// </summary>
    IEnumerator<Wait> WaitGetInfoUserComplete()
    {
        yield return Wait.Until(() => ApplicationUser.IsLoaded);

        if (LoginState.Kind is not (LoginType.LoginByLocal or LoginType.None))
            SetEnableButton(ApplicationUser.Current.Level >= LeastLevel);
    }
}
