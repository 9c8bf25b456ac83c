namespace Durnax.Engine;

/// <summary>Something that a scene object does. Override the hooks that it needs; the others cost nothing.</summary>
public abstract partial class Behaviour
{
    bool enabled = true;

    /// <summary>The object that carries this behaviour; there from <see cref="Build"/> on.</summary>
    public SceneObject Object { get; private set; } = null!;

    /// <summary>A behaviour that is switched off gets no steps, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                Settle();
        }
    }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The switch of the carrying object.</summary>
    public bool Active
    {
        get => Object.Active;
        set => Object.Active = value;
    }

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    public Quaternion Rotation
    {
        get => Object.Rotation;
        set => Object.Rotation = value;
    }

    public bool HasTag(string tag) => Object.HasTag(tag);

    public T Get<T>() where T : class => Object.Get<T>();

    public T? Find<T>() where T : class => Object.Find<T>();

    /// <summary>Takes this behaviour off its object at the end of the frame; the object stays.</summary>
    public void Remove()
    {
        if (Object.Director is { } director)
            director.Doom(this);
        else
            RemoveNow();
    }

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>
    /// Makes the children and sibling behaviours. Runs when added, even to an inactive object; none wakes before it ends.
    /// </summary>
    protected virtual void Build() { }

    /// <summary>Once, when the object is first active in a scene, even if this behaviour is switched off.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step, when everything created with it exists.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that got <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>A direct child was added, removed, reordered or switched. Also called while inactive.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The carrying object got another parent. Also called while inactive.</summary>
    protected virtual void OnParentChanged() { }
}
