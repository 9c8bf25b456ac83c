using static Durnax.Game.Rooms.PopupInvitePlayer;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>What the listing tabs of the invitation picker share.</summary>
public abstract class InviteList(PopupInvitePlayer picker) : TabPanelBase, IInvite
{
    List<UserItem> users = [];
    RecyclingList loopVertical = null!;

    public List<UserItem> GetUserItemList() => users;

    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        users = [];
        loopVertical.Count = 0;
        if (!isOpen || !Object.ActiveInScene)
            return;

        VarnObserver.PostEvent(InviteFriendEvent.getIInvite, this);
        Load();
    }

    protected abstract void Load();

    protected void Show(IEnumerable<UserItem> listed)
    {
        users = [.. listed];
        loopVertical.Count = users.Count;
        VarnObserver.PostEvent(InviteFriendEvent.playerCheck, users.Count);
    }

    /// <summary>Moves a listed player to the top, or to the bottom; rows show whoever is now at their place.</summary>
    protected void MoveToTopOrBottom(string playerId, bool toTop)
    {
        var index = users.FindIndex(user => user.UID == playerId);
        if (index < 0)
            return;

        var moved = users[index];
        users.RemoveAt(index);
        users.Insert(toTop ? 0 : users.Count, moved);
        loopVertical.Refresh();
    }

    protected override Widget Layout() =>
        Well(loopVertical = Recycler(() => new FriendInviteItem(picker), (row, index) => row.Item = users[index]).Grow());
}

/// <summary>The friends who are neither in the room nor invited yet, those online first.</summary>
public sealed class InviteFriendBattle(PopupInvitePlayer picker) : InviteList(picker)
{
    // A friend who comes online goes to the top while the picker is open, one who leaves to the bottom.
    protected override void OnEnable() => VarnObserver.RegisterListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);

    protected override void OnDisable() => VarnObserver.RemoveListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);

    void OnActivePlayer(object? info)
    {
        if (info is ChatListener.PlayerActiveInfo active)
            MoveToTopOrBottom(active.playerId, toTop: active.isOnline);
    }

    protected override void Load()
    {
        var seated = HostScreen?.playerItemList.Select(slot => slot.UserId).ToHashSet() ?? [];
        Show(FriendLists.Friends.Where(friend => !seated.Contains(friend.UID)).OrderByDescending(friend => friend.IsOnline));
    }
}

/// <summary>The players who are looking at the list of rooms.</summary>
public sealed class InviteFriendLobby(PopupInvitePlayer picker) : InviteList(picker)
{
    const int NoFrame = -1;

    public void OnClickRefreshLobby() => OpenPanel(true);

    protected override void Load()
    {
        ShowLoading(true);
        Outside.Backend.Send(EventCodes.GetLobbyPlayers, new LobbyRequest(PingManager.RegionText).ToScriptData(), OnLoaded);
    }

    protected override Widget Layout() =>
        Layers(
            base.Layout(),
            IconButton("refresh", Look.Secondary, OnClickRefreshLobby, 80).Named("refresh").At(Anchor.BottomRight, 0, -112));

    static UserItem Read(LobbyPlayer record, int index)
    {
        var user = PlayerRows.InLobby(record);
        user.IsOnline = true;
        user.rankID = index + 1;
        user.friendType = InviteFriendType.lobby;
        user.CountryCode = record.Badge.Country;
        user.vip = (byte)VarnTools.ParseNumber(record.Badge.Vip?.Split('|')[0], 0);
        user.avatarFrame = record.Badge.Frame ?? NoFrame;
        return user;
    }

    void OnLoaded(LogEventResponse answer)
    {
        ShowLoading(false);
        if (!this.Exists() || !Object.ActiveInScene)
            return;

        if (answer.HasErrors)
        {
            HostScreen?.PlayerInviteItem = null;
            return;
        }

        var playerInLobbyLst = (answer.ScriptData.Read<LobbyAnswer>().Players ?? []).Select(Read).ToList();
        VarnObserver.PostEvent(InviteFriendEvent.remoteItemInviteList, playerInLobbyLst);
        Show(playerInLobbyLst);
    }
}

/// <summary>
/// The guild mates who are online and neither the host nor in the room. The tab shows the guild's copy at once, whose
/// presence the server keeps telling, and again once the members have been read afresh.
/// </summary>
public sealed class InviteFriendClan(PopupInvitePlayer picker) : InviteList(picker)
{
    static GuildService? Guilds => GuildService.instance;

    protected override void Load()
    {
        ShowOnlineMates();
        if (Guilds is { } guilds && guilds.IsPlayerInGuild())
            guilds.GetListPlayerInGuild(() =>
            {
                if (Active)
                    ShowOnlineMates();
            });
    }

    void ShowOnlineMates()
    {
        var seated = HostScreen?.playerItemList.Select(slot => slot.UserId).ToHashSet() ?? [];
        var mates = Guilds?.listPlayerInGuild ?? [];
        Show(mates.Where(mate => mate.isOnline && mate.UserId != Account.userID && !seated.Contains(mate.UserId)).Select(Invitee));
    }

    static UserItem Invitee(PlayerGuildData mate) => new()
    {
        UID = mate.UserId,
        DisplayName = mate.displayName,
        Avatar = mate.avatar,
        EXP = mate.EXP,
        Score = mate.trophy,
        IsOnline = true,
        friendType = InviteFriendType.clan,
        avatarFrame = mate.frameActivated,
    };
}
