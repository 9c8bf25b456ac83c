/*
 * Builds the widget tree of the room screen: the list page, the waiting page, and the popups that
 * lie over both. Layout fills the fields while it builds, by assignments inside the widget
 * expressions, so they hold null until it has run and the methods that write to them depend on
 * that. The two pages take turns through ShowWaitingRoom, while each popup is shown by the method
 * that fills it. The buttons and fields call back into the same class, which then writes its
 * results into these widgets.
 */
namespace Durnax.Game.Rooms;

public sealed partial class HostGameManager
{
    /// <summary>
    /// One item for each seat, made once and shared with waitRoom. UpdatePlayerList only changes
    /// the occupants, and an empty seat has a null Occupant.
    /// </summary>
    public readonly List<PlayerItem> playerItemList =
        [.. Enumerable.Range(0, RoomConnection.Slots).Select(_ => new PlayerItem())];
    /// <summary>
    /// Its Active flag tells ShowWaitingRoom and OnBack which of the two pages is up.
    /// </summary>
    public WaitingRoomControl waitRoom { get; private set; } = null!;
    public RoomForm popupCreateRoom { get; private set; } = null!;
    public Widget popupExitRoom { get; private set; } = null!;
    public Widget panelPlayerConnect { get; private set; } = null!;

    Widget panelListItem = null!;
    Widget contentRooms = null!;
    Widget emptyTextObj = null!;
    InputField searchInputField = null!;

    /// <summary>
    /// From here to the password line, the texts are written by UpdateRoomInformation, and the
    /// player count by UpdatePlayerList.
    /// </summary>
    Label roomIDTxt = null!;
    Label playerCountMaxTxt = null!;
    Label roomNameTxt = null!;
    Label passwordTxt = null!;
    Label roomModeTxt = null!;
    Image roomModeImg = null!;
    /// <summary>
    /// Stands in the place of the start button for everyone but the master of the room.
    /// </summary>
    Widget waitingForHost = null!;
    Button startBtn = null!;
    Button editBtn = null!;
    Button inviteRoomBtn = null!;

    /// <summary>Counts the party's lines that came while the chat was closed.</summary>
    public CountBadge roomChatBadge { get; private set; } = null!;
    Label playerConnectName = null!;

    /// <summary>
    /// The direct parent of the popups. OnBack closes its last active child and ShowWaitingRoom
    /// hides all its children, so a popup placed elsewhere would get neither.
    /// </summary>
    Widget popups = null!;
    RoomForm popupEditRoom = null!;
    Widget popupJoinroom = null!;
    InputField IDRoomField = null!;
    Widget panelEnterPass = null!;
    Label titleNameEnterPassText = null!;
    InputField enterPassField = null!;
    Button enterPassOKBtn = null!;
    Label popupExitRoomTitleTxt = null!;
    Label popupExitRoomTxt = null!;
    Widget popupInvite = null!;
    Widget contentInviteFriend = null!;
    Widget nobodyToInvite = null!;

    /// <summary>
    /// The waiting room and the two forms have to exist before the tree is put together, since
    /// WaitingPage asks waitRoom for its seats and the popup layer takes the widget of each form.
    /// </summary>
    protected override Widget Layout()
    {
        waitRoom = new WaitingRoomControl(playerItemList);
        popupCreateRoom = new RoomForm("createRoom", "create", PressSelectMapCreate, PressCreateRoom, OnEndEditMaxPlayersField);
        // No handler for the player limit here: PressEditRoom sends the name, the password and the
        // mode, but no limit.
        popupEditRoom = new RoomForm("editRoom", "save", PressSelectMapEdit, PressEditRoom, onLimitEdited: null);

        // The order of the popups matters to OnBack, which takes the last active one as the
        // topmost. With the exit question open over the invite panel, the exit question closes
        // first.
        return Layers(
            panelListItem = ListPage(),
            WaitingPage().Hidden().Carrying(waitRoom),
            popups = Layers(
                popupCreateRoom.Widget.Hidden(),
                popupEditRoom.Widget.Hidden(),
                popupJoinroom = JoinByIdPopup().Hidden(),
                panelEnterPass = PasswordPopup().Hidden(),
                popupInvite = InvitePanel().Hidden(),
                popupExitRoom = ExitPopup().Hidden()))
            .Cover();
    }

