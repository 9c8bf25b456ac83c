/*
 * Lets the host tick people in three tabs and send them invitations. Ticks, the opened tab, its
 * number of entries and reloaded lobby lists arrive as VarnObserver events, which are heard only
 * while the popup is enabled. The ticked users are kept in one list shared by the tabs. Ticks and
 * lobby reloads end in ShowCount, which refreshes the counter and the send button and announces
 * whether more may be ticked. Closing empties the list.
 */
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Rooms;

/// <summary>A tab of the invitation picker that lists people.</summary>
public interface IInvite
{
    List<UserItem> GetUserItemList();
}

/// <summary>Where the host ticks whom to invite, up to the room's free places.</summary>
public sealed class PopupInvitePlayer : PopupBase
{
    public enum InviteFriendEvent : byte
    {
        /// <summary>Carries a <see cref="DataInviteReceive"/>.</summary>
        toggleInviteFriend = 0,

        /// <summary>Carries whether more users may be ticked.</summary>
        showCheckBox = 1,

        resetCheckBox = 2,

        /// <summary>Carries the tab that opens.</summary>
        getIInvite = 3,

        /// <summary>Carries the lobby players, after each load.</summary>
        remoteItemInviteList = 4,

        /// <summary>Carries how many the open tab lists.</summary>
        playerCheck = 5,
    }

    /// <param name="count">1 for a tick, -1 for taking it back.</param>
    public readonly record struct DataInviteReceive(UserItem playerInvite, int count);

    /// <summary>
    /// OnCountInvitePlayer adds a user id only once, and only while places are free.
    /// </summary>
    public readonly List<UserItem> invitePlayerLst = [];
    public IInvite? iInvite { get; private set; }

    TabButtonController tabButtonControl = null!;
    Label invitePlayerTxt = null!;
    Button inviteBtn = null!;
    Widget emptyPlayerObj = null!;

    /// <summary>
    /// Players may enter after users were ticked, so the number is capped: 3 ticked with 2 places
    /// left counts as 2.
    /// </summary>
    public int TotalInvite => Math.Min(invitePlayerLst.Count, MaxInvite);

    /// <summary>The room's free places.</summary>
    public int MaxInvite => Net.Room is { } room ? room.MaxMembers - room.MemberCount : 0;

    /// <summary>
    /// Outside a room MaxInvite is 0, so nothing can be ticked.
    /// </summary>
    public bool MayTickMore => invitePlayerLst.Count < MaxInvite;

    (InviteFriendEvent Key, Action<object?> Handler)[] Handlers =>
    [
        (InviteFriendEvent.toggleInviteFriend, OnCountInvitePlayer),
        (InviteFriendEvent.getIInvite, SetInvite),
        (InviteFriendEvent.remoteItemInviteList, UpdateInviteList),
        (InviteFriendEvent.playerCheck, OnShowEmptyBoard),
    ];

    /// <summary>
    /// Compares ids and not objects, because the same person may be listed in more than one tab as
    /// different items.
    /// </summary>
    public bool IsTicked(UserItem user) => invitePlayerLst.Exists(ticked => ticked.UID == user.UID);

    public void RemoveInvitePlayer(string playerId) => invitePlayerLst.RemoveAll(ticked => ticked.UID == playerId);

    protected override void Enable()
    {
        VarnObserver.PostEvent(InviteFriendEvent.resetCheckBox);
        // The handlers must be in place before the first tab opens, or the events raised by its
        // opening would be missed.
        foreach (var (key, handler) in Handlers)
            VarnObserver.RegisterListener(key, handler);
        tabButtonControl.OnClickTab(0);
        ShowCount();
    }

    protected override void Disable()
    {
        // The popup is used again, so ticks left here would show up in the next selection.
        invitePlayerLst.Clear();
        foreach (var (key, handler) in Handlers)
            VarnObserver.RemoveListener(key, handler);
    }

    protected override void OnFrame()
    {
        // Free places are counted from the current room, so the popup closes when the player
        // leaves it.
        if (!Net.InRoom)
            Hide();
    }

    protected override Widget Layout()
    {
        tabButtonControl = new TabButtonController(
            (new TabItem("friends", "friends", TabType.inviteFriends), new InviteFriendBattle(this)),
            (new TabItem("lobby", "globe", TabType.inviteLobby), new InviteFriendLobby(this)),
            (new TabItem("guild", "guild", TabType.inviteClan), new InviteFriendClan(this)))
        { isNotDefaultTab = true };
        tabButtonControl.tabItemArr[1].Widget.Named("invite from lobby");
        tabButtonControl.tabItemArr[2].Widget.Named("invite from guild");

        return Dialog(Label("invitePlayers"), width: 1200,
            Column(gap: 24,
                Layers(tabButtonControl.OverPanels(), emptyPlayerObj = EmptyNote("nobodyToInvite", "friends").PassThrough())
                    .Height(640),
                Row(gap: 32,
                    Row(8, Icon("friend-add", 56), invitePlayerTxt = Heading()).Hug(),
                    inviteBtn = Button("send", "sendInvitations", Look.Primary, SendInvitations))),
            onClose: Hide).OnBackKey(Hide);
    }

    void OnCountInvitePlayer(object? obj)
    {
        var (user, count) = (DataInviteReceive)obj!;
        // A tick beyond the limit, or of somebody already ticked, is dropped. ShowCount still
        // runs, so the tabs hear the current state either way.
        if (count < 0)
            RemoveInvitePlayer(user.UID);
        else if (MayTickMore && !IsTicked(user))
            invitePlayerLst.Add(user);
        ShowCount();
    }

    void SetInvite(object? obj)
    {
        iInvite = (IInvite?)obj;
        // The note shows until the new tab reports its count through playerCheck.
        emptyPlayerObj.Active = true;
    }

    /// <summary>
    /// Only a boxed int 0 shows the note; any other number, or null, hides it.
    /// </summary>
    void OnShowEmptyBoard(object? obj) => emptyPlayerObj.Active = obj is 0;

    void UpdateInviteList(object? obj)
    {
        var inLobby = (List<UserItem>)obj!;
        // Drops ticked lobby players who are missing from the new list. Friends and guild members
        // stay, as the lobby list says nothing about them. An empty list drops all lobby ticks.
        invitePlayerLst.RemoveAll(ticked =>
            ticked.friendType == InviteFriendType.lobby && inLobby.All(user => user.UID != ticked.UID));
        ShowCount();
    }

    void ShowCount()
    {
        // With 2 ticked and 4 places this shows "2/4", enables sending and announces true; at
        // "4/4" it announces false, as no more may be ticked.
        invitePlayerTxt.Text = $"{TotalInvite}/{MaxInvite}";
        inviteBtn.Interactable = TotalInvite > 0;
        VarnObserver.PostEvent(InviteFriendEvent.showCheckBox, MayTickMore);
    }

    void SendInvitations()
    {
        InviteListener.instance.SendInvite(invitePlayerLst);
        VarnObserver.PostEvent(WaitingRoomControl.InvitePlaySlot.Invite, invitePlayerLst);
        // Comes last because closing leads to Disable, which empties the very list passed on
        // above.
        Hide();
    }
}
