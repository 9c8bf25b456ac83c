/*
 * Arranges the start page and exposes its parts, so that other code can fill, show and hide them.
 * The readonly fields exist from construction, but the properties are set while Layout builds
 * their buttons and are null before that. Clicks go to the menu or to a manager, looked up at the
 * moment of the click. Objects passed to Carrying, such as PlayButtonControl, are attached to the
 * button they serve, and several parts start hidden until something activates them.
 */
namespace Durnax.Game.Menu;

/// <summary>The page that the game opens on: the player's tank on its pad, the boxes, and the way into battle.</summary>
public sealed class StartPage : View
{
    const float SideWidth = 432;
    /// <summary>
    /// Shared by the box slots, at the full 248, and the play button, at 248 - 48 = 200, so a
    /// change here resizes both.
    /// </summary>
    const float FootHeight = 248;
    const float Gap = 24;

    /// <summary>The share text that invites a friend to play.</summary>
    const int InvitationShare = 0;

    public readonly TankShowcase showcase = new();
    public readonly TankCard tankCard = new();
    public readonly FreeBoxTile freeBoxBtn = new();
    public readonly KeyBoxTile treasureBoxKey = new();
    public readonly TreasureBoxBattleController boxSlots = new();
    public readonly PromoAndComboMini promotionBadge = new();
    public readonly RankNotice rankNotice = new();
    /// <summary>
    /// The object that QuestShortcut builds around its button and badge, not the button itself as
    /// with the properties below.
    /// </summary>
    public QuestButton questButton { get; private set; } = null!;
    public Button achievementButton { get; private set; } = null!;
    public Button worldCupButton { get; private set; } = null!;
    public readonly AdsBoxControl adsBox = new();
    public readonly CrossAdsButton freeGemButton = new("gem", "freeGems");
    public readonly CrossAdsButton crossAdsButton = new("gift", "crossAds");

    /// <summary>Invites with a picture of the menu; the cross-promotion takes its place while it has offers.</summary>
    public readonly Button shareButton = InviteShortcut();

    /// <summary>Opens the memes; the free gems take its place while an ad is ready.</summary>
    public readonly Button memeButton = Shortcut("sparkle", () => Menu.memePanel.Active = true).Named("shareMeme")
        .Carrying(new AdsGetGemControlObject()).Hidden();

    public Button playButton { get; private set; } = null!;
    public Button lobbyButton { get; private set; } = null!;
    public Button freeCoinButton { get; private set; } = null!;
    public Button chatButton { get; private set; } = null!;
    public CountBadge chatBadge { get; private set; } = null!;

    /// <summary>Counts the mails that wait.</summary>
    public CountBadge mailBadge { get; private set; } = null!;
    public Button mailButton { get; private set; } = null!;

    /// <summary>
    /// Read only inside click handlers, so the page can be built before the menu is set; a click
    /// does need one.
    /// </summary>
    static MainMenu Menu => MainMenu.instance!;

    /// <summary>
    /// The right column has a fixed width and the left one takes the rest. The rank notice, the
    /// shortcuts and the offers are layers over the showcase, so showing or hiding them does not
    /// resize the tank's view.
    /// </summary>
    protected override Widget Layout() =>
        Row(gap: Gap,
            Column(gap: Gap,
                Row(gap: 0,
                    tankCard.Widget.Width(384).Aligned(Anchor.Left).SlideIn(-48, 0),
                    Layers(showcase, rankNotice.Hidden(), Shortcuts().At(Anchor.TopRight), Offers().At(Anchor.TopLeft, 24, 0)).Grow())
                    .Grow(),
                boxSlots.Widget.Height(FootHeight).SlideIn(0, 48))
                .Grow(),
            Column(gap: Gap,
                freeBoxBtn,
                treasureBoxKey,
                promotionBadge.Hidden(),
                Spacer(),
                lobbyButton = LobbyButton(),
                playButton = PlayButton())
                .Width(SideWidth).SlideIn(48, 0))
        .Pad(ScreenInset, Gap);

