using Durnax.Game.Art.Sounds;

namespace Durnax.Game.Scenes;

/// <summary>What makes an app this game.</summary>
public static class GameStartup
{
    /// <summary>Defines the current app's scenes and templates, and loads the first scene.</summary>
    public static void Run()
    {
        UiSystem.Current.ButtonClicked += _ => Sfx.Click.Play();
        TankTemplates.Define();
        AnalyticsLog.Current.ListenToStartup();
        AnalyticsLog.Current.ListenToMatches();
        AnalyticsLog.Current.ListenToSession();
        QuestHelper.ForgetOnEveryLoad();
        DataLayerListeners.Listen();
        BotData.ListenToTheDataLayer();
        DataLayer.OfferToLogin();

        Stage.Define(LoadingToMainMenu.SceneName, FirstScene);
        Stage.Define(SceneNames.Menu, () => Stage.Add<MainMenu>());
        BattleScenes.Define();
        TutorialScenes.Define();
        Singles.Set<IScenesAhead>(ArenaAhead.Current);

        Stage.Load(LoadingToMainMenu.SceneName);
    }

    /// <summary>All but the loading screen keep themselves for as long as the game runs.</summary>
    static void FirstScene()
    {
        Stage.Add<LoadingToMainMenu>();
        Stage.Add<BackendSession>();
        Stage.Add<ChatListener>();
        Stage.Add<RoomConnection>();
        Stage.Add<NotificationManager>();
        Stage.Add<ServiceStartup>();
        Stage.Add<BonusSystem>();
        Stage.Add<BotConfigController>();
        Stage.Add<BotMatchingController>();
        Stage.Add<GuildService>();
    }
}
