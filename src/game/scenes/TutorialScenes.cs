namespace Durnax.Game.Scenes;

/// <summary>The scenes that teach the game.</summary>
public static class TutorialScenes
{
    const string Arena = "tutorial";

    public static void Define()
    {
        Stage.Define(MainMenu.SceneNameTutorial, FirstBattle);
        Stage.Define(TutorialGameManager.SceneName, Training);
    }

    /// <summary>A team battle with the script laid over it. The hub wakes the script once it knows the room.</summary>
    static void FirstBattle()
    {
        var hub = BattleScenes.Assemble(ArenaPlan.Load(Arena, ArenaKind.Deathmatch));
        hub.tutorialGameController = Stage.Add(new SceneObject("tutorial") { Active = false }).Add<TutorialGameController>();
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
