namespace Durnax.Engine;

/// <summary>The stage: the objects of the current scene, those that outlive it, and the change from scene to scene.</summary>
public sealed class SceneDirector
{
    readonly App app;
    readonly Dictionary<string, Action> scenes = [];
    readonly List<SceneLoad> loads = [];
    readonly List<(SceneObject Object, double At)> doomedObjects = [];
    readonly Queue<Behaviour> doomedBehaviours = new();
    readonly List<Behaviour> waking = [];
    int holds;

    internal SceneDirector(App app)
    {
        this.app = app;
        Scheduler = new Scheduler(app.Time);
    }

    /// <summary>Raised with the new scene's name, after its objects were created and before they start.</summary>
    public event Action<string>? SceneLoaded;

    public string SceneName { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>A scene will replace this one at the end of the frame.</summary>
    public bool IsChangingScene => loads.Exists(load => !load.Held);

    internal List<SceneObject> RootList { get; } = [];
    internal Scheduler Scheduler { get; }

    /// <summary>
    /// Names a scene. All that <paramref name="build"/> adds exists before the first of it wakes, in the order added.
    /// </summary>
    public void Define(string scene, Action build) => scenes[scene] = build;

    public bool HasScene(string scene) => scenes.ContainsKey(scene);

    /// <summary>Replaces the scene at the end of the frame; a held load waits at 0.9 until it is released.</summary>
    public SceneLoad Load(string scene, bool held = false)
    {
        if (!HasScene(scene))
            throw new ArgumentException($"There is no scene '{scene}'.", nameof(scene));

        var load = new SceneLoad(scene) { Held = held };
        loads.Add(load);
        return load;
    }

    public SceneObject Add(SceneObject root)
    {
        root.EnterStage(this);
        return root;
    }

    /// <summary>Puts <paramref name="behaviour"/> on a new object that is named after it.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        Add(new SceneObject(behaviour.GetType().Name).With(behaviour));
        return behaviour;
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Lets the tree that holds <paramref name="member"/> outlive scene changes.</summary>
    public void Keep(SceneObject member) => member.Root.IsPersistent = true;

    /// <summary>Every active object. This and the searches below walk the whole scene: not for every frame.</summary>
    public IEnumerable<SceneObject> ActiveObjects() => RootList.SelectMany(root => root.Tree()).Where(node => node.ActiveInScene);

    public SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(node => node.Name == name);

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() where T : class => ActiveObjects().SelectMany(node => node.Behaviours.OfType<T>());

    public IEnumerable<SceneObject> FindTagged(string tag) => ActiveObjects().Where(node => node.HasTag(tag));

    internal WakeHold HoldWaking()
    {
        holds++;
        return new WakeHold(this, waking.Count);
    }

    internal void Wake(Behaviour behaviour) => waking.Add(behaviour);

    internal void Doom(SceneObject doomed, float afterSeconds) =>
        doomedObjects.Add((doomed, app.Time.ExactNow + afterSeconds - Clock.Tolerance));

    internal void Doom(Behaviour doomed) => doomedBehaviours.Enqueue(doomed);

    internal void Broadcast(Hook hook)
    {
        foreach (var behaviour in FindAll<Behaviour>().ToArray())
            behaviour.Call(hook);
    }

    internal void EndFrame()
    {
        DestroyDoomed();
        if (loads.Count == 0)
            return;

        foreach (var load in loads)
            load.Progress = SceneLoad.HeldProgress;
        if (loads.FindLast(load => !load.Held) is { } next)
            Swap(next);
    }

    internal void Unload(bool keepPersistent)
    {
        // All are disabled before any is destroyed, so a disable hook still finds its neighbours.
        while (RootList.FindAll(root => !(keepPersistent && root.IsPersistent)) is { Count: > 0 } leaving)
        {
            leaving.ForEach(root => root.Active = false);
            leaving.ForEach(root => root.DestroyNow());
        }
    }

    void Swap(SceneLoad load)
    {
        // The latest request wins; what the old scene asked for besides goes with it.
        foreach (var request in loads)
            request.Progress = 1;
        loads.Clear();

        Unload(keepPersistent: true);
        SceneName = load.Scene;
        app.Time.MarkSceneLoad();
        using (HoldWaking())
            app.Guard(scenes[load.Scene]);
        app.Guard(() => SceneLoaded?.Invoke(load.Scene));
        DestroyDoomed();
    }

    void DestroyDoomed()
    {
        while (doomedBehaviours.TryDequeue(out var behaviour))
            behaviour.RemoveNow();

        // Destroy hooks may doom more objects, which this same loop then meets.
        for (var i = 0; i < doomedObjects.Count; i++)
        {
            if (doomedObjects[i].At <= app.Time.ExactNow)
                doomedObjects[i].Object.DestroyNow();
        }

        doomedObjects.RemoveAll(entry => entry.Object.IsDestroyed);
    }

    /// <summary>
    /// Hooks that these calls run may hold and release again; each release takes only what came after its mark.
    /// </summary>
    void Release(int mark)
    {
        if (--holds > 0)
            return;

        for (int i = mark, end = waking.Count; i < end; i++)
            waking[i].Settle();
        waking.RemoveRange(mark, waking.Count - mark);
    }

    /// <summary>While one is held, behaviours queue up to wake instead of waking one by one.</summary>
    internal readonly struct WakeHold(SceneDirector director, int mark) : IDisposable
    {
        public void Dispose() => director.Release(mark);
    }
}
