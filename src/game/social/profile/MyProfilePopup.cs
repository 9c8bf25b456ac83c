/*
 * Shows the signed-in player's own record and lets them rename themselves or link a social
 * account. Layout builds the widgets and stores them in the properties that the three Set methods
 * later write to. Each time the popup is enabled it refills itself from ApplicationUser.Current,
 * then listens for a reloaded record or a changed avatar until it is disabled. A finished edit of
 * the name goes to OnChangeDisplayName, which either asks the backend or, for a guest, hands over
 * to RenameGuest; both ways end by updating the record, the network nickname and the social menu.
 */
using Durnax.Rules;

namespace Durnax.Game.Social;

/// <summary>The player's own profile: figures and progress from the record, the name to change, and the social link.</summary>
public sealed class MyProfilePopup : View
{
    /// <summary>The bound of the player's name, here and where the first battle ends and the player picks one.</summary>
    public const int LongestName = 20;

    readonly PlayerPortrait myProfileAvatar_img = new(200);
    public Label textButtonConnectSocial { get; } = null!;
    public Label myProfileBestStreakTxt { get; private set; } = null!;
    public Button btnConnectSocial { get; private set; } = null!;
    public ProgressBar myProfileCurrentProcess_img { get; private set; } = null!;
    public Widget vip_spr { get; private set; } = null!;
    public InputField myProfileUsername_txt { get; private set; } = null!;
    public AmountLabel myProfileScore_txt { get; private set; } = null!;
    public Label myProfileUserID_txt { get; private set; } = null!;
    public Label myProfileCurrentProcess_txt { get; private set; } = null!;
    public Label myProfileCurrentLevel_txt { get; private set; } = null!;
    public Label myProfileBattle { get; private set; } = null!;
    public Label myProfileRankNo1 { get; private set; } = null!;
    public Label myProfileGalaxyStone { get; private set; } = null!;
    public Label myProfileDestroy { get; private set; } = null!;
    public Label myProfileTeamWinRate { get; private set; } = null!;
    public Label myUserBonusHpTxt { get; private set; } = null!;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// The argument is ignored: it is there so that the method can be registered as a listener, and
    /// OnEnable passes null. The figures come from the current record on each call, so calling it
    /// again is a plain refresh.
    /// </summary>
    public void InitializationInfo(object? _)
    {
        SetBasicInfo();
        SetLevelInfo();
        SetButtonInfo();
    }

    /// <summary>
    /// The portrait also draws level, frame and VIP state, so SetLevelInfo calls this too, not only
    /// the avatar event.
    /// </summary>
    public void OnChangeAvatar(object? _) => myProfileAvatar_img.Show(User.avatarSpr, User.Level, User.frameActivated, User.vip);

    /// <summary>An empty or refused name gives the field the old one back.</summary>
    public void OnChangeDisplayName(string inputStr)
    {
        // Kept before anything is sent, because the answer arrives later and a refusal must put
        // this name back.
        var oldName = User.displayName;
        var name = inputStr.Trim();
        // The comparison follows the trim, so "  Ann " typed over "Ann" counts as no change:
        // nothing is sent and the field loses its spaces.
        if (name.Length == 0 || name == oldName)
        {
            myProfileUsername_txt.SetSilently(oldName);
            return;
        }

        // The kind of data layer tells a guest from an account. This has to come before the
        // loading panel and the backend call, neither of which a guest needs.
        if (DataLayer.Current is LocalDataInteractive)
        {
            RenameGuest(name, oldName);
            return;
        }

        LoadingPanel.Show(true);
        Outside.Backend.ChangeDisplayName(name, answer =>
        {
            LoadingPanel.Show(false);
            if (answer.HasErrors)
            {
                // The popup may be gone by the time the answer comes, so only the field is
                // guarded; the player is told of the refusal either way.
                if (this.Exists())
                    myProfileUsername_txt.SetSilently(oldName);
                ShowNameRefused();
                return;
            }

            // From here on only shared state is touched and none of this popup's widgets, so no
            // check that the popup still exists is needed. The record takes the name before the
            // menu is asked to load the profile.
            ServerCopy.TakeName(name);
            Net.Nickname = name;
            ISocialMenu.Found?.KeepDisplayName(name);
            ISocialMenu.Found?.LoadProfileUser();
        });
    }

