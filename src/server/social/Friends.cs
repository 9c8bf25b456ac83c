using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Friend requests, friendships, and telling friends who has come online.</summary>
public sealed class Friends : Feature
{
    const int OwnListFull = -1;
    const int OtherListFull = -2;

    /// <summary>Requests that may wait for one player's answer: more than a list holds, fewer than a flood.</summary>
    public const int MostWaitingRequests = 20;

    /// <summary>
    /// Of those, the requests from accounts that have not played a battle, which cost nothing to make by the thousand.
    /// A request from one who has played takes the place of the oldest of them, so that they never keep a real friend out.
    /// </summary>
    public const int MostFreshRequests = 5;

    /// <summary>The requests that an account that has not played may have waiting for others.</summary>
    public const int MostSentByFresh = 5;

    const string Between = "((from_id = @one AND to_id = @other) OR (from_id = @other AND to_id = @one))";

    public List<string> Of(string playerId) => Database.List<string>(
        """
        SELECT iif(from_id = @playerId, to_id, from_id) FROM friendships
        WHERE accepted AND (from_id = @playerId OR to_id = @playerId) ORDER BY rowid
        """,
        new { playerId });

    public bool AreFriends(string one, string other) =>
        Database.First<bool>($"SELECT 1 FROM friendships WHERE accepted AND {Between}", new { one, other });

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) => Announce(player.Id, isOnline: true);

    protected internal override void OnLogout(string playerId) => Announce(playerId, isOnline: false);

    /// <summary>When the other player has already asked, their request stands and waits for its answer.</summary>
    [Handles(EventCodes.AddFriend)]
    ScriptData Request(Call call)
    {
        var pair = new { one = call.PlayerId, other = call.LooseText(FriendshipChange.OtherIdKey) };
        if (pair.one == pair.other
            || Players.Find(pair.other) is null
            || Database.First<bool>($"SELECT 1 FROM friendships WHERE {Between}", pair))
            return Success(0);
        if (!HasRoomFor(call.Player, pair.other))
            return Success(Refusals.TooManyFriendRequests);

        Database.Execute("INSERT INTO friendships VALUES (@one, @other, 0)", pair);
        Push(pair.other, MessageCodes.AddFriend, call.Player.Row(isOnline: true).ToScriptData());
        return Success();
    }

    /// <summary>The game names one request at a time; of several, the answer tells of the last.</summary>
    [Handles(EventCodes.AcceptFriends)]
    ScriptData Accept(Call call)
    {
        var outcome = 0;
        foreach (var id in FriendAcceptance.IdsIn(call.Data(FriendAcceptance.ListKey)))
            outcome = Accept(call.Player, id);
        return Success(outcome);
    }

    /// <summary>Ends a friendship, refuses a request or withdraws one.</summary>
    [Handles(EventCodes.UnFriend)]
    ScriptData Remove(Call call) => Success(Part(call.PlayerId, call.LooseText(FriendshipChange.OtherIdKey)) ? 1 : 0);

    [Handles(EventCodes.GetFriendsList)]
    ScriptData List(Call call)
    {
        Get<Chat>().DeliverHeldLines(call.PlayerId);
        var me = new { call.PlayerId };
        return new FriendListAnswer(
            Rows(Of(call.PlayerId)),
            Rows(Database.List<string>("SELECT from_id FROM friendships WHERE to_id = @PlayerId AND NOT accepted", me)),
            Rows(Database.List<string>("SELECT to_id FROM friendships WHERE from_id = @PlayerId AND NOT accepted", me)))
            .ToScriptData();
    }

    /// <summary>Makes room for a played sender's request by withdrawing the oldest that a fresh account sent.</summary>
    bool HasRoomFor(PlayerRecord sender, string receiverId)
    {
        if (!sender.HasPlayed && Database.First<int>(
            "SELECT count(*) FROM friendships WHERE from_id = @Id AND NOT accepted", new { sender.Id }) >= MostSentByFresh)
            return false;

        var waiting = Database.List<string>(
            "SELECT from_id FROM friendships WHERE to_id = @receiverId AND NOT accepted ORDER BY rowid", new { receiverId });
        var fresh = waiting.Where(id => Players.Directory.Find(id) is not { HasPlayed: true }).ToList();
        if (!sender.HasPlayed)
            return fresh.Count < MostFreshRequests && waiting.Count < MostWaitingRequests;
        if (waiting.Count < MostWaitingRequests)
            return true;
        if (fresh.Count == 0)
            return false;

        // Both games drop the request, as when its receiver refuses it.
        Part(receiverId, fresh[0]);
        Push(receiverId, MessageCodes.UnFriend, new FriendGone(fresh[0]).ToScriptData());
        return true;
    }

    int Accept(PlayerRecord player, string requesterId)
    {
        const string Pending = "from_id = @requesterId AND to_id = @Id AND NOT accepted";
        var request = new { requesterId, player.Id };
        if (!Database.First<bool>($"SELECT 1 FROM friendships WHERE {Pending}", request))
            return 0;

        // The game drops the request when either list is full, and so do we.
        if (IsFull(player) || IsFull(Players.Find(requesterId)!))
        {
            Part(player.Id, requesterId);
            return IsFull(player) ? OwnListFull : OtherListFull;
        }

        Database.Execute($"UPDATE friendships SET accepted = 1 WHERE {Pending}", request);
        Push(requesterId, MessageCodes.AcceptFriends, player.Row(isOnline: true).ToScriptData());
        return 1;
    }

    bool Part(string one, string other)
    {
        if (Database.Execute($"DELETE FROM friendships WHERE {Between}", new { one, other }) == 0)
            return false;

        Push(other, MessageCodes.UnFriend, new FriendGone(one).ToScriptData());
        return true;
    }

    bool IsFull(PlayerRecord player) => Of(player.Id).Count >= FriendRules.Cap(player.VipLevel);

    List<FriendRow> Rows(List<string> ids) => ids.ConvertAll(id => new FriendRow(Players.Find(id)!.Row(Sessions.IsOnline(id)), Removable: true));

    void Announce(string playerId, bool isOnline)
    {
        foreach (var friend in Of(playerId))
            Push(friend, PresenceMessageCodes.Status, new PresenceNotice(playerId, isOnline).ToScriptData());
    }
}
