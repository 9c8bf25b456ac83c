using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Menu;

/// <summary>A journey through the menu, with short names for what it looks into.</summary>
public abstract class MenuJourney : Journey
{
    protected static MainMenu Menu => Singles.Get<MainMenu>();

    protected static PopupNewController Popups => Singles.Get<PopupNewController>();

    protected static PopupController Catalogue => Singles.Get<PopupController>();

    protected static ApplicationUser User => GameSparksManager.Instance.applicationUser;
}
