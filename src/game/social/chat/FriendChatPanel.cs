/*
 * Shows the friends with their unread counts and, after a tap, the stored conversation with one of
 * them. ChatListener reads idPlayerSendTo too: a line from that friend is stored and shown at
 * once, while one from another friend is counted as unread. The rows use the records of
 * FriendLists, with the counts copied in from the listener. The recycling list binds them by
 * index, so FriendInfoList and the view's count have to change together. Presence and message
 * events reach the panel only while it is enabled.
 */
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>
/// The friend channel: the friends, those with unread lines first, and after a tap the conversation with one of them,
/// which is kept on this device.
/// </summary>
public sealed class FriendChatPanel(ServerChatManager hub) : TabPanelBase
{
    /// <summary>Whose conversation is open; empty while the friends are listed.</summary>
    public string idPlayerSendTo { get; set; } = "";

    public List<UserItem> FriendInfoList { get; } = [];

    public Widget container { get; private set; } = null!;
    public Widget friendListContainer { get; private set; } = null!;
    RecyclingList friendListView = null!;

    public override void OpenPanel(bool isOpen)
    {
        if (!isOpen)
        {
            Active = false;
            return;
        }

        GuildService.instance?.OpenedProfileFrom("Chat_friend");
        var friendCount = FriendLists.Friends.Count;
        container.Active = false;
        Active = true;
        friendListContainer.Active = friendCount > 0;
        hub.emptyChatPanel.Active = friendCount == 0;
        if (friendCount == 0)
            hub.emptyChatPanel.SetContent(LocalizationText.GetText("noChatFriend"));
        hub.ToggleChat(false);
        if (friendCount > 0)
        {
            idPlayerSendTo = "";
            Initialization();
        }

        DataLayer.Current?.GetFriendsList();
    }

    /// <summary>The friends' rows again, after the list's records have changed.</summary>
    public void RedrawFriends()
    {
        // With a conversation open the list is hidden, so it is not rebuilt here; the next
        // OpenPanel does that.
        if (Active && idPlayerSendTo.Length == 0)
            CreateFriendList();
    }

    public void Initialization()
    {
        CreateFriendList();
        // The route is set here, not at the tap on a friend: SendLine stays in place for whichever
        // conversation opens, and ignores a line without a friend id.
        hub.SendChatVia(SendLine);
        hub.chatTabControl.ShowTabItemNotify(TabType.CHATSIMPLE, false);
    }

    public void CreateFriendList()
    {
        var friends = FriendLists.Friends;
        // Contains compares the records by reference, so a friend whose record was replaced counts
        // as a change even under the same id. With the same records, only the counts and the order
        // are renewed.
        if (friends.Count == FriendInfoList.Count && friends.All(FriendInfoList.Contains))
        {
            RefreshCounts();
            return;
        }

        ClearAllChatFriend();
        foreach (var friend in friends)
        {
            friend.RetrieveNumberIncomingMessages();
            FriendInfoList.Add(friend);
        }

        SortFriendList();
        // Set after the filling and sorting, because the rows read FriendInfoList by index.
        friendListView.Count = FriendInfoList.Count;
    }

    /// <summary>More unread lines first, and at equal counts those online.</summary>
    public void SortFriendList() =>
        FriendInfoList.Sort((one, other) => (other.nIncomingMessages, other.IsOnline).CompareTo((one.nIncomingMessages, one.IsOnline)));

    /// <summary>
    /// Fills the open conversation from the stored history. Both drop their oldest lines, so the shown lines are made
    /// again from the history rather than topped up by count.
    /// </summary>
    public void CreateOldChatItem(string friendId)
    {
        var shown = hub.chatCacheControl.GetMessagesList(friendId);
        var friend = FriendLists.Friends.Find(known => known.UID == friendId);
        shown.Clear();
        foreach (var stored in ChatListener.instance?.chatData.GetFriendChat(friendId)?.messageLst ?? [])
        {
            var time = VarnTools.ParseNumber(stored.timeMsg, 0d);
            shown.Add(new MessageItemData(stored.isPlayer ? new UserItem(ApplicationUser.Current) : friend, stored.message, time, "", stored.isPlayer));
        }

        if (shown.Count > 0)
        {
            hub.friendChatListView.ChangeItemsCount(shown.Count);
            // The -1 asks for no new count, so the rows are only measured and drawn again. Before
            // the view has started it also replaces the size just stored, and the view then takes
            // its count from the hub.
            hub.friendChatListView.RefreshList(-1);
        }
        else
        {
            hub.friendChatListView.ClearList();
        }

        hub.emptyChatPanel.Active = shown.Count == 0;
    }

