using Durnax.Engine.Text;

namespace Durnax.Game.Social;

/// <summary>
/// The social panel: the friends with the player search, the gifts between friends and the streamer codes; its three
/// badges; and the social network's members who could be invited, a page at a time.
/// </summary>
public sealed partial class SocialManager : View
{
    public static SocialManager? Instance => Singles.Find<SocialManager>();

    const int ShortestSearch = 2;
    const int SearchResults = 10;
    const int EmbeddedInvites = 30;
    const int FullInvites = 50;
    const string InviteTitle = "Kestrune";
    const string GiftRequestIdSetting = "giftRequestId";
    const string GiftRequestObjectSetting = "giftRequestObject";

    public readonly List<PlayerFindItem> playerItemList = [];
    public readonly List<FriendItem> friendITem_Cs = [];
    public readonly List<string> inviteIds = [];
    public readonly List<string> inviteNames = [];
    public readonly List<string> excludedInviteIds = [];
    public readonly List<string> friendIncludeIds = [];
    public readonly List<int> invitedPage = [];

    public string? nextStr { get; private set; }
    public string? previous { get; private set; }
    public int curindexPage { get; private set; }
    public bool isCheckAll { get; private set; } = true;
    public string? requestID { get; private set; }

    public int notificationAllNotSeen { get; private set; }
    public int notificationFriendNotSeen { get; private set; }

    /// <summary>The requests whose senders the player has seen in the request panel.</summary>
    readonly HashSet<string> seenRequests = [];
    public int notificationGiftNotSeen { get; private set; }

    /// <summary>The name whose results are shown.</summary>
    string searchedName = "";

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The embedded list is fetched once a run of the game.</summary>
    bool isLoad;

    // Until its answer comes, the strip is not asked for again.
    bool isInviteStripAsked;

    public string inviteStr => LocalizationText.GetText("inviteToPlay");

    public List<UserItem> PlayerFinds
    {
        get;
        set
        {
            field = [.. (value ?? []).OrderBy(player => player.Score)];
            OnChangePlayerFinds();
        }
    } = [];

    /// <summary>Shows the tabs and the friends, or else the social network's login.</summary>
    public void Open(bool isLoggedIn)
    {
        Active = true;
        tapClickTransform.Active = friendPanelTransform.Active = isLoggedIn;
        LoginPanel.Active = !isLoggedIn;
        if (isLoggedIn)
            tabs.OnClickTab(0);
    }

    public void Close() => Active = false;

    public void ReSetInfo()
    {
        inputYourFriendNameToFind.Active = true;
        noFindPlayer.Active = false;
        inputFindName.Text = "";
        notificationAllNotSeen = 0;
        notificationAll_txt.Active = false;
    }

    public void OnChangeSocialWithGuild(object? obj)
    {
        var board = obj is true ? 1 : 0;
        (friendManager, giftcodeStreamer) = (guildBoardSocialManager[board], guildBoardGiftcodeStreamer[board]);
    }

    public void SearchFriend()
    {
        var name = inputFindName.Text.Trim();
        if (name.Length < ShortestSearch)
            return;

        searchedName = name;
        LoadingPanel.Show(true);
        DataLayer.Current?.FindPlayers(name, SearchResults, 0);
    }

    public void OnChangePlayerFinds()
    {
        var players = PlayerFinds;

        // Friends are not offered again, so a search that found only friends says so rather than showing nothing.
        var onlyFriends = players.Count > 0
            && players.TrueForAll(player => FriendLists.Friends.Exists(friend => friend.UID == player.UID));
        // The field may have been emptied since; the results still answer the name that was searched.
        var searched = RichText.Escape(searchedName);
        noFindPlayer.Active = (players.Count == 0 && inputFindName.Text.Length > 0) || onlyFriends;
        noFindPlayer.Text = LocalizationText.GetText(onlyFriends ? "searchFoundOnlyFriends" : "searchFriendNotMath", searched);
        inputYourFriendNameToFind.Active = players.Count == 0 && !noFindPlayer.Active;
        resultScroll.Active = players.Count > 0 && !onlyFriends;

        var rows = playerItemList.ToList();
        foreach (var (index, player) in players.Index())
        {
            if (index < rows.Count)
                rows[index].Item = player;
            else
                resultArea.Append(new PlayerFindItem(this), active: true).Item = player;
        }

        foreach (var surplus in rows.Skip(players.Count))
            surplus.Item = null;
    }

