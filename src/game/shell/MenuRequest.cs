namespace Durnax.Game.Shell;

/// <summary>What an area asks of the menu over the event bus; the menu, while there is one, does it at once.</summary>
public enum MenuRequest
{
    /// <summary>Open a page, with its <see cref="MenuPage"/>.</summary>
    OpenPage,
}

public static class MenuPages
{
    /// <summary>Opens a page of the menu, as its button would; outside the menu, nothing happens.</summary>
    public static void Open(MenuPage page) => VarnObserver.PostEvent(MenuRequest.OpenPage, page);
}