    public void ClearAllChatFriend()
    {
        FriendInfoList.Clear();
        friendListView.Count = 0;
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(ChatListener.ChatEvent.friendMessage, OnHaveIncomingMessagesFromFriend);
        VarnObserver.RegisterListener(ChatListener.ChatEvent.friendActive, OnFriendOnlineOrOffline);
    }

    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(ChatListener.ChatEvent.friendMessage, OnHaveIncomingMessagesFromFriend);
        VarnObserver.RemoveListener(ChatListener.ChatEvent.friendActive, OnFriendOnlineOrOffline);
        hub.ToggleChat(true);
        // If the id stayed, the listener would go on treating this friend's lines as read after
        // the panel had closed.
        idPlayerSendTo = "";
    }

    protected override Widget Layout() =>
        Layers(
            friendListContainer = Well(friendListView = Recycler(() => new FriendChatItem(this), (row, index) =>
                row.Initialization(FriendInfoList[index])).Grow()),
            container = hub.friendChatListView.Widget.Hidden());

    /// <summary>
    /// The payload is not needed: the listener raises its count before it posts, so reading the
    /// counts again gives the new number.
    /// </summary>
    void OnHaveIncomingMessagesFromFriend(object? _) => RefreshCounts();

    void OnFriendOnlineOrOffline(object? info)
    {
        if (info is not ChatListener.PlayerActiveInfo active)
            return;

        foreach (var friend in FriendInfoList.Where(friend => friend.UID == active.playerId))
            friend.IsOnline = active.isOnline;
        SortFriendList();
        friendListView.Refresh();
    }

    /// <summary>
    /// Copies the listener's counts into the rows before sorting, since the order depends on them.
    /// Friends with 0 unread online, 3 offline and 1 online come out as 3, 1, 0; presence decides
    /// only between equal counts.
    /// </summary>
    void RefreshCounts()
    {
        foreach (var friend in FriendInfoList)
            friend.RetrieveNumberIncomingMessages();
        SortFriendList();
        friendListView.Refresh();
    }

    /// <summary>A line with a banned word is kept and shown here, and never sent.</summary>
    void SendLine(string friendId, string text, string time)
    {
        if (friendId.Length == 0)
            return;

        // Opening a conversation rebuilds its view from this history, so a line that was only sent
        // and shown would be gone at the next opening.
        ChatListener.instance?.chatData.AddMessageData(friendId, text, time, isFromMe: true);
        DataLayer.Current?.SendChatSimple(friendId, text);
        hub.AddMessage(new UserItem(ApplicationUser.Current), text, ServerClock.Now, "", isFromMe: true, TabType.CHATSIMPLE);
    }

    public void OpenConversation(UserItem friend)
    {
        hub.ToggleChat(true);
        friendListContainer.Active = false;
        container.Active = true;
        idPlayerSendTo = friend.UID;
        CreateOldChatItem(friend.UID);
        // The unread number exists twice, as the listener's record and as the copy in the friend's
        // row. With the record left, the next RefreshCounts would bring the old number back; with
        // the copy left, the row would keep its badge until then.
        ChatListener.instance?.RemoveFriendMessageNotify(friend.UID);
        friend.nIncomingMessages = 0;
        friendListView.Refresh();
    }
}

/// <summary>A friend in the friend channel's list, with the number of lines not read yet.</summary>
public sealed class FriendChatItem(FriendChatPanel panel) : View
{
    const int MostShownCount = 10;

    readonly PlayerPortrait avatarImg = new(80);
    public Widget bgImg { get; } = null!;
    public Widget statePlayerImg { get; private set; } = null!;
    public Label playerNameTxt { get; private set; } = null!;
    public CountBadge notifyObj { get; private set; } = null!;
    public Button myBtn { get; private set; } = null!;

    /// <summary>
    /// Rows are recycled, so everything that depends on the friend is set again, the tap included;
    /// a value left out would still be the previous friend's.
    /// </summary>
    public void Initialization(UserItem user)
    {
        avatarImg.Show(user);
        playerNameTxt.Text = user.DisplayName;
        statePlayerImg.Skin = Skins.Plate(user.IsOnline ? Theme.Green : Theme.Steel);
        SetIncomingMessagesStatus(user);
        myBtn.Clicked.Set(() => panel.OpenConversation(user));
    }

    public void SetIncomingMessagesStatus(UserItem user)
    {
        var unread = user.nIncomingMessages;
        myBtn.Skin = unread > 0 ? Skins.Accent(Theme.Orange) : Skins.Row;
        notifyObj.Count = unread;
        // A count of 10 shows as it is, and 11 shows as 10+. The text is written after Count so
        // that the capped form is what remains.
        if (unread > MostShownCount)
            notifyObj.Label.Text = $"{MostShownCount}+";
    }

    public void ScrollCellIndex(int idx)
    {
        if (idx >= 0 && idx < panel.FriendInfoList.Count)
            Initialization(panel.FriendInfoList[idx]);
    }

    protected override Widget Layout() =>
        myBtn = Clickable(Row(gap: 20,
                avatarImg,
                statePlayerImg = Layers().Size(24),
                playerNameTxt = Label().Plain().Left().Grow(),
                notifyObj = new CountBadge(0)))
            .Skinned(Skins.Row).MinHeight(104).Pad(24, 12).Do(button => button.GivesFeedback = false);
}
