namespace Durnax.Game.Menu;

// What the social area asks of the menu, which holds its place as its menu while it is up.
public sealed partial class MainMenu : ISocialMenu
{
    SocialLinkManager ISocialMenu.socialLinkManager => socialLinkManager;

    CountBadge ISocialMenu.ChatBadge => startPage.chatBadge;

    CountBadge ISocialMenu.RoomChatBadge => hostGameManager.roomChatBadge;

    void ISocialMenu.CatchUpCounters() => MenuCounters.CatchUp();

    void ISocialMenu.SetShowcaseTurning(bool isOn) => startPage.showcase.Button.Interactable = isOn;

    void ISocialMenu.KeepNoticeName(string name) => NotificationManager.pushName = name;
}
