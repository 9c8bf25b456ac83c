/*
 * Moves small coin gifts between friends through rows of the table friend_gifts, where an empty
 * "taken" marks a gift as waiting. Send checks the day's allowance, any waiting gift and the
 * friendship, then inserts a row and pushes a notice to the friend. Take stamps the row, pays the
 * coins and pushes a notice back to the sender. The allowance is counted from the rows whenever it
 * is needed, so there is no counter to reset.
 */
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>
/// A few free coins from one friend to another: a day's sends are limited, one gift waits for each friend at a time,
/// and the receiver's taking pays the coins and tells the sender.
/// </summary>
public sealed class FriendGifts : Feature
{
    const int GiftCoins = FriendRules.GiftCoins;
    const int DefaultSends = 10;
    const string GiftContent = FriendRules.GiftContent;

    /// <summary>
    /// Falls back to DefaultSends when the document has no data or no gifts section; a configured 0
    /// is kept and stops all sending.
    /// </summary>
    int SendsADay =>
        Content.Document(ConfigDocument.Other).Read<ContentDocument>().Data?.Read<OtherDocumentData>().Gifts?.MostSends
        ?? DefaultSends;

    /// <summary>
    /// Dividing and multiplying by a day cuts Now to the start of the UTC day. Taken gifts count
    /// too: with a limit of 10 and 3 rows since midnight, 7 are left. Max matters when the limit
    /// drops below what was already sent.
    /// </summary>
    public int SendsLeft(string playerId) => Math.Max(0, SendsADay - Database.First<int>(
        "SELECT count(*) FROM friend_gifts WHERE from_id = @playerId AND sent >= @today",
        new { playerId, today = Now / Duration.Day * Duration.Day }));

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) => answer.With(new FriendGiftsLeft(SendsLeft(player.Id)));

    /// <summary>The gifts that wait for the player, oldest first.</summary>
    [Handles(EventCodes.ListFriendGifts)]
    ScriptData List(Call call)
    {
        var waiting = Database.List<(string From, string Content, long Sent)>(
            "SELECT from_id, content, sent FROM friend_gifts WHERE to_id = @PlayerId AND taken IS NULL ORDER BY line",
            new { call.PlayerId });
        // A gift whose sender has no record is left out of the answer, but its row stays untaken.
        return new FriendGiftList([
            .. waiting.Select(gift => Players.Find(gift.From) is { } sender ? Notice(sender, gift.Content, gift.Sent) : null).OfType<FriendGiftNotice>(),
        ]).ToScriptData();
    }

    /// <summary>The content is the server's own; a friend who has a gift waiting gets no second one.</summary>
    [Handles(EventCodes.SendFriendGift)]
    ScriptData Send(Call call)
    {
        var friend = call.LooseText(FriendGiftRequest.FriendIdKey);
        var left = SendsLeft(call.PlayerId);
        // Looks in one direction only, so two friends may each have a gift waiting from the other.
        var isWaiting = Database.First<bool>(
            "SELECT 1 FROM friend_gifts WHERE from_id = @PlayerId AND to_id = @friend AND taken IS NULL",
            new { call.PlayerId, friend });
        if (left == 0 || isWaiting || !Get<Friends>().Of(call.PlayerId).Contains(friend))
            return Sent(AnswerOutcome.Refused, left);

        Database.Execute(
            "INSERT INTO friend_gifts VALUES (NULL, @PlayerId, @friend, @GiftContent, @Now, NULL)",
            new { call.PlayerId, friend, GiftContent, Now });
        Push(friend, MessageCodes.SendGift, Notice(call.Player, GiftContent, Now).ToScriptData());
        // The count was made before the insert, so this gift is subtracted here.
        return Sent(AnswerOutcome.Done, left - 1);
    }

    [Handles(EventCodes.TakeFriendGift)]
    ScriptData Take(Call call)
    {
        var line = Database.First<long?>(
            "SELECT line FROM friend_gifts WHERE from_id = @sender AND to_id = @PlayerId AND taken IS NULL ORDER BY line LIMIT 1",
            new { sender = call.LooseText(FriendGiftRequest.FriendIdKey), call.PlayerId });
        if (line is null)
            return Taken(AnswerOutcome.Refused, call.Player);

        // The stamp takes the row out of the search above, so a repeated request cannot be paid
        // for the same gift.
        Database.Execute("UPDATE friend_gifts SET taken = @Now WHERE line = @line", new { Now, line });
        call.Player.Give(coins: GiftCoins);
        Push(call.LooseText(FriendGiftRequest.FriendIdKey), MessageCodes.ReceiveSendGift, Notice(call.Player, GiftContent, Now).ToScriptData());
        return Taken(AnswerOutcome.Done, call.Player);
    }

    static FriendGiftNotice Notice(PlayerRecord from, string content, long sent) => new(from.Id, from.Name, from.Avatar, content, sent);

    static ScriptData Sent(int outcome, int left) => new FriendGiftSent(new(outcome), new(left)).ToScriptData();

    /// <summary>
    /// Carries the player's totals, read after Give has run, not the amount of the gift.
    /// </summary>
    static ScriptData Taken(int outcome, PlayerRecord player) =>
        new FriendGiftTaken(new(outcome), new(player.Coins, player.Gems, player.Exp)).ToScriptData();
}
