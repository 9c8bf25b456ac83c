/*
 * Runs the mode-choice screen, which swaps between a row of mode cards and the tickets of the
 * chosen mode. Layout builds one card per entry of itemChooseModeLst, and pressing a card opens
 * its tickets and passes its arena and room type on. While the screen runs, a loop refreshes modes
 * and cards every second and asks the backend for new arenas once one has expired.
 */
namespace Durnax.Game.Menu;

/// <summary>The screen on which the player picks a play mode, and then one of its tickets.</summary>
public sealed class ChooseModeController : View, IBack
{
    public readonly List<ItemChooseMode> itemChooseModeLst = ItemChooseMode.All();
    public readonly TicketPanelController ticketPanel = new();

    readonly List<ItemChooseModeController> items = [];

    Widget chooseModeItemContainer = null!;
    Widget ticketLayer = null!;
    Label title = null!;
    int roomType;

    /// <summary>The arenas that had run out when new ones were last asked for.</summary>
    List<ArenaChooseMode>? expiredArenas;

    public static ChooseModeController? instance => Singles.Find<ChooseModeController>();

    static BackendSession Session => BackendSession.Instance;

    public string? GetModeDes(string id) => Mode(id)?.info;

    public string? GetModeRuleTitle(string id) => Mode(id)?.ruleTitle;

    public ItemChooseMode? Mode(string id) => itemChooseModeLst.Find(mode => mode.id == id);

    public void SetRoomType(int type) => roomType = type;

    /// <summary>Starts the stored room type, if there is a network to play on.</summary>
    public void CheckPing()
    {
        // Without a network the screen closes and the connection is reported lost, so the room
        // type never reaches the gear-up screen.
        if (Device.IsReachable)
        {
            MainMenu.instance?.gearUpController.SetRoomType(roomType);
            return;
        }

        Active = false;
        ServerConnection.Lose();
    }

    public void PressButton(ItemChooseMode mode)
    {
        NewAudioController.instance?.PlaySoundPanelSlideDisappearo();
        ShowTicketsOf(mode);
        MainMenu.instance?.gearUpController.ChooseArena(mode.arenaId);
        TicketSystem.instance?.ClickShowTicketPanel(mode.id);
        TicketSystem.instance?.SetRoomType((int)mode.roomMode);
    }

    /// <summary>From the tickets to the modes, and from there out.</summary>
    public void OnBack()
    {
        if (ticketLayer.Active)
            ShowTicketsOf(null);
        else
            Active = false;
    }

    public void RefreshAllChooseMode()
    {
        // The modes take over their arenas first, since the cards then read name and time from
        // them.
        itemChooseModeLst.ForEach(mode => mode.SetArenaInfo());
        items.ForEach(item => item.SetItemInfo());

        var arenas = ApplicationUser.Current.arenaChooseModeLst;
        // A list is asked about only once, compared by reference. While the same expired list
        // stays in place, the later ticks return here; a new list object that still holds an
        // expired arena leads to one more request.
        var isDue = itemChooseModeLst.Exists(mode => mode.IsPlayable && mode.arenaChangeTime <= ServerClock.Now);
        if (!isDue || arenas == expiredArenas)
            return;

        expiredArenas = arenas;
        DataLayer.Current.GetArenaModeInfo();
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Page(title = Label(), OnBack,
            Layers(
                chooseModeItemContainer = Row(gap: 24, CreateAllChooseMode()).MaxHeight(800).SlideIn(-96, 0),
                ticketLayer = Layers(ticketPanel).SlideIn(96, 0)));
    }

    protected override void OnEnable()
    {
        // The room service forgets any old room, and the room manager connects afresh.
        Net.Disconnect();
        // Whether a mode is playable depends on the player's level, so the cards are ordered anew
        // at each opening.
        foreach (var item in items.Where(item => !item.ItemChooseMode.IsPlayable))
            item.Widget.MoveToFront();

        ShowTicketsOf(null);
        Run(CountDown());
        NewAudioController.instance?.PlaySoundDialogPopup();
        BackSystemControl.instance?.RegisterBackSystem(this);
    }

    /// <summary>
    /// Reports at least 1, even when the player's level opens no mode.
    /// </summary>
    protected override void OnStart() => Session.CountPlayableModes(Math.Max(1, itemChooseModeLst.Count(mode => mode.IsPlayable)));

    protected override void OnDisable() => BackSystemControl.instance?.CheckRemoveFromBackSystem(this);

    IEnumerable<Widget> CreateAllChooseMode()
    {
        items.AddRange(itemChooseModeLst.Select(mode => new ItemChooseModeController(mode, () => PressButton(mode))));
        return items.Select(item => item.Widget);
    }

    /// <summary>
    /// Cards and tickets are never active together: a mode shows its tickets under its own title,
    /// null brings back the cards.
    /// </summary>
    void ShowTicketsOf(ItemChooseMode? mode)
    {
        title.Key = mode?.title ?? "chooseMode";
        ticketLayer.Active = mode != null;
        chooseModeItemContainer.Active = mode is null;
    }

    IEnumerator<Wait> CountDown()
    {
        // Refreshing comes before the wait, so the cards need not stay blank for the first second.
        while (true)
        {
            RefreshAllChooseMode();
            yield return Wait.Seconds(1);
        }
    }
}
