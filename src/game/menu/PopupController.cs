namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>The older catalogue of popups.</summary>
public sealed class PopupController : Behaviour
{
    public static PopupController? instance => Singles.Find<PopupController>();

    public void ShowSuccessBuySimplePopup(int value, int itemType) { }
    public void ShowPopupSearchError() { }
}