    /// <summary>The friend tab's add button: a fresh search.</summary>
    public void ClearSearch()
    {
        PlayerFinds = [];
        inputFindName.Text = "";
        noFindPlayer.Active = false;
        inputYourFriendNameToFind.Active = true;
    }

    public void NotificationGift(int count)
    {
        if (!giftSocialManager.Active)
        {
            notificationGiftNotSeen += count;
            ShowCount(notificationGift_txt, notificationGiftNotSeen, alwaysShown: true);
        }

        NotificationAll(count);
    }

    /// <summary>
    /// The badge counts the waiting requests not yet seen, from the list itself: a login that reports them all again,
    /// or a menu that opens twice, must not count one request twice. <paramref name="count"/> is what its caller saw
    /// change; the list decides.
    /// </summary>
    public void NotificationFriend(int count)
    {
        var waiting = FriendLists.RequestsReceived;
        if (NotacceptManager.instance?.Active == true)
            seenRequests.UnionWith(waiting.Select(request => request.UID));

        var unseen = waiting.Select(request => request.UID).Distinct().Count(id => !seenRequests.Contains(id));
        var added = unseen - notificationFriendNotSeen;
        notificationFriendNotSeen = unseen;
        // A badge that has shown a request keeps showing its count; one that never had a request stays away.
        ShowCount(notificationFriend_txt, notificationFriendNotSeen, alwaysShown: notificationFriend_txt.Active);
        if (added != 0)
            NotificationAll(added);
    }

    public void NotificationAll(int count)
    {
        if (Active)
        {
            notificationAll_txt.Active = false;
            return;
        }

        notificationAllNotSeen += count;
        ShowCount(notificationAll_txt, notificationAllNotSeen, alwaysShown: false);
    }

    /// <summary>Redraws whichever is shown of the search results, the friends and the requests.</summary>
    public void RedrawFriends()
    {
        // A request accepted or declined from a search row or a profile leaves the list, and so the badge.
        NotificationFriend(0);
        if (!Active)
            return;

        PlayerFinds = PlayerFinds;
        if (friendManager.Active)
            friendManager.RefreshFriends();
    }

    public void RedrawGifts()
    {
        if (Active && giftSocialManager.Active)
            giftSocialManager.RefreshGifts();
    }

    /// <summary>The request panel has been seen.</summary>
    public void ClearFriendBadge()
    {
        seenRequests.UnionWith(FriendLists.RequestsReceived.Select(request => request.UID));
        notificationFriendNotSeen = 0;
        notificationFriend_txt.Active = false;
    }

    /// <summary>The gift tab has been seen.</summary>
    public void ClearGiftBadge()
    {
        notificationGiftNotSeen = 0;
        notificationGift_txt.Active = false;
    }

    protected override void OnCreate() => Singles.Set(this);

    protected override void OnEnable()
    {
        ReSetInfo();
        VarnObserver.RegisterListener(SessionEvent.haveGuild, OnChangeSocialWithGuild);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(SessionEvent.haveGuild, OnChangeSocialWithGuild);

    // The login from this panel ends with a new record; once it names the network, the friends can show. A link made
    // from the friends' strip shows at once whom it could invite.
    protected override void OnFrame()
    {
        if (LoginPanel.Active && User.SocialId != "")
            Open(isLoggedIn: true);
        else if (friendManager.Active && signInStates[0].Active && Outside.Social.IsSignedIn)
            OnFriendTabEnable();
    }

    static void ShowCount(CountBadge badge, int count, bool alwaysShown)
    {
        badge.Count = Math.Max(count, 0);
        badge.Active = alwaysShown || count != 0;
    }
}
