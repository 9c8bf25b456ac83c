namespace Durnax.Game.Social;

// TODO(social): guild rows and the unread count.
/// <summary>Somebody in a list: a friend, a request, a search result, a chat sender or a leaderboard row.</summary>
public class UserItem
{
    public string UID = "";
    public string DisplayName = "";
    public string? CountryCode;

    /// <summary>The place in the list that shows the row, from 1.</summary>
    public int rankID;
    public long Score;
    public int Level;
    public int vip;
    public int avatarFrame;
    public Picture avatarSpr;
    public PopupInvitePlayer.InviteFriendType friendType;
    public double ts;
    public bool isAdmin;
    public bool isGuildItem;

    /// <summary>A friendship made in the game, which may be ended there and counts towards the limit.</summary>
    public bool candel = true;

    public UserItem()
    {
    }

    /// <summary>The player's own row, for their chat lines.</summary>
    public UserItem(ApplicationUser user) =>
        (UID, Score, DisplayName, avatarSpr, isAdmin) = (user.userID, user.Score, user.displayName, user.avatarSpr, user.isAdmin);

    public bool IsOnline { get; set; }

    public int EXP
    {
        get;
        set
        {
            field = value;
            Level = LevelProgress.Of(value).Level;
        }
    }

    public string Avatar
    {
        get;
        set
        {
            field = value;
            avatarSpr = GameSparksManager.Instance.GetAvatar(value, downloaded => avatarSpr = downloaded);
        }
    } = "";

    public override string ToString() =>
        $"ID: {rankID} $oid: {UID} Score {Score} DisplayName {DisplayName} EXP {EXP} Avatar {Avatar}";
}
