using System.Globalization;
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>
/// The chat popup of the menu: the region, friend, guild and party channels, each a list of its last lines, the one send
/// field that they share, and the badges that count lines that came while the popup was closed.
/// </summary>
public sealed partial class ServerChatManager : View, IGuildChat
{
    public static ServerChatManager? instance => Singles.Find<ServerChatManager>();

    public const int MAX_MESSAGE_SHOW = 50;
    public const int ClanTab = 2;
    public const int TeamTab = 3;

    const float SendCooldownSeconds = 2;
    const float ClosingSeconds = 0.12f;
    const int LongestCheckedWord = 5;
    const int MostShownCount = 10;

    public List<MessageItemData> RegionChatMessages { get; set; } = [];

    public List<MessageItemData> ClanChatMessages { get; set; } = [];

    public List<MessageItemData> TeamChatMessages { get; set; } = [];

    public int currentMessageCount { get; private set; }

    /// <summary>Installed by the tab that opened last: the friend's id (or empty), the text and the time in milliseconds.</summary>
    /// <summary>What the send button does with the line: to whom, the text and the time; set by the channel shown.</summary>
    public Action<string, string, string>? OnSendChatAction { get; private set; }

    static BackendSession Session => BackendSession.Instance;

    /// <summary>The channel shown sends the lines that the player writes.</summary>
    public void SendChatVia(Action<string, string, string> send) => OnSendChatAction = send;

    static ISocialMenu? Menu => ISocialMenu.Found;

    bool IsOpen => Active && !isClosing;

    /// <summary>A line of the region's chat from another player, unless it repeats the last line shown.</summary>
    public void ShowRegionLine(HeardChatLine line)
    {
        var text = line.Text;
        var sender = new UserItem
        {
            UID = line.SenderId,
            DisplayName = line.Name,
            Avatar = line.Avatar,
            CountryCode = line.Country,
            IsOnline = true,
            isAdmin = line.IsAdmin,
        };
        if (RegionChatMessages is [.., var last]
            && (last.Sender?.UID, last.Sender?.DisplayName, last.ContentMessage) == (sender.UID, sender.DisplayName, text))
            return;

        AddMessage(sender, text, line.Said, line.Link, isFromMe: false, TabType.CHATREGION);
        OnShowTabChatNotification(TabType.CHATREGION, isShow: true);
    }

    public void AddMessage(UserItem? sender, string contentMessage, double ts, string? linkHttp, bool isFromMe, TabType chatPanelType)
    {
        var lines = GetChatMessagesList(chatPanelType);
        var hasDropped = false;
        if (lines is { Count: >= MAX_MESSAGE_SHOW })
        {
            lines.RemoveAt(0);
            hasDropped = true;
        }

        var line = new MessageItemData(sender, contentMessage, ts, linkHttp, isFromMe);
        if (chatPanelType == TabType.CHATSIMPLE)
            chatCacheControl.AddMessageToCache(friendChatPanel.idPlayerSendTo, line);
        else
            lines?.Add(line);

        if (lines is not null && GetListView(chatPanelType) is { } view)
        {
            if (hasDropped)
                view.ChangeItemsCount(lines.Count);
            else
                view.AddAnItem();
        }

        if (Menu is not null)
            emptyChatPanel.Active = false;
    }

    public List<MessageItemData>? GetChatMessagesList(TabType type) => type switch
    {
        TabType.chatClan => ClanChatMessages,
        TabType.CHATREGION => RegionChatMessages,
        TabType.CHATTEAM => TeamChatMessages,
        TabType.CHATSIMPLE when friendChatPanel.idPlayerSendTo.Length > 0 =>
            chatCacheControl.GetMessagesList(friendChatPanel.idPlayerSendTo),
        _ => null,
    };

    public ChatSRIA? GetListView(TabType type) => type switch
    {
        TabType.chatClan => clanChatListView,
        TabType.CHATSIMPLE => friendChatListView,
        TabType.CHATREGION => worldChatListView,
        TabType.CHATTEAM => teamChatListView,
        _ => null,
    };

    public TabType GetMessageType() => friendChatPanel.idPlayerSendTo.Length == 0 ? TabType.CHATREGION : TabType.CHATSIMPLE;

    public void PressSendChat()
    {
        var typed = chatInputText.Text;
        var text = typed.Trim();
        if (text.Length == 0 || !sendChatBtn.Interactable)
            return;

        Menu?.DelayNoSend(SendCooldownSeconds);
        if (HasRightContent(typed.ToLowerInvariant()))
            OnSendChatAction?.Invoke(friendChatPanel.idPlayerSendTo, text, Session.currentMilitime.ToString(CultureInfo.InvariantCulture));

        // A refused text goes the same way, without a word: telling would show how to get round the rule.
        chatInputText.Text = "";
    }

