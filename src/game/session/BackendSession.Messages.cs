/*
 * Routes each pushed message by its ExtCode to a handler that first updates the session's friend,
 * gift or chat lists and then tells the menu, if there is one. The lists are therefore right when
 * a menu opens later, even though the redraw was skipped. Region chat works the other way round:
 * it goes to the menu first and is held only if the menu does not take it. A ban acts on whichever
 * of menu or match is present.
 */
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
                Menu?.NoteFriendGone();
                break;
            // The time check is part of the case, so a ban that has already ended matches nothing
            // and is ignored.
            case MessageCodes.Banned when data.Read<BanNotice>() is { Until: var until } ban && until > currentMilitime:
                OnBanned(ban);
                break;
            case MessageCodes.BannedChat:
                // A message without script data still reaches ReadChatBan, with an empty notice.
                ReadChatBan(message.ScriptData?.Read<ChatBanState>().Notice ?? new(null, new(null, null)));
                break;
            case MessageCodes.KickPlayer:
                Menu?.KickFromRoom(data.Read<KickNotice>().RoomNumber);
                break;
            case MessageCodes.SendGift:
                OnGift(data, GiftItem.TypeGift.SENDFROM);
                break;
            case MessageCodes.RequestEnergy:
                OnGift(data, GiftItem.TypeGift.REQUESTENERGYFROM);
                break;
            case MessageCodes.ReceiveSendGift:
                var taker = data.Read<FriendGiftNotice>().PlayerId;
                // The friend took a gift, so it stops waiting. The type is compared as well as the
                // player, so that an entry of another kind for the same friend stays.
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
        // The player may be in any of the three lists, so all are searched; a list without a match
        // stays as it is.
        foreach (var list in new[] { myListFriends, myListFriendsNotaccept, myListFriendsNotok })
            list.TakeFirst(player => player.UID == userId);
        RedrawFriendViews();
        Menu?.ForgetFriend();
    }

    public void RedrawFriendViews()
    {
        // The loading panel is closed even when there is no menu to redraw.
        Menu?.RedrawFriends();
        LoadingPanel.Show(false);
    }

    static UserItem OnlinePlayer(ScriptData data)
    {
        var player = PlayerRows.Friend(data.Read<PlayerRow>());
        // Set after the row is read, so it holds whatever the row itself says.
        player.IsOnline = true;
        return player;
    }

    void OnRegionLine(ScriptMessage message)
    {
        // A line is held both when there is no menu and when ShowRegionLine returns false.
        if (Menu is not { } menu || !menu.ShowRegionLine(message.Data.Read<HeardChatLine>()))
            HoldRegionLine(message);
    }

    void HoldRegionLine(ScriptMessage message)
    {
        // Only the newest held line is compared, by its whole JSON. The same text is kept again
        // once another line has come between.
        if (listDelayChat is [.., var last] && last.Json() == message.Json())
            return;

        // Makes room before adding, so the list stays at 21 lines: the 22nd pushes out the oldest.
        if (listDelayChat.Count >= HeldChatLines)
            listDelayChat.RemoveAt(0);
        listDelayChat.Add(message);
    }

    void OnFriendAccepted(UserItem friend)
    {
        myListFriends.Add(friend);
        // The friend may have answered a request of this player, which then no longer waits.
        myListFriendsNotok.TakeFirst(asked => asked.UID == friend.UID);
        Menu?.HasBeenAddToYourFriendList(friend.DisplayName);
        RedrawFriendViews();
    }

    void OnFriendRequest(UserItem sender)
    {
        VarnObserver.PostEvent(SessionEvent.friendRequestCame);
        myListFriendsNotaccept.Add(sender);
        Menu?.NoteFriendRequest();
        RedrawFriendViews();
    }

    void OnBanned(BanNotice ban)
    {
        if (Menu != null)
        {
            ShowBan(ban);
        }
        else if (ISessionMatch.Found is { } match)
        {
            // The login that follows in the menu is answered with the ban.
            match.Quit();
            // The setter runs DisconnectBackend, which looks up the menu and the match afresh, so
            // Quit has to come first.
            IsDisconnect = true;
        }
    }

    void OnGift(ScriptData data, GiftItem.TypeGift type)
    {
        var gift = GiftItem.Of(data.Read<FriendGiftNotice>(), type);
        // The two TO types answer something this player sent or asked for, and count as received
        // at once. The two FROM types start as not received.
        gift.received = type is GiftItem.TypeGift.SENDTO or GiftItem.TypeGift.REQUESTENERGYTO;
        myReceiveGift.Add(gift);
        Menu?.NoteGift();
    }
}
