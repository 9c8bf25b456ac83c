namespace Durnax.Game.Scenes;

/// <summary>Puts a battle together from its parts, once for each galaxy and kind of match.</summary>
public static class BattleScenes
{
    /// <summary>One mode of each scene's kind, and the layout that the kind plays on.</summary>
    static readonly (RoomMode Mode, ArenaKind Kind)[] Kinds =
    [
        (RoomMode.RANDOM_SOLO_1VSALL, ArenaKind.Solo),
        (RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, ArenaKind.Deathmatch),
        (RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, ArenaKind.Stone),
    ];

    public static void Define()
    {
        Net.Define(GoalController.Template);
        foreach (var galaxy in Enumerable.Range(1, ArenaPlan.Galaxies))
        {
            foreach (var (mode, kind) in Kinds)
                Define(mode, galaxy, kind);
        }
    }

    /// <summary>The arena file and the kind of layout of a battle scene; none for any other scene.</summary>
    public static (string Name, ArenaKind Kind)? ArenaOf(string scene)
    {
        foreach (var galaxy in Enumerable.Range(1, ArenaPlan.Galaxies))
        {
            foreach (var (mode, kind) in Kinds)
            {
                if (mode.BattleScene(galaxy) == scene)
                    return ($"{galaxy}", kind);
            }
        }

        return null;
    }

    /// <summary>Fills the scene that is being loaded. More can be added afterwards, before anything wakes.</summary>
    public static GameController Assemble(ArenaField arena)
    {
        var plan = arena.Plan;
        Stage.Add(FollowTarget.Rig());
        Stage.Add<PoolManager>();
        Stage.Add<AudioManager>();
        Stage.Add<NewEffectController>();
        Stage.Add<BackSystemControl>();
        GameOverBase result = plan.Kind == ArenaKind.Solo ? new SoloGameOver() : new TeamGameOver();
        var screen = new UIGame
        {
            resultScreen = result,
            settingPanelUi = new SettingMenu(isInMatch: true),
            loadingScreen = new LoadingController(),
        };
        var bots = new BotController { botMovePointContainer = arena.botMovePointContainer };
        var hub = Stage.Add(new GameController { arena = arena, ui = screen, bots = bots });
        Stage.Add(Canvas(screen));
        Stage.Add(Canvas(GameOverBase.CanvasOrder, result.Hidden()));
        Stage.Add(arena.Root);
        Stage.Add(bots);
        Stage.Add<BattleRoomLayer>();
        Stage.Add<ScreenRecorder>();
        return hub;
    }

    static void Define(RoomMode mode, int galaxy, ArenaKind kind) =>
        Stage.Define(mode.BattleScene(galaxy), () => Assemble(ArenaAhead.Take($"{galaxy}", kind)));
}
