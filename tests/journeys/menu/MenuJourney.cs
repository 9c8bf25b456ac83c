using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Shell;

namespace Durnax.Tests.Journeys.Menu;

/// <summary>A journey through the menu, with short names for what it looks into.</summary>
public abstract class MenuJourney : Journey
{
    protected static MainMenu Menu => MainMenu.instance!;

    protected static PopupNewController Popups => PopupNewController.instance!;

    protected static PopupController Catalogue => PopupController.instance!;

    protected static ApplicationUser User => BackendSession.Instance.applicationUser;
}
