/*
 * Builds the menu scene. Screens are made as fields; Build then registers the menu under its
 * roles, attaches the behaviours, makes the pages with their rail buttons, and lays everything on
 * canvases stacked by the order constants. Screens that open on demand start hidden and are shown
 * later through Active. One object may be both handed to the controller that works with it and
 * laid on a canvas, so the two share its state. BuildPages has to run before LayerScreens, which
 * reads the lists it fills.
 */
namespace Durnax.Game.Menu;

// Every screen of the menu scene, and where it lies. A new screen is a field here and a line in Build.
public sealed partial class MainMenu
{
    // The canvases, back to front. The rooms bring two of their own, at 10 and 30.
    public const int PagesOrder = 0;
    /// <summary>
    /// The rooms' canvas at 10 falls between the pages (0) and these screens, and their canvas at
    /// 30 between these and the rewards (40). A changed value must keep to those gaps, or a room
    /// would cover a screen it should lie under.
    /// </summary>
    public const int ScreensOrder = 20;
    public const int RewardsOrder = 40;
    /// <summary>
    /// Above pages, screens and rewards, so the bar covers them during a load, while popups, guides
    /// and alerts can still appear over it.
    /// </summary>
    public const int LoadingOrder = 45;
    public const int PopupsOrder = 50;
    public const int GuidesOrder = 60;
    public const int AlertsOrder = 70;

    public readonly MenuHeader header = new();
    public readonly StartPage startPage = new();
    public readonly ChooseModeController chooseMode = new();
    public readonly SettingMenu settingMenu = new();
    public readonly GiftCodePanel panelGiftCode = new();
    /// <summary>
    /// A field initialiser cannot use this, so the lambda looks up the static instance when the
    /// form sends; if there is none, the text is dropped.
    /// </summary>
    public readonly FeedbackForm feedBackRating = new(text => instance?.SendFeedback(text));
    public readonly NameEntryPopup nameEntry = new();
    public readonly LoadingController loading_bar1 = new();
    public readonly NonTutorialMenuController nonTutorialMenuController = new();

    /// <summary>Today's position once more, for the leaderboards to place.</summary>
    public readonly RankLabel todayTextInLeaderboard_txt = new();

    // Session
    public readonly BannedController bannedController = new();
    public readonly MaintenancePopup maintenancePopup = new();
    public readonly SyncAccountController syncAccountController = new();
    public readonly SocialLinkManager socialLinkManager = new();

    // Garage
    public readonly GearUpController gearUpController = new();
    public readonly TankInfoManager tankInfoManager = new();
    public readonly SkillDetailPanel skillDetailPanel = new();

    // Shop
    public readonly ShopController shop = new();
    public readonly PromotionPanelController promotionPanel = new();
    public readonly PremiumSimplePopup premiumSimplePopup = new();
    public readonly PremiumAdvenPopup premiumAdvenPopup = new();

    // Results
    public readonly TreasureManager treasureManager = new();
    public readonly LevelUpController levelUpController = new();
    public readonly BonusRankController bonusRankController = new();
    public readonly DailyChampionResultManager dailyChampionResultManager = new();

    // Tutorials
    public readonly TutorialMenuController tutorialMenuController = new();
    public readonly MenuTutorialGuide menuTutorialGuide = new();

    // Quests and social
    public readonly AchievementController achievementController = new();
    public readonly WorldCupController worldCupController = new();
    /// <summary>
    /// The declared type admits null, which is why callers use ?. and why Layer accepts null
    /// entries.
    /// </summary>
    public SocialManager? socialManager { get; } = new();
    public OtherProfileController? otherProfileController { get; } = new();
    public readonly MyProfilePopup myProfilePopup = new();

    /// <summary>Opens the social panel from the rail; its badge counts what came while it was closed.</summary>
    public readonly PageButton socialButton = new("social", "friends");
    public ServerChatManager? serverChatManager { get; } = new();
    public readonly LeaderboardManager leaderboardManager = new();
    public readonly TotalLeaderboardManager totalLeaderboardManager = new();
    public readonly GiftcodeInputPanelController giftcodeInputPanel = new();
    public readonly PopupSearchLocation popupSearchLocation = new();
    public readonly MemeShareManager memePanel = new();

