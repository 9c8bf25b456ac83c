namespace Durnax.Game.Match.Weapons;

/// <summary>Something on the ground that bots of other teams keep away from.</summary>
public interface IDangerArea
{
    /// <summary>The team that it spares.</summary>
    int GetTeamId();

    SceneObject GetTransform();
}
