using Durnax.Engine.Sound;
using Durnax.Game.Art.Sounds;

namespace Durnax.Game.Menu;

/// <summary>The controller of the menu scene. Other areas reach the menu's screens through <see cref="instance"/>.</summary>
public sealed partial class MainMenu : Behaviour
{
    public const string SceneNameTutorial = "TutorialVer2";

    const int LoginStartsAt = 27;
    const int Halfway = 50;
    const int RoomsWaitAt = 70;
    const int Full = 100;
    const float PauseBeforeBar = 0.5f;

    /// <summary>The bar's percentage, shared by every loading routine.</summary>
    public int processLoadingId { get; private set; } = Halfway;

    /// <summary>The name that a player in the tutorial had when the record was read.</summary>
    public string displayNameTemp { get; private set; } = "";

    readonly SoundSource music = new(Music.Menu, SoundGroup.Music);

    /// <summary>The bar that runs while the login is under way; a road that goes on from the login takes it over.</summary>
    Routine? firstBar;

    public static MainMenu? instance => Singles.Find<MainMenu>();

    /// <summary>The next loading bar runs on from here, rather than from where the last one stopped.</summary>
    public void ContinueBarFrom(int percent) => processLoadingId = percent;

    public void KeepDisplayName(string name) => displayNameTemp = name;

    /// <summary>The player is logged in and the loading screen has gone.</summary>
    public bool IsReady => !loading_bar1.Active && Session.IsDoneGetApplicationUser;

    static BackendSession Session => BackendSession.Instance;

    static ApplicationUser User => ApplicationUser.Current;

    public void PressRetryMainMenu()
    {
        // A bar that is still running would share its counter with the new one.
        StopRoutines();
        popupDisconnect.Active = popupErrorPanel.Active = false;
        OpenPage(MenuPage.Start);
        OnDisablePanel();
        ShowLoadingBar(0);
        LoginStarter.Instance.ForgetConnection();
        Session.ForgetConnection();
        StartUp();
    }

    public void ShowLoadingBar(int percent)
    {
        loading_bar1.Active = true;
        loading_bar1.ShowProgress(percent);
    }

    /// <summary>Puts the loading screen up as the ground for a ban or an error.</summary>
    public void CoverWithLoadingScreen()
    {
        OnEnablePanel();
        loading_bar1.Active = true;
    }

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(ApplicationUser.PlayerDataChangeEvent.ChangeAvatar, OnAvatarChanged);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(ApplicationUser.PlayerDataChangeEvent.ChangeAvatar, OnAvatarChanged);

    protected override void OnDestroy() => VarnObserver.RemoveListener(MenuRequest.OpenPage, OnPageAsked);

    protected override void OnStart()
    {
        StartUp();
        music.Play();
    }

    // The loading screen says "wait" well enough by itself.
    protected override void OnLateFrame() => waitLayer.Active = !loading_bar1.Active;

    static Wait LongStep() => Wait.Seconds(Rng.Range(0.015f, 0.04f));

    static Wait ShortStep() => Wait.Seconds(Rng.Range(0.001f, 0.01f));

    static Wait FrameStep() => Wait.EndOfFrame;

    void OnAvatarChanged(object? _) => LoadProfileUser();

    void StartUp()
    {
        TrackEventABTestPlayer.TrackSamplePopular();
        RoomConnection.Instance.ClearSlots();
        Session.ForgetSceneGifts();
        Preference.Sound.Apply();
        Preference.Music.Apply();
        GraphicSetting.ApplyStored();

        loading_bar1.ShowProgress(0);
        if (ServerConnection.IsLost)
            Session.DisconnectBackend();
        else if (LoginState.IsSignedIn)
            ReturnFromBattle();
        else
            firstBar = Run(LoginStarter.Instance.connected ? LocalFlowBar() : FirstBar());
    }

    void ReturnFromBattle()
    {
        Run(ReturnBar());
        LoadSkillInfo();
        Session.OnOpenMainMenu();
        DataLayer.Current.LoadAchievementInfo();
        LoadSkillInfo();
        gearUpController.Refresh();
    }

    /// <summary>Stops halfway; the login's answer carries the bar on.</summary>
    IEnumerator<Wait> FirstBar()
    {
        loading_bar1.ShowProgress(processLoadingId = 0);
        yield return Wait.Seconds(PauseBeforeBar);
        yield return FillBar(LoginStartsAt - 1, LongStep);
        LoginStarter.Instance.StartLogin();
        yield return FillBar(Halfway, LongStep);
    }

    IEnumerator<Wait> ReturnBar()
    {
        processLoadingId = Halfway;
        yield return FillBar(Full, ShortStep);
        if (LoginState.IsSignedIn)
            loading_bar1.Active = false;
        OnDisablePanel();
    }

    IEnumerator<Wait> LocalFlowBar()
    {
        loading_bar1.ShowProgress(processLoadingId = Halfway);
        yield return Wait.Seconds(PauseBeforeBar);
        LoginStarter.Instance.Loading50To100();
        yield return FillBar(RoomsWaitAt - 1, LongStep);
    }

    /// <summary>Shows every percentage up to <paramref name="last"/>, which leaves the counter one above it.</summary>
    Wait FillBar(int last, Func<Wait> step)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            while (processLoadingId <= last)
            {
                loading_bar1.ShowProgress(processLoadingId++);
                yield return step();
            }
        }
    }
}
