using System.Globalization;

namespace Durnax.Game.Social;

/// <summary>
/// Friends' private lines and their comings and goings, for the whole run of the game, so that no line is lost during a
/// match. It keeps the history of every conversation and the unread count of each friend.
/// </summary>
public sealed class ChatListener : Behaviour
{
    public enum ChatEvent
    {
        /// <summary>Carries the sender's <see cref="PlayerNewMessage"/> after counting.</summary>
        friendMessage = 0,

        /// <summary>Carries a <see cref="PlayerActiveInfo"/>.</summary>
        friendActive = 1,
    }

    public sealed class PlayerNewMessage(string playerId)
    {
        public string playerId = playerId;
        public int newMessageCount = 1;
    }

    public sealed record PlayerActiveInfo(string playerId, bool isOnline);

    public ChatData chatData { get; private set; } = null!;

    /// <summary>At most one record a friend, in order of the first unread line.</summary>
    public readonly List<PlayerNewMessage> playerHaveNewMsgLst = [];

    public PlayerActiveInfo? playerActiveInfo { get; private set; }

    bool isListening;

    /// <summary>Lines that arrived while no menu was up.</summary>
    public readonly ChatTempData tempData = new();

    public static ChatListener? instance => Singles.Find<ChatListener>();

    static ServerChatManager? Hub => ServerChatManager.instance;

    public int UnreadOf(string friendId) => playerHaveNewMsgLst.Find(record => record.playerId == friendId)?.newMessageCount ?? 0;

    public void OnMessageReceived(ScriptMessage message)
    {
        ReceivedFriendChat(message);
        ReceivedFriendActive(message);
    }

    public void ReceivedFriendChat(ScriptMessage message)
    {
        if (message.ExtCode != MessageCodes.ChatSimple)
            return;

        if (Hub is not { } hub)
        {
            AddTempMessage(message);
            return;
        }

        var line = message.Data.Read<HeardChatLine>();
        var senderId = line.SenderId;
        if (hub.friendChatPanel.idPlayerSendTo == senderId)
        {
            CreateMessage(message);
            return;
        }

        chatData.AddMessageData(senderId, line.Text, TimeText(line), isFromMe: false);
        var unread = playerHaveNewMsgLst.Find(record => record.playerId == senderId);
        if (unread is null)
            playerHaveNewMsgLst.Add(unread = new PlayerNewMessage(senderId));
        else
            unread.newMessageCount++;

        VarnObserver.PostEvent(ChatEvent.friendMessage, unread);
        hub.OnShowTabChatNotification(TabButtonController.TabType.CHATSIMPLE, isShow: true);
        hub.NotifyWhenNewMessage(1);
    }

    public void ReceivedFriendActive(ScriptMessage message)
    {
        if (message.ExtCode != PresenceMessageCodes.Status)
            return;

        var (playerId, isOnline) = message.Data.Read<PresenceNotice>();
        FriendLists.Friends.Find(friend => friend.UID == playerId)?.IsOnline = isOnline;
        playerActiveInfo = new PlayerActiveInfo(playerId, isOnline);
        VarnObserver.PostEvent(ChatEvent.friendActive, playerActiveInfo);
    }

    /// <summary>Stores one friend line and shows it, if its conversation is open.</summary>
    public void CreateMessage(ScriptMessage message)
    {
        var line = message.Data.Read<HeardChatLine>();
        var sender = GetSender(line);
        chatData.AddMessageData(sender.UID, line.Text, TimeText(line), isFromMe: false);
        Hub?.AddMessage(sender, line.Text, line.Said, line.Link, isFromMe: false, TabButtonController.TabType.CHATSIMPLE);
    }

    public static UserItem GetSender(HeardChatLine line) => new()
    {
        DisplayName = line.Name,
        Avatar = line.Avatar,
        UID = line.SenderId,
        CountryCode = line.Country,
        IsOnline = true,
    };

    public void RemoveFriendMessageNotify(string friendId) => playerHaveNewMsgLst.RemoveAll(record => record.playerId == friendId);

    public IEnumerable<string> GetFriendIdList() => FriendLists.Friends.Select(friend => friend.UID);

    public IReadOnlyList<ScriptMessage> GetTempMessage() => tempData.GetTempMessage();

    protected override void OnCreate()
    {
        if (instance is { } persistent && persistent != this)
        {
            Object.Destroy();
            return;
        }

        Singles.Set(this);
        Stage.Keep(Object);
        chatData ??= ChatData.CrateChatData();
        Outside.Backend.ScriptMessageReceived += OnMessageReceived;
        isListening = true;
    }

    protected override void OnDestroy()
    {
        if (isListening)
            Outside.Backend.ScriptMessageReceived -= OnMessageReceived;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            chatData.SaveChatData();
    }

    protected override void OnQuit() => chatData.SaveChatData();

    static string TimeText(HeardChatLine line) => line.Said.ToString(CultureInfo.InvariantCulture);

    // The first line to wait starts the replay, which runs once the menu is back.
    void AddTempMessage(ScriptMessage message)
    {
        if (tempData.GetTempMessage().Count == 0)
            Run(ReadTempMessage());
        tempData.AddTempMessage(message);
    }

    /// <summary>Replayed lines are stored, and shown only where their conversation is open; they count as read.</summary>
    IEnumerator<Wait> ReadTempMessage()
    {
        yield return Wait.Until(() => Hub is not null);
        foreach (var message in tempData.GetTempMessage())
            CreateMessage(message);
        tempData.ClearTempData();
    }
}

/// <summary>Friend lines that wait for the menu, oldest first; the same message is never queued twice.</summary>
public sealed class ChatTempData
{
    readonly List<ScriptMessage> tempMessageLst = [];

    public void AddTempMessage(ScriptMessage message)
    {
        if (!tempMessageLst.Contains(message))
            tempMessageLst.Add(message);
    }

    public IReadOnlyList<ScriptMessage> GetTempMessage() => tempMessageLst;

    public void ClearTempData() => tempMessageLst.Clear();
}
