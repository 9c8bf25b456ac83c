namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>Shows the menu's popups by their type.</summary>
public sealed class PopupNewController : Behaviour
{
    public static PopupNewController? instance => Singles.Find<PopupNewController>();

    public enum PopupType
    {
        Simple = 0,
        InviteBattlePopup = 9,
        InputPopup = 11,
    }

    public void ShowNotEnoughGemPopup(Action? callback) { }
    public void ShowPopup(PopupType popupType, params object?[] param) { }
}
