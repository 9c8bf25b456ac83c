/*
 * Lists the player's friends and keeps the rows in step with FriendLists.Friends. RefreshFriends
 * sorts that list and assigns it to FriendInfos, whose setter gives each friend a place, reuses or
 * adds rows and removes surplus ones. A FriendListItem enters itself in friendItemList when it
 * first gets a friend, and leaves it and is destroyed when its Item becomes null. Presence events
 * reach each row directly, which then asks the tab to put the rows in order again.
 */
using Durnax.Rules;

namespace Durnax.Game.Social;

/// <summary>The friends tab: the player's friends by trophies, those online on top, and the way to the open requests.</summary>
public sealed class FriendManager(SocialManager social) : TabPanelBase
{
    /// <summary>
    /// Rows add and remove themselves through their Item setter, so code that walks this list while
    /// setting Item to null needs a copy.
    /// </summary>
    public readonly List<FriendListItem> friendItemList = [];

    public Widget noFriends { get; private set; } = null!;
    public Widget hasFriends { get; private set; } = null!;
    public Widget notifyFriendRequest { get; private set; } = null!;
    public Button requestsButton { get; private set; } = null!;
    Widget container = null!;

    public static int FriendCap => FriendRules.Cap(ApplicationUser.Current.vip);

    /// <summary>
    /// Strictly below the cap: with a cap of 50, 49 friends leave room and 50 do not.
    /// </summary>
    public static bool HasRoomForFriends => FriendLists.MadeInGame < FriendCap;

    /// <summary>
    /// Every assignment redraws the rows, even with the same list; changing the list in place does
    /// not.
    /// </summary>
    public List<UserItem> FriendInfos
    {
        get;
        set
        {
            field = value;
            OnChangeFriendInfos();
        }
    } = [];

    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        if (!isOpen)
            return;

        // Draws what is already known at once, then asks for the current list.
        RefreshFriends();
        DataLayer.Current?.GetFriendsList();
    }

    public void RefreshFriends()
    {
        // Sorts the shared list itself, and places are later given by position, so the sort has to
        // come first.
        FriendLists.Friends.Sort(ByPlace);
        FriendInfos = FriendLists.Friends;
        if (Object.ActiveInScene)
            social.OnFriendTabEnable();
        GuildService.instance?.OpenedProfileFrom("Social_tab");
        notifyFriendRequest.Active = GuildService.instance?.isNewRequestFriend == true;
    }

    // Equal trophies stand by name, so that a redraw never swaps two places.
    static int ByPlace(UserItem one, UserItem other)
    {
        // The other's score is the one compared, so higher scores come first: for 300 against 200
        // the result is negative and 300 stands above.
        var byScore = other.Score.CompareTo(one.Score);
        if (byScore != 0)
            return byScore;

        var byName = string.CompareOrdinal(one.DisplayName, other.DisplayName);
        // List.Sort does not keep equal items in order, so the UID settles friends who share both
        // score and name.
        return byName != 0 ? byName : string.CompareOrdinal(one.UID, other.UID);
    }

    public void OnChangeFriendInfos()
    {
        var friends = FriendInfos;
        noFriends.Active = friends.Count == 0;
        hasFriends.Active = friends.Count > 0;
        friendItemList.RemoveAll(row => row.Item is null);
        foreach (var (index, friend) in friends.Index())
        {
            // Set before the row gets the friend, because the row draws its place and colour from
            // rankID.
            friend.rankID = index + 1;
            if (index < friendItemList.Count)
                friendItemList[index].Item = friend;
            else
                container.Append(new FriendListItem(this), active: true).Item = friend;
        }

        // Copied with ToList because each null removes a row from friendItemList. With five rows
        // and three friends, the rows at 3 and 4 go.
        foreach (var surplus in friendItemList.Skip(friends.Count).ToList())
            surplus.Item = null;
        PlaceRows();
    }

    /// <summary>
    /// Those online above the others, each group in the order of its places, so that the numbers read downwards. Rows
    /// are placed once all places are known: a row that moved itself to the top as it was drawn put them in reverse.
    /// </summary>
    public void PlaceRows()
    {
        // If place 1 is offline and places 2 and 3 are online, the rows read 2, 3, 1.
        var shown = friendItemList.Where(row => row.Item != null)
            .OrderByDescending(row => row.Item!.IsOnline)
            .ThenBy(row => row.Item!.rankID)
            .ToList();
        // Sends each row to the end in turn, so after the loop they stand in the order of shown.
        foreach (var row in shown)
            row.Object.SiblingIndex = int.MaxValue;
    }

    public void PressOpenAddFriend() => social.ClearSearch();

    public void PressOpenAcceptFriend()
    {
        NotacceptManager.instance?.Active = true;
        notifyFriendRequest.Active = false;
    }

    protected override Widget Layout() =>
        Row(gap: 24,
            Column(gap: 16,
                Row(gap: 16,
                    Heading("friends").Left().Grow(),
                    requestsButton = Button("friend-add", "friendRequests", Look.Secondary, PressOpenAcceptFriend)
                        .Holding(notifyFriendRequest = AlertDot().Hidden(), social.notificationFriend_txt)),
                Layers(
                    hasFriends = Scroll(container = Column(gap: 12).Pack(Align.Start)),
                    noFriends = EmptyNote("noFriendsYet", "friends"))
                    .Skinned(Skins.Well).Pad(16).Grow())
                .Grow(),
            social.SearchAndInvite().Width(760));
}

