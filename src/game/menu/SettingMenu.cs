namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>The settings panel.</summary>
public sealed class SettingMenu : Behaviour
{
    public Label? languageTxt;

    public bool isTapToShoot { get; set; }
}
