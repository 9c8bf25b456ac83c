/*
 * Assembles the room layer when its object is built. The helpers and most views are made as
 * fields; Build then registers the layer, attaches the behaviours and places the host screen and
 * the popups on two canvases. The views start hidden and appear when something sets them active.
 * The error popup's labels are captured while its widgets are made, for PopupError to fill in
 * later.
 */
namespace Durnax.Game.Rooms;

public sealed partial class MenuRoomLayer
{
    /// <summary>The host screen covers the menu's pages, and lies under the loadout screen that it can open.</summary>
    public const int HostScreenOrder = 10;

    /// <summary>The matching panel and the popups of this layer cover the loadout screen too.</summary>
    public const int PopupOrder = 30;

    public readonly RoomStartTimer helper = new();
    public readonly TeamControl teamControl = new();
    public readonly PingManager pingManager = new();
    public readonly MatchingController matchingController = new();
    public readonly PopupInviteGoToRoom popupInviteGoToRoom = new();
    public readonly ChooseServerController chooseServerController = new();
    public readonly NotacceptManager notacceptManager = new();
    public HostGameManager hostGameManager { get; private set; } = null!;

    Widget panelPopup = null!;
    Label namePopup = null!;
    Label contentPopup = null!;
    Label nameButtonPopup = null!;

    protected override void Build()
    {
        // A second layer returns before it registers, so Instance goes on finding the first. Its
        // own hostGameManager and popup fields stay null, and it is switched off before it is
        // destroyed.
        if (Found is not null)
        {
            Object.Active = false;
            Object.Destroy();
            return;
        }

        Singles.Set(this);
        Singles.Set<IFriendsRooms>(this);
        Object.With(helper, teamControl, pingManager, new InviteListener());
        // Made here because it needs pingManager's region button, and a field initializer cannot
        // use another instance field.
        hostGameManager = new HostGameManager(
            Button("friend-add", "friendRequests", Look.Quiet, () => notacceptManager.Active = true),
            pingManager.currentRegionBtn);
        Object.AddChild(Canvas(HostScreenOrder, hostGameManager.Widget.Hidden()));
        Object.AddChild(Canvas(PopupOrder,
            matchingController.Widget.Hidden(),
            pingManager.pingPanelController.Widget.Hidden(),
            notacceptManager.Widget.Hidden(),
            chooseServerController.Widget.Hidden(),
            popupInviteGoToRoom.Widget.Hidden(),
            panelPopup = ErrorPopup().Hidden().OnBackKey(PressCancelPopup)));
    }

    /// <summary>
    /// The back key and the button both run PressCancelPopup, so needSelectServer is cleared either
    /// way.
    /// </summary>
    Widget ErrorPopup() =>
        Dialog(namePopup = Label(), width: 840,
            Column(gap: 32,
                Icon("warning", 128),
                contentPopup = Paragraph(),
                Button(null, Look.Primary, PressCancelPopup).Named("dismiss").Do(button => nameButtonPopup = button.Caption)));
}