/// <summary>One friend: place, picture, presence, name, country, level and trophies.</summary>
public sealed class FriendListItem(FriendManager tab) : View
{
    static readonly Color[] PlaceColors = [Color.Hex(0xFEBD01), Color.Hex(0x898989), Color.Hex(0xAA5F24)];

    readonly PlayerPortrait Avatar = new();
    public Label IDInRank { get; private set; } = null!;
    public Widget statePlayer { get; private set; } = null!;
    public Label DisplayName { get; private set; } = null!;
    public Label txtCountry { get; private set; } = null!;
    public AmountLabel Score { get; private set; } = null!;
    public Button btnPress { get; private set; } = null!;

    /// <summary>
    /// Setting null is how a row is removed: it leaves the tab's list and destroys itself. Setting
    /// a friend draws on widgets from Layout, so the row must be in the tree first.
    /// </summary>
    public UserItem? Item
    {
        get;
        set
        {
            field = value;
            OnChangeFriendInfo();
        }
    }

    public void OnChangeFriendInfo()
    {
        if (Item is not { } friend)
        {
            tab.friendItemList.Remove(this);
            Object.Destroy();
            return;
        }

        if (!tab.friendItemList.Contains(this))
        {
            // A friend is never listed twice.
            var isTwice = tab.friendItemList.Exists(row => row.Item?.UID == friend.UID);
            // Added only after the search above: this row already holds the friend and would
            // otherwise find itself.
            tab.friendItemList.Add(this);
            if (isTwice)
            {
                // Runs this method again through the setter, which takes the row back out and
                // destroys it; the return then keeps the rest from drawing on it.
                Item = null;
                return;
            }
        }

        // The range check also keeps the index within the three colours; place 1 takes the first.
        btnPress.Skin = friend.rankID is >= 1 and <= 3 ? Skins.Accent(PlaceColors[friend.rankID - 1]) : Skins.Row;
        IDInRank.Text = Measures.Grouped(friend.rankID);
        Avatar.Show(friend);
        ShowPresence(friend.IsOnline);
        DisplayName.Text = friend.DisplayName;
        txtCountry.Text = LeaderboardItem.CountryLine(CountryOf(friend));
        Score.Value = friend.Score;
    }

    public static string CountryOf(UserItem user) =>
        string.IsNullOrEmpty(user.CountryCode) ? ApplicationUser.DefaultCountry : user.CountryCode.ToUpperInvariant();

    /// <summary>
    /// Each row hears every friend's event and answers only to its own UID. The place number stays,
    /// but the row may move between the online and offline groups.
    /// </summary>
    public void OnActivePlayer(object? info)
    {
        if (info is ChatListener.PlayerActiveInfo active && Item is { } friend && active.playerId == friend.UID)
        {
            friend.IsOnline = active.isOnline;
            ShowPresence(active.isOnline);
            tab.PlaceRows();
        }
    }

    public void OnPressBtn()
    {
        if (Item is null)
            return;

        LoadingPanel.Show(true);
        DataLayer.Current?.GetInformationUser(Item);
    }

    /// <summary>
    /// Listens for as long as the row exists; OnDestroy must remove the same handler, or the
    /// observer would keep calling a destroyed row.
    /// </summary>
    protected override void OnCreate() => VarnObserver.RegisterListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);

    protected override void OnDestroy() => VarnObserver.RemoveListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);

    protected override Widget Layout() =>
        btnPress = Clickable(Row(gap: 20,
                NumberPlate(IDInRank = Label(size: Theme.SmallSize), size: 56),
                Avatar,
                statePlayer = Layers().Size(24),
                Column(gap: 0, DisplayName = Label().Plain().Left(), txtCountry = Note().Left()).Grow(),
                Score = Amount("trophy")))
            .Skinned(Skins.Row).MinHeight(104).Pad(24, 12).OnClick(OnPressBtn).Do(button => button.GivesFeedback = false);

    // The tab places the row among the others once their places are known.
    void ShowPresence(bool isOnline) => statePlayer.Skin = Skins.Plate(isOnline ? Theme.Green : Theme.Steel);
}
