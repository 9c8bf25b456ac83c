namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>The menu scene: its loading bar, pages, counters and notices.</summary>
public sealed partial class MainMenu : Behaviour
{
    public static MainMenu? instand => Singles.Find<MainMenu>();

    public enum TypeFeedback
    {
        UNKNOWN = 0,
        RATING = 1,
        BANNED = 2,
        FEEDBACK = 3,
    }

    public const string SceneNameGameSolo = "SingleMode";
    public const string SceneNameGameTeamDeathMatch = "SingleModeTeamDM0";
    public const string SceneNameGameTeamGalaxyStone = "SingleModeTeam";

    public string displayerNameTemp = "";
    public bool isNeedSync;
    public TypeFeedback typeFeedback;

    public Widget panelLoading = Layers().Hidden();
    public Label myLV_txt = Label();
    public Label myExp_txt = Label();
    public Label myGem_txt = Label();
    public Label myCoin_txt = Label();
    public Label myBoxCard_txt = Label();
    public Image expBar_img = Illustration(default);

    // The session's own screens: append them, hidden, above the loading screen.
    public BannedController bannedController = new();
    public MaintenancePopup maintenancePopup = new();
    public SyncAccountController syncAccountController = new();
    public FacebookManager? facebookManager;

    public SettingMenu? settingMenu;
    public NonTutorialMenuController? nonTutorialMenuController;
    public TutorialMenuController? tutorialMenuController;
    public TreasureManager? treasureManager;
    public DailyChampionResultManager? dailyChampionResultManager;
    public TankInfoManager? tankInfoManager;
    public SkillDetailPanel? skillDetailPanel;
    public HostGameManager? hostGameManager => Singles.Find<PhotonNetworkMainMenu>()?.hostGameManager;
    public GearUpControllerV2? gearUpController;
    public int skill1 = 1;
    public int skill2 = 2;
    public int skill3 = 3;
    public bool isPlayInLobby;
    public AchieController? achieController;
    public SociaManager? socialManager;
    public OtherProfileController? otherProfileController;
    public ServerChatManager? serverChatManager;
    public LeaderboardManager? leaderboardManager;
    public TotalLeaderboardManager? totalLeaderboardManager;

    public void Loading50() { }
    public void Loading50(AuthenticationResponse answer) { }
    public void Loading50(ScriptData scriptData) { }
    public void PressRetryMainMenu() { }
    public void CallDisconnect(string namePopup, string reason, string button) { }
    public void ErrorWhenLogin(string userID, string text) { }
    public void ErrorWhenNewVersion(string newVersion) { }
    public void LoadProfileUser() { }
    public void LoadInfomationUser() { }
    public void LoadInfomationUser2() { }
    public void UpdateBoxCard() { }
    public void UpdateCheckSkill() { }
    public void CheckTimeFreeCoin() { }
    public void PressOptions(int id) { }
    public void RemoveSelectSkill(int pos) => Prefs.Delete(dropItem.SlotKeys[pos - 1]);
    public void OpenRating() { }
    public void SetRankNotify(byte newPos, byte oldPos, bool isShow) { }
    public void RequestSentSuccessfully() { }
    public void HasBeenAddToYourFriendList(string who) { }
    public void OwnFullFriendList(string who) { }
    public void TargetFullFriendList(string who) { }
    public void PopupAfterSendCode(int success, int coin, int gem, int exp) { }

    /// <summary>Shows the loading bar at a percentage.</summary>
    public void ShowLoadingBar(int percent) { }

    /// <summary>Hides the menu's first layer and shows the loading screen, as the ground for a ban or an error.</summary>
    public void CoverWithLoadingScreen() { }

    /// <summary>Switches the first layer off and on, shows the VIP mark if due, and switches the loadout on and off.</summary>
    public void ShowAfterBattle() { }

    /// <summary>Hides the player-info and share panels and the new-achievement notice.</summary>
    public void HideAccountPanels() { }

    /// <summary>Empties the feedback form's field.</summary>
    public void ClearFeedback() { }

    public void StartGameAfterCompleteTutorial(string name)
    {
        GameSparksManager.Instance.applicationUser.displayName = name;
        GameSparksManager.Instance.LoginByLocal();
    }

    protected override void OnCreate() => Singles.Set(this);

    public void LoadSingleModeScene() { }

    public void LoadingGoTutorialRoom() { }

    public void OpenHostGame() => hostGameManager?.Active = true;

    /// <summary>Hides the host screen and brings back what <see cref="OpenHostGame"/> hid.</summary>
    public void CloseHostGame() => hostGameManager?.Active = false;
}
