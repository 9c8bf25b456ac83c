namespace Durnax.Game.Match.Arena;

/// <summary>The flash of a pickup that is taken, pooled, since the match shows it again and again.</summary>
public static class PooledFlash
{
    /// <summary>A pooled <see cref="PickupModels.Flash"/>.</summary>
    public static Template Template(string name, Color color, float scale = 1) => new(name, () => new SceneObject()
        .With(new SceneObject("flash") { LocalPosition = new Vector3(0, 0.3f, 0) }.With(PickupModels.Flash(color, scale)))
        .With(new PoolParticle()));
}
