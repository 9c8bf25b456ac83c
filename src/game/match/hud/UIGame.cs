namespace Durnax.Game.Match.Hud;

/// <summary>The screen of a match: the controls, the minimap, the notices of kills, and the panels that cover them.</summary>
public sealed partial class UIGame : View
{
    const float AlertSeconds = 3;
    const float LetterSeconds = 0.03f;
    const float LogFadeSeconds = 6;

    /// <summary>The result screen of this kind of match; the scene sets it.</summary>
    public required IResultScreen resultScreen { get; init; }

    Routine? logging;
    bool inTeams;

    /// <summary>A dialog covers the match, which runs on behind it.</summary>
    public bool IsPaused => leaveDialog.Active || settingPanelUi.Active || pauseMenu.Active;

    static GameController Hub => GameController.Instance!;

    static BackendSession Session => BackendSession.Instance;

    public static RoomMode Mode => Net.Room?.Mode ?? RoomConnection.Instance.roomMode;

    static bool HasFinishedTutorial => ApplicationUser.Current.tutorial >= TutorialState.Steps;

    public static void CloseDiaLog() => GameController.isPressBtn = true;

    /// <summary>Credits the gems that were picked up in this match.</summary>
    public static void AddDropItemCollected()
    {
        if (Hub.isHostRoom)
            Log.Info("skip check add coin.");
        else if (Hub.totalGemObtained > 0)
            DataLayer.Current.ChangeGem(Hub.totalGemObtained, "Drop_item_collected");
    }

    /// <summary>Reports that the player walks out of a match that counts.</summary>
    public static void SubScore()
    {
        if (HasFinishedTutorial && Mode is not (RoomMode.RANDOM_SOLO_1VSBOT or RoomMode.HOST_SOLO_1VSALL))
            DataLayer.Current.LeaveRoom();
    }

    public static void ShowBonusIcon(Widget bonusTrs, int bonusValue)
    {
        bonusTrs.Active = true;
        bonusTrs.First<Label>().Text = $"+{bonusValue} {LocalizationText.GetText("bonus")}";
    }

    /// <summary>Chooses the notices that suit the mode.</summary>
    public void SetUpFor(RoomMode mode)
    {
        inTeams = mode.HasTwoSides;
        notifyIngameController.SetUpFor(mode);
    }

    /// <summary>Types a line, which then fades.</summary>
    public void SetLog(string str)
    {
        logging?.Stop();
        logging = Run(TypeLog(str));
    }

    public void SetMsgTxt(string str)
    {
        alert_txt.Text = str;
        After(AlertSeconds, () => alert_txt.Text = "");
    }

    /// <summary>A living tank never loses its controls.</summary>
    public void ToggleControls(bool state)
    {
        if (state || Hub.localPlayer.IfExists() is not { IsAlive: true, currentHealth: > 0 })
            controlsGroup.Active = state;
    }

    /// <summary>Lays the controls out for the style with the shoot stick, or for the one without.</summary>
    public void ShowShootStick(bool shown)
    {
        shootStick.Active = shown;
        (shown ? JoystickSkillManager.AroundStick(this) : JoystickSkillManager.InRow(this)).SetPos();
    }

    public void PlayStartAnimation()
    {
        UiPlaying.Get<Animator>().Trigger("start");
        Sfx.BattleStart.Play();
        Hub.galaxyNotifi_cs.Active = true;
    }

    public void CreateSettingIngame() => settingPanelUi.Active = true;

    public void NotEnoughGem() => notEnoughGem.Active = true;

    public void TrackEventCountBattleMode()
    {
        if (Net.Room is { } room)
            AnalyticsLog.Current.SetCountBattle(room.Mode);
    }

    protected override void OnCreate() => TrackEventCountBattleMode();

    protected override void OnStart()
    {
        Camera.Main?.Find<FollowTarget>()?.CallCamEff();
        Session.RedudeTicketValue();
        AudioManager.PlayMusic(AudioManager.BattleMusic);
        miniMap.Show(Hub.arena.Plan);
        ShowShootStick(!ControlManager.TapsToShoot);
    }

    protected override void OnFrame() => killNotifyObj.Active = Time.Now < timerDeathText;

    IEnumerator<Wait> TypeLog(string line)
    {
        log_txt.Text = "";
        log_txt.Alpha = 1;
        foreach (var letter in line.EnumerateRunes())
        {
            log_txt.Text += letter;
            yield return Wait.Seconds(LetterSeconds);
        }

        for (var elapsed = 0f; elapsed < LogFadeSeconds; elapsed += Time.Delta)
        {
            log_txt.Alpha = 1 - elapsed / LogFadeSeconds;
            yield return Wait.Frame;
        }

        log_txt.Text = "";
    }
}
