/*
 * Builds the widgets of the social panel and creates the managers of its tabs. The constructor
 * makes the managers first, because Layout hands them to the tab controller. SearchAndInvite
 * builds the search and the invite strip as a separate piece, and it fills many of the properties
 * that the invite code works on. The login view and the invite dialog are built hidden and are
 * shown by switching Active.
 */
namespace Durnax.Game.Social;

public sealed partial class SocialManager
{
    const int LongestName = 24;

    /// <summary>Entry 0 serves players without a guild, entry 1 guild members.</summary>
    public readonly FriendManager[] guildBoardSocialManager;
    /// <summary>
    /// Both entries hold the same object, so a change made through one index shows through the
    /// other.
    /// </summary>
    public readonly GiftcodeStreamerController[] guildBoardGiftcodeStreamer;
    public readonly GiftSocialManager giftSocialManager;

    public FriendManager friendManager { get; private set; }
    public GiftcodeStreamerController giftcodeStreamer { get; private set; }

    /// <summary>The badge of the social button; the menu hands in the one on its rail.</summary>
    public CountBadge notificationAll_txt { get; set; } = Badge();
    /// <summary>
    /// Created with the panel rather than in Layout, so the badges exist before the widget tree
    /// does.
    /// </summary>
    public readonly CountBadge notificationFriend_txt = Badge();
    public readonly CountBadge notificationGift_txt = Badge();

    public TabButtonController tabs { get; private set; } = null!;
    /// <summary>
    /// The same widget as friendPanelTransform: hiding one hides the other.
    /// </summary>
    public Widget tapClickTransform { get; private set; } = null!;
    public Widget friendPanelTransform { get; private set; } = null!;
    public Widget LoginPanel { get; private set; } = null!;
    public InputField inputFindName { get; private set; } = null!;
    public Label noFindPlayer { get; private set; } = null!;
    public Widget inputYourFriendNameToFind { get; private set; } = null!;
    /// <summary>
    /// Empty until SearchAndInvite has run, so OnFriendTabEnable, which reads entries 0 and 1, must
    /// come after it. Entry 0 starts visible and entry 1 hidden, which is the signed-out state.
    /// </summary>
    public Widget[] signInStates { get; private set; } = [];
    /// <summary>
    /// This is the row inside the scrolling strip, so its Children are the members themselves.
    /// ScrollInvite is the scroll view around the grid, and its members are in Content.Children.
    /// </summary>
    public Widget ScrollInviteMain { get; private set; } = null!;
    public ScrollView ScrollInvite { get; private set; } = null!;
    public Widget checkAllbtn_img { get; private set; } = null!;
    public Widget invitePanel { get; private set; } = null!;
    Widget noInvitable = null!;
    Widget nobodyOnPage = null!;
    Button sendInvitesBtn = null!;
    Widget resultArea = null!;
    Widget resultScroll = null!;

    public SocialManager()
    {
        var friends = new FriendManager(this);
        var codes = new GiftcodeStreamerController();

        // Guild members and the others see the same friends and codes here; the guild's own people have a page of their own.
        guildBoardSocialManager = [friends, friends];
        guildBoardGiftcodeStreamer = [codes, codes];
        (friendManager, giftcodeStreamer) = (friends, codes);
        giftSocialManager = new GiftSocialManager(this);
    }

    protected override Widget Layout()
    {
        // The order of the tabs sets their indexes: friends 0, gifts 1, streamer codes 2.
        tabs = new TabButtonController(
            (new TabItem("friends", "friends"), friendManager),
            (new TabItem("gifts", "gift"), giftSocialManager),
            (new TabItem("streamerCodes", "video"), giftcodeStreamer))
        { isNotDefaultTab = true };
        // Index 1 is the gifts tab. If a tab is put in front of it, this number has to change, or
        // the gift badge lands on the wrong tab.
        tabs.tabItemArr[1].Widget.Append(notificationGift_txt);
        // Both start hidden, so an empty badge does not show before there is something to count.
        notificationFriend_txt.Active = notificationGift_txt.Active = false;

        return Layers(
            Page(Label("social"), Close,
                Layers(
                    tapClickTransform = friendPanelTransform = tabs.OverPanels(),
                    LoginPanel = LoginView().Hidden())),
            invitePanel = InviteDialog().Hidden())
            .OnBackKey(Close);
    }

