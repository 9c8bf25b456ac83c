using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Boxes;

/// <summary>The three slots in which won boxes wait for their timers.</summary>
public sealed class BattleBoxes : Feature
{
    const int Refused = -1;
    const int EmptySlot = -2;

    /// <summary>Only a box with a timer can wait in a slot.</summary>
    public bool FitsSlot(int boxId) => Content.Boxes.ElementAtOrDefault(boxId) is { TimeToOpen: > 0 };

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) => answer.With(Slots(player));

    [Handles(EventCodes.AddBattleBox)]
    ScriptData Add(Call call)
    {
        var boxes = call.Player.BattleBoxes;
        var boxId = call.Int(BoxChoice.BoxIdKey);
        if (boxes.Count >= PlayerRecord.BoxSlotCount || !FitsSlot(boxId))
            return Refusal;

        boxes.Add(new BattleBox(boxId));
        return new SlotAnswer(new(AnswerOutcome.Done), Describe(boxes[^1]), AddedAt: boxes.Count - 1).ToScriptData();
    }

    [Handles(EventCodes.StartBattleBox)]
    ScriptData StartTimer(Call call)
    {
        var boxes = call.Player.BattleBoxes;
        var slot = call.Int(SlotChoice.SlotKey);
        if (boxes.ElementAtOrDefault(slot) is not { } box
            || !BoxRules.MayStartTimer(box.OpensAt, boxes.Select(other => other.OpensAt), Now + ClockSlack))
            return Refusal;

        return Changed(boxes[slot] = box with { OpensAt = Now + Content.Boxes[box.BoxId].TimeToOpen });
    }

    /// <summary>
    /// An ad takes at most half an hour off a running timer, and the game offers the next ad only after the remote
    /// setting of its pause (milliseconds): a cut that comes sooner was no ad.
    /// </summary>
    [Handles(EventCodes.ShortenBattleBox)]
    ScriptData ShortenTimer(Call call)
    {
        var player = call.Player;
        var boxes = player.BattleBoxes;
        var slot = call.Int(SlotChoice.SlotKey);
        var nextAdAt = player.BattleBoxAdAt + AdPause;
        if (boxes.ElementAtOrDefault(slot) is not { } box
            || BoxRules.CutByAd(box.OpensAt, call.Count(AdCut.SecondsKey), Now + ClockSlack, nextAdAt) is not { } opensAt)
            return Refusal;

        player.BattleBoxAdAt = Now;
        return Changed(boxes[slot] = box with { OpensAt = opensAt });
    }

    /// <summary>
    /// The player pays the price for the time left, offered that the price on the button covers it; the game quotes it
    /// by the same rule.
    /// </summary>
    [Handles(EventCodes.OpenBattleBox)]
    ScriptData Open(Call call)
    {
        var player = call.Player;
        var slot = call.Int(SlotChoice.SlotKey);
        if (player.BattleBoxes.ElementAtOrDefault(slot) is not { } box)
            return Success(EmptySlot);

        var gems = GemsToOpen(box);
        if (call.Count(CurrencyAmounts.GemsKey) < gems || gems > player.Gems)
            return Success(Refused);

        player.Give(gems: -gems);
        player.BattleBoxes.RemoveAt(slot);
        var opened = Get<BoxOpening>().Open(player, box.BoxId);
        return new BattleBoxAnswer(new(AnswerOutcome.Done), opened, Slots(player)).ToScriptData();
    }

    long AdPause => Math.Max(0, Content.Number(AdCut.PauseSetting) ?? 0);

    int GemsToOpen(BattleBox box) => BoxRules.GemsToSkip(box.OpensAt, Content.Boxes[box.BoxId].TimeToOpen, Now);

    static ScriptData Refusal => new SlotAnswer(new(Refused), null).ToScriptData();

    static ScriptData Changed(BattleBox box) => new SlotAnswer(new(AnswerOutcome.Done), Describe(box)).ToScriptData();

    static BattleBoxSlots Slots(PlayerRecord player) =>
        new([.. Enumerable.Range(0, PlayerRecord.BoxSlotCount).Select(slot => (BattleBoxSlot?)Describe(player.BattleBoxes.ElementAtOrDefault(slot)))]);

    static BattleBoxSlot Describe(BattleBox? box) => new(box?.BoxId ?? -1, box?.OpensAt ?? BattleBox.Locked);
}
