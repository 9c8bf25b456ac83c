namespace Durnax.Game.Social;

// TODO(social): only what the session and the guild chat call is declared.
/// <summary>The menu's chat channels.</summary>
public sealed class ServerChatManager : Behaviour
{
    public readonly Button sendChatBtn = new();
    public readonly Image nosendImg = new();

    public List<MessageItemData> RegionChatMessages { get; } = [];

    public List<MessageItemData> TeamChatMessages { get; } = [];

    public List<MessageItemData> ClanChatMessages { get; set; } = [];

    /// <summary>Says why a channel has no lines.</summary>
    public readonly EmptyChatPanel emptyChatPanel = new();

    /// <summary>What the send button does with (recipient, text, time); the open channel sets it.</summary>
    public Action<string, string, string>? OnSendChatAction;

    public readonly ChatSRIA clanChatListView = new();

    public const int ClanTab = 2;

    public void OpenPopupChat(int indexTab) { }

    public void AddMessage(
        UserItem sender, string contentMessage, double ts, string? linkHttp, bool isMine, TabButtonController.TabType tab)
    {
        if (tab == TabButtonController.TabType.CHATTEAM)
            TeamChatMessages.Add(new(sender, contentMessage));
        if (tab == TabButtonController.TabType.chatClan)
            ClanChatMessages.Add(new(sender, contentMessage));
    }

    public void OnShowTabChatNotification(TabButtonController.TabType tabType, bool isShow) { }

    public void NotifyWhenNewMessage(int messageCount) { }

    public void ClearClanChat() => TeamChatMessages.Clear();
}
