namespace Durnax.Game.Menu;

/// <summary>The menu's cover that blocks clicks while a request is on its way; there is none outside the menu.</summary>
public static class LoadingPanel
{
    public static void Show(bool isShown) => MainMenu.instance?.panelLoading.Active = isShown;
}
