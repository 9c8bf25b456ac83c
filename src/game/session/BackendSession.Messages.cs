namespace Durnax.Game.Session;

// What the backend pushes unasked. The lists change in any scene; screens are redrawn only in the menu.
public sealed partial class BackendSession
{
    const int HeldChatLines = 21;

    /// <summary>Region chat that arrived during a match; the menu's chat replays and clears it.</summary>
    public readonly List<ScriptMessage> listDelayChat = [];

    public void OnScriptMessageReceived(ScriptMessage message)
    {
        var data = message.Data;
        switch (message.ExtCode)
        {
            case MessageCodes.ChatRegion:
                OnRegionLine(message);
                break;
            case MessageCodes.AcceptFriends:
                OnFriendAccepted(OnlinePlayer(data));
                break;
            case MessageCodes.AddFriend:
                OnFriendRequest(OnlinePlayer(data));
                break;
            case MessageCodes.UnFriend:
                ForgetFriend(data.Read<FriendGone>().PlayerId);
                if (Menu?.socialManager is { notificationFriendNotSeen: > 0 } social)
                    social.NotificationFriend(-1);
                break;
            case MessageCodes.Banned when data.Read<BanNotice>() is { Until: var until } ban && until > currentMilitime:
                OnBanned(ban);
                break;
            case MessageCodes.BannedChat:
                ReadChatBan(message.ScriptData?.Read<ChatBanState>().Notice ?? new(null, new(null, null)));
                break;
            case MessageCodes.KickPlayer:
                Menu?.hostGameManager?.KickPlayer(data.Read<KickNotice>().RoomNumber);
                break;
            case MessageCodes.SendGift:
                OnGift(data, GiftItem.TypeGift.SENDFROM);
                break;
            case MessageCodes.RequestEnergy:
                OnGift(data, GiftItem.TypeGift.REQUESTENERGYFROM);
                break;
            case MessageCodes.ReceiveSendGift:
                var taker = data.Read<FriendGiftNotice>().PlayerId;
                sendNotacceptGift.TakeFirst(sent => sent.UID == taker && sent.typeGift == GiftItem.TypeGift.SENDTO);
                OnGift(data, GiftItem.TypeGift.SENDTO);
                break;
            case MessageCodes.ReceiveRequestEnergy:
                var giver = data.Read<FriendGiftNotice>().PlayerId;
                myEnergyGiftNotok.TakeFirst(asked => asked.UID == giver);
                OnGift(data, GiftItem.TypeGift.REQUESTENERGYTO);
                break;
        }
    }

    /// <summary>Drops a player from the friends and from both request lists.</summary>
    public void ForgetFriend(string? userId)
    {
        foreach (var list in new[] { myListFriends, myListFriendsNotaccept, myListFriendsNotok })
            list.TakeFirst(player => player.UID == userId);
        RedrawFriendViews();
        Menu?.socialManager?.RedrawGifts();
        Menu?.otherProfileController?.HideUnfriendPopup();
    }

    public void RedrawFriendViews()
    {
        Menu?.socialManager?.RedrawFriends();
        Menu?.otherProfileController?.Redraw();

        // A request withdrawn and another made in one frame leave the count as it was, so the panel is told.
        if (MenuRoomLayer.Found?.notacceptManager is { Active: true } requests)
            requests.RefreshRequests();
        LoadingPanel.Show(false);
    }

    static UserItem OnlinePlayer(ScriptData data)
    {
        var player = PlayerRows.Friend(data.Read<PlayerRow>());
        player.IsOnline = true;
        return player;
    }

    void OnRegionLine(ScriptMessage message)
    {
        if (Menu?.serverChatManager is not { } chat)
        {
            HoldRegionLine(message);
            return;
        }

        var line = message.Data.Read<HeardChatLine>();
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
        if (chat.RegionChatMessages is [.., var last]
            && (last.Sender?.UID, last.Sender?.DisplayName, last.ContentMessage) == (sender.UID, sender.DisplayName, text))
            return;

        const TabButtonController.TabType Region = TabButtonController.TabType.CHATREGION;
        chat.AddMessage(sender, text, line.Said, line.Link, isFromMe: false, Region);
        chat.OnShowTabChatNotification(Region, isShow: true);
    }

    void HoldRegionLine(ScriptMessage message)
    {
        if (listDelayChat is [.., var last] && last.Json() == message.Json())
            return;

        if (listDelayChat.Count >= HeldChatLines)
            listDelayChat.RemoveAt(0);
        listDelayChat.Add(message);
    }

    void OnFriendAccepted(UserItem friend)
    {
        myListFriends.Add(friend);
        myListFriendsNotok.TakeFirst(asked => asked.UID == friend.UID);
        Menu?.HasBeenAddToYourFriendList(friend.DisplayName);
        RedrawFriendViews();
    }

    void OnFriendRequest(UserItem sender)
    {
        GuildService.instance?.NoteFriendRequest();
        myListFriendsNotaccept.Add(sender);
        Menu?.socialManager?.NotificationFriend(1);
        RedrawFriendViews();
    }

    void OnBanned(BanNotice ban)
    {
        if (Menu != null)
        {
            ShowBan(ban);
        }
        else if (GameController.Instance is { } match)
        {
            // The login that follows in the menu is answered with the ban.
            match.ui.Quit();
            IsDisconnect = true;
        }
    }

    void OnGift(ScriptData data, GiftItem.TypeGift type)
    {
        var gift = GiftItem.Of(data.Read<FriendGiftNotice>(), type);
        gift.received = type is GiftItem.TypeGift.SENDTO or GiftItem.TypeGift.REQUESTENERGYTO;
        myReceiveGift.Add(gift);
        Menu?.socialManager?.RedrawGifts();
        Menu?.socialManager?.NotificationGift(1);
    }
}
