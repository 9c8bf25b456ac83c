namespace Durnax.Game.Social;

// TODO(social): only what the session and the guild chat call is declared.
/// <summary>The menu's chat channels.</summary>
public sealed class ServerChatManager : Behaviour
{
    public readonly Button sendChatBtn = new();
    public readonly Image nosendImg = new();

    public List<MessageItemData> RegionChatMessages { get; } = [];

    public List<MessageItemData> TeamChatMessages { get; } = [];

    /// <summary>The guild channel's lines, oldest first.</summary>
    public List<MessageItemData> ClanChatMessages { get; } = [];

    /// <summary>A line of the guild channel, and whether it is the player's own.</summary>
    public event Action<MessageItemData, bool>? ClanMessageAdded;

    public void AddMessage(
        UserItem sender, string contentMessage, double ts, string? linkHttp, bool isMine, TabButtonController.TabType tab)
    {
        if (tab == TabButtonController.TabType.CHATTEAM)
            TeamChatMessages.Add(new(sender, contentMessage));
        if (tab != TabButtonController.TabType.chatClan)
            return;

        var line = new MessageItemData(sender, contentMessage);
        ClanChatMessages.Add(line);
        ClanMessageAdded?.Invoke(line, isMine);
    }

    public void OnShowTabChatNotification(TabButtonController.TabType tabType, bool isShow) { }

    public void NotifyWhenNewMessage(int messageCount) { }

    public void ClearClanChat() => TeamChatMessages.Clear();
}
