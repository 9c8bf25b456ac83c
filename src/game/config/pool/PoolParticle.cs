namespace Durnax.Game.Config;

/// <summary>Plays a pooled effect when it is spawned, and returns it to its pool when it is over.</summary>
public sealed class PoolParticle : Behaviour, IPoolable
{
    /// <summary>The effect's life in seconds. Left at zero, it is that of the longest particle system.</summary>
    public float delay { get; init; }

    float life;
    Particles[] pSystems = [];

    public void OnSpawn()
    {
        foreach (var system in pSystems)
            system.Play();

        PoolManager.Despawn(Object, life);
    }

    protected override void OnCreate()
    {
        pSystems = [.. Object.FindAllBelow<Particles>()];
        life = delay > 0 || pSystems.Length == 0 ? delay : pSystems.Max(system => system.Duration);
    }
}
