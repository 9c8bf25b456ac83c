namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>The menu's chat channels.</summary>
public sealed class ServerChatManager : Behaviour
{
    public readonly Button sendChatBtn = new();
    public readonly Image nosendImg = new();

    public List<MessageItemData> RegionChatMessages { get; } = [];

    public List<MessageItemData> TeamChatMessages { get; } = [];

    public void AddMessage(
        UserItem sender, string contentMessage, double ts, string? linkHttp, bool isMine, TabButtonController.TabType tab)
    {
        if (tab == TabButtonController.TabType.CHATTEAM)
            TeamChatMessages.Add(new(sender, contentMessage));
    }

    public void OnShowTabChatNotification(TabButtonController.TabType tabType, bool isShow) { }

    public void NotifyWhenNewMessage(int messageCount) { }

    public void ClearClanChat() => TeamChatMessages.Clear();

    // TODO(social): opens the chat popup on that tab; 2 is the guild's, with its announcements.
    public void OpenPopupChat(int tab) { }
}
