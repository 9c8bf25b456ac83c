/*
 * Fixes as constants the texts that tell pushed messages apart by kind, as ScriptMessage carries
 * in ExtCode; an assembly that uses one compiles in its value, so a change reaches it only when
 * rebuilt.
 */
namespace Durnax.Services.Backend;

/// <summary>The codes of the messages that the server pushes to a player.</summary>
public static class MessageCodes
{
    public const string ChatRegion = "CHATREGION";
    public const string ChatSimple = "CHATSIMPLE";
    public const string AddFriend = "ADDFRIEND";
    public const string AcceptFriends = "ACCEPTFRIENDS";
    public const string UnFriend = "UNFRIEND";
    public const string Banned = "BANNED";
    public const string BannedChat = "BANNEDCHAT";
    public const string Invite = "INVITE";
    public const string KickPlayer = "KICKPLAYER";
    public const string SendGift = "SENDGIFT";
    public const string ReceiveSendGift = "RECEIVESENDGIFT";
    /// <summary>
    /// The value ends in GIFT, unlike the constant's name and the value of ReceiveRequestEnergy, so
    /// neither text can be built from the other.
    /// </summary>
    public const string RequestEnergy = "REQUESTENERGYGIFT";
    public const string ReceiveRequestEnergy = "RECEIVEREQUESTENERGY";
}