    /// <summary>
    /// A guest has no server to ask, so the name is kept on the device, by the rules that the server applies, and goes to
    /// the account with the rest of the record.
    /// </summary>
    void RenameGuest(string typed, string oldName)
    {
        // Two tests in one: Clean yields null for a name it cannot accept, and a cleaned name may
        // still count as unnamed. Everything below uses the cleaned name, never the typed one.
        if (NameRules.Clean(typed, LongestName) is not { } name || NameRules.IsUnnamed(name))
        {
            myProfileUsername_txt.SetSilently(oldName);
            ShowNameRefused();
            return;
        }

        ServerCopy.TakeName(name);
        // Cleaning may have altered what was typed, so the field is given the name that was really
        // kept.
        myProfileUsername_txt.SetSilently(name);
        Net.Nickname = name;
        ISocialMenu.Found?.KeepDisplayName(name);
        DataLayer.Current.SaveData();
        ISocialMenu.Found?.LoadProfileUser();
    }

    /// <summary>A name of nothing to see, or one that looks like another player's.</summary>
    static void ShowNameRefused() =>
        PopupNewController.instance?.ShowSimple(LocalizationText.GetText("yourName"), LocalizationText.GetText("cannotDisplayNoname"));

    /// <summary>
    /// Changes made while the popup was closed were not heard, so it fills itself first and only
    /// then starts to listen.
    /// </summary>
    protected override void OnEnable()
    {
        InitializationInfo(null);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, InitializationInfo);
        VarnObserver.RegisterListener(ApplicationUser.PlayerDataChangeEvent.ChangeAvatar, OnChangeAvatar);
    }

    /// <summary>
    /// Mirrors OnEnable: a listener added there needs its removal here, or a closed popup would go
    /// on being called.
    /// </summary>
    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, InitializationInfo);
        VarnObserver.RemoveListener(ApplicationUser.PlayerDataChangeEvent.ChangeAvatar, OnChangeAvatar);
    }

    protected override Widget Layout() =>
        Dialog(Label("myProfile"), width: 1400,
            Row(gap: 48,
                Column(gap: 16,
                    Layers(myProfileAvatar_img, vip_spr = Icon("vip", 64).At(Anchor.TopLeft, -16, -16).Hidden()),
                    myProfileUsername_txt = TextField("yourName", LongestName).Named("my name")
                        .Do(field => field.EditingEnded += OnChangeDisplayName),
                    myProfileUserID_txt = Note(),
                    myProfileScore_txt = Amount("trophy"),
                    Row(gap: 16,
                        NumberPlate(myProfileCurrentLevel_txt = Label(), size: 56),
                        Column(gap: 4,
                            myProfileCurrentProcess_img = Bar(Theme.Blue, height: 36),
                            myProfileCurrentProcess_txt = Note())
                            .Grow()),
                    btnConnectSocial = Button("friends", "getSocialAvatar", Look.Quiet).Named("social link"))
                    .Width(520),
                Well(
                    Entry("battles", myProfileBattle = Label(), "battle"),
                    Entry("firstPlaces", myProfileRankNo1 = Label(), "crown"),
                    Entry("galaxyStones", myProfileGalaxyStone = Label(), "stone"),
                    Entry("tanksDestroyed", myProfileDestroy = Label(), "skull"),
                    Entry("bestStreak", myProfileBestStreakTxt = Label(), "flame"),
                    Entry("teamWinRate", myProfileTeamWinRate = Label(), "medal-1"),
                    Entry("bonusHealth", myUserBonusHpTxt = Label(), "heart"))
                    .Grow()),
            onClose: () => Active = false)
        .OnBackKey();

    /// <summary>
    /// Copies plain figures only. The team win rate and the bonus health are set in SetLevelInfo.
    /// </summary>
    void SetBasicInfo()
    {
        myProfileBestStreakTxt.Text = ProfileFigures.BestStreak(User.beststreak);
        myProfileScore_txt.Value = User.Score;
        myProfileUserID_txt.Text = $"{LocalizationText.GetText("userId")}: {Identifiers.Readable(User.userID)}";
        myProfileBattle.Text = ProfileFigures.Grouped(User.battle);
        myProfileRankNo1.Text = ProfileFigures.Grouped(User.rankno1);
        myProfileGalaxyStone.Text = ProfileFigures.Grouped(User.galaxystone);
        myProfileDestroy.Text = ProfileFigures.Grouped(User.destroy);
    }

    void SetLevelInfo()
    {
        var config = ConfigGame.Current;
        var level = User.Level;
        // The last index of the table counts as the cap: with 30 entries, level 28 gives 29 >= 30
        // and still shows progress, while level 29 gives 30 >= 30 and is capped.
        var isCapped = level + 1 >= config.AllEXPForLevel.Length;
        myProfileCurrentProcess_img.Active = !isCapped;
        if (isCapped)
        {
            myProfileCurrentProcess_txt.Text = $" + {LocalizationText.GetText("comingSoon")} + ";
        }
        else
        {
            // Read only below the cap. EXPForNextLv serves as the part of the span already gained:
            // 150 of a span of 600 reads "150 / 600" and fills the bar to 0.25. The cast keeps the
            // division fractional, and a span of zero shows a full bar instead of dividing by it.
            var span = config.EXPForOneLevel[level];
            myProfileCurrentProcess_txt.Text = $"{ProfileFigures.Grouped(User.EXPForNextLv)} / {ProfileFigures.Grouped(span)}";
            myProfileCurrentProcess_img.Value = span > 0 ? (float)User.EXPForNextLv / span : 1;
        }

        myProfileCurrentLevel_txt.Text = Measures.Grouped(level);
        // A level beyond the table yields zero rather than an exception, so the label reads "+ 0";
        // an entry of 12 is shown as 120.
        var bonus = config.BonusHPForOneLevel.ElementAtOrDefault(level) * 10;
        myUserBonusHpTxt.Text = $"+ {ProfileFigures.Grouped(bonus)}";
        OnChangeAvatar(null);
        myProfileUsername_txt.SetSilently(User.displayName);
        ISocialMenu.Found?.KeepNoticeName(User.displayName);
        myProfileTeamWinRate.Text = ProfileFigures.TeamWinRate(User.winTeam, User.totalTeam);
        // The badge gives way to an activated frame: it shows only for a nonzero vip with a frame
        // number below one.
        vip_spr.Active = User.vip != 0 && User.frameActivated < 1;
    }

    /// <summary>
    /// Without a social menu the button is left as it was, with no action bound here.
    /// </summary>
    void SetButtonInfo()
    {
        var social = ISocialMenu.Found?.socialLinkManager;
        if (social is null)
            return;

        social.ShowLinkOn(btnConnectSocial);
        btnConnectSocial.Clicked.Set(() =>
        {
            // Both conditions are tested at the press, not when the popup opens, so a sign-in made
            // meanwhile counts. Only a player who is signed in and also logged in that way gets
            // the unlinking warning first; everyone else goes straight to LoginBySocial.
            if (!social.IsSocialSignedIn() || LoginState.Kind != LoginType.LoginBySocial)
                social.LoginBySocial();
            else
                PopupNewController.instance?.ShowSimple(
                    LocalizationText.GetText("confirmation"), LocalizationText.GetText("unlinkSocialWarning"), social.LoginBySocial);
        });
    }
}
