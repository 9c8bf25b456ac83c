namespace Durnax.Game.Guild;

/// <summary>
/// The chat as the guild reaches it: the lines of the guild's channel and its tab. The menu's chat claims it as it
/// builds; in a scene without the menu there is none.
/// </summary>
public interface IGuildChat
{
    /// <summary>The chat while the menu is up, or null.</summary>
    static IGuildChat? Found => Singles.Find<IGuildChat>();

    /// <summary>
    /// A member's line came: the guild's channel shows it once built, if it is the player's own or free of banned
    /// words, and the badges count it either way.
    /// </summary>
    void TakeMemberLine(UserItem sender, string message, bool isFromMe);

    /// <summary>Opens the chat on the guild's tab, with its announcements.</summary>
    void OpenGuildTab();
}
