namespace Durnax.Game.Scenes;

/// <summary>The scenes that teach the game.</summary>
public static class TutorialScenes
{
    /// <summary>The arena file of both.</summary>
    internal const string Arena = "tutorial";

    public static void Define()
    {
        Stage.Define(MainMenu.SceneNameTutorial, FirstBattle);
        Stage.Define(TutorialGameManager.SceneName, Training);
    }

    /// <summary>The arena file and the kind of layout of the first battle; none for any other scene.</summary>
    public static (string Name, ArenaKind Kind)? ArenaOf(string scene) =>
        scene == MainMenu.SceneNameTutorial ? (Arena, ArenaKind.Deathmatch) : null;

    /// <summary>A team battle with the script laid over it. The hub wakes the script once it knows the room.</summary>
    static void FirstBattle()
    {
        var hub = BattleScenes.Assemble(ArenaAhead.Take(Arena, ArenaKind.Deathmatch));
        hub.AttachScript(Stage.Add(new SceneObject("tutorial") { Active = false }).Add<TutorialGameController>());
    }

    /// <summary>Only the scenery of an arena; what lives in it is the training's own.</summary>
    static void Training()
    {
        var arena = new ArenaField(ArenaPlan.Load(Arena, ArenaKind.Solo));
        arena.Power!.Active = arena.Pickups.Active = arena.Centre.Active = false;
        Stage.Add(FollowTarget.Rig());
        Stage.Add<PoolManager>();
        Stage.Add<NewEffectController>();
        Stage.Add(arena.Root);
        Stage.Add(new TutorialGameManager(arena.Plan));
    }
}
