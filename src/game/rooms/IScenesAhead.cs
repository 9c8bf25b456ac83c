namespace Durnax.Game.Rooms;

/// <summary>
/// What gets the scene that comes next ready while a waiting room or the menu's loading bar still stands. The game's
/// start-up claims it; an app that defines no scenes has none, and shows nothing that could be made ahead.
/// </summary>
public interface IScenesAhead
{
    static IScenesAhead? Found => Singles.Find<IScenesAhead>();

    void Prepare(string scene);
}
