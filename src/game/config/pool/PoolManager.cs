namespace Durnax.Game.Config;

/// <summary>Spawns and returns objects by template. As a behaviour it holds the pools that a battle scene starts with.</summary>
public sealed class PoolManager : Behaviour
{
    /// <summary>The pools of the tanks' bullets. Switching one's object on preloads it.</summary>
    public Pool[] poolBulletList { get; } = [];

    /// <summary>The pools of the bullets' trails.</summary>
    public Pool[] poolTailList { get; } = [];

    public static PoolManager? Instance => Singles.Find<PoolManager>();

    static Dictionary<Template, Pool> Pools => App.Current.Get<Table>();

    /// <summary>Hands out a copy of a template, or null when its pool has a limit and has reached it.</summary>
    public static SceneObject? Spawn(Template template, Vector3 position, Quaternion rotation) =>
        (PoolOf(template) ?? CreatePool(template)).Spawn(position, rotation);

    /// <summary>Hands out a copy from a pool without a limit, and gives its <typeparamref name="T"/>.</summary>
    public static T Spawn<T>(Template template, Vector3 position, Quaternion rotation) where T : class =>
        Spawn(template, position, rotation)?.Get<T>() ?? throw new InvalidOperationException($"The pool of {template} is full.");

    /// <summary>Returns a copy now or after so many seconds. One that is gone or already back is left alone.</summary>
    public static void Despawn(SceneObject? instance, float time = 0)
    {
        if (!instance.Exists() || GetPool(instance) is not { } pool)
            return;

        if (time > 0)
            pool.Despawn(instance, time);
        else
            pool.Despawn(instance);
    }

    public static Pool CreatePool(Template template, int preLoad = 0, bool limit = false, int maxCount = 0)
    {
        if (PoolOf(template) is { } existing)
        {
            Log.Error($"There is already a pool of {template}");
            return existing;
        }

        // Registered here as well, because a pool made while its scene is being built wakes only afterwards.
        var pool = Pools[template] =
            new Pool { templateObject = template, preLoad = preLoad, limit = limit, maxCount = maxCount };
        Stage.Add(new SceneObject($"Pool {template.Name}").With(pool));
        return pool;
    }

    public static bool HasPool(Template template) => PoolOf(template) is not null;

    /// <summary>The pool that has handed this copy out, if any.</summary>
    public static Pool? GetPool(SceneObject instance) => instance.Find<PooledCopy>() is { IsOut: true } copy ? copy.Pool : null;

    public static void Add(Pool pool)
    {
        if (pool.templateObject is not { } template)
            Log.Error($"{pool.Object.Name} has no template");
        else if (PoolOf(template) is { } first && first != pool)
            Log.Warning($"There is already a pool of {template}");
        else
            Pools[template] = pool;
    }

    public static void DestroyAllInactive(bool limitToPreLoad)
    {
        foreach (var pool in Pools.Values)
            pool.DestroyUnused(limitToPreLoad);
    }

    public static void DestroyPool(Template template)
    {
        if (Pools.Remove(template, out var pool))
            pool.Object.Destroy();
    }

    public static void DestroyAllPools()
    {
        foreach (var template in Pools.Keys)
            DestroyPool(template);
    }

    protected override void Build() => Singles.Set(this);

    protected override void OnDestroy() => Pools.Clear();

    static Pool? PoolOf(Template template) => Pools.GetValueOrDefault(template).IfExists();

    sealed class Table : Dictionary<Template, Pool>;
}
