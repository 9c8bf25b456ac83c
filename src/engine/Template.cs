namespace Durnax.Engine;

/// <summary>A recipe for scene objects. It holds no state itself, so it can be a static field.</summary>
public sealed class Template(string name, Func<SceneObject> make)
{
    public string Name => name;

    /// <summary>A template of one object that carries one behaviour, whose <c>Build</c> makes the rest.</summary>
    public static Template Of<T>(string? name = null) where T : Behaviour, new() =>
        new(name ?? typeof(T).Name, () => new SceneObject().With(new T()));

    /// <summary>
    /// Alters every object that this app makes from now on; a later change with the same key replaces this one.
    /// </summary>
    public void Change(Action<SceneObject> change, string key = "")
    {
        var all = App.Current.Get<Changes>();
        if (!all.TryGetValue(this, out var mine))
            all[this] = mine = [];
        mine[key] = change;
    }

    /// <summary>An inert copy, to be set up before it is put on the stage.</summary>
    public SceneObject Make()
    {
        var made = make();
        made.Name = name;
        if (App.Current.Get<Changes>().TryGetValue(this, out var changes))
        {
            foreach (var change in changes.Values)
                change(made);
        }

        return made;
    }

    public SceneObject Spawn(SceneObject? parent = null) => parent?.AddChild(Make()) ?? Stage.Add(Make());

    public SceneObject Spawn(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var made = Make();
        made.Position = position;
        made.Rotation = rotation;
        if (parent is null)
            return Stage.Add(made);

        made.SetParent(parent);
        return made;
    }

    public override string ToString() => name;

    sealed class Changes : Dictionary<Template, OrderedDictionary<string, Action<SceneObject>>>;
}
