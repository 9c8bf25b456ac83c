using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Boxes;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Codes;

/// <summary>
/// The gift-code panel: the codes of the settings file and those that streamers hand out. An answer names one reward;
/// a code worth several things comes as a box that holds them.
/// </summary>
public sealed class GiftCodes : Feature
{
    public const int WrongCode = -1;
    public const int UsedByPlayer = -2;
    public const int OwnCode = -10;
    public const int StreamerLimit = -11;
    public const int TooSoon = -12;
    public const int UsedUp = -13;

    /// <summary>Between two codes that paid, so that codes cannot be tried in bulk.</summary>
    public const long CodeDelay = 30 * Duration.Second;

    const int LongestCode = GiftCodeRules.LongestCode;

    /// <summary>The box that carries the amounts of a code worth several things; its look is the free box's.</summary>
    const int GiftBoxId = BoxIds.Free;

    /// <summary>What each viewer's streamer code opens.</summary>
    public const int StreamerBoxId = BoxIds.Silver;

    /// <summary>
    /// Wrong guesses from each network address, whose run a code that pays does not end: a guesser would have each
    /// fresh account take one.
    /// </summary>
    readonly GuessesByAddress guessesByAddress = new();

    [Handles(EventCodes.UseNewGiftcode)]
    ScriptData Use(Call call)
    {
        if (MustWait(call))
            return Success(TooSoon);

        var typed = call.LooseText(GiftCodeEntry.CodeKey, LongestCode).Trim().ToUpperInvariant();
        var player = call.Player;
        var (code, gift) = Settings.GiftCodes.FirstOrDefault(entry => entry.Key.ToUpperInvariant() == typed);
        var answer = gift is not null ? UseSettingsCode(player, code, gift)
            : Get<StreamerCodes>().Find(typed) is { } streamerCode ? UseStreamerCode(player, streamerCode)
            : Success(WrongCode);
        switch (answer.Read<AnswerOutcome>().Code)
        {
            case WrongCode:
                CountWrongGuess(call);
                break;
            case 0:
                EndWrongGuesses(call);
                break;
        }

        return answer;
    }

    /// <summary>A guess must wait after too many wrong ones, on this account, this connection and this address alike.</summary>
    public bool MustWait(Call call) => AllGuesses(call).Any(guesses => guesses.MustWait(Now));

    /// <summary>A code that pays must also wait for the last one that paid this player, by either way in.</summary>
    public bool IsTooSoon(PlayerRecord player) => player.LastGiftCodeAt + CodeDelay > Now;

    /// <summary>A wrong guess lengthens the wait before the next.</summary>
    public void CountWrongGuess(Call call)
    {
        foreach (var guesses in AllGuesses(call))
            guesses.CountWrong(Now);
    }

    /// <summary>
    /// Only a code that pays ends a run of wrong guesses: one that exists but pays nothing (used, used up, one's own)
    /// neither counts as wrong nor ends the run, or a guesser would mix in a code it knows to guess on without waiting.
    /// </summary>
    public void EndWrongGuesses(Call call)
    {
        foreach (var guesses in Guesses(call))
            guesses.End();
    }

    static GuessCount[] Guesses(Call call) => [call.Player.GiftCodeGuesses, call.Session.GiftCodeGuesses];

    GuessCount[] AllGuesses(Call call) => AddressGuesses(call) is { } fromAddress ? [.. Guesses(call), fromAddress] : Guesses(call);

    GuessCount? AddressGuesses(Call call) => guessesByAddress.Of(call.Session.Address, Now);

    ScriptData UseSettingsCode(PlayerRecord player, string code, GiftCode gift)
    {
        if (gift.Until?.ToUnixTimeMilliseconds() <= Now)
            return Success(WrongCode);
        var use = new { code, PlayerId = player.Id };
        if (Database.First<bool>("SELECT 1 FROM gift_code_uses WHERE code = @code AND player_id = @PlayerId", use))
            return Success(UsedByPlayer);
        if (Database.First<int>("SELECT count(*) FROM gift_code_uses WHERE code = @code", use) >= gift.MaxUses)
            return Success(UsedUp);
        if (IsTooSoon(player))
            return Success(TooSoon);

        Database.Execute("INSERT INTO gift_code_uses VALUES (@code, @PlayerId)", use);
        player.LastGiftCodeAt = Now;
        return Pay(player, gift);
    }

    ScriptData UseStreamerCode(PlayerRecord player, StreamerCode code)
    {
        if (code.OwnerId == player.Id)
            return Success(OwnCode);
        if (code.UsedBy is { } user)
            return Success(user == player.Id ? UsedByPlayer : UsedUp);
        if (Get<StreamerCodes>().HasUsedBatchOf(code.OwnerId, player.Id))
            return Success(StreamerLimit);
        if (IsTooSoon(player))
            return Success(TooSoon);

        Get<StreamerCodes>().MarkUsed(code, player.Id);
        player.LastGiftCodeAt = Now;
        return BoxReward("Streamer", StreamerBoxId, Get<BoxOpening>().Open(player, StreamerBoxId));
    }

    ScriptData Pay(PlayerRecord player, GiftCode gift)
    {
        int[] amounts = [gift.Coin, gift.Gem, gift.Exp];
        if (gift.Box is null && amounts.Count(amount => amount != 0) == 1 && gift.Exp == 0)
        {
            player.Give(gift.Coin, gift.Gem);
            return gift.Coin != 0
                ? Reward(GiftCodeGroups.Coin, "Settings", "", 1, gift.Coin, player.Coins.AsText())
                : Reward(GiftCodeGroups.Gem, "Settings", "", 1, gift.Gem, player.Gems.AsText());
        }

        player.Give(gift.Coin, gift.Gem, gift.Exp);

        // Only what the code is worth: the box would otherwise show a card of nothing.
        var extras = string.Join('-', amounts.Select((amount, kind) => (amount, kind)).Where(part => part.amount != 0)
            .Select(part => $"{part.kind}|{part.amount}"));
        if (gift.Box is not { } box)
            return BoxReward("Settings", GiftBoxId, new($"{extras}&1", player.BoxTotals([])));

        // The box's own result comes first, since the game shows the first part; the amounts join it.
        var opened = Get<BoxOpening>().Open(player, box);
        var result = opened.Result ?? "";
        var (contents, rest) = result.IndexOf('&') is >= 0 and var end ? (result[..end], result[end..]) : (result, "");
        return BoxReward("Settings", box, opened with { Result = extras.Length > 0 ? $"{contents}-{extras}{rest}" : result });
    }

    /// <summary>A box's reward: its result text, in the reward's own place, and the totals that the box changed.</summary>
    static ScriptData BoxReward(string kind, int boxId, OpenedBox opened) =>
        new GiftCodeAnswer(new(0), opened.Result ?? "", new(GiftCodeGroups.Box, kind, boxId.AsText(), 1, 0), opened.Totals).ToScriptData();

    static ScriptData Reward(string group, string kind, string type, int qty, int value, string total) =>
        new GiftCodeAnswer(new(0), total, new(group, kind, type, qty, value)).ToScriptData();
}
