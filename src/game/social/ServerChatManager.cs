namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>The menu's chat channels.</summary>
public sealed class ServerChatManager : Behaviour
{
    public readonly Button sendChatBtn = new();
    public readonly Image nosendImg = new();

    public List<MessageItemData> RegionChatMessages { get; } = [];

    public void AddMessage(
        UserItem sender, string contentMessage, double ts, string? linkHttp, bool isMine, TabButtonController.TabType tab)
    { }

    public void OnShowTabChatNotification(TabButtonController.TabType tabType, bool isShow) { }

    public void NotifyWhenNewMessage(int messageCount) { }

    public void ClearClanChat() { }
}
