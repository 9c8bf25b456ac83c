namespace Durnax.Game.Rooms;

/// <summary>
/// The match's balancing as the rooms see it when they find a random match: whether the player meets bots alone. The
/// balancing's controller implements it and claims it as it is made, for as long as the game runs.
/// </summary>
public interface IRoomsBalancing
{
    /// <summary>The balancing, or null in an app without it.</summary>
    static IRoomsBalancing? Found => Singles.Find<IRoomsBalancing>();

    /// <summary>Whether a player with this many battles plays the next random match against bots alone.</summary>
    bool IsBattleWithBot(int playerBattle);
}
