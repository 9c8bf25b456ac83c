namespace Durnax.Game.Match.Arena;

/// <summary>Something that a tank can take: a power-up, the power object or the galaxy stone.</summary>
public interface IGift
{
    int GetGiftType();

    SceneObject GetTransform();

    /// <summary>The stone or the power object, which bots go for alike.</summary>
    bool IsGalaxyStone();
}
