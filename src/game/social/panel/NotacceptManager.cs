/*
 * Shows the open friend requests in a dialog, one reused row for each. RefreshRequests joins both
 * of the session's lists into UserItems, whose setter lays out the rows. It runs whenever the
 * dialog is enabled, and from OnFrame when the number of requests differs from the number shown.
 */
namespace Durnax.Game.Social;

/// <summary>The friend requests that are still open: those received, then those sent.</summary>
public sealed class NotacceptManager : View, IBack
{
    public static NotacceptManager? instance => Singles.Find<NotacceptManager>();

    readonly List<AcceptItemController> listAcceptFriend = [];
    Widget content = null!;
    Widget noFriend = null!;

    public List<UserItem> UserItems
    {
        get;
        private set
        {
            field = value;
            OnChangeUserItem();
        }
    } = [];

    /// <summary>Reads the session's requests again, which also counts them as seen.</summary>
    public void RefreshRequests()
    {
        UserItems = [.. FriendLists.RequestsReceived, .. FriendLists.RequestsSent];
        SocialManager.Instance?.ClearFriendBadge();
        GuildService.instance?.SeenFriendRequests();
    }

    public void OnChangeUserItem()
    {
        // Rows are matched by position, and those past the end get null. Going from 3 requests to
        // 1, rows 1 and 2 are emptied now and leave the list on the next change.
        listAcceptFriend.RemoveAll(row => row.Item is null);
        while (listAcceptFriend.Count < UserItems.Count)
            listAcceptFriend.Add(content.Append(new AcceptItemController(), active: true));
        foreach (var (index, row) in listAcceptFriend.Index())
            row.Item = UserItems.ElementAtOrDefault(index);

        noFriend.Active = UserItems.Count == 0;
    }

    public void OnBack() => Active = false;

    /// <summary>
    /// Serves the dialog's own close button, which posts the back event as well; OnBack alone just
    /// hides.
    /// </summary>
    public void OnPressBack()
    {
        VarnObserver.PostEvent(BackSystemControl.BackEventId.OnBack);
        OnBack();
    }

    protected override void OnEnable()
    {
        RefreshRequests();
        BackSystemControl.instance?.RegisterBackSystem(this);
    }

    protected override void OnDisable() => BackSystemControl.instance?.CheckRemoveFromBackSystem(this);

    // Answers and pushed requests change the session's lists at any time.
    protected override void OnFrame()
    {
        // With 3 shown, 2 received and 1 sent change nothing, while a fourth request rebuilds the
        // rows once and makes the counts equal again.
        if (UserItems.Count != FriendLists.RequestsReceived.Count + FriendLists.RequestsSent.Count)
            RefreshRequests();
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Dialog(Label("friendRequests"), width: 1200,
            Layers(Scroll(content = Column(gap: 12).Pack(Align.Start)), noFriend = EmptyNote("noFriendRequests", "friend-add"))
                .Skinned(Skins.Well).Pad(16).Height(640),
            onClose: OnPressBack);
    }
}
