namespace Durnax.Game.Rooms;

/// <summary>
/// The match as the room's connection sees it when the rooms are lost: whether one runs, and whether it has ended.
/// The match's controller implements it and holds its place while a match runs.
/// </summary>
public interface IRoomsMatch
{
    /// <summary>The match while one runs, or null.</summary>
    static IRoomsMatch? Found => Singles.Find<IRoomsMatch>();

    bool IsGameOver { get; }
}
