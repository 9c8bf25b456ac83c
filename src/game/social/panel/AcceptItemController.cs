/*
 * Shows one open friend request and the actions that fit its direction. OnChangeValue looks the
 * other player up among the requests sent: a match leaves only the cancel button and a note,
 * otherwise deny and, if there is room, accept. The buttons pass the request on to DataLayer, and
 * a tap elsewhere on the row opens the profile.
 */
namespace Durnax.Game.Social;

/// <summary>One friend request, sent or received.</summary>
public sealed class AcceptItemController : RemovableRow<UserItem>
{
    readonly PlayerPortrait portrait = new();
    Label nameItem = null!;
    Label sentNote = null!;
    Button cancelRequestSender = null!;
    Button btnYes = null!;
    Button btnNo = null!;

    /// <summary>The other player; null removes the row.</summary>
    public UserItem? Item
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>
    /// Built anew at each use from the current Item, which must not be null.
    /// </summary>
    UserInformation Other => new() { UID = Item!.UID, DisplayName = Item.DisplayName };

    protected override Widget Layout() =>
        Clickable(ListRow(
            portrait,
            Column(0, nameItem = Label(size: Theme.HeadingSize).Plain().Left(), sentNote = Note("youSendFriendRequest").Left())
                .Grow(),
            cancelRequestSender = SmallButton(null, Look.Quiet, Cancel),
            btnNo = SmallButton("deny", Look.Danger, () => DataLayer.Found?.UnFriend(Other)),
            btnYes = SmallButton("accept", Look.Positive, () => DataLayer.Found?.AcceptFriends(Other))))
            .OnClick(OpenProfile).Do(mainBtn => mainBtn.GivesFeedback = false);

    protected override void Show(UserItem value) => OnChangeValue(value);

    void OnChangeValue(UserItem user)
    {
        portrait.Show(user);
        nameItem.Text = user.DisplayName;

        var IAmSender = FriendLists.RequestsSent.Exists(sent => sent.UID == user.UID);
        var hasRoom = FriendManager.HasRoomForFriends;
        sentNote.Active = cancelRequestSender.Active = IAmSender;
        // The translated text marks its line break with #BRL, so it is replaced before it is
        // shown.
        cancelRequestSender.Caption.Text = LocalizationText.GetText("cancelRequest").Replace("#BRL", "\n");
        btnYes.Active = !IAmSender && hasRoom;
        btnNo.Active = !IAmSender;
        // With the friend list full, accept is hidden and this button reads "full", but pressing
        // it still denies the request.
        btnNo.Caption.Key = hasRoom ? "deny" : "full";
    }

    void OpenProfile()
    {
        LoadingPanel.Show(true);
        DataLayer.Found?.GetInformationUser(Item!);
    }

    void Cancel()
    {
        // Must come before the row is emptied, because Other reads Item.
        DataLayer.Found?.UnFriend(Other);
        Item = null;
    }
}
