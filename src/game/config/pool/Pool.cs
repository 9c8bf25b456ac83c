namespace Durnax.Game.Config;

/// <summary>Keeps the copies of one template as its children, and reuses the one that has waited longest.</summary>
public sealed class Pool : Behaviour
{
    public Template? templateObject { get; init; }

    /// <summary>How many copies are made in advance, and kept when idle ones are trimmed.</summary>
    public int preLoad { get; init; }

    /// <summary>No new copy is made while <see cref="maxCount"/> are out.</summary>
    public bool limit { get; init; }
    public int maxCount { get; init; }

    readonly List<SceneObject> handedOut = [];
    readonly List<SceneObject> waiting = [];

    public IReadOnlyList<SceneObject> active => handedOut;

    public IReadOnlyList<SceneObject> inactive => waiting;

    public int totalCount => handedOut.Count + waiting.Count;

    /// <summary>Hands out a copy, or null when the pool is at its limit.</summary>
    public SceneObject? Spawn(Vector3 position, Quaternion rotation)
    {
        if ((TakeWaiting() ?? MakeWithinLimit()) is not { } instance)
            return null;

        var copy = instance.Get<PooledCopy>();
        copy.IsOut = true;
        copy.Uses++;
        handedOut.Add(instance);

        instance.SetParent(Object);
        instance.Position = position;
        instance.Rotation = rotation;
        instance.Active = true;
        PooledCopy.Notify(instance, static listener => listener.OnSpawn());
        return instance;
    }

    public void Despawn(SceneObject instance)
    {
        if (!handedOut.Remove(instance))
        {
            Log.Warning($"Can't despawn - Instance not found: {instance.Name} in Pool {Object.Name}");
            return;
        }

        instance.Get<PooledCopy>().IsOut = false;
        instance.SetParent(Object);
        PooledCopy.Notify(instance, static listener => listener.OnDespawn());
        instance.Active = false;

        // Only now, or a listener that spawns from this pool could be handed the copy that is being put away.
        waiting.Add(instance);
    }

    /// <summary>Returns a copy after so many seconds, unless it has been returned or hidden by then.</summary>
    public void Despawn(SceneObject instance, float time)
    {
        if (instance.IfExists()?.Find<PooledCopy>() is { } copy)
            Run(DespawnInTime(copy, time));
    }

    /// <summary>Destroys the idle copies, or those beyond the preloaded number.</summary>
    public void DestroyUnused(bool limitToPreLoad)
    {
        for (var i = waiting.Count - 1; i >= (limitToPreLoad ? preLoad : 0); i--)
        {
            waiting[i].Destroy();
            waiting.RemoveAt(i);
        }
    }

    protected override void OnCreate()
    {
        if (templateObject is null)
            return;

        PoolManager.Add(this);
        PreLoad(templateObject);
    }

    protected override void OnDestroy()
    {
        handedOut.Clear();
        waiting.Clear();
    }

    void PreLoad(Template template)
    {
        while (totalCount < preLoad)
            waiting.Add(MakeCopy(template));
    }

    SceneObject? TakeWaiting()
    {
        while (waiting.Count > 0)
        {
            var instance = waiting[0];
            waiting.RemoveAt(0);
            if (instance.Exists())
                return instance;
        }

        return null;
    }

    SceneObject? MakeWithinLimit()
    {
        // A copy that was hung on another object may have been destroyed with it.
        handedOut.RemoveAll(static instance => instance.IsDestroyed);
        return templateObject is null || (limit && handedOut.Count >= maxCount) ? null : MakeCopy(templateObject);
    }

    SceneObject MakeCopy(Template template)
    {
        var instance = template.Make();
        instance.Name += $"{totalCount + 1:000}";
        instance.Active = false;
        instance.Add(new PooledCopy(this));
        instance.SetParent(Object);
        return instance;
    }

    IEnumerator<Wait> DespawnInTime(PooledCopy copy, float time)
    {
        var use = copy.Uses;
        var end = Time.Now + time;
        while (copy.Object.ActiveInScene && copy.Uses == use)
        {
            if (Time.Now >= end)
            {
                Despawn(copy.Object);
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
