namespace Durnax.Game.Session;

/// <summary>The arena on offer for one play mode, until it rotates.</summary>
public sealed class ArenaChooseMode
{
    public int arenaId;
    public string arenaMode = "";
    public long expireTime;
}