    /// <summary>Refuses a word of six characters or more with a number in it, such as a phone number or an address.</summary>
    public static bool HasRightContent(string inputStr) =>
        !inputStr.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Any(word => word.Length > LongestCheckedWord && word.Any(char.IsNumber));

    public void NotifyWhenNewMessage(int messageCount)
    {
        if (IsOpen)
        {
            currentMessageCount = 0;
            ShowBadges(false);
            return;
        }

        currentMessageCount += messageCount;
        ShowBadges(true);
    }

    public void NotifyWhenNewMessage(bool isShow)
    {
        if (!IsOpen)
            ShowBadges(isShow);
    }

    void IGuildChat.TakeMemberLine(UserItem sender, string message, bool isFromMe)
    {
        if (clanChatPanel.IsInit && (isFromMe || !Session.ContainsBanWord(message)))
            AddMessage(sender, message, Session.currentMilitime, "", isFromMe, TabType.chatClan);
        OnShowTabChatNotification(TabType.chatClan, true);
        NotifyWhenNewMessage(1);
    }

    void IGuildChat.OpenGuildTab() => OpenPopupChat(ClanTab);

    public void OnShowTabChatNotification(TabType tabType, bool isShow) => chatTabControl.ShowTabItemNotify(tabType, isShow);

    public void OpenPopupChat(int indexTab)
    {
        SetTankTurning(false);
        NotifyWhenNewMessage(false);
        isClosing = false;
        Active = true;
        NewAudioController.instance?.PlaySoundDialogPopup();
        ReloadContent();
        giftCodeChatController.CountViewEvent(1);
        giftCodeChatController.ArrangeTopLocalMessageIfChatListNotShow();

        var isInRoom = Net.InRoom;
        chatTabControl.OnToggleTab(TeamTab, isInRoom);
        if (indexTab == TeamTab && !isInRoom)
            indexTab = 0;
        chatTabControl.OnClickTab(indexTab);
        currentMessageCount = 0;

        var hasGuild = !string.IsNullOrEmpty(Session.applicationUser.idGuild);
        guildChatGroup.Active = hasGuild;
        chatTabControl.OnToggleTab(ClanTab, hasGuild);
        if (indexTab == ClanTab && hasGuild)
            GuildPostContent.GetAllAnnouncementMail();
        closeChatBtn.Active = true;
    }

    public void ClosePopupChat()
    {
        if (!Active || isClosing)
            return;

        SetTankTurning(true);
        isClosing = true;
        closeChatBtn.Active = false;
        Widget.Animate(1, 0, ClosingSeconds, alpha => Widget.Alpha = alpha).Then(DisableChatPopup);
    }

    public void DisableChatPopup()
    {
        isClosing = false;
        Widget.Alpha = 1;
        Active = false;
    }

    public void OnSwitchedChatType(object? obj)
    {
        if (obj is not TabType type)
            return;

        if (type is TabType.chatClan or TabType.CHATTEAM or TabType.CHATREGION)
            GetListView(type)?.RefreshList(GetChatMessagesList(type)!.Count);
        SetupAnnouncementButton(type);
    }

    /// <summary>
    /// The announcement button shows on the guild's channel alone; its behaviour greys it for all but the guild's
    /// leaders whenever it shows.
    /// </summary>
    public void SetupAnnouncementButton(TabType type) => guildAnnoucementObj.Active = type == TabType.chatClan;

    /// <summary>Region lines that came while the menu was away, in the order that they came.</summary>
    public void ReloadContent()
    {
        foreach (var message in Session.listDelayChat)
        {
            var line = message.Data.Read<HeardChatLine>();
            var sender = new UserItem { DisplayName = line.Name, Avatar = line.Avatar, UID = line.SenderId, isAdmin = line.IsAdmin };
            AddMessage(sender, line.Text, line.Said, line.Link, false, TabType.CHATREGION);
        }

        Session.listDelayChat.Clear();
    }

    /// <summary>The party has been left: its channel goes with it.</summary>
    public void ClearClanChat()
    {
        TeamChatMessages.Clear();
        teamChatListView.ClearList();
    }

    /// <summary>The friend panel hides the field while it lists the friends.</summary>
    public void ToggleChat(bool isShow) => sendRow.Active = isShow;

    protected override void OnEnable() => VarnObserver.RegisterListener(ChangeTab, OnSwitchedChatType);

    protected override void OnDisable() => VarnObserver.RemoveListener(ChangeTab, OnSwitchedChatType);

    // The tank on the start page turns under the pointer, which belongs to the chat while it is up.
    static void SetTankTurning(bool isOn) => Menu?.SetShowcaseTurning(isOn);

    void ShowBadges(bool isShown)
    {
        foreach (var badge in new[] { notifyTrans, roomNotify }.OfType<CountBadge>())
        {
            badge.Count = currentMessageCount;
            if (currentMessageCount > MostShownCount)
                badge.Label.Text = $"{MostShownCount}+";
            badge.Active = isShown && currentMessageCount > 0;
        }
    }
}
