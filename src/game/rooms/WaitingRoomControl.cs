using static Durnax.Game.Rooms.HostGameManager;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>The seats of a host room: behind the players come those who were invited and have not arrived.</summary>
public sealed class WaitingRoomControl(IReadOnlyList<PlayerItem> slots) : Behaviour
{
    public enum InvitePlaySlot
    {
        /// <summary>Carries the list of invited users.</summary>
        Invite = 0,

        /// <summary>Carries the room member who has arrived.</summary>
        PlayerConnected = 1,

        /// <summary>Carries the id of a user whose invitation is withdrawn.</summary>
        RemovePlayer = 2,
    }

    readonly List<Widget> openSeats = [];

    /// <summary>The invited users who are still awaited, earliest first.</summary>
    List<UserItem> slotUserLst = [];

    /// <summary>When each invitation runs out, by the invited user's id; the guest's popup has gone by then.</summary>
    readonly Dictionary<string, float> invitationEnds = [];

    public IReadOnlyList<PlayerItem> playerItems => slots;

    /// <summary>The slots, over a mark for each seat that is still open.</summary>
    public Widget Seats()
    {
        openSeats.AddRange(slots.Select(_ =>
            Layers(Note("openSeat")).Skinned(Skins.Well).Height(PlayerItem.RowHeight).Faded(0.6f)));
        return Column(0,
            Column(0, slots.Select(slot => slot.Widget.Margin(bottom: 16).Hidden())),
            Column(16, openSeats))
            .Pack(Align.Start);
    }

    public void CreateInviteSlot(object? list)
    {
        slotUserLst = [.. list as IEnumerable<UserItem> ?? []];
        var free = slots.Take(Net.Room?.MaxMembers ?? 0).Where(slot =>
            slot.Occupant is null
                && slot.friendInviteStatus is not (FriendInviteStatus.Accepted or FriendInviteStatus.Waiting));
        foreach (var (slot, user) in free.Zip(slotUserLst))
            slot.SetPlayerItemStatus(FriendInviteStatus.Waiting, user);
    }

    /// <summary>Seats the users that the host has just invited, each for as long as the invitation stands.</summary>
    public void OnInvited(object? list)
    {
        var invited = list as IEnumerable<UserItem> ?? [];
        foreach (var user in invited)
            invitationEnds[user.UID] = Time.Now + PopupInviteGoToRoom.StandingSeconds;
        CreateInviteSlot(invited);
    }

    public void OnCheckNewPlayerConnectedRoom(object? player)
    {
        if (player is not RoomMember arrived || SlotInviting(arrived.UserId) is not { } slot)
            return;

        slot.InvitationAccepted();
    }

    public void OnRemovePlayer(object? userId) => slotUserLst.RemoveAll(user => user.UID == userId as string);

    /// <summary>Lays the awaited users out again behind the players; the latest invited lose their seat first.</summary>
    public void UpdatePlayerSlotList()
    {
        if (Net.Room is not { } room)
            return;

        var awaited = slotUserLst.Where(user => room.Members.All(member => member.UserId != user.UID));
        CreateInviteSlot(awaited.Take(room.MaxMembers - room.MemberCount));
    }

    public void OnRejectInviteReceived(ScriptMessage msg)
    {
        if (msg.ExtCode != PresenceMessageCodes.InviteRejected || msg.Data.Read<InvitationDeclined>().PlayerId is not { } userId)
            return;

        OnRemovePlayer(userId);
        if (SlotInviting(userId) is { userItem: { } user } slot)
            slot.SetPlayerItemStatus(FriendInviteStatus.Denied, user);
    }

    /// <summary>Notes the other players in the party's record, so that they can be invited again after the match.</summary>
    public void UpdatePlayerInRoom() => Account.CurrentTeamBattle?.Members =
    [
        .. slots.Where(slot => slot.Occupant is { IsLocal: false }).Select(slot => new UserItem
        {
            avatarSpr = slot.avatarSpr,
            UID = slot.Occupant!.UserId,
            DisplayName = slot.Occupant.Nickname,
            Level = slot.ShownLevel,
        }),
    ];

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(InvitePlaySlot.Invite, OnInvited);
        VarnObserver.RegisterListener(InvitePlaySlot.PlayerConnected, OnCheckNewPlayerConnectedRoom);
        VarnObserver.RegisterListener(InvitePlaySlot.RemovePlayer, OnRemovePlayer);
        Outside.Backend.ScriptMessageReceived += OnRejectInviteReceived;
        GuildService.instance?.OpenedProfileFrom("Lobby");
    }

    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(InvitePlaySlot.Invite, OnInvited);
        VarnObserver.RemoveListener(InvitePlaySlot.PlayerConnected, OnCheckNewPlayerConnectedRoom);
        VarnObserver.RemoveListener(InvitePlaySlot.RemovePlayer, OnRemovePlayer);
        Outside.Backend.ScriptMessageReceived -= OnRejectInviteReceived;
        slotUserLst.Clear();
        invitationEnds.Clear();
        HostScreen?.panelPlayerConnect.Active = false;
    }

    protected override void OnLateFrame()
    {
        GiveUpUnansweredInvitations();
        var open = (Net.Room?.MaxMembers ?? 0) - slots.Count(slot => slot.Active);
        for (var i = 0; i < openSeats.Count; i++)
            openSeats[i].Active = i < open;
    }

    /// <summary>A guest who let the invitation run out frees the seat, and can be invited again.</summary>
    void GiveUpUnansweredInvitations()
    {
        foreach (var user in slotUserLst.Where(user => invitationEnds.GetValueOrDefault(user.UID) <= Time.Now).ToList())
        {
            OnRemovePlayer(user.UID);
            invitationEnds.Remove(user.UID);
            if (SlotInviting(user.UID) is { } slot && slot.IsWaitingStatus())
                slot.Active = false;
        }
    }

    PlayerItem? SlotInviting(string userId) => slots.FirstOrDefault(slot => slot.userItem?.UID == userId);
}
