/*
 * Builds the chat popup: four channel panels behind a tab bar, with one send row under them that
 * all channels share. The constructor makes the lists and panels, since they need the manager
 * itself; Layout then makes the tab bar, the send row and the dialog around them. Widgets declared
 * with a null! value are set only by Layout, so nothing may use them earlier. Enter in the field
 * and the send button both end in PressSendChat, and closing the dialog goes through
 * ClosePopupChat.
 */
using Durnax.Engine.Painting;
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

public sealed partial class ServerChatManager
{
    const int LongestLine = 200;
    const float SendButtonWidth = 220;

    public readonly ChatCacheControl chatCacheControl = new();
    public readonly EmptyChatPanel emptyChatPanel = new();

    /// <summary>The badge on the start page's chat button.</summary>
    public CountBadge? notifyTrans => Menu?.ChatBadge;

    /// <summary>The badge on the party's chat button in the waiting room.</summary>
    public CountBadge? roomNotify => Menu?.RoomChatBadge;

    /// <summary>
    /// Each list is tied to one TabType in the constructor, and GetListView must pair them the same
    /// way, or new lines would be announced to the wrong list.
    /// </summary>
    public readonly ChatSRIA clanChatListView;
    public readonly ChatSRIA friendChatListView;
    public readonly ChatSRIA worldChatListView;
    public readonly ChatSRIA teamChatListView;
    public readonly WorldChatPanel worldChatPanel;
    public readonly FriendChatPanel friendChatPanel;
    public readonly ClanChatPanel clanChatPanel;
    public readonly ChatTeamPanel teamChatPanel;
    public readonly GiftcodeChatController giftCodeChatController;

    public TabButtonController chatTabControl { get; private set; } = null!;
    public InputField chatInputText { get; private set; } = null!;
    public Button sendChatBtn { get; private set; } = null!;
    public Image nosendImg { get; private set; } = null!;
    public Widget guildChatGroup { get; private set; } = null!;
    public Widget guildAnnoucementObj { get; private set; } = null!;
    public Button btnPostAnnoucement { get; private set; } = null!;
    public Button closeChatBtn { get; private set; } = null!;

    Widget sendRow = null!;
    /// <summary>
    /// True from ClosePopupChat until DisableChatPopup, while the popup fades. IsOpen is already
    /// false then, so lines that arrive during the fade count as unread, and a second close is
    /// ignored.
    /// </summary>
    bool isClosing;

    /// <summary>
    /// The lists come before the panels, so that a panel given this manager finds them already set.
    /// </summary>
    public ServerChatManager()
    {
        clanChatListView = new(this, TabType.chatClan);
        friendChatListView = new(this, TabType.CHATSIMPLE);
        worldChatListView = new(this, TabType.CHATREGION);
        teamChatListView = new(this, TabType.CHATTEAM);
        worldChatPanel = new(this);
        friendChatPanel = new(this);
        clanChatPanel = new(this);
        teamChatPanel = new(this);
        giftCodeChatController = new(this);
    }

    /// <summary>The tab bar of the popup, with its animation.</summary>
    public TabButtonController animPopup => chatTabControl;

    static Button PostButton() => Button("mail", "postAnnouncement", Look.Secondary).Named("chatPost");

    protected override Widget Layout()
    {
        // Claimed under both types, because instance looks for the class while guild code can ask
        // for IGuildChat.
        Singles.Claim(this);
        Singles.Claim<IGuildChat>(this);
        // The order here is the tab index: guild is 2 and party is 3, as ClanTab and TeamTab say.
        // Moving a tab means changing those constants too, since OpenPopupChat selects and toggles
        // tabs by index.
        chatTabControl = new TabButtonController(
            (new TabItem("region", "globe", TabType.CHATREGION), worldChatPanel),
            (new TabItem("friends", "friends", TabType.CHATSIMPLE), friendChatPanel),
            (new TabItem("guild", "guild", TabType.chatClan), clanChatPanel),
            (new TabItem("party", "battle", TabType.CHATTEAM), teamChatPanel))
        {
            isNotDefaultTab = true,
            isSendMessageWhenChangeTab = true,
        };

        var dialog = Dialog(Label("chat"), width: 1440,
            Column(gap: 16,
                Layers(chatTabControl.OverPanels(), emptyChatPanel.Widget.Hidden()).Height(640),
                sendRow = Row(gap: 16,
                    guildChatGroup = (guildAnnoucementObj = btnPostAnnoucement = PostButton())
                        .Carrying(new GroupMailController()).Hidden(),
                    chatInputText = TextField("typeMessage", LongestLine).Grow().Named("chat field")
                        // The field keeps the keys after Enter, so that the next line can be typed at once.
                        .Do(field => field.Submitted += _ =>
                        {
                            // Goes through the button's own handler, so Enter obeys the same
                            // cooldown and content check.
                            PressSendChat();
                            field.Focus();
                        }),
                    sendChatBtn = Button("send", "send", Look.Primary, PressSendChat).MinWidth(SendButtonWidth)
                        .Holding(nosendImg = Icon("clock", 72).Filled(FillKind.Clockwise, 0).PassThrough().Cover()))),
            onClose: ClosePopupChat);
        // The close button exists only once the dialog is built, and ChatPanel needs it, so it is
        // taken out here first.
        closeChatBtn = dialog.CloseButton;
        return dialog.Carrying(new ChatPanel(closeChatBtn)).Carrying(giftCodeChatController);
    }
}
