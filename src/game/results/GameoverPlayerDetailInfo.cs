/*
 * Fills a card from one tank's record and chooses what its friend button offers.
 * SetTeamPlayerInfoPanel copies the record's identity into item, then SetAddfriendButton looks
 * that UID up in the friend lists, so item must be filled first. The button can be refreshed alone
 * by calling SetAddfriendButton again; it only reads the lists. Layout creates the labels and must
 * have run before either method.
 */
namespace Durnax.Game.Results;

/// <summary>One tank of a finished match, with a button that shows how its driver and the player stand as friends.</summary>
public sealed class GameoverPlayerDetailInfo : View
{
    static readonly Look Red = Look.Of(Color.Hex(0x8F0E15));
    static readonly Look Green = Look.Of(Color.Hex(0x80DF18));
    static readonly Look colorNau = Look.Of(Color.Hex(0x898989));

    public readonly UserItem item = new();
    public Button addFriendBtn { get; private set; } = null!;
    public int IDUserInRoom { get; private set; }

    Image playerAvatarImg = null!;
    Image bestRankTrs = null!;
    Label playerNameTxt = null!;
    AmountLabel galaxyStoneNumTxt = null!;
    AmountLabel destroyNumTxt = null!;
    AmountLabel beDestroyNumTxt = null!;

    public void SetTeamPlayerInfoPanel(ScoreItem playerData, bool isBestRank)
    {
        (item.UID, item.DisplayName, item.Level, item.IsOnline) =
            (playerData.playerID, playerData.Playername, playerData.Level, true);
        item.avatarSpr = playerData.AvatarSprite;
        // Only the picture falls back to the default; item keeps the empty avatar.
        playerAvatarImg.Picture = item.avatarSpr.IsEmpty ? AvatarPictures.Default : item.avatarSpr;
        playerNameTxt.Text = playerData.Playername;
        galaxyStoneNumTxt.Value = playerData.GalaxyStone;
        destroyNumTxt.Value = playerData.Destroyed;
        beDestroyNumTxt.Value = playerData.Bedestroyed;
        bestRankTrs.Active = isBestRank;
        IDUserInRoom = playerData.IDUser;
        SetAddfriendButton();
    }

    /// <summary>
    /// The first match decides the caption: friend, request sent, no room, request received,
    /// stranger. With a full list, even a player whose request is waiting shows "full" and not
    /// "accept".
    /// </summary>
    public void SetAddfriendButton()
    {
        // Find gives null for a player who is no friend, and the lines below rely on that.
        var friend = FriendLists.Friends.Find(IsShown);
        // Hidden on the player's own card and for a friend whose candel is false. A null friend
        // passes the pattern, so strangers keep the button.
        addFriendBtn.Active = item.UID != ApplicationUser.Current.userID && friend is not { candel: false };
        (addFriendBtn.Skin, addFriendBtn.Caption.Key) =
            friend != null ? (Red, "unfriend")
            : FriendLists.RequestsSent.Exists(IsShown) ? (Red, "cancelRequest")
            : !FriendManager.HasRoomForFriends ? (colorNau, "full")
            : (Green, FriendLists.RequestsReceived.Exists(IsShown) ? "accept" : "addFriend");

        bool IsShown(UserItem other) => other.UID == item.UID;
    }

    /// <summary>
    /// The fields are assigned inside the expression, so leaving a widget out here leaves its field
    /// null for SetTeamPlayerInfoPanel.
    /// </summary>
    protected override Widget Layout() =>
        Panel(
            playerAvatarImg = Portrait(size: 144).Holding(bestRankTrs = Icon("crown", 72).At(Anchor.TopRight, -32, -32)),
            playerNameTxt = Heading().Plain(),
            Row(gap: 32, galaxyStoneNumTxt = Amount("stone"), destroyNumTxt = Amount("sword"), beDestroyNumTxt = Amount("skull")),
            addFriendBtn = SmallButton("addFriend"))
        .Width(560).Pad(48).At(Anchor.Center);
}