    /// <summary>
    /// Each change in the search field runs Search, which hides rows without asking for the rooms
    /// again. The empty note shares the layers with the scrolled rows, and Search shows it when no
    /// row is left.
    /// </summary>
    Widget ListPage() =>
        Page(Label("lobby"), CloseList,
            Column(gap: 24,
                Row(gap: 24,
                    searchInputField = TextField("searchRooms", LongestRoomName).Grow().Named("search")
                        .Do(field => field.Changed += _ => Search()),
                    Button("key", "joinById", Look.Secondary, OpenJoinById),
                    Button("plus", "createRoom", Look.Primary, PressOpenCreateRoom)),
                Layers(
                    Scroll(contentRooms = Column(gap: 12).Pack(Align.Start)),
                    emptyTextObj = EmptyNote("noRoomsYet", "modes/host"))
                    .Skinned(Skins.Well).Pad(16).Grow()),
            listButtons);

    /// <summary>
    /// Holds the controls of both roles, and UpdateRoomInformation then shows those that fit. The
    /// back button asks through PressExitHostGame before the room is left.
    /// </summary>
    Widget WaitingPage() =>
        Page(roomNameTxt = Label(), PressExitHostGame,
            Row(gap: 32,
                Panel(
                    Layers(Glow(Theme.Blue.WithAlpha(0.4f), 400), roomModeImg = Icon(size: 256)).Grow(),
                    roomModeTxt = Heading(),
                    Well(
                        Fact("key", roomIDTxt = Label()),
                        Fact("friends", playerCountMaxTxt = Label()),
                        Fact("lock", passwordTxt = Label())),
                    Row(
                        editBtn = Button("edit", "editRoom", Look.Quiet, PressOpenEditRoom).Grow(),
                        inviteRoomBtn = Button("friend-add", "invite", Look.Secondary, PressInvitePlayerGotoRoom).Grow()),
                    startBtn = Button("battle", "startGame", Look.Primary, StartGame).Height(120).Stretch().Shining(),
                    waitingForHost = Row(Spinner(56), Paragraph("waitHostToStart").Colored(Theme.Muted)).Height(120))
                    .Width(600),
                waitRoom.Seats().Grow()),
            panelPlayerConnect = Toast(playerConnectName = Label().Plain()).Hidden(),
            IconButton("chat", Look.Secondary, OpenPartyChat).Named("party chat").Holding(roomChatBadge = Badge()));

    /// <summary>
    /// Without a chat manager the press does nothing.
    /// </summary>
    static void OpenPartyChat() => ServerChatManager.instance?.OpenPopupChat(ServerChatManager.TeamTab);

    static Widget Fact(string icon, Label line) => Row(Icon(icon, 44), line.Left().Grow());

    /// <summary>
    /// Submitting the field and pressing the button both end in PressJoinRoom, which empties the
    /// field and closes the popup before it looks for the room.
    /// </summary>
    Widget JoinByIdPopup() =>
        Dialog(Label("joinById"), width: 760,
            Column(gap: 32,
                Paragraph("searRoomIntro"),
                IDRoomField =
                    TextField("roomId", RoomIdLength).Named("room id").Do(field => field.Submitted += _ => PressJoinRoom()),
                Button("join", Look.Primary, PressJoinRoom)),
            onClose: () => popupJoinroom.Active = false);

    /// <summary>
    /// The OK button gets no action here, because ShowPassEnterPopup sets one for the room chosen
    /// at that moment. Submitting the field clicks the button, so both ways use that action.
    /// </summary>
    Widget PasswordPopup() =>
        Dialog(titleNameEnterPassText = Label(), width: 760,
            Column(gap: 32,
                Row(Icon("lock"), Paragraph("enterRoomPassword")),
                enterPassField = TextField("password", RoomForm.LongestPassword, InputKind.Password).Named("room password")
                    .Do(field => field.Submitted += _ => enterPassOKBtn.Click()),
                enterPassOKBtn = Button("ok", Look.Primary)),
            onClose: () => panelEnterPass.Active = false);

    /// <summary>
    /// The rows come from the setter of PlayerInviteItem, which also decides whether the note is
    /// seen.
    /// </summary>
    Widget InvitePanel() =>
        Dialog(Label("invite"), width: 1080,
            Layers(Scroll(contentInviteFriend = Column(gap: 12).Pack(Align.Start)), nobodyToInvite = EmptyNote("nobodyToInvite"))
                .Height(640),
            onClose: () => popupInvite.Active = false);

    /// <summary>
    /// Title and text stay empty until PopupExitRoom writes them. Cancel only hides the popup;
    /// leave runs ExitHostGame.
    /// </summary>
    Widget ExitPopup() =>
        Dialog(popupExitRoomTitleTxt = Label(), width: 800,
            Column(gap: 32,
                popupExitRoomTxt = Paragraph(),
                Row(gap: 24,
                    Button("cancel", Look.Quiet, () => popupExitRoom.Active = false),
                    Button("leave", Look.Danger, ExitHostGame))));
}
