namespace Durnax.Game.Session;

/// <summary>The arenas that trophies reach, by the thresholds that the session reads from the game's document.</summary>
public static class Arenas
{
    /// <summary>The arena that a trophy count has reached, from 1.</summary>
    public static int ReachedWith(long trophies) => BackendSession.Instance.GetMapIDByScore(trophies);
}