    static Button PlayButton()
    {
        // Made ahead of the button because two owners need the same widget: the button holds it,
        // and PlayButtonControl gets it to work with. PassThrough keeps the hand, which overlaps
        // the button's corner, from catching the click meant for the button.
        var hand = Icon("hand", 136).At(Anchor.BottomRight, -24, -40).Bobbing(12, period: 0.8f).PassThrough().Hidden();
        return Button(Look.Primary with { Radius = 32 }, () => Menu.chooseMode.Active = true,
                Icon("battle", 120), Label("play", 84).Outlined())
            .Stretch().Height(FootHeight - 48).Shining().Named("play")
            .Holding(hand).Carrying(new PlayButtonControl(hand));
    }

    static Button LobbyButton()
    {
        // The label gets a function instead of a finished string, so the text can be worked out
        // again, for instance in another language. The chip starts hidden and is handed to
        // LobbyButtonController as well as to the button.
        var hint = Chip(Label(() => $"{LocalizationText.GetText("level")} {LobbyButtonController.LeastLevel}"), Theme.Rim)
            .At(Anchor.TopRight, -16, -24).Hidden();
        return Button("modes/host", "lobby", Look.Secondary, () => Menu.OpenHostGame())
            .Stretch().Height(104).Holding(hint).Carrying(new LobbyButtonController(hint)).Carrying(new FeatureBlock());
    }

    /// <summary>
    /// The order here is the order on the screen. Quests, achievements and the world cup start
    /// hidden, so something else has to activate them. The clicks for the world cup, chat and mail
    /// do nothing while their manager is missing, whereas the others expect theirs to exist.
    /// </summary>
    Widget Shortcuts() =>
        Column(
            QuestShortcut(),
            achievementButton = OnlineShortcut("medal-1", () => Menu.PressAchievementBtn()).Named("achievements").Hidden(),
            worldCupButton = OnlineShortcut("ball", () => WorldCupController.instance?.OnOpenWorldCupPanel())
                .Named("worldCup").Hidden(),
            OnlineShortcut("friends", () => Menu.PressOpenSocial()).Named("social"),
            chatButton = ChatShortcut(),
            mailButton = OnlineShortcut("mail", () => MailListener.instance?.LoadMailBox()).Named("mailbox")
                .Holding(mailBadge = Badge()),
            OnlineShortcut("leaderboard", () => Menu.totalLeaderboardManager.PressOpenLeaderboard()).Named("leaderboards"));

    /// <summary>
    /// What videos and offers pay for, on the other side of the tank. The memes stand in for the free gems and the
    /// invitation for the cross-promotion, each in the other's place, so only one of a pair is ever shown.
    /// </summary>
    Widget Offers() =>
        Column(
            adsBox,
            freeCoinButton = Shortcut("video").Carrying(new FreeCoinButton()).Named("freeCoins").Hidden(),
            freeGemButton,
            memeButton,
            crossAdsButton,
            shareButton);

    /// <summary>
    /// The badge and the button come first because QuestButton takes both; it is then carried by
    /// that same button. It is also stored in questButton, through which other code reaches it.
    /// </summary>
    Button QuestShortcut()
    {
        var badge = Badge();
        var button = Shortcut("quest").Named("quests");
        questButton = new QuestButton(button, badge);
        return button.Holding(badge).Carrying(questButton).Hidden();
    }

    Button ChatShortcut() =>
        OnlineShortcut("chat", () => Menu.serverChatManager?.OpenPopupChat(0)).Named("chat").Holding(chatBadge = Badge());

    /// <summary>
    /// Static because the initialiser of shareButton calls it, and a field initialiser cannot use
    /// instance methods. Shortcut and Menu are static for the same reason, as memeButton uses them.
    /// </summary>
    static Button InviteShortcut()
    {
        // One capture serves both purposes: the click calls it and the button carries it.
        var share = new ShareCapture();
        return Shortcut("share", () => share.shareImage(InvitationShare)).Named("share").Carrying(share).Hidden();
    }

    /// <summary>
    /// Gives each button a FeatureBlock of its own. A button that should go without one calls
    /// Shortcut directly, as the quests and the free coins do.
    /// </summary>
    static Button OnlineShortcut(Picture icon, Action? onClick = null) => Shortcut(icon, onClick).Carrying(new FeatureBlock());

    /// <summary>
    /// The click may be left out: the quests and the free coins pass none and carry an object of
    /// their own instead.
    /// </summary>
    static Button Shortcut(Picture icon, Action? onClick = null) => IconButton(icon, Look.Quiet, onClick, size: 80);
}