    readonly MenuSky sky = new(spread: 300);
    readonly MenuRoomLayer rooms = new();
    readonly PopupController popups = new();
    readonly OfferWallPromotionControl offerWallPromotion = new();
    readonly OfferWallScreen offerWall = new();
    readonly RatingPrompt ratingTrans = new();
    readonly FriendNotice friendNotice = new();
    readonly CataloguePopup error_skill_obj = new("equipSkillTitle", SkillDropZone.EmptyPicture, "equipSkillContent");

    /// <summary>
    /// Null until LayerPopups assigns it, despite the type, so nothing earlier in Build may touch
    /// it.
    /// </summary>
    Widget waitLayer = null!;

    /// <summary>The header, the page buttons and the pages.</summary>
    public Widget mainLayer { get; private set; } = null!;

    readonly LoadingPanel loadingPanel = new();

    /// <summary>Stops the pointer, and soon shows a spinner, while something is under way.</summary>
    public Widget panelLoading => loadingPanel.Widget;

    /// <summary>By page number.</summary>
    public IReadOnlyList<Widget> main_panel_List { get; private set; } = [];

    /// <summary>By page number.</summary>
    public IReadOnlyList<PageButton> buttonOptions { get; private set; } = [];

    /// <summary>Makes the loadout's skill slots beckon between its triggers "begin" and "end".</summary>
    public Animator drag_Ani { get; private set; } = null!;

    /// <summary>
    /// LayerPopups takes a popup from here, so the shop must have its resources by the time Build
    /// runs.
    /// </summary>
    public ShopMenu shopMenu => shop.shopResources;

    /// <summary>
    /// Owned by the room layer, so it stands in none of the Layer calls below; the menu only passes
    /// it on.
    /// </summary>
    public HostGameManager hostGameManager => rooms.hostGameManager;

    public ChooseServerController chooseServerController => rooms.chooseServerController;

    protected override void Build()
    {
        Singles.Claim(this);
        // The call above infers MainMenu as its type, so each interface needs a claim with its own
        // type argument. A further role interface needs a further line.
        Singles.Claim<ISessionMenu>(this);
        Singles.Claim<IGarageMenu>(this);
        Singles.Claim<ITutorialMenu>(this);
        Singles.Claim<IMenuForShop>(this);
        Singles.Claim<IResultsMenu>(this);
        Singles.Claim<IQuestsMenu>(this);
        Singles.Claim<IRoomsMenu>(this);
        Singles.Claim<ISocialMenu>(this);
        Singles.Claim<IGuildMenu>(this);
        AddBehaviours();
        BuildPages();

        // The start page has made the buttons by now.
        Object.With(new QuestController(startPage.questButton), worldCupController);
        achievementController.UseButton(startPage.achievementButton);
        worldCupController.UseOpenButton(startPage.worldCupButton);

        // Both page lists start out empty, not null, so calling this before BuildPages would raise
        // no error: the rail would hold the social button alone and no page would be laid.
        LayerScreens();
        LayerPopups();
        // Registered last, when the page lists are filled and on their canvas, so that a request
        // finds the pages in place.
        VarnObserver.RegisterListener(MenuRequest.OpenPage, OnPageAsked);
    }

    /// <summary>The menu's behaviours, those that own a screen and those without one.</summary>
    void AddBehaviours()
    {
        // Must be assigned before the next line, which attaches it to the menu's object; until
        // then the property holds null.
        drag_Ani = Draggable2.SlotAnimator(gearUpController);
        Object.With(music, drag_Ani, hand, new BackSystemControl(BackWithNothingOpen), new NewAudioController(), new AudioMenu());
        Object.With(socialLinkManager, new GamesPlatformManager());
        Object.AddChild("rooms").Add(rooms);

        // Behaviours without a screen
        Object.With(new TicketSystem(chooseMode.ticketPanel), new SyncContext(), new GeoController());
        // The same share button also goes to CrossAdsController below, so a change to it here is
        // seen there too.
        Object.With(new ShareController { shareButton = startPage.shareButton, popupShareSrc = memePanel });
        Object.With(new ScreenRecorder());
        Object.With(tankInfoManager.chooseTankSkillControl);
        Object.With(new PromotionController(promotionPanel, startPage.promotionBadge));
        Object.With(new GuildController(), new MailListener());
        // The two lambdas are evaluated at each call, not now: isMenuShown answers false for as
        // long as the loading bar is up. The promotion is both an argument of the controller and a
        // behaviour in its own right.
        Object.With(
            new AdsGetGem(startPage.freeGemButton, startPage.memeButton),
            new CrossAdsController(startPage.crossAdsButton, startPage.shareButton),
            new OfferWallController(
                offerWallPromotion, offerWall, openShop: () => OpenPage(MenuPage.Shop), isMenuShown: () => !loading_bar1.Active),
            offerWallPromotion,
            new MovieController());
        // RegisterTutorials later reaches this one through TutorialManager.instance, so no field
        // keeps it.
        Object.Add<TutorialManager>();
    }

