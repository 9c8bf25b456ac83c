using Durnax.Rules;
using Durnax.Server.Ads;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Boxes;

/// <summary>The boxes that open at once: for keys, for gems, and the free one.</summary>
public sealed class BoxOpening : Feature
{
    const int FreeBoxId = BoxIds.Free;
    const int AdBoxId = BoxIds.Ad;
    const int Refused = -1;

    /// <summary>How likely each box id is to be the next one that keys open.</summary>
    static readonly IReadOnlyList<int> KeyBoxWeights = [45, 30, 18, 7];

    BoxKind FreeBox => Content.Boxes[FreeBoxId];

    /// <summary>
    /// Draws a box's contents and gives them to the player. The answer's part holds the result text and the totals that
    /// the box changed: the purse, the keys and the cards held of each item given.
    /// </summary>
    public OpenedBox Open(PlayerRecord player, int boxId)
    {
        var loot = Loot.Draw(Content.Boxes[boxId], Content.Balance, Random);
        return new(loot.ToString(), loot.GiveTo(player));
    }

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        answer.With(player.HeldKeys()).With(new FreeBoxTime(player.FreeBoxAt));
        answer.With(new BoxTables(FreeBox.TimeToOpen, [.. Content.Boxes.Select(box => box.Listed.ToScriptData())]));
    }

    [Handles(EventCodes.OpenKeyBox)]
    ScriptData OpenWithKeys(Call call)
    {
        var player = call.Player;
        var price = BoxRules.KeysToOpen(Content.Balance.KeysToOpen, player.KeyBoxId);
        if (player.Keys < price)
            return new KeyBoxAnswer(new(Refused), null, player.HeldKeys()).ToScriptData();

        player.Keys -= price;
        var opened = Open(player, player.KeyBoxId);
        player.KeyBoxId = Random.PickWeighted(KeyBoxWeights);

        // The box's totals were taken before the next box was drawn.
        var totals = opened.Totals with { Keys = player.HeldKeys() };
        return new KeyBoxAnswer(new(AnswerOutcome.Done), opened with { Totals = totals }, default).ToScriptData();
    }

    [Handles(EventCodes.OpenFreeBox)]
    ScriptData OpenFree(Call call)
    {
        var player = call.Player;
        if (!BoxRules.IsReady(player.FreeBoxAt, Now + ClockSlack))
            return new FreeBoxAnswer(new(Refused), new(player.FreeBoxAt), null).ToScriptData();

        player.FreeBoxAt = Now + FreeBox.TimeToOpen;
        var opened = Open(player, FreeBoxId);
        return new FreeBoxAnswer(new(AnswerOutcome.Done), new(player.FreeBoxAt), opened).ToScriptData();
    }

    /// <summary>A box of the shop at its own price, or the ads box once its ads have all been watched.</summary>
    [Handles(EventCodes.OpenGemBox)]
    ScriptData Buy(Call call)
    {
        var player = call.Player;
        var box = Content.Boxes[call.Int(BoxChoice.BoxIdKey, 0, Content.Boxes.Count - 1)];
        if (box.Id == AdBoxId)
            return Get<AdRewards>().OpenAdsBox(player);

        if (!BoxRules.MayBuy(box.GemPrice, call.Count(CurrencyAmounts.GemsKey), player.Gems))
            return Success(Refused);

        player.Give(gems: -box.GemPrice);
        return Success().With(Open(player, box.Id));
    }
}
