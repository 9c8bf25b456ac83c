namespace Durnax.Game.Social;

/// <summary>The lines of each friend conversation that the menu scene shows, by friend id.</summary>
public sealed class ChatCacheControl
{
    public readonly Dictionary<string, List<MessageItemData>> chatCacheDic = [];

    public List<MessageItemData> GetMessagesList(string messageGroupId)
    {
        if (!chatCacheDic.TryGetValue(messageGroupId, out var lines))
            chatCacheDic[messageGroupId] = lines = [];
        return lines;
    }

    public void AddMessageToCache(string messageGroupId, MessageItemData message)
    {
        if (messageGroupId.Length > 0)
            GetMessagesList(messageGroupId).Add(message);
    }
}
