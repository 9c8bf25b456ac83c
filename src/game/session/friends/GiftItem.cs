namespace Durnax.Game.Session;

/// <summary>A gift or an energy request between two friends.</summary>
public sealed class GiftItem
{
    public enum TypeGift
    {
        NONE = 0,
        SENDTO = 1,
        SENDFROM = 2,
        REQUESTENERGYTO = 3,
        REQUESTENERGYFROM = 4,
        INVITE = 5,
    }

    public TypeGift typeGift;
    public string UID = "";
    public string DisplayName = "";

    /// <summary>Four amounts joined by bars.</summary>
    public string content = "";
    public bool received;
    public bool iamreceived;
    public double ts;
    public Picture avatarSpr;

    /// <summary>A gift as the server's list or notice tells of it.</summary>
    public static GiftItem Of(FriendGiftNotice notice, TypeGift type) => new()
    {
        typeGift = type,
        UID = notice.PlayerId,
        DisplayName = notice.Name,
        Avatar = notice.Avatar,
        content = notice.Content,
        ts = notice.Sent,
    };

    public string Avatar
    {
        get;
        set
        {
            field = value;
            avatarSpr = AvatarPictures.Of(value, downloaded => avatarSpr = downloaded);
        }
    } = "";
}
