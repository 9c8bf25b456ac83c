namespace Durnax.Game.Scenes;

/// <summary>
/// The arena of the battle that comes next, read and handed to be modelled while a loading screen still stands, so that
/// the battle's first frames need not. A game that is shown nowhere never models a mesh, and so prepares nothing.
/// </summary>
public sealed class ArenaAhead : IScenesAhead
{
    (string Name, ArenaKind Kind, ArenaPlan Plan, SceneObject Platform)? next;

    public static ArenaAhead Current => App.Current.Get<ArenaAhead>();

    void IScenesAhead.Prepare(string scene) => Prepare(scene);

    /// <summary>Gets the arena of a battle scene ready, unless it is ready already; any other scene has none.</summary>
    public static void Prepare(string scene)
    {
        if (Graphics.Current.ModelAhead is not { } model)
            return;
        if (ArenaOf(scene) is not var (name, kind))
            return;
        if (Current.next is var (readyName, readyKind, _, _) && readyName == name && readyKind == kind)
            return;

        var plan = ArenaPlan.Load(name, kind);
        var platform = PlatformModel.Make(plan);
        Current.next = (name, kind, plan, platform);
        model([.. platform.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>()]);
    }

    /// <summary>The arena file and the kind of layout of a scene that has an arena; none for any other.</summary>
    public static (string Name, ArenaKind Kind)? ArenaOf(string scene) =>
        BattleScenes.ArenaOf(scene) ?? TutorialScenes.ArenaOf(scene);

    /// <summary>For the scene that is being built: its arena, with what was made of it ahead if it was prepared.</summary>
    public static ArenaField Take(string name, ArenaKind kind)
    {
        var ready = Current.next;
        Current.next = null;
        return ready is var (readyName, readyKind, plan, platform) && readyName == name && readyKind == kind
            ? new ArenaField(plan, platform)
            : new ArenaField(ArenaPlan.Load(name, kind));
    }
}
