using Durnax.Game.Art.Sounds;

namespace Durnax.Game.Scenes;

/// <summary>What makes an app this game.</summary>
public static class GameStartup
{
    /// <summary>
    /// Hands a new app what the lower areas find through it of the higher ones: the tank records, from which art draws
    /// the tanks. An app that draws without the game's scenes, as a gallery or a test does, needs it all the same.
    /// </summary>
    public static void Equip(App app) => app.Provide<ITankLooks>(app.Get<TankRecords>());

    /// <summary>Defines the current app's scenes and templates, and loads the first scene.</summary>
    public static void Run()
    {
        UiSystem.Current.ButtonClicked += _ => Sfx.Click.Play();
        TankTemplates.Define();
        AnalyticsLog.Current.ListenToStartup();
        AnalyticsLog.Current.ListenToMatches();
        DataLayerListeners.Listen();
        HearTheSession();

        Stage.Define(LoadingToMainMenu.SceneName, FirstScene);
        Stage.Define(SceneNames.Menu, () => Stage.Add<MainMenu>());
        BattleScenes.Define();
        TutorialScenes.Define();
        Singles.Set<IScenesAhead>(ArenaAhead.Current);

        Stage.Load(LoadingToMainMenu.SceneName);
    }

    /// <summary>
    /// What every app with a backend session needs of the areas above it, whether or not it plays the game's scenes: the
    /// analytics and the quests hear the session, the bots' store hears the data layer, and the login may choose a layer.
    /// </summary>
    public static void HearTheSession()
    {
        AnalyticsLog.Current.ListenToSession();
        QuestHelper.ForgetOnEveryLoad();
        BotData.ListenToTheDataLayer();
        DataLayer.OfferToLogin();
    }

    /// <summary>All but the loading screen keep themselves for as long as the game runs.</summary>
    static void FirstScene()
    {
        Stage.Add<LoadingToMainMenu>();
        AddSession();
        Stage.Add<ChatListener>();
        Stage.Add<RoomConnection>();
        Stage.Add<NotificationManager>();
        Stage.Add<ServiceStartup>();
        Stage.Add<BonusSystem>();
        Stage.Add<BotConfigController>();
        Stage.Add<BotMatchingController>();
        Stage.Add<GuildService>();
    }

    /// <summary>
    /// The backend session, with the shop's and then the ads' behaviours after its own on its object, so that they
    /// start in that order and live as long as it does. An app that plays no scenes makes its session here too.
    /// </summary>
    public static BackendSession AddSession()
    {
        var session = Stage.Add<BackendSession>();
        session.Object.With(new ShopInit());
        AdsStartup.Attach(session.Object);
        return session;
    }
}
