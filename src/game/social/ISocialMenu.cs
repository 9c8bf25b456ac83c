namespace Durnax.Game.Social;

/// <summary>
/// The menu as the friends, the boards, the chat, the profile and the gift codes show in it: its counters and badges,
/// the link to a social network, the player's name and the notices of the day's rank. The menu scene's controller
/// implements it and holds its place while it is up; in another scene there is none.
/// </summary>
public interface ISocialMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static ISocialMenu? Found => Singles.Find<ISocialMenu>();

    SocialLinkManager socialLinkManager { get; }

    /// <summary>The start page's badge of unread chat lines.</summary>
    CountBadge ChatBadge { get; }

    /// <summary>The host screen's badge of unread lines of the room's chat.</summary>
    CountBadge RoomChatBadge { get; }

    /// <summary>Brings the header's counters up to the record.</summary>
    void CatchUpCounters();

    void SetRankNotify(byte newPos, byte oldPos, bool isShow);

    /// <summary>Holds the chat's send button back for a while.</summary>
    void DelayNoSend(float timer);

    /// <summary>Lets the start page's tank be turned by hand, or not while the chat lies over it.</summary>
    void SetShowcaseTurning(bool isOn);

    void GiftRequestSent();

    void KeepDisplayName(string name);

    void LoadProfileUser();

    /// <summary>The name that the device's notices greet the player by.</summary>
    void KeepNoticeName(string name);
}
