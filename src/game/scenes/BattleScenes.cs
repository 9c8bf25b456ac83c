namespace Durnax.Game.Scenes;

/// <summary>Puts a battle together from its parts, once for each galaxy and kind of match.</summary>
public static class BattleScenes
{
    public static void Define()
    {
        Net.Define(GoalController.Template);
        foreach (var galaxy in Enumerable.Range(1, ArenaPlan.Galaxies))
        {
            Define(RoomMode.RANDOM_SOLO_1VSALL, galaxy, ArenaKind.Solo);
            Define(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, galaxy, ArenaKind.Deathmatch);
            Define(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, galaxy, ArenaKind.Stone);
        }
    }

    /// <summary>Fills the scene that is being loaded. More can be added afterwards, before anything wakes.</summary>
    public static GameController Assemble(ArenaPlan plan)
    {
        var arena = new ArenaField(plan);
        Stage.Add(FollowTarget.Rig());
        Stage.Add<PoolManager>();
        Stage.Add<AudioManager>();
        Stage.Add<NewEffectController>();
        Stage.Add<BackSystemControl>();
        var screen = new UIGame { gameOverBase = plan.Kind == ArenaKind.Solo ? new SoloGameOver() : new TeamGameOver() };
        var hub = Stage.Add(new GameController { arena = arena, ui = screen });
        Stage.Add(Canvas(screen));
        Stage.Add(Canvas(GameOverBase.CanvasOrder, screen.gameOverBase.Hidden()));
        Stage.Add(arena.Root);
        Stage.Add(new BotController { botMovePointContainer = arena.botMovePointContainer });
        Stage.Add<PhotonNetworkSingleMode>();
        Stage.Add<ScreenRecoder>();
        return hub;
    }

    static void Define(RoomMode mode, int galaxy, ArenaKind kind) =>
        Stage.Define(mode.BattleScene(galaxy), () => Assemble(ArenaPlan.Load(galaxy, kind)));
}