    /// <summary>The search beside the friends, and the strip of members to invite under it.</summary>
    public Widget SearchAndInvite() =>
        Column(gap: 16,
            Row(gap: 16,
                inputFindName = TextField("searchPlayerName", LongestName).Grow().Named("player name")
                    .Do(field => field.Submitted += _ => SearchFriend()),
                Button("search", "search", Look.Primary, SearchFriend).Named("search players")),
            Layers(
                resultScroll = Scroll(resultArea = Column(gap: 12).Pack(Align.Start)).Hidden(),
                inputYourFriendNameToFind = EmptyNote("inputYourFriendNameToFind", "search"),
                noFindPlayer = Paragraph().Colored(Theme.Muted).Hidden())
                .Skinned(Skins.Well).Pad(16).Grow(),
            Layers(signInStates =
            [
                Row(gap: 16,
                    Paragraph("connectToInvite").Colored(Theme.Muted).Left().Grow(),
                    Button("friends", "connectSocial", Look.Secondary, ConnectToNetwork)),
                Column(gap: 12,
                    Row(gap: 16,
                        Heading("inviteFriends").Left().Grow(),
                        SmallButton("askForGifts", Look.Quiet, PressRequestGift).Named("ask for gifts"),
                        SmallButton("seeAll", Look.Secondary, GetInvite)),
                    Layers(
                        ScrollSideways(ScrollInviteMain = Row(gap: 12).Pack(Align.Start)),
                        noInvitable = Note("noInvitableFriends").Hidden())
                        .Height(260))
                    .Hidden(),
            ]));

    /// <summary>
    /// Does nothing when no social menu is found.
    /// </summary>
    static void ConnectToNetwork() => ISocialMenu.Found?.socialLinkManager.ConnectToSocial();

    /// <summary>
    /// Its button calls LoginSocialOld, unlike the connect button above the strip, which calls
    /// ConnectToSocial.
    /// </summary>
    Widget LoginView() =>
        Column(gap: 32,
            Icon("friends", 220),
            Paragraph("socialLoginIntro").MaxWidth(1100),
            Button("friends", "connectSocial", Look.Primary, () => ISocialMenu.Found?.socialLinkManager.LoginSocialOld())
                .Named("social login"))
            .Skinned(Skins.Panel).Pad(64).Hug();

    /// <summary>
    /// onClose reads invitePanel when the dialog is closed; while this method runs, Layout has not
    /// assigned it yet. The green tick of the tick-all button lies in one Layers with a plain tick,
    /// so hiding checkAllbtn_img leaves the plain one to show that not all are ticked. Rows go into
    /// ScrollInvite.Content, which ClearItem empties between pages.
    /// </summary>
    Widget InviteDialog() =>
        Dialog(Label("inviteFriends"), width: 1400,
            Column(gap: 24,
                Layers(
                    ScrollInvite = Scroll(Grid(columns: 0, gap: 16)),
                    nobodyOnPage = EmptyNote("nobodyToInvite", "friends").Hidden())
                    .Height(600),
                Row(gap: 24,
                    IconButton("arrow-left", Look.Secondary, PressBackBtn).Named("previous page"),
                    Button(Look.Quiet, PressCheckAll,
                        Layers(Icon("tick", 56), checkAllbtn_img = Icon("tick", 56).Colored(Theme.Green)),
                        Label("checkAll")),
                    Spacer(),
                    sendInvitesBtn = Button("send", "sendInvitations", Look.Primary, PressInviteSelected),
                    IconButton("arrow-right", Look.Secondary, PressNextBtn).Named("next page"))),
            onClose: () => CloseInvitePanel(invitePanel));
}
