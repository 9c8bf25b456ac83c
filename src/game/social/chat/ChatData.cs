namespace Durnax.Game.Social;

/// <summary>Every line with every friend, kept on this device under <see cref="StoreKey"/>.</summary>
public sealed class ChatData
{
    public const string StoreKey = "chatData";

    /// <summary>One entry a friend, in order of the first line exchanged.</summary>
    public List<FriendChat> friendChatLst = [];

    /// <summary>The stored history; a missing or unreadable one gives an empty history.</summary>
    public static ChatData CrateChatData()
    {
        try
        {
            return JsonText.TryRead<ChatData>(SaveFiles.Read(StoreKey), out var stored) ? Repaired(stored) : new();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The friend chat could not be read: {error.Message}");
            return new();
        }
    }

    public void SaveChatData()
    {
        try
        {
            SaveFiles.Write(StoreKey, JsonText.Write(this));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The friend chat could not be saved: {error.Message}");
        }
    }

    public FriendChat? GetFriendChat(string friendId) => friendChatLst.Find(chat => chat.friendId == friendId);

    public void AddMessageData(string senderId, string msg, string time, bool isFromMe)
    {
        var line = new ChatMessage { message = msg, timeMsg = time, isPlayer = isFromMe };
        if (GetFriendChat(senderId) is { } chat)
            chat.AddMessage(line);
        else
            friendChatLst.Add(new FriendChat(senderId, line));
    }

    // A file edited by hand may hold nulls where lists belong.
    static ChatData Repaired(ChatData stored)
    {
        stored.friendChatLst = [.. (stored.friendChatLst ?? []).Where(chat => chat?.friendId is not null)];
        foreach (var chat in stored.friendChatLst)
            chat.messageLst = [.. (chat.messageLst ?? []).Where(line => line is not null)];
        return stored;
    }
}

/// <summary>The lines with one friend, oldest first.</summary>
public sealed class FriendChat
{
    public const int MaxLines = 200;

    public string friendId = "";
    public List<ChatMessage> messageLst = [];

    public FriendChat()
    {
    }

    public FriendChat(string senderId, ChatMessage first)
    {
        friendId = senderId;
        AddMessage(first);
    }

    public FriendChat(string senderId, string msg, string time, bool isFromMe)
        : this(senderId, new ChatMessage { message = msg, timeMsg = time, isPlayer = isFromMe })
    {
    }

    public void AddMessage(ChatMessage line)
    {
        if (messageLst.Count >= MaxLines)
            messageLst.RemoveAt(0);
        messageLst.Add(line);
    }
}

/// <summary>One stored line.</summary>
public sealed class ChatMessage
{
    public string message = "";

    /// <summary>Milliseconds since 1970, in decimal digits.</summary>
    public string timeMsg = "0";

    /// <summary>The player wrote it.</summary>
    public bool isPlayer;
}