    /// <summary>The pages of the rail and their buttons.</summary>
    void BuildPages()
    {
        // The button was made without a handler, since a field initialiser cannot refer to the
        // menu's own methods. Its badge goes to the social manager on the next line, so what the
        // manager counts shows on the rail.
        socialButton.OnClick(PressOpenSocial).Carrying(new FeatureBlock());
        socialManager?.notificationAll_txt = socialButton.Badge;

        // Pages are hidden until the player has logged in.
        main_panel_List =
        [
            PageOf(new SkillInfoChoosePanel()),
            PageOf(new TankInfoChoosePanel()),
            startPage.Hidden(),
            PageOf(shop),
            PageOf(Layers(popups.guildMainPopup.Hidden(), popups.guildJoinedPopup.Hidden())),
        ];
        // Parallel to main_panel_List: a page's number is its index in both, as HidePage and
        // MarkPage rely on. The shop, for example, is entry 3 in each. A page added or moved must
        // change both lists and agree with MenuPage.
        buttonOptions =
        [
            ButtonOf(MenuPage.Skills, "skill-card"),
            ButtonOf(MenuPage.Tanks, "tank"),
            ButtonOf(MenuPage.Start, "battle"),
            ButtonOf(MenuPage.Shop, "shop").Carrying(new MainShopButton()),
            ButtonOf(MenuPage.Guild, "guild").Carrying(new FeatureBlock()),
        ];
    }

    /// <summary>The pages, the full screens and the rewards, bottom to top.</summary>
    void LayerScreens()
    {
        // The social button joins the rail only here. Inside buttonOptions it would be entry 5,
        // with no page to match, as the pages end at 4. The tank info panel shares a stack with
        // the rail and pages, so it covers both but leaves the header visible.
        Layer(PagesOrder,
            sky,
            mainLayer = Column(gap: 0,
                header,
                Layers(
                    Row(gap: 0, PageButton.Rail([.. buttonOptions, socialButton]), Layers(main_panel_List).Grow().Clipped()),
                    tankInfoManager.tankInfoPanel.Hidden())
                    .Grow()));

        // The ads box's info panel belongs to the start page but is laid here, outside the pages'
        // clipped area and above their canvas. The drag manager comes last, over the screens, and
        // is not hidden.
        Layer(ScreensOrder,
            promotionPanel.Hidden(),
            chooseMode.Hidden(),
            gearUpController.Hidden(),
            skillDetailPanel.Hidden(),
            settingMenu.Hidden(),
            achievementController.Hidden(),
            panelGiftCode.Hidden(),
            socialManager?.Hidden(),
            leaderboardManager.Hidden(),
            startPage.adsBox.infoPanel.Hidden(),
            offerWall.Hidden(),
            giftcodeInputPanel.Hidden(),
            memePanel.Hidden(),
            new DragManager());

        // The feedback form follows the rating prompt because it can be opened from there and has
        // to cover it.
        Layer(RewardsOrder,
            startPage.boxSlots.boxBattleController.Hidden(),
            treasureManager.boxController.Hidden(),
            treasureManager.boxShopController.Hidden(),
            treasureManager.Hidden(),
            dailyChampionResultManager.Hidden(),
            bonusRankController.Hidden(),
            levelUpController.Hidden(),
            premiumSimplePopup.Hidden(),
            premiumAdvenPopup.Hidden(),
            ratingTrans.Hidden(),
            feedBackRating.Hidden());

        // Not hidden here, unlike the screens: the loading routines put it away by clearing Active
        // once the record is in.
        Layer(LoadingOrder, loading_bar1);
    }

