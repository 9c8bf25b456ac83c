/*
 * Reports friends, shared memes and gift codes. For friends it compares the live list with a
 * snapshot kept in Prefs, sends one event for each newcomer and adds them to the snapshot.
 * GetNewFriend is therefore not a plain query: it stores its result before returning it, so a
 * second call does not return the same friends again.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

public sealed partial class AnalyticsLog
{
    const string KnownFriendsKey = "friendLocalData";

    static EventParameter FriendCount => ("Friend", FriendLists.MadeInGame);

    /// <summary>Reports each friend who is new since the last report.</summary>
    public void TrackEventFriendChange()
    {
        // Needed before GetNewFriend, which marks friends as known. Without a user Send would drop
        // the events, and those friends would not be reported later.
        if (!IsHaveUser())
            return;

        foreach (var friend in GetNewFriend() ?? [])
        {
            Send("Friend_change",
            [
                UserId, Country, FriendCount, BattleNumber, Today, FirstPlayDay, Level, Segment, ("Friend_user_id", friend.UID),
                ("Source", friend.candel ? "From game" : "From facebook"),
                ("Friend_country", string.IsNullOrEmpty(friend.CountryCode) ? "Unknow" : friend.CountryCode), GameVersion,
            ]);
        }
    }

    /// <summary>The friends that the stored snapshot lacks, which it gains; null until the list has outgrown it.</summary>
    public List<UserItem>? GetNewFriend()
    {
        var friends = FriendLists.Friends;
        var snapshot = FriendLocalData.GetDataFriendFromJson(Prefs.GetString(KnownFriendsKey));
        // With no readable snapshot the comparison is against null and so false, which lets the
        // first run go on.
        if (snapshot?.friendLst.Count >= friends.Count)
            return null;

        var known = snapshot?.friendLst ?? [];
        // Matched by UID alone. With A and B known and B, C and D live, C and D are added and the
        // snapshot becomes A, B, C, D: friends who have left stay in it.
        List<UserItem> added = [.. friends.ExceptBy(known.Select(friend => friend.UID), friend => friend.UID)];
        // Without a snapshot even an empty result goes on to be stored, so that later runs have
        // something to compare with.
        if (snapshot is not null && added.Count == 0)
            return null;

        Prefs.SetString(KnownFriendsKey, JsonText.Write(new FriendLocalData { friendLst = [.. known, .. added] }));
        return added;
    }

    public void TrackEventShareMeme(string memeId) => Send("Share_meme_effect",
        [UserId, UserName, Country, FriendCount, BattleNumber, Today, FirstPlayDay, ("Picture_id", memeId), GameVersion]);

    public void TrackEventInputGiftCode(string giftcodeType) =>
        Send("Input_giftcode",
            [UserId, Country, Today, FirstPlayDay, BattleNumber, ("Giftcode_type", giftcodeType), GameVersion]);

    /// <summary>The friends that have been reported from this device.</summary>
    public sealed class FriendLocalData
    {
        public List<UserItem> friendLst = [];

        public static FriendLocalData? GetDataFriendFromJson(string json) =>
            JsonText.TryRead<FriendLocalData>(json, out var data) ? data : null;
    }
}
