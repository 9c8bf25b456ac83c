namespace Durnax.Game.Scenes;

/// <summary>The scenes that teach the game.</summary>
public static class TutorialScenes
{
    static ArenaPlan Arena => ArenaPlan.Load("tutorial", ArenaKind.Deathmatch);

    public static void Define()
    {
        Stage.Define(MainMenu.SceneNameTutorial, FirstBattle);
    }

    /// <summary>A team battle with the script laid over it. The hub wakes the script once it knows the room.</summary>
    static void FirstBattle()
    {
        var hub = BattleScenes.Assemble(Arena);
        hub.tutorialGameController = Stage.Add(new SceneObject("tutorial") { Active = false }).Add<TutorialGameController>();
    }
}
