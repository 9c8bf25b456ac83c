/*
 * Keeps friends, friend requests, gifts and opened profiles in step with the server. The lists in
 * FriendLists and the gifts in the session are shared by these methods, and loaded rows are merged
 * into them, so loading twice adds no row twice. Adding, accepting and parting change the lists
 * only when the answer is in. Both forms of GetInformationUser go through LoadProfile, which lets
 * the caller complete a fetched profile before ShowProfile puts it on the screen.
 */
namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    /// <summary>
    /// Codes with which Accept learns whose friend list has no room left.
    /// </summary>
    const int OwnListFull = -1;
    const int TheirListFull = -2;
    /// <summary>
    /// LoadProfile treats a longer id as not found and sends no request for it.
    /// </summary>
    const int LongestUserId = 30;

    /// <summary>
    /// Looked up again at each use and null when there is no profile screen, so it is reached
    /// through a null check.
    /// </summary>
    static IProfileScreen? Profile => IProfileScreen.Found;

    public void AddFriend(UserItem other) => AskToBeFriends(other);

    public void AcceptFriends(UserItem other) => Accept(other);

    public void UnFriend(UserItem other) => PartWith(other);

    public void GetFriendsList() => RequestOptional(EventCodes.GetFriendsList, new FriendListRequest(User.userID).ToScriptData(), data =>
    {
        var answer = data.Read<FriendListAnswer>();
        foreach (var row in answer.Friends)
        {
            var friend = PlayerRows.Friend(row.Player);
            // A missing flag counts as not removable. The value reaches only rows that are new to
            // the list, as it is not among the fields copied to a known friend.
            friend.candel = row.Removable ?? false;
            // The lists are asked again whenever they are shown: a friend's level and trophies move on meanwhile.
            if (FriendLists.Friends.Find(known => known.UID == friend.UID) is { } known)
                (known.IsOnline, known.Score, known.EXP, known.vip, known.avatarFrame) =
                    (friend.IsOnline, friend.Score, friend.EXP, friend.vip, friend.avatarFrame);
            else
                FriendLists.Friends.Add(friend);
        }

        AddUnlisted(FriendLists.RequestsReceived, answer.Asking);
        AddUnlisted(FriendLists.RequestsSent, answer.Asked);
        Tell(DataEvent.friendsListed);
    });

    /// <summary>
    /// The filter is evaluated while AddRange appends, so it also sees rows added a moment before.
    /// If a UID comes twice in the rows, the second finds the first in the list and is left out.
    /// </summary>
    static void AddUnlisted(List<UserItem> list, IEnumerable<FriendRow> rows) =>
        list.AddRange(rows.Select(row => PlayerRows.Friend(row.Player)).Where(row => !list.Exists(known => known.UID == row.UID)));

    public void FindPlayers(string displayName, int count, int skip)
    {
        // Sent through Backend directly, so the callback has to close the loading panel itself.
        Backend.Send(EventCodes.FindPlayers, new PlayerSearch(displayName, count, skip).ToScriptData(), response =>
        {
            var players = response.ScriptData.Read<PlayerSearchAnswer>().Players;
            // ToList builds the rows once, so the listeners get the same items however often they
            // go through the list.
            Tell(DataEvent.playersFound, players.Select(PlayerRows.SearchResult).ToList());
            LoadingPanel.Show(false);
        });
    }

    public void GetInformationUser(UserItem item) => LoadProfile(item.UID, profile =>
    {
        profile.UID = item.UID;
        profile.DisplayName = item.DisplayName;
        profile.avatarSpr = item.avatarSpr;
        profile.candel = item.candel;
        // A negative frame is raised to 0, so -1 becomes 0 and 3 stays 3.
        profile.avatarFrame = Math.Max(profile.avatarFrame, 0);
        // A player who is not a friend has no row to refresh. Returning here ends only this step,
        // and LoadProfile still shows the profile.
        if (FriendLists.Friends.Find(friend => friend.UID == item.UID) is not { } row)
            return;

        // The profile is newer than the friend's row, from whichever list it was opened.
        (row.IsOnline, row.Score, row.EXP, row.vip) = (profile.IsOnline, profile.Score, profile.EXP, profile.vip);
        Tell(DataEvent.friendRowChanged);
    });

    public void GetInformationUser(string userId, Action<UserInformation> fillIn) => LoadProfile(userId, fillIn);

    /// <summary>The gifts that wait for the player since the last session.</summary>
    public void GetAllGift() => RequestOptional(EventCodes.ListFriendGifts, [], answer =>
    {
        foreach (var notice in answer.Read<FriendGiftList>().Gifts)
        {
            var gift = GiftItem.Of(notice, GiftItem.TypeGift.SENDFROM);
            // Both values must match for a gift to count as known. Two gifts with the same UID but
            // a different ts are both kept, while a second load of the list adds neither again.
            if (!session.myReceiveGift.Exists(known => known.UID == gift.UID && known.ts == gift.ts))
                session.myReceiveGift.Add(gift);
        }

        Tell(DataEvent.giftsChanged);
    });

    /// <summary>The server decides what a gift holds and how many may go; a refused one gives its send back.</summary>
    public void SendGift(List<string> friendUserIDs, string content)
    {
        // Each friend gets a request of their own, so one may be refused while the others go
        // through. Three friends mean three requests and three answers.
        foreach (var friendId in friendUserIDs)
        {
            RequestAndWait(EventCodes.SendFriendGift, new FriendGiftRequest(friendId).ToScriptData(), data =>
            {
                var answer = data.Read<FriendGiftSent>();
                // The number left is taken from refused answers too, so the local count follows
                // the server either way.
                ServerCopy.TakeGiftsSent(answer.Left);
                if (IsRefusal(answer.Outcome))
                    session.sendNotacceptGift.TakeFirst(gift => gift.UID == friendId && gift.typeGift == GiftItem.TypeGift.SENDTO);
                Tell(DataEvent.giftsChanged);
            });
        }
    }

    public void ReceiveSendGift(string userIDSendTo, string content, double ts) =>
        RequestAndWait(EventCodes.TakeFriendGift, new FriendGiftRequest(userIDSendTo).ToScriptData(), data =>
        {
            var answer = data.Read<FriendGiftTaken>();
            ServerCopy.TakeCoins(answer.Wallet);
            // The row goes whether the gift was paid or refused. Only the display of earnings
            // depends on the outcome.
            session.myReceiveGift.TakeFirst(gift => gift.UID == userIDSendTo && gift.typeGift == GiftItem.TypeGift.SENDFROM);
            if (!IsRefusal(answer.Outcome))
                ShowEarningsOnceNamed();
            Tell(DataEvent.giftsChanged);
        });

    /// <summary>A friend has taken the player's gift: nothing is owed, so the row only goes.</summary>
    public void ReceiveSendGiftOK(string userIDSentFrom, string content)
    {
        // The type is part of the match, so a gift that this friend has sent to the player stays
        // in the list.
        session.myReceiveGift.TakeFirst(gift => gift.UID == userIDSentFrom && gift.typeGift == GiftItem.TypeGift.SENDTO);
        LoadingPanel.Show(false);
        Tell(DataEvent.giftsChanged);
    }

    void AskToBeFriends(UserItem other) =>
        RequestAndWait(EventCodes.AddFriend, BothIds(other), answer => OnAddFriend(other, answer));

    void OnAddFriend(UserItem friendInfo, ScriptData answer)
    {
        // Refused when the two are friends already, or either has asked before.
        if (!IsRefusal(answer))
        {
            // The request may be listed already, for example after the lists were loaded in the
            // meantime, and it must not appear twice.
            if (!FriendLists.RequestsSent.Exists(asked => asked.UID == friendInfo.UID))
                FriendLists.RequestsSent.Add(friendInfo);
            Tell(DataEvent.friendRequestSent);
        }
        else if (answer.Success() == Refusals.TooManyFriendRequests)
        {
            Tell(DataEvent.friendRequestsFull, friendInfo.DisplayName);
        }

        // Redrawn after each answer, including refusals that tell no event of their own.
        session.RedrawFriendViews();
    }

    void Accept(UserItem other)
    {
        RequestAndWait(EventCodes.AcceptFriends, new FriendAcceptance([other.UID]).ToScriptData(), answer =>
        {
            switch (answer.Success())
            {
                case 1:
                    Tell(DataEvent.friendAccepted, other.DisplayName);
                    // Null when the request has already left the list, and then no friend is
                    // added, which keeps a second answer from making a second row.
                    if (TakeRequest(other) is { } friend)
                        FriendLists.Friends.Add(friend);
                    break;
                case OwnListFull:
                    Tell(DataEvent.ownFriendsFull, other.DisplayName);
                    // The request is dropped although no friendship came of it, and the same goes
                    // for a full list on the other side. A code that is not known here leaves the
                    // request waiting.
                    TakeRequest(other);
                    break;
                case TheirListFull:
                    Tell(DataEvent.theirFriendsFull, other.DisplayName);
                    TakeRequest(other);
                    break;
                default:
                    Log.Info($"Accepting a friend was refused with code {answer.Success()}.");
                    break;
            }

            session.RedrawFriendViews();
        });
    }

    /// <summary>
    /// Takes the request with this UID out of the received list and marks it, so that Accept can
    /// move the same object to the friends. It returns null and changes nothing when no request
    /// matches.
    /// </summary>
    UserItem? TakeRequest(UserItem sender)
    {
        var request = FriendLists.RequestsReceived.TakeFirst(waiting => waiting.UID == sender.UID);
        request?.candel = true;
        return request;
    }

    /// <summary>
    /// The friend is forgotten when the answer arrives, not at the click.
    /// </summary>
    void PartWith(UserItem other) => RequestAndWait(EventCodes.UnFriend, BothIds(other), _ => session.ForgetFriend(other.UID));

    /// <summary>
    /// The other player's id comes first and the player's own second, for adding and for parting
    /// alike.
    /// </summary>
    ScriptData BothIds(UserItem other) => new FriendshipChange(other.UID, User.userID).ToScriptData();

    /// <summary><paramref name="complete"/> adds what the caller's row knows and the answer does not carry.</summary>
    void LoadProfile(string id, Action<UserInformation> complete)
    {
        // The order of the tests decides what is sent. A profile already on the screen is shown
        // again without a request and without calling complete. An empty id only closes the
        // loading panel, an id of 31 characters is reported as not found, and the rest are asked
        // from the server.
        if (Profile?.Item is { } shown && shown.UID == id)
            ShowProfile(shown);
        else if (id.Length == 0)
            LoadingPanel.Show(false);
        else if (id.Length > LongestUserId)
            ShowProfile(null);
        else
            Backend.Send(EventCodes.GetProfile, new ProfileRequest(id).ToScriptData(), response =>
            {
                var profile = response.ScriptData.Read<ProfileAnswer>().Player is { } shown ? PlayerRows.Profile(shown) : null;
                // Completed before it is shown, so the screen receives the caller's values
                // together with the answer's. An unknown player skips this and goes to ShowProfile
                // as null.
                if (profile != null)
                    complete(profile);
                ShowProfile(profile);
            });
    }

    void ShowProfile(UserInformation? profile)
    {
        // Closed before the result is looked at, so the panel goes for a missing profile as well.
        LoadingPanel.Show(false);
        if (profile == null)
            Tell(DataEvent.profileNotFound);
        else
            Profile?.Item = profile;
    }
}
