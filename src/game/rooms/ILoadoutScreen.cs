namespace Durnax.Game.Rooms;

/// <summary>
/// The garage's loadout as the rooms reach it: the screen before a match, whose fight button starts the search for one.
/// The loadout implements it and claims it as it builds; outside the menu there is none.
/// </summary>
public interface ILoadoutScreen
{
    /// <summary>The loadout, or null.</summary>
    static ILoadoutScreen? Found => Singles.Find<ILoadoutScreen>();

    bool Active { get; set; }

    /// <summary>Presses the fight button: the next match of the chosen mode on the chosen arena.</summary>
    void PressFightBtn();
}
