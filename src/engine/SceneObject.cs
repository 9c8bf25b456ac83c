namespace Durnax.Engine;

/// <summary>
/// A named node of the scene with a transform and behaviours. A new one is inert: it wakes when it is put on the
/// stage or under an object that is there, so a whole tree can be assembled before any hook runs.
/// </summary>
public partial class SceneObject(string name = "")
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];
    bool active = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31; physics queries and cameras select by masks of layers.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This object's own switch. Hooks run inside the assignment, for the children too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            Refresh();
            Parent?.Notify(Hook.ChildrenChanged);
        }
    }

    /// <summary>On the stage and switched on, as are all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn on top in the interface.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.Notify(Hook.ChildrenChanged);
        }
    }

    internal SceneDirector? Director { get; private set; }
    internal bool IsPersistent { get; set; }

    /// <summary>Whether its position means something that a move to another parent could keep.</summary>
    protected virtual bool HasPlace => true;

    List<SceneObject>? Siblings => Parent?.children ?? Director?.RootList;

    public bool HasTag(string tag) => Tag == tag;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public SceneObject Child(int index) => children[index];

    /// <summary>The descendant at a path such as "turret/muzzle", which must exist.</summary>
    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child '{path}'.");

    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>This object, then all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Adopts <paramref name="child"/>, which keeps its local transform, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    public SceneObject AddChild(string childName, Vector3 localPosition = default) =>
        AddChild(new SceneObject(childName) { LocalPosition = localPosition });

    /// <summary>Moves this object under another, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put under itself.");

        keepWorld &= HasPlace;
        var (position, rotation, scale) = keepWorld ? (Position, Rotation, Scale) : default;
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        SetDirector(parent is null ? Director : parent.Director);
        Siblings?.Add(this);
        InvalidateTransform();
        oldParent?.Notify(Hook.ChildrenChanged);
        parent?.Notify(Hook.ChildrenChanged);
        if (keepWorld)
            (Position, Rotation, Scale) = (position, rotation, scale);

        Notify(Hook.ParentChanged);
        Refresh();
    }

    /// <summary>Attaches and builds <paramref name="behaviour"/>; on an active object it wakes before this returns.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviours.Add(behaviour);
        using (Director?.HoldWaking())
        {
            Director?.Wake(behaviour);
            behaviour.AttachTo(this);
        }

        return behaviour;
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Adds behaviours and returns this object, for declaring a tree in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Behaviour> added)
    {
        using (Director?.HoldWaking())
        {
            foreach (var behaviour in added)
                Add(behaviour);
        }

        return this;
    }

    public SceneObject With(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added)
            AddChild(child);
        return this;
    }

    /// <summary>The behaviour of that type or interface, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>On this object or the first descendant that has one, active or not.</summary>
    public T? FindBelow<T>() where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindBelow<T>();
        return found;
    }

    /// <summary>On this object and all descendants, active or not.</summary>
    public IEnumerable<T> FindAllBelow<T>() where T : class => Tree().SelectMany(node => node.behaviours.OfType<T>());

    public override string ToString() => Path;

    /// <summary>For kinds of object that keep track of what is below them; plain ones pass the news up.</summary>
    protected virtual void OnChildrenChanged() => Parent?.OnChildrenChanged();

    /// <summary><see cref="ActiveInScene"/> changed; no behaviour has heard of it yet.</summary>
    protected virtual void OnActiveChanged() { }

    void Notify(Hook hook)
    {
        if (hook == Hook.ChildrenChanged)
            OnChildrenChanged();
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].Call(hook);
    }
}
