namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>A row of tabs.</summary>
public sealed class TabButtonController : Behaviour
{
    public enum TabType
    {
        shopResource = 0,
        shopItem = 1,
        shopOffer = 2,
        chatClan = 3,
        CHATSIMPLE = 4,
        CHATREGION = 5,
        CHATTEAM = 6,
        inviteFriends = 7,
        inviteLobby = 8,
        inviteClan = 9,
    }
}
