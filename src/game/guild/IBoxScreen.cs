namespace Durnax.Game.Guild;

/// <summary>
/// The screen on which a box opens, as the guild's glory box and the gift codes reach it. The results' box screen
/// implements it and claims it as it builds; in a scene without it there is none.
/// </summary>
public interface IBoxScreen
{
    /// <summary>The box screen, or null.</summary>
    static IBoxScreen? Found => Singles.Find<IBoxScreen>();

    bool Active { get; set; }

    /// <summary>Shows the box of this id, closed.</summary>
    void OpenBox(int index);

    /// <summary>Fills the box with what the server's result holds.</summary>
    void ShowContents(string result);
}