    /// <summary>The popups, the guides and the alerts above everything.</summary>
    void LayerPopups()
    {
        // The chat lies under the guild's popups, as its announcement composer opens from it.
        Layer(PopupsOrder,
            serverChatManager?.Hidden(),
            popups,
            error_skill_obj.Hidden(),
            totalLeaderboardManager.Hidden(),
            popupSearchLocation.Hidden(),
            shopMenu.convertBuyBoxSkin.Hidden(),
            myProfilePopup.Hidden(),
            otherProfileController?.Hidden(),
            new PopupNewController(
                new(PopupNewController.PopupType.InviteBattlePopup, new PopupInvitePlayer()),
                new(PopupNewController.PopupType.BigReward, new PopupBigReward()),
                new(PopupNewController.PopupType.ChooseModeInfo, new PanelModeInfo()),
                new(PopupNewController.PopupType.WorldCup, new WorldCupPanel()),
                new(PopupNewController.PopupType.QuestPanel, new QuestPanel()),
                new(PopupNewController.PopupType.QuestPanelPromotion, new QuestPromotionPanel()),
                new(PopupNewController.PopupType.ItemClaimPopup, new ItemClaimPopup()),
                new(PopupNewController.PopupType.NotEnoughCoin, new PopupCoinsForGems()),
                new(PopupNewController.PopupType.InputPopup, new PopupInput()),
                new(PopupNewController.PopupType.CrossAds, new CrossAdsPanel()),
                new(PopupNewController.PopupType.OfferWallReminder, new OfferWallReminderPanel()),
                new(PopupNewController.PopupType.Simple, new PopupSimple()))
            { OpenShop = OpenShop },
            new CoinEffectManager(),
            new TextFlyEffectManager(),
            new TextController(),
            friendNotice.Hidden());

        // The three short tutorials are members of the tutorial controller but lie beside it, not
        // inside it, so each can show while the controller is hidden. IsGuiding therefore tests
        // all four.
        Layer(GuidesOrder,
            tutorialMenuController.chestKeyTutorial.Hidden(),
            tutorialMenuController.openFirstTankTutorial.Hidden(),
            tutorialMenuController.firstBoxTutorial.Hidden(),
            tutorialMenuController.Hidden(),
            menuTutorialGuide.Hidden(),
            nonTutorialMenuController.Hidden(),
            nameEntry.Hidden());

        // The loading panel stops the pointer for the canvases below and for the account merge,
        // but the error, maintenance, ban and exit popups come after it and stay above it during a
        // wait.
        Layer(AlertsOrder,
            syncAccountController.Hidden(),
            waitLayer = Layers(loadingPanel.Hidden()),
            Layers(ErrorPopups()),
            maintenancePopup.Hidden(),
            bannedController.Hidden(),
            popups.popupAskExitGame.Hidden());
    }

    /// <summary>
    /// The list entry is this wrapper, so showing a page leaves its content's own state alone. The
    /// guild's two popups are hidden inside theirs, and one must be shown as well. The start page
    /// is listed without a wrapper, so startPage.Active is the page's own state.
    /// </summary>
    static Widget PageOf(Widget content) => Layers(content).Pad(ScreenInset, 24).SlideIn(0, 32).Hidden();

    /// <summary>
    /// The name is built from the enum member, so MenuPage.Shop gives "pageShop", and renaming a
    /// member changes it.
    /// </summary>
    PageButton ButtonOf(MenuPage page, Picture icon) => new PageButton($"page{page}", icon).OnClick(() => OpenPage(page));

    /// <summary>
    /// Each call adds one canvas under the menu's object. The order passed in, not the sequence of
    /// calls, sets its depth among the others.
    /// </summary>
    void Layer(int order, params IEnumerable<Widget?> content) =>
        Object.AddChild(Canvas(order, content).Carrying(new SetScreenUI()));
}
