/*
 * Shows one search result as a row that opens the player's details when pressed, with a second
 * button for the friend action. Setting Item drives everything: it registers the row with the
 * social panel, fills in the player and lets SetRelation choose the action. A null Item removes
 * the row from playerItemList and destroys it.
 */
namespace Durnax.Game.Social;

/// <summary>A player that the search found, with the one friend action that fits. Friends are not offered again.</summary>
public sealed class PlayerFindItem(SocialManager social) : View
{
    readonly PlayerPortrait avatarImg = new();
    public Label DisplayName { get; private set; } = null!;
    public AmountLabel Score { get; private set; } = null!;
    public Label Country { get; private set; } = null!;
    public Button btnPress { get; private set; } = null!;
    public Button mainPress { get; private set; } = null!;

    static IDataInteractive? Reports => DataLayer.Current;

    public UserItem? Item
    {
        get;
        set
        {
            field = value;
            OnChangeItem();
        }
    }

    public void OnChangeItem()
    {
        if (Item is not { } player)
        {
            Active = false;
            social.playerItemList.Remove(this);
            Object.Destroy();
            return;
        }

        // Comes before SetRelation, which hides the row again if the player is already a friend.
        Active = true;
        // Only a row's first player puts it at the front; a later Item on the same row keeps its
        // place.
        if (!social.playerItemList.Contains(this))
        {
            social.playerItemList.Add(this);
            KestruneUtility.SetPositionOrder(Object, isFirst: true);
        }

        avatarImg.Show(player);
        DisplayName.Text = player.DisplayName;
        Score.Value = player.Score;
        Country.Text = LeaderboardItem.CountryLine(FriendListItem.CountryOf(player));
        mainPress.Clicked.Set(() =>
        {
            LoadingPanel.Show(true);
            Reports?.GetInformationUser(player);
        });
        SetRelation(player);
    }

    /// <summary>
    /// The first match wins: friend, request sent, request received, stranger. Room for friends is
    /// asked about only in the last two, so a sent request can still be cancelled when the player's
    /// list is full.
    /// </summary>
    void SetRelation(UserItem player)
    {
        // Undoes what Full may have left on a reused row.
        btnPress.Interactable = true;
        btnPress.Clicked.Clear();
        if (FriendLists.Friends.Exists(friend => friend.UID == player.UID))
        {
            // Hidden, not destroyed: the row stays in playerItemList and can show another player
            // later.
            Active = false;
        }
        else if (FriendLists.RequestsSent.Exists(asked => asked.UID == player.UID))
        {
            Relation(Look.Quiet, LocalizationText.GetText("cancelRequest").Replace("#BRL", "\n"), () => Reports?.UnFriend(player));
        }
        else if (FriendLists.RequestsReceived.Exists(asking => asking.UID == player.UID))
        {
            if (FriendManager.HasRoomForFriends)
                Relation(Look.Positive, LocalizationText.GetText("accept"), () => Reports?.AcceptFriends(player));
            else
                Full();
        }
        else if (FriendManager.HasRoomForFriends)
        {
            Relation(Look.Positive, LocalizationText.GetText("add"), () => Reports?.AddFriend(player));
        }
        else
        {
            Full();
        }
    }

    void Relation(Look look, string caption, Action press)
    {
        btnPress.Skin = look;
        btnPress.Caption.Text = caption;
        // The loading panel goes up before the request does, so the wait is visible from the press
        // on.
        btnPress.Clicked.Set(() =>
        {
            LoadingPanel.Show(true);
            press();
        });
    }

    void Full()
    {
        Relation(Look.Disabled, LocalizationText.GetText("full"), () => { });
        // Has to follow Relation, which sets a click that would put up the loading panel with no
        // request to end it.
        btnPress.Clicked.Clear();
        btnPress.Interactable = false;
    }

    protected override Widget Layout() =>
        mainPress = Clickable(Row(gap: 20,
                avatarImg,
                Column(gap: 0,
                    Row(gap: 16, DisplayName = Label().Plain().Left().Grow(), Score = Amount("trophy", size: Theme.SmallSize)),
                    Country = Note().Left()).Grow(),
                btnPress = SmallButton("add", Look.Positive).Named("relation")))
            .Skinned(Skins.Row).MinHeight(104).Pad(24, 12).Do(button => button.GivesFeedback = false);
}
